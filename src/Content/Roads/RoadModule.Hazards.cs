using System.Numerics;
using Zerlith.Content.Hazards;
using Zerlith.Engine;

namespace Zerlith.Content.Roads;

/// <summary>
/// The hazards a road module can carry, each at a distance along the road and, where it has one, a place across
/// it. Hazards that move along the world's axes (the crate, the spike bed, the hammer, the flip bar, the twin blades
/// and the barrier) belong on stretches that run straight ahead.
/// </summary>
public sealed partial class RoadModule
{
    RoadModule Hazard(float at, Func<GameObject, Vector3, GameObject> build, float x = 0)
    {
        items.Add((root, road) =>
        {
            var hazard = build(root, road.At(at, x));
            hazard.Transform.LocalRotation = Angles.FromEuler(new Vector3(0, road.HeadingAt(at), 0));
        });
        return this;
    }

    /// <summary>A red block sliding <paramref name="offset"/> across the road and back.</summary>
    public RoadModule SlidingBlock(float at, float x = 0, float offset = 8, float duration = 1.6f, bool fromLeft = true) =>
        Hazard(at, (r, p) => Sliders.SlidingBlock(r, p, offset, duration, fromLeft), x);

    public RoadModule LongBox(float at, float x = 0, float movingTime = 1.5f) => Hazard(at, (r, p) => Sliders.LongBox(r, p, movingTime), x);

    public RoadModule SweepingPanel(float at, bool fromLeft = true) => Hazard(at, (r, p) => Sliders.SweepingPanel(r, p, fromLeft));

    public RoadModule DroppingPanel(float at, float x, float movingTime = 1.2f) => Hazard(at, (r, p) => Sliders.DroppingPanel(r, p, movingTime), x);

    public RoadModule SpikedCrate(float at, float range = 9, float movingTime = 2) => Hazard(at, (r, p) => Sliders.SpikedCrate(r, p, range, movingTime));

    public RoadModule SpikePit(float at, float movingTime = 1.8f) => Hazard(at, (r, p) => Sliders.SpikePit(r, p, movingTime));

    public RoadModule SlidingSaw(float at, float range = 10, bool fromLeft = true) => Hazard(at, (r, p) => Sliders.SlidingSaw(r, p, range, fromLeft));

    public RoadModule RollingSpikes(float at, float x) => Hazard(at, (r, p) => Sliders.RollingSpikes(r, p, x));

    public RoadModule Pendulum(float at, float limit = 50, float speed = 1.6f) => Hazard(at, (r, p) => Swingers.Pendulum(r, p, limit, speed));

    public RoadModule Axe(float at) => Hazard(at, Swingers.Axe);

    public RoadModule TwinBlades(float at) => Hazard(at, Swingers.TwinBlades);

    public RoadModule SlamHammer(float at) => Hazard(at, Swingers.SlamHammer);

    public RoadModule FlipBar(float at) => Hazard(at, Swingers.FlipBar);

    public RoadModule Sweeper(float at, float x, float degreesPerSecond = 110) => Hazard(at, (r, p) => Swingers.Sweeper(r, p, degreesPerSecond), x);

    public RoadModule BouncingBall(float at, float x, bool startInAir = false) => Hazard(at, (r, p) => Pulsers.BouncingBall(r, p, startInAir), x);

    public RoadModule Mine(float at, float x) => Hazard(at, Pulsers.Mine, x);

    /// <summary>A spring that shoots out from a kerb (side −1 left, +1 right).</summary>
    public RoadModule Spring(float at, int side) => Hazard(at, (r, p) => Pulsers.Spring(r, p, side));

    public RoadModule SpikeWall(float at, int side) => Hazard(at, (r, p) => Pulsers.SpikeWall(r, p, side));

    public RoadModule StabSpikes(float at, float x) => Hazard(at, (r, p) => Pulsers.StabSpikes(r, p).Transform.Parent!.GameObject, x);

    /// <summary>A spiked barrier over the road, its button <paramref name="buttonBefore"/> before it at <paramref name="buttonX"/>.</summary>
    public RoadModule SpikeBarrier(float at, float buttonX, float buttonBefore = 24) => Hazard(at, (r, p) => Traps.BarrierGate(r, p, buttonX, buttonBefore));

    public RoadModule Crusher(float at, float x, float buttonBefore = 20) => Hazard(at, (r, p) => Traps.Crusher(r, p, x, buttonBefore));

    public RoadModule Boxing(float at, float buttonX, float buttonBefore = 14) => Hazard(at, (r, p) => Traps.Boxing(r, p, buttonX, buttonBefore));

    public RoadModule SawTrap(float at, float buttonX, float buttonBefore = 12) => Hazard(at, (r, p) => Traps.SawTrap(r, p, buttonX, buttonBefore));

    public RoadModule SpikeTrap(float at, float x, float buttonBefore = 14) => Hazard(at, (r, p) => Traps.SpikeTrap(r, p, x, buttonBefore));

    public RoadModule BearTrap(float at, float x) => Hazard(at, Traps.BearTrap, x);

    public RoadModule DropLog(float at, float x) => Hazard(at, (r, p) => Traps.DropLog(r, p, x));

    public RoadModule Boulder(float at) => Hazard(at, Traps.Boulder);

    /// <summary>A powder keg's plate at <paramref name="x"/>, with its charges further along the same lane.</summary>
    public RoadModule Tnt(float at, float x) => Hazard(at, (r, p) => Traps.PowderKeg(r, p, x));

    public RoadModule Cannon(float at, float x, float repeatTime = 2.5f, float speed = 16) => Hazard(at, (r, p) => Traps.Cannon(r, p, x, repeatTime, speed));

    public RoadModule Pit(float at, float x) => Hazard(at, Drops.Pit, x);

    public RoadModule BrokenEdge(float at, int side, float length) => Hazard(at, (r, p) => Drops.BrokenEdge(r, p, side, length));

    public RoadModule Bridge(float at) => Hazard(at, Drops.Bridge);

    public RoadModule HopPad(float at) => Hazard(at, Drops.HopPad);
}
