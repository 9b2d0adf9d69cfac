using Zerlith.Engine;
using Zerlith.Sdk.Ads.Queue;

namespace Zerlith.Sdk.Ads.Adapters;

/// <summary>
/// The shows of one full-screen format of an adapter, as its network reports them, and the callback each show was
/// asked with. Whatever the network repeats, a show answers each step once through the ad callback queue, so a
/// completed view is paid exactly once and an abandoned one never. The adapter says what its network reported;
/// a report that returns true is news, and the adapter then does its own bookkeeping (loaded flags, reload).
/// </summary>
public sealed class NetworkShow(string name, bool rewarded)
{
    /// <summary>
    /// How long a rewarded close without a reward waits for the reward to come after all, as some networks send
    /// it just behind the close.
    /// </summary>
    public const float LateRewardWait = 0.5f;

    /// <summary>
    /// How long the game, back from a full-screen ad, waits for the network to report its close before it takes
    /// the ad as closed.
    /// </summary>
    public const float UnreportedCloseWait = 1f;

    sealed class Show(AdCallBack? cb)
    {
        public readonly AdCallBack? cb = cb;
        public bool shown, earned;
        /// <summary>The network reported the close or the failure.</summary>
        public bool over;
        /// <summary>The last states went out; nothing of this show counts any more.</summary>
        public bool settled;
    }

    // The show last handed to the network; reports with none still count for the adapter's bookkeeping.
    Show? current;

    /// <summary>The network took a show asked with <paramref name="cb"/>; what follows belongs to it.</summary>
    public void Begin(AdCallBack? cb) => current = new Show(cb);

    /// <summary>The ad went on screen.</summary>
    public void Showed()
    {
        if (current is not { shown: false, over: false } s) return;
        s.shown = true;
        Tell(s, AD_State.AD_SHOW);
    }

    /// <summary>The network could not show the ad; false when the show had already ended.</summary>
    public bool FailedToShow()
    {
        if (current is { over: true }) return false;
        if (current is { } s)
        {
            s.over = s.settled = true;
            if (rewarded) Tell(s, AD_State.AD_REWARD_FAIL);
            Tell(s, AD_State.AD_SHOW_FAIL);
        }
        return true;
    }

    /// <summary>The ad closed; false when the show had already ended.</summary>
    public bool Dismissed()
    {
        if (current is { over: true }) return false;
        if (current is { } s)
        {
            s.over = true;
            if (!rewarded || s.earned) Settle(s);
            else AdsProcessCB.Instance().Enqueue(() => Settle(s), LateRewardWait);
        }
        return true;
    }

    /// <summary>The network reported the reward; true when it came while the show was still open.</summary>
    public bool Earned()
    {
        if (current is { settled: true }) return false;
        if (current is { } s) s.earned = true;
        return current is not { over: true };
    }

    // A full-screen ad covers the game while it shows, so the game coming back means it has gone, whether or not
    // the network says so: a close that never comes must not hold the game's callback, or a reward earned, for ever.
    /// <summary>The game came back to the front; <paramref name="dismiss"/> runs the adapter's close if none is reported in time.</summary>
    public void CameBack(Action dismiss)
    {
        if (current is not { over: false } open) return;
        AdsProcessCB.Instance().Enqueue(() =>
        {
            if (current != open || open.over) return;
            World.Current.Log.Info($"mysdk: {name} came back without a close; taking it as closed");
            dismiss();
        }, UnreportedCloseWait);
    }

    void Settle(Show s)
    {
        if (s.settled) return;
        s.settled = true;
        if (rewarded) Tell(s, s.earned ? AD_State.AD_REWARD_OK : AD_State.AD_REWARD_FAIL);
        Tell(s, AD_State.AD_CLOSE);
    }

    static void Tell(Show s, AD_State state) => AdsBase.postState(s.cb, state);
}
