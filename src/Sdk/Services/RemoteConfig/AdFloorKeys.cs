/*
 * Turns two remote-configuration values into the floor settings that the ad layer reads. AdKeys
 * calls Parse after the schedule and the unit ids, with the same record and region selection, so
 * entries applied here count towards its decision to store the record. For each region visited,
 * the AdMob table runs its handlers on the members present, while myTarget's three texts are
 * copied directly. A missing member leaves its setting as it was.
 */
using System.Globalization;
using Zerlith.Sdk.Ads.Config;
using Zerlith.Sdk.Ads.Networks;
using static Zerlith.Sdk.Services.RemoteConfig.AdJson;

namespace Zerlith.Sdk.Services.RemoteConfig;

/// <summary>
/// The floor-ordered waterfalls per region: AdMob's ("admob_floor_cpm_new_android") as lists of ad-unit ids with
/// an optional high-priority index, and myTarget's ("mytarget_floor_cpm_android") as plain texts.
/// </summary>
public static class AdFloorKeys
{
    public const string KeyAdmob = "admob_floor_cpm_new_android", KeyMyTarget = "mytarget_floor_cpm_android";
    const string List = "list", HighPriority = "idx_high_priority";

    delegate void Apply(ObjectAdsCf cf, IReadOnlyDictionary<string, object?> floors);

    /// <summary>
    /// The native list goes to a static field of AdsAdmob, not to the record. In the other rows the
    /// list is read before the index, so an entry without "list" throws with both unchanged.
    /// </summary>
    static readonly (string member, Apply apply)[] Admob =
    [
        ("cf_banner", (c, f) => { c.stepFloorGrECPMBanner = Groups(f); High(f, ref c.idxHighPriorityBanner); }),
        ("cf_banner_collapse", (c, f) => c.stepFloorGrECPMBannerCollapse = Groups(f)),
        ("cf_banner_rect", (c, f) => c.stepFloorGrECPMBannerRect = Groups(f)),
        ("cf_native", (_, f) => AdsAdmob.stepFloorECPMNative = Required(f, List)),
        ("cf_full", (c, f) => { c.stepFloorECPMFull = Required(f, List); High(f, ref c.idxHighPriorityFull); }),
        ("cf_gift", (c, f) => { c.stepFloorECPMGift = Required(f, List); High(f, ref c.idxHighPriorityGift); }),
    ];

    public static void Parse(RemoteValues values, RegionSelection regions, ObjectAdsCf cf)
    {
        regions.Visit(KeyAdmob, values.Text(KeyAdmob), "parserConfig ecpm floor country=", cf, (region, members) =>
        {
            foreach (var (member, apply) in Admob)
                if (members.TryGetValue(member, out var floors)) apply(cf, Object($"{KeyAdmob}.{region}.{member}", floors));
        });
        regions.Visit(KeyMyTarget, values.Text(KeyMyTarget), "parserConfig mytarget ecpm floor country=", cf, (_, members) =>
        {
            if (members.TryGetValue("cf_banner", out var banner)) cf.mytargetStepFloorECPMBanner = Text(banner);
            if (members.TryGetValue("cf_full", out var full)) cf.mytargetStepFloorECPMFull = Text(full);
            if (members.TryGetValue("cf_gift", out var gift)) cf.mytargetStepFloorECPMGift = Text(gift);
        });
    }

    /// <summary>"list", then "#" and each of "list1", "list2"... for as long as the numbering goes on unbroken.</summary>
    static string Groups(IReadOnlyDictionary<string, object?> floors)
    {
        // With "list" = a, "list1" = b and "list3" = c the result is "a#b": the gap at 2 ends the
        // loop and c is dropped.
        var groups = new List<string> { Required(floors, List) };
        for (int i = 1; floors.TryGetValue(List + i.ToString(CultureInfo.InvariantCulture), out var next); i++) groups.Add(Text(next));
        return string.Join("#", groups);
    }

    /// <summary>
    /// Only an absent member throws; one present with a null value yields an empty text.
    /// </summary>
    static string Required(IReadOnlyDictionary<string, object?> floors, string member) =>
        floors.TryGetValue(member, out var value) ? Text(value) : throw new KeyNotFoundException($"a floor entry without \"{member}\"");

    static void High(IReadOnlyDictionary<string, object?> floors, ref int into)
    {
        // Without the member the earlier index stays, so it can outlive the list it was set with.
        if (floors.TryGetValue(HighPriority, out var value)) into = Int(value);
    }
}
