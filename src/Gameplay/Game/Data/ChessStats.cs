using Zerlith.Gameplay.Game.Data;

namespace Zerlith.Gameplay.Game.Data;

/// <summary>One unit of a saved board: its kind, its level and its tile (0 for a reserve entry, where it means nothing).</summary>
public sealed class ChessStats
{
    public ChessType type;
    public int level;
    public int index;

    public ChessStats() { }

    public ChessStats(ChessType type, int level, int index)
    {
        this.type = type;
        this.level = level;
        this.index = index;
    }

    public bool SameKind(ChessStats other) => type == other.type && level == other.level;

    public override string ToString() => $"{type} {level} on {index}";
}
