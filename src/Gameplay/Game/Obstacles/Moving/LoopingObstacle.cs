using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Obstacles.Moving;

/// <summary>
/// An obstacle that moves in an endless cycle of phases. Each member lists its phases in <see cref="Cycle"/>, and
/// any phases that come only once before it in <see cref="Opening"/>; a phase's target is worked out from where the
/// object stands when the phase before it ends. The cycle runs from start-up until the level is rebuilt.
/// </summary>
/// <remarks>
/// Every cycle ends where it began, so the phases built in the first round serve every later one: from the second
/// round on they are replayed, and a running obstacle allocates nothing.
/// </remarks>
public abstract class LoopingObstacle : Obstacle_Trigger_Interface
{
    readonly List<Tween> round = new();
    IEnumerator<Tween>? building;
    bool opening;
    int playing = -1;
    Tween? current;
    Action? next;

    /// <summary>Whether the cycle begins at start-up; a button-driven trap waits for its button.</summary>
    protected virtual bool StartsAtOnce => true;

    /// <summary>Whether the cycle has begun; it begins only once, however often it is asked to.</summary>
    public bool IsRunning { get; private set; }

    protected virtual IEnumerable<Tween> Opening() => [];
    protected abstract IEnumerable<Tween> Cycle();

    protected override void OnStart()
    {
        if (StartsAtOnce) Begin();
    }

    /// <summary>Starts the cycle. A cycle that already runs is left alone: a second one would add its moves to the first and drift.</summary>
    protected void Begin()
    {
        if (IsRunning) return;
        IsRunning = true;
        next = Next;
        building = Opening().GetEnumerator();
        opening = true;
        Next();
    }

    void Next()
    {
        if (!IsAlive) return;
        // The phase that just ended ran a little past its end inside its last frame; the next one is owed that time.
        float owed = current?.Overshoot ?? 0;
        current = building != null ? Build() : Replay();
        if (current == null) return;
        current.Advance(owed);
    }

    Tween? Build()
    {
        while (building != null)
        {
            if (building.MoveNext())
            {
                var phase = building.Current;
                if (!opening) round.Add(phase);
                phase.OnComplete(next!);
                return phase;
            }
            building.Dispose();
            building = opening ? Cycle().GetEnumerator() : null;
            opening = false;
        }
        return Replay();
    }

    Tween? Replay()
    {
        if (round.Count == 0) return null;
        playing = (playing + 1) % round.Count;
        var phase = round[playing];
        phase.Replay();
        return phase;
    }

    /// <summary>A turn about z by <paramref name="degrees"/> from the current world angles, the shortest way unless <paramref name="beyond360"/>.</summary>
    protected Tween Roll(float degrees, float duration, Ease ease, bool beyond360 = false) =>
        Transform.RotateTo(Transform.EulerAngles + new Vector3(0, 0, degrees), duration, beyond360 ? RotateMode.Beyond360 : RotateMode.Shortest).SetEase(ease);

    /// <summary>A turn to fixed local angles.</summary>
    protected Tween TurnLocal(Vector3 euler, float duration, Ease ease) => Transform.LocalRotateTo(euler, duration).SetEase(ease);

    /// <summary>A turn of a part to fixed world angles.</summary>
    protected static Tween TurnWorld(Transform part, Vector3 euler, float duration, Ease ease) => part.RotateTo(euler, duration).SetEase(ease);

    protected Tween SlideLocalX(float by, float duration, Ease ease) => Transform.LocalMoveX(Transform.LocalPosition.X + by, duration).SetEase(ease);
    protected Tween SlideLocalY(float by, float duration, Ease ease) => Transform.LocalMoveY(Transform.LocalPosition.Y + by, duration).SetEase(ease);
    protected Tween SlideLocalZ(float by, float duration, Ease ease) => Transform.LocalMoveZ(Transform.LocalPosition.Z + by, duration).SetEase(ease);
    protected Tween SlideX(float by, float duration, Ease ease) => Transform.MoveX(Transform.Position.X + by, duration).SetEase(ease);
    protected Tween SlideY(float by, float duration, Ease ease) => Transform.MoveY(Transform.Position.Y + by, duration).SetEase(ease);

    protected Tween ScaleTo(Vector3 to, float duration, Ease ease = Ease.OutQuad) => Transform.ScaleTo(to, duration).SetEase(ease);
    protected Tween ScaleXTo(float x, float duration, Ease ease) =>
        Transform.ScaleTo(new Vector3(x, Transform.LocalScale.Y, Transform.LocalScale.Z), duration).SetEase(ease);

    /// <summary>One phase of two moves that start together; the phase lasts as long as the longer.</summary>
    protected Tween Together(Tween lead, Tween beside) => Tweens.Sequence(Transform).Append(lead).Join(beside);

    /// <summary>A pause as a phase of its own.</summary>
    protected Tween Rest(float seconds) => Tweens.Wait(seconds, Transform);
}
