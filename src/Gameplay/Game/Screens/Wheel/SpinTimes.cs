using System.Globalization;
using Zerlith.Engine;
using Zerlith.Platform.Preferences;

namespace Zerlith.Gameplay.Game.Screens.Wheel;

/// <summary>
/// The wheel's stored moments: when the free spin is ready again and when the wheel was first set up, written in
/// the invariant round-trip form and read back the same way.
/// </summary>
public static class SpinTimes
{
    public const string KeyNextTimeSpin = "next_time_spin";
    public const string KeyLastTimeSpin = "last_time_spin";
    public const string KeySpinCount = "spin_count";
    public const string KeySpinAdCount = "spin_ad_count";
    public const string StampFormat = "o";
    /// <summary>A stored text shorter than this means the free spin is ready.</summary>
    public const int ShortestStamp = 4;
    public static readonly TimeSpan FreeSpinWait = TimeSpan.FromMinutes(5);

    public static DateTimeOffset Now => World.Current.Time.Wall.GetLocalNow();

    public static string Write(DateTimeOffset moment) => moment.ToString(StampFormat, CultureInfo.InvariantCulture);

    public static bool TryRead(string text, out DateTimeOffset moment) =>
        DateTimeOffset.TryParseExact(text, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment);

    /// <summary>Starts the free spin's wait from now.</summary>
    public static void StartWait() => Prefs.SetString(KeyNextTimeSpin, Write(Now + FreeSpinWait));

    /// <summary>
    /// How long until the free spin is ready; zero when it is. A text that does not read is said once and counts
    /// as ready, and a wait longer than a whole wait (a clock set back) is cut to one from now.
    /// </summary>
    public static TimeSpan FreeIn()
    {
        var text = Prefs.GetString(KeyNextTimeSpin, "");
        if (text.Length < ShortestStamp) return TimeSpan.Zero;
        if (!TryRead(text, out var ready))
        {
            World.Current.Log.Warn($"The free spin's time \"{text}\" does not read as a time; the free spin is ready.");
            Prefs.SetString(KeyNextTimeSpin, "");
            return TimeSpan.Zero;
        }
        var left = ready - Now;
        if (left > FreeSpinWait)
        {
            StartWait();
            return FreeSpinWait;
        }
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    public static int SpinCount => Prefs.GetInt(KeySpinCount, 0);
    public static int AdSpinCount => Prefs.GetInt(KeySpinAdCount, 0);
}
