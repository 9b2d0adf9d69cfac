using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Level;

/// <summary>
/// Chooses a level's module from the level tables. Beyond a table's end the choice is random, and the normal
/// mode keeps the indices drawn lately so that it does not repeat itself.
/// </summary>
public static class ModulePicker
{
    public const int FirstRandomIndex = 2;
    public const int Tries = 100;

    /// <summary>Entry level − 1 while the table lasts; beyond it, a fresh index from 2 on that was not drawn lately.</summary>
    public static ModuleInfo? Normal(ModuleInfo[] table, int level, List<int> mapHasGen, GameRandom random)
    {
        if (table.Length == 0) return null;
        level = Math.Max(level, 1);
        if (level <= table.Length) return table[level - 1];

        // A table too short to keep its first two levels apart draws from all of it.
        int first = table.Length > FirstRandomIndex ? FirstRandomIndex : 0;
        for (int i = 0; i < Tries; i++)
        {
            int index = random.Range(first, table.Length);
            if (mapHasGen.Contains(index)) continue;
            mapHasGen.Add(index);
            if (mapHasGen.Count > table.Length / 2) mapHasGen.RemoveAt(0);
            return table[index];
        }
        // Every try hit a recent index (a table of three keeps one in memory and has one to give):
        // repeat the oldest one rather than build a road with nothing on it.
        int oldest = mapHasGen.Count > 0 ? mapHasGen[0] : first;
        mapHasGen.RemoveAt(0);
        mapHasGen.Add(oldest);
        return table[oldest];
    }

    /// <summary>Entry level − 1 while the table lasts; beyond it, one of the table's second half.</summary>
    public static ModuleInfo? Backward(ModuleInfo[] table, int level, GameRandom random)
    {
        int n = table.Length;
        if (n == 0) return null;
        level = Math.Max(level, 1);
        return level <= n ? table[level - 1] : table[random.Range(n / 2, n)];
    }
}
