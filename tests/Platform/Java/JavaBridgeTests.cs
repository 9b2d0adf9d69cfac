/*
 * Exercises the bridge through which game code calls plug-in classes written as if in Java, and
 * through which they call back. Calls go in by class and method name with exact type checks, and a
 * mismatch throws JavaException. Callbacks are queued by PostCallback and run by Pump on a worker
 * thread, either from the world's step or when called directly. SendMessage brings a result back
 * to components on the main thread, and a JavaProxy receives listener calls by method name.
 */
using Zerlith.Engine;
using Zerlith.Platform.Java;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Platform.Java;

public class JavaBridgeTests
{
    sealed class Counter { public int Total; }

    /// <summary>A plug-in class whose one method declares every primitive the bridge carries.</summary>
    static JavaBridge WithCounter(TestWorld w)
    {
        var bridge = new JavaBridge(w.World);
        // As a system of the world the bridge is pumped by each unpaused step, so tests using this
        // helper need not call Pump themselves.
        w.World.AddSystem(bridge);
        bridge.Register(new JavaClass("test.Counter")
            .Constructor([], _ => new Counter())
            .Constructor([JavaType.Int], args => new Counter { Total = (int)args[0]! })
            .Method<Counter>("add", [JavaType.String, JavaType.Int, JavaType.Boolean, JavaType.Float, JavaType.Long], JavaType.Int,
                (c, args) => c.Total += (int)args[1]! + (int)(long)args[4]!)
            .Method<Counter>("total", [], JavaType.Int, (c, _) => c.Total));
        return bridge;
    }

    /// <summary>
    /// Rows pair an argument list with whether add takes it. Nothing is widened or converted: 0.5
    /// is a double where a float is declared, 3 an int where a long is declared, and 1 is no
    /// boolean. Null passes for the String. The last row is one argument short.
    /// </summary>
    public static TheoryData<object?[], bool> AddArguments => new()
    {
        { ["id", 2, true, 0.5f, 3L], true },
        { [null, 2, false, 0f, 0L], true },
        { ["id", 2, true, 0.5, 3L], false },
        { ["id", 2, true, 0.5f, 3], false },
        { ["id", 2L, true, 0.5f, 3L], false },
        { ["id", 2, 1, 0.5f, 3L], false },
        { [7, 2, true, 0.5f, 3L], false },
        { ["id", 2, true, 0.5f], false },
    };

    [Theory]
    [MemberData(nameof(AddArguments))]
    public void A_call_reaches_the_method_only_with_the_java_types_it_declares(object?[] args, bool accepted)
    {
        using var w = new TestWorld();
        var counter = WithCounter(w).New("test.Counter", 10);

        // The counter starts at 10, so the first row returns 10 + 2 + 3 = 15. The long is boxed
        // and must be unboxed as long before it is narrowed to int.
        if (accepted) Assert.Equal(10 + (int)args[1]! + (int)(long)args[4]!, counter.Call<int>("add", args));
        else Assert.Throws<JavaException>(() => counter.Call("add", args));
    }

    [Fact]
    public void A_missing_class_method_constructor_or_field_or_a_result_of_another_type_throws_as_on_a_device()
    {
        using var w = new TestWorld();
        var bridge = WithCounter(w);
        var counter = bridge.New("test.Counter");

        Assert.Throws<JavaException>(() => bridge.New("test.Missing"));
        Assert.Throws<JavaException>(() => bridge.New("test.Counter", "ten"));
        Assert.Throws<JavaException>(() => counter.Call("reset"));
        Assert.Throws<JavaException>(() => counter.Call<bool>("total"));
        // The method total exists, but only on an instance, so a static call must not find it.
        Assert.Throws<JavaException>(() => bridge.CallStatic("test.Counter", "total"));
        Assert.Throws<JavaException>(() => bridge.GetStatic<int>("test.Counter", "MAX"));
        // The counter still answers after the failed calls, and none of them changed its total.
        Assert.Equal(0, counter.Call<int>("total"));
    }

    [Fact]
    public void The_engine_player_gives_the_activity_that_plug_ins_are_built_with()
    {
        using var w = new TestWorld();
        var bridge = new JavaBridge(w.World);
        EnginePlayer.Register(bridge);

        var activity = bridge.GetStatic<JavaObject>("zerlith.engine.GamePlayer", "currentActivity");

        // A second read must give the same object, not a new one with equal content.
        Assert.Same(activity, bridge.GetStatic<JavaObject>("zerlith.engine.GamePlayer", "currentActivity"));
        Assert.Throws<JavaException>(() => bridge.GetStatic<string>("zerlith.engine.GamePlayer", "currentActivity"));
    }

    [Fact]
    public void Callbacks_run_on_a_worker_thread_of_the_world_when_due_on_its_clock_earliest_first()
    {
        using var w = new TestWorld();
        var bridge = WithCounter(w);
        int main = Environment.CurrentManagedThreadId;
        var seen = new List<(string What, bool OnWorker, World World)>();
        // Notes are written from a worker thread, hence the lock. World.Current is read inside the
        // callback to show that the worker runs within this world.
        void Note(string what) { lock (seen) seen.Add((what, Environment.CurrentManagedThreadId != main, World.Current)); }

        bridge.PostCallback(TimeSpan.FromSeconds(2), () => Note("late"));
        // The chained callback is posted with no delay while the first one runs. It is due at
        // once, yet comes after "second", which was already waiting, and still runs within the
        // same step.
        bridge.PostCallback(TimeSpan.FromSeconds(1), () => { Note("first"); bridge.PostCallback(TimeSpan.Zero, () => Note("chained")); });
        bridge.PostCallback(TimeSpan.FromSeconds(1), () => Note("second"));
        // Five steps without advancing the clock: frames alone bring no callback due.
        w.Step(5);
        Assert.Empty(seen);

        w.Clock.Advance(TimeSpan.FromSeconds(1));
        w.Step();
        Assert.Equal(["first", "second", "chained"], seen.Select(s => s.What));
        Assert.All(seen, s => Assert.True(s.OnWorker && s.World == w.World));

        w.Clock.Advance(TimeSpan.FromSeconds(1));
        // "late" is now due at two seconds, but a paused world's step does not pump the bridge, so
        // the count stays at 3. The direct Pump below runs it despite the pause.
        w.World.SetPaused(true);
        w.Step();
        Assert.Equal(3, seen.Count);
        bridge.Pump();
        Assert.Equal("late", seen[^1].What);
        Assert.False(bridge.HasPending);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_pump_goes_on()
    {
        var lines = new List<string>();
        using var world = new World(new WorldOptions { LogSink = lines.Add });
        var bridge = new JavaBridge(world);
        bool after = false;

        bridge.PostCallback(TimeSpan.Zero, () => throw new InvalidOperationException("listener broke"));
        bridge.PostCallback(TimeSpan.Zero, () => after = true);
        // The bridge was not added to this world as a system, so it is pumped by hand. The
        // throwing callback was posted first, so the second one runs only if the pump survives it.
        bridge.Pump();

        Assert.True(after);
        Assert.Equal(1, world.Log.Exceptions);
        Assert.Contains(lines, l => l.Contains("listener broke"));
    }

    sealed class Receiver : Component
    {
        public readonly List<string> Got = new();
        public readonly HashSet<int> Threads = new();
        public void onCountry(string code)
        {
            // The name is recorded at delivery, which shows what the object was called when the
            // message arrived.
            Got.Add($"{Name}:{code}");
            Threads.Add(Environment.CurrentManagedThreadId);
        }
    }

    [Fact]
    public void A_message_finds_its_object_by_its_current_name_on_the_main_thread_and_a_missing_one_is_one_line()
    {
        using var w = new TestWorld();
        var bridge = WithCounter(w);
        var go = new GameObject("GameHelper(Clone)");
        var receiver = go.Add<Receiver>();
        var second = go.Add<Receiver>();

        // Posted while the object still has its old name, but run only in the step below, after
        // the rename, so it finds its target. It is also the one message sent from a worker
        // thread.
        bridge.PostCallback(TimeSpan.Zero, () => bridge.SendMessage("GameHelper", "onCountry", "vn"));
        go.Name = "GameHelper";
        bridge.SendMessage("GameHelper", "onCountry", "de");
        bridge.SendMessage("GameHelper(Clone)", "onCountry", "fr");
        bridge.SendMessage("GameHelper", "onLanguage", "en");
        w.Step();

        Assert.Equal(["GameHelper:de", "GameHelper:vn"], receiver.Got);
        // Both components of the same type on the object receive each message.
        Assert.Equal(receiver.Got, second.Got);
        // A single thread id, the test's own: even the message sent from the worker was delivered
        // on the main thread.
        Assert.Equal([Environment.CurrentManagedThreadId], receiver.Threads);
        // One line for the old name, which no object has any more, and one for onLanguage, which
        // no component declares.
        Assert.Equal(2, w.Lines.Count(l => l.Contains("SendMessage")));
    }

    sealed class Listener() : JavaProxy("test.IListener")
    {
        public readonly List<string> Heard = new();
        /// <summary>
        /// The two onPaid overloads share a name, so Invoke has to choose by the arguments: three
        /// values lead here, a lone string to the other.
        /// </summary>
        public void onPaid(int precision, string currency, long micros) => Heard.Add($"{precision} {currency} {micros}");
        public void onPaid(string error) => Heard.Add($"error {error}");
        public bool onAsk() => true;
    }

    [Fact]
    public void A_proxy_runs_its_method_of_the_same_name_whose_parameters_take_the_arguments()
    {
        var listener = new Listener();

        listener.Invoke("onPaid", 1, "USD", 2500L);
        listener.Invoke("onPaid", "timeout");

        Assert.Equal(["1 USD 2500", "error timeout"], listener.Heard);
        Assert.Equal(true, listener.Invoke("onAsk"));
        // The int 2500 is not widened to the long that micros declares, and below 1.0 is not taken
        // for an int.
        Assert.Throws<JavaException>(() => listener.Invoke("onPaid", 1, "USD", 2500));
        Assert.Throws<JavaException>(() => listener.Invoke("onPaid", 1.0, "USD", 2500L));
        Assert.Throws<JavaException>(() => listener.Invoke("onLoaded"));
        // Invoke is a public method the listener inherits from JavaProxy; it must not be reachable
        // by name as if it were a listener method.
        Assert.Throws<JavaException>(() => listener.Invoke("Invoke", "onAsk"));
    }
}
