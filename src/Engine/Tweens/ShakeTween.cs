using System.Numerics;

namespace Zerlith.Engine;

/// <summary>
/// A shake of the local position or rotation about where it stood: <c>vibrato</c> kicks a second, each turned
/// from the last by about half a turn give or take <c>randomness</c> degrees, fading out when asked. It ends
/// where it began. Its randomness comes from the effects generator, so a shake never changes an outcome.
/// </summary>
public sealed class ShakeTween : Tween
{
    readonly Transform transform;
    readonly bool rotation;
    readonly Vector3 strength;
    readonly int vibrato;
    readonly float randomness;
    readonly bool fadeOut;
    Vector3 start;
    Vector3[] offsets = [];

    internal ShakeTween(Transform transform, bool rotation, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(transform, duration)
    {
        this.transform = transform;
        this.rotation = rotation;
        this.strength = strength;
        this.vibrato = Math.Max(1, vibrato);
        this.randomness = Math.Clamp(randomness, 0, 180);
        this.fadeOut = fadeOut;
        SetEaseCore(Ease.Linear);
    }

    protected override void Begin()
    {
        start = rotation ? transform.LocalEulerAngles : transform.LocalPosition;
        var random = World.Current.EffectsRandom;
        int kicks = Math.Max(2, (int)MathF.Round(vibrato * Duration));
        offsets = new Vector3[kicks + 1];
        float angle = random.Range(0f, 360f);
        for (int k = 1; k < kicks; k++)
        {
            angle += 180 + random.Range(-randomness, randomness);
            float tilt = random.Range(-randomness, randomness) * 0.5f * Angles.Deg2Rad;
            float a = angle * Angles.Deg2Rad;
            var dir = new Vector3(MathF.Cos(a) * MathF.Cos(tilt), MathF.Sin(a) * MathF.Cos(tilt), MathF.Sin(tilt));
            float fade = fadeOut ? 1 - k / (float)kicks : 1;
            offsets[k] = dir * strength * fade;
        }
    }

    protected override void Apply(float t)
    {
        float f = Math.Clamp(t, 0, 1) * (offsets.Length - 1);
        int k = Math.Min((int)f, offsets.Length - 2);
        var offset = Vector3.Lerp(offsets[k], offsets[k + 1], f - k);
        if (rotation) transform.LocalEulerAngles = start + offset;
        else transform.LocalPosition = start + offset;
    }
}
