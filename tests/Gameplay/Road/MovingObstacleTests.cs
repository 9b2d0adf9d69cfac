/*
 * Checks the motion of the moving obstacles against the clock: where a part is after so many
 * seconds, how far it swings and whether its cycle drifts. Place builds one obstacle in a bare
 * TestWorld, with no road or runners, and Range or a run of steps then samples its transform frame
 * by frame. Since motions start with the first frames, several checks allow one frame more or
 * compare with a tolerance. The last test runs many obstacles together and measures memory instead
 * of motion.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Obstacles.Moving;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay.Road;

public class MovingObstacleTests
{
    const float Frame = 1 / 60f;

    /// <summary>
    /// The position is set before the component is added, so an obstacle that takes its starting
    /// place as the base of its motion finds the right one.
    /// </summary>
    static T Place<T>(Action<T>? configure = null, Vector3 at = default) where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.Position = at;
        return go.Add(configure);
    }

    /// <summary>The lowest and highest value seen over a stretch of frames.</summary>
    static (float Min, float Max) Range(TestWorld w, float seconds, Func<float> read)
    {
        float min = float.MaxValue, max = float.MinValue;
        // Samples are taken after a step, so the value before the first step is not among them.
        for (int i = 0; i < seconds * 60; i++)
        {
            w.Step();
            min = MathF.Min(min, read());
            max = MathF.Max(max, read());
        }
        return (min, max);
    }

    /// <summary>
    /// An angle just below zero may read as just below 360, so checks near zero go through
    /// Angles.DeltaAngle, while 315 and 180 are compared directly.
    /// </summary>
    static float Roll(Component c) => c.Transform.EulerAngles.Z;

    [Theory]
    [InlineData(true, -2.7f, 0f)]
    [InlineData(false, -5.4f, -2.7f)]
    public void A_spike_wall_draws_back_first_and_then_stabs_within_its_range(bool leftSide, float low, float high)
    {
        using var w = new TestWorld();
        var wall = Place<Obstacle11_SpikeWall_Stab>(s => s.leftSide = leftSide, at: new Vector3(3, 0, 0));

        // Both sides draw back 2.7 in the first second, from 3 to 0.3; the added frame is for the
        // start. From there the left wall stabs back to its place at 0 and the right one goes on
        // to -5.4, which gives the two ranges above.
        w.Run(1 + Frame);
        Assert.Equal(3 - 2.7f, wall.Transform.LocalPosition.X, 3);

        var (min, max) = Range(w, 10, () => wall.Transform.LocalPosition.X - 3);
        Assert.Equal(low, min, 2);
        Assert.Equal(high, max, 2);
    }

    [Fact]
    public void A_mobile_sphere_in_the_air_falls_squashes_and_rises_as_it_rounds_out()
    {
        using var w = new TestWorld();
        var sphere = Place<Obstacle2_MobileSphere>(s => s.initOnAir = true, at: new Vector3(0, 13, 0));
        var t = sphere.Transform;

        // Half of the 0.7 s fall: the ball must be clear of both ends, the top at 13 and the
        // ground at 1.
        w.Run(0.35f);
        Assert.InRange(t.Position.Y, 1.1f, 12.9f);
        w.Run(0.35f);
        Assert.Equal(1, t.Position.Y, 2);
        Assert.Equal(Vector3.One, t.LocalScale);

        // The squash takes 10.5 frames: it is whole in the tenth, and the eleventh already rises.
        w.Step(10);
        Assert.Equal(1.15f, t.LocalScale.X, 2);
        Assert.Equal(0.65f, t.LocalScale.Y, 2);

        w.Step(5);
        Assert.True(t.Position.Y > 1.5f && t.LocalScale.Y > 0.65f && t.LocalScale.Y < 1, $"rises while it stretches: y {t.Position.Y}, scale {t.LocalScale}");
        w.Run(0.6f);
        Assert.Equal(13, t.Position.Y, 2);
        Assert.Equal(Vector3.One, t.LocalScale);

        // Every later bounce is the same: back at the top, round again.
        var (low, _) = Range(w, 4 * 1.575f, () => t.Position.Y);
        Assert.Equal(1, low, 2);
        Assert.Equal(13, t.Position.Y, 2);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void A_slam_hammer_slams_and_rises_in_cycles_of_four_and_a_half_seconds_that_never_drift()
    {
        using var w = new TestWorld();
        var hammer = Place<Obstacle8_SlamHammer>();

        // The same angle at 2 s and 2.5 s shows the hammer resting where it struck; at 4.5 s it is
        // upright again.
        w.Run(2);
        Assert.Equal(315, Roll(hammer), 1);
        w.Run(0.5f);
        Assert.Equal(315, Roll(hammer), 1);
        w.Run(2);
        Assert.Equal(0, Angles.DeltaAngle(0, Roll(hammer)), 1);

        // Ten cycles on, the hammer is where the first cycle left it, to the frame.
        w.Run(9 * 4.5f);
        Assert.Equal(0, Angles.DeltaAngle(0, Roll(hammer)), 1);
        w.Run(2);
        Assert.Equal(315, Roll(hammer), 1);
    }

    [Fact]
    public void A_spinning_spike_barrier_turns_half_a_turn_net_each_way()
    {
        using var w = new TestWorld();
        var barrier = Place<Obstacle15_SpikeBarrier_Spin>();

        // The turn overshoots to 182.5 and settles on 180 in the next third of a second. The way
        // back does the same, through -2.5 to 0, so the net turn is 180 each way.
        var (_, max) = Range(w, 2.5f, () => Roll(barrier));
        Assert.Equal(182.5f, max, 1);
        w.Run(1 / 3f);
        Assert.Equal(180, Roll(barrier), 1);

        w.Run(2.5f);
        Assert.Equal(-2.5f, Angles.DeltaAngle(0, Roll(barrier)), 1);
        w.Run(1 / 3f);
        Assert.Equal(0, Angles.DeltaAngle(0, Roll(barrier)), 1);
    }

    [Fact]
    public void A_cannon_fires_on_its_beat_and_each_ball_flies_a_little_less_than_the_beat()
    {
        using var w = new TestWorld();
        var cannon = Place<Obs_Cannon>(c => { c.repeatTime = 2; c.speedBullet = 10; });
        var ball = new GameObject("Ball", cannon.GameObject);
        ball.Transform.LocalPosition = new Vector3(0, 1, 0.5f);
        // This ball is the one the cannon is built with; the template makes those that follow. The
        // template's scale of 0.9 lets the last check tell a copy from the first ball.
        cannon.bulletRef = ball;
        cannon.bulletTemplate = new Template("Ball", b => b.Transform.LocalScale = new Vector3(0.9f));

        var shots = new List<float>();
        var flights = new List<float>();
        var reach = new List<float>();
        var spent = new List<GameObject>();
        float since = 0, lastZ = 0;
        GameObject? flying = null;
        // The cannon starts in the first frame; its beat is counted from there.
        w.Step();
        float start = (float)w.World.Time.Time;
        // Eight seconds hold four shots, near 0, 2, 4 and 6 s; a fifth would come just after the
        // loop ends.
        for (int i = 0; i < 8 * 60; i++)
        {
            w.Step();
            float now = (float)w.World.Time.Time - start;
            // A change of reference marks a shot or the end of a flight. The position is stored
            // below this block, so at the end of a flight lastZ still holds the ball's last place
            // in the air.
            if (cannon.FlyingBullet != flying)
            {
                if (flying != null) { flights.Add(now - since); reach.Add(lastZ); spent.Add(flying); }
                flying = cannon.FlyingBullet;
                if (flying != null) { shots.Add(now); since = now; }
            }
            if (flying != null) lastZ = flying.Transform.Position.Z;
        }

        Assert.Equal(4, shots.Count);
        Assert.InRange(shots[0], 0.01f, 0.01f + Frame);
        for (int i = 1; i < shots.Count; i++) Assert.Equal(2, shots[i] - shots[i - 1], 3);
        Assert.Equal(4, flights.Count);
        Assert.All(flights, f => Assert.Equal(1.9f, f, 3));
        // Fired backward, along the cannon's own back, 10 a second for 1.9 s.
        Assert.All(reach, z => Assert.Equal(0.5f - 19, z, 0));
        // The ball it was built with goes for good; the copies after it take turns out of the pool.
        Assert.False(spent[0].IsAlive);
        // The copies alternate, so the second shot and the fourth are the same object.
        Assert.Equal(spent[1], spent[3]);
        Assert.All(spent.Skip(1), s => Assert.True(s.IsAlive));

        var loaded = cannon.LoadedBullet!;
        // The fourth flight ended about 0.1 s before the beat came round, so nothing is in the air
        // and the next ball waits at the muzzle.
        Assert.Null(cannon.FlyingBullet);
        Assert.Equal(new Vector3(0, 1, 0.5f), loaded.Transform.Position);
        Assert.Same(cannon.Transform, loaded.Transform.Parent);
        Assert.Equal(0.9f, loaded.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Stabbing_spikes_started_again_keep_to_their_place(bool stabbing)
    {
        using var w = new TestWorld();
        var spikes = Place<Obstacle12_StabbingSpikes_Stab>(s => s.stabbing = stabbing, at: new Vector3(0, -2, 0));
        w.Step();
        // The calls come 0.3 s and 1 s apart, when the spikes may be part of the way up. A restart
        // that took the current height as its base would shift the range, which must stay at -2 to
        // 0.4 over the next 20 s.
        spikes.ChangeTrapStatus();
        w.Run(0.3f);
        spikes.ChangeTrapStatus();
        w.Run(1);
        spikes.ChangeTrapStatus();

        var (min, max) = Range(w, 20, () => spikes.Transform.Position.Y);
        Assert.Equal(-2, min, 2);
        Assert.Equal(0.4f, max, 2);
    }

    [Fact]
    public void Stabbing_spikes_that_wait_for_a_button_stay_down_until_it_is_pressed()
    {
        using var w = new TestWorld();
        var spikes = Place<Obstacle12_StabbingSpikes_Stab>(s => s.stabbing = false, at: new Vector3(0, -2, 0));
        w.Run(3);
        // Compared exactly, since spikes that wait must not move at all; once started they climb
        // 2.4 within 0.6 s.
        Assert.Equal(-2, spikes.Transform.Position.Y);
        spikes.ChangeTrapStatus();
        w.Run(0.6f);
        Assert.Equal(0.4f, spikes.Transform.Position.Y, 2);
    }

    [Fact]
    public void Obstacles_that_have_gone_round_once_allocate_nothing_a_frame()
    {
        using var w = new TestWorld();
        Place<Obstacle8_SlamHammer>();
        Place<Obstacle15_SpikeBarrier_Spin>();
        Place<Obstacle2_MobileSphere>();
        Place<Obstacle12_StabbingSpikes_Stab>();
        Place<Obstacle11_SpikeWall_Stab>();
        Place<Obs_Pendulum>(p => { p.leftAngleLimit = -40; p.rightAngleLimit = 40; p.speed = 1; });
        Place<Obstacle16_RollingSpikeCylinder_Movement>(c => { c.yRange = 1; c.zRange = 3; c.phaseTime = 0.4f; c.stallTime = 0.1f; });
        Place<Obstacle_SelfSpinner>(s => s.timePerRound = 1.3f);
        Place<Obs_Rolling>(r => { r.speed = 3; r.direction = 1; });
        var cannon = Place<Obs_Cannon>(c => { c.repeatTime = 0.7f; c.speedBullet = 10; c.bulletTemplate = new Template("Ball", _ => { }); });
        cannon.bulletRef = new GameObject("Ball", cannon.GameObject);

        // Ten seconds let first-time allocations happen before the measuring; the longest cycle
        // timed above, the barrier's, is under six. The 120 measured frames are two seconds,
        // enough for the cannon's 0.7 s beat to come round at least twice, so firing and reloading
        // are covered too.
        w.Run(10);
        Assert.Equal(0, Allocations.Steady(() => w.World.Step(), frames: 120));
    }
}
