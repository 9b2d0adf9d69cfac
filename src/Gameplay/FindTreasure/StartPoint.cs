namespace Zerlith.Gameplay.FindTreasure;

/// <summary>The pad the walker starts from.</summary>
public sealed class StartPoint : ObjOnMap { }
