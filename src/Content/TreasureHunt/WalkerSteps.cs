using Zerlith.Engine;
using Zerlith.Gameplay.FindTreasure;
using Zerlith.Gameplay.Game.Audio;

namespace Zerlith.Content.TreasureHunt;

/// <summary>A soft footstep at every tile the walker reaches, and a little hop of joy at the end of its walk.</summary>
public sealed class WalkerSteps : Component
{
    public PlayerObj walker = null!;

    protected override void OnCreate() => walker.Arrived += Stepped;

    protected override void OnDestroyed() => walker.Arrived -= Stepped;

    void Stepped(Node node)
    {
        AudioManager.Instance?.PlayOneShot(Clips.HuntStep, 0.6f);
        if (!walker.isInteracting && walker.animator != null && walker.animator.HasState(1, "Jump")) walker.animator.Play("Jump", 1);
    }
}
