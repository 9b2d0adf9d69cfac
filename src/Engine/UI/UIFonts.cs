using SkiaSharp;

namespace Zerlith.Engine;

/// <summary>The game's one typeface, Open Sans ExtraBold (Open Font Licence), embedded in the engine.</summary>
public static class UIFonts
{
    const string Resource = "Zerlith.Engine.Fonts.OpenSans-ExtraBold.ttf";
    static readonly Lazy<SKTypeface> extraBold = new(Load);

    public static SKTypeface ExtraBold => extraBold.Value;

    static SKTypeface Load()
    {
        using var stream = typeof(UIFonts).Assembly.GetManifestResourceStream(Resource)
            ?? throw new InvalidOperationException("The typeface is not embedded.");
        return SKTypeface.FromStream(stream) ?? throw new InvalidOperationException("The typeface does not load.");
    }
}
