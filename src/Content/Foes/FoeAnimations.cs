using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Foes;
using Zerlith.Gameplay.Game.Units;
using static Zerlith.Content.Units.FigureParts;

namespace Zerlith.Content.Foes;

/// <summary>
/// The road enemies' animators, on the imps' skeleton. The base layer fidgets in place or runs by "MoveAmount"; the
/// action layer over it plays the kind's "Attack". The creeper's attack is a gleeful toss of a spark bomb (the
/// clip's "ThrowBomb" event) before it charges with its arms flung back; the grabber's is a lunge of its long neck
/// (the "ActiveNeck" event), claws out.
/// </summary>
public static class FoeAnimations
{
    public const string Idle = "Idle", Run = "Run", Empty = "Empty", Charge = "Charge";
    public const float ThrowTime = 0.2f, LungeTime = 0.04f;

    public static readonly AnimatorController Creeper = Build("creeper", Tossing(), charge: true);
    public static readonly AnimatorController Grabber = Build("grabber", Lunging(), charge: false);

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    static AnimatorController Build(string name, AnimationClip attack, bool charge)
    {
        var c = new AnimatorController(name).Float(EnemyRoad.MoveAmount);
        var legs = c.AddLayer("Base");
        legs.AddState(Idle, Fidget());
        legs.AddState(Run, Running());
        legs.FromAny(Run, a => a.GetFloat(EnemyRoad.MoveAmount) > 0.5f, 0.1f)
            .FromAny(Idle, a => a.GetFloat(EnemyRoad.MoveAmount) <= 0.5f, 0.15f);

        var actions = c.AddLayer("Actions");
        actions.AddState(Empty);
        if (charge)
        {
            actions.AddState(EnemyRoad.Attack, attack).Then(Charge, 0.1f);
            actions.AddState(Charge, Charging());
        }
        else actions.AddState(EnemyRoad.Attack, attack).Then(Empty, 0.15f);
        return c;
    }

    /// <summary>Waiting on the road: a shifty hop from foot to foot, rubbing its claws, looking about.</summary>
    static AnimationClip Fidget() => new AnimationClip(Idle, 1.2f, loop: true)
        .Move(Body, (0, 0, BodyPivot.Y, 0), (0.3f, 0, BodyPivot.Y + 0.05f, 0), (0.6f, 0, BodyPivot.Y, 0), (0.9f, 0, BodyPivot.Y + 0.05f, 0), (1.2f, 0, BodyPivot.Y, 0))
        .Turn(Body, (0, 0, 0, -5), (0.6f, 0, 0, 5), (1.2f, 0, 0, -5))
        .Turn(ArmL, (0, -50, 20, -10), (0.3f, -60, 35, -10), (0.6f, -50, 20, -10), (0.9f, -60, 35, -10), (1.2f, -50, 20, -10))
        .Turn(ArmR, (0, -50, -20, 10), (0.3f, -60, -35, 10), (0.6f, -50, -20, 10), (0.9f, -60, -35, 10), (1.2f, -50, -20, 10))
        .Turn(Head, (0, 0, -20, 0), (0.6f, 0, 20, 0), (1.2f, 0, -20, 0));

    /// <summary>A scurrying run, low and fast, leaning hard into it.</summary>
    static AnimationClip Running()
    {
        const float stride = 0.32f;
        float y = BodyPivot.Y;
        return new AnimationClip(Run, stride, loop: true)
            .Swing(LegL, V(50, 0, 0))
            .Swing(LegR, V(50, 0, 0), phase: 0.5f)
            .Swing(ArmL, V(50, 0, 0), phase: 0.5f, around: V(-10, 0, -10))
            .Swing(ArmR, V(50, 0, 0), around: V(-10, 0, 10))
            .Move(Body, (0, 0, y - 0.03f, 0), (stride / 4, 0, y + 0.06f, 0), (stride / 2, 0, y - 0.03f, 0), (stride * 3 / 4, 0, y + 0.06f, 0), (stride, 0, y - 0.03f, 0))
            .Turn(Body, (0, 20, -6, 0), (stride / 2, 20, 6, 0), (stride, 20, -6, 0));
    }

    /// <summary>The toss: the right hand wound back and flung forward, the bomb leaving it on the way.</summary>
    static AnimationClip Tossing() => new AnimationClip(EnemyRoad.Attack, 0.4f)
        .Turn(ArmR, (0, -10, 0, 8), (0.12f, -160, 0, 30), (ThrowTime, -70, 0, 5), (0.4f, -20, 0, 8))
        .Turn(Body, (0, 0, 0, 0), (0.12f, -15, 20, 0), (ThrowTime, 20, -10, 0), (0.4f, 10, 0, 0))
        .Event(ThrowTime, nameof(EnemyRoadAnimEvent.ThrowBomb));

    /// <summary>The charge: arms flung back, head down, like a lit firework.</summary>
    static AnimationClip Charging() => new AnimationClip(Charge, 0.3f, loop: true)
        .Turn(ArmL, (0, 60, 0, -30), (0.15f, 70, 0, -40), (0.3f, 60, 0, -30))
        .Turn(ArmR, (0, 60, 0, 30), (0.15f, 70, 0, 40), (0.3f, 60, 0, 30))
        .Turn(Head, (0, 15, -8, 0), (0.15f, 15, 8, 0), (0.3f, 15, -8, 0));

    /// <summary>The lunge: claws thrown forward, the body rearing back as the neck shoots out.</summary>
    static AnimationClip Lunging() => new AnimationClip(EnemyRoad.Attack, 0.6f)
        .Turn(ArmL, (0, -20, 0, -10), (0.1f, -95, 0, -15), (0.45f, -95, 0, -15), (0.6f, -20, 0, -10))
        .Turn(ArmR, (0, -20, 0, 10), (0.1f, -95, 0, 15), (0.45f, -95, 0, 15), (0.6f, -20, 0, 10))
        .Turn(Body, (0, 0, 0, 0), (0.1f, -18, 0, 0), (0.45f, -10, 0, 0), (0.6f, 0, 0, 0))
        .Event(LungeTime, nameof(LongNeck.ActiveNeck));
}
