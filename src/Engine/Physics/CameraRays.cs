using System.Numerics;

namespace Zerlith.Engine;

/// <summary>Rays through the screen and points on it, in the game's 1080 × 1920 pixels with y up.</summary>
public static class CameraRays
{
    static float Aspect => Pointer.Width / Pointer.Height;

    /// <summary>The ray from the camera through a screen point.</summary>
    public static Ray ScreenPointToRay(this Camera camera, Vector2 screen)
    {
        float tan = MathF.Tan(camera.FieldOfView * Angles.Deg2Rad / 2);
        float nx = screen.X / Pointer.Width * 2 - 1;
        float ny = screen.Y / Pointer.Height * 2 - 1;
        var local = new Vector3(nx * tan * Aspect, ny * tan, 1);
        var t = camera.Transform;
        return new Ray(t.Position, Vector3.Transform(local, t.Rotation));
    }

    /// <summary>Where a world point shows on the screen; z is its depth in front of the camera (negative behind it).</summary>
    public static Vector3 WorldToScreenPoint(this Camera camera, Vector3 world)
    {
        var t = camera.Transform;
        var local = Vector3.Transform(world - t.Position, Quaternion.Inverse(t.Rotation));
        float tan = MathF.Tan(camera.FieldOfView * Angles.Deg2Rad / 2);
        float depth = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        float nx = local.X / (depth * tan * Aspect), ny = local.Y / (depth * tan);
        return new Vector3((nx + 1) / 2 * Pointer.Width, (ny + 1) / 2 * Pointer.Height, local.Z);
    }
}
