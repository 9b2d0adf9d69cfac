using Zerlith.Engine;
using Zerlith.Sdk.Ads.Plugins;

namespace Zerlith.Sdk.Ads.HouseAds;

/// <summary>
/// The engine's side of the platform's house-ad component: it passes on the component's callbacks as events, on
/// the main thread. Its commands have nothing behind them yet: a load only checks its path, and a show answers no.
/// </summary>
public sealed class MyAdsOpenBridge : Component
{
    public const string ObjectName = "MyAdsOpenBridge";
    /// <summary>A path this short or shorter names nothing.</summary>
    public const int ShortestPath = 4;
    public const string BadPath = "Path not correct";

    sealed class Events
    {
        public readonly BridgeEvent loaded = new(), open = new(), close = new();
        public readonly BridgeEvent<string> loadFail = new();
    }

    static Events E => World.Current.Slot<Events>();
    readonly Events events = E;

    public static event Action onLoaded { add => E.loaded.Add(value); remove => E.loaded.Remove(value); }
    public static event Action<string> onLoadFail { add => E.loadFail.Add(value); remove => E.loadFail.Remove(value); }
    public static event Action onOpen { add => E.open.Add(value); remove => E.open.Remove(value); }
    public static event Action onClose { add => E.close.Add(value); remove => E.close.Remove(value); }

    public static MyAdsOpenBridge? Instance => PerWorld<MyAdsOpenBridge>.Value.Alive();

    /// <summary>The plug-in's listener; its commands go nowhere.</summary>
    public MyAdsOpenAndroid? listener;

    protected override void OnCreate()
    {
        if (Instance != null) return;
        PerWorld<MyAdsOpenBridge>.Value = this;
        GameObject.Name = ObjectName;
        listener = new MyAdsOpenAndroid(this);
    }

    public void load(string? path, bool isCache)
    {
        if (path == null || path.Length <= ShortestPath) CBLoadFail(BadPath);
    }

    public bool show(string? path, bool flagBtNo, bool isFull) => false;

    public void loadAndShow(string? path, bool isCache, bool flagBtNo, bool isFull) { }

    // The plug-in calls these on its own thread; each raise waits for the main thread, and only while heard.
    public void CBLoaded() => events.loaded.Post();
    public void CBLoadFail(string err) => events.loadFail.Post(err);
    public void CBOpen() => events.open.Post();
    public void CBClose() => events.close.Post();
}
