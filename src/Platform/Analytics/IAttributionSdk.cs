namespace Zerlith.Platform.Analytics;

/// <summary>
/// The install-attribution SDK as the services reach it: it starts with the deployment's key, reports the
/// install's conversion data once, and records ad revenue and the
/// impressions and presses of the maker's other games. A world without it is a device without the SDK.
/// </summary>
public interface IAttributionSdk
{
    void SetHost(string host);

    void StartAdRevenue(bool debug);

    /// <summary>Prepares the SDK; <paramref name="conversionData"/>, when given, hears the install's attribution, on any thread.</summary>
    void Init(string devKey, string appId, Action<IReadOnlyDictionary<string, object?>>? conversionData);

    void SetDebug(bool debug);

    void Start();

    /// <summary>Records one named in-app event with its values.</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, string> values);

    /// <summary>Records one ad's revenue, credited to <paramref name="networkName"/> under <paramref name="mediationNetwork"/>.</summary>
    void LogAdRevenue(string networkName, string mediationNetwork, double revenue, string currency, IReadOnlyDictionary<string, string> extra);

    /// <summary>Records that a promoted game of the maker's, store id <paramref name="appId"/>, was shown.</summary>
    void LogCrossPromotionImpression(string appId, string campaign, IReadOnlyDictionary<string, string> parameters);

    /// <summary>Records a press on a promoted game. It opens nothing: the caller opens the store page itself, once.</summary>
    void LogCrossPromotionClick(string appId, string campaign, IReadOnlyDictionary<string, string> parameters);
}
