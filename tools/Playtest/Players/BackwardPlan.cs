using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Gameplay.Game.Enemies;
using Zerlith.Gameplay.Game.Gates;
using Zerlith.Gameplay.Game.Runners;
using Zerlith.Playtest.Seeing;

namespace Zerlith.Playtest.Players;

/// <summary>
/// Where across a backward road the good player wants its crowd. The crowd runs with its back to the way it goes,
/// so what lies on the way comes up from behind the crowd's own view: it fetches the recruits and the weapon it can
/// still reach there, nearest first, and otherwise keeps to the side away from the imps closing on it.
/// </summary>
public static class BackwardPlan
{
    const float LookAhead = 45;
    /// <summary>Road units a second: the backward pace along the road and, at best, across it.</summary>
    const float Pace = Utilities.CROWDS_STANDARD_MOVING_SPEED * CrowdMovement.BackwardPace, SidePace = 10;
    const float EdgeRoom = 6.3f;
    /// <summary>Imps nearer than this behind the crowd are worth stepping aside from.</summary>
    const float HordeNear = 25, DodgeTo = 3.5f;

    public static float Target(Road road)
    {
        float target = Pickup(road) ?? Dodge(road) ?? road.Middle;
        float limit = MathF.Max(0, EdgeRoom - road.HalfSpan);
        return Math.Clamp(target, -limit, limit);
    }

    /// <summary>The nearest recruit or weapon on the way that the crowd can still reach before it passes.</summary>
    static float? Pickup(Road road)
    {
        var world = road.Crowd.World;
        var spots = world.FindAll<AllyRunner>().Where(r => !r.collected && !r.isDead && r.Transform.Parent != road.Crowd.holder).Select(r => r.Transform.Position)
            .Concat(world.FindAll<GroundWeapon>().Select(w => w.Transform.Position));
        float best = float.MaxValue;
        float? across = null;
        foreach (var spot in spots)
        {
            var (distance, x) = road.Place(spot);
            // The way on lies behind the crowd's back: the nearer of it has a small negative distance.
            float ahead = -distance;
            if (ahead < 1 || ahead > LookAhead || MathF.Abs(x) > Road.HalfWidth + 1) continue;
            if (MathF.Abs(x - road.Middle) > ahead / Pace * SidePace + road.HalfSpan) continue;
            if (ahead < best) { best = ahead; across = x; }
        }
        return across;
    }

    /// <summary>The side away from the imps that are closing in, or none while they are far.</summary>
    static float? Dodge(Road road)
    {
        float sum = 0;
        int near = 0;
        foreach (var chaser in EnemyFactory.Instance?.chasers ?? [])
        {
            if (!chaser.isActive) continue;
            var (distance, x) = road.Place(chaser.Transform.Position);
            if (distance < 0 || distance > HordeNear) continue;
            sum += x;
            near++;
        }
        if (near == 0) return null;
        return sum / near > road.Middle ? -DodgeTo : DodgeTo;
    }
}
