using System.Buffers;

namespace Zerlith.Engine;

/// <summary>A named object of the scene: a transform, child objects and components.</summary>
public sealed class GameObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;

    /// <summary>Creates an object in the current world, under a parent or at the scene's root.</summary>
    public GameObject(string name, GameObject? parent = null, bool active = true)
        : this(World.Current, name, parent, active) { }

    public GameObject(World world, string name, GameObject? parent = null, bool active = true)
    {
        World = world;
        Name = name;
        activeSelf = active;
        Transform = new Transform(this);
        if (parent != null) Transform.SetParentRaw(parent.Transform);
        else world.AddRoot(this);
        if (world.Constructing) world.Constructed(this);
    }

    public World World { get; }
    public string Name { get; set; }
    public Transform Transform { get; }
    public int Layer { get; set; }
    public string Tag { get; set; } = "";
    public bool IsAlive { get; private set; } = true;
    internal bool DestroyQueued { get; set; }
    public IReadOnlyList<Component> Components => components;

    public GameObject? Parent => Transform.Parent?.GameObject;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and through every parent.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject.activeSelf) return false;
            return IsAlive;
        }
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active || !IsAlive) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = active;
        bool nowActive = ActiveInHierarchy;
        if (wasActive == nowActive) return;
        if (nowActive) { if (!World.Constructing) WakeTree(); }
        else SleepTree();
    }

    /// <summary>Adds a component; <paramref name="configure"/> fills its fields before its first start-up callback.</summary>
    public T Add<T>(Action<T>? configure = null) where T : Component, new()
    {
        var c = new T();
        c.Bind(this);
        components.Add(c);
        World.Register(c);
        configure?.Invoke(c);
        if (!World.Constructing && ActiveInHierarchy) c.Wake();
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && c.IsAlive) return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>Components of this object and its descendants, depth first in child order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;
    }

    /// <summary>Adds the components of this object and its descendants to a list the caller keeps and reuses.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class => Collect(this, into, includeInactive);

    static void Collect<T>(GameObject go, List<T> list, bool includeInactive) where T : class
    {
        if (!go.IsAlive || (!includeInactive && !go.activeSelf)) return;
        foreach (var c in go.components)
            if (c is T t && c.IsAlive) list.Add(t);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            Collect(children[i].GameObject, list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public GameObject? FindInTree(string name)
    {
        if (!IsAlive) return null;
        if (Name == name) return this;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.FindInTree(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The direct or deeper child at a path of names separated by '/'.</summary>
    public GameObject? Child(string path)
    {
        var t = Transform;
        foreach (var part in path.Split('/'))
        {
            t = t.Children.FirstOrDefault(c => c.GameObject.Name == part && c.GameObject.IsAlive)!;
            if (t == null) return null;
        }
        return t.GameObject;
    }

    internal int CountTree()
    {
        if (!IsAlive) return 0;
        int n = 1;
        foreach (var c in Transform.Children) n += c.GameObject.CountTree();
        return n;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsAlive) World.QueueDestroy(this);
    }

    /// <summary>Destroys the object and its children at once.</summary>
    public void DestroyImmediate() => DestroyNow();

    internal void DestroyNow()
    {
        if (!IsAlive) return;
        if (ActiveInHierarchy) SleepTree();
        DestroyTree();
        if (Transform.Parent != null) Transform.DetachRaw();
        else World.RemoveRoot(this);
    }

    void DestroyTree()
    {
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.DestroyTree();
        foreach (var c in components.ToArray())
            c.Destroyed();
        IsAlive = false;
    }

    // A callback may add or remove components and children while a tree wakes or sleeps, so each level walks a
    // copy; the copies are rented, since pooled objects wake and sleep many times a second.
    internal void WakeTree()
    {
        if (!IsAlive || !activeSelf) return;
        int n = components.Count;
        var own = ArrayPool<Component>.Shared.Rent(n);
        components.CopyTo(own);
        try
        {
            for (int i = 0; i < n; i++)
                if (own[i].IsAlive) own[i].Wake();
        }
        finally { ArrayPool<Component>.Shared.Return(own, clearArray: true); }
        var children = Transform.RentChildren(out n);
        try
        {
            for (int i = 0; i < n; i++) children[i].GameObject.WakeTree();
        }
        finally { ArrayPool<Transform>.Shared.Return(children, clearArray: true); }
    }

    // Called on an object that was active in the hierarchy; children that were inactive themselves already sleep.
    internal void SleepTree()
    {
        if (!IsAlive) return;
        int n = components.Count;
        var own = ArrayPool<Component>.Shared.Rent(n);
        components.CopyTo(own);
        try
        {
            for (int i = 0; i < n; i++)
                if (own[i].IsAlive) own[i].Sleep();
        }
        finally { ArrayPool<Component>.Shared.Return(own, clearArray: true); }
        var children = Transform.RentChildren(out n);
        try
        {
            for (int i = 0; i < n; i++)
                if (children[i].GameObject.activeSelf) children[i].GameObject.SleepTree();
        }
        finally { ArrayPool<Transform>.Shared.Return(children, clearArray: true); }
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    public override string ToString() => Name;
}

/// <summary>Tests that treat a destroyed object as none.</summary>
public static class Liveness
{
    public static bool Exists(this GameObject? go) => go != null && go.IsAlive;
    public static bool Exists(this Component? c) => c != null && c.IsAlive;

    /// <summary>The component, or none when it was destroyed.</summary>
    public static T? Alive<T>(this T? c) where T : Component => c != null && c.IsAlive ? c : null;
}
