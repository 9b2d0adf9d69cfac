namespace Zerlith.Engine;

/// <summary>A named state: its clip, its speed, its transitions and the behaviours told when it is entered.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip, float speed)
{
    public string Name { get; } = name;
    public AnimationClip? Clip { get; } = clip;
    public float Speed { get; } = speed;
    public List<StateTransition> Transitions { get; } = new();
    public List<StateBehaviour> Behaviours { get; } = new();

    /// <summary>Cross-fades to <paramref name="target"/> over <paramref name="duration"/> seconds once the condition holds.</summary>
    public AnimatorState To(string target, Func<Animator, bool> when, float duration = 0.1f)
    {
        Transitions.Add(new StateTransition(target, when, duration, null));
        return this;
    }

    /// <summary>Cross-fades to <paramref name="target"/> when the clip has played through (or at <paramref name="exitTime"/>, normalised).</summary>
    public AnimatorState Then(string target, float duration = 0.1f, float exitTime = 1, Func<Animator, bool>? when = null)
    {
        Transitions.Add(new StateTransition(target, when, duration, exitTime));
        return this;
    }

    public AnimatorState With(StateBehaviour behaviour)
    {
        Behaviours.Add(behaviour);
        return this;
    }

    public override string ToString() => Name;
}

/// <summary>A move from one state to another: its condition, its fade in seconds, and an exit time if it waits for one.</summary>
public sealed record StateTransition(string Target, Func<Animator, bool>? When, float Duration, float? ExitTime);

/// <summary>
/// Told when the animator enters or leaves the state it is attached to. One instance serves every copy of a figure,
/// so it keeps its state in the animator, not in itself.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, int layer) { }
    public virtual void OnStateExit(Animator animator, int layer) { }
}
