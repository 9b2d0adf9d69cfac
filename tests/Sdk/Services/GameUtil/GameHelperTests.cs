using Zerlith.Platform.Host;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Ads.Native;
using Zerlith.Sdk.Services.GameUtil;
using Zerlith.StandIns.Analytics;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Services.GameUtil;

public class GameHelperTests
{
    const string Vietnam = """{"device": {"country": "VN"}}""";

    /// <summary>
    /// The ads are configured first with an empty country, as the plug-in has not answered after
    /// two frames. Count compares whole lines, so "cf ads=" does not also match "cf ads=vn".
    /// </summary>
    [Fact]
    public void A_first_run_knows_its_country_only_from_the_plug_in_and_applies_the_ads_again_only_when_it_changes()
    {
        using var game = DeviceGame.Start(Vietnam);
        game.Step(2);
        var helper = GameHelper.Instance!;
        Assert.Equal("", helper.countryCode);
        Assert.False(Prefs.Store.HasKey(GameHelper.KeyCountryCode));
        Assert.Equal(1, game.Count("mysdk: ads helper cf ads="));

        game.Wait(0.5);
        Assert.Equal("vn", helper.countryCode);
        Assert.Equal("vn", Prefs.GetString(GameHelper.KeyCountryCode, ""));
        Assert.Equal(1, game.Count("mysdk: ads helper cf ads=vn"));

        // The code is lowered before it is compared, so "VN" equals the known "vn" and changes
        // nothing, while "DE" is new and is both applied and stored as "de".
        helper.HandleGetCountryCode("VN");
        game.Step(2);
        Assert.Equal(1, game.Count("mysdk: ads helper cf ads=vn"));
        helper.HandleGetCountryCode("DE");
        game.Step(2);
        Assert.Equal(1, game.Count("mysdk: ads helper cf ads=de"));
        Assert.Equal("de", Prefs.GetString(GameHelper.KeyCountryCode, ""));
    }

    [Fact]
    public void A_device_that_knows_no_country_leaves_it_unknown()
    {
        using var game = DeviceGame.Start("""{"device": {"country": ""}}""");
        game.Wait(1);
        Assert.Equal("", GameHelper.Instance!.countryCode);
        // An empty answer is not stored, so the key stays absent and the country still counts as
        // unknown.
        Assert.False(Prefs.Store.HasKey(GameHelper.KeyCountryCode));
    }

    [Fact]
    public void A_known_country_is_restored_and_not_asked_for_again()
    {
        using var game = DeviceGame.Start(Vietnam, """{"mem_countryCode": "fr", "mem_languageCode": "fr"}""");
        game.Wait(1);
        Assert.Equal("fr", GameHelper.Instance!.countryCode);
        // The device would answer VN, so this line in the log would mean the plug-in had been
        // asked despite the stored "fr".
        Assert.Equal(0, game.Count("mysdk: countryCode=vn"));
    }

    /// <summary>
    /// The expected id follows the last report, not the stored value. In the third case zeros are
    /// stored and the device's real id replaces them; in the fourth a real id is stored and the
    /// reported zeros turn it into an empty string.
    /// </summary>
    [Theory]
    [InlineData("", "00000000-0000-0000-0000-000000000000", "")]
    [InlineData("", "", "")]
    [InlineData("6f1c2a9e-1b7d-4c55-9a43-2d8e0f6b7a11", "00000000-0000-0000-0000-000000000000", "6f1c2a9e-1b7d-4c55-9a43-2d8e0f6b7a11")]
    [InlineData("00000000-0000-0000-0000-000000000000", "6f1c2a9e-1b7d-4c55-9a43-2d8e0f6b7a11", "")]
    public void An_all_zero_advertising_id_is_no_id_and_is_asked_for_again(string deviceId, string stored, string expected)
    {
        string settings = deviceId.Length == 0 ? "{}" : $$$"""{"device": {"ads_id": "{{{deviceId}}}"}}""";
        using var game = DeviceGame.Start(settings, $$"""{"key_ads_identify": "{{stored}}"}""");
        game.Step(2);
        var helper = GameHelper.Instance!;
        // An empty or all-zero stored value counts as no id, which is why the helper must ask the
        // plug-in once; with a real id it must not ask.
        bool storedIsId = stored.Length > 1 && !stored.StartsWith("0000", StringComparison.Ordinal);
        Assert.Equal(storedIsId ? stored : "", helper.AdsIdentify);
        Assert.Equal(storedIsId ? 0 : 1, game.Count("mysdk: call getAdsIdentify"));

        // A device whose tracking was limited after start reports zeros; they replace the id and are kept as none.
        helper.HandleGetAdsIdentify(deviceId.Length == 0 ? "00000000-0000-0000-0000-000000000000" : deviceId);
        game.Wait(0.5);
        Assert.Equal(expected, helper.AdsIdentify);
        // The default "?" tells a missing key from a stored empty string: the helper must have
        // written "" and not merely skipped the write.
        Assert.Equal(expected, Prefs.GetString(GameHelper.KeyAdsIdentify, "?"));
    }

    /// <summary>
    /// Types 7 and -2 give the same pair, 60 and 35.
    /// </summary>
    [Theory]
    [InlineData(0, "100 200")]
    [InlineData(1, "-1 70")]
    [InlineData(3, "-1 50")]
    [InlineData(6, "100 70")]
    [InlineData(7, "60 35")]
    [InlineData(-2, "60 35")]
    public void A_vibration_passes_the_amplitude_and_duration_of_its_type_and_nothing_when_switched_off(int type, string expected)
    {
        using var game = DeviceGame.Start();
        game.Step(2);
        var helper = GameHelper.Instance!;
        var (amplitude, duration) = (expected.Split(' ')[0], expected.Split(' ')[1]);
        string line = $"game-utility plug-in: vibrate amplitude={amplitude} duration={duration}";
        helper.Vibrate(type);
        Assert.Equal(1, game.Count(line));

        // The switch is stored as 0 as well as applied, and the line count staying at 1 shows that
        // the second vibration never reached the plug-in.
        helper.ChangeSettingVibrate(0);
        helper.Vibrate(type);
        Assert.Equal(1, game.Count(line));
        Assert.Equal(0, Prefs.GetInt(GameHelper.KeyConfigVibrate, 1));
    }

    [Fact]
    public void The_consent_form_is_asked_for_once_a_process_and_its_answer_reaches_the_networks()
    {
        using var game = DeviceGame.Start();
        var heard = new List<(int, string)>();
        // Subscribed before the first frame so that a request made during start-up is heard too.
        GameAdsHelperBridge.CBRequestGDPR += (state, text) => heard.Add((state, text));
        game.Step(2);
        var helper = GameHelper.Instance!;

        // Start-up may have asked already; either way the plug-in is asked once and every later request is refused.
        bool first = helper.showCMP();
        Assert.False(helper.showCMP());
        game.Wait(2);
        Assert.Equal(1, heard.Count(h => h == (0, "1")));
        Assert.Equal(1, heard.Count(h => h == (1, "1")));
        // Each refused call reports (0, "0"). If the first call here succeeded, just the second
        // was refused, which makes 1; if start-up had already asked, both were refused, which
        // makes 2.
        Assert.Equal(first ? 1 : 2, heard.Count(h => h == (0, "0")));
        Assert.Equal(1, Prefs.GetInt(GameHelper.KeyShowCmp, 0));

        using var next = game.Restart();
        next.Step(2);
        Assert.False(GameHelper.Instance!.showCMP());
    }

    [Fact]
    public void Store_pages_and_links_are_written_down_once_each_and_an_id_cannot_change_the_link()
    {
        using var game = DeviceGame.Start("""{"hosts": {"store_web": "https://store.test", "social_page": "https://social.test/"}}""");
        game.Step(2);
        var helper = GameHelper.Instance!;
        // The id with "&" in it is refused, as is the intent link, which makes the two warnings
        // counted below. The page name is escaped instead: its slashes become %2F, so it stays one
        // path segment and is opened.
        helper.gotoStore("com.other.game&referrer=evil");
        helper.gotoStore("com.other.game");
        helper.openFanpage("zerlith/../admin");
        helper.gotoLink("intent://pay#Intent;end");
        helper.gotoLink("https://zerlith.test/privacy");

        Assert.Equal([
            "market://details?id=com.other.game",
            "https://social.test/zerlith%2F..%2Fadmin",
            "https://zerlith.test/privacy",
        ], LinkOpener.Of(game.World)!.Opened);
        Assert.Equal(2, game.Lines.Count(l => l.StartsWith("warning: link refused", StringComparison.Ordinal)));
        // The analytics file must hold the same three addresses in the same order, so refused
        // links leave no event.
        var written = game.World.Services.Get<AnalyticsFile>().Lines.Where(l => l.Contains("\"game-utility\"", StringComparison.Ordinal)).ToList();
        Assert.Equal([
            """{"service":"game-utility","event":"open_store","params":{"address":"market://details?id=com.other.game"}}""",
            """{"service":"game-utility","event":"open_link","params":{"address":"https://social.test/zerlith%2F..%2Fadmin"}}""",
            """{"service":"game-utility","event":"open_link","params":{"address":"https://zerlith.test/privacy"}}""",
        ], written);
        Assert.Contains("game-utility plug-in: open_store market://details?id=com.other.game", game.Lines);
        Assert.Equal("market://details?id=com.zerlith.app", helper.getlinkStore());
        Assert.Equal("https://store.test/store/apps/details?id=com.zerlith.app", helper.getlinkHttpStore());
    }

    [Fact]
    public void Without_the_plug_in_the_device_answers_as_one_that_lacks_it()
    {
        using var game = TestGame.Fresh();
        game.Step(2);
        var helper = GameHelper.Instance!;
        var heard = new List<(int, string)>();
        GameAdsHelperBridge.CBRequestGDPR += (state, text) => heard.Add((state, text));

        Assert.False(helper.rate());
        Assert.False(helper.isOpenAdLoaded());
        Assert.False(helper.showCMP());
        // The handler was added after start-up, so this single refusal comes from the showCMP call
        // above.
        Assert.Equal([(0, "0")], heard);
        Assert.Equal("default", helper.languageCode);
        Assert.Equal(game.World.Time.UnixMilliseconds, GameHelper.CurrentTimeMilisReal());
    }
}
