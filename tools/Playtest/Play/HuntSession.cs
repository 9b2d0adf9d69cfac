using Zerlith.Engine;
using Zerlith.Gameplay.FindTreasure;
using Zerlith.Platform.Preferences;
using Zerlith.Playtest.Players;

namespace Zerlith.Playtest.Play;

/// <summary>
/// A play run of the treasure hunt: the player taps its tiles; the run counts the taps and the tiles walked, hears
/// the log for errors, and ends when the player is done, at the frame limit, or stuck. A tap on a reachable tile
/// that sets no walk going fails the run.
/// </summary>
public sealed class HuntSession(PlayOptions options) : IPlaySession
{
    readonly List<string> errors = new();
    World world = null!;
    HuntPlayer player = null!;
    Node? lastTile;
    int steps;
    long frames, lastProgress;
    string progress = "";
    string? ended;

    public PlayOptions Options => options;
    public long Frames => frames;
    public bool StateChanged { get; private set; }

    public void Log(string line)
    {
        if (!line.StartsWith("error", StringComparison.Ordinal)) return;
        lock (errors) errors.Add(line);
    }

    public void Attach(World world)
    {
        this.world = world;
        world.Enter();
        player = new HuntPlayer(world, options.Seed);
    }

    public bool BeforeStep()
    {
        world.Enter();
        Observe();
        if (ended != null) return false;
        player.Act();
        return true;
    }

    public void AfterStep() => frames++;

    void Observe()
    {
        var walker = world.Find<PlayerObj>();
        var tile = walker?.currentNodeStand;
        StateChanged = tile != lastTile;
        if (tile != lastTile && lastTile != null) steps++;
        lastTile = tile;
        if (ended != null) return;
        if (world.QuitRequested) ended = "quit";
        else if (player.Done) ended = "taps";
        else if (frames >= options.Frames) ended = "frames";
        else if (IsStuck(walker)) ended = "stuck";
    }

    /// <summary>Two minutes of game time in which neither a tap nor a step happened.</summary>
    bool IsStuck(PlayerObj? walker)
    {
        string now = $"{player.Taps}/{steps}/{walker?.isInteracting}";
        if (now != progress) { progress = now; lastProgress = frames; return false; }
        return frames - lastProgress >= PlayOptions.StuckFrames;
    }

    public void Close() => ended ??= world.QuitRequested ? "quit" : "closed";

    public PlayReport Report()
    {
        world.Enter();
        world.Services.TryGet<PreferenceStore>()?.Flush();
        string[] errorLines;
        lock (errors) errorLines = errors.ToArray();
        bool stuck = ended == "stuck";
        return new PlayReport
        {
            Frames = frames,
            Errors = errorLines.Length,
            Stuck = stuck,
            Objects = world.ObjectCount,
            StateHash = StateHash.Of(world),
            Ended = ended ?? "closed",
            Taps = player.Taps,
            StepsWalked = steps,
            MissedTaps = player.Missed,
            ErrorLines = errorLines,
            Ok = errorLines.Length == 0 && !stuck && player.Missed == 0,
        };
    }
}
