namespace Zerlith.Gameplay.FindTreasure;

/// <summary>A cell of the treasure hunt's grid: x along the grid's first axis, y along its second.</summary>
public readonly record struct Coord(int x, int y);
