/*
 * Writes a known set of units into the saved record, starts a level, prepares its battle, then
 * opens the panels in turn and saves a picture of each. The world runs between steps because the
 * panels and carriers move with game time, so each wait decides what its picture catches. Panels
 * are closed before the next subject, and the earlier record and the menu come back at the end.
 */
using Zerlith.Engine;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Battle.Screens;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Services.Preferences;

namespace Zerlith.Playtest.Pictures;

/// <summary>
/// The battle screen's panels over a prepared board: the card collection on both tabs, the new-unit card, the
/// supply carrier and its offer, the air-support carrier over the board with its knight, its offer, and the drop.
/// </summary>
public static class BattlePanelPictures
{
    public static void Draw(World world, Action<string, bool> save)
    {
        // Kept so that the last steps can put the record back.
        var saved = PlayerPrefsUtil.chessInfo;
        PlayerPrefsUtil.chessInfo = ChessRecords.Write(new ChessManager
        {
            chessPieces = [new(ChessType.MELEE, 3, 1), new(ChessType.MELEE, 2, 2), new(ChessType.RANGER, 2, 7), new(ChessType.MELEE, 1, 12)],
            highestMeleeLevel = 6,
            highestRangerLevel = 3,
        });
        PlayerPrefsUtil.firstTime = 1;
        GameManager.Instance!.CreateLevel();
        world.Run(0.3f);
        GameManager.Instance.StartLevel();
        world.Run(0.2f);
        var battle = (BattleController)LevelController.Instance!.currentBattleController!;
        battle.PrepareBattle();
        world.Run(2.2f);
        var panel = (BattlePanel)battle.BattlePanel!;

        panel.OpenChessInfo();
        world.Run(0.4f);
        save("battle-cards-melee", true);
        panel.chessInfoCtrl.ShowRangerInfo();
        world.Run(0.2f);
        save("battle-cards-ranged", true);
        panel.chessInfoCtrl.CloseOnClick();

        // First throws when nothing matches, so the record above must keep its level 3 melee unit.
        // The card announces level 7 but shows this unit's health and damage.
        var knight = battle.allyCrowd.First(u => u.chessType == ChessType.MELEE && u.level == 3);
        panel.unlockCard.Show();
        panel.unlockCard.UpdateDisplay(ChessType.MELEE, 7, knight.stats.health, knight.stats.damage);
        world.Run(0.8f);
        save("battle-new-card", true);
        panel.unlockCard.Close();
        AdsHelper.Instance?.hideBannerRect();
        world.Run(0.8f);

        battle.supplyCoin!.Active(battle);
        world.Run(3);
        save("battle-supply-carrier", true);
        battle.CallSupply();
        world.Run(0.4f);
        save("battle-supply-panel", true);
        panel.CloseSupply();

        battle.ReinforcementPatrol();
        world.Run(4);
        save("battle-support-carrier", true);
        battle.CallSuport();
        world.Run(0.4f);
        save("battle-support-offer", true);
        panel.reinforcements!.Close();
        // The picture is taken 1.9 seconds after acceptance, and two more seconds run before the
        // level is replaced.
        battle.AcceptSupport();
        world.Run(1.9f);
        save("battle-support-drop", true);
        world.Run(2);

        // Restored before CreateLevel, so the next level is built with the earlier record in
        // place.
        PlayerPrefsUtil.chessInfo = saved;
        GameManager.SwitchGameState(GameState.MENU);
        GameManager.Instance.CreateLevel();
        world.Run(0.3f);
    }
}
