/*
 * Assembles one Theme record, which Scenery creates once with its other themes and addresses by
 * array index. Tiles then draws at random from the prop arrays and merges the chosen meshes into
 * tile meshes, while the environment takes the sky, fog and ground height. Nothing is kept here,
 * so each call to Build makes its meshes afresh.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Environment;
using static Zerlith.Engine.Color;

namespace Zerlith.Content.Themes;

/// <summary>A forest at night on dark water: glowing mushrooms, crystals, lanterns and flowers among dark trees.</summary>
public static class NightForest
{
    /// <summary>
    /// Glows applies to a whole prop: Tiles merges its entire mesh, lantern pole included, into the
    /// glow mesh, which is drawn with emission and casts no shadow. Prop names must differ within
    /// the theme, because Theme.Props drops repeats by name.
    /// </summary>
    public static Theme Build()
    {
        // One colour serves both the sky's horizon and the fog, so distant ground fades into the
        // sky without a visible seam; change them together.
        var horizon = Hex("3a3f8f");
        var island = new IslandLook(Top: Hex("2f6f6a"), Rim: Hex("5a5aa8"), Base: Hex("2b2a5e"));
        return new Theme(
            Name: "night forest",
            Sky: new SkyBox(new Sky(Hex("141a4a"), horizon, Hex("1d2a6a"), Clouds: 0.15f, CloudColor: Hex("5a5fae"), Stars: true),
                AmbientBelow: new Color(0.38f, 0.34f, 0.58f), AmbientAbove: new Color(0.55f, 0.58f, 0.88f),
                SunDirection: new Vector3(0.3f, -1f, 0.45f), SunColor: new Color(0.72f, 0.78f, 1f), SunIntensity: 0.55f,
                FogStart: 45, FogEnd: 190, RimStrength: 0.45f),
            Fog: horizon,
            Ground: Hex("1f2f6e"),
            Road: new MeshBuilder.DeckLook(Hex("f6f0ff"), Hex("ece4fc"), Hex("8c82c4"), Hex("ff4d7a"), Hex("ffffff")),
            Island: island,
            Landmarks: [new("crystal", Shapes.Crystal(Hex("b77bff"), Hex("5ff2ff")), Glows: true), new("lantern", Shapes.Lantern(Hex("ffd66b"), Hex("3b3560")), Glows: true)],
            Fillers: [new("dark tree", Shapes.DarkTree(Hex("1f5a5a"), Hex("3b2f4a"))), new("glow mushroom", Shapes.Mushroom(Hex("35e0ff"), Hex("e8e0ff")), Glows: true)],
            Smalls: [new("glow flowers", Shapes.Flowers(Hex("ff6fd8"), Hex("7dffcf"), Hex("4a8a6a")), Glows: true), new("pink mushroom", Shapes.Mushroom(Hex("ff5fc8"), Hex("f0e6ff")), Glows: true)],
            Floaters: [new("night rock", Shapes.Rock(Hex("4a4a86")))],
            Backdrop: new("tall dark tree", Shapes.DarkTree(Hex("183f4a"), Hex("2f2640"))),
            GroundHeight: -1.6f);
    }
}
