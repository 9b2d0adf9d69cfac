using Zerlith.Sdk.Services.Downloads;

namespace Zerlith.Sdk.Services.Promotion;

/// <summary>One of the maker's other games as the promotion shows it: its names, store ids, links and icon frames.</summary>
public sealed class PromoGameOb
{
    /// <summary>A link shorter than this is no link: the store page opens instead.</summary>
    public const int MinLinkLength = 11;

    public string name = "";
    /// <summary>The package id, the game's identity in every list of the promotion.</summary>
    public string pkg = "";
    public string appid = "";
    /// <summary>The icon text as delivered: one or more image addresses separated by ",".</summary>
    public string icons = "";
    public string link = "";
    public string des = "";
    public readonly List<string> listImgs = new();
    /// <summary>The frames of the tile's animation as they load; a frame not loaded yet is none.</summary>
    public readonly List<Sprite?> ListVq = new();

    public void setImg(string? dli)
    {
        icons = dli ?? "";
        listImgs.Clear();
        listImgs.AddRange(icons.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries));
    }

    public string getImg(int idx) => idx >= 0 && idx < listImgs.Count ? listImgs[idx] : "";

    public string getImgs() => icons;

    public bool HasLink => link.Length >= MinLinkLength;
}
