using System.Numerics;
using System.Runtime.InteropServices;
using Zerlith.Engine;

namespace Zerlith.Desktop.Rendering;

/// <summary>A rectangle of whole pixels of the game screen, y up from its bottom left, as GL's scissor takes it.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;
    public int Right => X + Width;
    public int Top => Y + Height;

    public PixelRect Union(PixelRect other)
    {
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        int x = Math.Min(X, other.X), y = Math.Min(Y, other.Y);
        return new PixelRect(x, y, Math.Max(Right, other.Right) - x, Math.Max(Top, other.Top) - y);
    }

    public bool Overlaps(PixelRect other) => !IsEmpty && !other.IsEmpty && X < other.Right && other.X < Right && Y < other.Top && other.Y < Top;

    public PixelRect Grow(int by, int width, int height) => IsEmpty ? this : Clip(X - by, Y - by, Right + by, Top + by, width, height);

    public static PixelRect Clip(float left, float bottom, float right, float top, int width, int height)
    {
        int x0 = Math.Clamp((int)MathF.Floor(left), 0, width), y0 = Math.Clamp((int)MathF.Floor(bottom), 0, height);
        int x1 = Math.Clamp((int)MathF.Ceiling(right), 0, width), y1 = Math.Clamp((int)MathF.Ceiling(top), 0, height);
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }
}

/// <summary>
/// What changed in the 3D picture since the one before: nothing, a part of the screen, or everything. Each drawn
/// copy is compared with the copy in the same place of the last picture; a copy that moved, turned or changed colour
/// marks the box it covers on the screen, then and now, with the ground its shadow may fall on.
/// </summary>
sealed class SceneChanges
{
    /// <summary>How far below its lowest point a moving thing's shadow is looked for.</summary>
    const float ShadowDrop = 4;
    /// <summary>Clouds and stars drift slowly: while the view stands still the sky moves on this often.</summary>
    public const double SkyTick = 0.5;

    InstanceData[] last = new InstanceData[256];
    int[] lastMesh = new int[256];
    int lastCount = -1, lastSetting;
    double lastSky = double.NaN;

    /// <summary>The sky's time of the last whole picture: a part drawn again must show the sky as it stood then.</summary>
    public float SkyTime { get; private set; }

    /// <summary>Forgets the last picture, so that the next one counts as all new.</summary>
    public void Forget() => lastCount = -1;

    /// <summary>The part of the screen to draw again, or the whole of it.</summary>
    public PixelRect Compare(SceneCollector collector, int setting, double skyTime, in Matrix4x4 viewProjection, Vector3 sunDirection, int width, int height)
    {
        int count = collector.Opaque.Count + collector.Transparent.Count;
        var whole = new PixelRect(0, 0, width, height);
        double sky = Math.Floor(skyTime / SkyTick);
        bool all = lastCount != count || setting != lastSetting || sky != lastSky;
        if (last.Length < count)
        {
            Array.Resize(ref last, Math.Max(count, last.Length * 2));
            Array.Resize(ref lastMesh, last.Length);
        }

        var changed = default(PixelRect);
        int at = 0;
        Walk(collector.Opaque, ref at, ref changed, all, viewProjection, sunDirection, width, height);
        Walk(collector.Transparent, ref at, ref changed, all, viewProjection, sunDirection, width, height);
        lastCount = count;
        lastSetting = setting;
        if (all)
        {
            lastSky = sky;
            SkyTime = (float)(skyTime % 10000);
            return whole;
        }
        return changed;
    }

    void Walk(InstanceBatches set, ref int at, ref PixelRect changed, bool all, in Matrix4x4 viewProjection, Vector3 sun, int width, int height)
    {
        var batches = set.Batches;
        for (int b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            var items = batch.Items;
            for (int i = 0; i < items.Length; i++, at++)
            {
                ref readonly var now = ref items[i];
                if (!all && (lastMesh[at] != batch.Mesh.Id || !Same(last[at], now)))
                {
                    changed = changed.Union(Covered(batch.Mesh, last[at].World, viewProjection, sun, width, height));
                    changed = changed.Union(Covered(batch.Mesh, now.World, viewProjection, sun, width, height));
                }
                last[at] = now;
                lastMesh[at] = batch.Mesh.Id;
            }
        }
    }

    static bool Same(in InstanceData a, in InstanceData b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<InstanceData>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<InstanceData>(in b)));

    /// <summary>The screen box of a copy's bounds and of their fall toward the sun, down to the ground below them.</summary>
    public static PixelRect Covered(Mesh mesh, in Matrix4x4 world, in Matrix4x4 viewProjection, Vector3 sun, int width, int height)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        var min = mesh.BoundsMin;
        var max = mesh.BoundsMax;
        float lowest = float.MaxValue;
        for (int i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            corners[i] = Vector3.Transform(local, world);
            lowest = MathF.Min(lowest, corners[i].Y);
        }
        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        bool falls = sun.Y < -0.05f;
        for (int i = 0; i < 16; i++)
        {
            var p = corners[i & 7];
            if (i >= 8)
            {
                if (!falls) break;
                p += sun * ((p.Y - lowest + ShadowDrop) / -sun.Y);
            }
            var clip = Vector4.Transform(new Vector4(p, 1), viewProjection);
            // A corner behind the eye projects nowhere sensible: the copy may cover any part of the screen.
            if (clip.W <= 0.001f) return new PixelRect(0, 0, width, height);
            float x = (clip.X / clip.W * 0.5f + 0.5f) * width, y = (clip.Y / clip.W * 0.5f + 0.5f) * height;
            left = MathF.Min(left, x); right = MathF.Max(right, x);
            bottom = MathF.Min(bottom, y); top = MathF.Max(top, y);
        }
        // Two pixels more on each side for the edges of triangles that only touch the box.
        return PixelRect.Clip(left - 2, bottom - 2, right + 2, top + 2, width, height);
    }
}
