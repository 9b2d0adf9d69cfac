using System.Text.Json.Nodes;
using Zerlith.Engine;
using Zerlith.Platform.Files;

namespace Zerlith.StandIns.Ads;

/// <summary>How a sample network answers an ad request.</summary>
public enum AdAnswer { Fill, NoFill, FailToShow, Silence }

/// <summary>
/// The ways real networks misbehave, which tests script on purpose; settings.json cannot ask for them.
/// </summary>
[Flags]
public enum AdQuirks
{
    None = 0,
    /// <summary>The rewarded ad reports its reward after it reports the close.</summary>
    RewardAfterClose = 1,
    /// <summary>The reward and the close are each reported twice.</summary>
    RaiseTwice = 2,
    /// <summary>A shown ad never reports its close.</summary>
    NoClose = 4,
    /// <summary>A full-screen load is answered only once the next load of that format is asked for.</summary>
    LateLoadAnswer = 8,
    /// <summary>Answers come at once, from a worker thread, while the command that caused them is still running in the frame.</summary>
    FromWorkerMidFrame = 16,
}

/// <summary>The answer, its delay and any misbehaviour for one network, format and ad-unit id.</summary>
public sealed record AdRule(AdAnswer Answer, TimeSpan Delay, AdQuirks Quirks = AdQuirks.None);

/// <summary>
/// The stand-ins' script: per network, format and ad-unit id, what a request gets. A more particular entry
/// overrides a more general one member by member, so a unit can change its answer and keep its format's delay.
/// </summary>
public sealed class AdScript
{
    public const string SettingsPath = "stand_ins.ads";
    public static readonly AdRule Fallback = new(AdAnswer.Fill, TimeSpan.FromMilliseconds(400));

    sealed record Entry(AdAnswer? Answer, TimeSpan? Delay, AdQuirks? Quirks);

    readonly Dictionary<(string?, AdFormat?, string?), Entry> entries = new();

    public static AdScript Of(World world) => world.Services.Get<AdScript>();

    /// <summary>
    /// Reads the script from the settings: under "stand_ins.ads", "default" and then each network by name, each
    /// format under its network, and each ad-unit id under its format's "units"; every level may give "answer"
    /// ("fill", "no_fill", "fail_to_show", "silence") and "delay_ms". Anything else is logged and ignored.
    /// </summary>
    public static AdScript FromSettings(Settings settings, Log log)
    {
        var script = new AdScript();
        if (settings.Node(SettingsPath) is not JsonObject root) return script;
        foreach (var (network, node) in root)
        {
            if (node is not JsonObject level) { log.Warn($"settings: {SettingsPath}.{network} is not an object"); continue; }
            string? net = network == "default" ? null : network;
            script.Read(level, net, null, null, $"{SettingsPath}.{network}", log);
            if (net == null) continue;
            foreach (var (key, formatNode) in level)
            {
                if (key is "answer" or "delay_ms") continue;
                if (AdFormats.FromKey(key) is not { } format || formatNode is not JsonObject formatLevel)
                {
                    log.Warn($"settings: {SettingsPath}.{network}.{key} is not a format");
                    continue;
                }
                script.Read(formatLevel, net, format, null, $"{SettingsPath}.{network}.{key}", log);
                if (formatLevel["units"] is not JsonObject units) continue;
                foreach (var (unit, unitNode) in units)
                    if (unitNode is JsonObject unitLevel) script.Read(unitLevel, net, format, unit, $"{SettingsPath}.{network}.{key}.units", log);
            }
        }
        return script;
    }

    void Read(JsonObject level, string? network, AdFormat? format, string? unit, string where, Log log)
    {
        AdAnswer? answer = null;
        TimeSpan? delay = null;
        if (level["answer"] is JsonValue a)
        {
            answer = a.TryGetValue<string>(out var text) ? ParseAnswer(text) : null;
            if (answer == null) log.Warn($"settings: {where}.answer is not one of fill, no_fill, fail_to_show, silence");
        }
        if (level["delay_ms"] is JsonValue d)
        {
            if (Settings.AsNumber(d) is { } ms && ms >= 0 && ms <= TimeSpan.FromHours(1).TotalMilliseconds) delay = TimeSpan.FromMilliseconds(ms);
            else log.Warn($"settings: {where}.delay_ms is not a number of milliseconds between 0 and an hour");
        }
        if (answer != null || delay != null) entries[(network, format, unit)] = new Entry(answer, delay, null);
    }

    static AdAnswer? ParseAnswer(string text) => text switch
    {
        "fill" => AdAnswer.Fill,
        "no_fill" => AdAnswer.NoFill,
        "fail_to_show" => AdAnswer.FailToShow,
        "silence" => AdAnswer.Silence,
        _ => null,
    };

    /// <summary>Sets what a network (all of them when null), one of its formats, or one ad-unit id gets.</summary>
    public AdScript Set(string? network, AdFormat? format = null, string? unit = null, AdAnswer? answer = null, TimeSpan? delay = null, AdQuirks? quirks = null)
    {
        lock (entries) entries[(network, format, unit)] = new Entry(answer, delay, quirks);
        return this;
    }

    public AdRule Rule(string network, AdFormat format, string unit)
    {
        var rule = Fallback;
        lock (entries)
            foreach (var key in new (string?, AdFormat?, string?)[] { (null, null, null), (network, null, null), (network, format, null), (network, format, unit) })
                if (entries.TryGetValue(key, out var e))
                    rule = new AdRule(e.Answer ?? rule.Answer, e.Delay ?? rule.Delay, e.Quirks ?? rule.Quirks);
        return rule;
    }
}
