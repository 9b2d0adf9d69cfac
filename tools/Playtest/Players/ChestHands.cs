using Zerlith.Gameplay.Game.Screens;
using Zerlith.Gameplay.Game.Screens.Chests;
using Zerlith.Playtest.Acting;
using Zerlith.Playtest.Seeing;

namespace Zerlith.Playtest.Players;

/// <summary>
/// Works the chest panel as a person does: waits for a chest to finish popping up, taps a closed one, watches it
/// open and its coins show, and goes on while keys are left; takes the offer of more keys only when ads are
/// watched, once each time it is made; then leaves Continue to the player's way on.
/// </summary>
public sealed class ChestHands(Screen screen, Finger finger, AdChoice ads)
{
    ChestOpenButton? opening;
    (int Panel, int Closed) askedAt = (-1, -1);

    public int Opened { get; private set; }

    /// <summary>True while it is busy on the panel: tapping a chest, waiting for one, or watching one open.</summary>
    public bool Act()
    {
        var panel = UIManager.Instance?.GetScreen<EndGame>(ScreenName.ENDGAME)?.chestRewardPanel;
        if (panel == null || !Screen.IsVisible(panel.GameObject))
        {
            opening = null;
            return false;
        }
        if (opening != null)
        {
            if (opening.IsActiveAndEnabled && !Screen.IsVisible(opening.coinRewardText.GameObject)) return true;
            opening = null;
        }
        if (Screen.IsVisible(panel.keysDisplay.GameObject))
        {
            var chest = panel.Chests.FirstOrDefault(c => c.canOpen && Screen.IsVisible(c.chest.GameObject) && screen.PressPoint(c) != null);
            if (chest == null) return true;
            if (!finger.Tap(chest)) return false;
            opening = chest;
            Opened++;
            return true;
        }
        var offer = (panel.Panel, panel.Chests.Count(c => !c.isOpened));
        if (ads != AdChoice.Watch || askedAt == offer || !finger.Tap(panel.getMoreKeysButton)) return false;
        askedAt = offer;
        return true;
    }
}
