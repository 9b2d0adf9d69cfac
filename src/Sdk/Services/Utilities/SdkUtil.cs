/*
 * Gives stateless conversions between time stamps, dates and display text, plus a few questions
 * about the device. The money methods that group digits all pass through Group, and the
 * stamp-based SubDay reads both its arguments through timeStamp2DateTime. The device questions
 * look up a service in the current World and fall back to a fixed value when it is absent, so they
 * need a current World but no set-up call. The one value kept between calls is the Android
 * version, held in a slot of that World.
 */
using System.Globalization;
using System.Text;
using Zerlith.Engine;
using Zerlith.Platform.Host;
using Zerlith.Platform.Java;

namespace Zerlith.Sdk.Services.Utilities;

/// <summary>Small helpers shared by the services, the ad layer and the game: stamps, day differences, money text.</summary>
public static class SdkUtil
{
    /// <summary>
    /// Stamps above this are read as milliseconds, the rest as seconds; 1_700_000_000 and
    /// 1_700_000_000_000 therefore give the same moment.
    /// </summary>
    const long MillisecondsThreshold = 1_000_000_000_000L;
    static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    sealed class State { public int verSdk; }
    static State S => World.Current.Slot<State>();

    public static long CurrentTimeMilis() => World.Current.Time.UnixMilliseconds;

    /// <summary>Milliseconds from 1970 to the given date and time, taken as it stands.</summary>
    public static long toTimestamp(DateTime datetime) =>
        (long)(DateTime.SpecifyKind(datetime, DateTimeKind.Utc) - Epoch).TotalMilliseconds;

    public static DateTime timeStamp2DateTime(long secondsUTC)
    {
        if (secondsUTC > MillisecondsThreshold) return Epoch.AddMilliseconds(secondsUTC);
        // Seconds this large run past the calendar's end; they stand for "far in the future".
        return secondsUTC >= (long)(DateTime.MaxValue - Epoch).TotalSeconds ? DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc) : Epoch.AddSeconds(secondsUTC);
    }

    public static int SubDay(long from, long to)
    {
        var a = timeStamp2DateTime(from);
        var b = timeStamp2DateTime(to);
        return (a.DayOfYear - b.DayOfYear) + 365 * (a.Year - b.Year);
    }

    /// <summary>
    /// Positive when from is the later date. Times of day are dropped first, so 00:01 against 23:59
    /// the evening before gives 1.
    /// </summary>
    public static int SubDay(DateTime from, DateTime to) => (int)Math.Floor((from.Date - to.Date).TotalDays);

    /// <summary>
    /// Integer division cuts rather than rounds: 1_999_999 gives 1M. Thousands shorten only from
    /// 10_000, so 9_999 stays in full, as do negative amounts.
    /// </summary>
    public static string convertMoneyToString(long money)
    {
        var c = CultureInfo.InvariantCulture;
        if (money >= 1_000_000_000) return (money / 1_000_000_000).ToString(c) + "B";
        if (money >= 1_000_000) return (money / 1_000_000).ToString(c) + "M";
        if (money >= 10_000) return (money / 1_000).ToString(c) + "K";
        return money.ToString(c);
    }

    public static TimeSpan MillisecondToTimeSpan(long millisecond) => new(millisecond * 10_000);

    /// <summary>Digits in groups of three separated by "." (1234567 gives 1.234.567).</summary>
    public static string converMoney(long money) => Group(money, '.');

    public static string formatNumber(int number) => Group(number, '.');

    public static string converMoneyK(int money) => Group(money >= 1000 ? money / 1000 : money, '.');

    /// <summary>Digits in groups of three separated by ",".</summary>
    public static string getMoney(long money) => Group(money, ',');

    static string Group(long value, char separator)
    {
        var digits = Math.Abs(value).ToString(CultureInfo.InvariantCulture);
        var sb = new StringBuilder();
        if (value < 0) sb.Append('-');
        // The leading group takes the remainder: 7 digits start with 1, then two groups of 3. A
        // remainder of 0 becomes 3, or the text would begin with a separator.
        int first = digits.Length % 3;
        if (first == 0) first = 3;
        sb.Append(digits, 0, first);
        for (int i = first; i < digits.Length; i += 3) sb.Append(separator).Append(digits, i, 3);
        return sb.ToString();
    }

    /// <summary>
    /// Hours are neither padded nor wrapped at 24: 3725 gives 1:02:05.
    /// </summary>
    public static string int2TimeString(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0}:{1:d2}:{2:d2}", seconds / 3600, seconds / 60 % 60, seconds % 60);

    public static int getAndroidBuildVersion()
    {
        var s = S;
        if (s.verSdk > 0) return s.verSdk;
        try
        {
            var bridge = World.Current.Services.TryGet<JavaBridge>();
            int v = bridge?.GetStaticInt("android.os.Build$VERSION", "SDK_INT") ?? 0;
            // Only a real version is kept; after a failure the result is 0 and the next call asks
            // again.
            if (v > 0) s.verSdk = v;
        }
        catch (JavaException) { }
        return s.verSdk;
    }

    public static bool isiPad()
    {
        var device = World.Current.Services.TryGet<Device>();
        int w = device?.ScreenWidth ?? 1080, h = device?.ScreenHeight ?? 1920;
        return isTabletShape(w, h);
    }

    /// <summary>
    /// Orientation does not matter: 1536 by 2048 has ratio 1.33 and counts as a tablet, 1080 by
    /// 1920 has 1.78 and does not.
    /// </summary>
    public static bool isTabletShape(int width, int height)
    {
        if (width <= 0 || height <= 0) return false;
        float longSide = Math.Max(width, height), shortSide = Math.Min(width, height);
        return longSide / shortSide < 1.65f;
    }

    public static bool isDevicesStrong() => (World.Current.Services.TryGet<Device>()?.SystemMemoryMB ?? 0) > 3999;

    public static float ScreenDpi()
    {
        float dpi = World.Current.Services.TryGet<Device>()?.Dpi ?? 0;
        if (dpi <= 0) return 264;
        return dpi <= 1 ? dpi * 1.5f : dpi;
    }

    /// <summary>
    /// Scales from a 160 dpi base: at 320 dpi the height is 100 pixels, or 180 on a tablet shape.
    /// </summary>
    public static float getHeighBanner() => ScreenDpi() * (isiPad() ? 90 : 50) / 160f;

    public static void logd(string message) { }
    public static void logW(string message) { }
    public static void logE(string message) { }
}
