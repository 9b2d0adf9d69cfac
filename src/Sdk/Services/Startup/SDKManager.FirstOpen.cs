using Zerlith.Engine;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Services.GameUtil;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Sdk.Services.Startup;

/// <summary>The first open ad: trying it, waiting for one to load, and the pause it holds while it shows.</summary>
public sealed partial class SDKManager
{
    /// <summary>From this many seconds of waiting, the open-ad type 2 takes an interstitial in the app-open ad's place.</summary>
    public const float InterstitialStandInAfter = 12;
    /// <summary>Frames of pause counted before a touch may end a pause whose ad never reported back.</summary>
    public const int PauseGuardFrames = 201;

    /// <summary>Told true when a first open ad pauses the game and false when it ends.</summary>
    public Action<bool>? CBPauseGame;

    /// <summary>0 while the services hold no pause; from 1 on, the frames counted since they set the time scale to 0 for an ad.</summary>
    public int flagTimeScale;

    public bool isAllowShowFirstOpen = true;
    /// <summary>The first open ad is still pending.</summary>
    public bool isAdsShowFirsted = true;
    /// <summary>Seconds spent waiting for a first open ad; <see cref="WaitOver"/> when the wait is over.</summary>
    public float tcheckFirstShow;
    public float tpreCheck = -1;
    /// <summary>1 while an interstitial first open ad is announced and about to be shown.</summary>
    public int stateShowFirstAds;
    public float timeCount4ShowFirstAds;

    /// <summary>The plug-in's own app-open ad has been shown: no more waiting for a first open ad.</summary>
    public void onFirstAdShow()
    {
        tcheckFirstShow = WaitOver;
        isAdsShowFirsted = false;
    }

    /// <summary>Tries the first open ad; true when one started and the game is paused for it.</summary>
    public bool doShowFirst(bool isSetAllowShowFirst, bool isAllow)
    {
        World.Log.Info($"mysdk: doShowFirst isSetAllowShowFirst={isSetAllowShowFirst}, isAllow={isAllow}, isAdsShowFirsted={isAdsShowFirsted}");
        if (!isAdsShowFirsted) return false;
        if (AdsHelper.Instance is not { isShowFulled: false })
        {
            HideAdWait();
            World.Time.TimeScale = 1;
            return false;
        }
        if (isSetAllowShowFirst) isAllowShowFirstOpen = isAllow;
        if (GameHelper.Instance?.showAppOpenAdFirst() == true)
        {
            World.Log.Info("mysdk: doShowFirst show");
            tcheckFirstShow = WaitOver;
            PauseForAd();
            return true;
        }
        World.Log.Info("mysdk: doShowFirst not show");
        HideAdWait();
        flagTimeScale = 0;
        World.Time.TimeScale = 1;
        return false;
    }

    /// <summary>Pauses the game for a full-screen ad that the services started.</summary>
    public void PauseForAd()
    {
        flagTimeScale = 1;
        World.Time.TimeScale = 0;
        CBPauseGame?.Invoke(true);
    }

    /// <summary>Ends the pause that <see cref="PauseForAd"/> began.</summary>
    public void ResumeFromAd()
    {
        flagTimeScale = 0;
        World.Time.TimeScale = 1;
        CBPauseGame?.Invoke(false);
    }

    void WaitForFirstOpenAd(AdsHelper ads)
    {
        var config = ads.currConfig;
        float wait = config.OpenAdTimeWaitShowFirst;
        if (tcheckFirstShow < wait) PollFirstOpenAd(ads, wait);
        if (stateShowFirstAds != 1) return;
        timeCount4ShowFirstAds += World.Time.UnscaledDeltaTime;
        if (timeCount4ShowFirstAds < 1) return;
        stateShowFirstAds = 0;
        World.Log.Info("mysdk: SdkManager doShowFirst Update5");
        doShowFirst(false, false);
    }

    void PollFirstOpenAd(AdsHelper ads, float wait)
    {
        var time = World.Time;
        tcheckFirstShow += time.TimeScale > 0.00001f ? time.DeltaTime : time.UnscaledDeltaTime;
        if (ads.isAdsShowing && ads.typeFullGift == 0)
        {
            tcheckFirstShow = WaitOver;
            return;
        }
        bool runsOut = tcheckFirstShow >= wait;
        if (tcheckFirstShow - tpreCheck < 0.5f && !runsOut) return;
        tpreCheck = tcheckFirstShow;
        if (!isAllowShowFirstOpen) return;

        int type = ads.currConfig.OpenAdShowtype;
        if (type is 0 or 2 or 4)
        {
            if (GameHelper.Instance?.isOpenAdLoaded() == true)
                TryFirst("mysdk: SdkManager doShowFirst Update1");
            else if (runsOut && type == 2 && !ads.isShowFulled)
            {
                stateShowFirstAds = 0;
                World.Log.Info("mysdk: SdkManager doShowFirst Update2");
                doShowFirst(false, false);
            }
            else if (!runsOut && type == 2 && tcheckFirstShow >= InterstitialStandInAfter && ads.isFull4Show(true, true, true))
                TryFirst("mysdk: SdkManager doShowFirst Update3");
        }
        else if (ads.isFull4Show(true, true, true))
        {
            tcheckFirstShow = WaitOver;
            stateShowFirstAds = 1;
            showWaitCommon();
            time.TimeScale = 0;
            timeCount4ShowFirstAds = 0;
            World.Log.Info("mysdk: sdkmanager wait show first ok");
        }
        else if (runsOut && type == 3)
            TryFirst("mysdk: SdkManager doShowFirst Update4");
    }

    void TryFirst(string line)
    {
        tcheckFirstShow = WaitOver;
        World.Log.Info(line);
        doShowFirst(false, false);
    }

    /// <summary>A first open ad whose callbacks never came leaves the game paused until the player touches the screen.</summary>
    void PauseGuard()
    {
        if (flagTimeScale < 1 || World.Time.TimeScale != 0) return;
        flagTimeScale++;
        if (!World.Pointer.IsDown || flagTimeScale < PauseGuardFrames) return;
        SdkUtil.logd("ads SDKManager flagTimeScale resumegame");
        flagTimeScale = 0;
        World.Time.TimeScale = 1;
        HideAdWait();
    }
}
