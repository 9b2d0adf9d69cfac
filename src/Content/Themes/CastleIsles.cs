/*
 * Assembles one Theme value entirely from constant colours, light settings and shapes made by
 * Shapes; Build takes no input and no state is kept here, so every call constructs the whole theme
 * again.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Environment;
using static Zerlith.Engine.Color;

namespace Zerlith.Content.Themes;

/// <summary>A sunny toy kingdom: green isles with sandy rims in a bright sea, towers with flags, round trees.</summary>
public static class CastleIsles
{
    public static Theme Build()
    {
        // Shared by the sky's second colour and the fog below, so that distant things fade into
        // the same tint the sky has; a separate value for either would break that match.
        var horizon = Hex("cdf1ff");
        var island = new IslandLook(Top: Hex("6fd14a"), Rim: Hex("ffe3a1"), Base: Hex("d9b47a"));
        // Ground repeats the sky's third colour, 2cc5e8, as its own literal, so a change to one
        // needs the same change to the other. Fog distances and ground height are not passed and
        // keep their defaults.
        return new Theme(
            Name: "castle isles",
            Sky: new SkyBox(new Sky(Hex("4fb0ff"), horizon, Hex("2cc5e8"), Clouds: 0.55f),
                AmbientBelow: new Color(0.50f, 0.47f, 0.62f), AmbientAbove: new Color(0.66f, 0.72f, 0.90f),
                SunDirection: new Vector3(-0.42f, -1f, 0.34f), SunColor: new Color(1f, 0.95f, 0.85f), SunIntensity: 0.85f),
            Fog: horizon,
            Ground: Hex("2cc5e8"),
            Road: new MeshBuilder.DeckLook(Hex("fff4e0"), Hex("fdefd9"), Hex("e9d6b8"), Hex("ff4d4d"), Hex("ffffff")),
            Island: island,
            Landmarks: [new("tower", Shapes.Tower(Hex("f1e9dc"), Hex("ff5a4f"), Hex("ffc531")))],
            Fillers: [new("round tree", Shapes.RoundTree(Hex("3fbf3f"), Hex("8a5a34"))), new("round tree light", Shapes.RoundTree(Hex("7ad63a"), Hex("8a5a34")))],
            Smalls: [new("bush", Shapes.Bush(Hex("2fae4a"))), new("rock", Shapes.Rock(Hex("b8c0cf")))],
            Floaters: [new("cloud", Shapes.Cloud(Hex("ffffff")))],
            Backdrop: new("sea rock", Shapes.Rock(Hex("a9b3c6"), 2.2f)));
    }
}
