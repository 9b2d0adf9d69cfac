using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Gameplay.Game.Defence;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Gameplay.Game.Enemies;

/// <summary>
/// A chaser of the backward mode. It pops in behind the crowd, runs in, matches the crowd's pace, then hunts its
/// centre runner, follows the road's turns, falls to the crowd's arrows, and trades itself for the first runner its
/// grasp touches. During the defence the defence moves it.
/// </summary>
public sealed class EnemyChaser : Component, IDamage
{
    public const string Intensity = "_intesity";
    public const string MoveAmount = "MoveAmount";
    public const float PopInRate = 5;
    public const float RunInTime = 4.5f;
    public const float PaceSpeed = Utilities.CROWDS_STANDARD_MOVING_SPEED / 2;
    public const float HuntBoost = 1.3f;
    public const float PaceTimeMin = 0.5f, PaceTimeMax = 2;
    public const float FlashTime = 0.1f;
    public const float TurnTime = 1, TurnBlend = 0.025f;
    public const float AlignTolerance = 1e-5f;
    public const float DeadForce = 5, DeadFXTime = 2;
    public const float ImpactVolume = 0.5f;
    /// <summary>How much glow one step of "_intesity" above 1 lends the meshes.</summary>
    public const float GlowPerIntensity = 0.8f;
    public const int RunIn = 0, Pace = 1, Hunt = 2;

    public EndingDefend? endingDefend;
    public Animator? animator;
    public Animator? lowEndAnimator;
    public float healthPoint = 2;
    public float currentHealthPoint;
    public bool isActive;
    public float speed = 12;
    public TriggerKill? triggerKill;
    public MeshRenderer[] skinnedMeshes = [];
    public List<TriggerChangeDirection> triggerChanges = new();
    public CrowdController? crowdController;
    public float timer;
    public int state;
    public int endingState;
    public float damageTimer;
    public float turningTimer;
    public int currentDirection;
    public EnemyFactory? factory;
    public Template? deadFX;
    public bool hasInit;
    public float turnAngle;
    public bool invincible;

    /// <summary>(Re)starts the chaser where its spawner placed and turned it.</summary>
    public void Initialize(EnemyFactory factory, CrowdController? crowdController)
    {
        if (!hasInit)
        {
            hasInit = true;
            this.factory = factory;
            this.crowdController = crowdController;
            triggerKill?.Initialize(this);
            lowEndAnimator?.GameObject.SetActive(false);
            animator?.GameObject.SetActive(true);
            if (GameManager.IsLowEndDevice && lowEndAnimator != null)
            {
                animator?.GameObject.SetActive(false);
                animator = lowEndAnimator;
                animator.GameObject.SetActive(true);
            }
            skinnedMeshes = animator != null ? animator.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).ToArray() : [];
        }

        SetIntensity(1);
        currentHealthPoint = healthPoint;
        Transform.LocalScale = Vector3.Zero;
        isActive = true;
        timer = RunInTime;
        damageTimer = 0;
        animator?.SetFloat(MoveAmount, 1);
        triggerChanges.Clear();
        var forward = Transform.Forward;
        foreach (var marker in factory.triggerChanges)
            if (marker.Exists() && Vector3.Dot(marker.Transform.Position - Transform.Position, forward) > 0) triggerChanges.Add(marker);
        invincible = false;
        state = RunIn;
        endingState = 0;
        turningTimer = 0;
        endingDefend = null;
        turnAngle = Transform.EulerAngles.Y;
    }

    protected override void OnUpdate()
    {
        float dt = World.Time.DeltaTime;
        var scale = Transform.LocalScale;
        if (scale.X < 1) Transform.LocalScale = new Vector3(MathF.Min(1, scale.X + PopInRate * dt));

        if (damageTimer > 0)
        {
            damageTimer -= dt;
            if (damageTimer <= 0) SetIntensity(1);
        }

        if (!isActive || GameManager.GameState != GameState.INGAME) return;
        HandleChasing(dt);
        HandleRotate();
    }

    bool Turning => turningTimer > 0;

    void HandleChasing(float dt)
    {
        var crowd = crowdController;
        if (crowd == null || crowd.crowd.Count == 0) return;

        if (timer > 0)
        {
            timer -= dt;
            if (timer <= 0)
            {
                if (state == RunIn)
                {
                    state = Pace;
                    speed = PaceSpeed;
                    timer = World.Random.Range(PaceTimeMin, PaceTimeMax);
                }
                else if (state == Pace && Vector3.Distance(Transform.Forward, -crowd.Transform.Forward) <= AlignTolerance)
                {
                    state = Hunt;
                    speed *= HuntBoost;
                }
            }
        }

        var direction = Transform.Forward;
        // Until the crowd has a centre runner (or while the chaser stands on it) there is nothing to aim at: it keeps on.
        if (state == Hunt && !Turning && crowd.centerChar is { } centre && centre.GameObject.IsAlive)
        {
            var to = (centre.Position - Transform.Position).Flat();
            if (to.LengthSquared() > 1e-8f) direction = Vector3.Normalize(to);
        }
        Transform.Position += direction * speed * dt;

        if (!Turning) Transform.LookDirection(direction);
        else
        {
            turningTimer -= dt;
            var goal = Angles.Yaw(turnAngle);
            Transform.Rotation = turningTimer > 0 ? Quaternion.Slerp(Transform.Rotation, goal, TurnBlend) : goal;
        }
    }

    void HandleRotate()
    {
        if (Turning) return;
        var p = Transform.Position;
        for (int i = 0; i < triggerChanges.Count; i++)
        {
            var marker = triggerChanges[i];
            if (!marker.Exists() || !marker.IsContact(p)) continue;
            currentDirection = marker.direction;
            if (marker.direction == TriggerChangeDirection.TurnLeft) turnAngle -= 90;
            else if (marker.direction == TriggerChangeDirection.TurnRight) turnAngle += 90;
            turningTimer = TurnTime;
            triggerChanges.RemoveAt(i);
            return;
        }
    }

    /// <summary>A hit from the crowd's arrows: a flash, and at no health left the chaser bursts apart.</summary>
    public void TakeDamage(DamageInfo damageInfo)
    {
        if (!isActive || invincible) return;
        currentHealthPoint -= damageInfo.damage;
        SetIntensity(2);
        damageTimer = FlashTime;
        if (currentHealthPoint > 0) return;

        isActive = false;
        AudioManager.Instance?.PlayOneShot(Clips.Impact, ImpactVolume);
        Burst();
        factory?.OnEnemyDie(this);
        World.Pools[GameManager.PoolCharacter].Despawn(GameObject);
        endingDefend?.OnUnitDie();
    }

    /// <summary>Traded for a runner: it leaves quietly, the runner's death is the sign.</summary>
    public void Die()
    {
        if (!isActive) return;
        isActive = false;
        factory?.OnEnemyDie(this);
        World.Pools[GameManager.PoolCharacter].Despawn(GameObject);
        endingDefend?.OnUnitDie();
    }

    /// <summary>Removed by the defence's balancing: it bursts as if shot. The caller empties the spawner's list.</summary>
    public void AutoKill()
    {
        isActive = false;
        AudioManager.Instance?.PlayOneShot(Clips.Impact, ImpactVolume);
        Burst();
        World.Pools[GameManager.PoolCharacter].Despawn(GameObject);
    }

    public void StartAttack(EndingDefend endingDefend) => this.endingDefend = endingDefend;

    void Burst()
    {
        if (deadFX == null) return;
        var pool = World.Pools[GameManager.PoolFX];
        var fx = pool.Spawn(deadFX, null, Transform.Position, Transform.Rotation);
        fx.GetComponent<DeadBody>()?.Active(DeadForce, currentDirection);
        // The pool times the return, not the chaser, so the burst goes back even when the chaser is reused first.
        pool.DespawnAfter(fx, DeadFXTime);
    }

    /// <summary>The hit flash, the meshes' "_intesity": 1 is the figure's own look, 2 a bright flash.</summary>
    public void SetIntensity(float value)
    {
        foreach (var mesh in skinnedMeshes) mesh.Emission = (value - 1) * GlowPerIntensity;
    }
}
