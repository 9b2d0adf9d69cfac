using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;

namespace Zerlith.Content.Units;

/// <summary>The colours one figure is painted in: its cloth, its metal, its trim, its skin and its face.</summary>
public sealed record UnitPalette(
    Color Cloth, Color ClothDark, Color Metal, Color MetalDark, Color Trim, Color Wood, Color Glow, Color Skin, Color Hair, Color Ink)
{
    static Color H(string hex) => Color.Hex(hex);

    static readonly Color SkinTone = H("ffd9b8"), InkBlue = H("1d2350");

    /// <summary>Knights wear blue with silver and gold.</summary>
    public static readonly UnitPalette Knight = new(H("2f8cff"), H("1f5cc8"), H("eef3fb"), H("9aa9c4"), H("ffc531"), H("8a5a34"), H("bfe9ff"), SkinTone, H("7a4a2a"), InkBlue);

    /// <summary>Archers and casters wear teal.</summary>
    public static readonly UnitPalette Ranger = new(H("19c2d8"), H("0d8aa6"), H("eef3fb"), H("9aa9c4"), H("ffc531"), H("9a6234"), H("b8fff6"), SkinTone, H("5a3a2a"), InkBlue);

    /// <summary>A runner still waiting on the road: pale, unpainted, plainly nobody's yet.</summary>
    public static readonly UnitPalette Neutral = new(H("f1f3f7"), H("c9d0dc"), H("dde2ea"), H("aab3c2"), H("cfd5df"), H("b9b2aa"), H("ffffff"), H("f3e3d6"), H("c4bdb6"), H("4a4f66"));

    /// <summary>The enemy's imps wear red and violet.</summary>
    public static readonly UnitPalette Imp = new(H("ff4d4d"), H("b8283a"), H("5a4a6a"), H("3a2d4a"), H("9b45e0"), H("5a3a2a"), H("ffb0a0"), H("e86a8a"), H("6a2a5a"), InkBlue);

    public static UnitPalette Team(ChessType type) => type == ChessType.RANGER ? Ranger : Knight;
}
