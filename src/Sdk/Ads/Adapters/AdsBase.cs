using Zerlith.Engine;
using Zerlith.Sdk.Ads.Queue;
using Zerlith.Sdk.Ads.Waterfall;
using Zerlith.Sdk.Services.Preferences;

namespace Zerlith.Sdk.Ads.Adapters;

/// <summary>
/// The base of every ad-network adapter: the ids in force, the load and show state of each format, and the
/// reload after a full-screen ad closes. The orchestrator drives an adapter only through these operations;
/// a format that an adapter does not serve answers through the defaults here.
/// </summary>
public abstract class AdsBase : Component
{
    /// <summary>How long after a full-screen ad closes the next one starts loading.</summary>
    public const float ReloadAfterCloseSeconds = 2;

    const string KeyBannerId = "mem_df{0}_bn_id";
    const string KeyFullId = "mem_df{0}_full_id";
    const string KeyGiftId = "mem_df{0}_gift_id";
    // Ids this short are placeholders of an unfilled remote setting, never a real ad unit.
    const int ShortestId = 4;

    public AdsHelper? advhelper;
    public int toTryLoad = 1;
    public int adsType;

    public string android_app_id = "", android_bn_id = "", android_bncl_id = "", android_native_id = "", android_full_id = "", android_gift_id = "";
    public string ios_app_id = "", ios_bn_id = "", ios_bncl_id = "", ios_native_id = "", ios_full_id = "", ios_gift_id = "";
    public string appId = "", bannerId = "", bannerCollapseId = "", nativeId = "", fullId = "", giftId = "";

    public bool isEnable { get; set; }

    public long timeLoadBN;
    public int BNTryLoad;
    public long timeLoadBNCollaspe;
    public int BNTryLoadCollapse;
    public long timeLoadBNRect;
    public int BNTryLoadRect;
    public int bnWidth, bnClWidth;
    public float bnRectWidth;
    public BannerInfo bannerInfo = new(), bannerClInfo = new(), bannerRectInfo = new();
    public AdCallBack? cbBanner, cbBannerCollapse, cbBannerRect;

    public bool isNTLoading, isNTloaded;
    public int NTTryLoad;
    public AdCallBack? cbNative;

    public bool isFullLoading;
    public bool isFullLoaded { get; set; }
    public long timeLoadFull;
    public int FullTryLoad;
    public AdCallBack? cbFullLoad, cbFullShow;
    /// <summary>The network that actually serves this adapter's interstitial; a mediating adapter may change it.</summary>
    public int adsFullSubType { get; set; }

    public bool isGiftLoading;
    public bool isGiftLoaded { get; set; }
    public long timeLoadGift;
    public int tLoadGiftErr = 15;
    public int GiftTryLoad;
    /// <summary>The network reported the reward earned during the current rewarded show.</summary>
    public bool isRewardCom;
    public AdCallBack? cbGiftLoad, cbGiftShow;
    public long timecall;

    AdsHelper? Helper => advhelper ?? AdsHelper.Instance;

    protected sealed override void OnCreate()
    {
        appId = android_app_id;
        bannerId = Prefs.getString(string.Format(KeyBannerId, adsType), android_bn_id);
        bannerCollapseId = android_bncl_id;
        nativeId = android_native_id;
        fullId = Prefs.getString(string.Format(KeyFullId, adsType), android_full_id);
        giftId = Prefs.getString(string.Format(KeyGiftId, adsType), android_gift_id);
        timeLoadBN = timeLoadFull = timeLoadGift = 0;
        isFullLoading = isFullLoaded = isGiftLoading = isGiftLoaded = isEnable = false;
        adsFullSubType = adsType;
        AdsAwake();
    }

    static PlayerPrefsBase Prefs => PlayerPrefsBase.Instance();

    public abstract string getname();

    public abstract void tryLoadBanner();
    public abstract void loadBanner(AdCallBack? cb);
    /// <summary>True when a banner went on screen at once; the orchestrator does not rely on it.</summary>
    public abstract bool showBanner(int pos, int width, AdCallBack? cb, float dxCenter, bool highP);
    public abstract void hideBanner();
    public abstract void destroyBanner();

    public virtual void tryLoadCollapseBanner() { }
    public virtual void loadCollapseBanner(AdCallBack? cb) { }
    public virtual bool showCollapseBanner(string placement, int pos, int width, float dxCenter, AdCallBack? cb)
    {
        postState(cb, AD_State.AD_LOAD_FAIL);
        return false;
    }
    public virtual void hideCollapseBanner() { }
    public virtual void destroyCollapseBanner() { }

    public virtual void tryLoadRectBanner() { }
    public virtual void loadRectBanner(AdCallBack? cb) { }
    public virtual bool showRectBanner(int pos, float width, float dxCenter, float dyVertical, AdCallBack? cb)
    {
        postState(cb, AD_State.AD_LOAD_FAIL);
        return false;
    }
    public virtual void hideRectBanner() { }
    public virtual void destroyRectBanner() { }

    public virtual void tryLoadNative() { }
    /// <summary>Loads a native ad whose view <paramref name="obAds"/> will hold.</summary>
    public virtual void loadNative(GameObject obAds, AdCallBack? cb) { }
    public virtual bool showNative(GameObject obAds, AdCallBack? cb) => false;
    public virtual void showBannerHighPriority(int pos, int width, AdCallBack? cb, float dxCenter) { }
    public virtual void freeNative(AdsNativeAdmob adsNative) { }
    public virtual void freeAllNative() { }

    public abstract void clearCurrFull();
    public abstract void tryLoadFull();
    public abstract void loadFull(AdCallBack? cb);
    /// <summary>True when the show was handed to the network; <paramref name="cb"/> then hears AD_SHOW and AD_CLOSE, or AD_SHOW_FAIL.</summary>
    public abstract bool showFull(AdCallBack? cb);

    public abstract void clearCurrGift();
    public abstract void tryloadGift();
    public abstract void loadGift(AdCallBack? cb);
    /// <summary>
    /// True when the show was handed to the network; <paramref name="cb"/> then hears AD_SHOW, at the close
    /// AD_REWARD_OK or AD_REWARD_FAIL and then AD_CLOSE, or AD_REWARD_FAIL and AD_SHOW_FAIL when it fails.
    /// </summary>
    public abstract bool showGift(AdCallBack? cb);

    /// <summary>Starts the network's SDK; the orchestrator calls it once.</summary>
    public abstract void InitAds();
    /// <summary>The adapter's own start-up, after the base has set the ids; a live adapter sets <see cref="isEnable"/> here.</summary>
    public abstract void AdsAwake();

    /// <summary>0 none, 1 loaded; an adapter with a floor waterfall answers 2 for an ad from its high-priority units.</summary>
    public virtual int getFullLoaded() => isFullLoaded ? 1 : 0;
    public virtual int getGiftLoaded() => isGiftLoaded ? 1 : 0;

    public void setBannerId(string adid)
    {
        if (SetId(KeyBannerId, adid)) bannerId = adid;
    }

    public void setFullId(string adid)
    {
        if (SetId(KeyFullId, adid)) fullId = adid;
    }

    public void setGiftId(string adid)
    {
        if (SetId(KeyGiftId, adid)) giftId = adid;
    }

    bool SetId(string key, string adid)
    {
        if (adid == null || adid.Length < ShortestId) return false;
        Prefs.setString(string.Format(key, adsType), adid);
        return true;
    }

    public string getFullId() => fullId;
    public string getGiftId() => giftId;

    /// <summary>Called by the adapter after its interstitial closed: the next one loads a little later, if the orchestrator wants it.</summary>
    public void onFullClose()
    {
        var helper = Helper;
        if (helper is not { isFullLoadWhenClose: true }) return;
        AdsProcessCB.Instance().Enqueue(() => helper.loadFull4ThisTurn(false, helper.levelCurr4Full, false, null), ReloadAfterCloseSeconds);
    }

    /// <summary>Called by the adapter after its rewarded ad closed.</summary>
    public void onGiftClose()
    {
        var helper = Helper;
        if (helper is not { isGiftLoadWhenClose: true }) return;
        AdsProcessCB.Instance().Enqueue(() => helper.loadGift4ThisTurn(helper.levelCurr4Gift, null), ReloadAfterCloseSeconds);
    }

    /// <summary>Hands a state to a callback on the main thread, through the ad callback queue, as every adapter report goes.</summary>
    protected internal static void postState(AdCallBack? cb, AD_State state)
    {
        if (cb == null) return;
        AdsProcessCB.Instance().Enqueue(() => cb(state));
    }
}
