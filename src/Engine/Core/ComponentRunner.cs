namespace Zerlith.Engine;

/// <summary>
/// A frame system that advances each of its registered components once a frame while it is active. The frame
/// walks a copy, since an advance (an animation event, a finished effect) may switch components on or off, and
/// one component's exception is logged without stopping the others.
/// </summary>
public abstract class ComponentRunner<T> : IFrameSystem where T : Component
{
    readonly List<T> members = new();
    readonly List<T> stepping = new();

    public abstract FramePhase Phase { get; }

    internal void Add(T member) { if (!members.Contains(member)) members.Add(member); }
    internal void Remove(T member) => members.Remove(member);

    protected abstract void Advance(T member, float dt);

    public void Step(World world)
    {
        float dt = world.Time.DeltaTime;
        stepping.Clear();
        stepping.AddRange(members);
        foreach (var member in stepping)
        {
            if (!member.IsActiveAndEnabled) continue;
            try { Advance(member, dt); }
            catch (Exception e) { world.Log.Exception(e, $"{member.GetType().Name} on {member.GameObject.Name}"); }
        }
    }
}
