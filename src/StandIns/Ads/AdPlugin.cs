using Zerlith.Engine;
using Zerlith.Platform.Java;

namespace Zerlith.StandIns.Ads;

/// <summary>
/// One ad plug-in object on the Java side: the load-show-pay cycle that every ad stand-in shares. Each load is
/// answered once, after the script's delay, on the plug-in's worker thread; a full-screen show covers the game
/// and reports shown, then (for a rewarded ad watched long enough) reward, then paid and dismissed; banner views
/// of each kind hold the ad last loaded and show it where they were asked to. A network's stand-in only maps its
/// Java methods onto these operations and names its callbacks.
/// </summary>
public sealed class AdPlugin
{
    const string NoFill = "No ad to show";
    const string ShowFailed = "The ad could not be shown";

    readonly PluginCallbacks names;
    readonly JavaProxy listener;
    readonly JavaBridge bridge;
    readonly AdScript script;
    readonly SampleAdScreen screen;
    readonly World world;
    readonly object gate = new();
    readonly Dictionary<AdFormat, BannerSlot> banners = new();
    readonly Dictionary<AdFormat, FullSlot> fulls = new();

    sealed class BannerSlot(BannerView view)
    {
        public readonly BannerView View = view;
        public readonly HashSet<string> Loaded = new(StringComparer.Ordinal);
        public readonly HashSet<string> Loading = new(StringComparer.Ordinal);
    }

    sealed class FullSlot
    {
        public string? Loaded;
        public Action? HeldAnswer;
    }

    sealed class Show(FullScreenAd ad, AdRule rule)
    {
        public readonly FullScreenAd Ad = ad;
        public readonly AdRule Rule = rule;
        public bool Closed, RewardSent;
    }

    readonly Dictionary<FullScreenAd, Show> shows = new();

    public AdPlugin(World world, PluginCallbacks names, JavaProxy listener)
    {
        this.world = world;
        this.names = names;
        this.listener = listener;
        bridge = JavaBridge.Of(world);
        script = AdScript.Of(world);
        screen = world.Services.Get<SampleAdScreen>();
        foreach (var format in names.Formats.Keys)
        {
            if (format.IsBanner())
            {
                var view = new BannerView(names.Network, format, Clicked, Toggled);
                banners[format] = new BannerSlot(view);
                screen.Add(view);
            }
            else fulls[format] = new FullSlot();
        }
    }

    public string Network => names.Network;

    FormatCallbacks Names(AdFormat f) => names.Formats[f];

    /// <summary>Asks for an ad of a format; exactly one loaded or load-failed callback answers it, unless the script says silence.</summary>
    public void Load(AdFormat format, string unit)
    {
        var rule = script.Rule(Network, format, unit);
        if (rule.Answer == AdAnswer.Silence) return;
        var n = Names(format);
        lock (gate) banners.GetValueOrDefault(format)?.Loading.Add(unit);
        Action answer = rule.Answer == AdAnswer.NoFill
            ? () =>
            {
                lock (gate) banners.GetValueOrDefault(format)?.Loading.Remove(unit);
                Report(n.LoadFailed, NoFill);
            }
            : () =>
            {
                MarkLoaded(format, unit);
                Report(n.Loaded);
            };
        if (rule.Quirks.HasFlag(AdQuirks.LateLoadAnswer) && fulls.TryGetValue(format, out var slot))
        {
            Action? earlier;
            lock (gate)
            {
                earlier = slot.HeldAnswer;
                slot.HeldAnswer = answer;
            }
            if (earlier != null) Send(rule, TimeSpan.Zero, earlier);
            return;
        }
        Send(rule, rule.Delay, answer);
    }

    void MarkLoaded(AdFormat format, string unit)
    {
        lock (gate)
        {
            if (fulls.TryGetValue(format, out var full)) { full.Loaded = unit; return; }
            var slot = banners[format];
            slot.Loading.Remove(unit);
            slot.Loaded.Add(unit);
            // A banner view shows the ad that last loaded into it.
            PutOnView(slot, unit);
        }
    }

    /// <summary>Whether a full-screen ad of the format is loaded and not shown yet.</summary>
    public bool IsLoaded(AdFormat format)
    {
        lock (gate) return fulls.TryGetValue(format, out var slot) && slot.Loaded != null;
    }

    /// <summary>Drops the loaded full-screen ad of a format.</summary>
    public void Clear(AdFormat format)
    {
        lock (gate) fulls[format].Loaded = null;
    }

    /// <summary>Starts the show of the loaded full-screen ad; false when none is loaded, as the plug-in answers.</summary>
    public bool ShowFull(AdFormat format)
    {
        string unit;
        lock (gate)
        {
            var slot = fulls[format];
            if (slot.Loaded == null) return false;
            unit = slot.Loaded;
            slot.Loaded = null;
        }
        var rule = script.Rule(Network, format, unit);
        var n = Names(format);
        if (rule.Answer == AdAnswer.FailToShow)
        {
            Send(rule, rule.Delay, () => Report(n.FailedToShow, ShowFailed));
            return true;
        }
        var ad = new FullScreenAd(Network, format, unit, screen.Now, Close, Clicked);
        var show = new Show(ad, rule);
        lock (gate) shows[ad] = show;
        screen.Cover(ad);
        Send(rule, TimeSpan.Zero, () => { Report(n.Showed); Report(n.Impression); });
        if (format == AdFormat.Rewarded && !rule.Quirks.HasFlag(AdQuirks.RewardAfterClose))
            bridge.PostCallback(SampleAdScreen.RewardAfter, () => Earn(show));
        return true;
    }

    // Runs on the plug-in's thread when the reward is due: a view still open has earned it.
    void Earn(Show show)
    {
        lock (gate)
        {
            if (show.Closed || show.RewardSent) return;
            show.RewardSent = true;
        }
        RaiseReward(show);
    }

    void RaiseReward(Show show)
    {
        var reward = Names(show.Ad.Format).Reward;
        Report(reward);
        if (show.Rule.Quirks.HasFlag(AdQuirks.RaiseTwice)) Report(reward);
    }

    // The person closed the ad: the game comes back, and the plug-in reports what the view came to.
    void Close(FullScreenAd ad)
    {
        Show? show;
        bool rewardNow, rewardLate;
        lock (gate)
        {
            if (!shows.Remove(ad, out show) || show.Closed) return;
            show.Closed = true;
            bool earned = ad.RewardEarned(screen.Now) && !show.RewardSent;
            rewardLate = earned && show.Rule.Quirks.HasFlag(AdQuirks.RewardAfterClose);
            rewardNow = earned && !rewardLate;
            show.RewardSent |= earned;
        }
        screen.Uncover(ad);
        var n = Names(ad.Format);
        var revenue = SampleRevenue.For(ad.Format);
        var quirks = show.Rule.Quirks;
        Send(show.Rule, TimeSpan.Zero, () =>
        {
            if (rewardNow) RaiseReward(show);
            Report(n.Paid, revenue.PrecisionType, revenue.CurrencyCode, revenue.ValueMicros);
            if (!quirks.HasFlag(AdQuirks.NoClose))
            {
                Report(n.Dismissed);
                if (quirks.HasFlag(AdQuirks.RaiseTwice)) Report(n.Dismissed);
            }
            if (rewardLate) RaiseReward(show);
        });
    }

    /// <summary>
    /// Puts a banner view at a placement. With an id that loaded, the view shows that ad; with an id not loaded
    /// yet, the plug-in loads it and shows it once it loads; with the empty id, the view only moves and shows what it holds.
    /// </summary>
    public void ShowBanner(AdFormat kind, string unit, BannerPlacement placement)
    {
        bool load;
        lock (gate)
        {
            var slot = banners[kind];
            var view = slot.View;
            view.Placement = placement;
            view.Visible = true;
            load = unit.Length > 0 && !slot.Loaded.Contains(unit) && !slot.Loading.Contains(unit);
            if (slot.Loaded.Contains(unit)) PutOnView(slot, unit);
            else Impression(slot);
        }
        if (load) Load(kind, unit);
    }

    public void HideBanner(AdFormat kind)
    {
        lock (gate) banners[kind].View.Visible = false;
    }

    /// <summary>Frees a banner kind: its view leaves the screen and what it loaded is gone.</summary>
    public void DestroyBanner(AdFormat kind)
    {
        lock (gate)
        {
            var slot = banners[kind];
            slot.Loaded.Clear();
            slot.Loading.Clear();
            slot.View.Visible = false;
            slot.View.UnitId = null;
            slot.View.Open = false;
        }
    }

    // Called under the gate.
    void PutOnView(BannerSlot slot, string unit)
    {
        var view = slot.View;
        if (view.UnitId != unit)
        {
            view.UnitId = unit;
            view.Open = false;
            shownOnce.Remove(view);
        }
        Impression(slot);
    }

    readonly HashSet<BannerView> shownOnce = new();

    // A banner ad counts one impression, and is paid for once, the first time it is on screen.
    void Impression(BannerSlot slot)
    {
        var view = slot.View;
        if (!view.OnScreen || !shownOnce.Add(view)) return;
        var n = Names(view.Format);
        var revenue = SampleRevenue.For(view.Format);
        bridge.PostCallback(TimeSpan.Zero, () =>
        {
            Report(n.Impression);
            Report(n.Paid, revenue.PrecisionType, revenue.CurrencyCode, revenue.ValueMicros);
        });
    }

    void Clicked(BannerView view) => bridge.PostCallback(TimeSpan.Zero, () => Report(Names(view.Format).Click));

    void Clicked(FullScreenAd ad) => bridge.PostCallback(TimeSpan.Zero, () => Report(Names(ad.Format).Click));

    void Toggled(BannerView view, bool open)
    {
        var n = Names(view.Format);
        bridge.PostCallback(TimeSpan.Zero, () => Report(open ? n.Open : n.Close));
    }

    void Send(AdRule rule, TimeSpan delay, Action answer)
    {
        if (rule.Quirks.HasFlag(AdQuirks.FromWorkerMidFrame)) bridge.CallbackNow(answer);
        else bridge.PostCallback(delay, answer);
    }

    // On the plug-in's thread: the listener hears one callback.
    void Report(string? callback, params object?[] args)
    {
        if (callback != null) listener.Invoke(callback, args);
    }
}
