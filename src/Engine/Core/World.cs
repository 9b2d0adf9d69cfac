using System.Diagnostics.CodeAnalysis;

namespace Zerlith.Engine;

/// <summary>
/// One run of the application: its scene, clock, random numbers, services and every piece of state
/// that the game reaches through a static member. Two worlds in one process never see each other.
/// </summary>
public sealed partial class World : IDisposable
{
    static readonly AsyncLocal<World?> current = new();

    /// <summary>The world running on this thread of control (the door behind every static member).</summary>
    public static World Current => current.Value ?? throw new InvalidOperationException("No world is running here.");

    public const int FramesPerSecond = 60;
    public const float FrameTime = 1f / FramesPerSecond;

    readonly Dictionary<Type, object> slots = new();
    readonly List<GameObject> roots = new();
    readonly List<Component> components = new();
    // Most components have no update of their own: the frame walks only those that do, in the order they came.
    readonly List<Component> updating = new();
    readonly List<Component> lateUpdating = new();
    List<Component> pendingStarts = new();
    List<Component> startBatch = new();
    readonly List<GameObject> pendingDestroy = new();
    int constructionDepth;
    readonly List<GameObject> constructed = new();
    bool disposed;

    public World(WorldOptions? options = null)
    {
        Options = options ?? new WorldOptions();
        Time = new Clock(Options.Clock ?? TimeProvider.System);
        Random = new GameRandom(Options.Seed);
        EffectsRandom = new GameRandom(Options.Seed * 7919 + 17);
        Log = new Log(Options.LogSink);
        Services = new Services();
        Resources = new Resources();
        Routines = new RoutineRunner(this);
        Render = new RenderSettings();
        Pointer = new Pointer();
        Enter();
        Pools = new Pools(this);
    }

    public WorldOptions Options { get; }
    public Clock Time { get; }
    /// <summary>Random numbers of the rules; the same seed gives the same run.</summary>
    public GameRandom Random { get; }
    /// <summary>Random numbers of looks only, so that effects never change an outcome.</summary>
    public GameRandom EffectsRandom { get; }
    public Log Log { get; }
    public Services Services { get; }
    public Resources Resources { get; }
    public Pools Pools { get; }
    public RenderSettings Render { get; }
    public Pointer Pointer { get; }
    internal RoutineRunner Routines { get; }

    /// <summary>Systems stepped by the frame in their fixed places (contacts, tweens, animation, UI).</summary>
    public IReadOnlyList<IFrameSystem> Systems => systems;
    readonly List<IFrameSystem> systems = new();

    /// <summary>Whether the application is paused (window minimised, a full-screen ad over it).</summary>
    public bool Paused { get; private set; }

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Set once the application has been asked to end; the loop that drives the world stops on it.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Why the application was asked to end, or none.</summary>
    public string? QuitReason { get; private set; }

    /// <summary>
    /// Asks the application to end, as a phone's application quits itself: no frame runs after this one, and the
    /// driving loop closes the window. Only the first request counts.
    /// </summary>
    public void Quit(string reason)
    {
        if (QuitRequested) return;
        QuitRequested = true;
        QuitReason = reason;
        Log.Info("engine: quit requested (" + reason + ")");
    }

    /// <summary>Makes this world the current one for the calling thread of control.</summary>
    public void Enter() => current.Value = this;

    /// <summary>State of one static door, one instance per world.</summary>
    public T Slot<T>() where T : class, new()
    {
        if (!slots.TryGetValue(typeof(T), out var value))
        {
            value = new T();
            slots[typeof(T)] = value;
        }
        return (T)value;
    }

    public T System<T>() where T : class, IFrameSystem, new()
    {
        foreach (var s in systems)
            if (s is T found) return found;
        var created = new T();
        AddSystem(created);
        return created;
    }

    public bool TryGetSystem<T>([NotNullWhen(true)] out T? system) where T : class, IFrameSystem
    {
        foreach (var s in systems)
            if (s is T found) { system = found; return true; }
        system = null;
        return false;
    }

    /// <summary>Adds a system after those of its phase already there, so systems of one phase keep the order they came in.</summary>
    public void AddSystem(IFrameSystem system)
    {
        int at = systems.Count;
        while (at > 0 && systems[at - 1].Phase > system.Phase) at--;
        systems.Insert(at, system);
        system.Attach(this);
    }

    /// <summary>Runs one frame of 1/60 s of game time (scaled by the time scale).</summary>
    public void Step()
    {
        Enter();
        if (Paused || QuitRequested) return;
        Time.Advance(FrameTime);

        RunPendingStarts();
        Pointer.BeginFrame();
        RunSystems(FramePhase.Pointer);
        RunSystems(FramePhase.Contacts);
        RunUpdates();
        RunSystems(FramePhase.AfterUpdates);
        Routines.Step();
        Pools.ReturnDue(Time.Time);
        RunSystems(FramePhase.Tweens);
        RunSystems(FramePhase.Animation);
        FlushDestroyed();
        RunSystems(FramePhase.EndOfFrame);
    }

    /// <summary>Runs whole frames for the given seconds of frame time.</summary>
    public void Run(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds * FramesPerSecond - 0.0001f);
        for (int i = 0; i < frames; i++) Step();
    }

    public void SetPaused(bool paused)
    {
        if (Paused == paused) return;
        Paused = paused;
        foreach (var c in components.ToArray())
            if (c.IsAlive) Guard(c, () => c.CallPause(paused));
        foreach (var s in systems) s.OnPause(paused);
    }

    void RunSystems(FramePhase phase)
    {
        // A system may be fetched (and so added) while another steps; the walk goes on from where the stepped one now stands.
        for (int i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            if (s.Phase != phase) continue;
            try { s.Step(this); }
            catch (Exception e) { Log.Exception(e, s.GetType().Name); }
            i = systems.IndexOf(s);
        }
    }

    void RunPendingStarts()
    {
        if (pendingStarts.Count == 0) return;
        // The two lists swap, so that starts queued by a start wait for the next frame and nothing is copied.
        var batch = pendingStarts;
        pendingStarts = startBatch;
        startBatch = batch;
        for (int i = 0; i < batch.Count; i++)
        {
            var c = batch[i];
            if (!c.IsAlive || c.Started) continue;
            if (!c.GameObject.ActiveInHierarchy) { c.StartQueued = false; continue; }
            c.Started = true;
            try { c.CallStart(); }
            catch (Exception e) { Log.Exception(e, $"{c.GetType().Name} on {c.GameObject.Name}"); }
        }
        batch.Clear();
    }

    // The updates call each component straight, not through a delegate: a crowd has thousands of components,
    // and a delegate made for each of them twice a frame was most of what a frame allocated.
    void RunUpdates()
    {
        int count = updating.Count;
        for (int i = 0; i < count; i++)
        {
            var c = updating[i];
            if (!c.Started || !c.Enabled || !c.IsAlive || !c.GameObject.ActiveInHierarchy) continue;
            try { c.CallUpdate(); }
            catch (Exception e) { Log.Exception(e, $"{c.GetType().Name} on {c.GameObject.Name}"); }
        }
        count = lateUpdating.Count;
        for (int i = 0; i < count; i++)
        {
            var c = lateUpdating[i];
            if (!c.Started || !c.Enabled || !c.IsAlive || !c.GameObject.ActiveInHierarchy) continue;
            try { c.CallLateUpdate(); }
            catch (Exception e) { Log.Exception(e, $"{c.GetType().Name} on {c.GameObject.Name}"); }
        }
    }

    internal void Guard(Component c, Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Exception(e, $"{c.GetType().Name} on {c.GameObject.Name}"); }
    }

    internal void Guard(Action action, string where)
    {
        try { action(); }
        catch (Exception e) { Log.Exception(e, where); }
    }

    internal void AddRoot(GameObject go) => roots.Add(go);
    // Pooled shots and imps come and go at the root; the newest are nearest the end, so the search starts there.
    internal void RemoveRoot(GameObject go)
    {
        int i = roots.LastIndexOf(go);
        if (i >= 0) roots.RemoveAt(i);
    }

    internal void Register(Component c)
    {
        components.Add(c);
        if (c.UpdateHooks.Update) updating.Add(c);
        if (c.UpdateHooks.LateUpdate) lateUpdating.Add(c);
    }

    internal void QueueStart(Component c)
    {
        if (c.StartQueued) return;
        c.StartQueued = true;
        pendingStarts.Add(c);
    }

    internal void QueueDestroy(GameObject go)
    {
        if (go.DestroyQueued) return;
        go.DestroyQueued = true;
        pendingDestroy.Add(go);
    }

    /// <summary>Objects built inside this scope get their first start-up callbacks when it closes.</summary>
    public ConstructionScope Construct() => new(this);

    internal bool Constructing => constructionDepth > 0;
    internal void Constructed(GameObject go) => constructed.Add(go);

    public readonly struct ConstructionScope : IDisposable
    {
        readonly World world;
        internal ConstructionScope(World world) { this.world = world; world.constructionDepth++; }
        public void Dispose()
        {
            if (--world.constructionDepth > 0) return;
            var built = world.constructed.ToArray();
            world.constructed.Clear();
            foreach (var go in built)
                if (go.IsAlive && go.ActiveInHierarchy) go.WakeTree();
        }
    }

    void FlushDestroyed()
    {
        if (pendingDestroy.Count == 0) return;
        var batch = pendingDestroy.ToArray();
        pendingDestroy.Clear();
        foreach (var go in batch) go.DestroyNow();
        components.RemoveAll(c => !c.IsAlive);
        updating.RemoveAll(c => !c.IsAlive);
        lateUpdating.RemoveAll(c => !c.IsAlive);
    }

    /// <summary>Every live component of type T in scene order, inactive ones included when asked.</summary>
    public IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in roots.ToArray())
            foreach (var c in root.GetComponentsInChildren<T>(includeInactive))
                yield return c;
    }

    public T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public GameObject? FindObject(string name)
    {
        foreach (var root in roots)
        {
            var found = root.FindInTree(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Count of live objects in the scene.</summary>
    public int ObjectCount
    {
        get
        {
            int n = 0;
            foreach (var r in roots) n += r.CountTree();
            return n;
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var s in systems) (s as IDisposable)?.Dispose();
        Services.Dispose();
        if (current.Value == this) current.Value = null;
    }
}

/// <summary>How a world is made: its seed, clock and log.</summary>
public sealed record WorldOptions
{
    public int Seed { get; init; } = 1;
    public TimeProvider? Clock { get; init; }
    public Action<string>? LogSink { get; init; }
    public bool Debug { get; init; }
}

/// <summary>Where a system runs within a frame.</summary>
public enum FramePhase
{
    Pointer = 0,
    Contacts = 1,
    AfterUpdates = 2,
    Tweens = 3,
    Animation = 4,
    EndOfFrame = 5,
}

/// <summary>A world-wide system stepped once a frame at its phase.</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }
    void Attach(World world) { }
    void Step(World world);
    void OnPause(bool paused) { }
}
