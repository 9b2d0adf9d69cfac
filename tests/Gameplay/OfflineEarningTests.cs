/*
 * Checks the coins paid for time away from the game: how many hours count, how a claim and a
 * doubled claim pay, and how the stored time stamp is written and read. A launch compares the
 * stamp in the preferences with the test clock, shows the panel if something is due, and stores
 * the launch time as the new stamp. The reward seen here is whole hours, at most 48, times level
 * times 180. The culture tests swap the current culture for the length of one story, because older
 * stamps depend on it.
 */
using System.Globalization;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Sdk.Services.Utilities;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay;

public class OfflineEarningTests
{
    // The test clock starts here, in a zone of offset 0.
    static readonly DateTimeOffset Launch = new(2026, 3, 14, 9, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// The round-trip format under the invariant culture, so the text does not depend on the
    /// device. Expected stamps are compared with it as whole strings.
    /// </summary>
    static readonly string LaunchStamp = Launch.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>
    /// Writes the preferences before launch, as the reward is worked out while the game starts. A
    /// null stamp leaves the key out, which stands for a first launch.
    /// </summary>
    static TestGame Launched(string? timeLogged, int level = 1, int gold = 0) => TestGame.Fresh(d => File.WriteAllText(d.Prefs,
        $$"""{"game_res_lv_normal": {{level}}, "game_res_gold": {{gold}}{{(timeLogged == null ? "" : $", \"time_logged\": \"{timeLogged}\"")}}}"""));

    static OfflineEarning PanelOf(TestGame game)
    {
        game.Step();
        return UIManager.Instance!.GetScreen<MainMenu>(ScreenName.MENU)!.offlineEarning;
    }

    /// <summary>
    /// A negative number of hours gives a stamp later than the launch, as when the clock has been
    /// set back.
    /// </summary>
    static string Before(double hours) => Launch.AddHours(-hours).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>
    /// Five hours at level 4 give 5 * 4 * 180 = 3600, and 5.9 hours give the same, as part hours
    /// are cut off. 100 hours count as 48. No stamp, less than one hour and a stamp in the future
    /// give nothing, and the panel stays hidden.
    /// </summary>
    [Theory]
    [InlineData(null, 4, 0)]
    [InlineData(0.5, 4, 0)]
    [InlineData(0.99, 4, 0)]
    [InlineData(5.0, 4, 3600)]
    [InlineData(5.9, 4, 3600)]
    [InlineData(100.0, 2, 48 * 2 * 180)]
    [InlineData(-3.0, 4, 0)]
    public void A_launch_pays_for_the_whole_hours_away_up_to_two_days(double? hoursAway, int level, int coins)
    {
        using var game = Launched(hoursAway is { } h ? Before(h) : null, level);
        var panel = PanelOf(game);

        Assert.Equal(coins > 0, panel.IsShown);
        if (coins > 0)
        {
            Assert.Equal(coins, panel.rewardCoin);
            Assert.Equal(SdkUtil.convertMoneyToString(coins), panel.txtCoin.Value);
            // Lets the opening animation finish, after which the popup must be at its full scale.
            game.Run(1.1f);
            Assert.Equal(1, panel.popup.Transform.LocalScale.X, 3);
        }
        // Every launch stores its own time, also after a clock set back.
        Assert.Equal(LaunchStamp, Prefs.GetString(OfflineEarning.KeyTimeLogged));
    }

    [Fact]
    public void Claim_pays_once_as_the_counter_counts_and_closes_the_panel()
    {
        using var game = Launched(Before(5), level: 4, gold: 10);
        var panel = PanelOf(game);
        panel.claimBtn.Click();
        Assert.False(panel.IsShown);
        // The panel closes at once but the coins arrive with a delay, so gold is read after 1.2
        // seconds: 10 + 3600 = 3610.
        game.Run(1.2f);
        Assert.Equal(3610, GameRes.getRes(RES_type.GOLD, 0));

        // Both ways to be paid are tried again on the closed panel, and the wait gives any late
        // coins time to show. The gold must not move.
        panel.Claim();
        panel.OnDoubleRewardAd(AD_State.AD_REWARD_OK);
        game.Run(1.2f);
        Assert.Equal(3610, GameRes.getRes(RES_type.GOLD, 0));
    }

    [Fact]
    public void The_doubled_claim_pays_only_for_a_reward_and_otherwise_keeps_the_panel_open()
    {
        using var game = Launched(Before(5), level: 4);
        var panel = PanelOf(game);
        var menu = UIManager.Instance!.GetScreen<MainMenu>(ScreenName.MENU)!;

        // No ad is to be had, so the press brings the toast and a log line but neither pays nor
        // closes the panel. The player can still take the plain claim.
        panel.claimDoubleBtn.Click();
        game.Run(1.2f);
        Assert.True(panel.IsShown);
        Assert.True(menu.noVideoToast!.GameObject.ActiveSelf);
        Assert.Contains(game.Lines, l => l.Contains("showGift rewardcoin"));
        Assert.Equal(0, GameRes.getRes(RES_type.GOLD, 0));

        panel.OnDoubleRewardAd(AD_State.AD_REWARD_FAIL);
        panel.OnDoubleRewardAd(AD_State.AD_SHOW_FAIL);
        Assert.True(panel.IsShown);

        // Only this result pays: twice 5 * 4 * 180 is 7200, again read after the delay.
        panel.OnDoubleRewardAd(AD_State.AD_REWARD_OK);
        Assert.False(panel.IsShown);
        game.Run(1.2f);
        Assert.Equal(7200, GameRes.getRes(RES_type.GOLD, 0));
        game.Run(2);
        Assert.False(menu.noVideoToast.GameObject.ActiveSelf);
    }

    /// <summary>A device culture of its own: the shipped program runs invariant, a phone need not.</summary>
    static CultureInfo Device(string datePattern, string timePattern)
    {
        // Works on a clone because the invariant culture itself is read-only.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.DateTimeFormat.ShortDatePattern = datePattern;
        culture.DateTimeFormat.LongTimePattern = timePattern;
        return culture;
    }

    /// <summary>
    /// Restores the culture in a finally block, so that a failed assertion does not leave it set
    /// for other tests. The story may change the culture again itself, as that is undone here too.
    /// </summary>
    static void Under(CultureInfo culture, Action story)
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = culture;
            story();
        }
        finally { CultureInfo.CurrentCulture = previous; }
    }

    [Fact]
    public void A_stamp_written_under_one_culture_reads_under_another()
    {
        Under(Device("dd/MM/yyyy", "HH:mm:ss"), () =>
        {
            using var game = Launched(null, level: 3);
            var panel = PanelOf(game);
            Assert.False(panel.IsShown);
            Assert.Equal(LaunchStamp, Prefs.GetString(OfflineEarning.KeyTimeLogged));

            // The 14th as a month does not read: a stamp in the first culture's own format would be lost here.
            CultureInfo.CurrentCulture = Device("MM/dd/yyyy", "h:mm:ss tt");
            // Of the 7.5 hours 7 count, at level 3. Check is called by hand to take the place of a
            // new launch.
            game.Clock.Advance(TimeSpan.FromHours(7.5));
            game.World.Enter();
            panel.Check();
            Assert.True(panel.IsShown);
            Assert.Equal(7 * 3 * 180, panel.rewardCoin);
        });
    }

    [Theory]
    [InlineData("dd.MM.yyyy", "HH:mm:ss")]
    [InlineData("MM/dd/yyyy", "h:mm:ss tt")]
    [InlineData("yyyy/MM/dd", "H:mm:ss")]
    public void An_older_stamp_in_the_devices_own_format_still_reads(string datePattern, string timePattern)
    {
        Under(Device(datePattern, timePattern), () =>
        {
            // Built inside the story, since it needs the swapped culture. The text carries no
            // offset, and as the test clock's zone has offset 0, 04:00 to the launch at 09:00 is 5
            // hours. Day 14 cannot pass for a month, so reading with the wrong order fails and
            // does not give a wrong date.
            var old = new DateTime(2026, 3, 14, 4, 0, 0).ToString(CultureInfo.CurrentCulture);
            using var game = Launched(old, level: 4);
            var panel = PanelOf(game);
            Assert.True(panel.IsShown, $"{old} did not read");
            Assert.Equal(3600, panel.rewardCoin);
            Assert.Equal(LaunchStamp, Prefs.GetString(OfflineEarning.KeyTimeLogged));
        });
    }

    [Fact]
    public void An_unreadable_stamp_counts_as_none_and_is_replaced()
    {
        using var game = Launched("the day before yesterday", level: 4);
        var panel = PanelOf(game);
        Assert.False(panel.IsShown);
        // The bad stamp is overwritten with the launch time, so the next launch can count from a
        // readable one. The warning quotes the text that was dropped.
        Assert.Equal(LaunchStamp, Prefs.GetString(OfflineEarning.KeyTimeLogged));
        Assert.Contains(game.Lines, l => l.StartsWith("warn", StringComparison.Ordinal) && l.Contains("the day before yesterday"));
    }
}
