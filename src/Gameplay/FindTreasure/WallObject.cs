namespace Zerlith.Gameplay.FindTreasure;

/// <summary>A hedge or a rock: a cell no path crosses.</summary>
public sealed class WallObject : ObjOnMap { }
