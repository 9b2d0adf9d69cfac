using SkiaSharp;
using Zerlith.Engine;
using Zerlith.StandIns.Ads;

namespace Zerlith.Desktop.Ads;

/// <summary>
/// Draws the sample ads over the interface, in the game's look: dark navy bands and cards, "Sample ad" in the
/// game's heavy type, the network and format in small print, no one's logo; the full-screen card has its countdown,
/// its close button once it may be closed, for a rewarded ad the line that turns to "Reward earned", and for an
/// app-open ad a greeting above it.
/// </summary>
public sealed class SampleAdPainter : IDisposable
{
    public const string Title = "Sample ad";

    static readonly SKColor Navy = SKColor.Parse("1d2350"), Band = SKColor.Parse("252b5c"), Card = SKColor.Parse("2e356e"),
        Edge = SKColor.Parse("4a5296"), Lavender = SKColor.Parse("b9bfef"), Ink = SKColor.Parse("151a3d"),
        Gold = SKColor.Parse("ffc531"), Teal = SKColor.Parse("19c2d8"), Blue = SKColor.Parse("2f8cff"), White = SKColors.White;

    readonly SKPaint fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    readonly SKFont font = new(UIFonts.ExtraBold, 40) { Subpixel = true, Edging = SKFontEdging.Antialias };

    /// <summary>Each drawn ad's box on the canvas (y down) and a hash of how it looks now, to find what changed.</summary>
    public static void Look(SampleAdScreen screen, List<UIMark> into)
    {
        into.Clear();
        var now = screen.Now;
        foreach (var b in screen.Banners) into.Add(new UIMark(b.Bounds, HashCode.Combine(b.Network, b.Format, b.UnitId, b.Open)));
        if (screen.FullScreen is { } ad)
            into.Add(new UIMark(ad.Bounds, HashCode.Combine(ad.Network, ad.Format, ad.ShownAt, ad.Closable(now), ad.SecondsToReward(now), SecondsToClose(ad, now))));
    }

    /// <summary>Draws onto a canvas already scaled to 1080 × 1920 with y down.</summary>
    public void Draw(SKCanvas canvas, SampleAdScreen screen)
    {
        foreach (var b in screen.Banners) DrawBanner(canvas, b);
        if (screen.FullScreen is { } ad) DrawFullScreen(canvas, ad, screen.Now);
    }

    void DrawBanner(SKCanvas c, BannerView b)
    {
        var band = b.Bounds;
        Fill(c, band, Band);
        var card = Inset(band, 24, 14);
        RoundRect(c, card, 22, Card, Edge, 4);
        string print = SmallPrint(b.Network, b.Format);
        if (b.Format == AdFormat.Collapsible && b.Open)
        {
            var picture = SKRect.Create(card.Left + 40, card.Top + 110, card.Width - 80, card.Height - 250);
            Picture(c, picture);
            Text(c, Title, card.MidX, card.Bottom - 80, 64, White);
            Text(c, print, card.MidX, card.Bottom - 34, 30, Lavender);
        }
        else if (b.Format == AdFormat.Rectangle)
        {
            Picture(c, SKRect.Create(card.Left + 30, card.Top + 30, card.Height - 60, card.Height - 60));
            float x = card.Left + card.Height + (card.Width - card.Height) / 2;
            Text(c, Title, x, card.MidY + 6, 72, White);
            Text(c, print, x, card.MidY + 60, 30, Lavender);
        }
        else
        {
            Text(c, Title, card.MidX, card.MidY + 4, 46, Lavender);
            Text(c, print, card.MidX, card.MidY + 42, 26, Lavender.WithAlpha(190));
        }
        if (b.Tab is { } tab) Tab(c, tab, b.Open);
    }

    void DrawFullScreen(SKCanvas c, FullScreenAd ad, DateTimeOffset now)
    {
        var screen = ad.Bounds;
        using (var shade = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, screen.Height), [SKColor.Parse("2b3478"), Navy], SKShaderTileMode.Clamp))
        {
            // A shader is drawn through the paint's colour: left from the last shape, it would make the card see-through.
            fill.Color = SKColors.White;
            fill.Shader = shade;
            c.DrawRect(screen, fill);
            fill.Shader = null;
        }
        var card = SKRect.Create(90, 380, screen.Width - 180, 1080);
        // An app-open ad greets a player coming back to the game, above the advertiser's card.
        if (ad.Format == AdFormat.AppOpen) Text(c, "Welcome back", screen.MidX, 300, 84, White, outline: Ink);
        RoundRect(c, card, 48, Card, Edge, 6);
        Picture(c, SKRect.Create(card.Left + 60, card.Top + 60, card.Width - 120, 560));
        Text(c, Title, card.MidX, card.Top + 780, 132, White, outline: Ink);
        Text(c, ad.Caption ?? SmallPrint(ad.Network, ad.Format), card.MidX, card.Top + 860, 40, Lavender);
        // The call to action an advertiser's card would have; a press anywhere on the ad is its click.
        var action = SKRect.Create(card.MidX - 230, card.Top + 925, 460, 108);
        RoundRect(c, action, action.Height / 2, Gold, Ink, 6);
        Text(c, "Learn more", action.MidX, action.MidY + 20, 54, Ink);

        float line = card.Bottom + 150;
        if (ad.Format == AdFormat.Rewarded)
        {
            if (ad.RewardEarned(now)) Text(c, "Reward earned", screen.MidX, line, 72, Gold, outline: Ink);
            else Text(c, $"reward in {ad.SecondsToReward(now)}…", screen.MidX, line, 64, White, outline: Ink);
        }
        else if (!ad.Closable(now)) Text(c, $"close in {SecondsToClose(ad, now)}", screen.MidX, line, 56, Lavender);

        if (ad.Closable(now)) CloseButton(c, ad.CloseButton);
    }

    static int SecondsToClose(FullScreenAd ad, DateTimeOffset now) =>
        Math.Max(0, (int)Math.Ceiling((SampleAdScreen.CloseAfter - (now - ad.ShownAt)).TotalSeconds));

    static string SmallPrint(string network, AdFormat format) => $"{network} · {format.Label()}";

    // A little scene of our own in place of an advertiser's picture: sky, sun and two hills.
    void Picture(SKCanvas c, SKRect r)
    {
        c.Save();
        using (var clip = new SKRoundRect(r, 28)) c.ClipRoundRect(clip, antialias: true);
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [Blue, Teal], SKShaderTileMode.Clamp))
        {
            fill.Color = SKColors.White;
            fill.Shader = sky;
            c.DrawRect(r, fill);
            fill.Shader = null;
        }
        fill.Color = Gold;
        c.DrawCircle(r.Left + r.Width * 0.72f, r.Top + r.Height * 0.34f, r.Height * 0.16f, fill);
        fill.Color = SKColor.Parse("35c04a");
        c.DrawOval(new SKRect(r.Left - r.Width * 0.2f, r.Top + r.Height * 0.62f, r.Left + r.Width * 0.7f, r.Bottom + r.Height * 0.5f), fill);
        fill.Color = SKColor.Parse("2a9c3c");
        c.DrawOval(new SKRect(r.Left + r.Width * 0.4f, r.Top + r.Height * 0.7f, r.Right + r.Width * 0.3f, r.Bottom + r.Height * 0.6f), fill);
        c.Restore();
    }

    void Tab(SKCanvas c, SKRect tab, bool open)
    {
        RoundRect(c, tab, tab.Height / 2, Edge, Lavender, 3);
        // A chevron: up to open, down to shut.
        float dir = open ? 1 : -1, w = tab.Width * 0.2f, h = tab.Height * 0.16f;
        stroke.Color = White;
        stroke.StrokeWidth = 8;
        c.DrawLine(tab.MidX - w, tab.MidY - dir * h, tab.MidX, tab.MidY + dir * h, stroke);
        c.DrawLine(tab.MidX, tab.MidY + dir * h, tab.MidX + w, tab.MidY - dir * h, stroke);
    }

    void CloseButton(SKCanvas c, SKRect r)
    {
        fill.Color = Ink.WithAlpha(230);
        c.DrawOval(r, fill);
        stroke.Color = Lavender;
        stroke.StrokeWidth = 5;
        c.DrawOval(Inset(r, 3, 3), stroke);
        float k = r.Width * 0.2f;
        stroke.Color = White;
        stroke.StrokeWidth = 10;
        c.DrawLine(r.MidX - k, r.MidY - k, r.MidX + k, r.MidY + k, stroke);
        c.DrawLine(r.MidX + k, r.MidY - k, r.MidX - k, r.MidY + k, stroke);
    }

    void Fill(SKCanvas c, SKRect r, SKColor color)
    {
        fill.Color = color;
        c.DrawRect(r, fill);
    }

    void RoundRect(SKCanvas c, SKRect r, float corner, SKColor face, SKColor edge, float edgeWidth)
    {
        fill.Color = face;
        c.DrawRoundRect(r, corner, corner, fill);
        stroke.Color = edge;
        stroke.StrokeWidth = edgeWidth;
        c.DrawRoundRect(Inset(r, edgeWidth / 2, edgeWidth / 2), corner, corner, stroke);
    }

    void Text(SKCanvas c, string text, float x, float baseline, float size, SKColor color, SKColor? outline = null)
    {
        font.Size = size;
        if (outline is { } o)
        {
            stroke.Color = o;
            stroke.StrokeWidth = size * 0.14f;
            c.DrawText(text, x, baseline, SKTextAlign.Center, font, stroke);
        }
        fill.Color = color;
        c.DrawText(text, x, baseline, SKTextAlign.Center, font, fill);
    }

    static SKRect Inset(SKRect r, float dx, float dy) => new(r.Left + dx, r.Top + dy, r.Right - dx, r.Bottom - dy);

    public void Dispose()
    {
        fill.Dispose();
        stroke.Dispose();
        font.Dispose();
    }
}
