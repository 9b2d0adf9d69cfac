/*
 * Each call becomes a list of key-value pairs that AnalyticsFile.Append writes as one line under
 * the service name "attribution". Init only stores the conversion callback, and Start is what
 * calls it, so Init has to come first for the game to receive its conversion data.
 */
using System.Text.Json.Nodes;
using Zerlith.Platform.Analytics;
using Zerlith.Platform.Files;

namespace Zerlith.StandIns.Analytics;

/// <summary>
/// The attribution SDK on a desktop: it reports the install as organic, or as the conversion data that the
/// settings give under "standins.attribution.conversion", and writes every revenue record and every impression and press of a
/// promoted game to analytics.jsonl.
/// </summary>
public sealed class AttributionSdkStandIn(AnalyticsFile file, Settings? settings) : IAttributionSdk
{
    public const string Service = "attribution";
    public const string SettingConversion = "standins.attribution.conversion";

    /// <summary>
    /// Null until Init supplies one, and a later Init replaces it; while it is null, Start only
    /// writes its line.
    /// </summary>
    Action<IReadOnlyDictionary<string, object?>>? conversionData;

    public void SetHost(string host) { }

    public void StartAdRevenue(bool debug) { }

    public void Init(string devKey, string appId, Action<IReadOnlyDictionary<string, object?>>? conversionData) =>
        this.conversionData = conversionData;

    public void SetDebug(bool debug) { }

    public void Start()
    {
        file.Append(Service, "start", []);
        // Runs on the caller's thread before Start returns, and after the "start" line, so
        // anything the callback logs comes later in the file.
        conversionData?.Invoke(Conversion());
    }

    IReadOnlyDictionary<string, object?> Conversion()
    {
        // Missing settings, a missing node and a node that is not an object all end here; an empty
        // object does not, and yields empty data.
        if (settings?.Node(SettingConversion) is not JsonObject configured)
            return new Dictionary<string, object?> { ["af_status"] = "Organic", ["is_first_launch"] = "true" };
        // Strings are unwrapped to avoid JSON quotes, and other values become their JSON text:
        // true gives "true", 3 gives "3", null stays null.
        return configured.ToDictionary(p => p.Key, p => (object?)(p.Value is JsonValue v && v.TryGetValue<string>(out var s) ? s : p.Value?.ToJsonString()));
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, string> values) =>
        file.Append(Service, name, values.Select(v => new KeyValuePair<string, object?>(v.Key, v.Value)).ToList());

    public void LogAdRevenue(string networkName, string mediationNetwork, double revenue, string currency, IReadOnlyDictionary<string, string> extra)
    {
        var parameters = new List<KeyValuePair<string, object?>>
        {
            new("network", networkName), new("mediation", mediationNetwork), new("revenue", revenue), new("currency", currency),
        };
        // Keys in extra must differ from the four above, because Append builds a dictionary and a
        // duplicate key throws.
        parameters.AddRange(extra.Select(e => new KeyValuePair<string, object?>(e.Key, e.Value)));
        file.Append(Service, "ad_revenue", parameters);
    }

    public void LogCrossPromotionImpression(string appId, string campaign, IReadOnlyDictionary<string, string> parameters) =>
        file.Append(Service, "cross_promo_impression", CrossPromotion(appId, campaign, parameters));

    public void LogCrossPromotionClick(string appId, string campaign, IReadOnlyDictionary<string, string> parameters) =>
        file.Append(Service, "cross_promo_click", CrossPromotion(appId, campaign, parameters));

    /// <summary>
    /// Likewise, parameters must not contain "app_id" or "campaign".
    /// </summary>
    static List<KeyValuePair<string, object?>> CrossPromotion(string appId, string campaign, IReadOnlyDictionary<string, string> parameters)
    {
        var all = new List<KeyValuePair<string, object?>> { new("app_id", appId), new("campaign", campaign) };
        all.AddRange(parameters.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)));
        return all;
    }
}
