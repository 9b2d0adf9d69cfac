using Zerlith.Engine;

namespace Zerlith.Sdk.Ads.HouseAds;

/// <summary>
/// An overlay that waits for a rewarded ad: it answers 1 on the frame one is ready, or 0 when none became ready
/// within 3 s, and then puts itself and its parent away.
/// </summary>
public sealed class LoadingAdsCtr : Component
{
    public const int Ready = 1, NoneReady = 0;
    public const float Patience = 3;

    public delegate void onSHowPgr(int state);

    public onSHowPgr? _cb;

    public void showPgr(onSHowPgr cb)
    {
        _cb = cb;
        GameObject.Parent?.SetActive(true);
        GameObject.SetActive(true);
    }

    protected override void OnEnabled()
    {
        CancelInvoke(nameof(TimeUp));
        Invoke(TimeUp, Patience);
    }

    protected override void OnUpdate()
    {
        if (_cb == null || AdsHelper.Instance?.isGift4Show(true) != true) return;
        Answer(Ready);
    }

    void TimeUp()
    {
        if (_cb != null) Answer(NoneReady);
    }

    void Answer(int state)
    {
        var cb = _cb;
        _cb = null;
        CancelInvoke(nameof(TimeUp));
        GameObject.SetActive(false);
        GameObject.Parent?.SetActive(false);
        cb?.Invoke(state);
    }
}
