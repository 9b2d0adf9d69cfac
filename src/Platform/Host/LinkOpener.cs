using Zerlith.Engine;
using Zerlith.Platform.Files;

namespace Zerlith.Platform.Host;

/// <summary>
/// The system's handler of links. Only http and https go to the browser; the store's own "market://details?id="
/// form becomes the store's web page on the host that the settings name; anything else is refused and logged.
/// Where no browser is wired, the links are only written down.
/// </summary>
public sealed class LinkOpener(Settings settings, Log log)
{
    public const string StoreWebSetting = "hosts.store_web";
    public const string StoreScheme = "market://details?id=";
    public const string StoreWebPath = "/store/apps/details?id=";

    readonly List<string> opened = new();

    public static LinkOpener? Of(World world) => world.Services.TryGet<LinkOpener>();

    /// <summary>Opens a checked address in the system's browser; none in tests and the playtest.</summary>
    public Action<Uri>? Browser { get; set; }

    /// <summary>Every address handed on (or, with no browser, that would have been), oldest first.</summary>
    public IReadOnlyList<string> Opened
    {
        get { lock (opened) return opened.ToArray(); }
    }

    /// <summary>True when the link was handed on; false when it was refused.</summary>
    public bool Open(string? link)
    {
        var target = Resolve(link);
        if (target == null) return false;
        lock (opened) opened.Add(target.AbsoluteUri);
        try { Browser?.Invoke(target); }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            log.Warn($"link {target.AbsoluteUri} could not be opened: {e.Message}");
            return false;
        }
        return true;
    }

    /// <summary>The web address a link stands for, or none when it is refused (with one logged line).</summary>
    public Uri? Resolve(string? link)
    {
        if (string.IsNullOrWhiteSpace(link)) return Refuse(link, "it is empty");
        link = link.Trim();
        if (link.StartsWith(StoreScheme, StringComparison.OrdinalIgnoreCase)) return StorePage(link[StoreScheme.Length..], link);
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri)) return Refuse(link, "it is not an address");
        return IsWeb(uri) ? uri : Refuse(link, "only http and https are opened");
    }

    Uri? StorePage(string query, string link)
    {
        // The id ends where another query parameter begins; it goes back in escaped, so it adds none.
        int amp = query.IndexOf('&');
        string id = Uri.UnescapeDataString(amp < 0 ? query : query[..amp]);
        if (id.Length == 0) return Refuse(link, "it names no package");
        string host = (settings.String(StoreWebSetting) ?? "").TrimEnd('/');
        if (!Uri.TryCreate(host + StoreWebPath + Uri.EscapeDataString(id), UriKind.Absolute, out var page) || !IsWeb(page))
            return Refuse(link, $"no store web host is set ({StoreWebSetting})");
        return page;
    }

    static bool IsWeb(Uri uri) => (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;

    Uri? Refuse(string? link, string why)
    {
        log.Warn($"link refused: {Printable(link)}: {why}");
        return null;
    }

    // A refused link may be anything; the log gets one short line of it.
    static string Printable(string? link)
    {
        if (link == null) return "(none)";
        var clean = new string(link.Select(c => char.IsControl(c) ? ' ' : c).ToArray());
        return clean.Length > 200 ? clean[..200] + "…" : clean;
    }
}
