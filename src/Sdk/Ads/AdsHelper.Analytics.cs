namespace Zerlith.Sdk.Ads;

public sealed partial class AdsHelper
{
    void CountForAnalytics(bool isGift, int count) { }

    void AttributionShowEvents(bool isGift) { }

    static void AttributionEvent(string name) { }

    void RecheckAdmobFloors() => (adsAdmobMy as AdmobPlugin.AdsAdmobMy)?.checkFloorInitRemote();
}
