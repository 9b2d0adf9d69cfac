/*
 * Checks GameAdsHelperBridge, which receives text callbacks about ads and tracking consent and
 * serves an ad when the player returns to the game. The first two tests call its callbacks
 * directly on an AdsStage and read the log or the preferences. The others start a whole game, let
 * the start settle, send it to the background and back, and look at what SampleAdScreen shows.
 * Closing an ad goes through posted pointer events, so the touch path is exercised too.
 */
using System.Text.Json.Nodes;
using Zerlith.Engine;
using Zerlith.Platform.Host;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Ads.Native;
using Zerlith.Sdk.Services.GameUtil;
using Zerlith.StandIns.Ads;
using Zerlith.Tests.Sdk.Services.GameUtil;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Ads.Native;

public class GameAdsHelperBridgeTests
{
    /// <summary>
    /// The text must split at semicolons into exactly three parts; two or four report nothing. A
    /// part that is not a number counts as 0, so x;USD;y is still reported, with precision 0 and
    /// value 0.
    /// </summary>
    [Theory]
    [InlineData("2;USD;15000", "precisionType=2, currencyCode=USD valueMicros=15000")]
    [InlineData("x;USD;y", "precisionType=0, currencyCode=USD valueMicros=0")]
    [InlineData("2;USD", null)]
    [InlineData("2;USD;15000;9", null)]
    [InlineData("", null)]
    public void The_app_open_ads_revenue_is_reported_from_three_parts_only(string text, string? reported)
    {
        using var stage = new AdsStage(null, 0);
        // The stored open-ad id is what the report must carry as adunitId, since the callback text
        // holds no id.
        Prefs.SetString("mem_df0_open_id", "ca-app-pub-1/77");
        var bridge = new GameObject("Bridge").Add<GameAdsHelperBridge>();
        bridge.onOpenAdPaidEvent(text);
        stage.Frame();
        var lines = stage.Lines.Where(l => l.StartsWith("mysdk: firhelper logEventAdsPaidAdmob typeAds", StringComparison.Ordinal)).ToList();
        Assert.Equal(reported == null ? [] : [$"mysdk: firhelper logEventAdsPaidAdmob typeAds=3, adunitId=ca-app-pub-1/77, {reported}"], lines);
    }

    /// <summary>
    /// An answer of 3, alone or after a word, is stored as 1 and an answer of 2 as -1. For null the
    /// expected 0 is also the default passed to GetInt, so that case does not tell a stored 0 from
    /// no entry.
    /// </summary>
    [Theory]
    [InlineData("3", 1)]
    [InlineData("authorized 3", 1)]
    [InlineData("2", -1)]
    [InlineData(null, 0)]
    public void The_tracking_answer_is_stored_and_the_networks_are_started_only_once(string? answer, int stored)
    {
        using var stage = new AdsStage(null, 0);
        var bridge = new GameObject("Bridge").Add<GameAdsHelperBridge>();
        // The stage has already started the networks, so the start that this callback asks for
        // must end in the "re call" line and not in a second "init ads".
        bridge.requestIDFACallBack(answer!);
        Assert.Equal(stored, Prefs.GetInt(GameAdsHelperBridge.KeyUserAllowTrackAds, 0));
        Assert.Equal(1, stage.Lines.Count(l => l == "mysdk: ads helper init ads"));
        Assert.Equal(1, stage.Lines.Count(l => l == "mysdk: ads helper re call init ads"));
    }

    /// <summary>
    /// Second session, level 3, with app-open ads from the second session at level 3 and the given open-ad type,
    /// stored by an earlier start and in the remote configuration of this one.
    /// </summary>
    static TestGame Returning(int openAdType, string interstitial) => DeviceGame.Start(
        new JsonObject
        {
            ["stand_ins"] = new JsonObject { ["ads"] = new JsonObject { ["admob"] = new JsonObject { ["interstitial"] = new JsonObject { ["answer"] = interstitial } } } },
        }.ToJsonString(),
        $$"""{"mem_gl_count_play": 1, "game_res_lv_cm": 3, "game_res_lv_normal": 3, "cf_open_ad_type": {{openAdType}}, "cf_open_ad_showat": 2, "cf_open_ad_level_show": 3}""",
        $$"""{"cf_open_ad_typen": {{openAdType}}, "cf_open_ad_showat": 2, "cf_open_ad_level_show": 3}""");

    /// <summary>The start is over: the splash has ended and a first open ad, if one came, has been closed.</summary>
    static SampleAdScreen Settle(TestGame game)
    {
        // The ad screen must be empty before a test goes on; otherwise an ad left from the start
        // could be mistaken for the one served on return.
        var screen = SampleAdScreen.Of(game.World)!;
        game.Wait(6);
        if (screen.FullScreen is { } first) Close(game, first);
        game.Wait(1);
        Assert.False(screen.Covered);
        return screen;
    }

    static void Close(TestGame game, FullScreenAd ad)
    {
        // The button's box and the pointer measure height from opposite edges, so y is turned
        // over. Down and Up use the same point to make one press.
        var at = ad.CloseButton;
        AdTouch.Post(game.World, PointerEventKind.Down, at.MidX, Pointer.Height - at.MidY);
        AdTouch.Post(game.World, PointerEventKind.Up, at.MidX, Pointer.Height - at.MidY);
    }

    static void MinimiseAndRestore(TestGame game)
    {
        // The time in the background lets the game notice that it was left, and the short wait
        // after the return lets the ad appear before the caller looks.
        var life = AppLifecycle.Of(game.World)!;
        life.EnterBackground();
        game.Wait(0.5);
        life.EnterForeground();
        game.Wait(0.2);
    }

    /// <summary>
    /// A filled interstitial is shown for each of the types 0, 3 and 4 tried here. Without a fill,
    /// only type 3 falls back to an app-open ad; types 4 and 1 show nothing.
    /// </summary>
    [Theory]
    [InlineData(0, "fill", AdFormat.Interstitial)]
    [InlineData(4, "fill", AdFormat.Interstitial)]
    [InlineData(3, "fill", AdFormat.Interstitial)]
    [InlineData(3, "no_fill", AdFormat.AppOpen)]
    [InlineData(4, "no_fill", null)]
    [InlineData(1, "no_fill", null)]
    public void Coming_back_to_the_game_serves_an_interstitial_or_in_mode_3_the_plug_ins_own_app_open_ad(int openAdType, string interstitial, AdFormat? shown)
    {
        using var game = Returning(openAdType, interstitial);
        var screen = Settle(game);

        MinimiseAndRestore(game);

        Assert.Equal(shown, screen.FullScreen?.Format);
        Assert.Contains("GameAdsHelperBridge gameIsBecomeActive", game.Lines);
        if (shown == null) return;
        if (shown == AdFormat.Interstitial) Assert.Contains("mysdk: ads helper showFull issplash=True, lv=99, isExcluse=False, pl=OpenAds", game.Lines);

        // A full-screen ad does not close on a press that comes too early, so time passes before
        // the button is used.
        game.Wait(1);
        Close(game, screen.FullScreen!);
        game.Wait(0.5);
        Assert.False(screen.Covered);
        Assert.False(game.World.Paused);
        // Only the app-open path tells its opening and closing through _onShowOpenNative and
        // reports revenue; 4200 micros are 0.0042 USD.
        if (shown == AdFormat.AppOpen)
        {
            Assert.Contains("mysdk: call _onShowOpenNative=onAdOpen", game.Lines);
            Assert.Contains("mysdk: call _onShowOpenNative=onAdClose", game.Lines);
            Assert.Contains(game.Lines, l => l.StartsWith("mysdk: firhelper logEventAdsPaidAdmob typeAds=3,", StringComparison.Ordinal)
                && l.EndsWith("precisionType=1, currencyCode=USD valueMicros=4200", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_request_below_the_configured_level_is_not_served()
    {
        // The stored level 2 is below the required 3, while the session condition of 1 is already
        // met, so the level alone decides.
        using var game = DeviceGame.Start(prefs: """{"game_res_lv_cm": 2, "cf_open_ad_type": 4, "cf_open_ad_showat": 1, "cf_open_ad_level_show": 3}""");
        var screen = Settle(game);
        MinimiseAndRestore(game);
        Assert.False(screen.Covered);
        // The logged request proves that the return did ask for an ad, so the empty screen means a
        // refusal and not a request that was never made.
        Assert.Contains("mysdk: call _showOpenAds=", game.Lines);
    }

    [Fact]
    public void A_suppressed_request_is_skipped_once_and_the_next_is_served()
    {
        using var game = Returning(3, "no_fill");
        var screen = Settle(game);
        // The flag works for one return only: the skipped request sets it back to true, and the
        // second return is served. With no interstitial to fill, type 3 makes that an app-open ad.
        GameHelper.Instance!.isAlowShowOpen = false;

        MinimiseAndRestore(game);
        Assert.False(screen.Covered);
        Assert.True(GameHelper.Instance.isAlowShowOpen);

        MinimiseAndRestore(game);
        Assert.Equal(AdFormat.AppOpen, screen.FullScreen?.Format);
    }
}
