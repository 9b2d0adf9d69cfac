using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Gameplay.Game.Defence;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Gameplay.Game.Obstacles;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Gameplay.Game.Runners;

/// <summary>
/// One runner of the road crowd, on the same pooled figure as a board unit. It joins and leaves the crowd,
/// walks to its formation slot, jumps, falls, runs at a grabbing enemy, reacts to the road's deadly volumes,
/// and dies. A runner not yet collected stands on the road waiting to be recruited.
/// </summary>
public sealed class AllyRunner : Component, IContactListener
{
    public const float SlotReach = 6.5f;
    public const float MinPaceShare = 0.2f;
    public const float AttackReach = 2;
    public const float AttackPace = 1.5f;
    public const float JumpTransition = 0.1f;
    public const float LaneJumpPower = 5, LaneJumpTime = 1;
    public const float FallJumpPower = 2, FallTime = 1;
    public const float JumpMinTime = 0.6f, JumpLanding = 0.1f;
    public const string MoveAmount = "MoveAmount", CountIdle = "CountIdle", Jumping = "Jump";

    public AllyGatherer? gatherer;
    public AnimatorHandle animatorHandle = null!;
    public AnimatorHandle? animatorHandleIOS;
    public CapsuleCollider characterController = null!;
    public AllyShooter? allyShooter;
    public EndingDefend? endingDefend;
    public bool hasInit;
    public bool isDead;
    public bool collected;
    public int endState;
    public float startJumpingSpeed = 30;
    public bool isJumping;
    public float jumpingTime;
    public bool moveAttack;
    public float formationSpeed = 3;
    public bool hasSlot;
    public Vector3 slot;
    /// <summary>The speed toward the current slot: the formation speed, or less so that the crowd arrives together.</summary>
    public float slotPace;
    public Transform? target;

    /// <summary>Raised when the runner joins the crowd, so that its look can change with it.</summary>
    public event Action? Joined;

    static CrowdController? Crowd => CrowdController.Instance;

    /// <summary>
    /// The crowd's runner behind a collider, while the road is run; otherwise none. Gates, pickups and the road's
    /// end answer only to it: a runner waiting to be recruited, one falling away, or one moved behind the menu
    /// opens nothing.
    /// </summary>
    public static AllyRunner? OfCrowd(Collider other) =>
        GameManager.GameState == GameState.INGAME && other.GameObject.GetComponent<AllyRunner>() is { collected: true } runner ? runner : null;

    public void Initialize()
    {
        if (!hasInit)
        {
            hasInit = true;
            gatherer?.Initialize(this);
            characterController = GameObject.GetComponent<CapsuleCollider>()!;
            animatorHandle.Initialize(GameObject.GetComponent<Controller>()!);
            if (allyShooter != null)
            {
                allyShooter.allyRunner = this;
                allyShooter.isActive = false;
            }
        }
        ResetCharacter();
    }

    public void ResetCharacter()
    {
        Transform.KillTweens();
        hasSlot = false;
        endState = 0;
        Transform.LocalScale = Vector3.One;
        allyShooter?.Deactive();
        animatorHandle.ResetAnimator();
        animatorHandle.SetFloat(CountIdle, World.EffectsRandom.Range(0, 3));
        gatherer?.ResetScript();
        characterController.Enabled = true;
        isDead = collected = isJumping = moveAttack = false;
        target = null;
    }

    public void OnCollect(bool playSound)
    {
        collected = true;
        if (playSound) AudioManager.Instance?.PlayOneShot(Clips.ConnectAllies, 1);
        if (GameManager.GameMode == GAMEMODE.BACKWARD) allyShooter?.Active();
        gatherer?.GameObject.SetActive(false);
        Crowd?.AddAlly(this);
        Joined?.Invoke();
    }

    public void DetachFromList()
    {
        if (!collected) return;
        Crowd?.RemoveAlly(this);
        collected = false;
    }

    public void Die()
    {
        if (isDead) return;
        isDead = true;
        GameObject.SetActive(false);
        Transform.SetParent(null, keepWorld: true);
        AudioManager.Instance?.PlayOneShot(Clips.Death, 1);
        DetachFromList();
        AICharacter.PlayDeathPuff(GameObject);
        World.Pools[GameManager.PoolCharacter].Despawn(GameObject);
        endingDefend?.OnUnitDie();
    }

    /// <summary>Leaves the crowd to run at a grabbing enemy.</summary>
    public void GoAhead(Transform target)
    {
        characterController.Enabled = false;
        this.target = target;
        moveAttack = true;
        var root = LevelController.Instance?.Transform;
        Transform.SetParent(root, keepWorld: true);
        DetachFromList();
    }

    public void DisableRunner() => characterController.Enabled = false;

    public void SwitchLane(bool jumpUp)
    {
        animatorHandle.PlayAnimation(Jumping, JumpTransition, 1, false);
        var to = new Vector3(Transform.LocalPosition.X, Crowd?.yPosCrowd ?? 0, Transform.LocalPosition.Z);
        Transform.LocalJumpTo(to, LaneJumpPower, 1, LaneJumpTime).SetEase(jumpUp ? Ease.Linear : Ease.InCubic);
    }

    public void Jump()
    {
        jumpingTime = 0;
        isJumping = true;
        animatorHandle.PlayAnimation(Jumping, JumpTransition, 1, false);
    }

    public void SetFormationPosition(Vector3 position) => SetFormationPosition(position, 1);

    /// <summary>
    /// A slot to walk to at <paramref name="share"/> of the formation speed; never slower than a fifth of it, so that
    /// a runner already near its slot still follows the lane's height.
    /// </summary>
    public void SetFormationPosition(Vector3 position, float share)
    {
        slot = position;
        hasSlot = true;
        slotPace = formationSpeed * Math.Clamp(share, MinPaceShare, 1);
    }

    /// <summary>How far the runner stands from <paramref name="position"/> across the crowd's floor, in its holder's frame.</summary>
    public float WayTo(Vector3 position)
    {
        var p = Transform.LocalPosition;
        return MathF.Sqrt((p.X - position.X) * (p.X - position.X) + (p.Z - position.Z) * (p.Z - position.Z));
    }

    public void StartDefend(EndingDefend endingDefend) => this.endingDefend = endingDefend;

    /// <summary>Where the runner stands in the crowd's frame while it is under the holder.</summary>
    public Vector3 GetWorldPos() => Transform.LocalPosition + (Transform.Parent?.LocalPosition ?? Vector3.Zero);

    protected override void OnDisabled() => hasSlot = false;

    protected override void OnUpdate()
    {
        if (GameManager.GameState != GameState.INGAME || GameManager.BattleState != BattleState.NONE) return;
        if (isJumping) OnJumping();

        if (moveAttack)
        {
            if (target != null && target.GameObject.IsAlive) RunAtTarget();
        }
        else if (hasSlot && InCrowd)
        {
            float x = GetWorldPos().X;
            if (x >= -SlotReach && x <= SlotReach)
            {
                slot.Y = Crowd!.yPosCrowd;
                Transform.LocalPosition = Mathx.MoveTowards(Transform.LocalPosition, slot, slotPace * World.Time.DeltaTime);
            }
        }

        allyShooter?.UpdateLogic();
    }

    // A slot is a place under the crowd's holder; a runner that has left the crowd (a fall, a pit) has none to go to.
    bool InCrowd => collected && Crowd != null && Transform.Parent == Crowd.holder;

    void RunAtTarget()
    {
        var to = target!.Position - Transform.Position;
        if (to.Length() <= AttackReach)
        {
            animatorHandle.SetFloat(MoveAmount, 0);
            (animatorHandle as AIAnimator)?.PlayAttackAnimation();
            return;
        }
        var direction = Vector3.Normalize(to).Flat();
        Transform.Position += direction * Utilities.CROWDS_STANDARD_MOVING_SPEED * AttackPace * World.Time.DeltaTime;
        Transform.LookDirection(direction);
    }

    void OnJumping()
    {
        float t = jumpingTime + World.Time.DeltaTime;
        jumpingTime = t;
        float height = t * startJumpingSpeed - 0.5f * Utilities.JUMPTING_GRAVITY_MAGNITUDE * t * t;
        if (t > JumpMinTime && height < JumpLanding)
        {
            isJumping = false;
            height = 0;
        }
        // A hop starts from the floor the crowd runs on, a raised lane's deck as well as the road.
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, (InCrowd ? Crowd!.yPosCrowd : 0) + height, p.Z);
    }

    public void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (go.GetComponent<ObstacleCollider>() != null)
        {
            DetachFromList();
            Die();
        }
        else if (go.GetComponent<TriggerDeath>() is { } pit) Fall(new Vector3(Transform.Position.X, pit.PosEnd.Position.Y, pit.PosEnd.Position.Z));
        else if (go.GetComponent<TriggerEdge>() is { } edge) Fall(new Vector3(edge.PosEnd.Position.X, edge.PosEnd.Position.Y, Transform.Position.Z));
        else if (go.GetComponent<TriggerBridge>() is { } bridge) bridge.StartBridge();
        else if (go.GetComponent<TrapTNT>() is { } tnt) tnt.StartTNT();
    }

    void Fall(Vector3 landing)
    {
        Transform.SetParent(null, keepWorld: true);
        DetachFromList();
        Transform.JumpTo(landing, FallJumpPower, 1, FallTime).SetEase(Ease.Linear).OnComplete(Die);
    }
}
