using System.Collections;
using Zerlith.Engine;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Ads.Native;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.EventLog;
using Zerlith.Sdk.Services.GameUtil;
using Zerlith.Sdk.Services.Notifications;

namespace Zerlith.Sdk.Services.Startup;

/// <summary>What the start-up sets going once the scene runs: the login entry, the retention event, the notifications, consent.</summary>
public sealed partial class SDKManager
{
    public const float NotificationDelay = 10;

    IEnumerator LoginLog()
    {
        yield return Wait.Seconds(0.05f);
        yield return Wait.Seconds(2);
        LogEventApi.Instance().logLogin();
        yield return Wait.Seconds(5);
        LogEventApi.Instance().pushMemLog();
    }

    void LogRetention()
    {
        if (!flagNewDay || isLogRetenrion) return;
        World.Log.Info("mysdk: Adjust Helper log retention");
        isLogRetenrion = true;
        AdjustHelper.LogEvent(AdjustEventName.Retention, null);
    }

    IEnumerator NotificationRoutine()
    {
        yield return Wait.Seconds(NotificationDelay);
        LocalNotifications.HandOver(World);
    }

    /// <summary>Asks for the consent form through the game-utility bridge; without one, no form will be shown.</summary>
    public void checkShowCMP()
    {
        World.Log.Info("mysdk: sdkmanager ShowCMP");
        if (GameHelper.Instance is { } helper) helper.showCMP();
        else GameAdsHelperBridge.NotifyConsentNotShown();
    }

    /// <summary>The system warns that memory runs low.</summary>
    public void OnLowMemory()
    {
        FIRhelper.logEvent("app_low_mem");
        // Resources here are templates that build on demand; there is no cache of loaded assets to let go of.
        if (Prefs.GetInt(KeyUnloadWhenLowMem, 0) == 1) World.Log.Info("mysdk: sdkmanager low memory, unload unused resources");
    }
}
