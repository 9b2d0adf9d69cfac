/*
 * Plays a one-shot burst timed to a chest's lid. Play puts the flash, rays and sparks back to
 * their starting state, then queues their tweens behind the shared delay, so it can return at once
 * while the tweens carry the effect. Each piece switches its own object off when its last tween
 * completes. Fly does the same work for one spark, at the angle Play gives it.
 */
using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Screens.Chests;

/// <summary>The light that bursts from a chest as its lid flies open: a flash, turning rays, and sparks thrown out all round.</summary>
public sealed class ChestBurst : Component
{
    public const float FlashSeconds = 0.5f, RaySeconds = 0.9f, SparkSeconds = 0.75f;

    public Image flash = null!;
    public RectTransform? rays;
    public RectTransform[] sparks = [];
    /// <summary>Seconds from the tap to the moment the lid gives, when the light comes out.</summary>
    public float delay = 0.3f;
    /// <summary>How far the sparks fly, in canvas pixels.</summary>
    public float sparkReach = 190;

    public void Play()
    {
        // The fade runs on the image and the scaling on its transform, so both are cleared before
        // the values are reset.
        Tweens.Kill(flash);
        flash.Transform.KillTweens();
        flash.GameObject.SetActive(false);
        flash.Color = flash.Color.WithAlpha(0.95f);
        flash.Transform.LocalScale = new Vector3(0.4f);
        Invoke(() => flash.GameObject.SetActive(true), delay);
        flash.Transform.ScaleTo(1.5f, FlashSeconds).SetEase(Ease.OutCubic).After(delay);
        flash.FadeTo(0, FlashSeconds).SetEase(Ease.InQuad).After(delay).OnComplete(() => flash.GameObject.SetActive(false));

        if (rays != null)
        {
            rays.Transform.KillTweens();
            rays.Transform.LocalScale = Vector3.Zero;
            rays.GameObject.SetActive(true);
            var grow = Tweens.Sequence(rays.Transform);
            // Only the first step waits for the delay; the rays then grow for 0.3 s and shrink for
            // 0.6 s.
            grow.Append(rays.Transform.ScaleTo(1.2f, RaySeconds / 3).SetEase(Ease.OutBack).After(delay));
            grow.Append(rays.Transform.ScaleTo(0, RaySeconds * 2 / 3).SetEase(Ease.InQuad));
            grow.OnComplete(() => rays.GameObject.SetActive(false));
        }

        var random = World.EffectsRandom;
        // Each spark strays at most 0.3 of its slot: with 8 sparks, slots are 45° apart and
        // neighbours stay at least 18° apart.
        for (int i = 0; i < sparks.Length; i++) Fly(sparks[i], MathF.Tau * (i + random.Range(-0.3f, 0.3f)) / sparks.Length, random);
    }

    void Fly(RectTransform spark, float angle, GameRandom random)
    {
        Tweens.Kill(spark);
        spark.Transform.KillTweens();
        spark.GameObject.SetActive(false);
        spark.Offset = Vector2.Zero;
        Invoke(() => spark.GameObject.SetActive(true), delay);
        float seconds = SparkSeconds * random.Range(0.7f, 1f);
        // At a reach of 190 a spark lands 114 to 190 from the centre.
        var to = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * sparkReach * random.Range(0.6f, 1f);
        spark.OffsetTo(to, seconds).SetEase(Ease.OutCubic).After(delay);
        spark.Transform.LocalScale = new Vector3(random.Range(0.8f, 1.2f));
        spark.Transform.ScaleTo(0, seconds).SetEase(Ease.InQuad).After(delay).OnComplete(() => spark.GameObject.SetActive(false));
    }
}
