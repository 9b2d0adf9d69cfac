using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Zerlith.Engine;

/// <summary>
/// A piece of behaviour on an object. Its first start-up callback (<see cref="OnCreate"/>) runs when it is first
/// active, with its fields filled in; the second (<see cref="OnStart"/>) once, before its first update.
/// </summary>
public abstract class Component
{
    GameObject? gameObject;
    bool enabled = true;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("The component is not on an object.");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public string Name => GameObject.Name;

    public bool IsAlive { get; private set; } = true;
    internal bool Created { get; private set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    internal bool HasRoutines { get; set; }
    bool awake;

    /// <summary>A disabled component gets no updates; its object still counts as active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!IsAlive || !Created || !GameObject.ActiveInHierarchy) return;
            Call(value ? Hook.Enabled : Hook.Disabled);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => IsAlive && enabled && GameObject.ActiveInHierarchy;

    internal void Bind(GameObject go) => gameObject = go;

    protected virtual void OnCreate() { }
    protected virtual void OnStart() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }
    protected virtual void OnApplicationPause(bool paused) { }

    internal void CallStart() => OnStart();

    enum Hook { Create, Enabled, Disabled, Destroyed }

    // The life-cycle callbacks are called straight rather than through a delegate: a pooled shot or imp wakes and
    // sleeps several times a second, and a delegate made for each callback was what its return and reuse allocated.
    void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: OnCreate(); break;
                case Hook.Enabled: OnEnabled(); break;
                case Hook.Disabled: OnDisabled(); break;
                default: OnDestroyed(); break;
            }
        }
        catch (Exception e) { World.Log.Exception(e, $"{GetType().Name} on {GameObject.Name}"); }
    }
    static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> overrides = new();

    /// <summary>Whether this kind of component has an update and a late update of its own: most have neither, and the frame skips them.</summary>
    internal (bool Update, bool LateUpdate) UpdateHooks { get; }

    protected Component() => UpdateHooks = overrides.GetOrAdd(GetType(), type => (Declares(type, nameof(OnUpdate)), Declares(type, nameof(OnLateUpdate))));

    static bool Declares(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    internal void CallUpdate() => OnUpdate();
    internal void CallLateUpdate() => OnLateUpdate();
    internal void CallPause(bool paused) => OnApplicationPause(paused);

    internal void Wake()
    {
        if (awake) return;
        awake = true;
        if (!Created)
        {
            Created = true;
            Call(Hook.Create);
            if (!IsAlive || !GameObject.ActiveInHierarchy) return;
        }
        if (enabled) Call(Hook.Enabled);
        if (!Started) World.QueueStart(this);
    }

    internal void Sleep()
    {
        if (!awake) return;
        awake = false;
        World.Routines.StopRoutines(this);
        if (enabled && Created) Call(Hook.Disabled);
    }

    internal void Destroyed()
    {
        if (!IsAlive) return;
        World.Routines.Forget(this);
        if (Created) Call(Hook.Destroyed);
        IsAlive = false;
    }

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsAlive) return;
        World.Routines.Forget(this);
        if (awake) Sleep();
        if (Created) Call(Hook.Destroyed);
        IsAlive = false;
        GameObject.RemoveComponent(this);
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a timed routine: it runs up to its first wait at once and ends with this object's activity.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => World.Routines.StopRoutines(this);

    /// <summary>Calls <paramref name="call"/> after a delay in game seconds; survives deactivation, not destruction.</summary>
    public void Invoke(Action call, float delay) => World.Routines.Later(this, call, delay);

    /// <summary>Cancels the delayed calls of the method with this name.</summary>
    public void CancelInvoke(string methodName) => World.Routines.Cancel(this, methodName);
    public void CancelInvoke() => World.Routines.Cancel(this, null);

    public override string ToString() => $"{GetType().Name} on {gameObject?.Name}";
}
