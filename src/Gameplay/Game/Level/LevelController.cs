namespace Zerlith.Gameplay.Game;

/// <summary>Builds a level's road, scenery and battle from the level table.</summary>
public sealed class LevelController : Singleton<LevelController>
{
    public void LoadMap(int level) { }
}
