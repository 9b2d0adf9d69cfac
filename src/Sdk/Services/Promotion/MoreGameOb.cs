namespace Zerlith.Sdk.Services.Promotion;

/// <summary>
/// One entry of the maker's more-games list. The list, its stored text form and its parser come with the
/// cross-promotion; until then no entry is ever made, as on a device that never received a list.
/// </summary>
public sealed class MoreGameOb
{
    public string gameName = "", icon = "", gameId = "", playAbleAds = "", linkStore = "";
    public int playOnClient, isStatic;
}
