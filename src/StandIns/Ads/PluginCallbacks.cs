namespace Zerlith.StandIns.Ads;

/// <summary>
/// The listener methods through which a plug-in reports one format. Banners use the load, impression, paid,
/// click and open/close names; full-screen formats the load, show, dismiss, impression, paid and reward names.
/// A name left out is a callback that the plug-in does not have.
/// </summary>
public sealed record FormatCallbacks(
    string Loaded,
    string LoadFailed,
    string? Showed = null,
    string? FailedToShow = null,
    string? Dismissed = null,
    string? Reward = null,
    string? Impression = null,
    string? Paid = null,
    string? Click = null,
    string? Open = null,
    string? Close = null);

/// <summary>A plug-in's name in the small print and its callbacks, format by format.</summary>
public sealed record PluginCallbacks(string Network, IReadOnlyDictionary<AdFormat, FormatCallbacks> Formats);
