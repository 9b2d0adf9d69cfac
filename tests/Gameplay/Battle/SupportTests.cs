/*
 * Checks the two helpers that fly over the board before a fight: the coin that offers gold and the
 * carrier that brings a knight after two losses. Most tests start a game from a few preferences,
 * reach the board and act as a player would, by tapping world points through the camera and
 * clicking buttons. The result of an advert is passed straight to the panel's handler, so success,
 * failure and repeated answers can be tried in turn. Gold, panels, tiles and the loss count are
 * then compared with what they were.
 */
using System.Numerics;
using System.Text.Json;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Battle.Screens;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Sdk.Services.Utilities;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay.Battle;

public class SupportTests
{
    /// <summary>
    /// The written board is serialised once more so that it can stand as a JSON value after its
    /// key, with any quotes inside it escaped.
    /// </summary>
    static string Record(ChessManager board) => "\"chess_info\": " + JsonSerializer.Serialize(ChessRecords.Write(board));

    /// <summary>
    /// The comma is added only when there are further preferences, as a trailing one would spoil
    /// the list.
    /// </summary>
    static TestGame Game(string prefs = "") => BoardGame.Start("\"first_time\": 1" + (prefs.Length > 0 ? ", " + prefs : ""));

    /// <summary>
    /// Read afresh at each use, so a test must keep the earlier amount in a local before it acts.
    /// </summary>
    static int Gold => GameRes.getRes(RES_type.GOLD, 0);

    /// <summary>A quick tap of the finger where a world point shows through the battle's camera.</summary>
    static void TapAt(TestGame game, BattleController battle, Vector3 world)
    {
        // The screen point is worked out once and used for both press and release. A target that
        // moves during the three steps between them does not drag the finger along, so the touch
        // remains a tap.
        var p = battle.cam!.WorldToScreenPoint(world);
        game.World.Pointer.Post(PointerEventKind.Down, p.X, p.Y);
        game.Step(3);
        game.World.Pointer.Post(PointerEventKind.Up, p.X, p.Y);
        game.Step(2);
    }

    static void TapCarrier(TestGame game, BattleController battle) => TapAt(game, battle, Middle(battle.airSupport!.tapArea!));

    static Vector3 Middle(Collider area)
    {
        var (min, max) = area.Bounds;
        return (min + max) / 2;
    }

    [Fact]
    public void The_supply_offer_is_the_dearer_price_and_one_to_three_more_of_it_and_the_cross_lets_it_go_unpaid()
    {
        using var game = Game();
        var battle = game.ReachBoard();
        var panel = (BattlePanel)battle.BattlePanel!;
        // One melee bought raises that price to 402 against 100 for a ranger. The offer is that
        // dearer price plus one to three times more, so it runs from 2 × 402 = 804 to 4 × 402 =
        // 1608.
        DataManager.Instance!.userData.meleeBought = 1;
        Assert.Equal((402, 100), (DataManager.Instance.GetPriceChess(ChessType.MELEE), DataManager.Instance.GetPriceChess(ChessType.RANGER)));

        // Opening the panel draws a new reward each time. Three hundred draws make it all but
        // certain that some fall near both ends, which the checks under 900 and over 1500 rely on.
        // The text is compared with the last draw, the one the panel still holds.
        var offers = Enumerable.Range(0, 300).Select(_ => { panel.OpenSupply(); return panel.rewardSupplyCoin; }).ToList();

        Assert.All(offers, o => Assert.InRange(o, 804, 1608));
        Assert.Contains(offers, o => o < 900);
        Assert.Contains(offers, o => o > 1500);
        Assert.Equal(SdkUtil.convertMoneyToString(panel.rewardSupplyCoin), panel.coinSupplyTxt!.Value);
        int gold = Gold;
        panel.closeSupplyBtn!.Click();
        game.Run(1);
        Assert.False(panel.supplyPanel!.ActiveSelf);
        Assert.Equal(gold, Gold);
    }

    [Fact]
    public void A_tap_on_the_sweeping_coin_opens_the_offer_and_only_a_paid_ad_collects_it_once()
    {
        using var game = Game();
        var battle = game.ReachBoard();
        var panel = (BattlePanel)battle.BattlePanel!;
        var coin = battle.supplyCoin!;
        coin.Active(battle);
        game.Run(1);
        var before = coin.Transform.Position;
        game.Run(1);
        Assert.NotEqual(before.X, coin.Transform.Position.X);

        TapAt(game, battle, Middle(coin.tapArea!));

        Assert.True(panel.supplyPanel!.ActiveSelf);
        Assert.False(coin.GameObject.ActiveSelf);
        // The press was the coin's: no unit of the board was taken up with it.
        Assert.Null(battle.currentTileSelect);

        // Both amounts are noted before the advert answers, so the final sum shows exactly one
        // payment.
        int gold = Gold, reward = panel.rewardSupplyCoin;
        panel.collectSupplyBtn!.Click();
        Assert.Contains(game.Lines, l => l.Contains("showGift supply_coin", StringComparison.Ordinal));
        // A failed advert leaves the panel open for another try. Of the two successes that follow,
        // only the first may pay.
        panel.OnSupplyAd(AD_State.AD_REWARD_FAIL);
        Assert.True(panel.supplyPanel.ActiveSelf);
        panel.OnSupplyAd(AD_State.AD_REWARD_OK);
        panel.OnSupplyAd(AD_State.AD_REWARD_OK);
        game.Run(1);
        Assert.False(panel.supplyPanel.ActiveSelf);
        Assert.Equal(gold + reward, Gold);
    }

    [Fact]
    public void A_coin_that_has_left_for_the_fight_takes_no_tap()
    {
        using var game = Game();
        var battle = game.ReachBoard();
        var coin = battle.supplyCoin!;
        coin.Active(battle);
        game.Run(1);
        // The coin is sent away but is still in the scene when tapped, so it must refuse the tap
        // by itself; it is switched off only later.
        coin.MoveOut();
        TapAt(game, battle, Middle(coin.tapArea!));
        Assert.False(((BattlePanel)battle.BattlePanel!).supplyPanel!.ActiveSelf);
        game.Run(11);
        Assert.False(coin.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(3, 5, 0)]
    [InlineData(7, 7, 2)]
    [InlineData(12, 9, 4)]
    public void After_two_losses_the_carrier_brings_a_knight_of_the_highest_level_kept_to_five_to_nine(int highest, int level, int avatar)
    {
        using var game = Game("\"count_lose\": 2, " + Record(new ChessManager { highestMeleeLevel = highest }));
        var battle = game.ReachBoard();
        var panel = (BattlePanel)battle.BattlePanel!;
        var offer = panel.reinforcements!;

        // The two losses are spent as soon as the carrier is sent, before the player has answered
        // the offer.
        Assert.Equal(0, PlayerPrefsUtil.countLose);
        Assert.Equal(level, battle.characterSupport!.level);
        Assert.Equal(ChessType.MELEE, battle.characterSupport.chessType);
        Assert.True(battle.airSupport!.isActive);
        Assert.Equal(battle.airSupport.Transform, battle.characterSupport.Transform.Parent);

        TapCarrier(game, battle);

        Assert.True(offer.GameObject.ActiveSelf);
        Assert.Same(offer.avatar[avatar], offer.icon.Sprite);
        // Needed beside the check above, which would also pass if both pictures were null.
        Assert.NotNull(offer.icon.Sprite);
        Assert.Equal("Level " + level, offer.levelTxt!.Value);
        offer.closeBtn.Click();
        Assert.False(offer.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_taken_offer_seats_the_knight_once_and_the_carrier_takes_no_more_taps()
    {
        using var game = Game("\"count_lose\": 2");
        var battle = game.ReachBoard();
        var panel = (BattlePanel)battle.BattlePanel!;
        var offer = panel.reinforcements!;
        var knight = battle.characterSupport!;
        TapCarrier(game, battle);
        offer.callHelp.Click();
        Assert.Contains(game.Lines, l => l.Contains("showGift call_support", StringComparison.Ordinal));

        // The advert's success arrives twice and the support is then accepted directly as well.
        // The knight must still hold a single tile.
        offer.OnSupportAd(AD_State.AD_REWARD_OK);
        offer.OnSupportAd(AD_State.AD_REWARD_OK);
        battle.AcceptSupport();

        Assert.False(offer.GameObject.ActiveSelf);
        Assert.True(battle.hasCallSupport);
        // The seated knight has level -1 and is not in the crowd, and the save at the end of this
        // test must not write a piece of that level.
        Assert.Equal(-1, knight.level);
        Assert.Single(battle.gridAlly, t => t.character == knight);
        Assert.DoesNotContain(knight, battle.allyCrowd);

        // The carrier is on its way to the tile: a tap on it, or a call from anywhere, opens nothing.
        TapCarrier(game, battle);
        battle.CallSuport();
        Assert.False(offer.GameObject.ActiveSelf);

        game.Run(6);
        var tile = battle.gridAlly.First(t => t.character == knight);
        Assert.True(battle.airSupport!.complete);
        // On arrival the knight has left the carrier: it stands on its tile and belongs to the
        // battle's own transform.
        Assert.Equal(tile.Transform.Position, knight.Transform.Position);
        Assert.Equal(battle.Transform, knight.Transform.Parent);
        battle.SaveInfoChess();
        Assert.DoesNotContain("\"level\":-1", PlayerPrefsUtil.chessInfo, StringComparison.Ordinal);
    }

    [Fact]
    public void The_fight_started_while_the_knight_falls_seats_it_at_once_and_it_fights()
    {
        using var game = Game("\"count_lose\": 2");
        var battle = game.ReachBoard();
        var support = battle.airSupport!;
        var knight = battle.characterSupport!;
        ((BattlePanel)battle.BattlePanel!).reinforcements!.battleController = battle;
        battle.AcceptSupport();
        var tile = battle.gridAlly.First(t => t.character == knight);
        // Steps until the carrier lets go of the knight, for 600 steps at most. Ten more leave it
        // in mid-air, which the height check confirms; without that the test could pass on a
        // knight already landed.
        for (int i = 0; i < 60 * 10 && knight.Transform.Parent == support.Transform; i++) game.Step();
        game.Step(10);
        Assert.False(support.complete);
        Assert.True(knight.Transform.Position.Y > tile.Transform.Position.Y + 0.5f);

        GameManager.StartBattle();

        Assert.Equal(tile.Transform.Position, knight.Transform.Position);
        Assert.Equal(battle.Transform, knight.Transform.Parent);
        Assert.False(support.GameObject.ActiveSelf);
        Assert.Contains(knight, battle.allyFighter);
        Assert.Equal(BattleState.FIGHT, GameManager.BattleState);
        // A second into the fight the knight is still at tile height, so nothing left over from
        // the fall goes on moving it.
        game.Run(1);
        Assert.Equal(tile.Transform.Position.Y, knight.Transform.Position.Y, 3);
    }

    /// <summary>
    /// The situations in which the offer falls due. With a free tile the losses are cleared whether
    /// or not there is a carrier; on a full board they stay at 2 and no knight comes.
    /// </summary>
    public enum Board { FreeTile, NoCarrier, Full }

    [Theory]
    [InlineData(Board.FreeTile, 0, true)]
    [InlineData(Board.NoCarrier, 0, false)]
    [InlineData(Board.Full, 2, false)]
    public void Two_losses_are_forgotten_whenever_the_offer_is_due_and_a_tile_is_free_carrier_or_not(Board board, int countLose, bool carrier)
    {
        var full = new ChessManager();
        // Fills all twenty tiles, kinds alternating. The level is 1 + ((i / 2) % 6), so pieces 0
        // and 1 get level 1, 10 and 11 get level 6, and 12 starts again at 1.
        for (int i = 0; i < 20; i++) full.chessPieces.Add(new ChessStats(i % 2 == 0 ? ChessType.MELEE : ChessType.RANGER, 1 + i / 2 % 6, i));
        using var game = Game("\"count_lose\": 2" + (board == Board.Full ? ", " + Record(full) : ""));
        // Not waiting matters here: the carrier has to be removed before the preparing delay runs
        // out, since the offer is decided by then. The run below goes half a second past that
        // delay.
        var battle = game.ReachBoard(wait: false);
        if (board == Board.NoCarrier) battle.airSupport = null;
        game.Run(BattleController.PrepareDelay + 0.5f);

        Assert.Equal(countLose, PlayerPrefsUtil.countLose);
        Assert.Equal(carrier, battle.characterSupport != null);
    }
}
