using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Units;
using static Zerlith.Content.Units.FigureParts;

namespace Zerlith.Content.Units;

/// <summary>
/// The units' animators. The base layer stands in one of three idles, chosen by "CountIdle", and runs forward or
/// backward by "MoveAmount", cross-fading between them. The action layer over it jumps, strikes or shoots (the hit
/// lands on the clip's "TriggerSkill" event), dangles while lifted ("IsFloating") and cheers, moving only the parts
/// it needs, so legs keep running under a strike. A third layer flinches when the unit is hit, over whatever plays.
/// </summary>
public static class UnitAnimations
{
    public const string MoveAmount = "MoveAmount", CountIdle = "CountIdle";
    public const string Idle = "Idle", LookAround = "LookAround", Bounce = "Bounce", Run = "Run", RunBack = "RunBack";
    public const string Empty = "Empty", Jump = "Jump", Attack = "Attack", Victory = "Victory";
    public const string Slash = "Slash", Thrust = "Thrust", Cast = "Cast", Throw = "Throw", Dangle = "Dangle";
    public const string IsFloating = "IsFloating", Flinch = Gameplay.Game.Units.Weapons.Strike.Flinch;
    public const float MeleeHitTime = 0.24f, RangedHitTime = 0.3f, SlashHitTime = 0.26f, ThrustHitTime = 0.22f, CastHitTime = 0.34f, ThrowHitTime = 0.28f;
    const float StandFade = 0.18f, RunFade = 0.12f;
    /// <summary>"MoveAmount" below this is a runner standing in a defending row rather than running backward.</summary>
    public const float HoldMoveAmount = -1.5f;

    public static readonly AnimatorController Melee = Build("melee", MeleeAttack(), (Slash, Sweeping()), (Thrust, Thrusting()));
    public static readonly AnimatorController Ranged = Build("ranged", RangedAttack(), (Cast, Casting()), (Throw, Throwing()));

    public static AnimatorController For(ChessType type) => type == ChessType.RANGER ? Ranged : Melee;

    static AnimatorController Build(string name, AnimationClip attack, params (string Name, AnimationClip Clip)[] moves)
    {
        var c = new AnimatorController(name).Float(MoveAmount).Float(CountIdle).Bool(IsFloating);
        var legs = c.AddLayer("Base");
        legs.AddState(Idle, Breathe());
        legs.AddState(LookAround, LookAbout());
        legs.AddState(Bounce, Bouncy());
        legs.AddState(Run, Running(forward: true));
        legs.AddState(RunBack, Running(forward: false));
        legs.FromAny(Run, a => a.GetFloat(MoveAmount) > 0.5f, RunFade)
            .FromAny(RunBack, a => a.GetFloat(MoveAmount) is < -0.5f and >= HoldMoveAmount, RunFade)
            .FromAny(Idle, a => Standing(a) && a.GetFloat(CountIdle) < 0.5f, StandFade)
            .FromAny(LookAround, a => Standing(a) && a.GetFloat(CountIdle) is >= 0.5f and < 1.5f, StandFade)
            .FromAny(Bounce, a => Standing(a) && a.GetFloat(CountIdle) >= 1.5f, StandFade);

        var actions = c.AddLayer("Actions");
        actions.AddState(Empty);
        actions.AddState(Jump, Jumping()).Then(Empty, 0.15f);
        actions.AddState(Attack, attack).Then(Empty, 0.12f);
        foreach (var (move, clip) in moves) actions.AddState(move, clip).Then(Empty, 0.12f);
        actions.AddState(Victory, Cheer());
        actions.AddState(Dangle, Dangling()).To(Empty, a => !a.GetBool(IsFloating), 0.15f);
        actions.FromAny(Dangle, a => a.GetBool(IsFloating), 0.12f);

        var hurt = c.AddLayer("Hurt");
        hurt.AddState(Empty);
        hurt.AddState(Flinch, Flinching()).Then(Empty, 0.08f);
        return c;
    }

    // Below the backward run, a runner holds its place in a defending row: it stands, weapon up, as at rest.
    static bool Standing(Animator a) => MathF.Abs(a.GetFloat(MoveAmount)) <= 0.5f || a.GetFloat(MoveAmount) < HoldMoveAmount;

    static Vector3 V(float x, float y, float z) => new(x, y, z);
    static Vector3 BodyRest => BodyPivot;

    /// <summary>Breathing: the chest rises, the arms drift out and back, the head nods a little.</summary>
    static AnimationClip Breathe() => new AnimationClip(Idle, 2.4f, loop: true)
        .Bob(Body, BodyRest, V(0, 0.018f, 0))
        .Scale(Body, (0, 1, 1, 1), (1.2f, 1.03f, 1.02f, 1.03f), (2.4f, 1, 1, 1))
        .Swing(ArmL, V(0, 0, 5), around: V(0, 0, -6))
        .Swing(ArmR, V(0, 0, -5), around: V(0, 0, 6))
        .Swing(Head, V(3, 0, 0), phase: 0.25f);

    /// <summary>Looking about: the head turns one way, holds, turns the other, and the body follows a little.</summary>
    static AnimationClip LookAbout() => new AnimationClip(LookAround, 3.2f, loop: true)
        .Turn(Head, (0, 0, 0, 0), (0.5f, -4, 38, 0), (1.3f, -4, 38, 0), (1.8f, 2, -36, 0), (2.6f, 2, -36, 0), (3.2f, 0, 0, 0))
        .Turn(Body, (0, 0, 0, 0), (0.5f, 0, 10, 0), (1.3f, 0, 10, 0), (1.8f, 0, -10, 0), (2.6f, 0, -10, 0), (3.2f, 0, 0, 0))
        .Bob(Body, BodyRest, V(0, 0.015f, 0))
        .Swing(ArmL, V(0, 0, 4), around: V(0, 0, -6))
        .Swing(ArmR, V(0, 0, -4), around: V(0, 0, 6));

    /// <summary>A happy little bounce on the spot, arms pumping.</summary>
    static AnimationClip Bouncy() => new AnimationClip(Bounce, 0.7f, loop: true)
        .Move(Body, (0, 0, BodyRest.Y - 0.03f, 0), (0.35f, 0, BodyRest.Y + 0.07f, 0), (0.7f, 0, BodyRest.Y - 0.03f, 0))
        .Move("", (0, 0, 0, 0), (0.35f, 0, 0.08f, 0), (0.7f, 0, 0, 0))
        .Turn(ArmL, (0, 10, 0, -12), (0.35f, -25, 0, -30), (0.7f, 10, 0, -12))
        .Turn(ArmR, (0, 10, 0, 12), (0.35f, -25, 0, 30), (0.7f, 10, 0, 12))
        .Swing(Head, V(0, 0, 6));

    /// <summary>
    /// A run: legs and arms swing in opposition, the body bobs twice a stride and leans into the run. Backward the
    /// body leans back and the stride is shorter.
    /// </summary>
    static AnimationClip Running(bool forward)
    {
        const float stride = 0.42f;
        float lean = forward ? 12 : -9, legs = forward ? 42 : 30, arms = forward ? 48 : 34;
        float sign = forward ? 1 : -1;
        float y = BodyRest.Y, low = y - 0.03f, high = y + 0.05f;
        return new AnimationClip(forward ? Run : RunBack, stride, loop: true)
            .Swing(LegL, V(legs * sign, 0, 0))
            .Swing(LegR, V(legs * sign, 0, 0), phase: 0.5f)
            .Swing(ArmL, V(arms * sign, 0, 0), phase: 0.5f, around: V(-8, 0, -8))
            .Swing(ArmR, V(arms * sign, 0, 0), around: V(-8, 0, 8))
            .Move(Body, (0, 0, low, 0), (stride / 4, 0, high, 0), (stride / 2, 0, low, 0), (stride * 3 / 4, 0, high, 0), (stride, 0, low, 0))
            .Turn(Body, (0, lean, -6, 0), (stride / 2, lean, 6, 0), (stride, lean, -6, 0))
            .Turn(Head, (0, -lean * 0.6f, 4, 0), (stride / 2, -lean * 0.6f, -4, 0), (stride, -lean * 0.6f, 4, 0));
    }

    /// <summary>A jump: crouch, tuck the knees up with the arms in, spread wide at the top, and land.</summary>
    static AnimationClip Jumping() => new AnimationClip(Jump, 0.6f)
        .Turn(LegL, (0, 0, 0, 0), (0.08f, -20, 0, 0), (0.22f, -75, 0, -5), (0.4f, -10, 0, -25), (0.6f, 0, 0, 0))
        .Turn(LegR, (0, 0, 0, 0), (0.08f, -20, 0, 0), (0.22f, -75, 0, 5), (0.4f, -10, 0, 25), (0.6f, 0, 0, 0))
        .Turn(ArmL, (0, 20, 0, 0), (0.22f, -30, 0, -20), (0.4f, -20, 0, -120), (0.6f, 0, 0, -8))
        .Turn(ArmR, (0, 20, 0, 0), (0.22f, -30, 0, 20), (0.4f, -20, 0, 120), (0.6f, 0, 0, 8))
        .Turn(Body, (0, 15, 0, 0), (0.22f, 25, 0, 0), (0.4f, -8, 0, 0), (0.6f, 0, 0, 0))
        .Scale(Body, (0, 1.1f, 0.85f, 1.1f), (0.15f, 0.93f, 1.1f, 0.93f), (0.4f, 1, 1, 1), (0.52f, 1.1f, 0.88f, 1.1f), (0.6f, 1, 1, 1));

    /// <summary>A knight's chop: wind the sword up behind the head, bring it down hard (the hit), recover.</summary>
    static AnimationClip MeleeAttack() => new AnimationClip(Attack, 0.55f)
        .Turn(ArmR, (0, -10, 0, 8), (0.16f, -175, 0, 25), (MeleeHitTime, 15, 0, 5), (0.36f, 5, 0, 8), (0.55f, -8, 0, 8))
        .Turn(ArmL, (0, 0, 0, -8), (0.16f, -40, 0, -25), (MeleeHitTime, 20, 0, -15), (0.55f, -8, 0, -8))
        .Turn(Body, (0, 0, 0, 0), (0.16f, -12, -25, 0), (MeleeHitTime, 22, 18, 0), (0.4f, 8, 5, 0), (0.55f, 0, 0, 0))
        .Turn(Head, (0, 0, 0, 0), (0.16f, -10, 10, 0), (MeleeHitTime, 8, -8, 0), (0.55f, 0, 0, 0))
        .Event(MeleeHitTime, nameof(AIAnimator.TriggerSkill));

    /// <summary>A shot: raise bow or staff, draw back, let fly (the hit), and lower.</summary>
    static AnimationClip RangedAttack() => new AnimationClip(Attack, 0.6f)
        .Turn(ArmL, (0, -10, 0, -8), (0.15f, -88, 0, 0), (RangedHitTime, -92, 0, 0), (0.42f, -80, 0, 0), (0.6f, -8, 0, -8))
        .Turn(ArmR, (0, -10, 0, 8), (0.15f, -95, 0, -10), (0.26f, -80, 0, -55), (RangedHitTime, -100, 0, 5), (0.42f, -70, 0, 10), (0.6f, -8, 0, 8))
        .Turn(Body, (0, 0, 0, 0), (0.15f, 0, -18, 0), (RangedHitTime, -8, -22, 0), (0.42f, 4, -8, 0), (0.6f, 0, 0, 0))
        .Event(RangedHitTime, nameof(AIAnimator.TriggerSkill));

    /// <summary>A sweep across: the blade drawn back to the right, swung flat through the target, the body turning with it.</summary>
    static AnimationClip Sweeping() => new AnimationClip(Slash, 0.55f)
        .Turn(ArmR, (0, -10, 0, 8), (0.16f, -80, 0, 70), (SlashHitTime, -85, 0, -40), (0.4f, -60, 0, -30), (0.55f, -8, 0, 8))
        .Turn(ArmL, (0, 0, 0, -8), (0.16f, -20, 0, -30), (SlashHitTime, -10, 0, -10), (0.55f, -8, 0, -8))
        .Turn(Body, (0, 0, 0, 0), (0.16f, 0, 35, 0), (SlashHitTime, 6, -30, 0), (0.42f, 0, -12, 0), (0.55f, 0, 0, 0))
        .Event(SlashHitTime, nameof(AIAnimator.TriggerSkill));

    /// <summary>A thrust: the arm drawn back low, the body leaning in as the point drives forward.</summary>
    static AnimationClip Thrusting() => new AnimationClip(Thrust, 0.5f)
        .Turn(ArmR, (0, -10, 0, 8), (0.14f, -40, 0, 20), (ThrustHitTime, -95, 0, 0), (0.36f, -80, 0, 5), (0.5f, -8, 0, 8))
        .Turn(ArmL, (0, 0, 0, -8), (0.14f, -30, 0, -20), (ThrustHitTime, 25, 0, -20), (0.5f, -8, 0, -8))
        .Turn(Body, (0, 0, 0, 0), (0.14f, -10, 15, 0), (ThrustHitTime, 20, -10, 0), (0.36f, 10, -4, 0), (0.5f, 0, 0, 0))
        .Move(Body, (0, 0, BodyPivot.Y, 0), (0.14f, 0, BodyPivot.Y - 0.04f, -0.05f), (ThrustHitTime, 0, BodyPivot.Y, 0.1f), (0.5f, 0, BodyPivot.Y, 0))
        .Event(ThrustHitTime, nameof(AIAnimator.TriggerSkill));

    /// <summary>A cast: the staff lifted high with both hands, held a beat, and pointed at the target.</summary>
    static AnimationClip Casting() => new AnimationClip(Cast, 0.65f)
        .Turn(ArmR, (0, -10, 0, 8), (0.2f, -165, 0, 10), (0.28f, -170, 0, 10), (CastHitTime, -100, 0, 0), (0.5f, -85, 0, 5), (0.65f, -8, 0, 8))
        .Turn(ArmL, (0, 0, 0, -8), (0.2f, -150, 0, -20), (CastHitTime, -60, 0, -25), (0.65f, -8, 0, -8))
        .Turn(Body, (0, 0, 0, 0), (0.2f, -14, 0, 0), (CastHitTime, 14, 0, 0), (0.5f, 4, 0, 0), (0.65f, 0, 0, 0))
        .Turn(Head, (0, 0, 0, 0), (0.2f, -14, 0, 0), (CastHitTime, 6, 0, 0), (0.65f, 0, 0, 0))
        .Event(CastHitTime, nameof(AIAnimator.TriggerSkill));

    /// <summary>An overhand throw: the hand wound back over the shoulder and flung forward, the body following.</summary>
    static AnimationClip Throwing() => new AnimationClip(Throw, 0.55f)
        .Turn(ArmR, (0, -10, 0, 8), (0.18f, -150, 0, 40), (ThrowHitTime, -60, 0, 5), (0.4f, 10, 0, 5), (0.55f, -8, 0, 8))
        .Turn(ArmL, (0, 0, 0, -8), (0.18f, -60, 0, -20), (ThrowHitTime, 10, 0, -25), (0.55f, -8, 0, -8))
        .Turn(Body, (0, 0, 0, 0), (0.18f, -12, 25, 0), (ThrowHitTime, 22, -15, 0), (0.4f, 8, -5, 0), (0.55f, 0, 0, 0))
        .Event(ThrowHitTime, nameof(AIAnimator.TriggerSkill));

    /// <summary>Lifted off the board: the legs kick and swing, the arms flap out, the body sways.</summary>
    static AnimationClip Dangling() => new AnimationClip(Dangle, 0.9f, loop: true)
        .Swing(LegL, V(32, 0, 8))
        .Swing(LegR, V(32, 0, -8), phase: 0.5f)
        .Turn(ArmL, (0, -30, 0, -70), (0.45f, -10, 0, -100), (0.9f, -30, 0, -70))
        .Turn(ArmR, (0, -10, 0, 100), (0.45f, -30, 0, 70), (0.9f, -10, 0, 100))
        .Swing(Body, V(0, 0, 8))
        .Swing(Head, V(8, 0, 0), phase: 0.25f);

    /// <summary>A flinch: the head snaps back and the body squashes for a moment.</summary>
    static AnimationClip Flinching() => new AnimationClip(Flinch, 0.25f)
        .Turn(Head, (0, 0, 0, 0), (0.06f, -22, 0, 6), (0.25f, 0, 0, 0))
        .Scale(Body, (0, 1, 1, 1), (0.06f, 1.1f, 0.88f, 1.1f), (0.25f, 1, 1, 1));

    /// <summary>A cheer: both arms thrown up, little hops, the head tipped back with joy.</summary>
    static AnimationClip Cheer() => new AnimationClip(Victory, 0.8f, loop: true)
        .Turn(ArmL, (0, -160, 0, -25), (0.4f, -170, 0, -5), (0.8f, -160, 0, -25))
        .Turn(ArmR, (0, -160, 0, 25), (0.4f, -170, 0, 5), (0.8f, -160, 0, 25))
        .Move("", (0, 0, 0, 0), (0.2f, 0, 0.32f, 0), (0.4f, 0, 0, 0), (0.8f, 0, 0, 0))
        .Turn(LegL, (0, 0, 0, 0), (0.2f, -25, 0, -6), (0.4f, 0, 0, 0), (0.8f, 0, 0, 0))
        .Turn(LegR, (0, 0, 0, 0), (0.2f, -25, 0, 6), (0.4f, 0, 0, 0), (0.8f, 0, 0, 0))
        .Turn(Head, (0, -12, 0, 0), (0.4f, -18, 0, 6), (0.8f, -12, 0, 0));
}
