using Zerlith.Engine;
using Zerlith.Playtest.Seeing;

namespace Zerlith.Playtest.Players;

/// <summary>
/// Keeps the good player's crowd clear of the road enemies waiting ahead: where the crowd would brush one, it slides
/// to whichever side of it lies nearer its plan and still fits on the road. A crowd too wide to pass leans to the
/// roomier side, and loses no more than it must.
/// </summary>
public static class FoeDodge
{
    public const float LookAhead = 32;
    const float Margin = 0.8f;
    const float EdgeRoom = 6.3f;

    public static float Around(Road road, World world, float target)
    {
        var foes = road.Waiting(world, LookAhead);
        if (foes.Count == 0) return target;
        float half = road.HalfSpan;
        float limit = MathF.Max(0, EdgeRoom - half);
        foreach (var foe in foes)
        {
            float clear = foe.Reach + half + Margin;
            if (MathF.Abs(target - foe.Across) >= clear) continue;
            float left = foe.Across - clear, right = foe.Across + clear;
            bool leftFits = left >= -limit, rightFits = right <= limit;
            target = (leftFits, rightFits) switch
            {
                (true, true) => MathF.Abs(left - target) <= MathF.Abs(right - target) ? left : right,
                (true, false) => left,
                (false, true) => right,
                _ => foe.Across >= 0 ? -limit : limit,
            };
            // The nearest foe decides; the next is looked at once this one is behind.
            break;
        }
        return Math.Clamp(target, -limit, limit);
    }
}
