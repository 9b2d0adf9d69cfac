using Zerlith.Engine;
using Zerlith.Gameplay.Game;

namespace Zerlith.Content.Roads;

/// <summary>The level builder with its level tables, road modules and themed scenery.</summary>
public static class LevelSetup
{
    public static LevelController Build(GameObject parent) => new GameObject("LevelController", parent).Add<LevelController>();
}
