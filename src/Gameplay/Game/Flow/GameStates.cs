namespace Zerlith.Gameplay.Game.Flow;

/// <summary>Where the player is: the menu, the road, or the road's end (defence, board, result).</summary>
public enum GameState { MENU = 0, INGAME = 1, ENDGAME = 2 }

/// <summary>The phase of the merge battle.</summary>
public enum BattleState { NONE = 0, PREPARE = 1, FIGHT = 2, FINISH = 3 }

/// <summary>The mode of the level being built or played.</summary>
public enum GAMEMODE { NORMAL = 0, BACKWARD = 1 }

public delegate void OnBattleStart();
