/*
 * Describes one complete Theme as constant data, with Build combining colours, lighting, fog range
 * and shapes from Shapes; it reads no input and holds no state, so every call constructs the theme
 * anew.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Environment;
using static Zerlith.Engine.Color;

namespace Zerlith.Content.Themes;

/// <summary>Hot sand and layered red mesas under a warm sky, with cacti, palms and the ruins of old gates.</summary>
public static class DesertCanyon
{
    public static Theme Build()
    {
        // One value feeds both the sky's second colour and the fog, which keeps far mesas
        // dissolving into the sky instead of into a visibly different tint.
        var horizon = Hex("ffe2b8");
        var island = new IslandLook(Top: Hex("f7c873"), Rim: Hex("eeb25e"), Base: Hex("d98c4a"));
        // Unlike the horizon, Ground (f2b765) is only close to the sky's third colour (f0b46a), so
        // the two are tuned separately. Mesa and Cactus each serve two roles: the backdrop mesa
        // takes darker colours than the landmark, and the two cacti differ here only in name and
        // green.
        return new Theme(
            Name: "desert canyon",
            Sky: new SkyBox(new Sky(Hex("58a9ff"), horizon, Hex("f0b46a"), Clouds: 0.2f),
                AmbientBelow: new Color(0.62f, 0.50f, 0.44f), AmbientAbove: new Color(0.72f, 0.74f, 0.86f),
                SunDirection: new Vector3(-0.5f, -1f, 0.25f), SunColor: new Color(1f, 0.90f, 0.72f), SunIntensity: 0.95f,
                FogStart: 60, FogEnd: 220),
            Fog: horizon,
            Ground: Hex("f2b765"),
            Road: new MeshBuilder.DeckLook(Hex("fff0d6"), Hex("fde9ca"), Hex("e6c08c"), Hex("ff5b3d"), Hex("ffffff")),
            Island: island,
            Landmarks: [new("mesa", Shapes.Mesa(Hex("d9643a"), Hex("ef8a4a"), Hex("f6b26b"))), new("ruins", Shapes.Ruins(Hex("f0d2a0")))],
            Fillers: [new("cactus", Shapes.Cactus(Hex("3fb54f"))), new("palm", Shapes.Palm(Hex("b07a46"), Hex("45c24a")))],
            Smalls: [new("desert rock", Shapes.Rock(Hex("d98a5a"))), new("cactus small", Shapes.Cactus(Hex("5ccb5a")))],
            Floaters: [new("dune", Shapes.Dune(Hex("f7c97c")))],
            Backdrop: new("far mesa", Shapes.Mesa(Hex("c95a3a"), Hex("e07d48"), Hex("f0a460"))),
            GroundHeight: -1.2f);
    }
}
