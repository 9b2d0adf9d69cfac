using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;

namespace Zerlith.Gameplay.Game.Obstacles;

/// <summary>
/// A powder keg on a button: each runner that steps on it drops the two charges, makes the keg throb, and sets the
/// blast off. The charges kill only for the moment that the blast shows; afterwards nothing invisible stays harmful.
/// </summary>
public sealed class TrapTNT : Component
{
    public const float Lift = 10;
    public const float DropHeight = 0.5f, DropTime = 0.5f;
    public const float PulseTime = 0.3f, RestIntensity = 1, PeakIntensity = 2;
    /// <summary>How much glow one step of intensity above rest lends the keg: enough to throb red-hot, not to wash out.</summary>
    public const float GlowPerIntensity = 0.45f;
    /// <summary>How long the charges' volumes kill after the blast: as long as its flash lasts.</summary>
    public const float BlastTime = 0.4f;

    public MeshRenderer? matTNT;
    public List<Collider> colliderAttack = new();
    public Transform? BntUpBridge;
    public List<ParticleEffect> fx = new();

    Sequence? sequence;
    float intensity = RestIntensity;

    /// <summary>The keg's throb, from 1 at rest to 2; it glows in proportion to what lies above 1.</summary>
    public float Intensity
    {
        get => intensity;
        private set { intensity = value; if (matTNT != null) matTNT.Emission = (value - RestIntensity) * GlowPerIntensity; }
    }

    public bool Blasting { get; private set; }

    protected override void OnStart()
    {
        foreach (var attack in colliderAttack)
        {
            attack.Enabled = false;
            attack.Transform.Position += new System.Numerics.Vector3(0, Lift, 0);
            attack.GameObject.SetActive(false);
        }
        Button?.Tint = ButtonColors.Green;
    }

    MeshRenderer? Button => BntUpBridge?.GameObject.GetComponent<MeshRenderer>();

    public void StartTNT()
    {
        sequence?.Kill();
        Tweens.Kill(this);
        Blasting = false;
        Intensity = RestIntensity;
        Button?.TintTo(ButtonColors.Red, ButtonColors.TurnTime).SetEase(Ease.Linear);

        var s = sequence = Tweens.Sequence(this);
        for (int i = 0; i < colliderAttack.Count; i++)
        {
            var attack = colliderAttack[i];
            attack.Enabled = false;
            attack.GameObject.SetActive(true);
            ShowMeshes(attack.GameObject, true);
            var drop = attack.Transform.LocalMoveY(DropHeight, DropTime).SetEase(Ease.Linear);
            if (i == 0) s.Append(drop); else s.Join(drop);
        }
        s.Append(Pulse(RestIntensity, PeakIntensity))
         .Append(Pulse(RestIntensity, PeakIntensity))
         .Append(Pulse(RestIntensity, PeakIntensity))
         .Append(Pulse(PeakIntensity, RestIntensity))
         .AppendCallback(Blast)
         .AppendInterval(BlastTime)
         .AppendCallback(EndBlast);
    }

    Tween Pulse(float from, float to) => Tweens.Value(from, to, PulseTime, v => Intensity = v).SetEase(Ease.Linear).SetTarget(this);

    void Blast()
    {
        Blasting = true;
        foreach (var attack in colliderAttack) attack.Enabled = true;
        foreach (var effect in fx) effect?.Play();
        foreach (var attack in colliderAttack) ShowMeshes(attack.GameObject, false);
        AudioManager.Instance?.PlayOneShot(Clips.Explosion, 1);
    }

    void EndBlast()
    {
        Blasting = false;
        foreach (var attack in colliderAttack) attack.Enabled = false;
    }

    static void ShowMeshes(GameObject attack, bool shown)
    {
        foreach (var mesh in attack.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) mesh.Enabled = shown;
    }
}
