/*
 * Builds the main scene's object tree in code under two roots, Services and Game, and wires the
 * components together by direct reference. Load runs the two halves in a fixed order inside one
 * construction scope: the services and ads first, then the camera, sound, screens, levels, crowd
 * and managers. Within each half an object is built before whatever stores a reference to it, and
 * where two need each other one link is set afterwards. No state is kept here between calls; the
 * links live in the fields filled in while components are added.
 */
using Zerlith.Content.Backward;
using Zerlith.Content.Battle;
using Zerlith.Content.Crowd;
using Zerlith.Content.Popups;
using Zerlith.Content.Roads;
using Zerlith.Content.Screens;
using Zerlith.Content.Services;
using Zerlith.Content.Sounds;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Cameras;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Enemies;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Units.Damage;
using Zerlith.Sdk.Ads.Queue;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Ads.AdmobPlugin;
using Zerlith.Sdk.Ads.HouseAds;
using Zerlith.Sdk.Ads.Native;
using Zerlith.Sdk.Services.Backend;
using Zerlith.Sdk.Services.Downloads;
using Zerlith.Sdk.Services.GameUtil;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Social;
using Zerlith.Sdk.Services.Startup;

namespace Zerlith.Content.Scenes;

/// <summary>
/// The one scene of the game. Its order matters: the services come first, so that every one of their second
/// start-up callbacks has run before the game builds its first level.
/// </summary>
public static class MainScene
{
    public const float FieldOfView = 58;

    public static void Load(World world)
    {
        // Stays open until Load returns, because a using declaration is disposed at the end of its
        // method. The builders take no world argument and create their roots without naming one,
        // so both must run while this scope is open.
        using var scope = world.Construct();
        BuildServices();
        BuildGame();
    }

    static void BuildServices()
    {
        var services = new GameObject("Services");
        // Built first because the loading, update and ad-wait layers it returns are handed to
        // SDKManager straight after.
        var layers = ServicesCanvas.Build(services);
        new GameObject("SDKManager", services).Add<SDKManager>(s =>
        {
            s.CanvasLoading = layers.Loading;
            s.canvasUpdate = layers.Update;
            s.PopupShowFirstAds = layers.AdWait;
            s.fontReplace = UIFonts.SemiCondensedExtraBold;
        });
        new GameObject("MainThreadDispatcher", services).Add<MainThreadDispatcher>();
        new GameObject("AdsProcessCB", services).Add<AdsProcessCB>();
        new GameObject("FIRhelper", services).Add<FIRhelper>();
        new GameObject("AppsFlyerHelperScript", services).Add<AppsFlyerHelperScript>();
        new GameObject("AnalyticCommonParam", services).Add<AnalyticCommonParam>();
        new GameObject("AdjustHelper", services).Add<AdjustHelper>();
        new GameObject("FBHelper", services).Add<FBHelper>();
        new GameObject("GameHelper", services).Add<GameHelper>();
        new GameObject("GameAdsHelperBridge", services).Add<GameAdsHelperBridge>();
        new GameObject("ApiManager", services).Add<ApiManager>();
        new GameObject("ImageLoader", services).Add<ImageLoader>();
        new GameObject("DownLoadUtil", services).Add<DownLoadUtil>();
        new GameObject("SocialHelper", services).Add<SocialHelper>();
        // Takes the world rather than a parent; it is read back from the services root because
        // this method is not given one.
        PopupCanvases.Register(services.World);
        new GameObject("MyAdsOpenBridge", services).Add<MyAdsOpenBridge>();
        PlaceholderPanels.Build(services);
        BuildAds(services);
    }

    /// <summary>
    /// The front part shared by the identifiers in BuildAds. AdMob joins an app id's number with
    /// "~" and an ad unit's with "/", so the two separators are not interchangeable.
    /// </summary>
    const string AdmobPublisher = "ca-app-pub-4718204937551320";

    /// <summary>
    /// The ad orchestrator and the adapters of the networks that this build carries; the slots of the others stay
    /// empty, so nothing claims an ad that no network can give.
    /// </summary>
    static AdsHelper BuildAds(GameObject services)
    {
        new GameObject("AdsAdmobMyBridge", services).Add<AdsAdmobMyBridge>();
        var admob = new GameObject("AdsAdmobMy", services).Add<AdsAdmobMy>(a =>
        {
            a.adsType = 0;
            a.android_app_id = AdmobPublisher + "~6104300000";
            a.android_bn_id = AdmobPublisher + "/6104300010";
            a.android_bncl_id = AdmobPublisher + "/6104300020";
            a.android_native_id = AdmobPublisher + "/6104300030";
            a.android_full_id = AdmobPublisher + "/6104300040";
            a.android_gift_id = AdmobPublisher + "/6104300050";
        });
        // Created inactive, so the panel under it stays hidden until something activates the
        // backdrop.
        var backdrop = new GameObject("BgFullGift", services, active: false);
        new GameObject("Panel", backdrop);
        var helper = new GameObject("AdsHelper", services).Add<AdsHelper>(a =>
        {
            a.adsAdmobMy = admob;
            a.bgFullGift = backdrop;
            a.isFullLoadStart = a.isGiftLoadStart = true;
            a.isFullLoadWhenClose = a.isGiftLoadWhenClose = true;
        });
        // The adapter and the helper refer to each other, so one link has to wait: the helper took
        // the adapter while being added, and the adapter gets its helper only here. Code that runs
        // while the adapter is being added cannot rely on advhelper.
        admob.advhelper = helper;
        return helper;
    }

    static void BuildGame()
    {
        var game = new GameObject("Game");
        // Comes before the crowd and the damage display because both take it: the crowd its
        // transform, the display the component itself.
        var camera = BuildCamera(game);

        var audio = SoundSetup.Build(game);
        var ui = ScreenSetup.Build(game);
        var levels = LevelSetup.Build(game);
        var data = new GameObject("DataManager", game).Add<DataManager>(d => d.chessContainer = BattleUnits.Allies());
        // Kept in a local because the enemy factory and the game manager must share this one
        // controller.
        var crowd = CrowdSetup.Build(game, camera.Transform);
        new GameObject("EnemyFactory", game).Add<EnemyFactory>(f =>
        {
            f.crowdController = crowd;
            f.factoryConfig = Chasers.Config();
        });
        new GameObject("DamageDisplayManager", game).Add<DamageDisplayManager>(m => { m.cameraTarget = camera; m.damageDisplay = Effects.UnitMarks.HitNumber; });

        // Needs the data, screens, crowd and levels built above, so their locals must be assigned
        // before this point.
        new GameObject("GameManager", game).Add<GameManager>(m =>
        {
            m.dataManager = data;
            m.uiManager = ui;
            m.crowdController = crowd;
            m.levelController = levels;
        });
        _ = audio;
    }

    static Camera BuildCamera(GameObject game)
    {
        // The controller sits on the rig and is given the pivot and camera nested below it, so
        // moving the rig or the pivot carries the camera along. Callers get the Camera, not the
        // controller.
        var rig = new GameObject("CameraRig", game);
        var pivot = new GameObject("Pivot", rig);
        // Narrower than a wide-angle view, so that the crowd, the board and the fight fill the lower screen.
        var camera = new GameObject("Main Camera", pivot).Add<Camera>(c => c.FieldOfView = FieldOfView);
        rig.Add<CameraController>(c =>
        {
            c.pivot = pivot.Transform;
            c.mainCamera = camera;
        });
        return camera;
    }
}
