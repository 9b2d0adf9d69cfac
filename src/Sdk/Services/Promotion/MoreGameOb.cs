using System.Globalization;
using System.Text;

namespace Zerlith.Sdk.Services.Promotion;

/// <summary>
/// One entry of the maker's more-games list, with the text form in which the list is stored: its fields as
/// "prefix:value" parts joined by ",". A field that holds "," or ";" does not come back whole from that form.
/// </summary>
public sealed class MoreGameOb
{
    const int MinTextLength = 11, MinParts = 5;
    const string Name = "name:", Icon = "icon:", Gid = "gid:", Play = "play:", Static = "stic:", Ads = "ads:", Link = "link:";

    public string gameName = "", icon = "", gameId = "", playAbleAds = "", linkStore = "";
    public int playOnClient, isStatic;

    public override string ToString()
    {
        var text = new StringBuilder()
            .Append(Name).Append(gameName).Append(',').Append(Icon).Append(icon).Append(',').Append(Gid).Append(gameId)
            .Append(',').Append(Play).Append(playOnClient.ToString(CultureInfo.InvariantCulture))
            .Append(',').Append(Static).Append(isStatic.ToString(CultureInfo.InvariantCulture)).Append(',').Append(Ads).Append(playAbleAds);
        if (linkStore.Length > 0) text.Append(',').Append(Link).Append(linkStore);
        return text.ToString();
    }

    /// <summary>Reads a text form; false, changing nothing, when it is too short or has too few parts to be one.</summary>
    public bool fromString(string? data)
    {
        if (data == null || data.Length < MinTextLength) return false;
        var parts = data.Split(',');
        if (parts.Length < MinParts) return false;
        foreach (var part in parts)
        {
            if (part.StartsWith(Name, StringComparison.Ordinal)) gameName = part[Name.Length..];
            else if (part.StartsWith(Icon, StringComparison.Ordinal)) icon = part[Icon.Length..];
            else if (part.StartsWith(Gid, StringComparison.Ordinal)) gameId = part[Gid.Length..];
            else if (part.StartsWith(Play, StringComparison.Ordinal)) playOnClient = Number(part[Play.Length..]);
            else if (part.StartsWith(Static, StringComparison.Ordinal)) isStatic = Number(part[Static.Length..]);
            else if (part.StartsWith(Ads, StringComparison.Ordinal)) playAbleAds = part[Ads.Length..];
            else if (part.StartsWith(Link, StringComparison.Ordinal)) linkStore = part[Link.Length..];
        }
        return true;
    }

    // A garbled number reads as 0, the value of an entry that is neither static nor played on the device.
    static int Number(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
}
