using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Content.Themes;

/// <summary>The kinds of scenery tile: a half tile, an empty spacer, and full tiles in several layouts.</summary>
public enum TileKind { Half, Empty, Full }

/// <summary>
/// Dresses a scenery tile for a theme. A tile dresses the side of the road to its +x: everything stands from
/// 18 to 60 units out and within 16 of its middle, so that a road turning across a tile's end never meets a prop.
/// </summary>
public static class Tiles
{
    public const float Near = 18;
    public const float HalfSpan = 16;
    const float PropBase = 0.55f;
    const float HalfIsleAt = 30, HalfIsleRadius = 7.5f, EmptyPropAt = 34;

    public static (Mesh Solid, Mesh Glow) Build(Theme theme, TileKind kind, int layout)
    {
        var solid = new MeshBuilder();
        var glow = new MeshBuilder();
        var rng = new GameRandom(7919 * (int)kind + 104729 * layout + 17);
        void Put(Prop prop, Vector3 at, float scale = 1)
        {
            using ((prop.Glows ? glow : solid).Push(at, new Vector3(0, rng.Range(0f, 360f), 0), new Vector3(scale)))
                (prop.Glows ? glow : solid).Include(prop.Mesh);
        }
        void Isle(Vector3 centre, float radius, int fillers, int smalls, bool landmark)
        {
            using (solid.Push(centre)) solid.Include(Shapes.Island(radius, theme.Island));
            var top = centre + new Vector3(0, PropBase, 0);
            if (landmark) Put(rng.Pick(theme.Landmarks), top + Around(radius * 0.15f));
            float turn = rng.Range(0f, MathF.Tau);
            for (int i = 0; i < fillers; i++)
                Put(rng.Pick(theme.Fillers), top + Ring(radius * rng.Range(0.45f, 0.7f), turn + MathF.Tau * i / fillers), rng.Range(0.85f, 1.2f));
            for (int i = 0; i < smalls; i++)
                Put(rng.Pick(theme.Smalls), top + Ring(radius * rng.Range(0.72f, 0.82f), turn + MathF.Tau * (i + 0.5f) / smalls), rng.Range(0.8f, 1.1f));
        }
        Vector3 Around(float r) => new(rng.Range(-r, r), 0, rng.Range(-r, r));

        switch (kind)
        {
            case TileKind.Half:
                Isle(new Vector3(HalfIsleAt + rng.Range(0f, 3f), 0, 0), HalfIsleRadius, fillers: 2, smalls: 1, landmark: false);
                break;
            case TileKind.Empty:
                Put(rng.Pick(theme.Floaters.Concat(theme.Smalls).ToArray()), new Vector3(EmptyPropAt, 0, rng.Range(-6f, 6f)));
                break;
            default:
                float radius = rng.Range(11f, 13f);
                Isle(new Vector3(Near + radius + rng.Range(0.5f, 3f), 0, rng.Range(-2.5f, 2.5f)), radius, fillers: 4, smalls: 3, landmark: true);
                Isle(new Vector3(54, 0, rng.Chance(0.5f) ? 9 : -9), 4.5f, fillers: 1, smalls: 0, landmark: false);
                var floater = rng.Pick(theme.Floaters);
                Put(floater, new Vector3(rng.Range(40f, 56f), floater.Name == "cloud" ? rng.Range(14f, 20f) : 0, rng.Range(-14f, 14f)));
                if (layout % 2 == 1) Put(theme.Backdrop, new Vector3(64, 0, rng.Range(-6f, 6f)));
                break;
        }
        return (solid.Build($"{theme.Name} {kind} {layout}"), glow.Build($"{theme.Name} {kind} {layout} glow"));
    }

    /// <summary>How far out along the tile's +x its nearest prop begins.</summary>
    public static float InnerEdge(TileKind kind) => kind switch
    {
        TileKind.Half => HalfIsleAt - HalfIsleRadius,
        TileKind.Empty => EmptyPropAt - 4,
        _ => Near,
    };

    static Vector3 Ring(float r, float angle) => new(MathF.Cos(angle) * r, 0, MathF.Sin(angle) * r);
}
