/*
 * Builds the road and the battle at its end as children of this object, moving one cursor along
 * from piece to piece. GenerateLevel reads currentLevel, the game mode and the theme, so these
 * must be set before the call, as LoadMap does. Shortly afterwards LoadSplinePath gathers the
 * splines that GetProject searches. In backward mode the level's modules run toward negative z,
 * and a defence stands before the battle.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Cameras;
using Zerlith.Gameplay.Game.Enemies;
using Zerlith.Gameplay.Game.Environment;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Sdk.Ads.InGame;
using Zerlith.Sdk.Services.Preferences;

namespace Zerlith.Gameplay.Game.Level;

/// <summary>Lays out the chosen modules one after another, bending the road at a turning module.</summary>
public sealed partial class LevelController
{
    public const float NormalStartZ = -12.5f;
    public const float BackwardModulesZ = -25;
    public const float DefenceDepth = 25;
    public const float BoardLowering = 1;
    public const float BoardScale = 1.25f;

    public void GenerateLevel()
    {
        // The loop walks a copy, so it does not depend on the child list staying unchanged while
        // children are destroyed.
        foreach (var child in Transform.Children.ToArray()) child.GameObject.Destroy();
        laid.Clear();
        bool backward = GameManager.GameMode == GAMEMODE.BACKWARD;

        float z = backward ? 0 : NormalStartZ;
        for (int i = 0; i < 3; i++)
        {
            var start = (backward ? backwardPath : moduleStart).Instantiate(GameObject, new Vector3(0, 0, z), Quaternion.Identity, local: true);
            laid.Add(start);
            // In normal mode, start modules of length 25 stand at -12.5, 12.5 and 37.5, and the
            // level's modules begin at 62.5. A start module without an ItemMapModel adds no
            // length.
            z += start.GetComponent<ItemMapModel>()?.moduleInfo.length ?? 0;
        }
        if (backward) z = BackwardModulesZ;

        var cursor = new Vector3(0, 0, z);
        float heading = 0, s = 0;
        bool turned = false;
        bool boards = PlayerPrefsUtil.countTheme == 0;
        foreach (var info in currentLevel)
        {
            var template = World.Resources.Load<Template>(info.pathRes);
            if (template == null)
            {
                World.Log.Warn($"No road module at \"{info.pathRes}\"; the level goes on without it.");
                continue;
            }
            var module = template.Instantiate(GameObject, cursor, Angles.FromEuler(new Vector3(0, heading, 0)), local: true);
            laid.Add(module);
            if (boards) PlaceAdBoards(module);

            // After a turn only x advances and z stays fixed. This test comes first, so a second
            // turning module does not bend the road again.
            if (turned) cursor.X += s * info.length;
            else if (info.type == ModuleType.Turning)
            {
                // The turning module already stands at the old heading; the new one applies to
                // what follows. In normal mode, a turn of 90 with width 10 makes s 1 and adds 10
                // to x, then a module of length 50 adds 50 more.
                heading += info.turnAngle;
                s = MathF.Sin(heading * Angles.Deg2Rad);
                cursor.Z += backward ? -info.length : info.length;
                cursor.X += backward ? info.width : s * info.width;
                turned = true;
            }
            else cursor.Z += backward ? -info.length : info.length;
        }

        // The old road's pieces live until the frame ends, so a search of the children now would
        // also find their splines.
        Invoke(LoadSplinePath, SplineDelay);

        if (backward)
        {
            var defend = World.Resources.Load<Template>(EndingDefendPath);
            if (defend != null)
            {
                var d = defend.Instantiate(GameObject, cursor, Angles.FromEuler(new Vector3(0, heading, 0)), local: true);
                laid.Add(d);
                cursor = d.Transform.Position - d.Transform.Forward * DefenceDepth;
            }
            else World.Log.Warn($"No \"{EndingDefendPath}\" template; the backward road ends in the battle.");
            // The battle is turned half round from the last heading, whether or not the defence
            // was found.
            heading += 180;
        }

        var arena = battleController.Instantiate(GameObject, cursor, Angles.FromEuler(new Vector3(0, heading, 0)), local: true);
        laid.Add(arena);
        battle = arena.GetComponent<IBattle>();
        battle?.Initialize();

        EnvironmentController.Instance?.DisplayElements(cursor.X, cursor.Z);
    }

    // The boards turn toward the camera rig; with no in-game ad network none is returned.
    void PlaceAdBoards(GameObject module)
    {
        var model = module.GetComponent<ItemMapModel>();
        if (model == null) return;
        var target = CameraController.Instance?.Transform;
        foreach (var anchor in model.adsMixGroup)
        {
            var board = AdCanvasHelper.GenAd(AdCanvasSize.Size6x5, anchor.Position - new Vector3(0, BoardLowering, 0), null, target, 1, false);
            if (board != null) board.Transform.LocalScale *= BoardScale;
        }
    }

    /// <summary>Collects the road's splines once the new level stands, and in the backward mode hands the waves on.</summary>
    public void LoadSplinePath()
    {
        splineComputers.Clear();
        if (GameManager.GameMode == GAMEMODE.BACKWARD)
        {
            var level = GameObject.GetComponentInChildren<BackwardLevel>();
            triggerChanges = GameObject.GetComponentsInChildren<TriggerChangeDirection>();
            // A road without a BackwardLevel hands on an empty list of waves.
            EnemyFactory.Instance?.PrepareLevel(triggerChanges, level?.waves ?? []);
        }
        splineComputers.AddRange(GameObject.GetComponentsInChildren<RoadSpline>());
    }
}
