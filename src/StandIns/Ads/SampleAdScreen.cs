using System.Numerics;
using SkiaSharp;
using Zerlith.Engine;
using Zerlith.Platform.Ads;

namespace Zerlith.StandIns.Ads;

/// <summary>
/// What the ad stand-ins put on the phone's screen above the game: the banner views on show and the full-screen ad
/// that covers the game, laid out on the 1080 × 1920 canvas (y down), and what a finger pressing them does. While a
/// full-screen ad covers the game the application is paused; its close resumes it. The services' placeholders
/// for an interstitial and a rewarded ad show here too, as full-screen sample ads of the network "placeholder".
/// </summary>
public sealed class SampleAdScreen(World world) : IPlaceholderAds
{
    public const string PlaceholderNetwork = "placeholder";

    /// <summary>A full-screen ad can be closed this long after it appears.</summary>
    public static readonly TimeSpan CloseAfter = TimeSpan.FromSeconds(1);
    /// <summary>A rewarded ad earns its reward this long after it appears; a close before is an abandon.</summary>
    public static readonly TimeSpan RewardAfter = TimeSpan.FromSeconds(3);
    /// <summary>How far an opened collapsible banner reaches up the screen.</summary>
    public const float OpenCollapsibleHeight = 640;

    readonly List<BannerView> views = new();
    object? pressed;

    public static SampleAdScreen? Of(World world) => world.Services.TryGet<SampleAdScreen>();

    public DateTimeOffset Now => world.Time.Wall.GetUtcNow();

    /// <summary>The full-screen ad on show, if any.</summary>
    public FullScreenAd? FullScreen { get; private set; }

    public bool Covered => FullScreen != null;

    /// <summary>The banners on screen now, in drawing order.</summary>
    public IEnumerable<BannerView> Banners
    {
        get { lock (views) return views.Where(v => v.OnScreen).ToArray(); }
    }

    internal void Add(BannerView view)
    {
        lock (views) views.Add(view);
    }

    public bool ShowPlaceholder(PlaceholderKind kind, string caption, Action<bool> closed)
    {
        if (Covered) return false;
        var format = kind == PlaceholderKind.Rewarded ? AdFormat.Rewarded : AdFormat.Interstitial;
        var ad = new FullScreenAd(PlaceholderNetwork, format, "", Now, shown =>
        {
            Uncover(shown);
            closed(shown.RewardEarned(Now));
        }, _ => { }) { Caption = caption };
        Cover(ad);
        return true;
    }

    internal void Cover(FullScreenAd ad)
    {
        FullScreen = ad;
        world.SetPaused(true);
    }

    internal void Uncover(FullScreenAd ad)
    {
        if (FullScreen != ad) return;
        FullScreen = null;
        world.SetPaused(false);
    }

    /// <summary>
    /// A finger comes down at a point of the canvas (y down): the ad takes it when a full-screen ad covers the game
    /// or the point lies on a banner on show, and the game never hears of it.
    /// </summary>
    public bool Press(Vector2 at)
    {
        pressed = FullScreen ?? (object?)Banners.LastOrDefault(b => b.Bounds.Contains(at.X, at.Y));
        return pressed != null;
    }

    /// <summary>The finger that an ad took lifts: a tap on the close button closes, on the tab opens or shuts, elsewhere clicks.</summary>
    public void Release(Vector2 at)
    {
        var target = pressed;
        pressed = null;
        switch (target)
        {
            case FullScreenAd ad when ad == FullScreen:
                if (ad.Closable(Now) && ad.CloseButton.Contains(at.X, at.Y)) ad.Close();
                else if (ad.Bounds.Contains(at.X, at.Y)) ad.Click();
                break;
            case BannerView view when view.OnScreen:
                if (view.Tab is { } tab && tab.Contains(at.X, at.Y)) view.Toggle();
                else if (view.Bounds.Contains(at.X, at.Y)) view.Click();
                break;
        }
    }

    public static SKRect Screen => SKRect.Create(0, 0, UICanvas.Width, UICanvas.Height);
}

/// <summary>Where a plug-in was asked to put a banner view: an <c>AD_BANNER_POS</c> value, a width and offsets.</summary>
public readonly record struct BannerPlacement(int Position, float Width = 0, float DxCenter = 0, float DyVertical = 0)
{
    public const int Top = 0, Bottom = 1, Center = 2, TopDown = 3;
}

/// <summary>One plug-in's view of a banner kind: where it stands, whether it shows, and the sample ad it holds.</summary>
public sealed class BannerView
{
    readonly Action<BannerView> click;
    readonly Action<BannerView, bool> toggled;

    internal BannerView(string network, AdFormat format, Action<BannerView> click, Action<BannerView, bool> toggled)
    {
        Network = network;
        Format = format;
        this.click = click;
        this.toggled = toggled;
    }

    public string Network { get; }
    public AdFormat Format { get; }
    public BannerPlacement Placement { get; internal set; } = new(BannerPlacement.Bottom);
    public bool Visible { get; internal set; }
    /// <summary>The ad-unit id whose ad the view holds, or none.</summary>
    public string? UnitId { get; internal set; }
    /// <summary>Whether a collapsible banner is opened; it starts closed.</summary>
    public bool Open { get; internal set; }

    public bool OnScreen => Visible && UnitId != null;

    /// <summary>The view on the canvas (y down): its band at the foot or the head of the screen.</summary>
    public SKRect Bounds
    {
        get
        {
            float band = Format == AdFormat.Rectangle ? UICanvas.RectangleBannerBand : UICanvas.BannerBand;
            float height = Format == AdFormat.Collapsible && Open ? SampleAdScreen.OpenCollapsibleHeight : band;
            float dx = Placement.DxCenter, dy = Placement.DyVertical;
            float top = Placement.Position switch
            {
                BannerPlacement.Bottom => UICanvas.Height - height,
                BannerPlacement.Center => (UICanvas.Height - height) / 2,
                _ => 0,
            };
            return SKRect.Create(dx, top + dy, UICanvas.Width, height);
        }
    }

    /// <summary>The tab that opens and shuts a collapsible banner, at its top right.</summary>
    public SKRect? Tab
    {
        get
        {
            if (Format != AdFormat.Collapsible) return null;
            var b = Bounds;
            return SKRect.Create(b.Right - 150, b.Top + 18, 120, 64);
        }
    }

    internal void Click() => click(this);

    internal void Toggle()
    {
        Open = !Open;
        toggled(this, Open);
    }
}

/// <summary>An interstitial or rewarded sample ad covering the game.</summary>
public sealed class FullScreenAd
{
    readonly Action<FullScreenAd> close, click;

    internal FullScreenAd(string network, AdFormat format, string unitId, DateTimeOffset shownAt, Action<FullScreenAd> close, Action<FullScreenAd> click)
    {
        Network = network;
        Format = format;
        UnitId = unitId;
        ShownAt = shownAt;
        this.close = close;
        this.click = click;
    }

    public string Network { get; }
    public AdFormat Format { get; }
    public string UnitId { get; }
    public DateTimeOffset ShownAt { get; }
    /// <summary>What the small print says in place of the network and format; none for a network's ad.</summary>
    public string? Caption { get; init; }

    public SKRect Bounds => SampleAdScreen.Screen;
    public SKRect CloseButton => SKRect.Create(UICanvas.Width - 170, 70, 120, 120);

    public bool Closable(DateTimeOffset now) => now - ShownAt >= SampleAdScreen.CloseAfter;

    /// <summary>Whether a rewarded ad has been watched long enough for its reward.</summary>
    public bool RewardEarned(DateTimeOffset now) => Format == AdFormat.Rewarded && now - ShownAt >= SampleAdScreen.RewardAfter;

    /// <summary>Whole seconds left until the reward, counting up (3, 2, 1), or 0 once earned.</summary>
    public int SecondsToReward(DateTimeOffset now) =>
        RewardEarned(now) ? 0 : (int)Math.Ceiling((SampleAdScreen.RewardAfter - (now - ShownAt)).TotalSeconds);

    internal void Close() => close(this);
    internal void Click() => click(this);
}
