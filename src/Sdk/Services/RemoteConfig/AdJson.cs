using System.Globalization;
using Zerlith.Sdk.Ads.Json;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Sdk.Services.RemoteConfig;

/// <summary>
/// Reads the JSON values of the remote configuration. A value of the wrong kind throws, which ends the parse and
/// keeps everything stored before it.
/// </summary>
public static class AdJson
{
    const int MillisecondsPerSecond = 1000;

    /// <summary>The JSON text decoded; malformed text throws with the reader's reason.</summary>
    public static object? Decode(string key, string text)
    {
        var decoder = new JsonDecoder();
        var value = decoder.Decode(text);
        if (decoder.errorMessage != null) throw new FormatException($"{key}: {decoder.errorMessage}");
        return value;
    }

    public static IReadOnlyDictionary<string, object?> Object(string what, object? value) =>
        value as IReadOnlyDictionary<string, object?> ?? throw new InvalidCastException($"{what} is not a JSON object");

    /// <summary>A number as a 32-bit int, held to that range; a text that reads as one counts too.</summary>
    public static int Int(object? value) => value switch
    {
        double d => double.IsNaN(d) ? throw new FormatException("not a number") : Saturating.Clamp((long)Math.Clamp(Math.Round(d), long.MinValue, long.MaxValue)),
        float f => Int((double)f),
        _ => Convert.ToInt32(value, CultureInfo.InvariantCulture),
    };

    /// <summary>Seconds of configuration as milliseconds, held to the 32-bit range rather than wrapping into the negative.</summary>
    public static int Milliseconds(object? seconds) => Saturating.Clamp((long)Int(seconds) * MillisecondsPerSecond);

    public static string Text(object? value) => value switch
    {
        string s => s,
        null => "",
        IReadOnlyDictionary<string, object?> or IList<object?> => throw new InvalidCastException("a JSON object or list where a text belongs"),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
