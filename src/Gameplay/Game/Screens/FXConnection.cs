using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Flow;

namespace Zerlith.Gameplay.Game.Screens;

/// <summary>
/// The coin flight over the screens: a burst of coins that spreads from where a reward stands, waits a moment,
/// then flies into a coin counter, which pulses as each one lands.
/// </summary>
public sealed class FXConnection : Singleton<FXConnection>
{
    public const int Coins = 10;
    public const float StaggerSeconds = 0.025f, LifeSeconds = 2.5f, SoundDelay = 1.5f;
    public const float PulseScale = 1.5f, PulseGrow = 0.12f, PulseShrink = 0.1f;

    /// <summary>One coin of the flight, made under the flight's holder.</summary>
    public Template coin = null!;
    /// <summary>The box the coins fly in: it covers the whole screen, and is drawn above it.</summary>
    public RectTransform holder = null!;
    public float moveTime = 0.35f;
    /// <summary>How far the burst spreads each coin, in canvas pixels.</summary>
    public float maxDistance = 110;
    public float moveUpDelayTime = 1;
    /// <summary>The held coins' icon, where a reward's coins fly unless told otherwise.</summary>
    public RectTransform? endPos;

    /// <summary>Coins from an element's centre into the held coins' icon.</summary>
    public void PlayFx3(RectTransform from, Action? cb = null)
    {
        if (endPos != null) PlayFx3End(from, endPos, cb);
    }

    /// <summary>Coins from one element's centre to another's; the end element pulses at each arrival.</summary>
    public void PlayFx3End(RectTransform from, RectTransform end, Action? cb = null)
    {
        var flight = UI.Node(holder.GameObject, "Flight").Stretch();
        var start = InHolder(from.CanvasCenter);
        var target = InHolder(end.CanvasCenter);
        var random = World.EffectsRandom;
        for (int k = 0; k < Coins; k++)
        {
            var rect = coin.Instantiate(flight.GameObject).GetComponent<RectTransform>()!;
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.Offset = start;
            var burst = start + new Vector2(random.Range(-maxDistance, maxDistance), random.Range(-maxDistance, maxDistance));
            var sequence = Tweens.Sequence(rect);
            sequence.Append(rect.OffsetTo(burst, moveTime / 3).SetEase(Ease.InOutCubic).After(StaggerSeconds * k));
            sequence.Append(rect.OffsetTo(target, moveTime + 0.2f).SetEase(Ease.InOutCubic).After(moveUpDelayTime));
            sequence.OnComplete(() =>
            {
                rect.GameObject.SetActive(false);
                IconScale(end.Transform);
            });
        }
        Invoke(CallSound, SoundDelay);
        Invoke(() => flight.GameObject.Destroy(), LifeSeconds);
    }

    /// <summary>A quick pulse of a counter's icon as a coin lands in it.</summary>
    public static void IconScale(Transform cur)
    {
        cur.KillTweens();
        cur.LocalScale = Vector3.One;
        var pulse = Tweens.Sequence(cur);
        pulse.Append(cur.ScaleTo(PulseScale, PulseGrow));
        pulse.Append(cur.ScaleTo(1, PulseShrink));
    }

    /// <summary>A canvas point as a point of the holder's box, x from its left and y up from its bottom.</summary>
    Vector2 InHolder(Vector2 canvasPoint)
    {
        var local = holder.ToLocal(canvasPoint);
        return float.IsFinite(local.X) && float.IsFinite(local.Y) ? local : canvasPoint;
    }

    public void CallSound() => AudioManager.Instance?.PlayOneShot(Clips.CoinAdd, 1);
}
