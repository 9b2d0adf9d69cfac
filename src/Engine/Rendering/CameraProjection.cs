using System.Numerics;

namespace Zerlith.Engine;

/// <summary>
/// The camera's matrices. Game space has x right, y up, z forward; the view matrix mirrors z once so that the
/// projection is OpenGL's, looking down -z. Matrices use the row-vector convention of System.Numerics.
/// </summary>
public static class CameraProjection
{
    public const float ScreenAspect = Pointer.Width / Pointer.Height;
    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Matrix4x4 View(this Camera camera)
    {
        var t = camera.Transform;
        var unscaled = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
        Matrix4x4.Invert(unscaled, out var inverse);
        return inverse * Mirror;
    }

    /// <summary>OpenGL perspective: depth from -1 at Near to +1 at Far.</summary>
    public static Matrix4x4 Projection(this Camera camera, float aspect = ScreenAspect) =>
        Perspective(camera.FieldOfView * MathF.PI / 180, aspect, camera.Near, camera.Far);

    public static Matrix4x4 Perspective(float verticalFov, float aspect, float near, float far)
    {
        float f = 1 / MathF.Tan(verticalFov / 2);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    public static Matrix4x4 ViewProjection(this Camera camera, float aspect = ScreenAspect) => camera.View() * camera.Projection(aspect);

    /// <summary>A world point on the 1080 x 1920 screen (y up); null behind the camera.</summary>
    public static Vector2? WorldToScreen(this Camera camera, Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), camera.ViewProjection());
        if (clip.W <= 1e-5f) return null;
        return new Vector2((clip.X / clip.W * 0.5f + 0.5f) * Pointer.Width, (clip.Y / clip.W * 0.5f + 0.5f) * Pointer.Height);
    }

    /// <summary>The ray from the camera through a screen point (1080 x 1920, y up).</summary>
    public static (Vector3 Origin, Vector3 Direction) ScreenRay(this Camera camera, Vector2 screen)
    {
        Matrix4x4.Invert(camera.ViewProjection(), out var inverse);
        float x = screen.X / Pointer.Width * 2 - 1, y = screen.Y / Pointer.Height * 2 - 1;
        var near = Vector4.Transform(new Vector4(x, y, -1, 1), inverse);
        var far = Vector4.Transform(new Vector4(x, y, 1, 1), inverse);
        var a = new Vector3(near.X, near.Y, near.Z) / near.W;
        var b = new Vector3(far.X, far.Y, far.Z) / far.W;
        return (a, Vector3.Normalize(b - a));
    }
}
