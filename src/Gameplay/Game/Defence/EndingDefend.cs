using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Cameras;
using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Gameplay.Game.Enemies;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Gameplay.Game.Runners;

namespace Zerlith.Gameplay.Game.Defence;

/// <summary>
/// The stand at the end of the backward road. The crowd lines up in rows and shoots while the last horde and the
/// chasers still alive storm it; a balancing rule keeps a few defenders alive once the horde was sent. A won stand
/// walks off to the board and its battle, a lost one shows the result.
/// </summary>
public sealed class EndingDefend : Component
{
    public const int Idle = 0, Fighting = 1, Lost = 2, Won = 3;
    public const int Running = 0, EndReached = 1, SecondStep = 2, HandedOver = 3;
    public const float CameraTime = 2;
    public const float DefenderSpeed = 15;
    public const float RowHalfWidth = 6.5f, RowStep = 1;
    public const float ApproachDepth = 3;
    public const float LostDelay = 2;
    public const float CameraFrom = 0.5f, CameraSpeed = 20, CameraTurn = 5;
    public const float DisarmAt = 2, WalkFrom = 2.5f, HandOverAt = 3.5f;
    public const float WalkSpeed = Utilities.CROWDS_STANDARD_MOVING_SPEED / 2, WalkAhead = 25;
    public const float AtSlotMoveAmount = -2;
    /// <summary>The lost share of the enemy's health the result shows for a stand that fell.</summary>
    public const float LostHealthLeft = 0.5f;
    /// <summary>
    /// Past this long a fight every chaser still on its way goes straight for the line, so that one that lost its
    /// way (spawned beside or ahead, or facing off) cannot hold the stand open for ever.
    /// </summary>
    public const float StormAfter = 30;
    /// <summary>A chaser whose own way does not close on the line by at least this much a unit walks to the gathering point instead.</summary>
    public const float ApproachCosine = 0.3f;
    public const float MinChaserSpeed = 4;

    public List<AllyRunner> defenders = new();
    public List<EnemyChaser> chasers = new();
    public Transform firstPoint = null!;
    public Transform originPos = null!;
    public Transform cameraPosition = null!;
    public Transform cameraEndPosition = null!;
    public Vector3[] formation = [];
    public int battleState;
    public int finishState;
    public float timer;
    public bool win;
    public int allySurvival;
    /// <summary>Seconds since the stand began.</summary>
    public float fightTime;

    /// <summary>Starts the stand; the road-end trigger calls it in the backward mode.</summary>
    public void StartDefend()
    {
        if (battleState != Idle) return;
        GameManager.SwitchGameState(GameState.ENDGAME);
        CameraController.Instance?.MoveTo(cameraPosition.Position, CameraTime);
        AudioManager.Instance?.Stop();

        var crowd = CrowdController.Instance;
        defenders = crowd?.crowd ?? new List<AllyRunner>();
        var factory = EnemyFactory.Instance;
        win = factory?.SpawnLast(defenders.Count) ?? false;
        chasers = factory?.chasers ?? new List<EnemyChaser>();
        crowd?.displayAmount.Deactive();

        timer = 0;
        fightTime = 0;
        battleState = Fighting;
        finishState = Running;

        LineUp();
        foreach (var chaser in chasers)
        {
            chaser.Transform.SetParent(Transform, keepWorld: true);
            chaser.StartAttack(this);
        }
        allySurvival = World.Random.Range(4, 7);
    }

    // The rows fill from the middle out, 0, −1, 1, −2, 2, … to ±6, each row a unit behind the one before.
    void LineUp()
    {
        var origin = originPos.LocalPosition;
        float a = origin.X, b = origin.Z;
        int c = 1;
        formation = new Vector3[defenders.Count];
        for (int i = 0; i < defenders.Count; i++)
        {
            var defender = defenders[i];
            defender.StartDefend(this);
            formation[i] = new Vector3(c * a, 0, b);
            defender.Transform.SetParent(Transform, keepWorld: true);
            // They back into their places facing the road they came by, where the horde comes from.
            defender.Transform.LocalRotation = Quaternion.Identity;
            defender.animatorHandle.SetFloat(AllyRunner.MoveAmount, -1);
            float e = c == 1 ? a + 1 : a;
            if (e > RowHalfWidth) { a = 0; b -= RowStep; c = 1; }
            else { a = e; c = -c; }
        }
    }

    protected override void OnUpdate()
    {
        if (battleState == Idle || finishState == HandedOver || battleState == Lost && finishState >= SecondStep) return;
        float dt = World.Time.DeltaTime;
        fightTime += dt;

        if (!(battleState == Won && finishState >= SecondStep)) MoveDefenders(dt);
        MoveChasers(dt);

        if (finishState == Running)
        {
            if (defenders.Count == 0) { battleState = Lost; finishState = EndReached; }
            else if (chasers.Count == 0) { battleState = Won; finishState = EndReached; }
        }
        if (battleState == Lost) Losing(dt);
        else if (battleState == Won) Winning(dt);
    }

    void MoveDefenders(float dt)
    {
        var gather = firstPoint.LocalPosition;
        for (int i = 0; i < defenders.Count; i++)
        {
            var defender = defenders[i];
            if (battleState == Fighting) defender.allyShooter?.UpdateLogic();
            var t = defender.Transform;
            if (defender.endState == 0)
            {
                t.LocalPosition = Mathx.MoveTowards(t.LocalPosition, gather, DefenderSpeed * dt);
                if (t.LocalPosition == gather) defender.endState = 1;
            }
            else if (defender.endState == 1 && i < formation.Length)
            {
                t.LocalPosition = Mathx.MoveTowards(t.LocalPosition, formation[i], DefenderSpeed * dt);
                if (t.LocalPosition != formation[i]) continue;
                defender.endState = 2;
                defender.animatorHandle.SetFloat(AllyRunner.MoveAmount, AtSlotMoveAmount);
            }
        }
    }

    void MoveChasers(float dt)
    {
        var gather = firstPoint.LocalPosition;
        bool storm = fightTime >= StormAfter;
        int k = 0;
        for (int i = 0; i < chasers.Count; i++)
        {
            var chaser = chasers[i];
            var t = chaser.Transform;
            float step = MathF.Max(chaser.speed, MinChaserSpeed) * dt;
            if (storm) chaser.endingState = 2;
            if (chaser.endingState == 0)
            {
                // A chaser that faces off the line (one that turned away, or came from the side) makes for the gathering point.
                var forward = Vector3.Transform(t.Forward, Quaternion.Inverse(Transform.Rotation));
                if (forward.Z > -ApproachCosine) chaser.endingState = 1;
                else
                {
                    t.LocalPosition += forward.Flat() * step;
                    if (t.LocalPosition.Z <= ApproachDepth) chaser.endingState = 1;
                }
            }
            if (chaser.endingState == 1)
            {
                t.LocalPosition = Mathx.MoveTowards(t.LocalPosition, gather, step);
                Face(t, gather);
                if (t.LocalPosition.Z <= gather.Z) chaser.endingState = 2;
            }
            else if (chaser.endingState == 2 && defenders.Count > 0)
            {
                var target = defenders[k % defenders.Count].Transform.LocalPosition;
                t.LocalPosition = Mathx.MoveTowards(t.LocalPosition, target, step);
                Face(t, target);
            }
            if (defenders.Count > 0) k = (k + 1) % defenders.Count;
        }
    }

    static void Face(Transform t, Vector3 localTarget)
    {
        var to = (localTarget - t.LocalPosition).Flat();
        if (to.LengthSquared() > 1e-8f) t.LocalRotation = Angles.LookRotation(to);
    }

    void Losing(float dt)
    {
        timer += dt;
        if (timer < LostDelay) return;
        finishState = SecondStep;
        Finish(false);
    }

    void Winning(float dt)
    {
        timer += dt;
        var rig = CameraController.Instance;
        if (finishState == EndReached)
        {
            if (timer >= CameraFrom && rig != null)
            {
                if (timer - dt < CameraFrom) rig.Transform.KillTweens();
                var r = rig.Transform;
                r.Position = Mathx.MoveTowards(r.Position, cameraEndPosition.Position, CameraSpeed * dt);
                r.Rotation = Quaternion.Slerp(r.Rotation, cameraEndPosition.Rotation, Math.Min(1, CameraTurn * dt));
            }
            if (timer < DisarmAt) return;
            foreach (var defender in defenders) defender.allyShooter?.Deactive();
            finishState = SecondStep;
        }
        if (finishState == SecondStep && timer >= WalkFrom)
        {
            foreach (var defender in defenders)
            {
                var t = defender.Transform;
                var goal = t.LocalPosition - new Vector3(0, 0, WalkAhead);
                t.LocalPosition = Mathx.MoveTowards(t.LocalPosition, goal, WalkSpeed * dt);
                t.LocalRotation = Angles.Yaw(180);
                defender.animatorHandle.SetFloat(AllyRunner.MoveAmount, 1);
            }
            if (timer < HandOverAt) return;
            finishState = HandedOver;
            Finish(true);
        }
    }

    /// <summary>Ends the stand: a won one hands the runners to the level's battle, a lost one shows the result.</summary>
    public void Finish(bool isWin)
    {
        HandBack();
        if (isWin) LevelController.Instance?.currentBattleController?.PrepareBattle();
        else GameManager.EndLevel(false, LostHealthLeft, false);
    }

    /// <summary>A defender or a chaser of this stand fell: the balancing rule, once the horde was sent.</summary>
    public void OnUnitDie()
    {
        if (!win || battleState != Fighting) return;
        if (defenders.Count == allySurvival)
        {
            foreach (var chaser in chasers) chaser.AutoKill();
            chasers.Clear();
            foreach (var defender in defenders) defender.isDead = true;
            win = false;
        }
        int d = defenders.Count - chasers.Count;
        if (d >= 2 && d <= allySurvival)
        {
            foreach (var chaser in chasers) chaser.invincible = true;
            win = false;
        }
    }

    // The runners and chasers are pooled: the next build destroys this stand, so nothing of the pools may still hang
    // below it. The runners go back under the crowd's holder, as after a normal road, and the chasers stand free.
    void HandBack()
    {
        var holder = CrowdController.Instance?.holder;
        foreach (var defender in defenders)
        {
            if (!defender.Exists()) continue;
            defender.endingDefend = null;
            defender.Transform.SetParent(holder, keepWorld: true);
        }
        foreach (var chaser in chasers)
        {
            if (!chaser.Exists()) continue;
            chaser.endingDefend = null;
            chaser.Transform.SetParent(null, keepWorld: true);
        }
    }
}
