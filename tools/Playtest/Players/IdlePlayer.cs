using Zerlith.Engine;
using Zerlith.Gameplay.Game.Flow;

namespace Zerlith.Playtest.Players;

/// <summary>
/// Presses only what it must to go on, and lets the crowd run wherever the road takes it. On the board it fights
/// with what the road brought, and moves a figure only where a hint's hand leaves it no other way on.
/// </summary>
public sealed class IdlePlayer(World world, AdChoice ads) : Player(world, ads)
{
    // The chest panel shows no way on until its keys are spent, so even this player opens chests.
    ChestHands? chests;

    protected override void Think()
    {
        if (GameManager.GameState == GameState.INGAME) return;
        chests ??= new ChestHands(Screen, Finger, Ads);
        if (chests.Act()) return;
        if (GameManager.BattleState == BattleState.PREPARE && BoardHands.Hint() != null)
        {
            if (Hands.Look() is { } board) Hands.FollowHint(board);
            return;
        }
        TapOn();
    }
}
