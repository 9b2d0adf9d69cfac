/*
 * Covers the saved levels and coins of GameRes, the text, date and screen helpers of SdkUtil, and
 * the session count at launch. The GameRes tests start from a new TestWorld with empty preferences
 * and partly read or write the keys by name. Those key names are the format of stored progress:
 * renaming one in the game would make existing saves unreadable, and these tests fail when that
 * happens.
 */
using Zerlith.Engine;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Sdk.Services.Startup;
using Zerlith.Sdk.Services.Utilities;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk;

public class GameResTests
{
    [Fact]
    public void A_fresh_install_reads_level_one_and_no_coins_without_writing_a_key()
    {
        using var t = new TestWorld();
        Assert.Equal(1, GameRes.LevelCommon());
        Assert.Equal(1, GameRes.GetLevel(Level_type.Normal));
        Assert.Equal(1, GameRes.GetLevel(Level_type.Backward));
        Assert.Equal(0, GameRes.getRes(RES_type.GOLD, 0));
        // Reading must not create keys, and a default of 0 is not stored either.
        Assert.Empty(Prefs.Store.Snapshot());
    }

    [Fact]
    public void A_default_amount_is_stored_once_and_then_read_back()
    {
        using var t = new TestWorld();
        Assert.Equal(500, GameRes.getRes(RES_type.GOLD, 500));
        // The first read stored its default of 500, so the 20 offered here is ignored.
        Assert.Equal(500, GameRes.getRes(RES_type.GOLD, 20));
        // A stored AbsentMarker reads as if there were no amount, so the default of 0 comes back.
        Prefs.SetInt("game_res_gold", GameRes.AbsentMarker);
        Assert.Equal(0, GameRes.getRes(RES_type.GOLD, 0));
    }

    [Fact]
    public void A_track_increase_also_raises_the_common_level()
    {
        using var t = new TestWorld();
        // An unset level counts as 1, so the first increase writes 2.
        GameRes.IncreaseLevel(Level_type.Normal);
        Assert.Equal(2, Prefs.GetInt("game_res_lv_cm"));
        Assert.Equal(2, Prefs.GetInt("game_res_lv_normal"));
        GameRes.IncreaseLevel(Level_type.Backward);
        // The common level rises with either track: two increases take it from 1 to 3, while each
        // track stands at 2.
        Assert.Equal(3, GameRes.LevelCommon());
        Assert.Equal(2, Prefs.GetInt("game_res_lv_backward"));
    }

    [Fact]
    public void Overspending_reports_the_shortfall_stores_nothing_below_zero_and_fails()
    {
        using var t = new TestWorld();
        Prefs.SetInt("game_res_gold", 200);
        (int, int)? seen = null;
        bool ok = GameRes.AddRes(RES_type.GOLD, -300, "buy", true, 0, (before, after) => seen = (before, after));
        Assert.False(ok);
        // 200 less 300 is -100. The callback hears that unclamped figure, which tells the caller
        // how much is missing, while the stored amount stops at 0.
        Assert.Equal((200, -100), seen);
        Assert.Equal(0, GameRes.getRes(RES_type.GOLD, 0));
    }

    [Fact]
    public void A_gain_past_the_32_bit_range_saturates_instead_of_wrapping_negative()
    {
        using var t = new TestWorld();
        // Ten below the maximum, a gain of 1000 would wrap to a negative number in plain 32-bit
        // arithmetic.
        Prefs.SetInt("game_res_gold", int.MaxValue - 10);
        Assert.True(GameRes.AddRes(RES_type.GOLD, 1000));
        Assert.Equal(int.MaxValue, GameRes.getRes(RES_type.GOLD, 0));
        Assert.True(GameRes.isAddRes(RES_type.GOLD, 1000));
    }

    [Fact]
    public void A_delayed_gain_answers_at_once_and_lands_after_its_game_time()
    {
        using var t = new TestWorld();
        new GameObject("MainThreadDispatcher").Add<MainThreadDispatcher>();
        Assert.True(GameRes.AddRes(RES_type.GOLD, 100, delayTime: 1.6f));
        // With the time scale at 0, three seconds of running add nothing to the delay of 1.6.
        t.World.Time.TimeScale = 0;
        t.Run(3);
        Assert.Equal(0, GameRes.getRes(RES_type.GOLD, 0));
        t.World.Time.TimeScale = 1;
        // 1.5 and then 1.7 seconds of game time bracket the delay.
        t.Run(1.5f);
        Assert.Equal(0, GameRes.getRes(RES_type.GOLD, 0));
        t.Run(0.2f);
        Assert.Equal(100, GameRes.getRes(RES_type.GOLD, 0));
    }

    /// <summary>
    /// The old level is copied only when the normal track has none: 12 with nothing stored gives
    /// 12, 12 beside a stored 15 leaves 15, and with neither the level is the default 1.
    /// </summary>
    [Theory]
    [InlineData(12, null, 12)]
    [InlineData(12, 15, 15)]
    [InlineData(null, null, 1)]
    public void An_old_single_track_level_moves_to_the_normal_track(int? old, int? normal, int expected)
    {
        using var t = new TestWorld();
        if (old is int o) Prefs.SetInt(GameRes.KeyOldLevel, o);
        if (normal is int n) Prefs.SetInt("game_res_lv_normal", n);
        GameRes.transLevelOld2New();
        Assert.Equal(expected, GameRes.GetLevel(Level_type.Normal));
    }
}

public class SdkUtilTests
{
    /// <summary>
    /// Short forms begin at 10,000 and cut off rather than round, so 999,999 reads 999K and not 1M.
    /// The negative amount is written out in full.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(9_999, "9999")]
    [InlineData(10_000, "10K")]
    [InlineData(999_999, "999K")]
    [InlineData(1_000_000, "1M")]
    [InlineData(1_999_999_999, "1B")]
    [InlineData(-5_000, "-5000")]
    public void Money_reads_short(long money, string text) => Assert.Equal(text, SdkUtil.convertMoneyToString(money));

    [Fact]
    public void A_stamp_up_to_ten_to_the_twelve_reads_as_seconds_and_beyond_as_milliseconds()
    {
        // The boundary value itself still counts as seconds, which puts it far in the future; one
        // more is read as milliseconds and falls in September 2001.
        Assert.True(SdkUtil.timeStamp2DateTime(1_000_000_000_000).Year > 3000);
        var ms = SdkUtil.timeStamp2DateTime(1_000_000_000_001);
        Assert.Equal((2001, 9), (ms.Year, ms.Month));
    }

    [Fact]
    public void Days_between_stamps_count_calendar_days()
    {
        long Stamp(int y, int m, int d, int h) => new DateTimeOffset(y, m, d, h, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        // 22 hours apart on one date counts 0. The next pair is only 25 hours apart but touches
        // three dates across a new year, so it counts 2.
        Assert.Equal(0, SdkUtil.SubDay(Stamp(2026, 5, 3, 23), Stamp(2026, 5, 3, 1)));
        Assert.Equal(2, SdkUtil.SubDay(Stamp(2027, 1, 2, 0), Stamp(2026, 12, 31, 23)));
    }

    /// <summary>
    /// The long side over the short side decides: 1920 by 1080 is about 1.78 and no tablet, 2048 by
    /// 1536 is about 1.33 and a tablet.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(1536, 2048, true)]
    [InlineData(2048, 1536, true)]
    public void A_tablet_is_told_by_its_screen_shape_in_either_orientation(int w, int h, bool tablet) =>
        Assert.Equal(tablet, SdkUtil.isTabletShape(w, h));
}

public class StartupTests
{
    [Fact]
    public void Each_start_counts_a_session_and_the_first_records_the_installed_version()
    {
        using var first = TestGame.Fresh();
        Assert.Equal(1, Prefs.GetInt(SDKManager.KeyCountPlay));
        Assert.Equal(SDKManager.VersionCode, Prefs.GetInt(SDKManager.KeyVersionInstalled));
        // The restart keeps the preferences of the first run, so this session is the second.
        using var second = first.Restart();
        Assert.Equal(2, SDKManager.Instance!.counSessionGame);
    }
}
