/*
 * Checks the lucky wheel of the main menu: what its segments offer, which of them can be drawn,
 * how a spin pays and when the next free one is due. Game writes a preferences file before the
 * game starts, and WheelOf steps one frame and fetches the wheel from the menu. Tests then click
 * its buttons or call its methods, moving frames with Step and Run and the waiting time with the
 * game's Clock. Results are read back from the wheel, the stored preferences and the log lines.
 */
using System.Globalization;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Gameplay.Game.Screens.Wheel;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay;

public class WheelTests
{
    /// <summary>
    /// Keys left null are not written at all, so the game starts as if they had never been saved.
    /// The board is itself JSON stored inside a JSON string, which is why its quotes are escaped; a
    /// board passed in must hold no backslashes.
    /// </summary>
    static TestGame Game(int level = 1, string? board = null, string? nextSpin = null) => TestGame.Fresh(d => File.WriteAllText(d.Prefs,
        $$"""{"game_res_lv_normal": {{level}}{{(board == null ? "" : $", \"chess_info\": \"{board.Replace("\"", "\\\"")}\"")}}{{(nextSpin == null ? "" : $", \"next_time_spin\": \"{nextSpin}\"")}}}"""));

    /// <summary>
    /// The step comes first so that the menu is there to be fetched.
    /// </summary>
    static LuckySpin WheelOf(TestGame game)
    {
        game.Step();
        return UIManager.Instance!.GetScreen<MainMenu>(ScreenName.MENU)!.luckySpin;
    }

    /// <summary>
    /// Keeps the wheel's order, so a position in this list says which unit segment it is.
    /// </summary>
    static List<WheelPiece> Units(LuckySpin wheel) => wheel.wheelPieces.Where(p => p.rewardType == RewardType.CHARACTER).ToList();

    [Fact]
    public void The_coin_segments_pay_more_the_higher_the_level_and_weigh_less_the_richer_they_are()
    {
        using var game = Game(level: 3);
        var wheel = WheelOf(game);

        var coins = wheel.wheelPieces.Where(p => p.rewardType == RewardType.COIN).ToList();
        Assert.Equal([212, 812, 1412, 2012, 2612], coins.Select(p => p.amount));
        Assert.Equal([50, 40, 30, 20, 10], coins.Select(p => p.chanceRate));
        // Each index has to match the position in the list, because the resting angle of a winner
        // is worked out from its index.
        Assert.Equal(Enumerable.Range(0, wheel.wheelPieces.Count), wheel.wheelPieces.Select(p => p.index));
        // The drawn pieces run parallel to wheelPieces, so one position finds both the data and
        // its label.
        Assert.Equal("+212", wheel.pieces[wheel.wheelPieces.IndexOf(coins[0])].text.Value);
        var unit = Units(wheel)[0];
        var shown = wheel.pieces[wheel.wheelPieces.IndexOf(unit)];
        Assert.Equal("X" + unit.amount, shown.text.Value);
        Assert.NotNull(shown.icon.Sprite);
    }

    /// <summary>
    /// The best unit less one or two levels, raised to 2 where it falls lower: a best melee of 6
    /// gives 4 to 5 and a best ranged of 5 gives 3 to 4, while 3 and 1 both give 2. With a null
    /// melee no board is saved, and the ranged argument goes unused.
    /// </summary>
    [Theory]
    [InlineData(null, 2, 2, 2, 2)]
    [InlineData(3, 1, 2, 2, 2, 2)]
    [InlineData(6, 5, 4, 5, 3, 4)]
    public void The_third_unit_segment_offers_a_unit_a_level_or_two_below_the_best_and_never_below_2(
        int? melee, int ranged, int meleeLow, int meleeHigh, int rangedLow, int rangedHigh = -1)
    {
        // A row that leaves out rangedHigh expects the same range for both kinds.
        if (rangedHigh < 0) (rangedLow, rangedHigh) = (meleeLow, meleeHigh);
        string? board = melee == null ? null : ChessRecords.Write(new ChessManager { highestMeleeLevel = melee.Value, highestRangerLevel = ranged });
        using var game = Game(board: board);
        var wheel = WheelOf(game);
        // The levels are drawn at random, so the ranges are checked over twenty rolls.
        for (int i = 0; i < 20; i++)
        {
            var (m, r) = wheel.BaseLevels();
            Assert.InRange(m, meleeLow, meleeHigh);
            Assert.InRange(r, rangedLow, rangedHigh);
            wheel.UpdateRewardWheel();
            var third = Units(wheel)[LuckySpin.RerolledUnit - 1];
            // The segment may hold either kind, so its level may lie anywhere across both ranges:
            // 3 to 5 in the last row.
            Assert.InRange(third.level, Math.Min(meleeLow, rangedLow), Math.Max(meleeHigh, rangedHigh));
            Assert.Equal((1, 30, 2), (third.amount, third.chanceRate, third.requreAdCount));
        }
    }

    static WheelPiece Coin(int chance, int ad = 0, int spins = 0) =>
        new() { rewardType = RewardType.COIN, amount = 1, chanceRate = chance, requreAdCount = ad, requreSpinCount = spins };

    [Fact]
    public void A_segment_whose_requirement_the_days_counts_pass_is_never_drawn()
    {
        var pieces = new List<WheelPiece> { Coin(10), Coin(10, ad: -1), Coin(10, spins: -1), Coin(10, ad: 2), Coin(0) };
        // A requirement is an upper limit: a segment stays in while the day's count is no higher
        // than it. At zero ad spins, limits of 0 and 2 pass and -1 fails; at two, only the limit
        // of 2 passes. Eligible ignores weight, so the segment with chance 0 is still listed.
        Assert.Equal([pieces[0], pieces[3], pieces[4]], WheelDraw.Eligible(pieces, spinCount: 0, adSpinCount: 0));
        Assert.Equal([pieces[3]], WheelDraw.Eligible(pieces, spinCount: 0, adSpinCount: 2));

        var random = new GameRandom(5);
        var eligible = WheelDraw.Eligible(pieces, 0, 0);
        var drawn = Enumerable.Range(0, 400).Select(_ => WheelDraw.Pick(eligible, random)).ToHashSet();
        // Pick is what leaves out the weightless segment. The other two weigh 10 each, so 400
        // draws from a fixed seed show both.
        Assert.Equal(new HashSet<WheelPiece?> { pieces[0], pieces[3] }, drawn);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, -1)]
    public void A_wheel_that_nothing_can_win_refuses_to_turn_and_keeps_the_free_spin(int chance, int requirement)
    {
        using var game = Game();
        var wheel = WheelOf(game);
        // A whole wheel of segments that can never be drawn: no weight, or a requirement below any day's count.
        wheel.wheelPieces = Enumerable.Range(0, 4).Select(i => new WheelPiece
        {
            index = i, rewardType = RewardType.CHARACTER, chanceRate = chance, requreAdCount = requirement,
        }).ToList();
        wheel.Active();

        // The button and the direct call are both tried, since only the call returns whether the
        // wheel turned.
        wheel.spinFree.Click();
        Assert.False(wheel.Spin());
        game.Step();

        Assert.False(wheel.isSpinning);
        // The next free time must not be stored for a refused spin, or the player would wait for
        // nothing.
        Assert.Equal("", Prefs.GetString(SpinTimes.KeyNextTimeSpin));
        Assert.Equal(LuckySpin.SpinText, wheel.timeText.Value);
        Assert.True(wheel.spinFree.Interactable);
        Assert.Contains(game.Lines, l => l.Contains("can be won"));
    }

    [Fact]
    public void A_free_spin_turns_the_winner_under_the_pointer_pays_it_and_waits_five_minutes()
    {
        using var game = Game(level: 2);
        var wheel = WheelOf(game);
        var menu = UIManager.Instance!.GetScreen<MainMenu>(ScreenName.MENU)!;
        Assert.True(wheel.notify.ActiveSelf);
        menu.openLuckySpinBtn.Click();
        Assert.True(wheel.IsOpen);

        // Taken before the click, so that the prize shows as a difference whichever kind is drawn.
        int gold = GameRes.getRes(RES_type.GOLD, 0);
        string board = PlayerPrefsUtil.chessInfo;
        wheel.spinFree.Click();
        var winner = wheel.Winner!;
        Assert.True(wheel.isSpinning);
        // The wait is stored as the spin starts, not when it is paid, in a round-trip format that
        // does not depend on the culture.
        Assert.Equal(game.Clock.GetLocalNow().AddMinutes(5).ToString("o", CultureInfo.InvariantCulture), Prefs.GetString(SpinTimes.KeyNextTimeSpin));

        game.Clock.Advance(TimeSpan.FromSeconds(1));
        game.Step();
        Assert.Equal("FREE IN 04:59", wheel.timeText.Value);
        Assert.False(wheel.spinFree.Interactable);
        Assert.True(wheel.spinWithAD.GameObject.ActiveSelf);
        Assert.False(wheel.notify.ActiveSelf);
        // Closing has no effect while the wheel turns.
        wheel.close.Click();
        Assert.True(wheel.IsOpen);

        game.Run(LuckySpin.SpinSeconds + 0.7f);
        Assert.False(wheel.isSpinning);
        float rest = wheel.wheelCircle.Transform.LocalEulerAngles.Z;
        float centre = wheel.pieceAngle * winner.index;
        // The shortest way round between the two angles. The remainder can be negative, so 540 is
        // added before the second one: a rest of 350 and a centre of 10 give 340, then 880 % 360 =
        // 160, then -20, which is 20 degrees off.
        float off = MathF.Abs(((rest - centre) % 360 + 540) % 360 - 180);
        Assert.True(off <= wheel.halfPieceAngleWithPaddings + 0.01f, $"stopped {off}° from the winner's centre");
        if (winner.rewardType == RewardType.COIN) Assert.Equal(gold + winner.amount, GameRes.getRes(RES_type.GOLD, 0));
        else Assert.NotEqual(board, PlayerPrefsUtil.chessInfo);

        game.Clock.Advance(TimeSpan.FromMinutes(5));
        game.Step();
        Assert.Equal(LuckySpin.SpinText, wheel.timeText.Value);
        Assert.True(wheel.spinFree.Interactable && wheel.notify.ActiveSelf);
        Assert.False(wheel.spinWithAD.GameObject.ActiveSelf);
        wheel.close.Click();
        Assert.False(wheel.IsOpen);
    }

    [Fact]
    public void The_ad_spin_turns_only_for_a_reward_and_the_free_button_during_it_only_restarts_the_wait()
    {
        using var game = Game();
        var wheel = WheelOf(game);
        wheel.Active();
        // None of these states earns a spin; only AD_REWARD_OK does.
        foreach (var state in new[] { AD_State.AD_SHOW, AD_State.AD_REWARD_FAIL, AD_State.AD_CLOSE }) wheel.OnSpinAd(state);
        Assert.False(wheel.isSpinning);

        wheel.OnSpinAd(AD_State.AD_REWARD_OK);
        var winner = wheel.Winner;
        game.Clock.Advance(TimeSpan.FromSeconds(2));
        // The wheel is already turning, so neither this nor the second reward may draw a new
        // winner. The clock has moved two seconds, so the stored time shows that the wait was
        // counted afresh.
        wheel.FreeSpin();
        wheel.OnSpinAd(AD_State.AD_REWARD_OK);

        Assert.Same(winner, wheel.Winner);
        Assert.Equal(game.Clock.GetLocalNow().AddMinutes(5).ToString("o", CultureInfo.InvariantCulture), Prefs.GetString(SpinTimes.KeyNextTimeSpin));
        int gold = GameRes.getRes(RES_type.GOLD, 0);
        game.Run(LuckySpin.SpinSeconds + 0.7f);
        // A unit prize leaves the gold as it was, so the expected gain is then zero.
        int paid = winner!.rewardType == RewardType.COIN ? winner.amount : 0;
        Assert.Equal(gold + paid, GameRes.getRes(RES_type.GOLD, 0));
    }

    [Theory]
    [InlineData("14/03/2026 09:04:00", true)]
    [InlineData("soon", true)]
    [InlineData("2026-03-14T09:03:00.0000000+00:00", false)]
    [InlineData("2026-03-14T08:59:00.0000000+00:00", true)]
    public void A_stored_free_spin_time_reads_back_and_one_that_does_not_read_means_ready(string stored, bool ready)
    {
        using var game = Game(nextSpin: stored);
        var wheel = WheelOf(game);
        game.Step(3);

        Assert.Equal(ready, wheel.spinFree.Interactable);
        Assert.Equal(ready ? LuckySpin.SpinText : "FREE IN 03:00", wheel.timeText.Value);
        // The text is looked at over several frames, yet it may be reported once at most.
        Assert.True(game.Lines.Count(l => l.Contains("does not read as a time")) <= 1);
    }

    [Fact]
    public void A_unit_prize_joins_the_saved_reserve_and_its_card_flies_off()
    {
        string board = ChessRecords.Write(new ChessManager { chessPieces = [new(ChessType.MELEE, 2, 4)], reinforcement = [new(ChessType.RANGER, 1, 0)] });
        using var game = Game(board: board);
        var wheel = WheelOf(game);
        wheel.Active();

        // Called directly, so the prize is fixed and no turn is needed. An amount of 2 adds two
        // separate records behind the reserve already saved, and the pieces on the board stay as
        // they are.
        wheel.CompleteSpin(new WheelPiece { rewardType = RewardType.CHARACTER, chessType = ChessType.MELEE, level = 3, amount = 2 });

        var saved = ChessRecords.Read(PlayerPrefsUtil.chessInfo, "board", 20, DataManager.Instance!.chessContainer);
        Assert.Equal(["MELEE 2 on 4"], saved.chessPieces.Select(p => p.ToString()));
        Assert.Equal(["RANGER 1 on 0", "MELEE 3 on 0", "MELEE 3 on 0"], saved.reinforcement.Select(p => p.ToString()));
        Assert.True(wheel.reward.GameObject.ActiveSelf);
        Assert.Equal("X2", wheel.reward.Transform.Children[1].GameObject.GetComponent<Text>()!.Value);
        game.Run(LuckySpin.RewardWait + LuckySpin.RewardFlight + 0.1f);
        Assert.False(wheel.reward.GameObject.ActiveSelf);
    }
}
