namespace Zerlith.Sdk.Ads.Queue;

/// <summary>One piece of ad work waiting for the main thread, with the delay it must wait first.</summary>
public sealed class AdsCBPro
{
    /// <summary>The work; a null entry is dropped when it falls due.</summary>
    public readonly Action? cb;

    /// <summary>The delay in milliseconds; 0 runs in the next pass whatever the clock says.</summary>
    public readonly long timeDelay;

    /// <summary>When the entry was queued, in wall-clock milliseconds since 1970.</summary>
    public readonly long tAddCb;

    public AdsCBPro(Action? cb, long timeDelay, long tAddCb)
    {
        this.cb = cb;
        this.timeDelay = timeDelay;
        this.tAddCb = tAddCb;
    }

    /// <summary>Due when it has no delay or when the delay has passed since it was queued.</summary>
    public bool IsDue(long now) => timeDelay == 0 || now - tAddCb >= timeDelay;
}
