using Zerlith.Engine;
using Zerlith.Sdk.Services.Notifications;
using Zerlith.Sdk.Services.Startup;

namespace Zerlith.Content.Services;

/// <summary>
/// The services' canvas, drawn above the game's and below the sample ads: a layer for the splash, one for the
/// update prompt, and the ad-wait overlay beside which the other prompts open. It registers the popups' templates
/// and the reminder schedule under their resource paths.
/// </summary>
public static class ServicesCanvas
{
    /// <summary>Above the game's canvas (0).</summary>
    public const int SortOrder = 50;

    public readonly record struct Layers(Transform Loading, Transform Update, Transform AdWait);

    public static Layers Build(GameObject parent)
    {
        Register(parent.World);
        var canvas = UI.Canvas(parent, "ServicesCanvas", SortOrder);
        var popups = UI.Node(canvas.GameObject, "Popups").Stretch();
        var adWait = AdWaitOverlay.Build(popups.GameObject);
        var update = UI.Node(canvas.GameObject, "CanvasUpdate", active: false).Stretch();
        var loading = UI.Node(canvas.GameObject, "CanvasLoading").Stretch();
        return new Layers(loading.Transform, update.Transform, adWait);
    }

    static void Register(World world)
    {
        var r = world.Resources;
        r.Register(SDKManager.SplashPath, SplashScreen.Template(KingdomPicture.Paint()));
        r.Register(SDKManager.RatePath, RatePopup.Template());
        r.Register(SDKManager.UpdatePath, UpdatePopup.Template());
        r.Register(SDKManager.NoConnectionPath, NoConnectionPopup.Template(NoConnectionPopup.PaintSignal()));
        r.Register(LocalNotifications.SchedulePath, NotificationSchedule.Json);
    }
}
