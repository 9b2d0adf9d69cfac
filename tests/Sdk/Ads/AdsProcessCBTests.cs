/*
 * Exercises the delayed action queue of AdsProcessCB: the order of its entries, their due times,
 * actions that queue more work or throw, the component's lifetime, and calls from several threads.
 * A test queues actions that write into a list or a counter, moves the clock, steps the world and
 * then reads what ran. The clock and the frames move separately, so a delayed entry needs the
 * clock advanced to its due time and then a step to run it. Several tests share QueueWorld, which
 * holds the world, the component and the list of names that ran.
 */
using Zerlith.Engine;
using Zerlith.Sdk.Ads.Queue;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Ads;

public class AdsProcessCBTests
{
    /// <summary>
    /// The world is built by a field initializer, which runs before the constructor body, so the
    /// GameObject is created when the world already exists.
    /// </summary>
    sealed class QueueWorld : IDisposable
    {
        public readonly TestWorld T = new();
        public readonly List<string> Ran = new();

        public QueueWorld() => new GameObject("AdsProcessCB").Add<AdsProcessCB>();

        public AdsProcessCB Queue => AdsProcessCB.Instance();
        public void Step(int frames = 1) => T.Step(frames);
        public Action Note(string name) => () => Ran.Add(name);
        public void Advance(int ms) => T.Clock.Advance(TimeSpan.FromMilliseconds(ms));
        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void Due_entries_run_in_the_next_frame_in_the_order_queued_and_delayed_ones_wait_their_time()
    {
        using var w = new QueueWorld();
        // The delayed entry goes in first to show that it does not hold up the entries queued
        // behind it.
        w.Queue.Enqueue(w.Note("late"), 2f);
        w.Queue.Enqueue(w.Note("A"));
        w.Queue.Enqueue(w.Note("B"));
        // A null action must neither throw nor cut the pass short: C, queued behind it, still has
        // to run.
        w.Queue.Enqueue(null);
        w.Queue.Enqueue(w.Note("C"), 0f);
        w.Step();
        Assert.Equal(["A", "B", "C"], w.Ran);

        // The entry is due 2000 ms after it was queued: at 1999 ms it must still wait, and 1 ms
        // later it runs, so the due time itself counts as due.
        w.Advance(1999);
        w.Step();
        Assert.Equal(3, w.Ran.Count);
        w.Advance(1);
        w.Step();
        Assert.Equal(["A", "B", "C", "late"], w.Ran);
        // Further frames with nothing new queued show that an entry leaves the queue once it has
        // run.
        w.Step(3);
        Assert.Equal(4, w.Ran.Count);
    }

    [Fact]
    public void Work_queued_by_a_running_action_without_delay_runs_in_the_same_pass_after_the_rest_but_a_delayed_one_waits()
    {
        using var w = new QueueWorld();
        w.Queue.Enqueue(() =>
        {
            w.Ran.Add("first");
            // "second" is already in the queue, so "chained" lands behind it; the pass goes on
            // until no due entry is left and reaches it in the same frame.
            w.Queue.Enqueue(w.Note("chained"));
            w.Queue.Enqueue(w.Note("retry"), 0.1f);
        });
        w.Queue.Enqueue(w.Note("second"));
        w.Step();
        Assert.Equal(["first", "second", "chained"], w.Ran);
        w.Advance(100);
        w.Step();
        Assert.Equal("retry", w.Ran[^1]);
    }

    /// <summary>A wall clock that can be set back, as a device's clock can.</summary>
    sealed class DeviceClock : TimeProvider
    {
        public DateTimeOffset Now = new(2026, 3, 14, 9, 0, 0, TimeSpan.Zero);
        public override DateTimeOffset GetUtcNow() => Now;
    }

    /// <summary>
    /// The entry is due 2000 ms after the start. The rows end at -3000 + 1000 = -2000 ms, not due;
    /// at -3000 + 5000 = +2000 ms, just due; and at +60000 ms, long due.
    /// </summary>
    [Theory]
    [InlineData(-3_000, 1_000, false)] // set back: waits until the clock has caught up with the due time
    [InlineData(-3_000, 5_000, true)]
    [InlineData(+60_000, 0, true)] // set forward: due at once
    public void Delays_follow_the_wall_clock_even_when_it_jumps(int jumpMs, int thenMs, bool due)
    {
        var clock = new DeviceClock();
        using var world = new World(new WorldOptions { Clock = clock });
        world.Enter();
        new GameObject("AdsProcessCB").Add<AdsProcessCB>();
        int runs = 0;
        AdsProcessCB.Instance().Enqueue(() => runs++, 2f);
        clock.Now = clock.Now.AddMilliseconds(jumpMs);
        world.Step();
        clock.Now = clock.Now.AddMilliseconds(thenMs);
        world.Step();
        // In the forward row both steps come after the due time, so a count of 1 also shows that
        // the second step does not repeat the action.
        Assert.Equal(due ? 1 : 0, runs);
    }

    [Fact]
    public void A_negative_delay_is_due_in_the_next_pass()
    {
        using var w = new QueueWorld();
        w.Queue.Enqueue(w.Note("now"), -5f);
        w.Step();
        Assert.Equal(["now"], w.Ran);
    }

    [Fact]
    public void A_failing_action_ends_the_pass_runs_once_and_the_rest_runs_in_the_next_frame()
    {
        // The exception must not escape from Step. It ends that pass, so "after" waits a frame,
        // and the world's log counts it once.
        var t = new TestWorld();
        new GameObject("AdsProcessCB").Add<AdsProcessCB>();
        int failures = 0;
        var ran = new List<string>();
        AdsProcessCB.Instance().Enqueue(() => { failures++; throw new InvalidOperationException("boom"); });
        AdsProcessCB.Instance().Enqueue(() => ran.Add("after"));
        t.Step();
        Assert.Equal(1, failures);
        Assert.Empty(ran);
        t.Step(2);
        Assert.Equal(1, failures);
        Assert.Equal(["after"], ran);
        Assert.Equal(1, t.World.Log.Exceptions);
        t.World.Dispose();
    }

    [Fact]
    public void Without_the_component_the_queue_is_refused_and_a_second_component_does_not_take_over()
    {
        using var t = new TestWorld();
        Assert.False(AdsProcessCB.Exists());
        var e = Assert.Throws<InvalidOperationException>(() => AdsProcessCB.Instance());
        Assert.StartsWith("AdsProcessCB could not find the AdsProcessCB object.", e.Message);

        var first = new GameObject("first").Add<AdsProcessCB>();
        new GameObject("second").Add<AdsProcessCB>();
        Assert.Same(first, AdsProcessCB.Instance());
        int runs = 0;
        first.Enqueue(() => runs++);
        t.Step();
        Assert.Equal(1, runs);

        // The step lets the destruction take effect. The second component is still there, yet
        // Exists turns false, because it does not inherit the queue.
        first.GameObject.Destroy();
        t.Step();
        Assert.False(AdsProcessCB.Exists());
    }

    [Fact]
    public void Entries_queued_from_several_threads_while_passes_run_each_run_exactly_once()
    {
        using var w = new QueueWorld();
        const int Threads = 4, PerThread = 3_000;
        var runs = new int[Threads * PerThread];
        var queue = w.Queue;
        var workers = Enumerable.Range(0, Threads).Select(k => new Thread(() =>
        {
            for (int i = 0; i < PerThread; i++)
            {
                // Each action gets its own slot, for example 2 * 3000 + 5 = 6005 for thread 2 and
                // step 5, so a lost entry leaves a 0 and a repeated one a 2. The local also gives
                // each closure its own value, where capturing i would share the loop's variable.
                int id = k * PerThread + i;
                if (i % 3 == 0) queue.Enqueue(() => runs[id]++, 0.001f);
                else AdsProcessCB.Instance().Enqueue(() => runs[id]++);
            }
        })).ToList();
        workers.ForEach(t => t.Start());
        while (workers.Any(t => t.IsAlive))
        {
            w.Advance(1);
            w.Step();
        }
        // Entries queued just before the threads ended may still be waiting out their 1 ms delay;
        // 5 ms more makes them due for the final pass.
        w.Advance(5);
        w.Step();
        Assert.All(runs, r => Assert.Equal(1, r));
    }
}
