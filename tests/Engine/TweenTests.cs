/*
 * Checks the tween system through what it does to transforms, renderers and plain values. A test
 * that needs time opens a TestWorld, starts a tween, and lets frames pass with Run, which takes
 * seconds, or Step, which takes frames; 60 frames make a second. Values are read after a Run,
 * often with Near, as a frame may not end exactly on the wanted moment. Several tests hold the end
 * value to exact equality, because a finished tween must write its end and not a nearby sample.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Engine;

public class TweenTests
{
    /// <summary>
    /// The bound itself passes. The default of 0.01 suits values at rest; reads taken in mid-tween
    /// pass a wider one.
    /// </summary>
    static void Near(float expected, float actual, float tolerance = 0.01f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_move_eases_out_quad_in_game_time_and_stops_with_the_time_scale()
    {
        using var w = new TestWorld();
        var box = new GameObject("box");
        box.Transform.MoveX(10, 1);
        w.Run(0.5f);
        // No ease is set, so this is the default, OutQuad: 1 - (1 - 0.5)^2 = 0.75 of the way to
        // 10.
        Near(7.5f, box.Transform.Position.X, 0.05f);
        w.World.Time.TimeScale = 0;
        w.Run(1);
        Near(7.5f, box.Transform.Position.X, 0.05f);
        w.World.Time.TimeScale = 1;
        w.Run(0.5f);
        // The second spent at scale 0 used up none of the tween, so the half second left brings it
        // exactly to its end.
        Assert.Equal(10, box.Transform.Position.X);
    }

    [Fact]
    public void An_unscaled_tween_runs_through_a_pause_of_the_time_scale()
    {
        using var w = new TestWorld();
        float value = 0;
        // Scaled time stands still for the whole run, so only an unscaled tween can arrive at 1.
        Tweens.Value(0f, 1f, 1, v => value = v).SetUnscaled();
        w.World.Time.TimeScale = 0;
        w.Run(1);
        Assert.Equal(1, value);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_when_the_delay_ends_and_runs_on_an_inactive_object()
    {
        using var w = new TestWorld();
        var box = new GameObject("box");
        box.Transform.LocalMoveY(10, 1).After(1).SetEase(Ease.Linear);
        box.SetActive(false);
        w.Run(0.5f);
        box.Transform.LocalPosition = new Vector3(0, 6, 0);
        w.Run(1);
        // At 1.5 s the tween is half way from 6 to 10. Had it read its start when it was made, it
        // would be half way from 0, at 5.
        Near(new Vector3(0, 8, 0), box.Transform.LocalPosition, 0.1f);
    }

    [Fact]
    public void A_tween_dies_silently_with_its_target()
    {
        using var w = new TestWorld();
        var box = new GameObject("box");
        bool called = false;
        var tween = box.Transform.ScaleTo(3, 1).OnComplete(() => called = true).OnKill(() => called = true);
        w.Run(0.2f);
        box.Destroy();
        w.Run(2);
        // Two seconds outlast the tween, so a completion or kill callback would have shown by now.
        Assert.False(called);
        Assert.False(tween.IsActive);
        Assert.Equal(0, w.World.System<TweenRunner>().Count);
    }

    [Fact]
    public void Kill_stops_where_it_stands_and_kill_and_complete_writes_the_end_value()
    {
        using var w = new TestWorld();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var log = new List<string>();
        var ta = a.Transform.MoveX(10, 1).OnComplete(() => log.Add("a done")).OnKill(() => log.Add("a killed"));
        b.Transform.MoveX(10, 1).OnComplete(() => log.Add("b done"));
        w.Run(0.25f);
        float where = a.Transform.Position.X;
        ta.Kill();
        // Killing with complete counts as finishing: b is put at 10 and its OnComplete runs, while
        // the plain Kill above leaves a where it stood and runs only OnKill.
        b.Transform.KillTweens(complete: true);
        w.Run(1);
        Assert.Equal(where, a.Transform.Position.X);
        Assert.Equal(10, b.Transform.Position.X);
        Assert.Equal(["a killed", "b done"], log);
    }

    [Fact]
    public void Killing_a_target_kills_every_tween_of_it_and_no_other()
    {
        using var w = new TestWorld();
        var a = new GameObject("a");
        var b = new GameObject("b");
        a.Transform.MoveX(10, 1);
        a.Transform.ScaleTo(2, 1);
        b.Transform.MoveX(10, 1);
        // Kill returns how many tweens it ended, here the move and the scale of a. Tweens are
        // matched by their target, which is the Transform and not the GameObject.
        Assert.Equal(2, Tweens.Kill(a.Transform));
        Assert.False(Tweens.IsTweening(a.Transform));
        Assert.True(Tweens.IsTweening(b.Transform));
    }

    [Theory]
    [InlineData(LoopType.Restart, 2.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2.0f, 0f)]
    public void Looping_tweens_restart_or_go_back_and_forth(LoopType type, float seconds, float expected)
    {
        using var w = new TestWorld();
        var box = new GameObject("box");
        int updates = 0;
        // Only the 2.0 s case gets a fixed count of 2, so that it ends and rests on the start; the
        // others loop for ever. Restart at 2.25 is a quarter into its third lap, at 2.5; Yoyo at
        // 1.25 is a quarter of the way back from 10, at 7.5.
        box.Transform.MoveX(10, 1).SetEase(Ease.Linear).SetLoops(type == LoopType.Yoyo && seconds >= 2 ? 2 : -1, type).OnUpdate(() => updates++);
        w.Run(seconds);
        Near(expected, box.Transform.Position.X, 0.2f);
        Assert.True(updates > 0);
    }

    [Fact]
    public void Restart_runs_again_from_the_start_value()
    {
        using var w = new TestWorld();
        var box = new GameObject("box");
        var t = box.Transform.MoveX(10, 1).SetEase(Ease.Linear);
        w.Run(0.5f);
        t.Restart();
        // No frame has passed since Restart, so it must write the start value itself.
        Assert.Equal(0, box.Transform.Position.X);
        w.Run(0.5f);
        Near(5, box.Transform.Position.X, 0.2f);
    }

    [Theory]
    [InlineData(350f, RotateMode.Shortest, -5f)]
    [InlineData(350f, RotateMode.Beyond360, 175f)]
    [InlineData(720f, RotateMode.Beyond360, 0f)]
    public void Rotations_take_the_shortest_way_or_turn_through_every_degree(float toYaw, RotateMode mode, float halfwayYaw)
    {
        using var w = new TestWorld();
        var box = new GameObject("box");
        box.Transform.RotateTo(new Vector3(0, toYaw, 0), 1, mode).SetEase(Ease.Linear);
        w.Run(0.5f);
        // Shortest treats 350 as -10 and stands at -5 half way. Beyond360 turns the whole 350,
        // half being 175, or two full turns, half being 360, which reads as 0. Wrap brings the
        // expected yaw into the range that EulerAngles reports.
        Near(Angles.Wrap(halfwayYaw), box.Transform.EulerAngles.Y, 0.5f);
        w.Run(0.5f);
        Near(Angles.Wrap(toYaw), box.Transform.EulerAngles.Y, 0.5f);
    }

    [Fact]
    public void A_look_at_tween_ends_facing_the_point()
    {
        using var w = new TestWorld();
        var box = new GameObject("box");
        box.Transform.Position = new Vector3(1, 0, 1);
        box.Transform.TurnToFace(new Vector3(11, 0, 1), 0.5f);
        w.Run(0.5f);
        Near(Vector3.UnitX, box.Transform.Forward);
    }

    [Fact]
    public void A_jump_hops_the_given_number_of_times_and_lands_on_the_end()
    {
        using var w = new TestWorld();
        var box = new GameObject("box");
        float highest = 0;
        int hops = 0;
        bool rising = false;
        float last = 0;
        box.Transform.JumpTo(new Vector3(6, 0, 0), 2, 3, 3).SetEase(Ease.Linear).OnUpdate(() =>
        {
            float y = box.Transform.Position.Y;
            highest = MathF.Max(highest, y);
            // A hop is counted at the first rise after a fall; the flag keeps later frames of the
            // same climb from counting again.
            if (y > last && !rising) { rising = true; hops++; }
            if (y < last) rising = false;
            last = y;
        });
        w.Run(3);
        Assert.Equal(3, hops);
        Near(2, highest, 0.05f);
        Assert.Equal(new Vector3(6, 0, 0), box.Transform.Position);
    }

    [Theory]
    [InlineData(PathType.Linear, true)]
    [InlineData(PathType.CatmullRom, true)]
    [InlineData(PathType.Linear, false)]
    [InlineData(PathType.CatmullRom, false)]
    public void A_path_passes_every_point_and_reports_each_waypoint_once(PathType type, bool listened)
    {
        using var w = new TestWorld();
        var box = new GameObject("box");
        var points = new[] { new Vector3(0, 0, 10), new Vector3(10, 0, 10), new Vector3(10, 0, 0) };
        var reached = new List<int>();
        var closest = new float[3];
        Array.Fill(closest, float.MaxValue);
        var path = box.Transform.PathTo(points, 3, type).SetEase(Ease.Linear).OnUpdate(() =>
        {
            // Frames rarely land on a point, so the closest approach is kept. The straight path
            // covers 30 units in 3 s, 1/6 of a unit each frame, well within the 0.6 allowed below.
            for (int i = 0; i < 3; i++) closest[i] = MathF.Min(closest[i], Vector3.Distance(points[i], box.Transform.Position));
        });
        // A path that nobody listens to must still count its waypoints off, or it never gets past the first.
        if (listened) path.OnWaypoint(reached.Add);
        w.Run(3);
        // Three points give four reports, since the count begins at 0; they must come in order and
        // without repeats.
        Assert.Equal(listened ? [0, 1, 2, 3] : [], reached);
        Assert.All(closest, d => Assert.True(d < 0.6f, $"missed a point by {d}"));
        Near(points[^1], box.Transform.Position);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_fades_and_ends_where_it_began()
    {
        using var w = new TestWorld();
        var cam = new GameObject("cam");
        cam.Transform.LocalPosition = new Vector3(1, 2, 3);
        float early = 0, late = 0;
        var t = cam.Transform.ShakePosition(1, 0.5f, vibrato: 20, randomness: 90, fadeOut: true);
        // The callback is attached in its own statement because the lambda reads t, which must be
        // assigned first.
        t.OnUpdate(() =>
        {
            float d = Vector3.Distance(cam.Transform.LocalPosition, new Vector3(1, 2, 3));
            // A shift of 0.5 on each of three axes is 0.87 long, within this limit of 0.9.
            Assert.True(d <= 0.5f * 1.8f);
            if (t.Elapsed < 0.3f) early = MathF.Max(early, d); else if (t.Elapsed > 0.8f) late = MathF.Max(late, d);
        });
        w.Run(1);
        Assert.True(early > 2 * late, $"early {early}, late {late}");
        Near(new Vector3(1, 2, 3), cam.Transform.LocalPosition, 1e-4f);
    }

    [Fact]
    public void A_rotation_shake_returns_to_the_start()
    {
        using var w = new TestWorld();
        var box = new GameObject("box");
        box.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        box.Transform.ShakeRotation(0.5f, new Vector3(0, 20, 0));
        w.Run(0.25f);
        Assert.NotEqual(30, box.Transform.LocalEulerAngles.Y, 1);
        // 0.25 + 0.3 s runs just past the shake's 0.5, so the yaw must be back at its start by
        // then.
        w.Run(0.3f);
        Near(30, box.Transform.LocalEulerAngles.Y, 0.01f);
    }

    [Fact]
    public void Value_and_material_tweens_write_through_their_setters()
    {
        using var w = new TestWorld();
        var r = new GameObject("r").Add<MeshRenderer>();
        int coins = 0;
        Tweens.Value(100, 200, 0.5f, v => coins = v);
        r.TintTo(new Color(1, 0, 0), 0.5f);
        r.EmissionTo(2, 0.5f);
        w.Run(0.25f);
        // Half way, the setter has been handed whole numbers strictly between the ends; at 0.5 s
        // all three tweens must sit exactly on their end values.
        Assert.InRange(coins, 101, 199);
        w.Run(0.25f);
        Assert.Equal(200, coins);
        Assert.Equal(new Color(1, 0, 0), r.Tint);
        Assert.Equal(2, r.Emission);
    }

    [Fact]
    public void A_looping_sequence_runs_its_steps_in_turn_each_from_where_the_last_left()
    {
        using var w = new TestWorld();
        var box = new GameObject("box");
        var calls = 0;
        var seq = Tweens.Sequence(box.Transform);
        // One lap is 1.5 s: 0.5 waiting, 0.5 out to 4, the callback at 1.0, then 0.5 back to 0.
        // This step has a null target and so no tie to box; the sequence itself is made for
        // box.Transform, and destroying box must empty the runner.
        seq.Append(Tweens.To(null, () => box.Transform.LocalPosition.X, x => box.Transform.LocalPosition = new(x, 0, 0), 4, 0.5f).After(0.5f))
           .AppendCallback(() => calls++)
           .Append(box.Transform.LocalMoveX(0, 0.5f));
        seq.SetLoops(-1);
        w.Run(0.75f);
        Assert.InRange(box.Transform.LocalPosition.X, 0.5f, 4f);
        w.Run(0.25f);
        Near(4, box.Transform.LocalPosition.X, 0.1f);
        w.Run(0.5f);
        Near(0, box.Transform.LocalPosition.X, 0.1f);
        Assert.Equal(1, calls);
        w.Run(1.5f);
        Assert.Equal(2, calls);
        box.Destroy();
        w.Step(2);
        Assert.Equal(0, w.World.System<TweenRunner>().Count);
    }

    [Fact]
    public void A_chain_started_from_completions_stays_on_time_when_each_link_is_handed_the_overshoot()
    {
        using var w = new TestWorld();
        var box = new GameObject("box");
        var frames = new List<long>();
        // Starts one link, 1 unit further on, and starts the next from its completion. The
        // argument left counts the links still to run, this one included, so the chain stops at 1.
        // With owed set, the new tween is advanced by the time its predecessor ran past its end.
        void Link(float seconds, int left, bool owed, Tween? before)
        {
            var t = box.Transform.LocalMoveX(box.Transform.LocalPosition.X + 1, seconds).SetEase(Ease.Linear);
            t.OnComplete(() =>
            {
                frames.Add(w.World.Time.FrameCount);
                if (left > 1) Link(seconds, left - 1, owed, t);
            });
            if (owed && before != null) t.Advance(before.Overshoot);
        }

        var start = w.World.Time.FrameCount;
        Link(0.21f, 10, owed: true, null);
        w.Run(3);
        Assert.Equal(10, frames.Count);
        // Ten links of 0.21 s end 2.1 s on, in the 126th frame; each link that is not handed its overshoot loses the rest of a frame.
        Assert.InRange(frames[^1] - start, 126, 127);
        Assert.Equal(10, box.Transform.LocalPosition.X, 3);

        frames.Clear();
        start = w.World.Time.FrameCount;
        Link(0.21f, 10, owed: false, null);
        w.Run(3);
        // A link of 0.21 s is 12.6 frames. Without the overshoot each takes 13 whole frames, 130
        // for ten, against 126 when the excess is carried over.
        Assert.True(frames[^1] - start >= 130, $"unowed links end in frame {frames[^1] - start}");
    }

    [Fact]
    public void A_finished_tween_replays_from_where_it_now_stands_with_its_delay_and_completion()
    {
        using var w = new TestWorld();
        var box = new GameObject("box");
        int done = 0;
        var move = box.Transform.LocalMoveX(4, 0.5f).SetEase(Ease.Linear).After(0.25f).OnComplete(() => done++);
        w.Run(0.75f);
        Assert.Equal(1, done);

        box.Transform.LocalPosition = new Vector3(-4, 0, 0);
        // A second Replay only begins again and adds no second run: done ends at 2, not 3.
        move.Replay();
        move.Replay();
        w.Run(0.25f);
        Assert.Equal(-4, box.Transform.LocalPosition.X);
        w.Run(0.25f);
        // The start is read afresh as -4 when the delay ends, so half way to 4 is 0.
        Near(0, box.Transform.LocalPosition.X, 0.05f);
        w.Run(0.25f);
        Assert.Equal(4, box.Transform.LocalPosition.X);
        Assert.Equal(2, done);

        // Replaying costs nothing once the tween exists.
        Assert.Equal(0, Allocations.Steady(() => { move.Replay(); w.Step(); }, frames: 30));
    }

    [Fact]
    public void Every_ease_starts_at_0_and_ends_at_1()
    {
        foreach (var e in Enum.GetValues<Ease>())
        {
            Assert.Equal(0, Easing.Evaluate(e, 0));
            Assert.Equal(1, Easing.Evaluate(e, 1));
            // Just short of the end an ease must already be close to 1, so that it does not jump
            // on the last sample.
            Near(1, Easing.Evaluate(e, 0.9999f), 0.02f);
        }
        Near(0.75f, Easing.Evaluate(Ease.OutQuad, 0.5f), 1e-5f);
    }
}
