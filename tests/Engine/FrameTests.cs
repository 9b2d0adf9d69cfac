/*
 * Pins down when components get their callbacks, how the clocks react to scaling and pausing, and
 * how routines and delayed calls live and die. Recorder components write tagged lines into a
 * shared list, so the order of callbacks across objects can be compared directly. The tests drive
 * a TestWorld by steps of 1/60 s, so 60 steps make one second. New objects go to the world entered
 * last.
 */
using System.Collections;
using Zerlith.Engine;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Engine;

public class FrameTests
{
    sealed class Recorder : Component
    {
        /// <summary>
        /// Must be set in the callback passed to Add, which runs before OnCreate. Otherwise the
        /// first Add on it would hit null.
        /// </summary>
        public List<string> Journal = null!;
        public string Tag = "";
        protected override void OnCreate() => Journal.Add(Tag + ".create");
        protected override void OnStart() => Journal.Add(Tag + ".start");
        protected override void OnUpdate() => Journal.Add(Tag + ".update");
        protected override void OnDestroyed() => Journal.Add(Tag + ".destroyed");
    }

    [Fact]
    public void A_scene_runs_every_first_callback_before_any_second_in_its_order()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        // While this scope is open the create callbacks are held back. They run in order of
        // construction when it closes, so each object can rely on the others being there.
        using (t.World.Construct())
        {
            new GameObject("a").Add<Recorder>(r => { r.Journal = journal; r.Tag = "a"; });
            new GameObject("b").Add<Recorder>(r => { r.Journal = journal; r.Tag = "b"; });
            Assert.Empty(journal);
        }
        Assert.Equal(new[] { "a.create", "b.create" }, journal);
        t.Step();
        Assert.Equal(new[] { "a.create", "b.create", "a.start", "b.start", "a.update", "b.update" }, journal);
    }

    [Fact]
    public void Creating_an_object_runs_its_first_callback_at_once_and_its_second_next_frame()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        t.Step();
        new GameObject("late").Add<Recorder>(r => { r.Journal = journal; r.Tag = "x"; });
        Assert.Equal(new[] { "x.create" }, journal);
        // The object was made between frames, so start waits for this step and runs just before
        // its first update.
        t.Step();
        Assert.Equal(new[] { "x.create", "x.start", "x.update" }, journal);
    }

    [Fact]
    public void An_inactive_object_waits_for_activation_with_its_fields_already_set()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var go = new GameObject("sleeper", active: false);
        go.Add<Recorder>(r => { r.Journal = journal; r.Tag = "s"; });
        t.Step();
        // Neither adding the component nor stepping the world runs a callback on an inactive
        // object. Activation runs create at once, with the fields set by then.
        Assert.Empty(journal);
        go.SetActive(true);
        Assert.Equal(new[] { "s.create" }, journal);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_a_destroyed_object_counts_as_none()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var go = new GameObject("doomed");
        var rec = go.Add<Recorder>(r => { r.Journal = journal; r.Tag = "d"; });
        t.Step();
        go.Destroy();
        // Destroy only marks the object. It stays alive until the end of the next step, so code in
        // the same frame can still use it.
        Assert.True(go.IsAlive);
        t.Step();
        Assert.False(go.Exists());
        Assert.Null(rec.Alive());
        Assert.Null(t.World.FindObject("doomed"));
        Assert.Contains("d.destroyed", journal);
    }

    sealed class Thrower : Component
    {
        public int Updates;
        protected override void OnUpdate()
        {
            // Counted before the throw, so the test can see that a failing component is still
            // updated in the next frame.
            Updates++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void An_exception_in_one_callback_is_logged_and_the_frame_goes_on()
    {
        // There is no using here: disposing a test world that logged exceptions throws, and the
        // test asserts exactly that at its end.
        var t = new TestWorld();
        var thrower = new GameObject("bad").Add<Thrower>();
        var journal = new List<string>();
        new GameObject("good").Add<Recorder>(r => { r.Journal = journal; r.Tag = "g"; });
        t.Step(2);
        Assert.Equal(2, thrower.Updates);
        // The good object comes after the failing one, so its two updates prove that the exception
        // didn't cut the frame short.
        Assert.Equal(2, journal.Count(l => l == "g.update"));
        Assert.Equal(2, t.World.Log.Exceptions);
        Assert.Contains(t.Lines, l => l.Contains("boom") && l.Contains(nameof(Thrower)));
        Assert.Throws<Xunit.Sdk.XunitException>(t.Dispose);
    }

    [Fact]
    public void Time_scale_zero_still_runs_frames_and_the_unscaled_clock_goes_on()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        new GameObject("r").Add<Recorder>(r => { r.Journal = journal; r.Tag = "r"; });
        t.World.Time.TimeScale = 0;
        // Sixty steps are one second on the unscaled clock, while the scaled clock and its delta
        // stay at 0. Updates still run in each frame.
        t.Step(60);
        Assert.Equal(60, journal.Count(l => l == "r.update"));
        Assert.Equal(0, t.World.Time.DeltaTime);
        Assert.Equal(0, t.World.Time.Time, 3);
        Assert.Equal(1, t.World.Time.UnscaledTime, 3);
    }

    [Fact]
    public void Pausing_runs_no_frames_and_stops_the_play_time_clock()
    {
        using var t = new TestWorld();
        t.Run(1);
        t.World.SetPaused(true);
        t.Step(30);
        // The first second gave 60 frames; the 30 steps taken while paused add none. Play time
        // then ends at 1 + 0.5 = 1.5 s.
        Assert.Equal(60, t.World.Time.FrameCount);
        t.World.SetPaused(false);
        t.Run(0.5f);
        Assert.Equal(1.5f, t.World.Time.PlayTime, 3);
    }

    [Fact]
    public void Two_worlds_never_see_each_others_state()
    {
        using var a = new TestWorld();
        new GameObject("only-in-a");
        using var b = new TestWorld();
        Assert.Null(b.World.FindObject("only-in-a"));
        // Making the second world left it as the current one, so the first is entered again before
        // it is searched.
        a.World.Enter();
        Assert.NotNull(a.World.FindObject("only-in-a"));
    }
}

public class RoutineTests
{
    sealed class Host : Component { }

    /// <summary>
    /// Gives one log line per stage, so the length of the log tells how far the routine has come.
    /// </summary>
    static IEnumerator Steps(List<string> log)
    {
        log.Add("begin");
        yield return null;
        log.Add("next frame");
        yield return Wait.Seconds(0.5f);
        log.Add("half a second");
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_then_by_frames_and_seconds()
    {
        using var t = new TestWorld();
        var host = new GameObject("h").Add<Host>();
        var log = new List<string>();
        host.StartRoutine(Steps(log));
        Assert.Equal(new[] { "begin" }, log);
        t.Step();
        Assert.Equal(2, log.Count);
        // 0.45 s fall short of the 0.5 s wait. Another 0.1 s goes past it, which leaves room for
        // whole frames on both sides.
        t.Run(0.45f);
        Assert.Equal(2, log.Count);
        t.Run(0.1f);
        Assert.Equal("half a second", log[^1]);
    }

    [Fact]
    public void A_routine_ends_with_deactivation_but_a_delayed_call_survives_it()
    {
        using var t = new TestWorld();
        var host = new GameObject("h").Add<Host>();
        var log = new List<string>();
        host.StartRoutine(Steps(log));
        host.Invoke(() => log.Add("called"), 0.2f);
        host.GameObject.SetActive(false);
        t.Run(1);
        // Deactivation drops the routine at its first wait, so its later lines are missing, though
        // the full second would have covered them. The call due at 0.2 s still comes.
        Assert.Equal(new[] { "begin", "called" }, log);
    }

    [Fact]
    public void A_delayed_call_dies_with_its_object()
    {
        using var t = new TestWorld();
        var host = new GameObject("h").Add<Host>();
        bool called = false;
        host.Invoke(() => called = true, 0.2f);
        // The object is gone at the end of the first frame, well before the call falls due at 0.2
        // s.
        host.GameObject.Destroy();
        t.Run(1);
        Assert.False(called);
    }

    [Fact]
    public void A_wait_of_zero_seconds_resumes_in_the_next_frame()
    {
        using var t = new TestWorld();
        var host = new GameObject("h").Add<Host>();
        int reached = 0;
        IEnumerator Body() { yield return Wait.Seconds(0); reached++; }
        host.StartRoutine(Body());
        // Even a wait of zero seconds yields once: the body has started but must not get past the
        // wait within StartRoutine.
        Assert.Equal(0, reached);
        t.Step();
        Assert.Equal(1, reached);
    }
}
