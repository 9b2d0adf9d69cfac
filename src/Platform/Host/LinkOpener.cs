using System.Text.RegularExpressions;
using Zerlith.Engine;

namespace Zerlith.Platform.Host;

/// <summary>What the system's link handler was asked to open: a store page or a web address.</summary>
public enum LinkKind { Store, Web }

/// <summary>One accepted request to the link handler, with the address in the form it was checked in.</summary>
public readonly record struct LinkRequest(LinkKind Kind, string Address);

/// <summary>
/// The system's link handler. It accepts only http and https addresses and the store's own
/// "market://details?id=" form naming a package id; anything else is refused with one logged line. What it
/// accepts goes to whoever opens links on this device (<see cref="Accepted"/>); with nobody listening, the
/// requests are only written down.
/// </summary>
public sealed partial class LinkOpener(Log log)
{
    public const string StoreScheme = "market://details?id=";

    readonly List<string> opened = new();

    public static LinkOpener? Of(World world) => world.Services.TryGet<LinkOpener>();

    /// <summary>Hears every accepted request, on the thread that asked.</summary>
    public event Action<LinkRequest>? Accepted;

    /// <summary>Every accepted address, oldest first.</summary>
    public IReadOnlyList<string> Opened
    {
        get { lock (opened) return opened.ToArray(); }
    }

    /// <summary>True when the link was accepted and handed on; false when it was refused.</summary>
    public bool Open(string? link)
    {
        if (Check(link) is not { } request) return false;
        lock (opened) opened.Add(request.Address);
        Accepted?.Invoke(request);
        return true;
    }

    /// <summary>The request a link stands for, or none when it is refused (with one logged line).</summary>
    public LinkRequest? Check(string? link)
    {
        if (string.IsNullOrWhiteSpace(link)) return Refuse(link, "it is empty");
        link = link.Trim();
        if (link.StartsWith(StoreScheme, StringComparison.OrdinalIgnoreCase)) return StorePage(link[StoreScheme.Length..], link);
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri)) return Refuse(link, "it is not an address");
        return IsWeb(uri) ? new LinkRequest(LinkKind.Web, uri.AbsoluteUri) : Refuse(link, "only http and https are opened");
    }

    LinkRequest? StorePage(string query, string link)
    {
        // The id ends where another query parameter begins; the page is asked for by the id alone.
        int amp = query.IndexOf('&');
        string id = Uri.UnescapeDataString(amp < 0 ? query : query[..amp]);
        if (id.Length == 0) return Refuse(link, "it names no package");
        if (!PackageId().IsMatch(id)) return Refuse(link, "it names no package id");
        return new LinkRequest(LinkKind.Store, StoreScheme + id);
    }

    // A package id is dotted names of letters, digits and underscores, each beginning with a letter.
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex PackageId();

    static bool IsWeb(Uri uri) => (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;

    LinkRequest? Refuse(string? link, string why)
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
