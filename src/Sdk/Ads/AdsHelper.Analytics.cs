/*
 * Passes show counts on to the analytics parameter object and the ad events on to attribution,
 * choosing the interstitial or rewarded variant by isGift.
 */
using Zerlith.Engine;
using Zerlith.Platform.Analytics;
using Zerlith.Sdk.Services.Analytics;

namespace Zerlith.Sdk.Ads;

/// <summary>Where the orchestrator's show counts go besides the analytics events: the analytics parameters and attribution.</summary>
public sealed partial class AdsHelper
{
    static readonly IReadOnlyDictionary<string, string> NoValues = new Dictionary<string, string>();

    static void CountForAnalytics(bool isGift, int count)
    {
        // With no parameter object there is nowhere to keep the count, so it is dropped.
        if (AnalyticCommonParam.Instance is not { } param) return;
        if (isGift) param.countShowAdsGift = count;
        else param.countShowAdsFull = count;
    }

    static void AttributionShowEvents(bool isGift)
    {
        AdjustHelper.LogEvent(isGift ? AdjustEventName.AdsGift : AdjustEventName.AdsFull, null);
        AdjustHelper.LogEvent(AdjustEventName.AdsTotal, null);
    }

    /// <summary>
    /// Does nothing when no attribution service is registered; the shared empty NoValues saves a
    /// dictionary per event.
    /// </summary>
    static void AttributionEvent(string name) => World.Current.Services.TryGet<IAttributionSdk>()?.LogEvent(name, NoValues);
}
