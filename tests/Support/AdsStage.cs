using Zerlith.Engine;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Ads.Queue;
using Zerlith.Sdk.Services.Startup;

namespace Zerlith.Tests.Support;

/// <summary>
/// The ad orchestrator in a bare world with scripted networks under the given keys, started from the stored
/// settings that a test writes first. Wall time moves only when the test says so; game time with each frame.
/// </summary>
public sealed class AdsStage : IDisposable
{
    readonly TestWorld t;

    public AdsStage(Action? storeFirst, params int[] keys)
    {
        t = new TestWorld();
        storeFirst?.Invoke();
        Sdk = new GameObject("SDKManager").Add<SDKManager>();
        new GameObject("AdsProcessCB").Add<AdsProcessCB>();
        foreach (int key in keys)
            Networks[key] = new GameObject("Ads" + key).Add<ScriptedAds>(a => a.adsType = key);
        Helper = new GameObject("AdsHelper").Add<AdsHelper>(h =>
        {
            foreach (var (key, ads) in Networks) Wire(h, key, ads);
            h.isFullLoadWhenClose = h.isGiftLoadWhenClose = true;
        });
        foreach (var ads in Networks.Values) ads.advhelper = Helper;
        t.Step();
    }

    public AdsStage(params int[] keys) : this(null, keys) { }

    static void Wire(AdsHelper h, int key, ScriptedAds ads)
    {
        switch (key)
        {
            case 0: h.adsAdmobMy = ads; break;
            case 10: h.adsAdmobMyLower = ads; break;
            case 1: h.adsFb = ads; break;
            case 2: h.adsUnity = ads; break;
            case 3: h.adsIron = ads; break;
            case 6: h.adsApplovinMax = ads; break;
            case 11: h.adsApplovinMaxLow = ads; break;
            case 7: h.adsMopb = ads; break;
            case 8: h.adsMyTarget = ads; break;
            case 9: h.adsMyYandex = ads; break;
            case 12: h.adsToponMe = ads; break;
            default: throw new ArgumentOutOfRangeException(nameof(key));
        }
    }

    public World World => t.World;
    public SDKManager Sdk { get; }
    public AdsHelper Helper { get; }
    public Dictionary<int, ScriptedAds> Networks { get; } = new();
    public ScriptedAds this[int key] => Networks[key];
    public List<string> Lines => t.Lines;

    /// <summary>Stores a setting as remote configuration would have before this start.</summary>
    public static void Store(string key, int value) => Prefs.SetInt(key, value);
    public static void Store(string key, string value) => Prefs.SetString(key, value);

    /// <summary>The last start was today, so this one opens no new day and keeps the day's counts.</summary>
    public static void SameDay()
    {
        var today = World.Current.Time.Wall.GetLocalNow();
        Store(NewDay.KeyDay, today.Day);
        Store(NewDay.KeyMonth, today.Month);
        Store(NewDay.KeyYear, today.Year);
    }

    /// <summary>One frame, in which queued ad callbacks are delivered.</summary>
    public void Frame() => t.Step();

    /// <summary>Game time passes (watchdogs, timers); the wall clock stands.</summary>
    public void Run(float seconds) => t.Run(seconds);

    /// <summary>Wall time passes (gaps, stamps, delayed queue entries), then one frame runs.</summary>
    public void Wait(long milliseconds)
    {
        t.Clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
        t.Step();
    }

    /// <summary>The analytics events logged so far with this exact name.</summary>
    public int Events(string name) => Lines.Count(l => l.EndsWith("=" + name, StringComparison.Ordinal));

    /// <summary>A callback that remembers every state it hears.</summary>
    public static (AdCallBack cb, List<AD_State> heard) Listener()
    {
        var heard = new List<AD_State>();
        return (s => heard.Add(s), heard);
    }

    public void Dispose() => t.Dispose();
}
