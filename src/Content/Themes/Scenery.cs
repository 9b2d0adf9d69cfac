using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Environment;

namespace Zerlith.Content.Themes;

/// <summary>
/// The four themes and everything built from them once per run: the scenery tiles, the grounds, and the
/// environment that shows them.
/// </summary>
public sealed class Scenery
{
    public const int FullLayouts = 3;
    public const float GroundSize = 900;
    public const int GroundCells = 18;
    public const float GlowEmission = 0.9f;

    public Theme[] Themes { get; } = [CastleIsles.Build(), DesertCanyon.Build(), SnowPeaks.Build(), NightForest.Build()];

    /// <summary>The tile templates in the pool's order: the half tile, the empty tile, then the full ones.</summary>
    public List<Template> TileTemplates { get; } = new();

    /// <summary>Each theme's ground, the sea or sand reaching the horizon under the fog.</summary>
    public Mesh[] Grounds { get; }

    public Scenery()
    {
        Grounds = Themes.Select(t => new MeshBuilder().Grid(Vector3.Zero, GroundSize, GroundCells, t.Ground).Build($"{t.Name} ground")).ToArray();
        TileTemplates.Add(TileTemplate(EnvironmentPooling.HalfPrefix, TileKind.Half, 0));
        TileTemplates.Add(TileTemplate(EnvironmentPooling.EmptyPrefix, TileKind.Empty, 0));
        for (int i = 0; i < FullLayouts; i++)
            TileTemplates.Add(TileTemplate($"Environment_Isle{i + 1}", TileKind.Full, i));
    }

    Template TileTemplate(string name, TileKind kind, int layout)
    {
        var looks = Themes.Select(t => Tiles.Build(t, kind, layout)).ToArray();
        return new Template(name, root =>
        {
            var dressing = Themed(new GameObject("Dressing", root), t => looks[t].Solid, t => looks[t].Glow);
            root.Add<RoadClearance>(c => { c.dressing = dressing; c.near = Tiles.InnerEdge(kind); });
        });
    }

    /// <summary>Gives an object one child per theme, shown by the theme counter; each draws shared meshes.</summary>
    public GameObject Themed(GameObject root, Func<int, Mesh> solid, Func<int, Mesh>? glow = null)
    {
        var variants = new GameObject[Themes.Length];
        for (int t = 0; t < Themes.Length; t++)
        {
            var v = variants[t] = new GameObject("Theme" + t, root);
            v.Add<MeshRenderer>(r => r.Mesh = solid(t));
            var g = glow?.Invoke(t);
            if (g is { Triangles: > 0 })
                new GameObject("Glow", v).Add<MeshRenderer>(r => { r.Mesh = g; r.Emission = GlowEmission; r.CastShadows = false; });
        }
        root.Add<ThemeController>(c => c.themes = variants);
        return root;
    }

    /// <summary>The environment: its tile pool, the themes' fog and skies, and a ground for each theme.</summary>
    public EnvironmentController BuildEnvironment(GameObject parent)
    {
        var env = new GameObject("EnvironmentController", parent);
        var pooling = new GameObject("EnvironmentPooling", env).Add<EnvironmentPooling>(p => p.environmentPrefabs = TileTemplates);
        var planes = Themes.Select((t, i) =>
        {
            var ground = new GameObject("Ground" + i, env);
            ground.Transform.Position = new Vector3(0, t.GroundHeight, 0);
            ground.Add<MeshRenderer>(r =>
            {
                r.Mesh = Grounds[i];
                r.CastShadows = false;
            });
            return ground;
        }).ToArray();
        return env.Add<EnvironmentController>(e =>
        {
            e.environmentPooling = pooling;
            e.fogColors = Themes.Select(t => t.Fog).ToArray();
            e.skyBoxs = Themes.Select(t => t.Sky).ToArray();
            e.planes = planes;
        });
    }
}
