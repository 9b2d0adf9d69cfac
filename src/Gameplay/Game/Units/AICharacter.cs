using System.Globalization;
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Cameras;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Units.Damage;
using Zerlith.Gameplay.Game.Units.States;

namespace Zerlith.Gameplay.Game.Units;

/// <summary>
/// A unit of the merge board and, before the battle, a runner of the road crowd: the runners are the same pooled
/// objects. It adds to the unit model a two-state battle AI (chase the nearest enemy, strike it when in reach),
/// its merge level and kind, and how it is hit and how it dies. The AI runs only while the battle is fought.
/// </summary>
public abstract class AICharacter : Controller
{
    public const string FireDeath = "FireDeath";
    public const float DeathEffectLift = 1;
    public const float DeathEffectTime = 1.5f;
    public const float ShakeVibrato = 10, ShakeRandomness = 90;
    public const float TargetReach = 100;
    public const float NumberLift = 5;
    public static readonly Color AllyNumber = new(0.3f, 0.7f, 1, 1), EnemyNumber = new(1, 0.3f, 0.3f, 1);
    public const string MoveAmount = "MoveAmount";

    public AnimatorHandle? animatorHandleIOS;
    public GameObject? holderAndroid, holderIOS;
    public IBattle? battleController;
    public State? currentState;
    public SpriteBar? spriteBar;
    public ChaseState chaseState = null!;
    public AttackState attackState = null!;
    public int level;
    public int index;
    public ChessType chessType = ChessType.MELEE;
    public AIAnimator? aiAnimator;
    public float durShake = 0.1f;
    public float StreShake = 0.1f;
    public bool hasInit;
    /// <summary>Units marked so stay in the scene when they die or the next level is built.</summary>
    public bool doNotPool;

    /// <summary>Raised when a battle seats the unit, so that its look can become a fighter's.</summary>
    public event Action? Prepared;

    public override void Initialize()
    {
        if (!hasInit)
        {
            hasInit = true;
            holderAndroid?.SetActive(true);
            holderIOS?.SetActive(false);
            animatorHandle.Initialize(this);
            core.Initialize(this);
        }
        animatorHandle.GameObject.SetActive(true);
        core.Active();
        isActive = false;
        spriteBar?.Deactive();
    }

    /// <summary>Seats the unit in a battle: under it, at full health, standing still.</summary>
    public virtual void PrepareBattle(IBattle battleController)
    {
        this.battleController = battleController;
        Transform.SetParent(battleController.Transform, keepWorld: true);
        stats.ResetStats();
        isActive = false;
        aiAnimator = animatorHandle as AIAnimator;
        SwitchState(null);
        Prepared?.Invoke();
    }

    public override void Active()
    {
        isActive = true;
        spriteBar?.UpdateBar(1);
        SwitchState(chaseState);
    }

    public void SwitchState(State? newState)
    {
        currentState?.ExitState();
        currentState = newState;
        currentState?.EnterState();
    }

    protected override void OnUpdate()
    {
        if (!isActive) return;
        if (GameManager.BattleState == BattleState.FIGHT)
        {
            UpdateLogic();
            currentState?.UpdateLogic();
        }
        UpdatePhysic();
        currentState?.UpdatePhysic();
    }

    public abstract void UpdateLogic();
    public abstract void UpdatePhysic();

    /// <summary>The other side's living units, as the battle lists them.</summary>
    public abstract IReadOnlyList<AICharacter> GetTargets();

    /// <summary>The nearest target closer than 100 units; of two at the same distance, the one listed first.</summary>
    public AICharacter? GetClosestTarget()
    {
        AICharacter? best = null;
        float nearest = TargetReach;
        foreach (var target in GetTargets())
        {
            float d = Vector3.Distance(Transform.Position, target.Transform.Position);
            if (d >= nearest) continue;
            nearest = d;
            best = target;
        }
        return best;
    }

    public void HandleLookTarget(Vector3 direction, float snapValue)
    {
        if (direction.LengthSquared() < 1e-12f) return;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Angles.LookRotation(direction), Math.Clamp(snapValue, 0, 1));
    }

    public abstract void SetMoveAmount(float amount);

    public override void OnTakeDamage(DamageInfo damageInfo)
    {
        if (!isActive) return;
        var color = GetComponent<AllyCharacter>() != null ? AllyNumber : EnemyNumber;
        DamageDisplayManager.Instance?.Add(((int)damageInfo.damage).ToString(CultureInfo.InvariantCulture), color, Transform.Position + new Vector3(0, NumberLift, 0));
        if (damageInfo.impactSound != null) AudioManager.Instance?.PlayOneShot(damageInfo.impactSound, 1);
        stats.ModifyHealth(damageInfo.damage);
        spriteBar?.UpdateBar(stats.GetNormalizeHealth());
        if (stats.currentHealth > 0) return;
        CameraController.Instance?.ShakeCamera(durShake, StreShake, (int)ShakeVibrato, ShakeRandomness, true);
        spriteBar?.Deactive();
        Die(true);
    }

    public override void Die(bool deactiveCharacter)
    {
        base.Die(deactiveCharacter);
        if (!doNotPool) World.Pools[GameManager.PoolCharacter].Despawn(GameObject);
        core.Deactive();
        PlayDeathPuff(GameObject);
    }

    public virtual void Celebration() => core.Deactive();

    /// <summary>The pooled puff where a figure dies, sized like the figure.</summary>
    public static void PlayDeathPuff(GameObject figure)
    {
        var template = figure.World.Resources.Load<Template>(FireDeath);
        if (template == null) return;
        var pool = figure.World.Pools[GameManager.PoolFX];
        var puff = pool.Spawn(template);
        puff.Transform.LocalScale = figure.Transform.LocalScale;
        puff.Transform.Position = figure.Transform.Position + new Vector3(0, DeathEffectLift, 0);
        var effect = puff.GetComponent<ParticleEffect>();
        if (effect == null) { pool.Despawn(puff); return; }
        effect.Play();
        // The call belongs to the puff itself, so it goes back even if the figure is gone by then.
        effect.Invoke(() => pool.Despawn(puff), DeathEffectTime);
    }
}

/// <summary>One of the player's units.</summary>
public class AllyCharacter : AICharacter
{
    public const string Victory = "Victory";
    public const float GrowthPerLevel = 1f / 7;
    public const float VictoryFade = 0.1f;

    public ParticleEffect[] mergeEffects = [];

    public override void Initialize()
    {
        base.Initialize();
        if (level > 1) Transform.LocalScale = new Vector3(1 + level * GrowthPerLevel);
        attackState = new AttackState(this);
        chaseState = new ChaseState(this);
    }

    public override void UpdateLogic() { }
    public override void UpdatePhysic() { }

    public override IReadOnlyList<AICharacter> GetTargets() => battleController?.Enemies ?? (IReadOnlyList<AICharacter>)[];

    public override void OnTakeDamage(DamageInfo damageInfo)
    {
        if (!isActive) return;
        base.OnTakeDamage(damageInfo);
        battleController?.OnAllyTakeDamage(damageInfo);
    }

    public override void Die(bool deactiveCharacter)
    {
        if (!isActive) return;
        base.Die(deactiveCharacter);
        battleController?.OnAllyDie(this);
    }

    public override void Celebration()
    {
        base.Celebration();
        animatorHandle.PlayAnimation(Victory, VictoryFade, 1, false);
    }

    public void PlayMergeEffect(int index)
    {
        if (index < mergeEffects.Length && !mergeEffects[index].IsPlaying) mergeEffects[index].Play();
    }

    public void StopMergeEffect(int index)
    {
        if (index < mergeEffects.Length && mergeEffects[index].IsPlaying) mergeEffects[index].Stop();
    }

    public override void SetMoveAmount(float amount) => animatorHandle.SetFloat(MoveAmount, amount);
}

/// <summary>A unit of the opposing lineup.</summary>
public class EnemyCharacter : AICharacter
{
    public override void Initialize()
    {
        base.Initialize();
        attackState = new AttackState(this);
        chaseState = new ChaseState(this);
    }

    public override void UpdateLogic() { }
    public override void UpdatePhysic() { }

    public override IReadOnlyList<AICharacter> GetTargets() => battleController?.Allies ?? (IReadOnlyList<AICharacter>)[];

    public override void OnTakeDamage(DamageInfo damageInfo)
    {
        if (!isActive) return;
        base.OnTakeDamage(damageInfo);
        battleController?.OnEnemyTakeDamage(damageInfo);
    }

    public override void Die(bool deactiveCharacter)
    {
        if (!isActive) return;
        base.Die(deactiveCharacter);
        battleController?.RemoveEnemy(this);
    }

    public override void Celebration()
    {
        base.Celebration();
        SetMoveAmount(0);
    }

    public override void SetMoveAmount(float amount) => animatorHandle.SetFloat(MoveAmount, amount);
}
