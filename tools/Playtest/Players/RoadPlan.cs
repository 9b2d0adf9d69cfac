using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Playtest.Seeing;

namespace Zerlith.Playtest.Players;

/// <summary>
/// Where across the road the good player wants its crowd: through the gate of the next pair that leaves it the
/// most runners, by way of a recruit or a key when there is time to fetch it and still make that gate, and never
/// against an edge.
/// </summary>
public static class RoadPlan
{
    public const float LookAhead = 90;
    const float PickupLookAhead = 45;
    /// <summary>Road units a second: the crowd's pace along the road and, at best, across it.</summary>
    public const float Pace = Utilities.CROWDS_STANDARD_MOVING_SPEED, SidePace = 10;
    const float EdgeRoom = 6.3f;

    /// <summary>
    /// The place across the road the crowd should make for: as near as it can be to where the gates and pickups
    /// call it while it keeps the whole crowd clear of the hazards ahead, the nearer ones counting most; a button that
    /// helps draws it in.
    /// </summary>
    public static float Target(Road road, IReadOnlyList<Danger> dangers)
    {
        float wish = Target(road);
        float limit = MathF.Max(0, EdgeRoom - road.HalfSpan);
        foreach (var d in dangers)
            if (d.Wanted && d.Near < HazardLookAhead && d.Far > 0)
            {
                // Run over the button with the whole crowd's middle.
                wish = Math.Clamp((d.Left + d.Right) / 2, -limit, limit);
                break;
            }
        float best = wish, bestScore = float.MaxValue;
        float leftReach = road.Middle - road.Left, rightReach = road.RightEdge - road.Middle;
        for (float x = -limit; x <= limit + 0.01f; x += 0.25f)
        {
            float score = MathF.Abs(x - wish) * 0.4f;
            foreach (var d in dangers)
            {
                if (d.Wanted || d.Far < -1 || d.Near > HazardLookAhead) continue;
                float overlap = MathF.Min(d.Right + Clearance, x + rightReach) - MathF.Max(d.Left - Clearance, x - leftReach);
                if (overlap <= 0) continue;
                float soon = 1 / (1 + MathF.Max(0, d.Near) / 12);
                score += (4 + overlap) * 6 * soon;
            }
            if (score < bestScore) { bestScore = score; best = x; }
        }
        return best;
    }

    const float HazardLookAhead = 32, Clearance = 0.7f;

    public static float Target(Road road)
    {
        var pairs = road.GatePairs(LookAhead);
        float? gate = null;
        float gateDistance = float.MaxValue;
        if (pairs.Count > 0)
        {
            var (left, right) = pairs[0];
            gateDistance = Math.Min(left.Distance, right.Distance);
            int throughLeft = Road.Through(left.Thing, road.Count), throughRight = Road.Through(right.Thing, road.Count);
            // On a tie, the gate nearer the crowd.
            gate = throughLeft > throughRight ? left.Across
                : throughRight > throughLeft ? right.Across
                : MathF.Abs(left.Across - road.Middle) <= MathF.Abs(right.Across - road.Middle) ? left.Across : right.Across;
        }

        float? pickup = null;
        foreach (var (distance, across) in Pickups(road))
        {
            if (gate is { } g && distance < gateDistance)
            {
                // Fetching it must leave time to come back across to the chosen gate.
                float spare = (gateDistance - distance) / Pace - MathF.Abs(across - g) / SidePace;
                if (spare < 0.4f) continue;
            }
            else if (gate is { } g2 && MathF.Abs(across - g2) > 3) continue;
            pickup = across;
            break;
        }

        float target = pickup ?? gate ?? road.Middle;
        float limit = MathF.Max(0, EdgeRoom - road.HalfSpan);
        return Math.Clamp(target, -limit, limit);
    }

    /// <summary>Recruits and keys the crowd could still reach, nearest first.</summary>
    static IEnumerable<(float Distance, float Across)> Pickups(Road road)
    {
        var all = road.Recruits(PickupLookAhead).Select(r => (r.Distance, r.Across))
            .Concat(road.Keys(PickupLookAhead).Select(k => (k.Distance, k.Across)));
        foreach (var (distance, across) in all.OrderBy(p => p.Distance))
        {
            float reach = distance / Pace * SidePace;
            if (distance > 1 && MathF.Abs(across - road.Middle) <= reach + road.HalfSpan) yield return (distance, across);
        }
    }
}
