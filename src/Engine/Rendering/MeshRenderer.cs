using System.Numerics;

namespace Zerlith.Engine;

/// <summary>Draws a mesh at its object's transform, tinted, lit and shadowed.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    /// <summary>Multiplies the vertex colours; tweens fade and flash it.</summary>
    public Color Tint { get; set; } = Color.White;
    /// <summary>Light added on top of the lit colour (0 = none), for glows and hit flashes.</summary>
    public float Emission { get; set; }
    public bool CastShadows { get; set; } = true;
    /// <summary>Lit flat (no sun shading), for the sea, sky cards and effects.</summary>
    public bool Unlit { get; set; }

    /// <summary>The world bounding sphere, for culling.</summary>
    public (Vector3 Center, float Radius) WorldBounds()
    {
        if (Mesh == null) return (Transform.Position, 0);
        var m = Transform.LocalToWorld;
        var c = Vector3.Transform(Mesh.BoundsCenter, m);
        var s = Transform.LossyScale;
        float k = MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        return (c, Mesh.BoundsRadius * k);
    }
}

/// <summary>The camera the world is seen through; the scene has one.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 65f;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 400f;
    /// <summary>Half the height of the view, in world units, that an orthographic camera would show; the UI's popup camera copies it.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public static Camera? Main => World.Current.Find<Camera>();
}

/// <summary>The sky painted behind everything: a vertical gradient with a sun glow and clouds.</summary>
public sealed record Sky(Color Top, Color Horizon, Color Bottom, float Clouds = 0.5f, Color? CloudColor = null, bool Stars = false);

/// <summary>Lighting, fog and sky of the scene, as the quality settings and the themes set them.</summary>
public sealed class RenderSettings
{
    public Sky Sky { get; set; } = new(Color.Hex("5fb8ff"), Color.Hex("cdf1ff"), Color.Hex("2cc5e8"));
    public Color FogColor { get; set; } = Color.Hex("cdf1ff");
    public float FogStart { get; set; } = 55f;
    public float FogEnd { get; set; } = 210f;
    public bool Fog { get; set; } = true;
    public Color AmbientBelow { get; set; } = new(0.50f, 0.47f, 0.62f);
    public Color AmbientAbove { get; set; } = new(0.66f, 0.72f, 0.90f);
    /// <summary>Direction the sunlight travels in (from the sun toward the ground).</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.42f, -1f, 0.34f));
    public Color SunColor { get; set; } = new(1f, 0.95f, 0.85f);
    public float SunIntensity { get; set; } = 0.85f;
    public Color RimColor { get; set; } = new(1f, 1f, 1f);
    public float RimStrength { get; set; } = 0.25f;
    public bool Shadows { get; set; } = true;
    /// <summary>How far from the camera shadows reach; a shorter reach gives sharper shadows.</summary>
    public float ShadowDistance { get; set; } = 55f;
}
