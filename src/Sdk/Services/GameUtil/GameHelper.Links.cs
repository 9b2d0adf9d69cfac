using Zerlith.Platform.Files;
using Zerlith.Platform.Host;
using Zerlith.Sdk.Ads.Config;

namespace Zerlith.Sdk.Services.GameUtil;

/// <summary>Store pages and links, all through the system's link handler, which opens only web addresses.</summary>
public sealed partial class GameHelper
{
    /// <summary>The social network's page address, to which a page id is added.</summary>
    public const string SettingFanpagePrefix = "hosts.social_page";

    /// <summary>The store page of a package; the id is escaped, so it cannot change the link.</summary>
    public static string StoreLink(string idapp) => LinkOpener.StoreScheme + Uri.EscapeDataString(idapp ?? "");

    public void gotoStore(string idapp) => OpenLink(StoreLink(idapp));

    public void gotoLink(string url) => OpenLink(url);

    public string getlinkStore() => StoreLink(AppConfig.appid);

    public string getlinkHttpStore() => string.Format(System.Globalization.CultureInfo.InvariantCulture, AppConfig.urlstorehttp, Uri.EscapeDataString(AppConfig.appid));

    /// <summary>The social network's app is never found here, so the page opens on the web.</summary>
    public void openFanpage(string pageid)
    {
        string prefix = World.Services.TryGet<Settings>()?.String(SettingFanpagePrefix) ?? "";
        OpenLink(prefix + Uri.EscapeDataString(pageid ?? ""));
    }

    public bool checkPackageAppIsPresent(string package) => GameHelperAndroid.checkPackageAppIsPresent(package);

    void OpenLink(string link)
    {
        if (LinkOpener.Of(World) is { } opener) opener.Open(link);
        else Log("no link handler on this device; not opened: " + link);
    }
}
