using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Screens.Wheel;

/// <summary>The lucky wheel's draw: which segments may win today, which one does, and where the disc stops for it.</summary>
public static class WheelDraw
{
    /// <summary>Share of half a segment within which the disc may stop on either side of the winner's centre.</summary>
    public const float Padding = 0.75f;
    public const float FullTurns = 1800;

    /// <summary>The segments whose requirements the day's counts still meet, in list order.</summary>
    public static List<WheelPiece> Eligible(IEnumerable<WheelPiece> pieces, int spinCount, int adSpinCount) =>
        pieces.Where(p => p.requreSpinCount >= spinCount && p.requreAdCount >= adSpinCount).ToList();

    /// <summary>
    /// A winner drawn by weight among the eligible segments; none when their weights add up to nothing (then no
    /// number is drawn at all).
    /// </summary>
    public static WheelPiece? Pick(IReadOnlyList<WheelPiece> eligible, GameRandom random)
    {
        long total = 0;
        foreach (var piece in eligible) total += Math.Max(0, piece.chanceRate);
        if (total <= 0 || total > int.MaxValue) return null;
        int a = random.Range(0, (int)total);
        int s = 0;
        foreach (var piece in eligible)
        {
            int weight = Math.Max(0, piece.chanceRate);
            if (s <= a && a < s + weight) return piece;
            s += weight;
        }
        return null;
    }

    /// <summary>
    /// The offset x of the stop: within the padding around the winner's centre, seen from the disc's start, so that a
    /// turn to −(1800 + x) leaves the winner under the pointer.
    /// </summary>
    public static float Offset(int index, float pieceAngle, float paddedHalf, GameRandom random)
    {
        float turn = pieceAngle * index;
        float from = (paddedHalf - turn) % 360, to = (-turn - paddedHalf) % 360;
        return random.Range(to, from);
    }

    /// <summary>Where the disc comes to rest for an offset: between four and six turns from anywhere on the dial.</summary>
    public static float RestAngle(float offset) => -(FullTurns + offset);
}
