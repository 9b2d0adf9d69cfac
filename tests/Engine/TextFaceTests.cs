/*
 * Checks that Text.Fit picks its size from the label's current typeface, outline and line spacing,
 * and fits anew after a change.
 */
using SkiaSharp;
using Zerlith.Engine;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Engine;

public class TextFaceTests
{
    [Fact]
    public void A_label_fits_and_measures_in_its_own_face_and_refits_when_the_face_or_spacing_changes()
    {
        using var world = new TestWorld();
        var text = new GameObject("t").Add<Text>(t => { t.Value = "HOLD AND DRAG TO STEER"; t.FontSize = 80; t.OutlineWidth = 4; });
        Assert.Same(UIFonts.ExtraBold, text.Typeface);
        var (wide, _) = text.Fit(600, 200);

        text.Typeface = UIFonts.SemiCondensedExtraBold;
        var (narrow, lines) = text.Fit(600, 200);
        Assert.True(narrow > wide, $"the semi-condensed face fits at {narrow}, the main one at {wide}");
        using var font = new SKFont(UIFonts.SemiCondensedExtraBold, narrow);
        // An outline of 4 on both sides takes 8 from the width of 600; the 0.5 allows for
        // rounding.
        Assert.True(font.MeasureText(lines[0]) <= 600 - 8 + 0.5f);

        text.Value = "ONE\nTWO";
        var (single, _) = text.Fit(600, 200);
        // The line break in the value forces two lines, so wider spacing costs height and the size
        // must drop.
        text.LineSpacing = 1.5f;
        Assert.True(text.Fit(600, 200).Size < single);

        text.Typeface = null!;
        Assert.Same(UIFonts.ExtraBold, text.Typeface);
    }
}
