using Zerlith.Engine;
using Zerlith.Gameplay.Game;

namespace Zerlith.Playtest.Players;

/// <summary>Presses only what it must to go on, and lets the crowd run wherever the road takes it.</summary>
public sealed class IdlePlayer(World world, AdChoice ads) : Player(world, ads)
{
    protected override void Think()
    {
        if (GameManager.GameState != GameState.INGAME) TapOn();
    }
}
