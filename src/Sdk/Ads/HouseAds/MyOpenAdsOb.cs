using System.Globalization;
using SkiaSharp;

namespace Zerlith.Sdk.Ads.HouseAds;

/// <summary>
/// One house ad: its id, its link, the promoted game (a package id or a web address), the address of its poster
/// and the poster once loaded. Its text form is parts "key:value" joined by commas.
/// </summary>
public sealed class MyOpenAdsOb
{
    /// <summary>A record shorter than this, or of fewer parts, is torn.</summary>
    public const int MinLength = 11, MinParts = 6;
    public const string IdPart = "id:", LinkPart = "link:", GamePart = "gid:", ImagePart = "img:";

    public int idOb;
    public string linkAds = "";
    public string gameId = "";
    /// <summary>Where the poster is fetched from; empty when the record names none.</summary>
    public string imgUrl = "";
    public SKImage? texture;

    /// <summary>Reads a record; false for a torn one or one whose id is no number. Parts of other keys are skipped.</summary>
    public bool fromString(string? data)
    {
        if (data == null || data.Length < MinLength) return false;
        var parts = data.Split(',');
        if (parts.Length < MinParts) return false;
        foreach (var raw in parts)
        {
            var part = raw.Trim();
            if (part.StartsWith(IdPart, StringComparison.Ordinal))
            {
                if (!int.TryParse(part[IdPart.Length..], NumberStyles.Integer, CultureInfo.InvariantCulture, out idOb)) return false;
            }
            else if (part.StartsWith(LinkPart, StringComparison.Ordinal)) linkAds = part[LinkPart.Length..];
            else if (part.StartsWith(GamePart, StringComparison.Ordinal)) gameId = part[GamePart.Length..];
            else if (part.StartsWith(ImagePart, StringComparison.Ordinal)) imgUrl = part[ImagePart.Length..];
        }
        return true;
    }

    public override string ToString()
    {
        string text = IdPart + idOb.ToString(CultureInfo.InvariantCulture) + "," + LinkPart + linkAds;
        return gameId.Length > 0 ? text + "," + GamePart + gameId : text;
    }
}
