using Zerlith.Engine;
using Zerlith.Platform.Files;

namespace Zerlith.StandIns.RemoteConfig;

/// <summary>How the desktop's fetch of the remote configuration ends.</summary>
public enum FetchAnswer { Success, Failure, Pending, Throttled }

/// <summary>
/// The fetch's answer and its delay, from "stand_ins.remote_config" of the settings: "fetch" ("success",
/// "failure", "pending", "throttled") and "delay_ms". A wrong value is logged once and the default stands.
/// </summary>
public sealed record FetchScript(FetchAnswer Answer, TimeSpan Delay)
{
    public const string SettingsPath = "stand_ins.remote_config";
    public static readonly FetchScript Default = new(FetchAnswer.Success, TimeSpan.FromMilliseconds(500));

    static readonly Dictionary<string, FetchAnswer> Answers = new(StringComparer.Ordinal)
    {
        ["success"] = FetchAnswer.Success,
        ["failure"] = FetchAnswer.Failure,
        ["pending"] = FetchAnswer.Pending,
        ["throttled"] = FetchAnswer.Throttled,
    };

    public static FetchScript FromSettings(Settings? settings, Log log)
    {
        var script = Default;
        if (settings?.Node(SettingsPath) == null) return script;
        if (settings.Node(SettingsPath + ".fetch") != null)
        {
            if (settings.String(SettingsPath + ".fetch") is { } name && Answers.TryGetValue(name, out var answer)) script = script with { Answer = answer };
            else log.Warn($"settings: {SettingsPath}.fetch must be one of {string.Join(", ", Answers.Keys)}; the fetch succeeds");
        }
        if (settings.Node(SettingsPath + ".delay_ms") != null)
        {
            if (settings.Number(SettingsPath + ".delay_ms") is { } ms && ms >= 0 && ms <= int.MaxValue) script = script with { Delay = TimeSpan.FromMilliseconds(ms) };
            else log.Warn($"settings: {SettingsPath}.delay_ms must be a number of milliseconds, 0 or more; it stays {Default.Delay.TotalMilliseconds:0}");
        }
        return script;
    }
}
