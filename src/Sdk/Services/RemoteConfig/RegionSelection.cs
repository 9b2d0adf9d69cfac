using Zerlith.Engine;
using Zerlith.Sdk.Ads.Config;

namespace Zerlith.Sdk.Services.RemoteConfig;

/// <summary>
/// Picks the members of a per-region value that apply on this device, in document order, so that a later member
/// overwrites what an earlier one set. "default" always applies; another member applies when its name contains
/// the device's country, and only when that country is known: an unknown country ("" or "default") would be
/// contained in every name and take every region's schedule at once.
/// </summary>
public sealed class RegionSelection(string country)
{
    public const string DefaultRegion = "default";

    public string Country { get; } = country;

    /// <summary>Whether any member of any value applied.</summary>
    public bool AnyApplied { get; private set; }

    public bool CountryKnown => Country.Length > 0 && Country != DefaultRegion;

    public bool Applies(string region) =>
        region == DefaultRegion || (CountryKnown && region.Contains(Country, StringComparison.Ordinal));

    /// <summary>
    /// Hands each applying member to <paramref name="apply"/>, logged with <paramref name="logPrefix"/>; a member
    /// of another region than "default" also marks the record as this country's.
    /// </summary>
    public void Visit(string key, string text, string logPrefix, ObjectAdsCf record, Action<string, IReadOnlyDictionary<string, object?>> apply)
    {
        if (text.Length == 0) return;
        foreach (var (region, value) in AdJson.Object(key, AdJson.Decode(key, text)))
        {
            if (!Applies(region)) continue;
            World.Current.Log.Info("mysdk: " + logPrefix + region);
            AnyApplied = true;
            if (region != DefaultRegion) record.countrycode = Country;
            apply(region, AdJson.Object(key + "." + region, value));
        }
    }
}
