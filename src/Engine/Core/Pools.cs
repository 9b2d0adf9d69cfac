using System.Numerics;

namespace Zerlith.Engine;

/// <summary>The world's named object pools ("Character", "FX", "Projectile").</summary>
public sealed class Pools
{
    readonly World world;
    readonly Dictionary<string, Pool> pools = new();

    internal Pools(World world) => this.world = world;

    public Pool this[string name]
    {
        get
        {
            if (!pools.TryGetValue(name, out var pool))
                pools[name] = pool = new Pool(world, name);
            return pool;
        }
    }

    public IEnumerable<Pool> All => pools.Values;

    internal void ReturnDue(double now)
    {
        foreach (var pool in pools.Values) pool.ReturnDue(now);
    }
}

/// <summary>
/// Hands out copies of templates, activated, and takes them back deactivated under its own object.
/// A second return of the same object changes nothing.
/// </summary>
public sealed class Pool
{
    readonly World world;
    readonly Dictionary<Template, Stack<GameObject>> free = new();
    readonly Dictionary<GameObject, Template> origin = new();
    readonly HashSet<GameObject> lent = new();
    // Each lending of a member is numbered, so that a timed return meant for one lending never takes back the next.
    readonly Dictionary<GameObject, int> lendings = new();
    readonly List<(GameObject Member, int Lending, double Due)> timed = new();
    GameObject? holder;

    internal Pool(World world, string name)
    {
        this.world = world;
        Name = name;
    }

    public string Name { get; }

    /// <summary>The object under which returned members wait.</summary>
    public GameObject Holder => holder is { IsAlive: true } ? holder : holder = new GameObject(world, "Pool " + Name);

    public int Lent => lent.Count(g => g.IsAlive);
    public int Free => free.Values.Sum(s => s.Count(g => g.IsAlive));

    public GameObject Spawn(Template template, GameObject? parent = null) => Spawn(template, parent, Vector3.Zero, Quaternion.Identity, local: true);

    public GameObject Spawn(Template template, GameObject? parent, Vector3 position, Quaternion rotation, bool local = false)
    {
        if (free.TryGetValue(template, out var stack))
        {
            while (stack.Count > 0)
            {
                var go = stack.Pop();
                if (!go.IsAlive) { origin.Remove(go); continue; }
                go.Transform.SetParent(parent?.Transform, keepWorld: false);
                if (local) { go.Transform.LocalPosition = position; go.Transform.LocalRotation = rotation; }
                else { go.Transform.Position = position; go.Transform.Rotation = rotation; }
                lent.Add(go);
                lendings[go] = lendings.GetValueOrDefault(go) + 1;
                go.SetActive(true);
                return go;
            }
        }
        var made = template.Instantiate(parent, position, rotation, local);
        origin[made] = template;
        lent.Add(made);
        if (!made.ActiveSelf) made.SetActive(true);
        return made;
    }

    /// <summary>Takes a member back at once; a destroyed member or one already returned is ignored.</summary>
    public void Despawn(GameObject? go)
    {
        if (go == null || !go.IsAlive) { if (go != null) { lent.Remove(go); origin.Remove(go); lendings.Remove(go); } return; }
        if (!lent.Remove(go)) return;
        go.SetActive(false);
        go.Transform.SetParent(Holder.Transform, keepWorld: false);
        world.System<PoolReturns>().Returned(go);
        if (origin.TryGetValue(go, out var template))
        {
            if (!free.TryGetValue(template, out var stack)) free[template] = stack = new Stack<GameObject>();
            stack.Push(go);
        }
    }

    /// <summary>
    /// Takes a member back after <paramref name="seconds"/> of game time, unless it came back earlier; a member lent
    /// out again in the meantime stays out. Unlike a delayed call it makes nothing, so bursts can be timed freely.
    /// </summary>
    public void DespawnAfter(GameObject go, float seconds)
    {
        if (!IsLent(go)) return;
        timed.Add((go, lendings.GetValueOrDefault(go), world.Time.Time + Math.Max(0, seconds)));
    }

    internal void ReturnDue(double now)
    {
        for (int i = 0; i < timed.Count; i++)
        {
            var (member, lending, due) = timed[i];
            // The same tolerance as a delayed call's, so that a timed return lands in the frame a delayed call would.
            if (due > now + 1e-6) continue;
            timed.RemoveAt(i--);
            if (member.IsAlive && lendings.GetValueOrDefault(member) == lending) Despawn(member);
        }
    }

    public void Despawn(Component? c)
    {
        if (c != null && c.IsAlive) Despawn(c.GameObject);
    }

    public bool IsLent(GameObject go) => lent.Contains(go) && go.IsAlive;
}

/// <summary>Tells systems that keep per-object memory (contacts) that a pooled object came back.</summary>
public sealed class PoolReturns : IFrameSystem
{
    public FramePhase Phase => FramePhase.EndOfFrame;
    public event Action<GameObject>? OnReturned;
    internal void Returned(GameObject go) => OnReturned?.Invoke(go);
    public void Step(World world) { }
}
