using System.Globalization;
using System.Text.Json;

namespace Zerlith.Sdk.Services.Notifications;

/// <summary>The shipped schedule of reminders and its version.</summary>
public sealed class NotifyObject
{
    public int ver { get; set; }
    public List<NotiData>? data { get; set; }

    /// <summary>The reminders as one JSON list for the plug-in; "" when there are none.</summary>
    public string data2String()
    {
        if (data is not { Count: > 0 }) return "";
        return "[" + string.Join(",", data.Select(d => JsonSerializer.Serialize(d))) + "]";
    }

    /// <summary>The first reminder of each time of day, keyed "hh:mm".</summary>
    public Dictionary<string, NotiData> getGroupNoti()
    {
        var groups = new Dictionary<string, NotiData>(StringComparer.Ordinal);
        foreach (var d in data ?? [])
            groups.TryAdd(string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", d.hour, d.minus), d);
        return groups;
    }
}
