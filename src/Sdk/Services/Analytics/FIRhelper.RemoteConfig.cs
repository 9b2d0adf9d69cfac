using System.Globalization;
using Zerlith.Engine;
using Zerlith.Platform.RemoteConfig;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Services.GameUtil;

namespace Zerlith.Sdk.Services.Analytics;

public sealed partial class FIRhelper
{
    const float CountryCheckDelaySeconds = 30;
    const string BlockedCountry = "cn";

    sealed class ConfigEvents { public Action? getConfig; }
    static ConfigEvents E => World.Current.Slot<ConfigEvents>();

    /// <summary>Raised when a parse of the remote configuration has completed.</summary>
    public static event Action CBGetconfig
    {
        add => E.getConfig += value;
        remove => E.getConfig -= value;
    }

    static IRemoteConfigSdk? RemoteConfig => World.Current.Services.TryGet<IRemoteConfigSdk>();

    /// <summary>Whether this run's fetched values are in force; until then every read answers its default.</summary>
    bool remoteActivated;

    static string? RemoteValue(string key) =>
        Instance is { remoteActivated: true } ? RemoteConfig?.GetValue(key) : null;

    /// <summary>The remote text of <paramref name="key"/>, or <paramref name="vdef"/> when there is none.</summary>
    public static string FirConfigGet(string key, string vdef) => RemoteValue(key) is { Length: > 0 } v ? v : vdef;

    /// <summary>The remote whole number of <paramref name="key"/>, or <paramref name="vdef"/> when there is none or it reads as no number.</summary>
    public static long FirConfigGet(string key, long vdef) =>
        long.TryParse(RemoteValue(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) ? v : vdef;

    public static double FirConfigGet(string key, double vdef) =>
        double.TryParse(RemoteValue(key), NumberStyles.Float, CultureInfo.InvariantCulture, out double v) ? v : vdef;

    /// <summary>Schedules the country check 30 s from now; the game-utility plug-in calls it after each country answer.</summary>
    public void checkcounty() => Invoke(checkCoty, CountryCheckDelaySeconds);

    /// <summary>
    /// The game does not run where its country code is "cn": the ad orchestrator is dropped so no ad is asked
    /// for again, and the application ends itself in order rather than freezing.
    /// </summary>
    void checkCoty()
    {
        if (GameHelper.Instance is not { } helper || !string.Equals(helper.countryCode, BlockedCountry, StringComparison.Ordinal)) return;
        if (AdsHelper.Instance != null) PerWorld<AdsHelper>.Value = null;
        World.Quit("the game is not offered in country " + BlockedCountry);
    }
}
