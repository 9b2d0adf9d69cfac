using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Playtest.Players;

/// <summary>
/// Touches anywhere: it comes down at a random spot, wanders about for a while, lifts, and waits a random moment,
/// from its own seeded numbers, so that a seed replays the same hands.
/// </summary>
public sealed class MonkeyPlayer(World world, int seed, AdChoice ads) : Player(world, ads)
{
    const float Wander = 90;

    readonly GameRandom random = new(seed * 7717 + 3);
    int held;

    protected override void Think()
    {
        if (Finger.IsDown)
        {
            if (held-- > 0) Finger.MoveTo(Finger.Position + new Vector2(random.Range(-Wander, Wander), random.Range(-Wander / 3, Wander / 3)));
            else
            {
                Finger.Up();
                Pause(random.Range(0, 40));
            }
            return;
        }
        Finger.Down(new Vector2(random.Range(0f, Pointer.Width), random.Range(0f, Pointer.Height)));
        // Most touches are taps; some are long drags.
        held = random.Chance(0.6f) ? random.Range(1, 6) : random.Range(10, 90);
    }
}
