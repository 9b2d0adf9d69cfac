using Zerlith.Sdk.Ads.Plugins;

namespace Zerlith.Sdk.Ads.HouseAds;

/// <summary>
/// The listener of the house-ad plug-in: its callbacks go to the bridge that made it. Its load and show commands
/// send nothing, as the bridge's do not either.
/// </summary>
public sealed class MyAdsOpenAndroid : PluginProxy
{
    public const string ListenerInterface = "mygame.plugin.myopenads.IFMyAdsOpen";
    public const string PluginClass = "mygame.plugin.myopenads.MyAdsOpen";

    readonly MyAdsOpenBridge? bridge;

    public MyAdsOpenAndroid(MyAdsOpenBridge bridge) : base(ListenerInterface, PluginClass) => this.bridge = bridge;

    public void load(string path, bool isCache) { }

    public bool show(string path, bool flagBtNo, bool isFull) => false;

    public void onLoaded() => bridge?.CBLoaded();
    public void onLoadFail(string err) => bridge?.CBLoadFail(err ?? "");
    public void onStart() => bridge?.CBOpen();
    public void onClose() => bridge?.CBClose();
}
