/*
 * Draws one or more lines of type in an element's box, shrunk to fit. Paint asks Fit for a size
 * and lines, then draws each line as shadow, outline and fill, in that order. Fit breaks the value
 * with Lines, measures it with Widest and stores its result under a key of its inputs, so an
 * unchanged text is not measured again each frame. AddLook and Reach tell UICanvas when the
 * picture changed and how far it may spill past the box.
 */
using SkiaSharp;

namespace Zerlith.Engine;

public enum TextAlign { Left, Center, Right }
public enum TextVAlign { Top, Middle, Bottom }

/// <summary>
/// Heavy outlined type. It shrinks (down to <see cref="MinFontSize"/>) until every line fits its box, so no
/// text leaves it; with <see cref="Wrap"/> it breaks lines at spaces first.
/// </summary>
public sealed class Text : UIGraphic
{
    const float LineHeight = 1.15f;
    string value = "";
    SKTypeface typeface = UIFonts.ExtraBold;
    (string Value, float W, float H, float Size, bool Wrap, float Outline, SKTypeface Face, float Spacing) fitKey;
    float fittedSize;
    string[] fittedLines = [];

    /// <summary>
    /// Labels let the finger through, so a press on a button's caption finds the graphic behind it.
    /// </summary>
    public Text() => RaycastTarget = false;

    /// <summary>
    /// Null becomes empty text, since Fit and Paint use the value without a null check.
    /// </summary>
    public string Value { get => value; set => this.value = value ?? ""; }
    public float FontSize { get; set; } = 64;
    public SKTypeface Typeface { get => typeface; set => typeface = value ?? UIFonts.ExtraBold; }
    /// <summary>The height of a line, as a multiple of the standard one.</summary>
    public float LineSpacing { get; set; } = 1;
    public float MinFontSize { get; set; } = 12;
    public bool AutoShrink { get; set; } = true;
    public bool Wrap { get; set; }
    public TextAlign Align { get; set; } = TextAlign.Center;
    public TextVAlign VAlign { get; set; } = TextVAlign.Middle;
    public Color OutlineColor { get; set; } = Color.Hex("1d2350");
    public float OutlineWidth { get; set; }
    public Color ShadowColor { get; set; } = new(0.07f, 0.09f, 0.24f, 0.55f);
    /// <summary>How far below the letters their shadow falls (0: none).</summary>
    public float ShadowOffset { get; set; }

    /// <summary>The font size and lines that fit a box of the given size.</summary>
    public (float Size, IReadOnlyList<string> Lines) Fit(float w, float h)
    {
        var key = (value, w, h, FontSize, Wrap, OutlineWidth, Typeface, LineSpacing);
        // Split yields at least one line, so an empty array means that nothing has been fitted
        // yet.
        if (key == fitKey && fittedLines.Length > 0) return (fittedSize, fittedLines);
        fitKey = key;
        using var font = new SKFont(Typeface, FontSize);
        // The outline stands out by OutlineWidth on both sides of the letters, hence twice that
        // off the width. The floor of 1 keeps the scale below positive in a tiny box.
        float availW = MathF.Max(1, w - 2 * OutlineWidth), availH = MathF.Max(1, h - OutlineWidth);
        float size = FontSize;
        string[] lines = Lines(font, size, availW);
        for (int i = 0; i < 40 && AutoShrink && size > MinFontSize; i++)
        {
            float width = Widest(font, size, lines);
            float height = lines.Length * size * LineHeight * LineSpacing;
            if (width <= availW && height <= availH) break;
            float k = MathF.Min(availW / MathF.Max(1, width), availH / MathF.Max(1, height));
            // The tighter of the two ratios sets the step: at size 64, a width of 400 in 300 gives
            // 0.75, so 48. The step is at least 3% so that the loop advances, and at most a half
            // because wrapping anew may need less shrinking than the ratio says.
            size = MathF.Max(MinFontSize, size * Math.Clamp(k, 0.5f, 0.97f));
            // Smaller type puts more words on a line, so the breaks must be found again before
            // measuring.
            if (Wrap) lines = Lines(font, size, availW);
        }
        fittedSize = size;
        fittedLines = lines;
        return (size, lines);
    }

    /// <summary>
    /// Line feeds break in either mode; wrapping then fills each line greedily. A single word wider
    /// than the box is not split but keeps a line to itself, and Fit shrinks it.
    /// </summary>
    string[] Lines(SKFont font, float size, float width)
    {
        var paragraphs = value.Split('\n');
        if (!Wrap) return paragraphs;
        font.Size = size;
        var lines = new List<string>();
        foreach (var paragraph in paragraphs)
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var trial = line.Length == 0 ? word : line + " " + word;
                // The length check stops a long first word from leaving an empty line above it.
                if (line.Length > 0 && font.MeasureText(trial) > width) { lines.Add(line); line = word; }
                else line = trial;
            }
            lines.Add(line);
        }
        return lines.ToArray();
    }

    static float Widest(SKFont font, float size, string[] lines)
    {
        font.Size = size;
        float widest = 0;
        foreach (var line in lines) widest = MathF.Max(widest, font.MeasureText(line));
        return widest;
    }

    /// <summary>
    /// A property that changes what Paint draws must be added here, or UILook.Difference takes the
    /// element as unchanged and its old picture stays.
    /// </summary>
    internal override void AddLook(ref HashCode look)
    {
        look.Add(value); look.Add(Color); look.Add(FontSize); look.Add(MinFontSize); look.Add(AutoShrink); look.Add(Wrap); look.Add(Align);
        look.Add(Typeface); look.Add(LineSpacing);
        look.Add(VAlign); look.Add(OutlineColor); look.Add(OutlineWidth); look.Add(ShadowColor); look.Add(ShadowOffset);
    }

    /// <summary>
    /// UICanvas skips or redraws by these bounds, so a value too small would cut type off. Outline
    /// 6, shadow 4 and size 64 give 4 + 12 + 4 + 38.4 = 58.4.
    /// </summary>
    internal override float Reach => 4 + 2 * OutlineWidth + MathF.Abs(ShadowOffset) + FontSize * 0.6f;

    internal override void Paint(UIPainter p, float w, float h)
    {
        if (value.Length == 0) return;
        var (size, lines) = Fit(w, h);
        // The painter's font is shared between elements, so face and size are set on each paint.
        var font = p.Font;
        font.Typeface = Typeface;
        font.Size = size;
        float lineH = size * LineHeight * LineSpacing;
        float block = lines.Count * lineH;
        // A block taller than the box makes the middle case negative, and the lines overflow
        // equally above and below.
        float top = VAlign switch { TextVAlign.Top => OutlineWidth / 2, TextVAlign.Bottom => h - block - OutlineWidth / 2, _ => (h - block) / 2 };
        // Centre on the capitals' height, so that numbers and capitals sit in the middle of their box.
        float cap = font.Metrics.CapHeight;
        var align = Align switch { TextAlign.Left => SKTextAlign.Left, TextAlign.Right => SKTextAlign.Right, _ => SKTextAlign.Center };
        float x = Align switch { TextAlign.Left => OutlineWidth, TextAlign.Right => w - OutlineWidth, _ => w / 2 };
        for (int i = 0; i < lines.Count; i++)
        {
            // DrawText takes the baseline, which lies half a capital's height below the middle of
            // the line.
            float y = top + i * lineH + lineH / 2 + cap / 2;
            var line = lines[i];
            if (ShadowOffset > 0 && ShadowColor.A > 0)
            {
                if (OutlineWidth > 0) p.Canvas.DrawText(line, x, y + ShadowOffset, align, font, p.StrokeOf(ShadowColor, OutlineWidth * 2));
                p.Canvas.DrawText(line, x, y + ShadowOffset, align, font, p.FillOf(ShadowColor));
            }
            // Half of a stroke falls inside the letter, so it is twice as wide as the visible
            // outline, and the fill must come after it to cover the inner half.
            if (OutlineWidth > 0) p.Canvas.DrawText(line, x, y, align, font, p.StrokeOf(OutlineColor, OutlineWidth * 2));
            p.Canvas.DrawText(line, x, y, align, font, p.FillOf(Color));
        }
    }
}
