using System.Numerics;
using Zerlith.Content.Units;
using Zerlith.Engine;
using Zerlith.Gameplay.FindTreasure;
using Zerlith.Gameplay.Game.Audio;

namespace Zerlith.Content.TreasureHunt;

/// <summary>
/// How an object of the hunt answers the walker's touch: a potion or heart hops, spins and sparkles; an imp flinches
/// and hops back to the edge of its tile while the walker stands on it. A puff and a sound mark each touch.
/// </summary>
public sealed class TouchReaction : Component
{
    public const float HopTime = 0.45f, HopHeight = 0.9f, RecoilTime = 0.25f, Recoil = 0.85f, RecoilHop = 0.5f;
    const int HurtLayer = 2;

    public ObjOnMap obj = null!;
    /// <summary>The drawn part that moves; the object itself stays on its cell.</summary>
    public Transform body = null!;
    public Template puff = null!;
    public string clip = Clips.CollectItem;
    public Animator? animator;
    public bool isMob;

    PlayerObj? standing;

    protected override void OnCreate() => obj.Interacted += Touched;

    protected override void OnDestroyed() => obj.Interacted -= Touched;

    void Touched(PlayerObj walker)
    {
        AudioManager.Instance?.PlayOneShot(clip, 0.8f);
        var at = Transform.Position + new Vector3(0, 0.8f, 0);
        var burst = puff.Instantiate(null, at, Quaternion.Identity);
        foreach (var fx in burst.GetComponentsInChildren<ParticleEffect>()) fx.Play(withChildren: false);
        burst.Transform.LocalScale = new Vector3(0.8f);
        Invoke(burst.Destroy, 1.5f);
        if (isMob) Strike(walker);
        else Hop();
    }

    void Hop()
    {
        Tweens.Kill(body);
        body.LocalPosition = Vector3.Zero;
        body.LocalRotation = Quaternion.Identity;
        body.LocalJumpTo(Vector3.Zero, HopHeight, 1, HopTime);
        body.LocalRotateTo(new Vector3(0, 360, 0), HopTime, RotateMode.Beyond360);
    }

    void Strike(PlayerObj walker)
    {
        animator?.Play(UnitAnimations.Flinch, HurtLayer);
        var away = (Transform.Position - walker.Transform.Position).Flat();
        if (away.LengthSquared() < 1e-6f) away = -walker.Transform.Forward.Flat();
        if (away.LengthSquared() < 1e-6f) away = Vector3.UnitZ;
        var back = Vector3.Transform(Vector3.Normalize(away) * Recoil, Quaternion.Inverse(Transform.Rotation));
        Tweens.Kill(body);
        body.LocalJumpTo(back, RecoilHop, 1, RecoilTime);
        standing = walker;
    }

    protected override void OnUpdate()
    {
        // Back to the middle of its tile once the walker has walked on.
        if (standing == null || standing.currentNodeStand == GetComponentInParent<Node>()) return;
        standing = null;
        body.LocalMoveTo(Vector3.Zero, RecoilTime * 2);
    }
}
