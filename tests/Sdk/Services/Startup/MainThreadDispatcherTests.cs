/*
 * Checks that work queued on MainThreadDispatcher from different threads runs on the thread that
 * steps the world. Enqueue only stores the work; the next Step runs it, together with work added
 * during that same pass, while a routine goes on over later frames. Each test makes its TestWorld
 * first, then adds the dispatcher and steps once before posting.
 */
using System.Collections;
using Zerlith.Engine;
using Zerlith.Sdk.Services.Startup;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Services.Startup;

public class MainThreadDispatcherTests
{
    static MainThreadDispatcher Dispatcher() => new GameObject("MainThreadDispatcher").Add<MainThreadDispatcher>();

    [Fact]
    public void Work_posted_from_a_worker_and_from_the_work_itself_runs_on_the_main_thread_in_posting_order_in_one_frame()
    {
        using var t = new TestWorld();
        var d = Dispatcher();
        t.Step();
        int main = Environment.CurrentManagedThreadId;
        var ran = new List<(string, int)>();
        d.Enqueue(() => ran.Add(("first", Environment.CurrentManagedThreadId)));
        var worker = new Thread(() => MainThreadDispatcher.Instance().Enqueue(() =>
        {
            ran.Add(("from worker", Environment.CurrentManagedThreadId));
            d.Enqueue(() => ran.Add(("posted by work", Environment.CurrentManagedThreadId)));
        }));
        worker.Start();
        // Joining before the step fixes the order, with the worker's post queued behind "first".
        // The list is still empty here because Enqueue runs nothing itself.
        worker.Join();
        Assert.Empty(ran);

        t.Step();
        Assert.Equal([("first", main), ("from worker", main), ("posted by work", main)], ran);
    }

    [Fact]
    public void A_worker_that_posts_while_work_runs_is_not_held_until_the_work_ends()
    {
        using var t = new TestWorld();
        var d = Dispatcher();
        t.Step();
        bool workerGotThrough = false, laterRan = false;
        d.Enqueue(() =>
        {
            // The work waits for a worker that posts; if the queue's lock were held meanwhile, it would wait in vain.
            var worker = new Thread(() => d.Enqueue(() => laterRan = true));
            worker.Start();
            // The time limit turns a deadlock into a false result, so the test fails instead of
            // hanging.
            workerGotThrough = worker.Join(TimeSpan.FromSeconds(10));
        });

        t.Step();
        Assert.True(workerGotThrough);
        Assert.True(laterRan, "work posted during the pass runs in the same pass");
    }

    [Fact]
    public void A_posted_routine_runs_on_after_the_pass_and_without_a_dispatcher_posting_is_refused()
    {
        using var t = new TestWorld();
        // This world has no dispatcher yet, so Instance must throw rather than return null.
        var refusal = Assert.Throws<InvalidOperationException>(MainThreadDispatcher.Instance);
        Assert.Contains("MainThreadDispatcher", refusal.Message, StringComparison.Ordinal);

        var d = Dispatcher();
        t.Step();
        var steps = new List<string>();
        d.Enqueue(Waits(steps));
        t.Step();
        Assert.Equal(["before"], steps);
        // The earlier step ran the routine up to its yield; 5.1 seconds just outlasts the
        // five-second wait.
        t.Run(5.1f);
        Assert.Equal(["before", "after"], steps);
    }

    static IEnumerator Waits(List<string> steps)
    {
        steps.Add("before");
        yield return Wait.Seconds(5);
        steps.Add("after");
    }
}
