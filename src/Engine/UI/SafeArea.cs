namespace Zerlith.Engine;

/// <summary>Fills its parent less the device's cut-outs and the banner bands that the screen leaves to ads.</summary>
public sealed class SafeArea : Component
{
    public bool ReserveBottomBanner { get; set; } = true;
    public bool ReserveTopBanner { get; set; }

    internal void Fit(RectTransform rt, UICanvas canvas)
    {
        var inset = canvas.SafeInsets;
        float bottom = MathF.Max(inset.Y, ReserveBottomBanner ? UICanvas.BannerBand : 0);
        float top = inset.W + (ReserveTopBanner ? UICanvas.RectangleBannerBand : 0);
        rt.Stretch(inset.X, bottom, inset.Z, top);
    }
}
