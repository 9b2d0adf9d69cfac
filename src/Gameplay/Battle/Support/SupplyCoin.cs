using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Battle.Support;

/// <summary>
/// The coin carrier that sweeps back and forth over the board while it is prepared, a hand bobbing over it; a tap
/// on it opens the supply offer. It leaves when the fight starts.
/// </summary>
public sealed class SupplyCoin : Component
{
    public const string MoveAmount = "MoveAmount";
    public static readonly Vector3 StartAt = new(-15, 16, 32);
    public const float BobHeight = 1, BobSeconds = 1;
    public const float SweepX = 20, SweepSeconds = 10, TurnSeconds = 1, Heading = 90;
    public const float OutX = 35, OutSeconds = 10;

    public Transform hand = null!;
    /// <summary>The flying model, turned to face the way it goes.</summary>
    public Transform targetRotate = null!;
    /// <summary>What the finger must press to take the offer.</summary>
    public Collider? tapArea;
    public BattleController? battleController;
    public bool active;
    public Tween? tween;
    Vector3? handRest;

    public void Active(BattleController battle)
    {
        GameObject.SetActive(true);
        targetRotate.GameObject.GetComponent<Animator>()?.SetFloat(MoveAmount, 1);
        active = true;
        StopSweep();
        Transform.LocalPosition = StartAt;
        battleController = battle;

        handRest ??= hand.LocalPosition;
        hand.KillTweens();
        hand.LocalPosition = handRest.Value;
        hand.LocalMoveY(handRest.Value.Y + BobHeight, BobSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Move();
    }

    public void Move()
    {
        tween = Transform.LocalMoveX(SweepX, SweepSeconds).SetEase(Ease.Linear).OnComplete(Back);
        Face(Heading);
    }

    public void Back()
    {
        tween = Transform.LocalMoveX(-SweepX, SweepSeconds).SetEase(Ease.Linear).OnComplete(Move);
        Face(-Heading);
    }

    /// <summary>The fight starts: the carrier flies off the far side and goes.</summary>
    public void MoveOut()
    {
        active = false;
        if (!GameObject.ActiveSelf) return;
        StopSweep();
        tween = Transform.LocalMoveX(OutX, OutSeconds).SetEase(Ease.Linear).OnComplete(Deactive);
        Face(Heading);
    }

    public void Deactive()
    {
        active = false;
        StopSweep();
        GameObject.SetActive(false);
    }

    void Face(float yaw)
    {
        targetRotate.KillTweens();
        targetRotate.LocalRotateTo(new Vector3(0, yaw, 0), TurnSeconds);
    }

    void StopSweep()
    {
        tween?.Kill();
        tween = null;
    }

    protected override void OnUpdate()
    {
        if (active && battleController != null && ScenePress.On(tapArea, battleController.cam)) battleController.CallSupply();
    }
}
