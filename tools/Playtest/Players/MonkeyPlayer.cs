using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Flow;

namespace Zerlith.Playtest.Players;

/// <summary>
/// Touches anywhere: it comes down at a random spot, wanders about for a while, lifts, and waits a random moment,
/// from its own seeded numbers, so that a seed replays the same hands. Off the road, bright buttons draw its eye:
/// some of its taps land on one of the buttons shown, picked at random, so that it bangs its way through the
/// screens as a child does instead of patting the background for ever.
/// </summary>
public sealed class MonkeyPlayer(World world, int seed, AdChoice ads) : Player(world, ads)
{
    const float Wander = 90;
    const float ButtonChance = 0.35f;

    readonly GameRandom random = new(seed * 7717 + 3);
    readonly List<GameObject> shown = new();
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
        if (GameManager.GameState != GameState.INGAME && random.Chance(ButtonChance) && TapAnyButton())
        {
            Pause(random.Range(0, 40));
            return;
        }
        Finger.Down(new Vector2(random.Range(0f, Pointer.Width), random.Range(0f, Pointer.Height)));
        // Most touches are taps; some are long drags.
        held = random.Chance(0.6f) ? random.Range(1, 6) : random.Range(10, 90);
    }

    // Any shown button it can reach, an ad offer only when ads are watched.
    bool TapAnyButton()
    {
        shown.Clear();
        foreach (var button in Screen.AllButtons())
        {
            var go = button.GameObject;
            if (Ads != AdChoice.Watch && GoingOn.IsAdOffer(go, Seeing.Screen.Label(go))) continue;
            if (Screen.PressPoint(go) != null) shown.Add(go);
        }
        return shown.Count > 0 && Finger.Tap(shown[random.Range(0, shown.Count)]);
    }
}
