using Zerlith.Engine;
using Zerlith.Gameplay.FindTreasure;
using Zerlith.Playtest.Players;

namespace Zerlith.Playtest.Play;

/// <summary>
/// A play run of the treasure hunt: the player taps its tiles; the run counts the taps and the tiles walked, hears
/// the log for errors, and ends when the player is done, at the frame limit, or stuck. A tap on a reachable tile
/// that sets no walk going fails the run.
/// </summary>
public sealed class HuntSession(PlayOptions options) : Session(options)
{
    HuntPlayer player = null!;
    Node? lastTile;
    int steps;
    long lastProgress;
    string progress = "";

    protected override void Begin() => player = new HuntPlayer(world, Options.Seed);

    protected override void Act() => player.Act();

    protected override void Observe()
    {
        var walker = world.Find<PlayerObj>();
        var tile = walker?.currentNodeStand;
        StateChanged = tile != lastTile;
        if (tile != lastTile && lastTile != null) steps++;
        lastTile = tile;
        if (ended != null) return;
        if (world.QuitRequested) ended = "quit";
        else if (player.Done) ended = "taps";
        else if (frames >= Options.Frames) ended = "frames";
        else if (IsStuck(walker)) ended = "stuck";
    }

    /// <summary>Two minutes of game time in which neither a tap nor a step happened.</summary>
    bool IsStuck(PlayerObj? walker)
    {
        string now = $"{player.Taps}/{steps}/{walker?.isInteracting}";
        if (now != progress) { progress = now; lastProgress = frames; return false; }
        return frames - lastProgress >= PlayOptions.StuckFrames;
    }

    public override PlayReport Report()
    {
        var errorLines = Settle();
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
