using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;

namespace Zerlith.Gameplay.Battle.Chess;

/// <summary>
/// Makes an enemy lineup sized to the player's saved board: it matches the player's strongest pieces one for one
/// (at least level 2), fills the rest of its budget with weaker units, and puts 40 to 60 % of the budget into
/// ranged units. Its slot pattern rotates through three modes from one lineup to the next.
/// </summary>
public static class EnemyLineup
{
    public const int ModeCount = 3;
    public const int MinBaseLevel = 2, EmptyBudget = 2;

    static readonly int[] RangedSlots = [17, 16, 18, 12, 11, 13, 15, 19, 10, 14];
    static readonly int[] MeleeSlots = [2, 1, 3, 6, 7, 8, 0, 4, 5, 9];
    const int InOrder = 1;

    public static int NextMode(int mode) => mode + 1 > ModeCount - 1 ? 0 : mode + 1;

    public static ChessManager Generate(ChessManager board, int mode, GameRandom random)
    {
        int hM = board.highestMeleeLevel, hR = board.highestRangerLevel;
        int sum = board.chessPieces.Sum(p => p.level);
        int nR = board.chessPieces.Count(p => p.type == ChessType.RANGER && p.level == hR);
        int nM = board.chessPieces.Count(p => p.type == ChessType.MELEE && p.level == hM);

        int c = random.Range(2, 5);
        int d = random.Range(0, 100);
        int budget = sum + c;

        List<int> ranged, melee;
        if (mode == InOrder)
        {
            ranged = Enumerable.Range(10, 10).ToList();
            melee = Enumerable.Range(0, 10).ToList();
        }
        else
        {
            ranged = RangedSlots.ToList();
            melee = MeleeSlots.ToList();
            if (mode != 0) budget += random.Range(1, 4);
        }

        float share = d < 33 ? 0.4f : d < 63 ? 0.5f : 0.6f;
        int rangedPart = (int)(budget * share);
        int rangedBudget = rangedPart == 0 ? EmptyBudget : rangedPart;
        int meleeBudget = budget - rangedPart == 0 ? EmptyBudget : budget - rangedPart;

        var lineup = new ChessManager();
        Fill(lineup, ChessType.RANGER, rangedBudget, hR, nR, ranged, mode == InOrder, random);
        Fill(lineup, ChessType.MELEE, meleeBudget, hM, nM, melee, mode == InOrder, random);
        return lineup;
    }

    static void Fill(ChessManager lineup, ChessType type, int budget, int highest, int atHighest, List<int> slots, bool randomSlots, GameRandom random)
    {
        int b = Math.Max(highest, MinBaseLevel);
        while (budget > 0 && slots.Count > 0)
        {
            int p = randomSlots ? random.Range(0, slots.Count) : 0;
            int level;
            if (atHighest > 0)
            {
                level = b;
                atHighest--;
            }
            else
            {
                int r = random.Range(0, 3);
                level = b - r <= b / 2 ? b / 2 : random.Range(b / 2, b - r);
            }
            budget -= level;
            lineup.chessPieces.Add(new ChessStats(type, level, slots[p]));
            slots.RemoveAt(p);
        }
    }
}
