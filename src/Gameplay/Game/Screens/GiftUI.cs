using Zerlith.Engine;
using Zerlith.Platform.Preferences;

namespace Zerlith.Gameplay.Game.Screens;

/// <summary>The key counter under the coins: three slots, the first ones lit for the chest keys held.</summary>
public sealed class GiftUI : Component
{
    public const string KeyGift = "KeyGift";
    public const int KeysForChest = 3;

    /// <summary>The lit key of each slot, in order.</summary>
    public Image[] keySlots = [];

    static int StoredKeys { get => Prefs.Store.GetInt(KeyGift, 0); set => Prefs.Store.SetInt(KeyGift, value); }

    protected override void OnCreate() => checkKey();

    protected override void OnEnabled() => checkKey();

    /// <summary>A key was picked up on the road: it is stored and its slot lights with a pop.</summary>
    public void addKey()
    {
        StoredKeys = Math.Min(StoredKeys + 1, KeysForChest);
        checkKey();
        int n = Math.Min(StoredKeys, keySlots.Length) - 1;
        if (n < 0) return;
        var key = keySlots[n].Transform;
        key.KillTweens(complete: true);
        key.LocalScale = System.Numerics.Vector3.Zero;
        key.ScaleTo(1, 0.35f).SetEase(Ease.OutBack);
    }

    /// <summary>Shows the lit slots for the stored keys; more than the chest takes is stored as a full set.</summary>
    public void checkKey()
    {
        int keys = StoredKeys;
        if (keys > KeysForChest - 1 && keys != KeysForChest) StoredKeys = keys = KeysForChest;
        for (int i = 0; i < keySlots.Length; i++) keySlots[i].GameObject.SetActive(i < keys);
    }
}
