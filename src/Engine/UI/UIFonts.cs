using SkiaSharp;

namespace Zerlith.Engine;

/// <summary>
/// The game's typefaces, embedded in the engine (Open Font Licence): Open Sans ExtraBold, the face of every
/// label, and its semi-condensed cut, the face that labels change to for some languages.
/// </summary>
public static class UIFonts
{
    const string Resource = "Zerlith.Engine.Fonts.OpenSans-ExtraBold.ttf";
    const string SemiCondensedResource = "Zerlith.Engine.Fonts.OpenSans_SemiCondensed-ExtraBold.ttf";
    static readonly Lazy<SKTypeface> extraBold = new(() => Load(Resource));
    static readonly Lazy<SKTypeface> semiCondensedExtraBold = new(() => Load(SemiCondensedResource));

    public static SKTypeface ExtraBold => extraBold.Value;

    public static SKTypeface SemiCondensedExtraBold => semiCondensedExtraBold.Value;

    static SKTypeface Load(string resource)
    {
        using var stream = typeof(UIFonts).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException("The typeface is not embedded.");
        return SKTypeface.FromStream(stream) ?? throw new InvalidOperationException("The typeface does not load.");
    }
}
