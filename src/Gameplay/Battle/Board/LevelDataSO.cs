using Zerlith.Gameplay.Game.Data;

namespace Zerlith.Gameplay.Battle.Board;

/// <summary>One enemy of a hand-made lineup: its tile on the enemy grid, its level and kind.</summary>
public sealed record Slots(int index, int level, ChessType chessType);

/// <summary>A hand-made enemy lineup.</summary>
public sealed class LevelData
{
    public int level;
    public List<Slots> slots = new();
}

/// <summary>The hand-made enemy lineups of the first levels, by position: entry L − 1 serves normal level L.</summary>
public sealed class LevelDataSO
{
    public List<LevelData> levels = new();

    /// <summary>An authoring step: replaces every lineup of the same level, or appends the new one.</summary>
    public void AddLevel(LevelData levelData)
    {
        bool replaced = false;
        for (int i = 0; i < levels.Count; i++)
            if (levels[i].level == levelData.level) { levels[i] = levelData; replaced = true; }
        if (!replaced) levels.Add(levelData);
    }
}
