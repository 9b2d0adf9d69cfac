namespace Zerlith.Gameplay.Game.Data;

/// <summary>
/// The player's merge board as it outlives each level: the placed units, the reserve waiting to be summoned, and
/// the highest level a merge has reached per kind. A pending enemy lineup is stored in the same shape.
/// </summary>
public sealed class ChessManager
{
    public List<ChessStats> chessPieces = new();
    public List<ChessStats> reinforcement = new();
    public int highestMeleeLevel = 1;
    public int highestRangerLevel = 1;
}
