using Zerlith.Content.Cards;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens;

namespace Zerlith.Content.Screens;

/// <summary>
/// The game's canvas: every screen, then the coin counter and the coin flight drawn over them all, inside the
/// area that the banner leaves free, under the UI manager.
/// </summary>
public static class ScreenSetup
{
    public static UIManager Build(GameObject parent)
    {
        var canvas = UI.Canvas(parent, "Canvas");
        var safe = UI.Node(canvas.GameObject, "Safe");
        safe.GameObject.Add<SafeArea>();

        var menu = MenuScreen.Build(safe.GameObject);
        var (ingame, keys, adAnchor) = IngameScreen.Build(safe.GameObject);
        var slime = IngameScreen.BuildSlime(safe.GameObject);
        var battle = BattleScreen.Build(safe.GameObject);
        // The plainer loss screen shares the result's number; it stands first, so the result screen is the one found.
        var lose = EndGameScreen.BuildLose(safe.GameObject);
        var endGame = EndGameScreen.Build(safe.GameObject);
        CardPictures.Register(parent.World);
        var coins = Hud.Coins(safe.GameObject);
        CoinFlightLook.Build(safe.GameObject, coins);

        return canvas.GameObject.Add<UIManager>(m =>
        {
            m.canvas = canvas;
            m.canvasScaler = canvas.GetComponent<CanvasScaler>()!;
            m.coinDisplay = coins;
            m.giftUI = keys;
            m.adAu = adAnchor;
            m.screens = [menu, ingame, slime, battle, lose, endGame];
        });
    }
}
