/*
 * Checks how configuration text becomes waterfalls of ad ids, when a new configuration replaces
 * them, and how a load walks down one. Build creates the lists, the plug-in is scripted to fill or
 * fail, and the order of load commands shows the walk. Several tests leave an old request or a
 * delayed failure pending while something newer starts, because an answer must go to the latest
 * request alone.
 */
using Zerlith.Sdk.Ads;

namespace Zerlith.Tests.Sdk.Ads.AdmobPlugin;

public class AdsAdmobMyWaterfallTests
{
    const string A1 = "ca-app-pub-1/11", A2 = "ca-app-pub-1/12", B1 = "ca-app-pub-1/21", P = "ca-app-pub-1/31", Q = "ca-app-pub-1/32";

    /// <summary>
    /// Ids are joined by a space and groups by " # ", so an empty group in the middle shows as two
    /// spaces between the signs.
    /// </summary>
    static string Groups(Zerlith.Sdk.Ads.Waterfall.ListAdsGroup g) => string.Join(" # ", g.list.Select(l => string.Join(" ", AdmobWorld.Ids(l))));

    [Fact]
    public void Waterfalls_keep_only_admob_ids_in_order_with_the_default_id_closing_the_first_group()
    {
        using var w = new AdmobWorld();
        w.Build(c =>
        {
            // Semicolons separate the ids of a group and # separates groups; parts that are not
            // AdMob ids, such as x, are left out.
            c.stepFloorGrECPMBanner = $"{A1};{A2}#{B1}";
            c.idxHighPriorityBanner = 0;
            c.stepFloorGrECPMBannerCollapse = "";
            c.stepFloorGrECPMBannerRect = $"x;{P}##{Q}";
            c.stepFloorECPMFull = $"x;{P};;{Q}";
            c.stepFloorECPMGift = "";
        });

        // The default id ends group 0 and not the last group, so B1 stands alone in its group.
        Assert.Equal($"{A1} {A2} {AdmobWorld.DefaultBanner} # {B1}", Groups(w.Adapter.listBannerGroup));
        Assert.Equal([0, 0], w.Adapter.listBannerGroup.list.Select(l => l.idxHighPriority));
        Assert.Equal(AdmobWorld.DefaultCollapse, Groups(w.Adapter.listBannerClGroup));
        // An empty setting leaves the default id by itself, with no high floor.
        Assert.Equal(-1, w.Adapter.listBannerClGroup.idxHighPriority);
        // A part with no valid id keeps its place, so group indices follow the configuration.
        Assert.Equal($"{P} #  # {Q}", Groups(w.Adapter.listBannerRectGroup));
        Assert.Equal([P, Q, AdmobWorld.DefaultFull], AdmobWorld.Ids(w.Adapter.listFullEcpm));
        Assert.Equal([AdmobWorld.DefaultGift], AdmobWorld.Ids(w.Adapter.listGiftEcpm));

        // Rectangles have no default id to fall back on, so an empty setting gives no groups at
        // all.
        w.Build(c => c.stepFloorGrECPMBannerRect = "");
        Assert.Empty(w.Adapter.listBannerRectGroup.list);
    }

    /// <summary>
    /// Reordering the ids or dropping one keeps the list. A new id rebuilds it, and so does a
    /// trailing semicolon, whose empty part counts as an id the list lacks.
    /// </summary>
    [Theory]
    [InlineData("ca-app-pub-1/32;ca-app-pub-1/31", false)]
    [InlineData("ca-app-pub-1/31", false)]
    [InlineData("ca-app-pub-1/31;ca-app-pub-1/32;", true)]
    [InlineData("ca-app-pub-1/31;ca-app-pub-1/33", true)]
    public void A_new_configuration_rebuilds_a_waterfall_only_when_it_names_an_id_the_waterfall_lacks(string full, bool rebuilt)
    {
        using var w = new AdmobWorld();
        w.Build(c => c.stepFloorECPMFull = $"{P};{Q}");
        w.Adapter.listFullEcpm.list[1].isLoaded = true;
        // The unit object itself is kept for comparison: finding it again proves the list, with
        // its loaded mark, was left alone, where equal ids would not.
        var before = w.Adapter.listFullEcpm.list[1];

        w.Config.stepFloorECPMFull = full;
        w.Helper.initECPMFloorAdMobMy(iSFromFir: true);

        Assert.Equal(rebuilt, w.Adapter.fullisnew);
        Assert.Equal(!rebuilt, w.Adapter.listFullEcpm.list.Contains(before));
        Assert.False(w.Adapter.giftisnew || w.Adapter.bnnmisnew || w.Adapter.bnclisnew || w.Adapter.bnrectisnew);
    }

    [Fact]
    public void An_interstitial_waterfall_that_all_fails_asks_once_for_each_id_then_fails_once_a_second_later()
    {
        using var w = new AdmobWorld();
        w.Build(c => c.stepFloorECPMFull = $"{P};{Q}");
        w.Answer("loadFull", _ => "onFullLoadFail");
        var answers = new List<AD_State>();

        w.Adapter.loadFull(answers.Add);
        w.Step(3);
        Assert.Equal([$"loadFull({P})", $"loadFull({Q})", $"loadFull({AdmobWorld.DefaultFull})"], w.Plugin.Commands);
        // All three ids have failed by now, but the final failure is held back for about a second.
        Assert.Empty(answers);

        w.Run(1.1f);
        Assert.Equal([AD_State.AD_LOAD_FAIL], answers);
        // The count is still three, so the delay does not start a second round.
        Assert.Equal(3, w.Plugin.Commands.Count);
    }

    [Fact]
    public void A_retry_left_by_an_old_walk_never_answers_the_walk_that_followed_it()
    {
        using var w = new AdmobWorld();
        // The default id is then the only one, so a single failure ends the walk and leaves its
        // delayed answer pending.
        w.Build(c => c.stepFloorECPMFull = "");
        bool fill = false;
        // Returning null leaves the load unanswered, which keeps the second walk open.
        w.Answer("loadFull", _ => fill ? null : "onFullLoadFail");
        var first = new List<AD_State>();
        var second = new List<AD_State>();

        w.Adapter.loadFull(first.Add);
        w.Step();
        fill = true;
        w.Adapter.loadFull(second.Add);
        // Longer than the one-second delay, so the old walk's answer would have come due by now.
        w.Run(1.5f);

        Assert.Empty(first);
        Assert.Empty(second);
        Assert.True(w.Adapter.isFullLoading);
        w.Plugin.Soon("onFullLoaded");
        w.Step();
        Assert.Equal([AD_State.AD_LOAD_OK], second);
    }

    [Fact]
    public void A_rebuild_during_a_load_sends_its_failure_back_to_the_top_of_the_new_list()
    {
        using var w = new AdmobWorld();
        w.Build(c => c.stepFloorECPMFull = $"{P};{Q}");
        w.Adapter.loadFull(null);
        // The new list shares no id with the old one, and B1 stands at its top. Moving on by index
        // from P would ask for A1 instead.
        w.Config.stepFloorECPMFull = $"{B1};{A1};{A2}";
        w.Adapter.checkFloorInitRemote();

        w.Plugin.Soon("onFullLoadFail", "no fill");
        w.Step();

        Assert.Equal([$"loadFull({P})", $"loadFull({B1})"], w.Plugin.Commands);
    }

    [Fact]
    public void Only_the_last_load_request_hears_the_answer()
    {
        using var w = new AdmobWorld();
        w.Build(c => { });
        var first = new List<AD_State>();
        var second = new List<AD_State>();
        w.Adapter.loadGift(first.Add);
        w.Adapter.loadGift(second.Add);
        w.Plugin.Soon("onGiftLoaded");
        w.Step();

        Assert.Empty(first);
        Assert.Equal([AD_State.AD_LOAD_OK], second);
        // The second request joins the load in progress: it takes over the callback without
        // sending another command.
        Assert.Single(w.Plugin.Named("loadGift"));
    }

    /// <summary>
    /// The list is P followed by the default id. State 2 needs the loaded index to be within the
    /// high floor: P at 0 with floor 0 qualifies, the default at 1 does not, and -1 means no floor.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, true)]
    [InlineData(0, 1, 1, false)]
    [InlineData(-1, 0, 1, false)]
    public void A_high_floor_interstitial_answers_two_and_survives_a_clear(int idxHighPriority, int loadedAt, int state, bool keptByClear)
    {
        using var w = new AdmobWorld();
        w.Build(c => { c.stepFloorECPMFull = P; c.idxHighPriorityFull = idxHighPriority; });
        // Ids placed before loadedAt fail and the one at it fills, so 1 makes P fail and the
        // default id load.
        w.Answer("loadFull", id => AdmobWorld.Ids(w.Adapter.listFullEcpm).ToList().IndexOf(id) < loadedAt ? "onFullLoadFail" : "onFullLoaded");
        w.Adapter.loadFull(null);
        w.Step(2);
        Assert.Equal(state, w.Adapter.getFullLoaded());

        w.Plugin.Commands.Clear();
        w.Adapter.clearCurrFull();
        Assert.Equal(keptByClear, w.Adapter.isFullLoaded);
        // An ad that is kept must not send the clear command either, or the plug-in would drop
        // what the adapter still counts as loaded.
        Assert.Equal(keptByClear ? [] : ["clearCurrFull()"], w.Plugin.Commands);
    }
}
