namespace Zerlith.Sdk.Ads;

/// <summary>
/// One interstitial or rewarded ad handed to a network, and the game callback that hears it. Networks misbehave:
/// a state may come twice, the reward after the close, or no close at all. A show lets through one AD_SHOW, one
/// reward and one end (AD_SHOW_FAIL or AD_CLOSE), so that a reward is granted once and a close is never acted on
/// twice; its watchdog tells the game when the end is late.
/// </summary>
public sealed class FullScreenShow(AdCallBack? cb)
{
    bool shown, rewarded, ended, refused;

    public AdCallBack? Callback { get; } = cb;

    /// <summary>The show has closed or failed, or the watchdog has given up waiting for it.</summary>
    public bool isCallMissCB { get; private set; }

    /// <summary>Whether an end has come from the network (the watchdog's answer is not one).</summary>
    public bool Ended => ended;

    /// <summary>The adapter would not take the show: whatever it reports for it afterwards is ignored.</summary>
    internal void Refuse() => refused = true;

    /// <summary>True when <paramref name="state"/> is news for this show and is to be acted on and passed on.</summary>
    internal bool Admit(AD_State state)
    {
        if (refused) return false;
        switch (state)
        {
            case AD_State.AD_SHOW:
                if (shown) return false;
                return shown = true;
            case AD_State.AD_REWARD_OK:
                if (rewarded) return false;
                return rewarded = true;
            case AD_State.AD_REWARD_FAIL:
                return !rewarded;
            case AD_State.AD_SHOW_FAIL or AD_State.AD_CLOSE:
                if (ended) return false;
                ended = true;
                isCallMissCB = true;
                return true;
            default:
                return true;
        }
    }

    internal void Pass(AD_State state) => Callback?.Invoke(state);

    /// <summary>The watchdog: when no end has come, the game hears AD_SHOW_MISS_CB once; later states still follow.</summary>
    internal bool Watch()
    {
        if (isCallMissCB) return false;
        isCallMissCB = true;
        Pass(AD_State.AD_SHOW_MISS_CB);
        return true;
    }
}
