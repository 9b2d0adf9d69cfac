using System.Numerics;
using SkiaSharp;
using Zerlith.Engine;
using Zerlith.StandIns.Ads;

namespace Zerlith.Playtest.Seeing;

/// <summary>
/// What a person sees of the sample ads on the screen: where they cover the game, whether a full-screen one shows,
/// where its close button is once it appears, and whether a rewarded one has said its reward is earned.
/// </summary>
public sealed class SampleAds(World world)
{
    SampleAdScreen? Model => SampleAdScreen.Of(world);

    /// <summary>Whether a full-screen ad covers the game.</summary>
    public bool Covering => Model?.FullScreen != null;

    public AdFormat? Format => Model?.FullScreen?.Format;

    /// <summary>Whether the rewarded ad on show reads "Reward earned".</summary>
    public bool RewardEarned => Model is { FullScreen: { } ad } m && ad.RewardEarned(m.Now);

    /// <summary>The middle of the close button in the game's pixels (y up), once it shows; null before.</summary>
    public Vector2? CloseButton => Model is { FullScreen: { } ad } m && ad.Closable(m.Now) ? Pixels(ad.CloseButton) : null;

    /// <summary>Whether a point (y up) lies under an ad, so that a press there would not reach the game.</summary>
    public bool Covers(Vector2 point)
    {
        if (Model is not { } m) return false;
        if (m.FullScreen != null) return true;
        var p = new Vector2(point.X, Pointer.Height - point.Y);
        return m.Banners.Any(b => b.Bounds.Contains(p.X, p.Y));
    }

    static Vector2 Pixels(SKRect r) => new(r.MidX, Pointer.Height - r.MidY);
}
