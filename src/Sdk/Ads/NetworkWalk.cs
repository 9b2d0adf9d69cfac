namespace Zerlith.Sdk.Ads;

/// <summary>Where one load waterfall over the networks stands: position, phase (0 rotation, 1 fallback) and attempts left.</summary>
public sealed class NetworkWalk(int idx, int step, int count)
{
    public int idx = idx;
    public int step = step;
    public int count = count;
}
