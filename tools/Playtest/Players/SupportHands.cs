using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Battle.Screens;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Playtest.Acting;
using Zerlith.Playtest.Seeing;

namespace Zerlith.Playtest.Players;

/// <summary>
/// The player's way with what the battle screen offers besides the board: it puts away the new-unit card and any
/// card panel, and, when ads are watched, taps the craft that fly over the board once a battle each and takes
/// their offers once; otherwise, or when an offer brought nothing, it closes them.
/// </summary>
public sealed class SupportHands(Screen screen, Finger finger, AdChoice ads)
{
    /// <summary>A craft that flies on is tapped again, a few times at most, in case the finger came too late.</summary>
    const int Tries = 3;

    BattleController? seen, supplyAsked, supportAsked;
    int coinTaps, carrierTaps;

    /// <summary>Does one thing about the screen's panels or the craft over the board; false when there is nothing to do.</summary>
    public bool Act()
    {
        var panel = UIManager.Instance?.GetScreen<BattlePanel>(ScreenName.BATTLE);
        if (panel == null || !panel.IsActiveAndEnabled || panel.battleController is not { } battle) return false;
        bool watch = ads == AdChoice.Watch;
        if (seen != battle) (seen, coinTaps, carrierTaps) = (battle, 0, 0);

        var card = panel.unlockCard;
        // A card still growing in cannot be put away yet; the player waits for it.
        if (card.GameObject.ActiveInHierarchy) return !card.isOpen || finger.Tap(card.collectButton);
        if (panel.chessInfoCtrl.GameObject.ActiveInHierarchy) return finger.Tap(panel.chessInfoCtrl.closeButton);

        if (panel.supplyPanel is { ActiveInHierarchy: true })
        {
            if (watch && supplyAsked != battle && finger.Tap(panel.collectSupplyBtn!)) { supplyAsked = battle; return true; }
            return finger.Tap(panel.closeSupplyBtn!);
        }
        if (panel.reinforcements is { GameObject.ActiveInHierarchy: true } offer)
        {
            if (watch && supportAsked != battle && finger.Tap(offer.callHelp)) { supportAsked = battle; return true; }
            return finger.Tap(offer.closeBtn);
        }

        if (!watch) return false;
        if (battle.airSupport is { isActive: true } carrier && carrierTaps < Tries && TapCraft(battle, carrier.tapArea))
        {
            carrierTaps++;
            return true;
        }
        if (battle.supplyCoin is { active: true } coin && coinTaps < Tries && TapCraft(battle, coin.tapArea))
        {
            coinTaps++;
            return true;
        }
        return false;
    }

    /// <summary>Taps a craft where it shows, when it shows in the open: on the screen, under no control and no ad.</summary>
    bool TapCraft(BattleController battle, Collider? area)
    {
        if (area == null || battle.cam == null) return false;
        var (min, max) = area.Bounds;
        var shown = battle.cam.WorldToScreenPoint((min + max) / 2);
        var at = new Vector2(shown.X, shown.Y);
        if (shown.Z <= 0 || !Screen.OnScreen(at) || screen.IsOverInterface(at) || screen.Ads.Covers(at)) return false;
        finger.TapAt(at);
        return true;
    }
}
