/*
 * Checks the unit cards of the battle panel: which are unlocked, what they print, how the
 * collection opens and closes, and how the card for a new unit grows and flies away. Board starts
 * a game whose save holds the wanted highest levels and brings it to the board, and the tests then
 * work through the panel's controls. Taps on the board go through real pointer events, so camera,
 * input and panel are exercised together.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using SkiaSharp;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Battle.Screens;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay.Battle;

public class CardTests
{
    /// <summary>
    /// The caller owns the game and has to dispose it, which the tests do with a using declaration
    /// right after the call.
    /// </summary>
    static (TestGame Game, BattleController Battle, BattlePanel Panel) Board(int melee, int ranged)
    {
        var record = ChessRecords.Write(new ChessManager { highestMeleeLevel = melee, highestRangerLevel = ranged });
        // The board record is JSON kept as a string inside the JSON save, so it is serialized a
        // second time to escape its quotes.
        var game = BoardGame.Start("\"first_time\": 1, \"chess_info\": " + JsonSerializer.Serialize(record));
        var battle = game.ReachBoard();
        return (game, battle, (BattlePanel)battle.BattlePanel!);
    }

    /// <summary>
    /// Press and release are posted two frames apart, so that the game meets them as separate
    /// events, and two more frames let the tap take effect.
    /// </summary>
    static void TapTile(TestGame game, BattleController battle, int tile)
    {
        var p = battle.cam!.WorldToScreenPoint(battle.gridAlly[tile].Transform.Position);
        game.World.Pointer.Post(PointerEventKind.Down, p.X, p.Y);
        game.Step(2);
        game.World.Pointer.Post(PointerEventKind.Up, p.X, p.Y);
        game.Step(2);
    }

    [Fact]
    public void Of_twenty_cards_those_up_to_each_kinds_highest_level_are_unlocked_and_the_rest_show_their_silhouette()
    {
        var (game, battle, panel) = Board(melee: 4, ranged: 1);
        using var _ = game;
        var ctrl = panel.chessInfoCtrl;
        // A catalogue of melee 1 to 10 and ranged 1 to 10, with the card of each.
        var keep = ctrl.allyContainer.container.Select((entry, i) => (entry, card: ctrl.cards[i])).Where(p => p.entry.level <= 10).ToList();
        ctrl.allyContainer = new ChessContainerSO { container = keep.Select(p => p.entry).ToList() };
        ctrl.cards = keep.Select(p => p.card).ToList();
        Assert.Equal(20, ctrl.cards.Count);

        ctrl.UpdateInfoChess();

        var unlocked = Enumerable.Range(0, 20).Where(i => ctrl.cards[i].unlockDisplay.ActiveSelf).ToArray();
        // Melee levels 1 to 10 sit at 0 to 9 and ranged ones at 10 to 19. A highest melee level of
        // 4 opens 0 to 3, and a highest ranged level of 1 opens 10.
        Assert.Equal([0, 1, 2, 3, 10], unlocked);
        Assert.All(ctrl.cards, c => Assert.NotEqual(c.unlockDisplay.ActiveSelf, c.lockDisplay.ActiveSelf));
        var third = ctrl.cards[2];
        // Expected numbers are read from the unit's own template, so rebalancing the units does
        // not break the test.
        var stats = UnitStatsOf(game, ChessType.MELEE, 3);
        Assert.Equal(("Level 3", stats.health.ToString("G7", CultureInfo.InvariantCulture), stats.damage.ToString("G7", CultureInfo.InvariantCulture)),
            (third.statusTxt.Value, third.healthTxt.Value, third.damageTxt.Value));
        // Seven digits at most, as the phone prints a float: 14 × 2.2 reads 30.8, not 30.800001.
        Assert.Equal("30.8", Card.StatText(14 * 2.2f));
        Assert.Same(game.World.Resources.Load<SKImage>("CardAtlas/Melee03"), third.iconImg.Sprite);
        Assert.Equal("LOCKED", ctrl.cards[4].statusTxt.Value);
        Assert.Same(game.World.Resources.Load<SKImage>("CardAtlas/Melee05_Locked"), ctrl.cards[4].iconImg.Sprite);
        // Needed beside the check above, which would also pass if the picture were missing on both
        // sides and both were null.
        Assert.NotNull(ctrl.cards[4].iconImg.Sprite);

        // Ranged level 2 is card 10 + 2 − 1 = 11. It shows the health and damage passed in here,
        // not ones looked up from the template.
        ctrl.UnlockChess(ChessType.RANGER, 2, 300, 21);
        Assert.True(ctrl.cards[11].unlockDisplay.ActiveSelf);
        Assert.Equal(("Level 2", "300", "21"), (ctrl.cards[11].statusTxt.Value, ctrl.cards[11].healthTxt.Value, ctrl.cards[11].damageTxt.Value));
    }

    static CharacterStats UnitStatsOf(TestGame game, ChessType type, int level) =>
        TemplateStats.Of(game.Battle().allyContainer.GetChess(level, type))!;

    [Fact]
    public void The_collection_opens_on_melee_its_tabs_swap_pages_and_while_open_the_board_takes_no_drag_nor_start()
    {
        var (game, battle, panel) = Board(melee: 1, ranged: 1);
        using var _ = game;
        var ctrl = panel.chessInfoCtrl;
        var unit = battle.On(0);
        Assert.NotNull(unit);

        panel.cardInfoButton!.Click();
        game.Step();
        Assert.True(panel.isOpenChessInfo);
        Assert.Equal((true, false), (ctrl.meleeDisplay.ActiveSelf, ctrl.rangerDisplay.ActiveSelf));
        ctrl.rangerButton.Click();
        Assert.Equal((false, true), (ctrl.meleeDisplay.ActiveSelf, ctrl.rangerDisplay.ActiveSelf));
        Assert.Equal(ChessInfoCtrl.TabOn, ctrl.rangerButton.GameObject.GetComponentsInChildren<Text>().First().Color);
        Assert.Equal(ChessInfoCtrl.TabOff, ctrl.meleeButton.GameObject.GetComponentsInChildren<Text>().First().Color);

        // With the collection open, neither this drag nor the start below may change anything; the
        // same drag is repeated after closing and then works, so the open collection is what held
        // it back.
        game.DragTile(0, 4);
        panel.StartBattle();
        Assert.Same(unit, battle.On(0));
        Assert.Equal(BattleState.PREPARE, GameManager.BattleState);

        ctrl.closeButton.Click();
        Assert.False(panel.isOpenChessInfo);
        Assert.False(ctrl.GameObject.ActiveSelf);
        game.DragTile(0, 4);
        Assert.Same(unit, battle.On(4));
    }

    [Fact]
    public void A_board_tap_while_the_new_card_grows_leaves_it_and_once_grown_sends_it_to_the_card_button()
    {
        var (game, battle, panel) = Board(melee: 1, ranged: 1);
        using var _ = game;
        var card = panel.unlockCard;
        card.Show();
        card.UpdateDisplay(ChessType.MELEE, 2, 1034, 44);
        // Three frames here and the four of the tap must together stay shorter than GrowSeconds,
        // or the first tap would meet a fully grown card.
        game.Step(3);

        TapTile(game, battle, 7);
        Assert.True(card.GameObject.ActiveSelf);
        Assert.False(card.isOpen);

        game.Run(UnlockCard.GrowSeconds);
        Assert.True(card.isOpen);
        Assert.Equal(("Level 2", "1034", "44"), (card.statusTxt.Value, card.healthTxt.Value, card.damageTxt.Value));
        TapTile(game, battle, 7);
        // The card counts as closed at once but stays active while it flies; it is put away when
        // FlySeconds have passed.
        Assert.False(card.isOpen);
        game.Run(UnlockCard.FlySeconds + 0.1f);
        Assert.False(card.GameObject.ActiveSelf);
        var spot = panel.cardInfoButton!.GameObject.GetComponent<RectTransform>()!.CanvasCenter;
        Assert.True(Vector2.Distance(spot, card.rectHolder.CanvasCenter) < 2, $"{spot} {card.rectHolder.CanvasCenter}");
    }
}
