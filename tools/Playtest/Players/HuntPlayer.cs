using Zerlith.Engine;
using Zerlith.Playtest.Acting;
using Zerlith.Playtest.Seeing;

namespace Zerlith.Playtest.Players;

/// <summary>
/// Plays the treasure hunt as a person idly would: looks over the yard, picks an open tile the walker can reach,
/// taps it, watches the walk to its end, and after a few walks puts the phone down.
/// </summary>
public sealed class HuntPlayer
{
    public const int Walks = 6;
    /// <summary>A moment to look over the yard before each tap.</summary>
    const int LookFrames = 40;
    /// <summary>How long a person waits for a tap to set the walker going before looking for another tile.</summary>
    const int PatienceFrames = 60;

    readonly HuntYard yard;
    readonly Finger finger;
    readonly GameRandom choice;
    int waitFrames = LookFrames;
    bool awaitingWalk;
    int patience;

    public HuntPlayer(World world, int seed)
    {
        yard = new HuntYard(world);
        finger = new Finger(new Screen(world));
        choice = new GameRandom(seed * 7919 + 11);
    }

    public int Taps => finger.Taps;
    /// <summary>Every tap is made and the walker stands still.</summary>
    public bool Done => Taps >= Walks && !finger.Tapping && yard.WalkerResting;
    /// <summary>Taps after which the walker did not set off.</summary>
    public int Missed { get; private set; }

    public void Act()
    {
        finger.Tick();
        if (finger.Tapping) return;
        if (awaitingWalk)
        {
            if (yard.Walker is { isInteracting: true }) awaitingWalk = false;
            else if (--patience <= 0) { awaitingWalk = false; Missed++; }
            else return;
        }
        if (!yard.WalkerResting || Taps >= Walks) return;
        if (waitFrames-- > 0) return;
        var open = yard.Reachable().Where(t => yard.PointOf(t) != null).ToList();
        if (open.Count == 0) return;
        // Far tiles more often than near ones, as a person explores.
        var tile = open[Math.Max(choice.Range(0, open.Count), choice.Range(0, open.Count))];
        finger.TapAt(yard.PointOf(tile)!.Value);
        awaitingWalk = true;
        patience = PatienceFrames;
        waitFrames = LookFrames;
    }
}
