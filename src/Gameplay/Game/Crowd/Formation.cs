using System.Numerics;

namespace Zerlith.Gameplay.Game.Crowd;

/// <summary>The crowd's hexagonal packing: rows a unit apart, each half a unit off its neighbours, nearest slots first.</summary>
public static class Formation
{
    /// <summary>
    /// Exactly <paramref name="count"/> slots around <paramref name="centre"/>'s x and z, sorted by their distance to
    /// it; equal distances keep the order in which the rows were laid.
    /// </summary>
    public static Vector3[] Hexagon(int count, Vector3 centre)
    {
        float cx = centre.X, cz = centre.Z;
        if (count <= 0) return [];
        int rings = (int)MathF.Ceiling((3 + MathF.Sqrt(12f * count - 3)) / 6);
        int width = 2 * rings - 1;

        var slots = new Vector3[count];
        int inRow = 0;
        float depth = cz, sign = 1, cursor = cx - width / 2f;
        for (int i = 0; i < count; i++)
        {
            slots[i] = new Vector3(cursor, 0, depth * sign);
            cursor += 1;
            if (++inRow < width) continue;
            // A row to the front is followed by the same number behind; then the hexagon narrows by one.
            if (sign > 0) { width--; depth++; }
            sign = -sign;
            inRow = 0;
            cursor = cx - width / 2f;
        }

        var order = Enumerable.Range(0, count).OrderBy(i => Vector3.Distance(slots[i], centre));
        return order.Select(i => slots[i]).ToArray();
    }
}
