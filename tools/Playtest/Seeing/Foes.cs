using Zerlith.Engine;
using Zerlith.Gameplay.Game.Foes;

namespace Zerlith.Playtest.Seeing;

/// <summary>A road enemy still waiting ahead, and how far from it a runner must keep not to wake it.</summary>
public readonly record struct WaitingFoe(float Distance, float Across, float Reach);

/// <summary>The road enemies that the crowd can still keep clear of: those that have not woken yet.</summary>
public static class Foes
{
    /// <summary>A runner's own half-width, added to a foe's reach.</summary>
    const float RunnerRadius = 0.4f;

    /// <summary>Waiting enemies over the road ahead, nearest first.</summary>
    public static List<WaitingFoe> Waiting(this Road road, World world, float within)
    {
        var found = new List<WaitingFoe>();
        foreach (var foe in world.FindAll<EnemyRoad>())
        {
            if (foe.active || foe.GetComponent<SphereCollider>() is not { Enabled: true } wake) continue;
            var (d, x) = road.Place(foe.Transform.Position);
            if (d < -1 || d > within || MathF.Abs(x) > Road.HalfWidth + 2) continue;
            found.Add(new WaitingFoe(d, x, wake.Radius + RunnerRadius));
        }
        found.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return found;
    }
}
