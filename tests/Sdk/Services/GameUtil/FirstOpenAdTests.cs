/*
 * Checks when GameHelper shows an interstitial as the first open ad, and through which of two fake
 * ad networks, keyed 3 and 10. Stage stores the ad settings before the networks are used, a frame
 * lets the helper start, and the recorded showFull calls tell which network was chosen.
 */
using Zerlith.Engine;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Ads.Config;
using Zerlith.Sdk.Services.GameUtil;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Services.GameUtil;

public class FirstOpenAdTests
{
    static AdsStage Stage(int openAdType, int newLogic, int firstOpen = 1) => new(() =>
    {
        AdsStage.Store(AdsCfKeys.OpenAdType, openAdType);
        AdsStage.Store(AdsCfKeys.OpenAdShowAt, 1);
        AdsStage.Store(AdsCfKeys.OpenAdLevelShow, 1);
        AdsStage.Store(AdsCfKeys.OpenAdShowFirstOpen, firstOpen);
        AdsStage.Store(AdsHelper.KeyOpenNewLogic, newLogic);
    }, 3, 10);

    /// <summary>
    /// With open-ad type 1 the new-logic flag picks the network: 0 gives 3 and 1 gives 10. Types 0
    /// and 4, or the first-open flag at 0, show nothing even with both networks loaded.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, true, true, 3)]
    [InlineData(1, 1, 1, true, true, 10)]
    [InlineData(3, 0, 1, false, false, null)]
    [InlineData(0, 0, 1, true, false, null)]
    [InlineData(4, 1, 1, true, false, null)]
    [InlineData(1, 0, 0, true, false, null)]
    public void The_first_open_ad_is_an_interstitial_in_its_place_unless_the_plug_in_shows_its_own(int type, int newLogic, int firstOpen, bool loaded, bool shown, int? network)
    {
        using var stage = Stage(type, newLogic, firstOpen);
        var helper = new GameObject("GameHelper").Add<GameHelper>();
        stage.Frame();
        stage[3].isFullLoaded = stage[10].isFullLoaded = loaded;
        // Calls recorded during start-up are cleared so that the counts below belong to
        // showAppOpenAdFirst.
        stage[3].calls.Clear();
        stage[10].calls.Clear();

        Assert.Equal(shown, helper.showAppOpenAdFirst());
        Assert.Equal(network == 3 ? 1 : 0, stage[3].Count("showFull"));
        Assert.Equal(network == 10 ? 1 : 0, stage[10].Count("showFull"));
        if (network == 3) Assert.Contains("mysdk: ads helper showFull issplash=True, lv=99, isExcluse=True, pl=OpenAds_first", stage.Lines);
        // Plays the ad through to its close so that it is not left open when the stage is
        // disposed.
        if (network is { } key) stage[key].Full(AD_State.AD_SHOW, AD_State.AD_CLOSE);
        stage.Frame();
    }

    [Fact]
    public void A_bridge_told_not_to_show_open_ads_shows_no_first_open_ad()
    {
        using var stage = Stage(1, 0);
        var helper = new GameObject("GameHelper").Add<GameHelper>();
        stage.Frame();
        stage[3].isFullLoaded = true;
        helper.isAlowShowOpen = false;
        Assert.False(helper.showAppOpenAdFirst());
        Assert.Contains("mysdk: showAppOpenAdFirst isAlowShowOpen=False", stage.Lines);
        Assert.Equal(0, stage[3].Count("showFull"));
    }
}
