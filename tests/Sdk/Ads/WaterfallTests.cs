/*
 * Checks the starting values of the waterfall and group containers and their isContain lookup,
 * which must compare whole ids and search each waterfall of a group.
 */
using Zerlith.Sdk.Ads.Waterfall;

namespace Zerlith.Tests.Sdk.Ads;

public class WaterfallTests
{
    static ListAdsECPM Waterfall(params string[] ids)
    {
        var w = new ListAdsECPM();
        foreach (var id in ids) w.list.Add(new AdsECPM(id));
        return w;
    }

    [Fact]
    public void A_new_waterfall_has_no_high_priority_units_and_starts_at_its_top()
    {
        var w = new ListAdsECPM();
        Assert.Equal((-1, 0), (w.idxHighPriority, w.idxCurrEcpm));
        var g = new ListAdsGroup();
        Assert.Equal((-1, 0), (g.idxHighPriority, g.idxList));
        Assert.False(new AdsECPM("a").isLoaded);
    }

    /// <summary>
    /// The rows probe near misses around the stored "123": "12" is its beginning and "1234" extends
    /// it, so a substring comparison in either direction would show up.
    /// </summary>
    [Theory]
    [InlineData("12", false)]
    [InlineData("1234", false)]
    [InlineData("123", true)]
    [InlineData("77", true)]
    public void A_waterfall_and_a_group_contain_only_whole_ids(string id, bool contained)
    {
        var group = new ListAdsGroup();
        // An empty waterfall comes first, so the lookup has to carry on past it to find the ids in
        // the later ones.
        group.list.Add(new ListAdsECPM());
        group.list.Add(Waterfall("ca-app-x/9", "123"));
        group.list.Add(Waterfall("77"));
        Assert.Equal(contained, group.isContain(id));
        Assert.Equal(contained && id == "123", group.list[1].isContain(id));
    }

    [Fact]
    public void An_empty_group_or_waterfall_contains_nothing()
    {
        Assert.False(new ListAdsGroup().isContain(""));
        Assert.False(new ListAdsECPM().isContain(""));
    }
}
