namespace Zerlith.Gameplay.FindTreasure;

/// <summary>The treasure hunt's levels.</summary>
public sealed class FindTreasureLevelSO
{
    public List<TreasureLevel> listLevel = new();

    /// <summary>The first entry with that level number, or none.</summary>
    public TreasureLevel? GetLevel(int level)
    {
        foreach (var entry in listLevel)
            if (entry.level == level) return entry;
        return null;
    }

    /// <summary>An authoring step: replaces the first entry of the same level, or appends the new one.</summary>
    public void AddLevel(TreasureLevel level)
    {
        for (int i = 0; i < listLevel.Count; i++)
            if (listLevel[i].level == level.level) { listLevel[i] = level; return; }
        listLevel.Add(level);
    }
}
