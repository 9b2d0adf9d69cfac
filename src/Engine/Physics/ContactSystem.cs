namespace Zerlith.Engine;

/// <summary>
/// Moves the debris bodies, then finds which colliders began or ceased to overlap and tells both sides.
/// Only pairs where a side moved are tested: two pieces of a level that overlap where they stand never touch.
/// Overlaps are remembered, so each one is reported once on entry and once on exit.
/// </summary>
public sealed partial class ContactSystem : IFrameSystem
{
    const float CellSize = 4f;

    World world = null!;
    readonly List<Collider> colliders = new();
    readonly List<Rigidbody> bodies = new();
    readonly LayeredGrid grid = new(CellSize);
    readonly Dictionary<ulong, Overlap> overlaps = new();
    readonly List<int> candidates = new();
    readonly List<ulong> ended = new();
    readonly List<ContactEvent> events = new();
    bool compact;
    int nextId = 1;
    int frame;
    int stamp;

    public FramePhase Phase => FramePhase.Contacts;

    /// <summary>Narrow-phase pair tests of the last step, to show that a crowd never tests itself pair by pair.</summary>
    public int PairTests { get; private set; }

    /// <summary>Overlaps remembered now.</summary>
    public int OverlapCount => overlaps.Count;

    public void Attach(World world)
    {
        this.world = world;
        world.System<PoolReturns>().OnReturned += Forget;
    }

    internal IReadOnlyList<Collider> Colliders => colliders;

    internal void Add(Collider c)
    {
        if (c.Live) return;
        if (c.Id == 0) c.Id = nextId++;
        c.Live = true;
        c.Fresh = true;
        c.Dynamic = c.AttachedBody != null || c.GetComponentInParent<NavAgent>() != null;
        c.Settle();
        // Switched off and on again within a frame, it is still listed until the list is compacted: listing it
        // twice would step its movement twice a frame, and the second look would always find it standing still.
        if (!c.Listed) colliders.Add(c);
        c.Listed = true;
    }

    /// <summary>A collider switched off forgets its overlaps silently; switched on again, it reports them anew.</summary>
    internal void Remove(Collider c)
    {
        if (!c.Live) return;
        c.Live = false;
        compact = true;
        if (c.Overlaps == 0) return;
        foreach (var (key, o) in overlaps)
            if (o.A == c || o.B == c) ended.Add(key);
        foreach (var key in ended) Drop(key);
        ended.Clear();
    }

    readonly List<Collider> returning = new();

    void Forget(GameObject returned)
    {
        returned.GetComponentsInChildren(returning, includeInactive: true);
        foreach (var c in returning) Remove(c);
        returning.Clear();
    }

    internal void Add(Rigidbody body) { if (!bodies.Contains(body)) bodies.Add(body); }
    internal void Remove(Rigidbody body) => bodies.Remove(body);

    public void Step(World world)
    {
        float dt = world.Time.DeltaTime;
        for (int i = 0; i < bodies.Count; i++) bodies[i].Integrate(dt);
        if (compact) { colliders.RemoveAll(static c => !(c.Listed = c.Live)); compact = false; }
        frame++;
        PairTests = 0;
        Detect();
        Dispatch();
    }

    void Detect()
    {
        grid.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.Moved = c.TakeMovement() && !c.Fresh;
            if (c.Moved) c.Dynamic = true;
            grid.Insert(i, c.GameObject.Layer, c.Shape.Min, c.Shape.Max);
        }
        var layers = world.Slot<Layers>();
        for (int i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            if (!a.Moved && !a.Fresh) continue;
            stamp++;
            candidates.Clear();
            grid.Query(a.Shape.Min, a.Shape.Max, layers.Mask(a.GameObject.Layer), candidates);
            foreach (int j in candidates)
            {
                var b = colliders[j];
                if (b.Stamp == stamp || j == i) continue;
                b.Stamp = stamp;
                // A pair of two movers is tested once, from the side earlier in the list.
                if ((b.Moved || b.Fresh) && j < i) continue;
                if (!a.Moved && !b.Moved && !a.Dynamic && !b.Dynamic) continue;
                if (a.GameObject == b.GameObject || (a.AttachedBody != null && a.AttachedBody == b.AttachedBody)) continue;
                if (!layers.Touch(a.GameObject.Layer, b.GameObject.Layer)) continue;
                PairTests++;
                if (!WorldShape.Overlap(a.Shape, b.Shape)) continue;
                ulong key = Key(a, b);
                if (overlaps.TryGetValue(key, out var o)) { o.Seen = frame; overlaps[key] = o; continue; }
                bool trigger = a.IsTrigger || b.IsTrigger;
                var (first, second) = a.Id < b.Id ? (a, b) : (b, a);
                overlaps[key] = new Overlap(first, second, trigger, frame);
                first.Overlaps++; second.Overlaps++;
                events.Add(new ContactEvent(first, second, trigger, Enter: true));
            }
        }
        foreach (var (key, o) in overlaps)
            if (o.Seen != frame && (o.A.Moved || o.B.Moved || o.A.Fresh || o.B.Fresh))
            {
                ended.Add(key);
                events.Add(new ContactEvent(o.A, o.B, o.Trigger, Enter: false));
            }
        foreach (var key in ended) Drop(key);
        ended.Clear();
        for (int i = 0; i < colliders.Count; i++) colliders[i].Fresh = false;
    }

    void Drop(ulong key)
    {
        if (!overlaps.Remove(key, out var o)) return;
        o.A.Overlaps--; o.B.Overlaps--;
    }

    static ulong Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((ulong)(uint)a.Id << 32) | (uint)b.Id : ((ulong)(uint)b.Id << 32) | (uint)a.Id;

    record struct Overlap(Collider A, Collider B, bool Trigger, int Seen);
}
