/*
 * Drives the battle screen's panel inside a running game: buying units, summoning from the
 * reserve, the two hints, and the start of the fight. Each test writes a preferences file first,
 * because the game reads its coins and hint state from there, and then calls Prepare to take the
 * level as far as the shown battle. From there it clicks buttons and compares the panel with the
 * battle's own lists and the stored values. Time passes through Step and Run, so the order and
 * length of those calls decide which moment of an animation an assertion sees.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Battle.Screens;
using Zerlith.Gameplay.Game.Cameras;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay;

public class BattlePanelTests
{
    /// <summary>
    /// Has to stay a constant, since the attribute arguments below are built from it. The button
    /// test also expects the literal texts "100" and "402", which depend on the same price and must
    /// change with it.
    /// </summary>
    const int MeleePrice = DataManager.BasePrice;

    /// <summary>
    /// The prefs text is spliced in raw behind first_time, so it must be empty or start with a
    /// comma and hold valid JSON members. The doubled braces are the interpolated ones; single
    /// braces belong to the JSON.
    /// </summary>
    static TestGame Game(int gold, string prefs = "") => TestGame.Fresh(d => File.WriteAllText(d.Prefs,
        $$"""{"game_res_gold": {{gold}}, "first_time": 1{{prefs}}}"""));

    /// <summary>Runs the road's end: the board seated from <paramref name="board"/>, the runner on it, the battle screen shown.</summary>
    static (BattleController Battle, BattlePanel Panel) Prepare(TestGame game, ChessManager? board = null)
    {
        game.Step();
        if (board != null)
        {
            // The board travels in its saved form and must be stored before CreateLevel, because
            // the level built there takes its units from the record.
            PlayerPrefsUtil.chessInfo = ChessRecords.Write(board);
            game.Manager.CreateLevel();
            game.Step();
        }
        game.Manager.StartLevel();
        game.Step();
        var battle = (BattleController)LevelController.Instance!.currentBattleController!;
        battle.PrepareBattle();
        // The hand hint is tested right after this wait and is expected to be at the start of its
        // sweep, so changing the time changes what that test sees.
        game.Run(1.6f);
        return (battle, (BattlePanel)battle.BattlePanel!);
    }

    static int Gold => GameRes.getRes(RES_type.GOLD, 0);

    /// <summary>
    /// Pins the price boundary from both sides: with 100 coins the click leaves 0 and adds a unit,
    /// with 99 the coins and the crowd stay as they were and an ad is requested.
    /// </summary>
    [Theory]
    [InlineData(MeleePrice, true)]
    [InlineData(MeleePrice - 1, false)]
    public void The_melee_button_buys_at_exactly_its_price_and_one_coin_short_asks_for_the_ad(int gold, bool buys)
    {
        using var game = Game(gold);
        var (battle, panel) = Prepare(game);
        var melee = panel.buyMeleeBtn[0];
        // Counted before the click because the runner already stands on the board, so the crowd
        // does not start from zero.
        int units = battle.allyCrowd.Count;

        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal("100", melee.textPrice.Value);
        Assert.Equal(!buys, melee.adsDisplay.ActiveSelf);
        Assert.Equal(buys ? 1 : 0.5f, melee.buyDisplay.Alpha);
        // The button takes a press even when the coins fall short, since that press is what leads
        // to the ad request.
        Assert.True(melee.button.Interactable);

        melee.button.Click();

        Assert.Equal(buys ? units + 1 : units, battle.allyCrowd.Count);
        Assert.Equal(buys ? 0 : gold, Gold);
        // Buying marks the buy hint as never to be shown, while a press without enough coins
        // leaves the counter untouched.
        Assert.Equal(buys ? BattlePanel.TutorialNever : BattlePanel.TutorialNone, PlayerPrefsUtil.countShowTutorial);
        // The ad request is seen only through the line it logs, so the wording of that line is
        // part of what this test relies on.
        Assert.Equal(!buys, game.Lines.Any(l => l.Contains("showGift GetChess")));
        // The price of the next unit has gone up, and the button shows it.
        Assert.Equal(buys ? "402" : "100", melee.textPrice.Value);
        // The bought unit pairs with the runner: the start button stops drawing the eye and the buy buttons take over.
        Assert.Equal(!buys, panel.startAttention!.Playing);
        Assert.Equal(buys, melee.attention!.Playing);
    }

    [Fact]
    public void On_a_full_board_the_buy_buttons_fade_take_no_press_and_stop_drawing_the_eye()
    {
        var board = new ChessManager();
        // Fills slots 0 to 19 with alternating kinds, two slots to a level: slots 0 and 1 get
        // level 1, slots 10 and 11 level 6, and slot 12 starts again at level 1.
        for (int i = 0; i < 20; i++) board.chessPieces.Add(new ChessStats(i % 2 == 0 ? ChessType.MELEE : ChessType.RANGER, 1 + i / 2 % 6, i));
        // 5000 coins cover either price, so a refused press can only come from the full board and
        // not from a lack of money.
        using var game = Game(5000);
        var (battle, panel) = Prepare(game, board);
        Assert.True(battle.IsFullChess());

        foreach (var button in panel.buyMeleeBtn.Append(panel.buyRangerBtn))
        {
            Assert.False(button.button.Interactable);
            Assert.False(button.attention!.Playing);
            var face = button.button.GetComponent<Image>()!;
            Assert.Equal(1, face.Color.A);
            // Only what lies on the button's face has to fade, so the face is left out. Inactive
            // graphics are included, which also covers parts hidden at this moment.
            var content = button.GetComponentsInChildren<UIGraphic>(includeInactive: true).Where(g => g != face).ToList();
            // Without this check the next assertion would pass on an empty list.
            Assert.NotEmpty(content);
            Assert.All(content, g => Assert.True(g.Color.A <= 0.5f, $"{g.Name} keeps alpha {g.Color.A}"));
            button.button.Click();
        }
        Assert.Equal(20, battle.allyCrowd.Count);
        Assert.Equal(5000, Gold);
    }

    [Fact]
    public void The_reserve_counts_each_kind_and_level_once_and_summoning_its_last_unit_hides_its_card()
    {
        // The two melee entries match in kind and level and must share one card with amount 2; the
        // ranger gets its own card, so three units make two cards.
        var board = new ChessManager
        {
            chessPieces = [new ChessStats(ChessType.MELEE, 3, 0)],
            reinforcement = [new(ChessType.MELEE, 2, 0), new(ChessType.MELEE, 2, 0), new(ChessType.RANGER, 1, 0)],
        };
        using var game = Game(0);
        var (battle, panel) = Prepare(game, board);

        // Keeps a reference to the inventory's own list, so the count near the end shows that no
        // further cards were added to it.
        var cards = panel.allyInventory.listButton;
        Assert.Equal(2, cards.Count);
        var (melee, ranged) = (cards[0], cards[1]);
        Assert.Equal((ChessType.MELEE, 2, 2, "2"), (melee.chessInfo.type, melee.chessInfo.level, melee.amount, melee.amountText.Value));
        Assert.Equal((ChessType.RANGER, 1, 1, "1"), (ranged.chessInfo.type, ranged.chessInfo.level, ranged.amount, ranged.amountText.Value));
        Assert.Same(game.World.Resources.Load<SkiaSharp.SKImage>("CardAtlas/Melee02"), melee.icon.Sprite);
        Assert.NotNull(ranged.icon.Sprite);

        int units = battle.allyCrowd.Count;
        // The ranged card holds a single unit, so one click uses it up and hides the card. The
        // melee card goes from 2 to 1 and stays.
        ranged.button.Click();
        Assert.False(ranged.GameObject.ActiveSelf);
        melee.button.Click();
        Assert.True(melee.GameObject.ActiveSelf);
        Assert.Equal("1", melee.amountText.Value);
        Assert.Equal(units + 2, battle.allyCrowd.Count);
        Assert.Contains(battle.allyCrowd, u => u.chessType == ChessType.RANGER && u.level == 1);
        // Three units in reserve less the two summoned leaves one, so summoning also takes the
        // unit out of the board's record.
        Assert.Single(battle.chessManager.reinforcement);

        // The next count reuses the cards: the melee card comes back with what is left, the ranged one stays hidden.
        panel.allyInventory.Refresh();
        panel.allyInventory.UpdateDisplay(battle.chessManager);
        Assert.Equal(2, cards.Count);
        Assert.Equal((1, true, false), (melee.amount, melee.GameObject.ActiveSelf, ranged.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The gift is a whole unit price and not just the missing part: 30 coins become 130. A player
    /// who already holds 100 gets nothing.
    /// </summary>
    [Theory]
    [InlineData(30, 30 + MeleePrice)]
    [InlineData(MeleePrice, MeleePrice)]
    public void After_a_first_loss_the_buy_hint_shows_once_and_tops_the_coins_up_to_one_melee_unit(int gold, int expected)
    {
        using var game = Game(gold, $", \"{PlayerPrefsUtil.KeyCountShowTutorial}\": {BattlePanel.TutorialDue}");
        var (battle, panel) = Prepare(game);

        Assert.True(panel.buyAllyTutorial.IsShown);
        Assert.Equal(BattlePanel.TutorialShown, PlayerPrefsUtil.countShowTutorial);
        Assert.Equal(expected, Gold);
        Assert.False(panel.buyMeleeBtn[0].adsDisplay.ActiveSelf);

        // The next battle neither shows the hint nor gives anything.
        panel.InitBattle(battle);
        // InitBattle is called again on the same panel to act as the next battle; by then the
        // counter has moved from due to shown, which keeps the hint and the coins from coming
        // twice.
        Assert.False(panel.buyAllyTutorial.IsShown);
        Assert.Equal(expected, Gold);
    }

    [Fact]
    public void The_first_pair_on_a_first_board_shows_the_hand_between_them_and_hides_the_controls_until_the_hint_ends()
    {
        // Two rangers of the same level in slots 2 and 7 form the mergeable pair. The preferences
        // below leave out first_time, unlike those of the Game helper, so this counts as a first
        // board.
        var board = new ChessManager { chessPieces = [new(ChessType.RANGER, 2, 2), new(ChessType.RANGER, 2, 7)] };
        using var game = TestGame.Fresh(d => File.WriteAllText(d.Prefs, """{"game_res_gold": 500}"""));
        var (battle, panel) = Prepare(game, board);

        Assert.True(panel.isShowTutorial);
        Assert.Equal(1, panel.stepTutorial);
        Assert.False(panel.controlPanel.ActiveSelf);
        var tutorial = panel.battleTutorial;
        Assert.True(tutorial.GameObject.ActiveSelf);
        Assert.True(tutorial.arrowR.GameObject.ActiveSelf);
        Assert.False(tutorial.arrowT.GameObject.ActiveSelf);

        // The hand's finger starts on the second unit and is on the first a second later, where the camera shows them.
        var camera = CameraController.Instance!.mainCamera;
        var first = camera.WorldToScreen(battle.gridAlly[2].Transform.Position)!.Value;
        var second = camera.WorldToScreen(battle.gridAlly[7].Transform.Position)!.Value;
        // Taking offsetHand away from the hand's position gives the fingertip, and ToCanvas puts
        // it in the space the camera's screen points are compared in.
        var start = tutorial.area.ToCanvas(tutorial.hand.Offset - tutorial.offsetHand);
        Assert.True(Vector2.Distance(second, start) < 40, $"the hand starts at {start}, the unit shows at {second}");
        game.Run(1);
        var there = tutorial.area.ToCanvas(tutorial.hand.Offset - tutorial.offsetHand);
        Assert.True(Vector2.Distance(first, there) < 40, $"the hand reaches {there}, the unit shows at {first}");

        panel.OffTutorial();
        Assert.True(panel.controlPanel.ActiveSelf);
        Assert.False(tutorial.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_start_button_fills_the_team_bars_first_then_starts_the_fight_once_and_puts_the_controls_away()
    {
        using var game = Game(0);
        var (battle, panel) = Prepare(game);
        // The bars fill over time, so they are checked only after this further second.
        game.Run(1);
        Assert.Equal(1, panel.healthBarAlly.fillbar.FillAmount);
        Assert.Equal(1, panel.healthBarEnemy.fillbar.FillAmount);
        // One runner on an empty board has nothing to merge with: the start button draws the eye.
        Assert.True(panel.startAttention!.Playing);
        Assert.False(panel.buyMeleeBtn[0].attention!.Playing);

        panel.startButton.Click();
        Assert.Equal(BattleState.FIGHT, GameManager.BattleState);
        Assert.False(panel.controlPanel.ActiveSelf);
        float total = battle.totalAllyHealth;
        // Calls the start directly because the button is now hidden; the unchanged health total
        // shows that a second start does not set the fight up again.
        panel.StartBattle();
        Assert.Equal(total, battle.totalAllyHealth);
        Assert.True(panel.healthBarAlly.GameObject.ActiveInHierarchy);
    }
}
