using System.Globalization;
using Zerlith.Engine;
using Zerlith.Platform.Java;
using Zerlith.StandIns.Ads;

namespace Zerlith.StandIns.GameUtil;

/// <summary>
/// The plug-in's app-open ad controller: it keeps one sample app-open ad loaded for the ad-unit id it was
/// configured with, shows it when asked and allowed, and reports its show, revenue and close to
/// "GameAdsHelperBridge" as the plug-in does, by messages.
/// </summary>
sealed class OpenAdController
{
    public const string Network = "admob";
    const string Receiver = "GameAdsHelperBridge";

    static readonly PluginCallbacks Callbacks = new(Network, new Dictionary<AdFormat, FormatCallbacks>
    {
        [AdFormat.AppOpen] = new("onOpenLoaded", "onOpenLoadFail", Showed: "onOpenShowed", FailedToShow: "onOpenFailedToShow",
            Dismissed: "onOpenDismissed", Paid: "onOpenPaidEvent"),
    });

    readonly World world;
    readonly JavaBridge bridge;
    readonly object gate = new();
    AdPlugin? plugin;
    string unit = "";
    bool allowed = true, showingFirst;

    public OpenAdController(World world, JavaBridge bridge)
    {
        this.world = world;
        this.bridge = bridge;
    }

    // The sample-ad screen comes with the stand-ins; the controller finds it when first configured.
    AdPlugin Plugin
    {
        get
        {
            lock (gate) return plugin ??= new AdPlugin(world, Callbacks, new Messages(this));
        }
    }

    public void Configure(string adUnit)
    {
        lock (gate) unit = adUnit ?? "";
        if (!Plugin.IsLoaded(AdFormat.AppOpen)) Plugin.Load(AdFormat.AppOpen, unit);
    }

    public bool IsLoaded => plugin?.IsLoaded(AdFormat.AppOpen) ?? false;

    public void SetAllowed(bool allow)
    {
        lock (gate) allowed = allow;
    }

    /// <summary>Shows the loaded ad unless the game said not now or another ad covers the screen; with none loaded, loads one.</summary>
    public void Show(bool isShowFirst)
    {
        lock (gate)
        {
            if (!allowed) return;
            showingFirst = isShowFirst;
        }
        if (SampleAdScreen.Of(world) is { Covered: true }) return;
        if (!Plugin.ShowFull(AdFormat.AppOpen)) Plugin.Load(AdFormat.AppOpen, unit);
    }

    void Send(string method, string text) => bridge.SendMessage(Receiver, method, text);

    /// <summary>The plug-in's own listener of its ad, which turns each event into the message the game hears.</summary>
    sealed class Messages(OpenAdController owner) : JavaProxy("mygame.plugin.util.IFOpenAd")
    {
        public void onOpenLoaded() { }

        public void onOpenLoadFail(string error) { }

        public void onOpenShowed()
        {
            bool first;
            lock (owner.gate) first = owner.showingFirst;
            owner.Send("onShowOpenNative", first ? "onFirstAdOpen" : "onAdOpen");
        }

        public void onOpenFailedToShow(string error) => owner.Plugin.Load(AdFormat.AppOpen, owner.unit);

        public void onOpenPaidEvent(int precision, string currency, long micros) =>
            owner.Send("onOpenAdPaidEvent", string.Join(";", precision.ToString(CultureInfo.InvariantCulture), currency, micros.ToString(CultureInfo.InvariantCulture)));

        // The next ad loads as soon as this one is gone, as the plug-in keeps one ready.
        public void onOpenDismissed()
        {
            owner.Send("onShowOpenNative", "onAdClose");
            owner.Plugin.Load(AdFormat.AppOpen, owner.unit);
        }
    }
}
