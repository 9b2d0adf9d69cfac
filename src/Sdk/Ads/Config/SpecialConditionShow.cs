using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Zerlith.Engine;

namespace Zerlith.Sdk.Ads.Config;

/// <summary>
/// A special condition: while the counted sessions or play seconds lie in [start, end), its gap and step strings
/// replace the interstitial and rewarded schedule.
/// </summary>
public sealed class SpecialConditionShow
{
    // A step string this short names no network, so it is not worth storing.
    const int MinStoredStepLength = 4;

    /// <summary>Writes the stored shape as it always was: compact, with only what JSON itself must escape.</summary>
    internal static readonly JsonWriterOptions StoredShape = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public int startCon;
    public int endCon;
    public int deltal4Show;
    public string stepFull = "";
    public string stepGift = "";

    public SpecialConditionShow() { }

    public SpecialConditionShow(IReadOnlyDictionary<string, object?> dicdata) => fromStringData(dicdata);

    public bool IsActive(long counted) => startCon <= counted && counted < endCon;

    public void fromStringData(IReadOnlyDictionary<string, object?> dicdata)
    {
        deltal4Show = 0;
        stepFull = "";
        stepGift = "";
        try
        {
            if (dicdata.TryGetValue("start", out var start)) startCon = Convert.ToInt32(start, CultureInfo.InvariantCulture);
            if (dicdata.TryGetValue("end", out var end)) endCon = Convert.ToInt32(end, CultureInfo.InvariantCulture);
            if (dicdata.TryGetValue("delta", out var delta)) deltal4Show = Convert.ToInt32(delta, CultureInfo.InvariantCulture);
            if (dicdata.TryGetValue("full", out var full)) stepFull = Text(full);
            if (dicdata.TryGetValue("gift", out var gift)) stepGift = Text(gift);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            World.Current.Log.Info("mysdk: fromStringData ex=" + e.Message);
        }
    }

    static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>This condition as one compact JSON object.</summary>
    public string toJsonOb()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, StoredShape)) WriteTo(writer);
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    internal void WriteTo(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("start", startCon);
        writer.WriteNumber("end", endCon);
        writer.WriteNumber("delta", deltal4Show);
        if (stepFull.Length >= MinStoredStepLength) writer.WriteString("full", stepFull);
        if (stepGift.Length >= MinStoredStepLength) writer.WriteString("gift", stepGift);
        writer.WriteEndObject();
    }
}
