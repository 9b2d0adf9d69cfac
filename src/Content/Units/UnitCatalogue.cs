using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game;

namespace Zerlith.Content.Units;

/// <summary>The unit templates: the player's melee and ranged units by level, which are also the road's runners.</summary>
public static class UnitCatalogue
{
    public const string FireDeathPath = AICharacter.FireDeath;

    static readonly Lazy<Mesh> body = new(() => new MeshBuilder()
        .Capsule(new Vector3(0, 0.2f, 0), 0.42f, 1.0f, Color.Hex("2f8cff"))
        .Sphere(new Vector3(0, 1.35f, 0), 0.42f, Color.Hex("ffd9b8"))
        .Build("runner"));

    /// <summary>A player's unit of a kind and level; on the road it is a runner.</summary>
    public static Template Ally(ChessType type, int level) => new($"Ally{type}{level}", root => BuildAlly(root, type, level));

    /// <summary>Registers what the game loads by path: the death puff.</summary>
    public static void Register(World world) =>
        world.Resources.Register(FireDeathPath, new Template("FireDeath", root => root.Add<ParticleEffect>()));

    static void BuildAlly(GameObject root, ChessType type, int level)
    {
        root.Layer = Layers.NameToLayer("Ally");
        var core = new GameObject("Core", root);
        core.Add<Core>();
        core.Add<Movement>();
        var model = new GameObject("Model", root);
        model.Add<MeshRenderer>(r => r.Mesh = body.Value);
        model.Add<Animator>(a => a.Controller = RunnerAnimations.Controller);
        var handle = model.Add<AIAnimator>();
        var gatherer = new GameObject("Gatherer", root) ;
        gatherer.Add<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 1.2f; c.Center = new Vector3(0, 0.8f, 0); });
        var gather = gatherer.Add<AllyGatherer>();
        var shooter = new GameObject("Shooter", root).Add<AllyShooter>();
        root.Add<CapsuleCollider>(c => { c.IsTrigger = true; c.Radius = 0.4f; c.Height = 1.6f; c.Center = new Vector3(0, 0.8f, 0); });
        root.Add<AllyCharacter>(u =>
        {
            u.core = core.GetComponent<Core>()!;
            u.animatorHandle = handle;
            u.level = level;
            u.chessType = type;
        });
        root.Add<AllyRunner>(r =>
        {
            r.animatorHandle = handle;
            r.gatherer = gather;
            r.allyShooter = shooter;
        });
    }
}

/// <summary>The runner's animator: a run blended by "MoveAmount", and a layer for jumps and strikes.</summary>
static class RunnerAnimations
{
    public static readonly AnimatorController Controller = Build();

    static AnimatorController Build()
    {
        var c = new AnimatorController("runner").Float("MoveAmount").Float("CountIdle");
        c.AddLayer("Base").AddState("Run", new AnimationClip("run", 0.5f, loop: true));
        var actions = c.AddLayer("Actions");
        actions.AddState("Empty");
        actions.AddState("Jump", new AnimationClip("jump", 0.6f));
        actions.AddState("Attack", new AnimationClip("attack", 0.5f));
        return c;
    }
}
