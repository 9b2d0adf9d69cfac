using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Screens;

namespace Zerlith.Playtest.Pictures;

/// <summary>The chest panel as its chests pop up, as three burst open, once their coins show; and the road's key banner as a key flies in.</summary>
public static class ChestPictures
{
    public static void Draw(World world, Action<string, bool> save)
    {
        var ui = UIManager.Instance!;
        // A won result left by Skip with three keys held, as the game reaches the panel.
        DataManager.Instance!.KeyGift = 3;
        var end = ui.ShowScreen<EndGame>(ScreenName.ENDGAME)!;
        end.DisplayResult(true, 0, false);
        world.Run(EndGame.FullAdDelay + EndGame.SkipDelay + 0.2f);
        end.skipBtn!.Click();
        var panel = end.chestRewardPanel!;
        world.Run(0.45f);
        save("chests-opening", true);
        world.Run(1);
        save("chests-ready", true);

        foreach (var chest in panel.Chests.Where((_, i) => i is 0 or 4 or 8)) chest.Tap();
        world.Run(0.45f);
        save("chests-bursting", true);
        world.Run(1.1f);
        save("chests-paying", true);
        world.Run(2);
        save("chests-opened", true);
        panel.continueButton.Click();
        world.Run(1);

        GameManager.Instance!.StartLevel();
        world.Run(1);
        DataManager.Instance.KeyGift = 1;
        ui.giftUI.addKey();
        world.Run(0.75f);
        save("keys-banner-flying", true);
        world.Run(0.35f);
        save("keys-banner-landed", true);
        GameManager.SwitchGameState(GameState.MENU);
    }
}
