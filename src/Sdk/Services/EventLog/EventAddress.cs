using System.Globalization;
using Zerlith.Platform.Http;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Ads.Config;
using Zerlith.Sdk.Services.GameUtil;

namespace Zerlith.Sdk.Services.EventLog;

/// <summary>The address of an event: the event log's base, the event's name, and the query in its fixed order.</summary>
static class EventAddress
{
    public const string KeyUrlLog = "mem_url_log";
    /// <summary>The version of the event log's format.</summary>
    public const int FormatVersion = 11;

    /// <summary>The stored base address, else the deployment's; null when neither is an http or https address.</summary>
    public static string? Base()
    {
        var stored = Prefs.GetString(KeyUrlLog, "");
        var url = stored.Length > 0 ? stored : AppConfig.urlLogEvent;
        return HttpService.IsWebAddress(url) ? url : null;
    }

    /// <summary>The full address; every value is escaped, so none can add a parameter or change the path.</summary>
    public static string Of(string baseUrl, MyEventLog eventLog, string platform, long nowMillis)
    {
        var helper = GameHelper.Instance;
        var advertising = helper?.AdsIdentify ?? "";
        var device = advertising.Length > 2 ? advertising : helper?.deviceid ?? "";
        var inv = CultureInfo.InvariantCulture;
        return baseUrl + "/" + eventLog
            + "?gameid=" + Uri.EscapeDataString(AppConfig.gameID.ToString(inv))
            + "&deviceid=" + Uri.EscapeDataString(device)
            + "&version=" + FormatVersion.ToString(inv)
            + "&platform=" + Uri.EscapeDataString(platform)
            + "&country=" + Uri.EscapeDataString(helper?.countryCode ?? "")
            + "&createTime=" + (nowMillis / 1000).ToString(inv);
    }
}
