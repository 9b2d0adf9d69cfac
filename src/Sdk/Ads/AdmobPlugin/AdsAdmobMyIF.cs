namespace Zerlith.Sdk.Ads.AdmobPlugin;

/// <summary>The commands of the AdMob plug-in, as its bridge sends them; the Java proxy carries them to the plug-in.</summary>
public interface AdsAdmobMyIF
{
    void Initialize();
    void showBanner(string adsId, int pos, int width, int orien, bool iPad, float dxCenter);
    void loadBanner(string adsId);
    void hideBanner();
    void destroyBanner();
    void showBannerCl(string adsId, int pos, int width, int orien, bool iPad, float dxCenter);
    void loadBannerCl(string adsId);
    void hideBannerCl();
    void destroyBannerCl();
    void showBannerRect(string adsId, int pos, float width, float dxCenter, float dyVertical);
    void loadBannerRect(string adsId);
    void hideBannerRect();
    void destroyBannerRect();
    void clearCurrFull();
    void loadFull(string adsId);
    /// <summary>Whether the plug-in started the show.</summary>
    bool showFull();
    void clearCurrGift();
    void loadGift(string adsId);
    bool showGift();
}
