using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;

namespace Zerlith.Gameplay.Game.Units;

/// <summary>One unit template of a catalogue, by level and kind.</summary>
public sealed record ChessInfo(int level, ChessType type, Template chessObject);

/// <summary>A catalogue of unit templates by level and kind.</summary>
public sealed class ChessContainerSO
{
    public List<ChessInfo> container = new();

    /// <summary>The first template, in list order, of that level and kind; none past the top level.</summary>
    public Template? GetChess(int level, ChessType chessType)
    {
        foreach (var info in container)
            if (info.level == level && info.type == chessType) return info.chessObject;
        return null;
    }

    public int TopLevel(ChessType chessType)
    {
        int top = 0;
        foreach (var info in container)
            if (info.type == chessType && info.level > top) top = info.level;
        return top;
    }
}
