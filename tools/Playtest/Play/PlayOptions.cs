using Zerlith.Content.Scenes;
using Zerlith.Playtest.Players;

namespace Zerlith.Playtest.Play;

/// <summary>What a play run was asked for.</summary>
public sealed record PlayOptions
{
    /// <summary>Two minutes of game time in which the player finds no way on.</summary>
    public const int StuckFrames = 2 * 60 * 60;
    /// <summary>An hour of game time, when no other limit is set.</summary>
    public const int DefaultFrames = 60 * 60 * 60;

    public int Levels { get; init; } = 1;
    public int Seed { get; init; } = 1;
    public PlayerKind Player { get; init; } = PlayerKind.Good;
    public AdChoice Ads { get; init; } = AdChoice.Skip;
    public int? Attempts { get; init; }
    public int Frames { get; init; } = DefaultFrames;
    public string? DataPath { get; init; }
    public bool Window { get; init; }
    public string? ShotsPath { get; init; }
    public bool UntilBoard { get; init; }
    public SceneName Scene { get; init; } = SceneName.Main;
    /// <summary>Every how many frames a picture is saved, beside one at each change of the game's state.</summary>
    public int ShotEvery { get; init; } = 5 * 60;
}
