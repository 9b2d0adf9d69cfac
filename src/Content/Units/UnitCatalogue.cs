using System.Collections.Concurrent;
using System.Numerics;
using Zerlith.Content.Effects;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Runners;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Gameplay.Game.Units.Weapons;

namespace Zerlith.Content.Units;

/// <summary>
/// The player's units by kind and level, which are also the road's runners. Each template is made once per process
/// and always the same object, so that the pool "Character" hands back the copies it took in.
/// </summary>
public static class UnitCatalogue
{
    public const string FireDeathPath = AICharacter.FireDeath;
    public const float RunnerRadius = 0.38f, RunnerHeight = 1.6f;
    public const float GatherRadius = 1.3f;
    public const float MarkerHeight = 2.25f;
    public const float AgentSpeed = 5;
    /// <summary>The highest level of each kind; a merge of two top units is refused.</summary>
    public const int TopLevel = 11;

    static readonly ConcurrentDictionary<(ChessType, int), Lazy<Template>> templates = new();
    static readonly Lazy<Mesh> blob = new(() => new MeshBuilder().SoftDisc(new Vector3(0, 0.03f, 0), 0.62f, Color.Hex("1d2350").WithAlpha(0.42f)).Build("runner shadow"));

    static readonly Lazy<Mesh> marker = new(() => new MeshBuilder()
        .Cylinder(new Vector3(0, 0.16f, 0), 0.07f, 0.36f, Color.Hex("ffb800"), 6, topRadius: 0.12f, topColor: Color.Hex("ffd85a"))
        .Sphere(Vector3.Zero, 0.09f, Color.Hex("ffb800"), 5, 3)
        .Build("waiting mark"));

    /// <summary>A player's unit of a kind and level; on the road it is a runner.</summary>
    public static Template Ally(ChessType type, int level) =>
        templates.GetOrAdd((type, Math.Max(1, level)), key => new Lazy<Template>(() => Make(key.Item1, key.Item2))).Value;

    /// <summary>A unit of the enemy's lineup: a red-and-violet horned imp of that kind and level.</summary>
    public static Template Enemy(ChessType type, int level) =>
        enemies.GetOrAdd((type, Math.Max(1, level)), key => new Lazy<Template>(() => MakeEnemy(key.Item1, key.Item2))).Value;

    static readonly ConcurrentDictionary<(ChessType, int), Lazy<Template>> enemies = new();

    /// <summary>The meshes of an imp's parts, built once.</summary>
    public static FigureMeshes ImpMeshes(ChessType type, int level) =>
        imps.GetOrAdd((type, Math.Max(1, level)), key => new Lazy<FigureMeshes>(() => ImpBuilder.Build(key.Item1, key.Item2, UnitPalette.Imp))).Value;

    static readonly ConcurrentDictionary<(ChessType, int), Lazy<FigureMeshes>> imps = new();

    static Template MakeEnemy(ChessType type, int level)
    {
        var look = ImpMeshes(type, level);
        var stats = UnitStats.Imp(type, level);
        return new Template($"Enemy{type}{level}", root =>
        {
            // Imps grow with their level as our units do, but nothing else scales them, so their template does.
            if (level > 1) root.Transform.LocalScale = new Vector3(1 + level * AllyCharacter.GrowthPerLevel);
            var body = Body(root, "Enemy", look, type, level, ours: false, arm: () => UnitArms.Imp(root, type, level));
            var unit = root.Add<EnemyCharacter>(u => body.Dress(u, type, level, stats));
            Stature(root, unit, body, BarHeight(look));
        });
    }

    /// <summary>What every fighter is made of: its core, its posed figure with its weapon, its blob shadow, its bar, its agent and its capsule.</summary>
    sealed record Fighter(Core Core, GameObject Model, MeshRenderer[] Parts, AIAnimator Handle, Gameplay.Game.Units.Damage.SpriteBar Bar)
    {
        public void Dress(AICharacter unit, ChessType type, int level, CharacterStats stats)
        {
            unit.core = Core;
            unit.animatorHandle = Handle;
            unit.holderAndroid = Model;
            unit.level = level;
            unit.chessType = type;
            unit.stats = stats.Clone();
            unit.spriteBar = Bar;
        }
    }

    static Fighter Body(GameObject root, string layer, FigureMeshes look, ChessType type, int level, bool ours, Func<Gameplay.Game.Units.Weapons.Weapon> arm)
    {
        root.Layer = Layers.NameToLayer(layer);
        var core = new GameObject("Core", root);
        var coreComponent = core.Add<Core>();
        core.Add<Movement>();
        var model = new GameObject("Model", root);
        var parts = Figure(model, look);
        // A crowd casts soft blobs rather than into the sun's map: a hundred figures there would cost as much
        // again as drawing them.
        foreach (var part in parts) part.CastShadows = false;
        Shadow(root);
        model.Add<Animator>(a => a.Controller = UnitAnimations.For(type));
        var handle = model.Add<AIAnimator>(h => h.currentWeapon = arm());
        var bar = UnitMarks.HealthBar(root, BarHeight(look), ours);
        root.Add<NavAgent>(a => { a.Speed = AgentSpeed; a.Radius = RunnerRadius; a.Enabled = false; });
        root.Add<CapsuleCollider>(c => { c.IsTrigger = true; c.Radius = RunnerRadius; c.Height = RunnerHeight; c.Center = new Vector3(0, RunnerHeight / 2, 0); });
        return new Fighter(coreComponent, model, parts, handle, bar);
    }

    /// <summary>
    /// How high over a unit's feet its health bar floats before the unit is scaled: just clear of the top of its
    /// head, hat or horns, so that each bar reads as its own unit's and a short imp's bar does not hang over the
    /// taller fighter in front of it.
    /// </summary>
    public static float BarHeight(FigureMeshes look) =>
        MathF.Max(FigureParts.HipHeight + FigureParts.HeadPivot.Y + look.Head.BoundsMax.Y, FigureParts.HipHeight + look.Body.BoundsMax.Y) + BarClearance;

    public const float BarClearance = 0.14f;

    /// <summary>Registers what the game loads by path: the death puff.</summary>
    public static void Register(World world) => world.Resources.Register(FireDeathPath, DeathPuff.Template);

    /// <summary>The meshes of a unit's parts in the team's colours and in the neutral ones, built once.</summary>
    public static (FigureMeshes Team, FigureMeshes Neutral) Meshes(ChessType type, int level) =>
        looks.GetOrAdd((type, Math.Max(1, level)), key => new Lazy<(FigureMeshes, FigureMeshes)>(() =>
            (FigureBuilder.Build(key.Item1, key.Item2, UnitPalette.Team(key.Item1)), FigureBuilder.Build(key.Item1, key.Item2, UnitPalette.Neutral)))).Value;

    static readonly ConcurrentDictionary<(ChessType, int), Lazy<(FigureMeshes, FigureMeshes)>> looks = new();

    static Template Make(ChessType type, int level)
    {
        var (team, neutral) = Meshes(type, level);
        var stats = UnitStats.For(type, level);
        return new Template($"Ally{type}{level}", root => Build(root, type, level, team, neutral, stats));
    }

    static void Build(GameObject root, ChessType type, int level, FigureMeshes team, FigureMeshes neutral, CharacterStats stats)
    {
        var body = Body(root, "Ally", team, type, level, ours: true, arm: () => UnitArms.Ally(root, type, level));
        var (model, parts, handle) = (body.Model, body.Parts, body.Handle);
        var merges = UnitMarks.MergeEffects(root, out var boardMarks);

        var gatherer = new GameObject("Gatherer", root);
        gatherer.Add<SphereCollider>(c => { c.IsTrigger = true; c.Radius = GatherRadius; c.Center = new Vector3(0, RunnerHeight / 2, 0); });
        var gather = gatherer.Add<AllyGatherer>();
        var shooter = new GameObject("Shooter", root).Add<AllyShooter>();

        var mark = new GameObject("Marker", root);
        mark.Transform.LocalPosition = new Vector3(0, MarkerHeight, 0);
        mark.Add<MeshRenderer>(r => { r.Mesh = marker.Value; r.Emission = 0.25f; r.CastShadows = false; });
        mark.Add<Hover>(h => { h.Height = 0.12f; h.Period = 1.1f; h.Spin = 0; });

        root.Add<AllyCharacter>(u =>
        {
            body.Dress(u, type, level, stats);
            u.mergeEffects = merges;
        });
        var runner = root.Add<AllyRunner>(r =>
        {
            r.animatorHandle = handle;
            r.gatherer = gather;
            r.allyShooter = shooter;
        });
        root.Add<RunnerLook>(l =>
        {
            l.runner = runner;
            l.character = root.GetComponent<AllyCharacter>();
            l.model = model.Transform;
            l.parts = parts;
            l.team = team.All.ToArray();
            l.neutral = neutral.All.ToArray();
            l.marker = mark;
            l.boardMarks = boardMarks;
        });
        // After the look, so that the figure grows from the size at which the look has just seated it.
        Stature(root, root.GetComponent<AllyCharacter>()!, body, BarHeight(team));
    }

    static void Stature(GameObject root, AICharacter unit, Fighter body, float barHeight) => root.Add<BoardStature>(s =>
    {
        s.character = unit;
        s.model = body.Model.Transform;
        s.weapon = root.Child("Weapon")!.Transform;
        s.shadow = root.Child("Shadow")!.Transform;
        s.bar = body.Bar.Transform;
        s.barHeight = barHeight;
    });

    // A crowd casts soft blobs rather than into the sun's map: a hundred figures there would cost as much again as
    // drawing them.
    static void Shadow(GameObject root) => new GameObject("Shadow", root).Add<MeshRenderer>(r =>
    {
        r.Mesh = blob.Value;
        r.Unlit = true;
        r.CastShadows = false;
        r.Tint = Color.White.WithAlpha(0.99f);
    });

    /// <summary>Hangs a figure's parts below its model, in the order of <see cref="FigureMeshes.All"/>.</summary>
    public static MeshRenderer[] Figure(GameObject model, FigureMeshes look)
    {
        var body = Part(model, FigureParts.Body, FigureParts.BodyPivot, look.Body);
        var head = Part(body.GameObject, "Head", FigureParts.HeadPivot, look.Head);
        var armL = Part(body.GameObject, "ArmL", FigureParts.ShoulderL, look.ArmL);
        var armR = Part(body.GameObject, "ArmR", FigureParts.ShoulderR, look.ArmR);
        var legL = Part(model, FigureParts.LegL, FigureParts.HipL, look.Leg);
        var legR = Part(model, FigureParts.LegR, FigureParts.HipR, look.Leg);
        return [body, head, armL, armR, legL, legR];
    }

    static MeshRenderer Part(GameObject parent, string name, Vector3 at, Mesh mesh)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        return go.Add<MeshRenderer>(r => r.Mesh = mesh);
    }
}
