using Zerlith.Engine;
using Zerlith.Platform;

namespace Zerlith.Sdk.Services;

/// <summary>
/// The services' start-up component. The splash and the open ads come later; for now it raises
/// <see cref="CBFinishloadDing"/> when it starts and answers the connectivity check.
/// </summary>
public sealed class SDKManager : Component
{
    public const string KeyCountPlay = "mem_gl_count_play";
    public const string KeyCountOpenCheckCon = "cf_count_open_checkcon";
    public const string KeyLevelCheckCon = "cf_lv_checkcon";

    sealed class State { public SDKManager? instance; public Action? finish; }
    static State S => World.Current.Slot<State>();

    public static SDKManager? Instance => S.instance.Alive();

    /// <summary>Raised once when loading has finished and the game may go on.</summary>
    public static event Action CBFinishloadDing
    {
        add => S.finish += value;
        remove => S.finish -= value;
    }

    protected override void OnCreate() => S.instance ??= this;

    protected override void OnStart() => onSplashFinishLoding();

    public void onSplashFinishLoding() => S.finish?.Invoke();

    /// <summary>True lets a level start: always with network, and without it only before the configured session or level.</summary>
    public bool checkConnection(string title, string msg)
    {
        var device = World.Services.TryGet<Device>();
        if (device != null && device.Reachability != Reachability.NotReachable) return true;
        int sessions = Prefs.GetInt(KeyCountPlay, 0);
        if (sessions >= Prefs.GetInt(KeyCountOpenCheckCon, 10) || GameRes.LevelCommon() >= Prefs.GetInt(KeyLevelCheckCon, 50))
        {
            World.Log.Info("mysdk: no connection; the level cannot start");
            return false;
        }
        return true;
    }

    protected override void OnDestroyed()
    {
        if (S.instance == this) S.instance = null;
    }
}
