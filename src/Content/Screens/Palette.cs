/*
 * Holds the shared base colours of the screens; Kit.Shiny shades a single one into a face's
 * gradient and lip, so changing an entry recolours all three.
 */
using Zerlith.Engine;

namespace Zerlith.Content.Screens;

/// <summary>The colours of the game's screens.</summary>
public static class Palette
{
    /// <summary>
    /// Glass and Panels.Dim repeat these six digits with an alpha pair added, so changing the ink
    /// here leaves both on the old tint.
    /// </summary>
    public static readonly Color Ink = Color.Hex("1d2350");
    public static readonly Color Blue = Color.Hex("2f8cff");
    public static readonly Color Teal = Color.Hex("19c2d8");
    public static readonly Color Gold = Color.Hex("ffc531");
    public static readonly Color Red = Color.Hex("ff4d4d");
    public static readonly Color Violet = Color.Hex("9b45e0");
    public static readonly Color Green = Color.Hex("35c04a");
    public static readonly Color White = Color.White;
    /// <summary>The dark glass behind counters.</summary>
    public static readonly Color Glass = Color.Hex("1d2350b8");
    /// <summary>An empty key slot.</summary>
    public static readonly Color Unlit = Color.Hex("8a93c0");
}
