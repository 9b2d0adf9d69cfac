using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;

namespace Zerlith.Gameplay.Game.Screens;

/// <summary>The burst on an upgrade card: the card jumps and flashes, and sparks fountain out of its icon.</summary>
public sealed class UpgradeFx : Component
{
    public const float PunchScale = 1.14f, PunchSeconds = 0.4f, FlashSeconds = 0.45f, SparkSeconds = 0.7f;

    /// <summary>What jumps: a holder of the card, so that the button's own squash stays its own.</summary>
    public Transform card = null!;
    public Image flash = null!;
    public RectTransform[] sparks = [];
    /// <summary>How far the sparks fly, in canvas pixels, and the spread of their fountain either side of up.</summary>
    public float sparkReach = 220, sparkSpread = 70;
    public string? sound;

    public void Play()
    {
        card.KillTweens(complete: true);
        card.LocalScale = new Vector3(PunchScale);
        card.ScaleTo(1, PunchSeconds).SetEase(Ease.OutBack);

        Tweens.Kill(flash);
        flash.GameObject.SetActive(true);
        flash.Color = flash.Color.WithAlpha(0.85f);
        flash.FadeTo(0, FlashSeconds).SetEase(Ease.OutQuad).OnComplete(() => flash.GameObject.SetActive(false));

        var random = World.EffectsRandom;
        foreach (var spark in sparks) Fly(spark, random);

        if (sound != null) AudioManager.Instance?.PlayOneShot(sound);
    }

    void Fly(RectTransform spark, GameRandom random)
    {
        Tweens.Kill(spark);
        spark.Transform.KillTweens();
        spark.GameObject.SetActive(true);
        spark.Offset = Vector2.Zero;
        float angle = random.Range(-sparkSpread, sparkSpread) * Angles.Deg2Rad;
        float reach = sparkReach * random.Range(0.55f, 1f);
        var to = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * reach;
        float seconds = SparkSeconds * random.Range(0.75f, 1f);
        spark.OffsetTo(to, seconds).SetEase(Ease.OutCubic);
        spark.Transform.LocalScale = new Vector3(random.Range(0.7f, 1.1f));
        spark.Transform.LocalEulerAngles = new Vector3(0, 0, random.Range(0f, 72f));
        spark.Transform.ScaleTo(0, seconds).SetEase(Ease.InQuad).OnComplete(() => spark.GameObject.SetActive(false));
    }
}
