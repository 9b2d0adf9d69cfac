using Zerlith.Engine;
using Zerlith.Platform.Java;
using J = Zerlith.Platform.Java.JavaType;

namespace Zerlith.StandIns.Ads;

/// <summary>
/// The maker's AdMob plug-in class as a desktop answers it: its Java names, its commands mapped onto the shared
/// load-show-pay cycle, and its listener's callback names. Every object built from it is a plug-in of its own, so
/// the main chain and the low-floor chain each hold theirs.
/// </summary>
public static class AdmobPluginStandIn
{
    public const string ClassName = "mygame.plugin.myads.a0dsmob.A0dsA0dmobMy";
    public const string ListenerInterface = "mygame.plugin.myads.a0dsmob.IFA0dsA0dmobMy";
    public const string Network = "admob";

    public static readonly PluginCallbacks Callbacks = new(Network, new Dictionary<AdFormat, FormatCallbacks>
    {
        [AdFormat.Banner] = Banner("Banner"),
        [AdFormat.Collapsible] = Banner("BannerCl"),
        [AdFormat.Rectangle] = Banner("BannerRect"),
        [AdFormat.Interstitial] = FullScreen("Full"),
        [AdFormat.Rewarded] = FullScreen("Gift") with { Reward = "onGiftReward" },
    });

    static FormatCallbacks Banner(string kind) => new(
        Loaded: $"on{kind}Loaded", LoadFailed: $"on{kind}LoadFail", Impression: $"on{kind}Impression", Paid: $"on{kind}PaidEvent",
        Click: $"on{kind}Click", Open: $"on{kind}Open", Close: $"on{kind}Close");

    static FormatCallbacks FullScreen(string kind) => new(
        Loaded: $"on{kind}Loaded", LoadFailed: $"on{kind}LoadFail", Showed: $"on{kind}Showed", FailedToShow: $"on{kind}FailedToShow",
        Dismissed: $"on{kind}Dismissed", Impression: $"on{kind}Impresstion", Paid: $"on{kind}PaidEvent");

    public static void Register(World world)
    {
        var bridge = JavaBridge.Of(world);
        var c = new JavaClass(ClassName)
            .Constructor([J.Object, J.Object], args => args[1] is JavaProxy { InterfaceName: ListenerInterface } listener
                ? new AdPlugin(world, Callbacks, listener)
                : throw new JavaException($"{ClassName} wants a {ListenerInterface} listener"))
            .Method<AdPlugin>("Initialize", [], (_, _) => { })
            .Method<AdPlugin>("setTestDevices", [J.String], (_, _) => { });
        BannerKind(c, "", AdFormat.Banner, rectangle: false);
        BannerKind(c, "Cl", AdFormat.Collapsible, rectangle: false);
        BannerKind(c, "Rect", AdFormat.Rectangle, rectangle: true);
        FullScreenFormat(c, "Full", AdFormat.Interstitial);
        FullScreenFormat(c, "Gift", AdFormat.Rewarded);
        bridge.Register(c);
    }

    static void BannerKind(JavaClass c, string kind, AdFormat format, bool rectangle)
    {
        // The rectangle banner takes a float width and a vertical offset; the other two an int width, the orientation and the iPad flag.
        if (rectangle)
            c.Method<AdPlugin>($"showBanner{kind}", [J.String, J.Int, J.Float, J.Float, J.Float],
                (p, a) => p.ShowBanner(format, (string?)a[0] ?? "", new BannerPlacement((int)a[1]!, (float)a[2]!, (float)a[3]!, (float)a[4]!)));
        else
            c.Method<AdPlugin>($"showBanner{kind}", [J.String, J.Int, J.Int, J.Int, J.Boolean, J.Float],
                (p, a) => p.ShowBanner(format, (string?)a[0] ?? "", new BannerPlacement((int)a[1]!, (int)a[2]!, (float)a[5]!)));
        c.Method<AdPlugin>($"loadBanner{kind}", [J.String], (p, a) => p.Load(format, (string?)a[0] ?? ""))
            .Method<AdPlugin>($"hideBanner{kind}", [], (p, _) => p.HideBanner(format))
            .Method<AdPlugin>($"destroyBanner{kind}", [], (p, _) => p.DestroyBanner(format));
    }

    static void FullScreenFormat(JavaClass c, string kind, AdFormat format) => c
        .Method<AdPlugin>($"load{kind}", [J.String], (p, a) => p.Load(format, (string?)a[0] ?? ""))
        .Method<AdPlugin>($"clearCurr{kind}", [], (p, _) => p.Clear(format))
        .Method<AdPlugin>($"show{kind}", [], J.Boolean, (p, _) => p.ShowFull(format));
}
