using System.Globalization;
using Zerlith.Engine;

namespace Zerlith.Sdk.Ads.Config;

/// <summary>One interval rule of interstitials: inside the levels start to end, every n-th eligible request shows.</summary>
public sealed class IntervalLevelShowfull
{
    public const int Invalid = -1;

    public int startlevel;
    public int endLevel;
    public int deltal4Show = Invalid;

    public IntervalLevelShowfull() { }

    public IntervalLevelShowfull(string data) => fromStringData(data);

    /// <summary>Reads "start,end,n"; a rule of another shape, or whose start is not below its end, stays invalid.</summary>
    public void fromStringData(string data)
    {
        deltal4Show = Invalid;
        var parts = data.Split(',');
        if (parts.Length != 3) return;
        try
        {
            startlevel = int.Parse(parts[0], CultureInfo.InvariantCulture);
            endLevel = int.Parse(parts[1], CultureInfo.InvariantCulture);
            deltal4Show = startlevel < endLevel ? int.Parse(parts[2], CultureInfo.InvariantCulture) : Invalid;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            World.Current.Log.Info("mysdk: fromStringData ex=" + e.Message);
        }
    }

    public bool Contains(int level) => startlevel <= level && level <= endLevel;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0},{1},{2}", startlevel, endLevel, deltal4Show);
}
