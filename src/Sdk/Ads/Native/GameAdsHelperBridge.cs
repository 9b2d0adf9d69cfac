using Zerlith.Engine;

namespace Zerlith.Sdk.Ads.Native;

/// <summary>Receives the game-utility plug-in's messages about app-open ads, tracking permission and consent.</summary>
public sealed class GameAdsHelperBridge : Component
{
    public const string ObjectName = "GameAdsHelperBridge";

    sealed class State { public Action<int, string>? requestGdpr; }
    static State S => World.Current.Slot<State>();

    public static GameAdsHelperBridge? Instance => PerWorld<GameAdsHelperBridge>.Value.Alive();

    /// <summary>Consent report: state 0 the form was shown or will not be (text "0"); state 1 the flow ended with its result.</summary>
    public static event Action<int, string> CBRequestGDPR
    {
        add => S.requestGdpr += value;
        remove => S.requestGdpr -= value;
    }

    /// <summary>The consent form will not be shown in this process.</summary>
    public static void NotifyConsentNotShown() { }

    protected override void OnCreate()
    {
        if (Instance != null) return;
        PerWorld<GameAdsHelperBridge>.Value = this;
        GameObject.Name = ObjectName;
    }
}
