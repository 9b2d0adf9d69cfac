namespace Zerlith.Sdk.Services.EventLog;

/// <summary>The kind of ad show that the server event log records.</summary>
public enum AdsTypeLog { Interstitial = 0, Reward = 1 }

/// <summary>A level's difficulty, sent by name.</summary>
public enum TypeDif { Easy, Normal, Hard }

/// <summary>How a level was played or left, sent by name.</summary>
public enum LevelPassStatus { Play, PlayRe, PlayAgain, Win, WinAgain, Lose, LoseAgain, Skip, End4Re, EndOther }
