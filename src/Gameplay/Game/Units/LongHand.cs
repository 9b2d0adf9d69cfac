using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Units.Weapons;

namespace Zerlith.Gameplay.Game.Units;

/// <summary>A board unit that hits by stretching its arms out to the target, with no weapon.</summary>
public sealed class LongHand : AIAnimator
{
    public const string Attack = "Attack";
    public const float StretchTime = 0.5f;
    public const float ReachWithoutTarget = 0.5f;

    public Transform[] hand = [];
    public AudioClip? activeSound;

    public override void PlayAttackAnimation()
    {
        animator.CrossFade(Attack, AttackTransition, 1);
        if (activeSound != null) AudioManager.Instance?.PlayOneShot(activeSound, 1);
        float stretch = target.Exists()
            ? Vector3.Distance(controller.Transform.Position, target!.Transform.Position) / 2
            : ReachWithoutTarget;
        foreach (var arm in hand)
        {
            arm.GameObject.SetActive(true);
            arm.ScaleTo(new Vector3(1, stretch, 1), StretchTime);
        }
        Invoke(ScaleBack, StretchTime);
    }

    void ScaleBack()
    {
        // The arms land half a second after they set out: by then the target may have fallen or the battle ended.
        Strike.Land(target, Strike.Of(controller));
        foreach (var arm in hand)
            arm.ScaleTo(Vector3.One, StretchTime).OnComplete(() => arm.GameObject.SetActive(false));
    }

    public override void DeactiveCharacter()
    {
        base.DeactiveCharacter();
        foreach (var arm in hand) arm.GameObject.SetActive(false);
    }
}
