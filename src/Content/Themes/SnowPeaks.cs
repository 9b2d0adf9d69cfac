/*
 * Assembles one Theme record from colours, light settings and freshly built meshes. Scenery calls
 * Build once and uses the result by its array index, both for the tile variants and for the
 * environment's sky, fog and ground.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Environment;
using static Zerlith.Engine.Color;

namespace Zerlith.Content.Themes;

/// <summary>White peaks over an icy sea: snowy pines, blue ice rocks, snowmen and igloos.</summary>
public static class SnowPeaks
{
    /// <summary>
    /// No prop here glows, so the tiles' glow meshes stay empty and Scenery adds no glow child for
    /// this theme. Peak and IceRock are each built twice in different colours; their props need
    /// distinct names, since Theme.Props keeps one per name.
    /// </summary>
    public static Theme Build()
    {
        // Shared by sky and fog so that the far sea dissolves into the horizon.
        var horizon = Hex("e4f2ff");
        var island = new IslandLook(Top: Hex("fbfdff"), Rim: Hex("cfe6ff"), Base: Hex("8fb3d9"));
        return new Theme(
            Name: "snow peaks",
            Sky: new SkyBox(new Sky(Hex("7cc0ff"), horizon, Hex("b5dcf5"), Clouds: 0.45f),
                AmbientBelow: new Color(0.58f, 0.62f, 0.76f), AmbientAbove: new Color(0.74f, 0.80f, 0.95f),
                SunDirection: new Vector3(-0.35f, -0.9f, 0.4f), SunColor: new Color(1f, 0.97f, 0.92f), SunIntensity: 0.75f,
                FogStart: 50, FogEnd: 200),
            Fog: horizon,
            Ground: Hex("8fd3f0"),
            Road: new MeshBuilder.DeckLook(Hex("f7fbff"), Hex("eef4fc"), Hex("c8d8ee"), Hex("ff4d5e"), Hex("ffffff")),
            Island: island,
            Landmarks: [new("peak", Shapes.Peak(Hex("8a9cc4"), Hex("ffffff"))), new("igloo", Shapes.Igloo(Hex("f4f9ff")))],
            Fillers: [new("pine", Shapes.Pine(Hex("2f9a6a"), Hex("ffffff"), Hex("7a5138")))],
            Smalls: [new("snowman", Shapes.Snowman(Hex("ffffff"), Hex("ff8a2a"))), new("ice rock", Shapes.IceRock(Hex("9fd8ff")))],
            Floaters: [new("floe", Shapes.IceRock(Hex("c9ecff")))],
            Backdrop: new("far peak", Shapes.Peak(Hex("9aa9cf"), Hex("ffffff"))));
    }
}
