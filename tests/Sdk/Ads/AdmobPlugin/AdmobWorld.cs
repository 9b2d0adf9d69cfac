using Zerlith.Engine;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Ads.AdmobPlugin;
using Zerlith.Sdk.Ads.Config;

namespace Zerlith.Tests.Sdk.Ads.AdmobPlugin;

/// <summary>
/// The AdMob adapter under the orchestrator, over the scripted plug-in, with default ids of its own. A story sets
/// the configuration and builds the waterfalls with <see cref="Build"/>.
/// </summary>
public sealed class AdmobWorld : IDisposable
{
    public const string DefaultBanner = "ca-app-pub-100/900", DefaultCollapse = "ca-app-pub-100/901";
    public const string DefaultFull = "ca-app-pub-100/902", DefaultGift = "ca-app-pub-100/903";

    public AdmobWorld()
    {
        AdsHelper? helper = null;
        AdsAdmobMy? adapter = null;
        P = new PluginWorld(scene: () =>
        {
            adapter = new GameObject("AdsAdmobMy").Add<AdsAdmobMy>(a =>
            {
                a.adsType = 0;
                a.android_bn_id = DefaultBanner;
                a.android_bncl_id = DefaultCollapse;
                a.android_full_id = DefaultFull;
                a.android_gift_id = DefaultGift;
            });
            helper = new GameObject("AdsHelper").Add<AdsHelper>(h => h.adsAdmobMy = adapter);
        });
        Helper = helper!;
        Adapter = adapter!;
        P.Step();
    }

    public PluginWorld P { get; }
    public AdsHelper Helper { get; }
    public AdsAdmobMy Adapter { get; }
    public ScriptedAdmob Plugin => P.Plugin!;
    public ObjectAdsCf Config => Helper.currConfig;

    /// <summary>Sets the configuration and builds the five waterfalls from it, as the first start does.</summary>
    public void Build(Action<ObjectAdsCf> configure)
    {
        P.World.Enter();
        configure(Config);
        Adapter.isdoinit = true;
        Adapter.InitAds();
        Plugin.Commands.Clear();
    }

    /// <summary>Answers each command of <paramref name="name"/> with <paramref name="answer"/> for the ids it picks.</summary>
    public void Answer(string name, Func<string, string?> answer) =>
        Plugin.OnCommand += (command, args) =>
        {
            if (command == name && answer((string)args[0]!) is { } callback)
                Plugin.Soon(callback, callback.EndsWith("Fail", StringComparison.Ordinal) ? ["no fill"] : []);
        };

    public void Step(int frames = 1) => P.Step(frames);
    public void Run(float seconds) => P.Run(seconds);

    public static IEnumerable<string> Ids(Zerlith.Sdk.Ads.Waterfall.ListAdsECPM list) => list.list.Select(u => u.adsid);

    public void Dispose() => P.Dispose();
}
