using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Platform.Preferences;

namespace Zerlith.Gameplay.Game.Screens;

/// <summary>
/// The road's key banner: when a runner picks a key up, the banner with its three slots slides in from the edge,
/// the key flies up into the next slot, the slot lights, and the banner slides away again.
/// </summary>
public sealed class GiftUI : Component
{
    public const int KeysForChest = 3;
    public const float SlideSeconds = 0.2f, SlideBackDelay = 0.2f;
    public const float FlightDelay = 0.4f, FlightStagger = 0.09f, GrowSeconds = 0.2f, AddKeyPad = 0.6f;
    public const float LitPopSeconds = 0.3f;

    public RectTransform keyBanner = null!;
    /// <summary>The key slots on the banner, one per key, where the keys fly.</summary>
    public RectTransform[] endPos = [];
    /// <summary>The lit key of each slot, in order.</summary>
    public Image[] keySlots = [];
    public float moveTime = 0.35f;
    /// <summary>The group of flying key images.</summary>
    public RectTransform PosObj = null!;
    /// <summary>Where the flying keys start.</summary>
    public RectTransform posStart = null!;
    public Vector2 firstPos;
    /// <summary>The banner's x offset when it stands in view, and when it waits past the screen's edge.</summary>
    public float shownX, hiddenX = 300;

    static int StoredKeys { get => Prefs.GetInt(DataManager.KeyKeyGift, 0); set => Prefs.SetInt(DataManager.KeyKeyGift, value); }

    protected override void OnCreate() => checkKey();

    protected override void OnStart()
    {
        if (PosObj.Transform.Children.Count > 0) firstPos = RectOf(PosObj.Transform.Children[0]).Offset;
        foreach (var key in Keys()) key.Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnEnabled()
    {
        checkKey();
        if (Tweens.IsTweening(keyBanner)) return;
        keyBanner.Offset = new Vector2(hiddenX, keyBanner.Offset.Y);
    }

    /// <summary>A key was picked up on the road.</summary>
    public void addKey() => PlayFx1(posStart);

    public void PlayFx1(RectTransform pos)
    {
        PosObj.Offset = UIPoint.OffsetFor(PosObj, pos.CanvasCenter);
        foreach (var key in Keys())
        {
            Tweens.Kill(key);
            key.Transform.KillTweens();
            key.Offset = firstPos;
            key.Transform.LocalScale = Vector3.Zero;
        }
        Tweens.Kill(keyBanner);
        keyBanner.Offset = new Vector2(hiddenX, keyBanner.Offset.Y);
        checkKey();

        keyBanner.OffsetTo(new Vector2(shownX, keyBanner.Offset.Y), SlideSeconds).OnComplete(FlyKeys);
        foreach (var key in Keys()) key.Transform.ScaleTo(1, GrowSeconds);
        Invoke(AddKey, moveTime + AddKeyPad);
    }

    // The slot is read when the banner has arrived, so that the keys fly to where it now stands.
    void FlyKeys()
    {
        if (endPos.Length == 0) return;
        var slot = endPos[Math.Clamp(StoredKeys, 0, endPos.Length - 1)];
        int i = 0;
        foreach (var key in Keys())
        {
            var to = UIPoint.OffsetFor(key, slot.CanvasCenter);
            key.OffsetTo(to, moveTime).SetEase(Ease.InOutCubic).After(FlightDelay + FlightStagger * i++).OnComplete(() =>
            {
                key.Transform.KillTweens();
                key.Offset = firstPos;
                key.Transform.LocalScale = Vector3.Zero;
            });
        }
    }

    /// <summary>The flying key has landed: it is stored, its slot lights, and the banner leaves.</summary>
    public void AddKey()
    {
        int before = Math.Min(StoredKeys, KeysForChest);
        StoredKeys += 1;
        checkKey();
        int lit = Math.Min(StoredKeys, keySlots.Length);
        if (lit > before)
        {
            var key = keySlots[lit - 1].Transform;
            key.KillTweens(complete: true);
            key.LocalScale = Vector3.Zero;
            key.ScaleTo(1, LitPopSeconds).SetEase(Ease.OutBack);
        }
        keyBanner.OffsetTo(new Vector2(hiddenX, keyBanner.Offset.Y), SlideSeconds).After(SlideBackDelay);
    }

    /// <summary>
    /// Lights the first slots, one a stored key, and darkens the rest: keys are spent on the chest panel too. More
    /// keys than a chest takes are stored as a full set.
    /// </summary>
    public void checkKey()
    {
        int keys = StoredKeys;
        if (keys > KeysForChest - 1 && keys != KeysForChest) StoredKeys = keys = KeysForChest;
        for (int i = 0; i < keySlots.Length; i++) keySlots[i].GameObject.SetActive(i < keys);
    }

    IEnumerable<RectTransform> Keys() => PosObj.Transform.Children.Select(RectOf);

    static RectTransform RectOf(Transform t) => t.GameObject.GetComponent<RectTransform>()!;
}
