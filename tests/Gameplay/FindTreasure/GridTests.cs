/*
 * Checks the cells that CreateGrid makes, the neighbours Grid lists for a cell and the lookup by
 * coordinate through the level. Each test gets a fresh Yard and must call CreateGrid itself, as no
 * level is loaded here.
 */
using System.Numerics;

namespace Zerlith.Tests.Gameplay.FindTreasure;

/// <summary>Where the grid puts its cells: the first coordinate along z, the second along x, each cell scaled to the cell size.</summary>
public sealed class GridTests
{
    [Fact]
    public void Cells_stand_with_their_first_coordinate_along_z_and_their_second_along_x()
    {
        using var yard = new Yard(3, 2, size: 2);
        yard.Grid.CreateGrid();
        Assert.Equal((3, 2), (yard.Grid.grid.GetLength(0), yard.Grid.grid.GetLength(1)));
        for (int x = 0; x < 3; x++)
            for (int y = 0; y < 2; y++)
            {
                var cell = yard[x, y];
                // Along z the three cells centre on zero at -2, 0 and 2, while along x the two
                // stand at -3 and -1, so the axes have different offsets.
                var expected = new Vector3(-3 + 2 * y, 0, -2 + 2 * x);
                Assert.Equal((x, y, expected, expected), (cell.gridX, cell.gridY, cell.pos, cell.Transform.LocalPosition));
                Assert.Equal(new Vector3(2, 1, 2), cell.Transform.LocalScale);
                Assert.True(cell.walkable);
            }
    }

    [Fact]
    public void A_cell_has_its_eight_neighbours_in_order_and_fewer_at_the_edge()
    {
        using var yard = new Yard(3, 3);
        yard.Grid.CreateGrid();
        // The order matters as well as the set, because path search settles ties by which
        // neighbour is opened first.
        Assert.Equal([(0, 0), (0, 1), (0, 2), (1, 0), (1, 2), (2, 0), (2, 1), (2, 2)], yard.Grid.GetNeighbors(yard[1, 1]).Select(Yard.At));
        Assert.Equal([(0, 1), (1, 0), (1, 1)], yard.Grid.GetNeighbors(yard[0, 0]).Select(Yard.At));
        // A coordinate past either edge gives null rather than an exception.
        Assert.Null(yard.Level.GetNode(new(3, 0)));
        Assert.Null(yard.Level.GetNode(new(0, -1)));
        Assert.Same(yard[2, 1], yard.Level.GetNode(new(2, 1)));
    }

    [Fact]
    public void A_grid_built_again_replaces_its_cells()
    {
        using var yard = new Yard(2, 2);
        yard.Grid.CreateGrid();
        yard.Grid.CreateGrid();
        Assert.Equal(4, yard.Grid.holder.ChildCount);
    }
}
