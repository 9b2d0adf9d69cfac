using System.Numerics;
using Zerlith.Gameplay.Game.Crowd;

namespace Zerlith.Tests.Gameplay.Road;

public class FormationTests
{
    // Rows by their z, in the order the hexagon lays them: the middle row, then behind and in front, narrowing.
    [Theory]
    [InlineData(1, 0f, new[] { 0f }, new[] { 1 })]
    [InlineData(7, 0f, new[] { 0f, -1f, 1f }, new[] { 3, 2, 2 })]
    [InlineData(8, 0f, new[] { 0f, -1f }, new[] { 5, 3 })]
    [InlineData(19, 0f, new[] { 0f, -1f, 1f, -2f, 2f }, new[] { 5, 4, 4, 3, 3 })]
    [InlineData(7, 0.3f, new[] { 0.3f, -1.3f, 1.3f }, new[] { 3, 2, 2 })]
    public void The_crowd_packs_into_hexagon_rows_around_its_centre_runner(int runners, float cz, float[] rowZ, int[] rowCounts)
    {
        var slots = Formation.Hexagon(runners, new Vector3(0, 0, cz));

        Assert.Equal(runners, slots.Length);
        for (int r = 0; r < rowZ.Length; r++)
        {
            var row = slots.Where(s => MathF.Abs(s.Z - rowZ[r]) < 1e-4f).Select(s => s.X).OrderBy(x => x).ToArray();
            Assert.Equal(rowCounts[r], row.Length);
            // Each full row is centred half a unit left of the centre runner; the rows are a unit apart along it.
            for (int i = 1; i < row.Length; i++) Assert.Equal(1f, row[i] - row[i - 1], 4);
        }
        Assert.Equal(-0.5f, slots[0].X, 4);
    }

    [Fact]
    public void Slots_go_nearest_first_and_equal_distances_keep_the_order_they_were_laid_in()
    {
        var slots = Formation.Hexagon(3, Vector3.Zero);

        Assert.Equal([new Vector3(-0.5f, 0, 0), new Vector3(0.5f, 0, 0), new Vector3(-1.5f, 0, 0)], slots);
    }
}
