using System.Numerics;
using SkiaSharp;
using Zerlith.Content.Units;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle.Screens;
using Zerlith.Gameplay.Game.Data;

namespace Zerlith.Content.Cards;

/// <summary>
/// The unit cards' pictures: each unit's own model, every part as its figure hangs it, drawn at a three-quarter
/// view with a warm key light, a cool fill and an ink outline, on a clear ground, and for a locked card the same
/// figure as a dark silhouette. They are drawn once per process and registered in each world under the card
/// atlas's paths.
/// </summary>
public static class CardPictures
{
    public const int Size = 256;
    /// <summary>Drawn at twice the size and scaled down, which smooths the triangles' edges.</summary>
    const int Supersample = 2;
    const float Yaw = -32, Pitch = 14, Margin = 0.1f, Outline = 5;
    const int OutlineStamps = 12;

    static readonly Vector3 KeyLight = Vector3.Normalize(new Vector3(0.55f, 0.65f, 0.55f));
    static readonly Color Ink = Color.Hex("1d2350");
    static readonly ChessType[] Kinds = [ChessType.MELEE, ChessType.RANGER];

    static readonly Color Shadow = Color.Hex("2a3160");

    static readonly Lazy<IReadOnlyDictionary<string, SKImage>> pictures = new(DrawAll);
    static readonly Lazy<IReadOnlyDictionary<string, SKImage>> locked = new(() =>
        All.ToDictionary(p => p.Key + CardAtlas.LockedSuffix, p => Silhouette(p.Value), StringComparer.Ordinal));

    /// <summary>Every kind and level of unit, by the path the reserve bar loads it from.</summary>
    public static IReadOnlyDictionary<string, SKImage> All => pictures.Value;

    /// <summary>The silhouettes of the locked cards, by their atlas paths.</summary>
    public static IReadOnlyDictionary<string, SKImage> Locked => locked.Value;

    public static void Register(World world)
    {
        foreach (var (path, image) in All) world.Resources.Register(path, image);
        foreach (var (path, image) in Locked) world.Resources.Register(path, image);
    }

    /// <summary>The figure's shape in a dark blue: a locked card shows what is to come, but not how it looks.</summary>
    public static SKImage Silhouette(SKImage picture)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        using (var dark = SKColorFilter.CreateBlendMode(Shadow.ToSK(), SKBlendMode.SrcIn))
        using (var paint = new SKPaint { ColorFilter = dark })
            surface.Canvas.DrawImage(picture, new SKRect(0, 0, picture.Width, picture.Height), new SKSamplingOptions(SKFilterMode.Linear), paint);
        return surface.Snapshot();
    }

    static IReadOnlyDictionary<string, SKImage> DrawAll()
    {
        // The figures are read in the running world; the drawing itself needs none, so the cards are drawn side by side.
        var cards = Kinds.SelectMany(type => Enumerable.Range(1, UnitCatalogue.TopLevel).Select(level => (Path: CardAtlas.CardPath(type, level), Parts: Parts(type, level)))).ToArray();
        var drawn = new SKImage[cards.Length];
        Parallel.For(0, cards.Length, i => drawn[i] = Draw(cards[i].Parts));
        var all = new Dictionary<string, SKImage>(StringComparer.Ordinal);
        for (int i = 0; i < cards.Length; i++) all[cards[i].Path] = drawn[i];
        return all;
    }

    /// <summary>The figure's meshes with where each hangs, read off a figure built and taken down at once.</summary>
    static List<(Mesh Mesh, Matrix4x4 Place)> Parts(ChessType type, int level)
    {
        var root = new GameObject("CardFigure", null, active: false);
        try
        {
            var model = new GameObject("Model", root);
            UnitCatalogue.Figure(model, UnitCatalogue.Meshes(type, level).Team);
            return model.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
                .Where(r => r.Mesh != null)
                .Select(r => (r.Mesh!, r.Transform.LocalToWorld))
                .ToList();
        }
        finally
        {
            root.DestroyImmediate();
        }
    }

    readonly record struct Corner(Vector3 At, Vector3 Normal, Color Colour);

    /// <summary>Projects, shades and sorts every triangle, then draws them far to near, outlined, on a clear picture.</summary>
    public static SKImage Draw(IEnumerable<(Mesh Mesh, Matrix4x4 Place)> parts)
    {
        var view = Matrix4x4.CreateRotationY(Yaw * MathF.PI / 180) * Matrix4x4.CreateRotationX(Pitch * MathF.PI / 180);
        var triangles = new List<(float Depth, Corner A, Corner B, Corner C)>();
        foreach (var (mesh, place) in parts)
        {
            var toView = place * view;
            Corner At(uint i)
            {
                var v = mesh.Vertices[i];
                var p = Vector3.Transform(v.Position, toView);
                var n = Vector3.Normalize(Vector3.TransformNormal(v.Normal, toView));
                // The viewer stands in front of the figure, looking back along z: its right is the figure's left.
                return new Corner(new Vector3(-p.X, p.Y, p.Z), new Vector3(-n.X, n.Y, n.Z), Unpack(v.Color));
            }
            var idx = mesh.Indices;
            for (int t = 0; t + 2 < idx.Length; t += 3)
            {
                Corner a = At(idx[t]), b = At(idx[t + 1]), c = At(idx[t + 2]);
                if (a.Normal.Z + b.Normal.Z + c.Normal.Z < -0.6f) continue;
                triangles.Add(((a.At.Z + b.At.Z + c.At.Z) / 3, a, b, c));
            }
        }
        if (triangles.Count == 0) return Blank();

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (_, a, b, c) in triangles)
            foreach (var p in new[] { a.At, b.At, c.At })
            {
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        int big = Size * Supersample;
        float span = MathF.Max(max.X - min.X, max.Y - min.Y);
        float scale = big * (1 - 2 * Margin) / MathF.Max(span, 1e-4f);
        var middle = (min + max) / 2;
        SKPoint ToPicture(Vector3 p) => new(big / 2f + (p.X - middle.X) * scale, big / 2f - (p.Y - middle.Y) * scale);

        // Far first, so that nearer triangles cover them.
        triangles.Sort((x, y) => x.Depth.CompareTo(y.Depth));
        var points = new SKPoint[triangles.Count * 3];
        var colours = new SKColor[points.Length];
        int k = 0;
        foreach (var (_, a, b, c) in triangles)
            foreach (var corner in new[] { a, b, c })
            {
                points[k] = ToPicture(corner.At);
                colours[k++] = Shade(corner).ToSK();
            }

        var info = new SKImageInfo(big, big, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var figure = SKSurface.Create(info);
        figure.Canvas.Clear(SKColors.Transparent);
        // The vertex colours are modulated by the paint's, which must be white to leave them as they are.
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
            figure.Canvas.DrawVertices(SKVertexMode.Triangles, points, null, colours, paint);
        using var drawn = figure.Snapshot();

        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        var full = new SKRect(0, 0, big, big);
        using var outlined = SKSurface.Create(info);
        outlined.Canvas.Clear(SKColors.Transparent);
        // The outline is the silhouette in ink, stamped round the figure: far cheaper than a dilation filter.
        using (var ink = SKColorFilter.CreateBlendMode(Ink.ToSK(), SKBlendMode.SrcIn))
        using (var paint = new SKPaint { ColorFilter = ink })
            for (int i = 0; i < OutlineStamps; i++)
            {
                float a = i * 2 * MathF.PI / OutlineStamps, r = Outline * Supersample;
                outlined.Canvas.DrawImage(drawn, new SKRect(r * MathF.Cos(a), r * MathF.Sin(a), big + r * MathF.Cos(a), big + r * MathF.Sin(a)), sampling, paint);
            }
        outlined.Canvas.DrawImage(drawn, full, sampling, null);
        using var whole = outlined.Snapshot();

        using var picture = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        picture.Canvas.Clear(SKColors.Transparent);
        picture.Canvas.DrawImage(whole, new SKRect(0, 0, Size, Size), sampling, null);
        return picture.Snapshot();
    }

    // A warm key light from the upper front right, a cool sky from above, and a soft rim at the edges.
    static Color Shade(Corner c)
    {
        float key = MathF.Max(0, Vector3.Dot(c.Normal, KeyLight));
        float sky = 0.5f + 0.5f * c.Normal.Y;
        float rim = MathF.Pow(1 - MathF.Max(0, c.Normal.Z), 3) * 0.35f;
        var lit = new Vector3(0.42f + 0.16f * sky) + new Vector3(0.62f, 0.58f, 0.5f) * key;
        var rgb = c.Colour.ToVector3() * lit + new Vector3(0.7f, 0.8f, 1f) * rim;
        return new Color(Math.Clamp(rgb.X, 0, 1), Math.Clamp(rgb.Y, 0, 1), Math.Clamp(rgb.Z, 0, 1), 1);
    }

    static Color Unpack(uint packed) => new(
        (packed & 0xff) / 255f, (packed >> 8 & 0xff) / 255f, (packed >> 16 & 0xff) / 255f, (packed >> 24 & 0xff) / 255f);

    static SKImage Blank()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        return surface.Snapshot();
    }
}
