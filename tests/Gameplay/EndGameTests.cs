/*
 * Tests the result screen from its display to the return to the menu: the coins a result pays, the
 * bonus arrow and its multiplier, and the level that comes next. A test shows the screen, calls
 * DisplayResult, waits until the buttons appear and leaves through Skip or Continue. Coins reach
 * the balance only after EndGame.RewardWait, so RewardCoin can be read at once but the stored gold
 * cannot. Won and Play wrap these steps for the tests that need a finished win or a run of several
 * levels.
 */
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Sdk.Services.Utilities;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay;

public class EndGameTests
{
    /// <summary>
    /// Writes no keys, so leaving a result leads to the menu and not to the chest panel.
    /// </summary>
    static TestGame AtLevel(int level, int gold) => TestGame.Fresh(d =>
        File.WriteAllText(d.Prefs, $$"""{"game_res_lv_normal": {{level}}, "game_res_gold": {{gold}}}"""));

    [Fact]
    public void A_crowd_lost_on_the_road_shows_the_loss_pays_nothing_and_continue_builds_the_next_try()
    {
        using var game = AtLevel(6, gold: 420);
        game.Step();
        game.Manager.StartLevel();
        game.Step();

        var end = UIManager.Instance!.ShowScreen<EndGame>(ScreenName.ENDGAME)!;
        Assert.NotNull(end);
        end.DisplayResult(false, 0, true);
        GameManager.SwitchGameState(GameState.MENU);
        // Gives the screen time to fade in; its alpha is expected to have reached 1 just below.
        game.Run(1.1f);

        Assert.True(end.GameObject.ActiveSelf);
        Assert.Equal(1, end.canvasGroup.Alpha, 3);
        Assert.True(end.deathPanel.ActiveSelf);
        Assert.True(end.continueBtn.GameObject.ActiveSelf);
        Assert.Equal("Level 6", end.levelText.Value);
        Assert.Equal(end.titleSprs[1], end.title.Value);
        Assert.Equal(0, end.RewardCoin);
        Assert.False(UIManager.Instance.coinDisplay.GameObject.ActiveSelf);

        end.continueBtn.Click();
        game.Run(0.5f);

        var menu = UIManager.Instance.GetScreen<MainMenu>(ScreenName.MENU)!;
        Assert.True(menu.GameObject.ActiveSelf);
        Assert.False(end.GameObject.ActiveSelf);
        Assert.True(UIManager.Instance.coinDisplay.GameObject.ActiveSelf);
        Assert.Equal("Level 6", menu.levelText.Value);
        Assert.Equal(420, GameRes.getRes(RES_type.GOLD, 0));
        Assert.Equal(GameState.MENU, GameManager.GameState);
    }

    /// <summary>
    /// At level 5 a win pays 5 * 200 + 100 = 1100. A lost battle pays 600 times the enemy health
    /// taken away: 0.4 left gives 360. Health below 0 counts as 0 and above 1 as 1, which gives 600
    /// and 0. A death on the road pays nothing, whatever the health says.
    /// </summary>
    [Theory]
    [InlineData(true, 0.0f, false, 1100)]
    [InlineData(false, 0.4f, false, 360)]
    [InlineData(false, 0.5f, false, 300)]
    [InlineData(false, 0.0f, true, 0)]
    [InlineData(false, -0.5f, false, 600)]
    [InlineData(false, 1.5f, false, 0)]
    public void A_result_pays_by_the_level_and_the_enemy_health_left_held_to_none_and_all(bool isWin, float healthLeft, bool deathOnRoad, int coins)
    {
        using var game = AtLevel(5, gold: 40);
        game.Step();
        var end = UIManager.Instance!.ShowScreen<EndGame>(ScreenName.ENDGAME)!;
        end.DisplayResult(isWin, healthLeft, deathOnRoad);
        Assert.Equal(coins, end.RewardCoin);
        Assert.Equal(deathOnRoad, end.deathPanel.ActiveSelf);
        Assert.Equal(!deathOnRoad, end.endPanel!.ActiveSelf);

        game.Run(EndGame.FullAdDelay + EndGame.SkipDelay + 0.1f);
        // A death on the road offers no Skip, which is why the next line picks Continue in that
        // case.
        Assert.Equal(!deathOnRoad, end.skipBtn!.IsActiveAndEnabled);
        (deathOnRoad ? end.continueBtn : end.skipBtn).Click();
        game.Run(EndGame.RewardWait + 0.1f);
        Assert.Equal(40 + coins, GameRes.getRes(RES_type.GOLD, 0));
        Assert.Equal(GameState.MENU, GameManager.GameState);
    }

    /// <summary>
    /// Returns before any frame has passed since DisplayResult, so a test can place the arrow first
    /// and must then step once for the bonus to be worked out.
    /// </summary>
    static EndGame Won(TestGame game)
    {
        game.Step();
        var end = UIManager.Instance!.ShowScreen<EndGame>(ScreenName.ENDGAME)!;
        end.DisplayResult(true, 0, false);
        return end;
    }

    /// <summary>
    /// The bands lie evenly around zero and include their outer edge: up to 40 pays five times, up
    /// to 120 four times, then three, and 280 only two. The pairs 40 and 40.01, and -120 and
    /// -120.01, pin those edges.
    /// </summary>
    [Theory]
    [InlineData(40f, 5)]
    [InlineData(40.01f, 4)]
    [InlineData(-120f, 4)]
    [InlineData(-120.01f, 3)]
    [InlineData(280f, 2)]
    [InlineData(-200f, 3)]
    [InlineData(0f, 5)]
    public void The_multiplier_is_the_band_under_the_arrow(float point, int multiplier)
    {
        using var game = AtLevel(5, gold: 0);
        var bonus = Won(game).bonus!;
        // The step must judge the point set here before moving the arrow on; if it moved first,
        // either 40 or 40.01 would land in the wrong band.
        bonus.currentPoint = point;
        game.Step();
        Assert.Equal(multiplier, bonus.xPoin);
        Assert.Equal(1100 * multiplier, bonus.currentCoin);
        Assert.Equal("+ " + SdkUtil.convertMoneyToString(1100 * multiplier), bonus.moneyBonusText.Value);
        Assert.Equal(MathF.Abs(point) <= UIBonus.Band5 ? UIBonus.MiddleSpeed : UIBonus.SideSpeed, bonus.speed);
    }

    [Fact]
    public void The_arrow_sweeps_between_its_turning_points_twice_as_fast_over_the_middle()
    {
        using var game = AtLevel(5, gold: 0);
        var bonus = Won(game).bonus!;
        float low = 0, high = 0;
        // Takes the extremes over 600 frames, long enough for the arrow to reach both ends, and
        // checks in each frame that the drawn arrow follows the value.
        for (int i = 0; i < 600; i++)
        {
            game.Step();
            (low, high) = (MathF.Min(low, bonus.currentPoint), MathF.Max(high, bonus.currentPoint));
            Assert.Equal(bonus.currentPoint, bonus.arrow.Offset.X);
        }
        // The arrow turns only after it has reached the edge, so it may overshoot by part of a
        // frame's travel, allowed here up to 9.
        Assert.InRange(low, -UIBonus.Edge - 9, -UIBonus.Edge);
        Assert.InRange(high, UIBonus.Edge, UIBonus.Edge + 9);
    }

    [Fact]
    public void The_multiplied_reward_pays_once_and_a_late_reward_after_skip_pays_nothing_more()
    {
        using var game = AtLevel(5, gold: 0);
        var end = Won(game);
        // Point 0 lies in the middle band, so the reward becomes 5 * 1100 = 5500.
        end.bonus!.currentPoint = 0;
        game.Step();
        // Called directly in place of the answer to a watched ad.
        end.GetCoin();
        Assert.Equal(5500, end.RewardCoin);
        Assert.True(end.continueBtn.IsActiveAndEnabled);
        Assert.False(end.bonus.button.IsActiveAndEnabled);
        game.Run(EndGame.FullAdDelay + EndGame.SkipDelay + 0.1f);
        // The time at which Skip would normally appear has passed, but a multiplied reward already
        // taken keeps it hidden.
        Assert.False(end.skipBtn!.GameObject.ActiveSelf);
        end.GetCoin();
        end.continueBtn.Click();
        end.continueBtn.Click();
        game.Run(EndGame.RewardWait + 0.1f);
        Assert.Equal(5500, GameRes.getRes(RES_type.GOLD, 0));

        using var late = AtLevel(5, gold: 0);
        end = Won(late);
        late.Run(EndGame.FullAdDelay + EndGame.SkipDelay + 0.1f);
        // Counts the banner requests logged when a level is built. The count is taken before
        // leaving because earlier builds have logged the same line; exactly one more may follow.
        int builds = late.Lines.Count(l => l.Contains("showBannerCollapse") && l.Contains("pl=StartPlay"));
        end.skipBtn!.Click();
        // The ad's answer comes after Skip, and a press of Continue in the same frame: neither pays nor leaves again.
        end.GetCoin();
        end.Continue();
        Assert.False(end.continueBtn.GameObject.ActiveSelf);
        late.Run(EndGame.RewardWait + 0.1f);
        Assert.Equal(1100, GameRes.getRes(RES_type.GOLD, 0));
        Assert.Equal(builds + 1, late.Lines.Count(l => l.Contains("showBannerCollapse") && l.Contains("pl=StartPlay")));
        Assert.Contains(late.Lines, l => l.Contains("showFull") && l.Contains("endgame"));
        Assert.False(AdsHelper().isShowBannerRect);
    }

    static Zerlith.Sdk.Ads.AdsHelper AdsHelper() => Zerlith.Sdk.Ads.AdsHelper.Instance!;

    [Fact]
    public void Coin_sums_hold_at_the_top_of_the_range_instead_of_wrapping()
    {
        // 11,000,000 * 200 + 100 is 2,200,000,100, just over the int limit of 2,147,483,647. The
        // reward, its multiplied form and the balance, which starts 10 below the limit, must each
        // stop at that limit.
        using var game = AtLevel(11_000_000, gold: int.MaxValue - 10);
        var end = Won(game);
        Assert.Equal(int.MaxValue, end.RewardCoin);
        game.Step();
        Assert.Equal(int.MaxValue, end.bonus!.currentCoin);

        int heard = 0;
        DataManager.OnAddCoin += (_, after, _) => heard = after;
        game.Run(EndGame.FullAdDelay + EndGame.SkipDelay + 0.1f);
        end.skipBtn!.Click();
        game.Run(EndGame.RewardWait + 0.1f);
        Assert.Equal(int.MaxValue, heard);
        Assert.Equal(int.MaxValue, GameRes.getRes(RES_type.GOLD, 0));
        Assert.Equal(SdkUtil.convertMoneyToString(int.MaxValue), end.coinText.Value);
    }

    /// <summary>Plays the level that waits behind the menu to a result, and leaves the result by its buttons.</summary>
    static (GAMEMODE Mode, int Level) Play(TestGame game, bool win)
    {
        // Mode and level are read before the result is shown, because a win moves them on and they
        // would then describe the next level.
        var mode = GameManager.GameMode;
        int level = GameRes.GetLevel(mode == GAMEMODE.BACKWARD ? Level_type.Backward : Level_type.Normal);
        var end = UIManager.Instance!.ShowScreen<EndGame>(ScreenName.ENDGAME)!;
        end.DisplayResult(win, win ? 0 : 0.5f, false);
        game.Run(EndGame.FullAdDelay + EndGame.SkipDelay + 0.1f);
        end.skipBtn!.Click();
        game.Run(EndGame.RewardWait + 0.1f);
        return (mode, level);
    }

    /// <summary>
    /// Both kinds of win raise the normal counter: after normal levels 1 to 3 it stands at 4, the
    /// backward win makes it 5, and so level 4 never appears as a normal one. The fourth result is
    /// a loss, so backward level 1 is played twice.
    /// </summary>
    [Fact]
    public void Every_third_normal_win_is_followed_by_a_backward_level_and_a_loss_plays_the_same_level_again()
    {
        using var game = TestGame.Fresh();
        game.Step();
        var played = new List<(GAMEMODE, int)>();
        foreach (bool win in new[] { true, true, true, false, true, true, true, true, true, true })
            played.Add(Play(game, win));

        const GAMEMODE N = GAMEMODE.NORMAL, B = GAMEMODE.BACKWARD;
        Assert.Equal([(N, 1), (N, 2), (N, 3), (B, 1), (B, 1), (N, 5), (N, 6), (N, 7), (B, 2), (N, 9)], played);
        Assert.Equal((N, 10), (GameManager.GameMode, GameRes.GetLevel(Level_type.Normal)));
    }

    [Fact]
    public void The_result_screen_is_the_one_shown_for_its_number_and_three_keys_open_the_chest_panel_after_paying_the_result()
    {
        using var game = TestGame.Fresh(d => File.WriteAllText(d.Prefs, """{"KeyGift": 3, "game_res_lv_normal": 4}"""));
        game.Step();
        // Asking through the base type still has to give EndGame for this number, although a
        // LoseUI is among the screens as well.
        Assert.IsType<EndGame>(UIManager.Instance!.ShowScreen<ScreenUI>(ScreenName.ENDGAME));
        Assert.NotNull(UIManager.Instance.screens.OfType<LoseUI>().SingleOrDefault());

        var end = UIManager.Instance.GetScreen<EndGame>(ScreenName.ENDGAME)!;
        var (_, level) = Play(game, win: true);
        Assert.Equal(4, level);
        Assert.True(end.chestRewardPanel!.IsShown);
        Assert.Equal(3, DataManager.Instance!.KeyGift);
        Assert.True(UIManager.Instance.coinDisplay.GameObject.ActiveSelf);
        Assert.False(AdsHelper().isShowBannerRect);
        // Level 4 pays 4 * 200 + 100 = 900, so opening the chest panel does not hold back the
        // result's own coins.
        Assert.Equal(900, GameRes.getRes(RES_type.GOLD, 0));
        // The panel, not the result, builds the next level: the level counter moved on, the menu waits.
        Assert.False(UIManager.Instance.GetScreen<MainMenu>(ScreenName.MENU)!.GameObject.ActiveSelf);
    }
}
