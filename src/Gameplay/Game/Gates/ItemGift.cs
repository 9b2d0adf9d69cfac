using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Runners;

namespace Zerlith.Gameplay.Game.Gates;

/// <summary>A chest key lying on the road. Once eaten it stays away until a won level puts keys back on the road.</summary>
public sealed class ItemGift : Component, IContactListener
{
    public bool isTrigged;

    sealed class Listeners { public Action? onKeyPicked; }
    static Listeners S => World.Current.Slot<Listeners>();

    /// <summary>Raised when a runner picks a key up; the key counter answers and stores it.</summary>
    public static event Action onKeyPicked
    {
        add { lock (S) S.onKeyPicked += value; }
        remove { lock (S) S.onKeyPicked -= value; }
    }

    protected override void OnStart()
    {
        if (DataManager.Instance?.checkKeyAte == 1) GameObject.SetActive(false);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (isTrigged || AllyRunner.OfCrowd(other) == null) return;
        isTrigged = true;
        AudioManager.Instance?.PlayOneShot(Clips.ChessLevelUp, 1);
        S.onKeyPicked?.Invoke();
        if (DataManager.Instance is { } data) data.checkKeyAte = 1;
        GameObject.SetActive(false);
    }
}
