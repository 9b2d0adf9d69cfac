using System.Globalization;
using System.Numerics;

namespace Zerlith.Engine;

/// <summary>A linear-free, display-space RGBA colour with components in 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>From "rrggbb" or "rrggbbaa", with or without a leading '#'.</summary>
    public static Color Hex(string hex)
    {
        hex = hex.TrimStart('#');
        uint v = uint.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        return new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public Color WithAlpha(float a) => this with { A = a };
    public Color Scale(float k) => new(R * k, G * k, B * k, A);
    /// <summary>Mixes toward white (positive) or black (negative).</summary>
    public Color Shade(float amount) => amount >= 0 ? Lerp(this, White.WithAlpha(A), amount) : Lerp(this, Black.WithAlpha(A), -amount);

    public Vector4 ToVector4() => new(R, G, B, A);
    public Vector3 ToVector3() => new(R, G, B);

    /// <summary>Packed as bytes R, G, B, A in memory order.</summary>
    public uint Packed =>
        (uint)Math.Clamp((int)(R * 255 + 0.5f), 0, 255) |
        (uint)Math.Clamp((int)(G * 255 + 0.5f), 0, 255) << 8 |
        (uint)Math.Clamp((int)(B * 255 + 0.5f), 0, 255) << 16 |
        (uint)Math.Clamp((int)(A * 255 + 0.5f), 0, 255) << 24;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
