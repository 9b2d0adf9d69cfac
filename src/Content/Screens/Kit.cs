using System.Text;
using Zerlith.Engine;
using Zerlith.Sdk.Services.Localisation;

namespace Zerlith.Content.Screens;

/// <summary>The screens' shared look: outlined heavy type, rounded glass panels, drawn icons, lipped buttons.</summary>
public static class Kit
{
    /// <summary>
    /// White heavy type with an ink outline and a soft drop, shrinking to fit its box. A text of words is looked
    /// up by its key, in the capitalisation <paramref name="cap"/>; see <see cref="Localised"/>.
    /// </summary>
    public static Text Label(RectTransform at, string text, float size, Color? color = null, float outline = 0,
        TextMutil.StateCapText cap = TextMutil.StateCapText.None)
    {
        var label = at.GameObject.Add<Text>(t =>
        {
            t.Value = text;
            t.FontSize = size;
            t.Color = color ?? Palette.White;
            t.OutlineColor = Palette.Ink;
            t.OutlineWidth = outline > 0 ? outline : MathF.Max(3, size * 0.09f);
            t.ShadowOffset = MathF.Max(3, size * 0.07f);
        });
        Localised(label, cap);
        return label;
    }

    /// <summary>
    /// Makes a label localised: it takes the replacement face with the others, and a text of words (one with
    /// no digit in it) takes its key, with the label's own text as the lookup's default. Numbers, counts and
    /// timers get no key, so that setting the language again never touches them.
    /// </summary>
    public static TextMutil Localised(Text label, TextMutil.StateCapText cap = TextMutil.StateCapText.None)
    {
        string text = label.Value;
        return label.GameObject.Add<TextMutil>(m =>
        {
            m.key = KeyOf(text);
            m.stateCap = cap;
            m.defaultText = text;
        });
    }

    /// <summary>The lookup key of a shipped text: "txt_" and its words in lower case; "" for a text that takes none.</summary>
    public static string KeyOf(string text)
    {
        if (!text.Any(char.IsLetter) || text.Any(char.IsDigit)) return "";
        var key = new StringBuilder("txt");
        bool gap = true;
        foreach (char c in text)
        {
            if (!char.IsLetter(c)) { gap = true; continue; }
            if (gap) key.Append('_');
            key.Append(char.ToLowerInvariant(c));
            gap = false;
        }
        return key.ToString();
    }

    /// <summary>A rounded panel of dark glass (it does not stop the finger).</summary>
    public static Image Glass(RectTransform at, float corner)
    {
        return at.GameObject.Add<Image>(i =>
        {
            i.Color = Palette.Glass;
            i.Corner = corner;
            i.RaycastTarget = false;
        });
    }

    public static Image Icon(RectTransform at, Icon icon, Color? color = null)
    {
        return at.GameObject.Add<Image>(i =>
        {
            i.Icon = icon;
            i.Color = color ?? Palette.White;
            i.RaycastTarget = false;
        });
    }

    /// <summary>A chunky button: a gradient face on a darker lip, a shine across its top and an ink outline.</summary>
    public static Button Button(RectTransform at, Color color, float corner = 48)
    {
        Shiny(at, color, corner, lip: 18, outline: 7, shadow: 10, light: 0.18f, dark: -0.06f, pressable: true);
        return at.GameObject.Add<Button>();
    }

    /// <summary>
    /// The kit's lipped face: a gradient from a lighter top (<paramref name="light"/>) to a darker foot
    /// (<paramref name="dark"/>) on a deep lip, with a shine and an ink outline. Buttons, ribbons and bands wear it.
    /// </summary>
    public static Image Shiny(RectTransform at, Color color, float corner, float lip, float outline, float shadow,
        float light = 0.15f, float dark = -0.08f, bool pressable = false)
    {
        return at.GameObject.Add<Image>(i =>
        {
            i.Color = color.Shade(light);
            i.GradientBottom = color.Shade(dark);
            i.LipColor = color.Shade(-0.42f);
            i.Lip = lip;
            i.Shine = true;
            i.Corner = corner;
            i.OutlineColor = Palette.Ink;
            i.OutlineWidth = outline;
            i.ShadowOffset = shadow;
            i.RaycastTarget = pressable;
        });
    }

    /// <summary>The box of a button's content: its face, above the lip; it sinks with the face when pressed.</summary>
    public static RectTransform Face(RectTransform button)
    {
        var face = UI.Node(button.GameObject, "Face").Stretch(bottom: 18);
        button.GameObject.GetComponent<Button>()!.Content = face;
        return face;
    }
}
