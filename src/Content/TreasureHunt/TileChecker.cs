using Zerlith.Engine;
using Zerlith.Gameplay.FindTreasure;

namespace Zerlith.Content.TreasureHunt;

/// <summary>Shades a tile of the hunt's grid light or dark by its cell, once the grid has numbered it.</summary>
public sealed class TileChecker : Component
{
    public MeshRenderer look = null!;
    public Color light, dark;

    protected override void OnStart()
    {
        var node = GetComponent<Node>();
        if (node != null) look.Tint = (node.gridX + node.gridY) % 2 == 0 ? light : dark;
    }
}
