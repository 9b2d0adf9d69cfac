using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Flow;

namespace Zerlith.Gameplay.Game.Screens;

/// <summary>
/// The coin flight over every screen: a burst of coins that spreads from where a reward stands, waits a moment,
/// then flies into a coin counter, which pulses as each one lands. The result screen, the chests and the lucky
/// wheel all send their coins through it.
/// </summary>
public class FXConnection : Singleton<FXConnection>
{
    public const int Coins = 10;
    public const float StaggerSeconds = 0.025f, LifeSeconds = 2.5f, SoundDelay = 1.5f, ArrivalPad = 0.2f;
    public const float PulseScale = 1.5f, PulseGrow = 0.12f, PulseShrink = 0.1f;
    public const float GroupStagger = 0.09f, BurstStagger = 0.05f;
    /// <summary>How far above its start a counted flight's coins begin, in canvas pixels.</summary>
    public const float CountedRaise = 90;

    /// <summary>One coin of a flight, made under the flight's holder.</summary>
    public Template coin = null!;
    /// <summary>The box the coins fly in: it covers the whole screen, and is drawn above it.</summary>
    public RectTransform holder = null!;
    /// <summary>A few coins that fly together as one group (centred in the holder, hidden at rest).</summary>
    public RectTransform? group;
    public float moveTime = 0.35f;
    /// <summary>How far the burst spreads each coin, in canvas pixels.</summary>
    public float maxDistance = 110;
    public float moveUpDelayTime = 1;
    /// <summary>The held coins' icon, where a reward's coins fly unless told otherwise.</summary>
    public RectTransform? endPos;
    /// <summary>Where the group's first coin rests.</summary>
    public Vector2 firstPos;

    protected override void OnStart()
    {
        if (group != null && group.Transform.Children.Count > 0)
            firstPos = group.Transform.Children[0].GameObject.GetComponent<RectTransform>()!.Offset;
    }

    /// <summary>Coins from an element's centre into the held coins' icon.</summary>
    public virtual void PlayFx3(RectTransform from, Action? cb = null)
    {
        if (endPos != null) PlayFx3End(from, endPos, cb);
        else World.Log.Warn("The coin flight has no counter to fly to; the coins are counted without it.");
    }

    /// <summary>
    /// Coins from one element's centre to another's; the end element pulses at each arrival, and the callback runs
    /// once, when the last coin has landed.
    /// </summary>
    public virtual void PlayFx3End(RectTransform from, RectTransform end, Action? cb = null)
    {
        var flight = UI.Node(holder.GameObject, "Flight").Stretch();
        var start = InHolder(from.CanvasCenter);
        var target = InHolder(end.CanvasCenter);
        var random = World.EffectsRandom;
        int landed = 0;
        for (int k = 0; k < Coins; k++)
        {
            var rect = NewCoin(flight, start);
            var burst = start + Spread(random);
            var sequence = Tweens.Sequence(rect);
            sequence.Append(rect.OffsetTo(burst, moveTime / 3).SetEase(Ease.InOutCubic).After(StaggerSeconds * k));
            sequence.Append(rect.OffsetTo(target, moveTime + ArrivalPad).SetEase(Ease.InOutCubic).After(moveUpDelayTime));
            sequence.OnComplete(() =>
            {
                rect.GameObject.SetActive(false);
                IconScale(end.Transform);
                if (++landed == Coins) cb?.Invoke();
            });
        }
        Invoke(CallSound, SoundDelay);
        Invoke(() => flight.GameObject.Destroy(), LifeSeconds);
    }

    /// <summary>
    /// A counted flight: as many coins as the amount, from just above an element straight into the held coins'
    /// icon one after another; its holder goes once the last has landed.
    /// </summary>
    public virtual void PlayFX4(RectTransform from, int amount)
    {
        if (endPos == null || amount <= 0) return;
        var end = endPos;
        var flight = UI.Node(holder.GameObject, "Flight").Stretch();
        var start = InHolder(from.CanvasCenter) + new Vector2(0, CountedRaise);
        var target = InHolder(end.CanvasCenter);
        int landed = 0;
        for (int k = 0; k < amount; k++)
        {
            var rect = NewCoin(flight, start);
            rect.OffsetTo(target, moveTime).SetEase(Ease.InOutCubic).After(BurstStagger * k).OnComplete(() =>
            {
                rect.GameObject.SetActive(false);
                IconScale(end.Transform);
                if (++landed == amount) flight.GameObject.Destroy();
            });
        }
    }

    /// <summary>The group of coins from an element's centre into the held coins' icon, one after another.</summary>
    public void PlayFx1(RectTransform pos)
    {
        foreach (var (rect, i) in Gather(pos))
            Land(rect, rect.OffsetTo(ToGroup(endPos!), moveTime).SetEase(Ease.InOutCubic).After(GroupStagger * i));
    }

    /// <summary>The group of coins bursts apart at an element's centre, waits, and flies into the held coins' icon.</summary>
    public void PlayFx2(RectTransform pos)
    {
        var random = World.EffectsRandom;
        foreach (var (rect, i) in Gather(pos))
        {
            var sequence = Tweens.Sequence(rect);
            sequence.Append(rect.OffsetTo(firstPos + Spread(random), moveTime / 2).SetEase(Ease.InOutCubic).After(BurstStagger * i));
            sequence.Append(rect.OffsetTo(ToGroup(endPos!), moveTime).SetEase(Ease.InOutCubic).After(moveUpDelayTime));
            Land(rect, sequence);
        }
    }

    /// <summary>A quick pulse of a counter's icon as a coin lands in it.</summary>
    public virtual void IconScale(Transform cur)
    {
        cur.KillTweens();
        cur.LocalScale = Vector3.One;
        var pulse = Tweens.Sequence(cur);
        pulse.Append(cur.ScaleTo(PulseScale, PulseGrow));
        pulse.Append(cur.ScaleTo(1, PulseShrink));
    }

    public virtual void CallSound() => AudioManager.Instance?.PlayOneShot(Clips.CoinAdd, 1);

    RectTransform NewCoin(RectTransform flight, Vector2 at)
    {
        var rect = coin.Instantiate(flight.GameObject).GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Offset = at;
        return rect;
    }

    /// <summary>Puts the group on an element's centre with every coin back at its rest, shown.</summary>
    IEnumerable<(RectTransform Rect, int Index)> Gather(RectTransform pos)
    {
        if (group == null || endPos == null) return [];
        group.AnchorMin = group.AnchorMax = Vector2.Zero;
        group.Offset = InHolder(pos.CanvasCenter);
        var coins = new List<(RectTransform, int)>();
        foreach (var child in group.Transform.Children)
        {
            var rect = child.GameObject.GetComponent<RectTransform>()!;
            Tweens.Kill(rect);
            rect.Offset = firstPos;
            rect.GameObject.SetActive(true);
            coins.Add((rect, coins.Count));
        }
        return coins;
    }

    void Land(RectTransform rect, Tween flight) => flight.OnComplete(() =>
    {
        rect.GameObject.SetActive(false);
        if (endPos != null) IconScale(endPos.Transform);
    });

    /// <summary>An element's centre as an offset from the group's centre.</summary>
    Vector2 ToGroup(RectTransform element) => InHolder(element.CanvasCenter) - group!.Offset;

    Vector2 Spread(GameRandom random) => new(random.Range(-maxDistance, maxDistance), random.Range(-maxDistance, maxDistance));

    /// <summary>A canvas point as a point of the holder's box, x from its left and y up from its bottom.</summary>
    Vector2 InHolder(Vector2 canvasPoint)
    {
        var local = holder.ToLocal(canvasPoint);
        return float.IsFinite(local.X) && float.IsFinite(local.Y) ? local : canvasPoint;
    }
}
