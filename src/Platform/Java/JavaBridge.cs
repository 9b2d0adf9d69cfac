using System.Collections.Concurrent;
using System.Reflection;
using Zerlith.Engine;

namespace Zerlith.Platform.Java;

/// <summary>
/// The platform's Java bridge, one per world: classes found by their Java name, objects made and called by
/// method name with checked argument types, and the two ways the Java side talks back: listener callbacks on a
/// worker thread and messages to named scene objects on the main thread. On a desktop every class is answered by
/// a registered stand-in; a class that nobody registered is a device without that plug-in.
/// </summary>
/// <remarks>
/// Callbacks keep their due time on the world's wall clock and run when <see cref="Pump"/> reaches them, each on
/// a worker thread that the pump waits for, so the same seed gives the same run. The bridge pumps at the start of
/// every frame; while the world is paused no frames run, and the loop that drives the world pumps it itself.
/// </remarks>
public sealed class JavaBridge : IFrameSystem
{
    /// <summary>How long a pump waits for one callback before it calls it stuck.</summary>
    public static readonly TimeSpan CallbackPatience = TimeSpan.FromSeconds(10);

    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Receivers = new();

    readonly Dictionary<string, JavaClass> classes = new(StringComparer.Ordinal);
    readonly List<Pending> pending = new();
    readonly World world;
    long posted;
    bool pumping;

    readonly record struct Pending(DateTimeOffset Due, long Order, Action Work, bool OnWorker);

    public JavaBridge(World world) => this.world = world;

    public static JavaBridge Of(World world) => world.Services.Get<JavaBridge>();

    public FramePhase Phase => FramePhase.Pointer;

    public void Step(World world) => Pump();

    public void Register(JavaClass javaClass)
    {
        lock (classes) classes[javaClass.Name] = javaClass;
    }

    /// <summary>The class of that name, or none (as a missing class on a device).</summary>
    public JavaClass? FindClass(string name)
    {
        lock (classes) return classes.GetValueOrDefault(name);
    }

    JavaClass Class(string name) => FindClass(name) ?? throw new JavaException($"class {name} not found");

    /// <summary>A new object; <see cref="JavaException"/> when the class is missing or no constructor takes these arguments.</summary>
    public JavaObject New(string className, params object?[] args) => Class(className).New(args);

    public object? CallStatic(string className, string method, params object?[] args) => Class(className).CallStatic(method, args).Result;

    /// <summary>A static field's value; <see cref="JavaException"/> when the class or field is missing or of another type.</summary>
    public T GetStatic<T>(string className, string field)
    {
        var c = Class(className);
        return c.StaticFields.TryGetValue(field, out var v) && v is T typed ? typed
            : throw new JavaException($"no static {typeof(T).Name} {field} on {className}");
    }

    /// <summary>A static int field; <see cref="JavaException"/> when the class or field is missing or not an int.</summary>
    public int GetStaticInt(string className, string field) => GetStatic<int>(className, field);

    /// <summary>Called by the Java side: runs <paramref name="callback"/> on a worker thread, <paramref name="delay"/> from now on the world's clock.</summary>
    public void PostCallback(TimeSpan delay, Action callback) => Post(delay, callback, onWorker: true);

    /// <summary>
    /// Called by the Java side: runs <paramref name="callback"/> on a worker thread at once and waits for it, as a
    /// plug-in does that answers from its own thread while the game's frame is still running.
    /// </summary>
    public void CallbackNow(Action callback) => RunOnWorker(callback);

    /// <summary>
    /// Called by the Java side: a message to a named scene object, delivered on the main thread to the public
    /// method of that name, taking one string, of each of its components; found by the object's name at delivery.
    /// </summary>
    public void SendMessage(string objectName, string method, string message) =>
        Post(TimeSpan.Zero, () => Deliver(objectName, method, message), onWorker: false);

    void Post(TimeSpan delay, Action work, bool onWorker)
    {
        var due = world.Time.Wall.GetUtcNow() + (delay < TimeSpan.Zero ? TimeSpan.Zero : delay);
        lock (pending) pending.Add(new Pending(due, posted++, work, onWorker));
    }

    /// <summary>Whether anything waits, due or not.</summary>
    public bool HasPending
    {
        get { lock (pending) return pending.Count > 0; }
    }

    /// <summary>
    /// Runs, on the main thread, everything whose time has come, earliest first and in posting order; what those
    /// post for now runs in the same pump.
    /// </summary>
    public void Pump()
    {
        if (pumping) return;
        pumping = true;
        try
        {
            while (TakeDue(world.Time.Wall.GetUtcNow()) is { } next)
            {
                if (next.OnWorker) RunOnWorker(next.Work);
                else
                {
                    try { next.Work(); }
                    catch (Exception e) { world.Log.Exception(e, "message from the Java side"); }
                }
            }
        }
        finally { pumping = false; }
    }

    Pending? TakeDue(DateTimeOffset now)
    {
        lock (pending)
        {
            int best = -1;
            for (int i = 0; i < pending.Count; i++)
            {
                var p = pending[i];
                if (p.Due > now) continue;
                if (best < 0 || p.Due < pending[best].Due || (p.Due == pending[best].Due && p.Order < pending[best].Order)) best = i;
            }
            if (best < 0) return null;
            var taken = pending[best];
            pending.RemoveAt(best);
            return taken;
        }
    }

    void RunOnWorker(Action work)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            world.Enter();
            try { work(); }
            catch (Exception e) { failure = e; }
        }) { IsBackground = true, Name = "Java callback" };
        thread.Start();
        if (!thread.Join(CallbackPatience)) world.Log.Error("a Java callback did not finish in time");
        else if (failure != null) world.Log.Exception(failure, "Java callback");
    }

    void Deliver(string objectName, string method, string message)
    {
        var target = world.FindObject(objectName);
        if (target == null)
        {
            world.Log.Warn($"SendMessage {objectName}.{method}: no object of that name");
            return;
        }
        // Every component of the object that has the method hears the message, in the order they were added.
        bool heard = false;
        foreach (var c in target.Components.ToArray())
        {
            if (!c.IsAlive) continue;
            var receiver = Receivers.GetOrAdd((c.GetType(), method), static key => Receiver(key.Item1, key.Item2));
            if (receiver == null) continue;
            heard = true;
            try { receiver.Invoke(c, [message]); }
            catch (TargetInvocationException e) when (e.InnerException != null) { world.Log.Exception(e.InnerException, $"{method} on {objectName}"); }
        }
        if (!heard) world.Log.Warn($"SendMessage {objectName}.{method}: no component has {method}(string)");
    }

    static MethodInfo? Receiver(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, [typeof(string)]);
}
