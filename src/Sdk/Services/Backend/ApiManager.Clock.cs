using System.Collections;
using System.Globalization;
using Zerlith.Engine;
using Zerlith.Platform.Http;

namespace Zerlith.Sdk.Services.Backend;

/// <summary>The online clock: the time of day as a public web server's Date header gives it.</summary>
public sealed partial class ApiManager
{
    public const string SettingOnlineClock = "hosts.online_clock";
    const string DatePattern = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    /// <summary>Answers (true, milliseconds since 1970) or, without a readable online time, (false, −1).</summary>
    public void getTimeOnline(Action<bool, long>? result) => StartRoutine(TimeOnline(result));

    IEnumerator TimeOnline(Action<bool, long>? result)
    {
        var call = Send(HttpMethod.Get, ClockRoot(), () => null, 0);
        yield return Wait.Until(() => call.IsDone);
        long? millis = call.Ok && call.Headers.TryGetValue("date", out var date) ? ParseDate(date) : null;
        result?.Invoke(millis != null, millis ?? -1);
    }

    /// <summary>Milliseconds since 1970 of an HTTP date, or null when it does not match the pattern.</summary>
    public static long? ParseDate(string date) =>
        DateTime.TryParseExact(date, DatePattern, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var at)
            ? new DateTimeOffset(at, TimeSpan.Zero).ToUnixTimeMilliseconds()
            : null;

    static string ClockRoot()
    {
        var host = Setting(SettingOnlineClock);
        return HttpService.IsWebAddress(host) ? new Uri(new Uri(host), "/").AbsoluteUri : host;
    }
}
