using System.Numerics;
using Zerlith.Content.Effects;
using Zerlith.Content.Units;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Foes;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Content.Foes;

/// <summary>
/// The road enemies, red and violet horned imps on the imps' skeleton. The creeper is a squat firecracker imp with a
/// lit wick on its head and a spark bomb in its fist; it glows and swells as it runs and bursts in a blast as wide as
/// what it kills. The grabber is a lanky imp whose neck shoots out to snatch a runner; both go up in a violet puff.
/// Each model is built once per process; the figures face the way the enemies' rule turns them.
/// </summary>
public static class FoeCatalogue
{
    public const float CreeperWake = 1.5f, CreeperReach = 1.1f, CreeperStartSpeed = 2, CreeperSpeedUp = 30;
    public const float GrabberReach = 3.2f, GrabberStrike = 2.4f, GrabberSpeed = 6;
    /// <summary>The imps stand a head taller than a runner, so that one reads among a crowd.</summary>
    public const float FigureScale = 1.3f;
    public static readonly Vector3 NeckRise = new(0, 0.55f, 0.1f), NeckRoot = new(0, 0.42f, 0);

    static Vector3 V(float x, float y, float z) => new(x, y, z);
    static readonly Color Wick = Color.Hex("5a3a2a"), Spark = Color.Hex("ffc531"), Ember = Color.Hex("ff8a2a"),
        BombSkin = Color.Hex("3a2d4a"), Violet = Color.Hex("9b45e0"), Red = Color.Hex("ff4d4d");

    static readonly Lazy<FigureMeshes> creeperLook = new(() => ImpBuilder.Build(ChessType.MELEE, 1, UnitPalette.Imp));
    static readonly Lazy<FigureMeshes> grabberLook = new(() => ImpBuilder.Build(ChessType.RANGER, 1, UnitPalette.Imp));

    static readonly Lazy<Mesh> wick = new(() => new MeshBuilder()
        .Cylinder(Vector3.Zero, 0.035f, 0.22f, Wick, 4, caps: false)
        .Sphere(V(0, 0.25f, 0), 0.07f, Spark, 4, 2)
        .Build("creeper wick"));

    static readonly Lazy<Mesh> bomb = new(() => new MeshBuilder()
        .Sphere(Vector3.Zero, 0.16f, BombSkin, 6, 3)
        .Cylinder(V(0, 0.14f, 0), 0.05f, 0.05f, Color.Hex("5a4a6a"), 4, caps: false)
        .Sphere(V(0, 0.22f, 0), 0.045f, Spark, 4, 2)
        .Build("spark bomb"));

    static readonly Lazy<Mesh> neck = new(() => new MeshBuilder()
        .Cylinder(Vector3.Zero, 0.09f, 1, Color.Hex("ff5a4a"), 6, topRadius: 0.07f, caps: false)
        .Build("grabber neck"));

    static readonly Lazy<Mesh> shadow = new(() => new MeshBuilder().SoftDisc(V(0, 0.03f, 0), 0.6f, Color.Hex("1d2350").WithAlpha(0.42f)).Build("foe shadow"));
    static readonly Lazy<Mesh> dot = new(() => new MeshBuilder().Sphere(Vector3.Zero, 0.5f, Color.White, 4, 2).Build("foe spark"));
    static readonly Lazy<Mesh> puff = new(() => new MeshBuilder().Sphere(Vector3.Zero, 0.5f, Color.White, 6, 3).Build("foe puff"));
    static readonly Lazy<Mesh> ball = new(() => new MeshBuilder().Sphere(Vector3.Zero, 1, Color.White, 10, 6).Build("blast ball"));

    public static Template Creeper { get; } = new("Creeper", BuildCreeper);
    public static Template Grabber { get; } = new("Grabber", BuildGrabber);

    /// <summary>The creeper's blast: a fireball as wide as the creeper's reach, sparks and smoke.</summary>
    public static Template Blast { get; } = new("CreeperBlast", root => Bang(root, Color.Hex("ff5a2a"), Ember, Gameplay.Game.Foes.Creeper.ExplodeRadius));

    /// <summary>The puff in which a grabber and its catch vanish together.</summary>
    public static Template Puff { get; } = new("GrabberPuff", root => Bang(root, Violet, Color.Hex("ff6ad5"), 1.1f));

    /// <summary>Every road enemy, in the order that spawners number them.</summary>
    public static Template[] All { get; } = [Creeper, Grabber];

    /// <summary>The triangles of a figure as drawn.</summary>
    public static int CreeperTriangles => creeperLook.Value.Triangles + wick.Value.Triangles + bomb.Value.Triangles;
    public static int GrabberTriangles => grabberLook.Value.Triangles + neck.Value.Triangles;

    static void BuildCreeper(GameObject root)
    {
        var (model, parts) = Figure(root, creeperLook.Value, CreeperWake);
        var head = parts[1].GameObject;
        var fuse = new GameObject("Wick", head);
        fuse.Transform.LocalPosition = V(0.05f, 0.55f, -0.04f);
        fuse.Transform.LocalRotation = Angles.FromEuler(-15, 0, -20);
        var wickRenderer = fuse.Add<MeshRenderer>(r => { r.Mesh = wick.Value; r.Emission = 0.5f; r.CastShadows = false; });
        var fuseSparks = Sparkle(fuse, V(0, 0.25f, 0));

        var thrown = new GameObject("Bomb", parts[3].GameObject);
        thrown.Transform.LocalPosition = FigureParts.Hand + V(0, -0.05f, 0.1f);
        thrown.Add<MeshRenderer>(r => { r.Mesh = bomb.Value; r.CastShadows = false; });
        Sparkle(thrown, V(0, 0.22f, 0));

        model.Add<Animator>(a => a.Controller = FoeAnimations.Creeper);
        var sound = root.Add<AudioSource>(s => s.clip = FoeSounds.Fuse);
        var creeper = root.Add<Creeper>(c =>
        {
            c.animator = model.GetComponent<Animator>();
            c.soundSource = sound;
            c.deathFx = Blast;
            c.render = parts[0];
            c.speed = CreeperStartSpeed;
            c.kIncreSpeed = CreeperSpeedUp;
            c.attackRange = CreeperReach;
            c.layerTarget = Layers.Mask("Ally");
        });
        model.Add<EnemyRoadAnimEvent>(e => { e.enemyRoad = creeper; e.bomb = thrown.Transform; });
        root.Add<CreeperFuse>(f =>
        {
            f.creeper = creeper;
            f.model = model.Transform;
            f.parts = [.. parts, wickRenderer];
            f.sparks = fuseSparks;
        });
    }

    static void BuildGrabber(GameObject root)
    {
        var (model, parts) = Figure(root, grabberLook.Value, GrabberReach);
        var body = parts[0].GameObject;
        var head = parts[1].Transform;
        head.LocalPosition = FigureParts.HeadPivot + NeckRise;
        var neckPart = new GameObject("Neck", body);
        neckPart.Add<MeshRenderer>(r => { r.Mesh = neck.Value; r.CastShadows = false; });
        neckPart.Add<NeckStretch>(n => { n.head = head; n.root = NeckRoot; });

        model.Add<Animator>(a => a.Controller = FoeAnimations.Grabber);
        var handle = model.Add<AIAnimator>();
        model.Add<LongNeck>(n => { n.aiAnimator = handle; n.head = head; });
        var sound = root.Add<AudioSource>(s => s.clip = FoeSounds.Lunge);
        root.Add<Zombie>(z =>
        {
            z.animator = model.GetComponent<Animator>();
            z.soundSource = sound;
            z.deathFx = Puff;
            z.speed = GrabberSpeed;
            z.attackRange = GrabberStrike;
        });
    }

    /// <summary>An imp standing on the road: its wake-up trigger, its blob shadow, and its posed figure turned to face the crowd.</summary>
    static (GameObject Model, MeshRenderer[] Parts) Figure(GameObject root, FigureMeshes look, float wake)
    {
        root.Layer = Layers.NameToLayer("Enemy");
        root.Add<SphereCollider>(c => { c.IsTrigger = true; c.Radius = wake; c.Center = V(0, 0.8f, 0); });
        new GameObject("Shadow", root).Add<MeshRenderer>(r =>
        {
            r.Mesh = shadow.Value;
            r.Unlit = true;
            r.CastShadows = false;
            r.Tint = Color.White.WithAlpha(0.99f);
        });
        var model = new GameObject("Model", root);
        // The rule turns an enemy away from where it runs; the figure inside is turned back round.
        model.Transform.LocalRotation = Angles.FromEuler(0, 180, 0);
        model.Transform.LocalScale = new Vector3(FigureScale);
        var parts = UnitCatalogue.Figure(model, look);
        return (model, parts);
    }

    static ParticleEffect Sparkle(GameObject parent, Vector3 at)
    {
        var go = new GameObject("Sparks", parent);
        go.Transform.LocalPosition = at;
        return go.Add<ParticleEffect>(fx =>
        {
            fx.PlayOnStart = false;
            fx.Loop = true;
            fx.Mesh = dot.Value;
            fx.Rate = 18;
            fx.MaxParticles = 10;
            fx.Lifetime = (0.2f, 0.4f);
            fx.Speed = (1.5f, 3);
            fx.ConeAngle = 60;
            fx.Gravity = 1;
            fx.Size = (0.06f, 0.1f);
            fx.EndSize = 0.2f;
            fx.Emission = 1.2f;
            fx.StartColor = Color.Hex("fff2a8");
            fx.StartColorB = Spark;
            fx.EndColor = Ember.WithAlpha(0);
        });
    }

    // A blast or a puff: a flash ball swelling to the radius it stands for, a ring of smoke and a spray of sparks.
    static void Bang(GameObject root, Color flash, Color sparks, float radius)
    {
        Glow.Add(root, "Flash", ball.Value, flash.WithAlpha(0.8f), 0.35f, new Vector3(radius * 0.3f), new Vector3(radius), emission: 0.6f);
        root.Add<ParticleEffect>(fx =>
        {
            fx.Mesh = puff.Value;
            fx.Unlit = false;
            fx.Duration = 0.1f;
            fx.Bursts.Add(new Burst(0, 8));
            fx.MaxParticles = 8;
            fx.Lifetime = (0.5f, 0.8f);
            fx.Speed = (2, 3.5f);
            fx.ConeAngle = 180;
            fx.Radius = radius * 0.3f;
            fx.Drag = 3;
            fx.Size = (0.5f, 0.8f);
            fx.EndSize = 1.8f;
            fx.StartColor = Color.Hex("ffffff");
            fx.StartColorB = flash.Shade(0.5f);
            fx.EndColor = Color.Hex("c9d2e6").WithAlpha(0);
        });
        new GameObject("Sparks", root).Add<ParticleEffect>(fx =>
        {
            fx.Mesh = dot.Value;
            fx.Duration = 0.1f;
            fx.Bursts.Add(new Burst(0, 10));
            fx.MaxParticles = 10;
            fx.Lifetime = (0.3f, 0.6f);
            fx.Speed = (6, 10);
            fx.ConeAngle = 70;
            fx.Gravity = 1.5f;
            fx.Size = (0.12f, 0.2f);
            fx.EndSize = 0.2f;
            fx.Emission = 1.2f;
            fx.StartColor = Color.Hex("fff2a8");
            fx.StartColorB = sparks;
            fx.EndColor = flash.WithAlpha(0);
        });
    }
}
