using Zerlith.Gameplay.Battle.Board;
using Zerlith.Gameplay.Game.Data;

namespace Zerlith.Content.Battle;

/// <summary>
/// The hand-made enemy lineups of the first levels. Tiles 0 to 9 are the two rows nearest the player, 10 to 19 the
/// two behind; 2 is the middle of the front row. The first is beaten by the runners alone; each next one asks a
/// little more of the board, so that a merge or a purchase is wanted before the lineups are made from the
/// player's own board.
/// </summary>
public static class Lineups
{
    static Slots M(int tile, int level = 1) => new(tile, level, ChessType.MELEE);
    static Slots R(int tile, int level = 1) => new(tile, level, ChessType.RANGER);

    public static LevelDataSO Build()
    {
        var data = new LevelDataSO();
        Add(data, 1, M(1), M(2), M(3), R(17));
        Add(data, 2, M(1), M(2), M(3), R(16), R(17), R(18));
        Add(data, 3, M(1), M(2, 2), M(3), R(11), R(16), R(17), R(18));
        Add(data, 4, M(1, 2), M(2), M(3, 2), M(7), R(12), R(16, 2), R(18));
        Add(data, 5, M(1, 2), M(2, 2), M(3, 2), M(6), M(8), R(11), R(13), R(17, 2));
        return data;
    }

    static void Add(LevelDataSO data, int level, params Slots[] slots) => data.AddLevel(new LevelData { level = level, slots = slots.ToList() });
}
