using Zerlith.Engine;
using Zerlith.Gameplay.Game.Environment;

namespace Zerlith.Content.Themes;

/// <summary>A piece of scenery: a mesh built once and shared; a glowing one is drawn with emission.</summary>
public sealed record Prop(string Name, Mesh Mesh, bool Glows = false);

/// <summary>How a theme's islands look: their top, the rim where they meet the water, and the base below.</summary>
public readonly record struct IslandLook(Color Top, Color Rim, Color Base);

/// <summary>
/// One of the four looks a level can wear: sky and light, ground, road and island colours, and the props that
/// the scenery tiles are dressed with.
/// </summary>
public sealed record Theme(
    string Name,
    SkyBox Sky,
    Color Fog,
    Color Ground,
    MeshBuilder.DeckLook Road,
    IslandLook Island,
    Prop[] Landmarks,
    Prop[] Fillers,
    Prop[] Smalls,
    Prop[] Floaters,
    Prop Backdrop,
    float GroundHeight = -1.6f)
{
    public IEnumerable<Prop> Props => Landmarks.Concat(Fillers).Concat(Smalls).Concat(Floaters).Append(Backdrop).DistinctBy(p => p.Name);
}
