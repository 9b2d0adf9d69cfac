/*
 * Holds one ordered table that pairs a name with a builder for each listed hazard, and serves it
 * by index or as ready templates. A caller picks an index, and the builder stored there creates
 * the hazard under the given parent at the given spot. The hazard check does not consult the
 * table: it looks at the namespaces of the components on a piece, inactive ones included.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Obstacles;

namespace Zerlith.Content.Hazards;

/// <summary>Every hazard the roads can carry, each as a template of itself alone, for the sheets and the lint.</summary>
public static class HazardCatalogue
{
    /// <summary>
    /// A row's position is its index, so inserting or reordering rows changes what a stored index
    /// builds. Lambdas fix the extra arguments to one sample setting: BrokenEdge gets side 1 and
    /// length 24, a right-hand gap. StabSpikes steps up to the parent of what its builder returns,
    /// so that object must have one.
    /// </summary>
    static readonly (string Name, Func<GameObject, Vector3, GameObject> Build)[] all =
    [
        ("SlidingBlock", (r, p) => Sliders.SlidingBlock(r, p, 8, 1.6f, true)),
        ("LongBox", (r, p) => Sliders.LongBox(r, p, 1.5f)),
        ("SweepingPanel", (r, p) => Sliders.SweepingPanel(r, p, true)),
        ("DroppingPanel", (r, p) => Sliders.DroppingPanel(r, p, 1.2f)),
        ("SpikedCrate", (r, p) => Sliders.SpikedCrate(r, p, 9, 2)),
        ("SpikePit", (r, p) => Sliders.SpikePit(r, p, 1.8f)),
        ("SlidingSaw", (r, p) => Sliders.SlidingSaw(r, p, 10, true)),
        ("RollingSpikes", (r, p) => Sliders.RollingSpikes(r, p, 3.5f)),
        ("Pendulum", (r, p) => Swingers.Pendulum(r, p, 50, 1.6f)),
        ("Axe", Swingers.Axe),
        ("TwinBlades", Swingers.TwinBlades),
        ("SlamHammer", Swingers.SlamHammer),
        ("FlipBar", Swingers.FlipBar),
        ("Sweeper", (r, p) => Swingers.Sweeper(r, p, 110)),
        ("BouncingBall", (r, p) => Pulsers.BouncingBall(r, p, false)),
        ("Mine", Pulsers.Mine),
        ("Spring", (r, p) => Pulsers.Spring(r, p, -1)),
        ("SpikeWall", (r, p) => Pulsers.SpikeWall(r, p, -1)),
        ("StabSpikes", (r, p) => Pulsers.StabSpikes(r, p).Transform.Parent!.GameObject),
        ("SpikeBarrier", (r, p) => Traps.BarrierGate(r, p, 3.5f, 24)),
        ("Crusher", (r, p) => Traps.Crusher(r, p, 3.6f, 20)),
        ("Boxing", (r, p) => Traps.Boxing(r, p, 3.5f, 14)),
        ("SawTrap", (r, p) => Traps.SawTrap(r, p, -3.5f, 12)),
        ("SpikeTrap", (r, p) => Traps.SpikeTrap(r, p, 3.5f, 14)),
        ("BearTrap", Traps.BearTrap),
        ("DropLog", (r, p) => Traps.DropLog(r, p, 3.5f)),
        ("Boulder", Traps.Boulder),
        ("PowderKeg", (r, p) => Traps.PowderKeg(r, p, -3.5f)),
        ("Cannon", (r, p) => Traps.Cannon(r, p, 4, 2.5f, 16)),
        ("Pit", Drops.Pit),
        ("BrokenEdge", (r, p) => Drops.BrokenEdge(r, p, 1, 24)),
        ("Bridge", Drops.Bridge),
        ("HopPad", Drops.HopPad),
    ];

    /// <summary>
    /// Must stay below the table, since static initialisers run in textual order and this one reads
    /// it.
    /// </summary>
    public static IReadOnlyList<Template> Templates { get; } = all.Select(h => new Template(h.Name, root => h.Build(root, Vector3.Zero))).ToArray();

    /// <summary>Builds one hazard under <paramref name="parent"/> at a local spot.</summary>
    public static GameObject Build(int index, GameObject parent, Vector3 at) => all[index].Build(parent, at);

    /// <summary>
    /// Valid indexes run from 0 to one less than this; others throw.
    /// </summary>
    public static int Count => all.Length;

    /// <summary>Whether a piece of a road is a hazard: anything with a part that the obstacle rules drive.</summary>
    public static bool IsHazard(GameObject piece) => piece.GetComponentsInChildren<Component>(includeInactive: true)
        .Any(c => c.GetType().Namespace?.StartsWith(typeof(ObstacleCollider).Namespace!, StringComparison.Ordinal) == true);
    public static string Name(int index) => all[index].Name;
}
