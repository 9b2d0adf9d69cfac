using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Ads.Adapters;
using Zerlith.Sdk.Services.Preferences;
using static Zerlith.Sdk.Services.RemoteConfig.AdJson;

namespace Zerlith.Sdk.Services.RemoteConfig;

/// <summary>
/// The default ad-unit ids of three networks ("admob_defaultid_android"): each entry goes by the first text its
/// name contains to an id setter of the network's adapter, or to the stored app-open id of the network.
/// </summary>
public static class AdUnitIds
{
    public const string Key = "admob_defaultid_android";
    public const string KeyFullImageId = "mem_df_full_img_id";

    sealed record Network(string Member, Func<AdsHelper, AdsBase?> Adapter, string OpenIdKey, bool HasFullImage);

    static readonly Network[] Networks =
    [
        new("admob", a => a.adsAdmobMy, "mem_df0_open_id", HasFullImage: true),
        new("applovin", a => a.adsApplovinMax, "mem_df6_open_id", HasFullImage: false),
        new("iron", a => a.adsIron, "mem_df3_open_id", HasFullImage: false),
    ];

    static PlayerPrefsBase Prefs => PlayerPrefsBase.Instance();

    public static void Parse(RemoteValues values, AdsHelper ads)
    {
        string text = values.Text(Key);
        if (text.Length == 0) return;
        var members = Object(Key, Decode(Key, text));
        foreach (var network in Networks)
        {
            if (!members.TryGetValue(network.Member, out var entries)) continue;
            foreach (var (name, id) in Object(Key + "." + network.Member, entries)) Dispatch(network, name, Text(id), ads);
        }
    }

    // The order of the tests matters: "cf_full_img" must be caught before "cf_full", which it also contains.
    static void Dispatch(Network network, string name, string id, AdsHelper ads)
    {
        if (Has(name, "cf_banner")) Adapter(network, ads).setBannerId(id);
        else if (Has(name, "cf_open")) Prefs.setString(network.OpenIdKey, id);
        else if (network.HasFullImage && Has(name, "cf_full_img")) Prefs.setString(KeyFullImageId, id);
        else if (Has(name, "cf_full")) Adapter(network, ads).setFullId(id);
        else if (Has(name, "cf_gift")) Adapter(network, ads).setGiftId(id);
    }

    static bool Has(string name, string part) => name.Contains(part, StringComparison.Ordinal);

    static AdsBase Adapter(Network network, AdsHelper ads) =>
        network.Adapter(ads) ?? throw new InvalidOperationException($"no {network.Member} adapter for {Key}");
}
