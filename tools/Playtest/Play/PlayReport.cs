using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zerlith.Playtest.Play;

/// <summary>The last line of a play run.</summary>
public sealed record PlayReport
{
    [JsonPropertyName("levels_won")] public int LevelsWon { get; init; }
    [JsonPropertyName("attempts")] public int Attempts { get; init; }
    [JsonPropertyName("road_losses")] public int RoadLosses { get; init; }
    /// <summary>Backward levels lost at the stand at the road's end, before any battle.</summary>
    [JsonPropertyName("stand_losses")] public int StandLosses { get; init; }
    [JsonPropertyName("battle_losses")] public int BattleLosses { get; init; }
    [JsonPropertyName("road_ends")] public int RoadEnds { get; init; }
    [JsonPropertyName("frames")] public long Frames { get; init; }
    [JsonPropertyName("errors")] public int Errors { get; init; }
    [JsonPropertyName("stuck")] public bool Stuck { get; init; }
    [JsonPropertyName("objects")] public int Objects { get; init; }
    [JsonPropertyName("state_hash")] public string StateHash { get; init; } = "";
    /// <summary>The crowd's size when it last reached the road's end, or 0.</summary>
    [JsonPropertyName("crowd_at_end")] public int CrowdAtEnd { get; init; }
    /// <summary>The largest crowd of the run.</summary>
    [JsonPropertyName("crowd_peak")] public int CrowdPeak { get; init; }
    /// <summary>Why the run stopped: "levels", "board", "attempts", "frames", "stuck" or "closed", and in the treasure hunt "taps" once its taps are made.</summary>
    [JsonPropertyName("ended")] public string Ended { get; init; } = "";
    /// <summary>In the treasure hunt: the tiles tapped, and the tiles walked.</summary>
    [JsonPropertyName("taps"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public int? Taps { get; init; }
    [JsonPropertyName("steps_walked"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public int? StepsWalked { get; init; }
    /// <summary>In the treasure hunt: taps on a reachable tile after which the walker did not set off.</summary>
    [JsonPropertyName("missed_taps"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public int? MissedTaps { get; init; }

    /// <summary>Whether the run went as asked: no error, not stuck, and the board reached when that was the goal.</summary>
    [JsonIgnore] public bool Ok { get; init; }
    [JsonIgnore] public IReadOnlyList<string> ErrorLines { get; init; } = [];

    public string ToJson() => JsonSerializer.Serialize(this);
}
