using Zerlith.Engine;
using Zerlith.Platform.Files;
using Zerlith.Platform.Host;
using Zerlith.Platform.Java;
using Zerlith.StandIns.Analytics;
using J = Zerlith.Platform.Java.JavaType;

namespace Zerlith.StandIns.GameUtil;

/// <summary>
/// The maker's game-utility plug-in as it answers on a desktop: the device's country, language and advertising
/// id (by messages to "GameHelper"), the clock, free memory, the app-open ad, the review, vibration and flash
/// (written to the log), the consent form, the local notifications, and the store pages and links asked for
/// (written down, never opened). The device settings script the answers:
/// "device.country" (empty: a device that knows none, and never answers), "device.language", "device.ads_id",
/// "device.free_memory_mb" and "device.consent".
/// </summary>
public static class GameUtilStandIn
{
    public const string GameUtilClass = "mygame.plugin.util.GameUtil";
    public const string TimeUtilClass = "mygame.plugin.util.TimeUtil";
    public const string DeviceUtilClass = "mygame.plugin.util.DeviceUtil";
    public const string DeviceUtilListener = "mygame.plugin.util.IFGetCountry";

    /// <summary>The service name and events under which the links asked for are written to analytics.jsonl.</summary>
    public const string Service = "game-utility", OpenStoreEvent = "open_store", OpenLinkEvent = "open_link";

    const string Helper = "GameHelper";
    const string AdsBridge = "GameAdsHelperBridge";

    /// <summary>What a device with ad tracking limited gives in place of an advertising id.</summary>
    public const string LimitedAdsId = "00000000-0000-0000-0000-000000000000";

    /// <summary>The plug-in answers its slow questions after this long.</summary>
    public static readonly TimeSpan AnswerDelay = TimeSpan.FromMilliseconds(300);
    /// <summary>The consent form counts as answered this long after it shows.</summary>
    public static readonly TimeSpan ConsentAnswerDelay = TimeSpan.FromSeconds(1);

    public static void Register(World world)
    {
        var bridge = JavaBridge.Of(world);
        var settings = world.Services.TryGet<Settings>() ?? new Settings();
        var device = world.Services.TryGet<Platform.Host.Device>() ?? new Platform.Host.Device(settings);
        var openAd = new OpenAdController(world, bridge);
        var notifications = new NotificationsFile(world.Services.TryGet<DataFolder>(), world.Log);
        string Country() => device.Country.ToLowerInvariant();
        string AdsId() => settings.String("device.ads_id") is { Length: > 0 } id ? id : LimitedAdsId;
        void Later(TimeSpan delay, string receiver, string method, string text) =>
            bridge.PostCallback(delay, () => bridge.SendMessage(receiver, method, text));
        void Note(string line) => world.Log.Info("game-utility plug-in: " + line);

        bridge.Register(new JavaClass(GameUtilClass)
            .Constructor([], _ => new object())
            .StaticMethod("getCountryCode", [J.Object, J.Boolean], J.String, _ =>
            {
                // A device that knows no country (no SIM, no region set) never answers.
                if (Country().Length > 0) Later(AnswerDelay, Helper, "HandleGetCountryCode", Country());
                return Country();
            })
            .StaticMethod("getLanguageCode", [J.Object], J.String, _ => device.Language.ToLowerInvariant())
            .StaticMethod("getAdsIdentify", [J.Object], J.Void, _ =>
            {
                Later(AnswerDelay, Helper, "HandleGetAdsIdentify", AdsId());
                return null;
            })
            .StaticMethod("vibrate", [J.Object, J.Int, J.Int], J.Void, a => Done(() => Note($"vibrate amplitude={a[1]} duration={a[2]}")))
            .StaticMethod("configAppOpenAd", [J.Object, J.Int, J.Int, J.Int, J.Int, J.String], J.Void, a => Done(() => openAd.Configure((string?)a[5] ?? "")))
            .StaticMethod("showAppOpenAd", [J.Boolean], J.Void, a => Done(() => openAd.Show((bool)a[0]!)))
            .StaticMethod("isOpenAdLoaded", [], J.Boolean, _ => openAd.IsLoaded)
            .StaticMethod("setAllowShowOpen", [J.Boolean], J.Void, a => Done(() => openAd.SetAllowed((bool)a[0]!)))
            .StaticMethod("appReview", [J.Object], J.Void, _ => Done(() => Note("in-app review asked for")))
            .StaticMethod("ShowconsentCMP", [J.Object, J.Boolean], J.Void, _ => Done(() =>
            {
                Later(AnswerDelay, AdsBridge, "AndroidCBOnShowCMP", "1");
                Later(AnswerDelay + ConsentAnswerDelay, AdsBridge, "AndroidCBCMP", settings.String("device.consent") ?? "1");
            }))
            .StaticMethod("fixBannerBug", [], J.Void, _ => null)
            .StaticMethod("getFreeMem", [J.Object], J.Int, _ => settings.Int("device.free_memory_mb") ?? device.SystemMemoryMB / 2)
            .StaticMethod("setupEnviromentNotify", [J.Object, J.String, J.String], J.Void, a => Done(() => notifications.SetEnvironment((string?)a[1] ?? "", (string?)a[2] ?? "")))
            .StaticMethod("setupPushNotify", [J.Object, J.String], J.Void, a => Done(() => notifications.SetSchedule((string?)a[1] ?? "")))
            .StaticMethod("switchFlash", [J.Object, J.Boolean], J.Void, a => Done(() => Note("flash " + ((bool)a[1]! ? "on" : "off"))))
            .StaticMethod("ScreenInfo", [J.Object], J.Void, _ => null));

        bridge.Register(new JavaClass(TimeUtilClass)
            .StaticMethod("getTimeLocal", [J.Object], J.Long, _ => world.Time.UnixMilliseconds));

        bridge.Register(new JavaClass(DeviceUtilClass)
            .Constructor([J.Object, J.Object], a => a[1] is JavaProxy { InterfaceName: DeviceUtilListener } listener
                ? listener
                : throw new JavaException($"{DeviceUtilClass} wants a {DeviceUtilListener} listener"))
            .Method<JavaProxy>("getCountryCode", [J.Boolean], J.String, (listener, _) =>
            {
                bridge.PostCallback(AnswerDelay, () => listener.Invoke("ongetCountry", Country()));
                return Country();
            })
            .Method<JavaProxy>("getLanguageCode", [], J.String, (_, _) => device.Language.ToLowerInvariant())
            .Method<JavaProxy>("getAdsIdentify", [], J.String, (_, _) => AdsId()));

        RecordLinks(world, Note);

        if (AppLifecycle.Of(world) is { } life)
        {
            life.WentToBackground += () => bridge.SendMessage(AdsBridge, "gameIsResignActive", "");
            // Back on the screen, the plug-in tells the game, which decides whether an app-open ad shows.
            life.CameToForeground += () =>
            {
                bridge.SendMessage(AdsBridge, "gameIsBecomeActive", "");
                bridge.SendMessage(AdsBridge, "showOpenAd", "");
            };
        }
    }

    /// <summary>
    /// A desktop opens no store and no browser: each link that the system's handler accepted is written to
    /// analytics.jsonl and to the log, so that a press on a link can be seen to have asked for it once.
    /// </summary>
    static void RecordLinks(World world, Action<string> note)
    {
        if (LinkOpener.Of(world) is not { } links) return;
        var file = world.Services.TryGet<AnalyticsFile>();
        links.Accepted += request =>
        {
            string what = request.Kind == LinkKind.Store ? OpenStoreEvent : OpenLinkEvent;
            file?.Append(Service, what, [new("address", request.Address)]);
            note(what + " " + request.Address);
        };
    }

    static object? Done(Action work)
    {
        work();
        return null;
    }
}
