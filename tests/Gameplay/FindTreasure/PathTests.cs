/*
 * Checks DistanceNode and FindPath on small grids, some bare and some with walls drawn by
 * Yard.Draw. FindPath gives the cells to step on in order, an empty list when start and goal are
 * the same, and null when the goal cannot be reached, so callers must tell the last two apart.
 */
using Zerlith.Gameplay.FindTreasure;

namespace Zerlith.Tests.Gameplay.FindTreasure;

/// <summary>The hunt's shortest paths over the eight-neighbourhood: their costs, the cells walls close, and which path wins a tie.</summary>
public sealed class PathTests
{
    /// <summary>
    /// The smaller offset is walked diagonally and the rest straight: (3, 1) is one diagonal and
    /// two straight steps, 14 + 20 = 34. The cost is the same in both directions.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 14)]
    [InlineData(0, 2, 20)]
    [InlineData(2, 0, 20)]
    [InlineData(3, 1, 34)]
    [InlineData(2, 2, 28)]
    public void A_diagonal_step_costs_14_and_a_straight_one_10(int x, int y, int cost)
    {
        using var yard = new Yard(4, 4);
        yard.Grid.CreateGrid();
        Assert.Equal(cost, FindTreasureLevel.DistanceNode(yard[0, 0], yard[x, y]));
        Assert.Equal(cost, FindTreasureLevel.DistanceNode(yard[x, y], yard[0, 0]));
    }

    [Fact]
    public void A_path_leaves_out_its_start_and_ends_on_the_tapped_cell()
    {
        using var yard = new Yard(3, 3);
        yard.Grid.CreateGrid();
        var diagonal = yard.Level.FindPath(yard[0, 0], yard[2, 2])!;
        Assert.Equal([(1, 1), (2, 2)], diagonal.Select(Yard.At));
        Assert.Equal([(0, 1), (0, 2)], yard.Level.FindPath(yard[0, 0], yard[0, 2])!.Select(Yard.At));
        Assert.Empty(yard.Level.FindPath(yard[1, 1], yard[1, 1])!);
    }

    [Fact]
    public void Walls_are_walked_round_and_a_walled_in_cell_has_no_path()
    {
        using var yard = new Yard(5, 5).Load(Yard.Draw((0, 0), (4, 4),
            ".....",
            "####.",
            ".....",
            ".###.",
            ".#.#."));
        var round = yard.Level.FindPath(yard[0, 0], yard[2, 0])!;
        Assert.DoesNotContain(round, n => !n.walkable);
        // The only gap in the second row is (1, 4). The path cuts diagonally into and out of it,
        // so a diagonal step may pass the corner of a wall.
        Assert.Equal([(0, 1), (0, 2), (0, 3), (1, 4), (2, 3), (2, 2), (2, 1), (2, 0)], round.Select(Yard.At));
        // The cell (4, 2) is open but its five neighbours are walls, whereas (1, 1) is itself a
        // wall; both give null.
        Assert.Null(yard.Level.FindPath(yard[0, 0], yard[4, 2]));
        Assert.Null(yard.Level.FindPath(yard[0, 0], yard[1, 1]));
    }

    [Fact]
    public void Of_two_equal_ways_round_a_wall_the_one_opened_first_is_taken()
    {
        // Round the wall at (1, 1), by (0, 1) or by (2, 1): equal in every cost, and (0, 1) is a neighbour before (2, 1).
        using var yard = new Yard(3, 3).Load(Yard.Draw((1, 0), (1, 2), "...", ".#.", "..."));
        Assert.Equal([(0, 1), (1, 2)], yard.Level.FindPath(yard[1, 0], yard[1, 2])!.Select(Yard.At));
    }

    [Fact]
    public void The_costs_kept_from_an_earlier_search_change_no_later_path()
    {
        using var yard = new Yard(6, 6).Load(Yard.Draw((0, 0), (5, 5), "......", "..##..", "...#..", "......"));
        var first = yard.Level.FindPath(yard[0, 0], yard[5, 5])!.Select(Yard.At).ToList();
        var back = yard.Level.FindPath(yard[5, 5], yard[0, 0])!;
        // A cost left on the goal shows that the third search runs over cells still holding old
        // values, yet it must find the first path again.
        Assert.NotEqual(0, yard[5, 5].gCost);
        Assert.Equal(first, yard.Level.FindPath(yard[0, 0], yard[5, 5])!.Select(Yard.At));
        Assert.Equal((0, 0), Yard.At(back[^1]));
    }
}
