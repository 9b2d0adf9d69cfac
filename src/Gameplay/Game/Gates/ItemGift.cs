using Zerlith.Engine;

namespace Zerlith.Gameplay.Game;

/// <summary>A chest key lying on the road. Once eaten it stays away until a won level puts keys back on the road.</summary>
public sealed class ItemGift : Component, IContactListener
{
    public bool isTrigged;

    protected override void OnStart()
    {
        if (DataManager.Instance?.checkKeyAte == 1) GameObject.SetActive(false);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (isTrigged || AllyRunner.OfCrowd(other) == null) return;
        isTrigged = true;
        AudioManager.Instance?.PlayOneShot(Clips.ChessLevelUp, 1);
        UIManager.Instance?.giftUI.addKey();
        if (DataManager.Instance is { } data) data.checkKeyAte = 1;
        GameObject.SetActive(false);
    }
}
