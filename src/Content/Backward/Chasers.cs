using System.Numerics;
using Zerlith.Content.Units;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Enemies;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Content.Backward;

/// <summary>
/// The chasers of the backward mode: the enemy's horned imps, runner-sized, on the figures' own animator. The first
/// comes with bare claws; the tougher one is bigger, wears the horned helm and swings a spiked club. Each has a body
/// the arrows strike, a grasp in front that takes a runner, a flash when hit, and bursts apart when it falls.
/// </summary>
public static class Chasers
{
    /// <summary>The body the arrows strike reaches up to where the shots fly, over the runners' heads.</summary>
    public const float BodyRadius = 0.5f, BodyHeight = 2.6f;
    /// <summary>The grasp is the imp's own reach: its claws in front of its belly.</summary>
    public const float GraspRadius = 0.45f;
    static readonly Vector3 GraspAt = new(0, 0.7f, 0.2f);

    /// <summary>Each level: the imp's look, its size, its health and its run-in speed.</summary>
    static readonly (int Look, float Size, float Health, float Speed)[] levels =
    [
        (1, 1.05f, 2, 12),
        (ImpBuilder.HelmLevel, 1.3f, 5, 12.5f),
    ];

    static readonly Lazy<Mesh> blob = new(() => new MeshBuilder().SoftDisc(new Vector3(0, 0.03f, 0), 0.62f, Color.Hex("1d2350").WithAlpha(0.42f)).Build("chaser shadow"));

    static readonly Template[] templates = levels.Select((l, i) => Make(i + 1, l.Look, l.Size, l.Health, l.Speed)).ToArray();
    static readonly Template[] bursts = levels.Select((l, i) => Burst(i + 1, l.Look, l.Size)).ToArray();

    /// <summary>The chaser of a 1-based level.</summary>
    public static Template Template(int level) => templates[level - 1];

    public static int Levels => templates.Length;

    /// <summary>The imp's parts of a level, as drawn.</summary>
    public static FigureMeshes Look(int level) => UnitCatalogue.ImpMeshes(ChessType.MELEE, levels[level - 1].Look);

    /// <summary>The spawner's configuration: every chaser level, the first first.</summary>
    public static FactoryConfigSO Config() => new() { enemyContainer = templates.ToArray() };

    static Template Make(int level, int look, float size, float health, float speed) => new($"Chaser{level}", root =>
    {
        root.Layer = Layers.NameToLayer("Enemy");
        var model = new GameObject("Model", root);
        model.Transform.LocalScale = new Vector3(size);
        var parts = UnitCatalogue.Figure(model, UnitCatalogue.ImpMeshes(ChessType.MELEE, look));
        foreach (var part in parts) part.CastShadows = false;
        var animator = model.Add<Animator>(a => a.Controller = UnitAnimations.Melee);
        // Beside the model rather than under it, so that the hit flash lights the figure and not its shadow.
        var shadow = new GameObject("Shadow", root);
        shadow.Transform.LocalScale = new Vector3(size);
        shadow.Add<MeshRenderer>(r => { r.Mesh = blob.Value; r.Unlit = true; r.CastShadows = false; r.Tint = Color.White.WithAlpha(0.99f); });

        root.Add<CapsuleCollider>(c => { c.IsTrigger = true; c.Radius = BodyRadius * size; c.Height = BodyHeight; c.Center = new Vector3(0, BodyHeight / 2, 0); });
        var grasp = new GameObject("Grasp", root);
        grasp.Layer = root.Layer;
        grasp.Transform.LocalPosition = GraspAt * size;
        grasp.Add<SphereCollider>(c => { c.IsTrigger = true; c.Radius = GraspRadius * size; });
        var kill = grasp.Add<TriggerKill>();

        var chaser = root.Add<EnemyChaser>(c =>
        {
            c.animator = animator;
            c.healthPoint = health;
            c.speed = speed;
            c.triggerKill = kill;
            c.deadFX = bursts[level - 1];
        });
        root.Add<ChaserCollider>(c => c.enemyChaser = chaser);
    });

    // The figure's parts come apart as loose bodies, where they hang on the standing figure.
    static Template Burst(int level, int look, float size) => new($"ChaserBurst{level}", root =>
    {
        var meshes = UnitCatalogue.ImpMeshes(ChessType.MELEE, look);
        (Mesh Mesh, Vector3 At)[] pieces =
        [
            (meshes.Body, FigureParts.BodyPivot),
            (meshes.Head, FigureParts.BodyPivot + FigureParts.HeadPivot),
            (meshes.ArmL, FigureParts.BodyPivot + FigureParts.ShoulderL),
            (meshes.ArmR, FigureParts.BodyPivot + FigureParts.ShoulderR),
            (meshes.Leg, FigureParts.HipL),
            (meshes.Leg, FigureParts.HipR),
        ];
        foreach (var (mesh, at) in pieces)
        {
            var part = new GameObject("Part", root);
            part.Transform.LocalPosition = at * size;
            part.Transform.LocalScale = new Vector3(size);
            part.Add<MeshRenderer>(r => { r.Mesh = mesh; r.CastShadows = false; r.Emission = 0.25f; });
            part.Add<Rigidbody>(b => { b.Footing = 0.15f * size; b.Bounciness = 0.45f; });
        }
        root.Add<DeadBody>();
    });
}
