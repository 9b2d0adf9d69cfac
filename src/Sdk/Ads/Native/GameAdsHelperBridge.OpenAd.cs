/*
 * Decides which ad answers an app-open request and reports what such an ad earned. A request
 * passes the one-time suppression, the check for an ad already showing and the configuration
 * before the configured show type sets the order of sources. The SDK manager is paused once a
 * network ad or interstitial reports that it was shown, and the interstitial's callback resumes
 * it. The public handlers run through the bridge's queue when that exists.
 */
using System.Globalization;
using Zerlith.Platform.Java;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.GameUtil;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Startup;

namespace Zerlith.Sdk.Ads.Native;

/// <summary>Serving an app-open request: a network's open ad, an interstitial placed as "OpenAds", or the plug-in's own ad.</summary>
public sealed partial class GameAdsHelperBridge
{
    const string OpenAdsPlacement = "OpenAds";
    const int OpenAdLevel = 99;
    /// <summary>The format number of an app-open ad in the revenue report.</summary>
    const int FormatOpenAd = 3;

    public void _showOpenAds(string description)
    {
        Log("mysdk: call _showOpenAds=" + description);
        var ads = AdsHelper.Instance;
        bool showing = ads is { isAdsShowing: true };
        bool allowed = true;
        if (GameHelper.Instance is { } helper)
        {
            // Read and re-armed before the other checks, so a suppressed request uses up the
            // suppression even if it would have been refused anyway.
            allowed = helper.isAlowShowOpen;
            // The suppression holds for one request only.
            if (!allowed) helper.isAlowShowOpen = true;
        }
        Log("mysdk: _showOpenAds isAdsShowing=" + showing);
        if (!allowed || showing || ads == null || ads.isShowOpenAds(false) <= 0) return;

        int mode = ads.currConfig.OpenAdShowtype;
        // Types 0 and 2 try the network's open ad, then the interstitial; other types reverse that
        // order. Only type 3 goes on to the plug-in's ad when both fail.
        bool networkFirst = mode is 0 or 2;
        if (networkFirst && ads.showOpenAds())
        {
            SDKManager.Instance?.PauseForAd();
            isFirst = false;
            return;
        }
        bool shown = AdsHelper.showFull(isFirst, OpenAdLevel, false, false, OpenAdsPlacement, true, false, ResumeAfterOpenAd, true);
        if (!networkFirst && !shown) shown = ads.showOpenAds();
        if (shown) SDKManager.Instance?.PauseForAd();
        else if (mode == 3) ShowPluginOpenAd();
        // Cleared even when nothing was shown, but not by a request refused above; showFull has to
        // receive the old value first.
        isFirst = false;
    }

    static void ShowPluginOpenAd()
    {
        if (!GameHelperAndroid.IsPresent) return;
        try { GameHelperAndroid.showAppOpenAd(false); }
        catch (JavaException e) { Log("mysdk: GameAdsHelperBridge showAppOpenAd ex=" + e.Message); }
    }

    static void ResumeAfterOpenAd(AD_State state)
    {
        // Both endings must resume, or a failed show would leave the manager paused; other states
        // are ignored.
        if (state is AD_State.AD_CLOSE or AD_State.AD_SHOW_FAIL) SDKManager.Instance?.ResumeFromAd();
    }

    public void _showOpenAdsRe(string description)
    {
        Log("mysdk: call _showOpenAdsRe=" + description);
        // Only show type 2 serves this repeat request. Without a helper it is still passed on,
        // where it shows nothing but does use up a pending suppression.
        if (AdsHelper.Instance is not { } ads || ads.currConfig.OpenAdShowtype == 2) _showOpenAds(description);
    }

    public void _onShowOpenNative(string description)
    {
        Log("mysdk: call _onShowOpenNative=" + description);
        switch (description)
        {
            case "onAdClose":
                FIRhelper.logEvent("show_ads_open_" + description);
                break;
            case "onFirstAdOpen":
                SDKManager.Instance?.onFirstAdShow();
                break;
        }
    }

    /// <summary>"precision;currency;micros": anything but three parts is dropped, and a number that does not parse counts as 0.</summary>
    static void OpenAdPaid(string description)
    {
        // Null becomes an empty text, which splits into one part and is dropped. "1;USD;2500"
        // reports precision 1, currency USD and 2500 micros, which is 0.0025 dollars.
        var parts = (description ?? "").Split(';');
        if (parts.Length != 3) return;
        int precision = int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var p) ? p : 0;
        long micros = long.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
        // The stored ad unit wins over the helper's own; without either, the report carries an
        // empty unit.
        string unit = PlayerPrefsBase.Instance().getString(AdsHelper.KeyOpenAdId, AdsHelper.Instance?.OpenAdIdAndroid ?? "");
        FIRhelper.logEventAdsPaidAdmob(FormatOpenAd, unit, precision, parts[1], micros);
    }
}
