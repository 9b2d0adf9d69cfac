using System.Numerics;
using Zerlith.Content.Effects;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Game.Cameras;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Tests.Support;
using static Zerlith.Gameplay.Game.Data.ChessType;

namespace Zerlith.Tests.Content;

public class FightFramingTests
{
    [Fact]
    public void The_fight_camera_settles_on_the_fighters_where_they_stand_closer_than_the_fight_view_and_never_nearer_than_its_limit()
    {
        using var game = BoardGame.Start(BoardGame.Board((MELEE, 2, 0), (RANGER, 2, 4)));
        var battle = game.ReachBoard();
        var rig = CameraController.Instance!;
        var view = battle.cameraPos2.Position;
        float viewDistance = view.Y * MathF.Sqrt(2);

        // Fighters that stand still in a tight knot off to one side and far up the board, as a fight's end can leave them.
        battle.allyFighter = new List<AICharacter>(battle.allyCrowd);
        var knot = battle.allyFighter.Concat(battle.enemyCrowd).ToList();
        for (int i = 0; i < knot.Count; i++) knot[i].Transform.Position = new Vector3(3 + i % 3, 0, 40 + i / 3);
        GameManager.BattleState = BattleState.FIGHT;
        game.Run(BattleController.FightCameraTime + 6);

        var middle = knot.Aggregate(Vector3.Zero, (s, u) => s + u.Transform.Position) / knot.Count + new Vector3(0, FightFraming.Chest, 0);
        var seen = rig.mainCamera.WorldToScreenPoint(middle);
        Assert.InRange(seen.X / Pointer.Width, 0.4f, 0.6f);
        Assert.InRange(seen.Y / Pointer.Height, 0.3f, 0.55f);
        float distance = Vector3.Distance(rig.Transform.Position, middle);
        Assert.InRange(distance, FightFraming.Nearest - 0.5f, viewDistance - 3);

        // Settled: no drift or shiver once the fighters keep still.
        var at = rig.Transform.Position;
        game.Step(10);
        Assert.True(Vector3.Distance(at, rig.Transform.Position) < 0.02f);

        // Out of the fight the camera is left where it is.
        GameManager.BattleState = BattleState.FINISH;
        foreach (var unit in knot) unit.Transform.Position -= new Vector3(0, 0, 10);
        at = rig.Transform.Position;
        game.Run(1);
        Assert.Equal(at, rig.Transform.Position);
    }
}
