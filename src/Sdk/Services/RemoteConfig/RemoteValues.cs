using System.Globalization;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Sdk.Services.RemoteConfig;

/// <summary>
/// The activated remote configuration as the parse reads it: a value counts as present when its text is not
/// empty, and a whole-number key takes the value's 64-bit reading, held to the 32-bit range it is stored in.
/// </summary>
public sealed class RemoteValues(Func<string, string?> lookup)
{
    public string Text(string key) => lookup(key) ?? "";

    public bool Has(string key) => Text(key).Length > 0;

    /// <summary>The whole number of a present key; a value that is no whole number ends the parse.</summary>
    public int Int(string key)
    {
        string text = Text(key);
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value))
            throw new FormatException($"remote key {key} is not a whole number: {text}");
        return Saturating.Clamp(value);
    }
}
