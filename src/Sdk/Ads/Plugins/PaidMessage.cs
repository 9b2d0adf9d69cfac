using System.Globalization;

namespace Zerlith.Sdk.Ads.Plugins;

/// <summary>A revenue message sent by name: precision type, currency code and value in millionths, joined by ';'.</summary>
public static class PaidMessage
{
    public static bool TryParse(string? param, out int precisionType, out string currencyCode, out long valueMicros)
    {
        precisionType = 0;
        currencyCode = "";
        valueMicros = 0;
        var pieces = (param ?? "").Split(';');
        if (pieces.Length != 3) return false;
        if (!int.TryParse(pieces[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out precisionType)) return false;
        if (!long.TryParse(pieces[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out valueMicros)) return false;
        currencyCode = pieces[1];
        return true;
    }
}
