/*
 * Holds one theme's sky, fog distances and light as immutable values and copies them into the
 * render settings in one call; the fog colour comes from the caller.
 */
using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Environment;

/// <summary>A theme's sky and the light that comes with it.</summary>
public sealed record SkyBox(Sky Sky, Color AmbientBelow, Color AmbientAbove, Vector3 SunDirection, Color SunColor, float SunIntensity,
    float FogStart = 55, float FogEnd = 210, float RimStrength = 0.25f)
{
    public void ApplyTo(RenderSettings render, Color fog)
    {
        render.Sky = Sky;
        render.FogColor = fog;
        render.FogStart = FogStart;
        render.FogEnd = FogEnd;
        render.AmbientBelow = AmbientBelow;
        render.AmbientAbove = AmbientAbove;
        // Any non-zero length will do: (0, -2, 0) becomes (0, -1, 0), while a zero vector would
        // give NaN.
        render.SunDirection = Vector3.Normalize(SunDirection);
        render.SunColor = SunColor;
        render.SunIntensity = SunIntensity;
        render.RimStrength = RimStrength;
    }
}
