using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle;

namespace Zerlith.Gameplay.Game;

/// <summary>
/// A unit of the merge board and, before the battle, a runner of the road crowd: the runners are the same pooled
/// objects. It adds to the unit model the unit's merge level and kind, and how it is hit and how it dies.
/// </summary>
public abstract class AICharacter : Controller
{
    public const string FireDeath = "FireDeath";
    public const float DeathEffectLift = 1;
    public const float DeathEffectTime = 1.5f;
    public const float ShakeVibrato = 10, ShakeRandomness = 90;

    public AnimatorHandle? animatorHandleIOS;
    public GameObject? holderAndroid, holderIOS;
    public BattleController? battleController;
    public int level;
    public int index;
    public ChessType chessType = ChessType.MELEE;
    public AIAnimator? aiAnimator;
    public float durShake = 0.1f;
    public float StreShake = 0.1f;
    public bool hasInit;
    /// <summary>Units marked so stay in the scene when they die or the next level is built.</summary>
    public bool doNotPool;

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
    }

    public override void Active() => isActive = true;

    public override void OnTakeDamage(DamageInfo damageInfo)
    {
        if (!isActive) return;
        if (damageInfo.impactSound != null) AudioManager.Instance?.PlayOneShot(damageInfo.impactSound, 1);
        stats.ModifyHealth(damageInfo.damage);
        if (stats.currentHealth > 0) return;
        CameraController.Instance?.ShakeCamera(durShake, StreShake, (int)ShakeVibrato, ShakeRandomness, true);
        Die(true);
    }

    public override void Die(bool deactiveCharacter)
    {
        base.Die(deactiveCharacter);
        if (!doNotPool) World.Pools[GameManager.PoolCharacter].Despawn(GameObject);
        core.Deactive();
        PlayDeathPuff(GameObject);
    }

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
    public const float GrowthPerLevel = 1f / 7;

    public ParticleEffect[] mergeEffects = [];

    public override void Initialize()
    {
        base.Initialize();
        if (level > 1) Transform.LocalScale = new Vector3(1 + level * GrowthPerLevel);
    }

    public void SetMoveAmount(float amount) => animatorHandle.SetFloat("MoveAmount", amount);
}

/// <summary>A unit of the opposing lineup.</summary>
public class EnemyCharacter : AICharacter
{
    public void SetMoveAmount(float amount) => animatorHandle.SetFloat("MoveAmount", amount);
}
