using Zerlith.Sdk.Ads.Queue;

namespace Zerlith.Sdk.Ads.Waterfall;

/// <summary>
/// The walk of one format down a waterfall, a unit at a time from the highest floor: the unit to ask for, the one
/// after a failure, and whether a queued step still belongs to the walk in progress. Each new walk raises a
/// number, so that what an older walk left in the ad callback queue never answers a newer one.
/// </summary>
public sealed class WaterfallWalk
{
    /// <summary>Seconds between a failure at the last unit of an interstitial or rewarded waterfall and its next round.</summary>
    public const float RetryAfterLastUnit = 1f;

    int generation;

    /// <summary>Starts a new walk, from the top unit of <paramref name="waterfall"/> when there is one.</summary>
    public void Restart(ListAdsECPM? waterfall)
    {
        generation++;
        if (waterfall != null) waterfall.idxCurrEcpm = 0;
    }

    /// <summary>Runs <paramref name="step"/> from the ad callback queue after <paramref name="delay"/> seconds, unless a newer walk has started by then.</summary>
    public void Later(Action step, float delay = 0)
    {
        int walk = generation;
        AdsProcessCB.Instance().Enqueue(() =>
        {
            if (walk == generation) step();
        }, delay);
    }

    /// <summary>The unit to ask for, its index brought back into range; none when the waterfall is empty.</summary>
    public static AdsECPM? Current(ListAdsECPM waterfall)
    {
        if (waterfall.list.Count == 0) return null;
        if (waterfall.idxCurrEcpm < 0 || waterfall.idxCurrEcpm >= waterfall.list.Count) waterfall.idxCurrEcpm = 0;
        return waterfall.list[waterfall.idxCurrEcpm];
    }

    /// <summary>Whether the unit in use is one of the high-priority units.</summary>
    public static bool IsHigh(ListAdsECPM waterfall) => waterfall.idxHighPriority >= waterfall.idxCurrEcpm;

    /// <summary>
    /// The index to ask for after a failure at the unit in use, or -1 when that unit was the last. A waterfall
    /// that a new configuration rebuilt (<paramref name="rebuilt"/>) goes back to its top on its first failure.
    /// </summary>
    public static int Next(ListAdsECPM waterfall, ref bool rebuilt)
    {
        if (waterfall.idxCurrEcpm >= waterfall.list.Count - 1) return -1;
        int next = rebuilt ? 0 : waterfall.idxCurrEcpm + 1;
        rebuilt = false;
        return next;
    }
}
