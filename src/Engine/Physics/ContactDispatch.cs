namespace Zerlith.Engine;

/// <summary>
/// The telling half of the contact step. Exits come before entries; within each, pairs come in the order in which
/// their colliders were created, and the older collider of a pair hears first. Each side hears only while both
/// colliders are still switched on, so a collider switched off by an earlier callback of the frame hears nothing.
/// </summary>
public sealed partial class ContactSystem
{
    readonly List<Component> listeners = new();
    static readonly Comparison<ContactEvent> Order = static (x, y) =>
        x.Enter != y.Enter ? x.Enter.CompareTo(y.Enter)
        : x.A.Id != y.A.Id ? x.A.Id.CompareTo(y.A.Id)
        : x.B.Id.CompareTo(y.B.Id);

    readonly record struct ContactEvent(Collider A, Collider B, bool Trigger, bool Enter);

    void Dispatch()
    {
        if (events.Count == 0) return;
        events.Sort(Order);
        foreach (var e in events)
        {
            if (e.Enter && !overlaps.ContainsKey(Key(e.A, e.B))) continue;
            Tell(e.A, e.B, e);
            Tell(e.B, e.A, e);
        }
        events.Clear();
    }

    void Tell(Collider self, Collider other, in ContactEvent e)
    {
        if (!self.Live || !other.Live) return;
        listeners.Clear();
        Collect(self.GameObject);
        var body = self.AttachedBody;
        if (body != null && body.IsAlive && body.GameObject != self.GameObject) Collect(body.GameObject);
        foreach (var c in listeners)
        {
            if (!c.IsActiveAndEnabled || !self.Live || !other.Live) continue;
            var l = (IContactListener)c;
            try
            {
                if (e.Trigger) { if (e.Enter) l.OnTriggerEnter(other); else l.OnTriggerExit(other); }
                else if (e.Enter) l.OnCollisionEnter(other);
                else l.OnCollisionExit(other);
            }
            catch (Exception ex) { world.Log.Exception(ex, $"{c.GetType().Name} on {c.GameObject.Name}"); }
        }
    }

    void Collect(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IContactListener) listeners.Add(components[i]);
    }
}
