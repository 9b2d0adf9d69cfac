/*
 * Builds the table that turns a level's type ids into templates for the grid. Container pairs each
 * id with a template whose delegate puts a trigger collider, a drawn child and a gameplay
 * component on a root object. Make covers the plain objects, while Item and Imp add a shadow, a
 * number and a TouchReaction. The meshes are lazy statics, built on first use and then shared by
 * the objects that show them.
 */
using System.Numerics;
using Zerlith.Content.Effects;
using Zerlith.Content.Themes;
using Zerlith.Content.Units;
using Zerlith.Engine;
using Zerlith.Gameplay.FindTreasure;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Data;
using static Zerlith.Engine.Color;

namespace Zerlith.Content.TreasureHunt;

/// <summary>
/// What the hunt's levels place on the grid, by type id: the blue start pad, the treasure chest at the end, hedges
/// and rocks that wall paths off, green potions and pink hearts with their number over them, and red and violet
/// horned imps with theirs. Every object has a collider over what is drawn, so a tap on it finds its cell.
/// </summary>
public static class HuntObjects
{
    /// <summary>
    /// HuntLevels places objects by these ids, and Container passes each one twice, to its entry
    /// and to the component's typeID, so the two must stay equal.
    /// </summary>
    public const int Start = -1, End = ObjectContainerSO.EndPointID, Hedge = 1, Rock = 2, Potion = 3, Heart = 4, RedImp = 5, VioletImp = 6;
    /// <summary>The camera's pitch, so that the numbers over the objects face it.</summary>
    public const float NumberPitch = HuntScene.CameraPitch;
    /// <summary>
    /// NumberBehind is an offset along +Z, away from the camera, which stands at negative Z.
    /// </summary>
    const float NumberHeight = 0.68f, NumberBehind = 1.3f, FigureScale = 2.1f, ItemScale = 2f;

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static ObjectContainerSO Container() => new()
    {
        objOnMap =
        [
            new(Start, Make<StartPoint>(Start, "StartPad", walkable: true, StartPad, V(1.7f, 0.2f, 1.7f), 1.1f)),
            new(End, Make<EndPoint>(End, "Chest", walkable: true, Chest, V(1.9f, 1.8f, 1.4f), 1.4f)),
            new(Hedge, Make<WallObject>(Hedge, "Hedge", walkable: false, HedgeLook, V(1.9f, 1.3f, 1.9f), 1.05f)),
            new(Rock, Make<WallObject>(Rock, "Rock", walkable: false, RockLook, V(1.8f, 1.6f, 1.8f), 1.5f)),
            new(Potion, Item(Potion, "Potion", PotionMesh, spin: 50)),
            new(Heart, Item(Heart, "Heart", HeartMesh, spin: 0)),
            new(RedImp, Imp(RedImp, "RedImp", ChessType.MELEE, 1)),
            new(VioletImp, Imp(VioletImp, "VioletImp", ChessType.RANGER, 2)),
        ],
    };

    /// <summary>
    /// The scale goes on the Look child alone, so box is given in the object's own units and must
    /// be matched by hand to the scaled mesh: the hedge is 1.8 wide, times 1.05 makes 1.89, inside
    /// a box of 1.9.
    /// </summary>
    static Template Make<T>(int id, string name, bool walkable, Lazy<Mesh> look, Vector3 box, float scale) where T : ObjOnMap, new() => new(name, root =>
    {
        Collider(root, box);
        var drawn = new GameObject("Look", root);
        drawn.Transform.LocalScale = new Vector3(scale);
        drawn.Add<MeshRenderer>(r => r.Mesh = look.Value);
        root.Add<T>(o => { o.typeID = id; o.walkable = walkable; });
    });

    /// <summary>
    /// The centre is raised by half the height so that the box stands on the ground: a height of
    /// 1.8 puts it at 0.9, spanning 0 to 1.8.
    /// </summary>
    static void Collider(GameObject root, Vector3 box) =>
        root.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = box; c.Center = V(0, box.Y / 2, 0); });

    // Behind the figure as well as over it, so that under the steep camera it reads above the head, not across it.
    static TextMesh Number(GameObject parent, float height, Color color)
    {
        var go = new GameObject("Number", parent);
        go.Transform.LocalPosition = V(0, height, NumberBehind);
        go.Transform.LocalRotation = Angles.FromEuler(NumberPitch, 0, 0);
        return go.Add<TextMesh>(t => { t.Height = NumberHeight; t.Color = color; });
    }

    /// <summary>
    /// Body and Look are separate because TouchReaction resets and tweens Body while Hover works on
    /// Look. The 0.2 lift is on Look, so it survives the reset of Body to zero.
    /// </summary>
    static Template Item(int id, string name, Lazy<Mesh> look, float spin) => new(name, root =>
    {
        Collider(root, V(1.6f, 2.2f, 1.6f));
        var body = new GameObject("Body", root);
        var drawn = new GameObject("Look", body);
        drawn.Transform.LocalPosition = V(0, 0.2f, 0);
        drawn.Transform.LocalScale = new Vector3(ItemScale);
        drawn.Add<MeshRenderer>(r => { r.Mesh = look.Value; r.Emission = 0.08f; });
        drawn.Add<Hover>(h => { h.Height = 0.08f; h.Period = 1.4f; h.Spin = spin; });
        // Hangs from the root, not from Body, so it stays on the ground while the item hops.
        new GameObject("Shadow", root).Add<MeshRenderer>(r => { r.Mesh = shadow.Value; r.Unlit = true; r.CastShadows = false; });
        var text = Number(root, 1.9f, Hex("8dff7a"));
        var item = root.Add<HealthItem>(h => { h.typeID = id; h.walkable = true; h.txt = text; });
        // TouchReaction subscribes to obj in its OnCreate, so the item is added first and handed
        // over here.
        root.Add<TouchReaction>(t => { t.obj = item; t.body = body.Transform; t.puff = DeathPuff.Template; t.clip = Clips.CollectItem; });
    });

    /// <summary>
    /// The level picks both the mesh and the idle: CountIdle is level - 1, so 0 for the red imp and
    /// 1 for the violet. The kind changes only the mesh, as both imps run on the melee controller.
    /// </summary>
    static Template Imp(int id, string name, ChessType kind, int level) => new(name, root =>
    {
        Collider(root, V(1.7f, 3.3f, 1.7f));
        var body = new GameObject("Body", root);
        var model = new GameObject("Model", body);
        model.Transform.LocalScale = new Vector3(FigureScale);
        // Turned toward the camera, so the player sees its face.
        model.Transform.LocalRotation = Angles.Yaw(180);
        UnitCatalogue.Figure(model, UnitCatalogue.ImpMeshes(kind, level));
        var animator = model.Add<Animator>(a => a.Controller = UnitAnimations.Melee);
        animator.SetFloat(UnitAnimations.CountIdle, level - 1);
        new GameObject("Shadow", root).Add<MeshRenderer>(r => { r.Mesh = shadow.Value; r.Unlit = true; r.CastShadows = false; });
        var text = Number(root, 2.9f, Hex("ff6a6a"));
        var mob = root.Add<Mob>(m => { m.typeID = id; m.walkable = false; m.txt = text; });
        // With isMob set, a touch leads to Strike, which plays the flinch on this animator and
        // knocks Body back, rather than to Hop.
        root.Add<TouchReaction>(t => { t.obj = mob; t.body = body.Transform; t.puff = DeathPuff.Template; t.clip = Clips.Impact; t.animator = animator; t.isMob = true; });
    });

    static readonly Lazy<Mesh> shadow = new(() => new MeshBuilder().SoftDisc(V(0, 0.12f, 0), 0.85f, Hex("1d2350").WithAlpha(0.3f)).Build("hunt shadow"));

    /// <summary>
    /// Each layer starts where the one below ends: the base runs from 0.08 to 0.18, the upper disc
    /// from there to 0.23, and the ring lies at 0.24.
    /// </summary>
    static readonly Lazy<Mesh> StartPad = new(() => new MeshBuilder()
        .Cylinder(V(0, 0.08f, 0), 0.85f, 0.1f, Hex("1f5cc8"), 18, topRadius: 0.8f)
        .Cylinder(V(0, 0.18f, 0), 0.72f, 0.05f, Hex("2f8cff"), 18)
        .Torus(V(0, 0.24f, 0), 0.5f, 0.05f, White, 18, 5)
        .Build("hunt start pad"));

    /// <summary>
    /// The lock is on the -Z side, which the camera looks at; its plate reaches z -0.49, just proud
    /// of the front at -0.45.
    /// </summary>
    static readonly Lazy<Mesh> Chest = new(() =>
    {
        var wood = Hex("a0622e");
        var gold = Hex("ffc531");
        var b = new MeshBuilder()
            .RoundedBox(V(0, 0.45f, 0), V(1.3f, 0.75f, 0.9f), 0.1f, wood, 2, top: wood.Shade(0.1f))
            .RoundedBox(V(0, 0.95f, 0), V(1.34f, 0.32f, 0.94f), 0.14f, wood.Shade(0.12f), 2)
            .Box(V(0, 0.55f, -0.46f), V(0.26f, 0.34f, 0.06f), gold)
            .Sphere(V(0, 0.62f, -0.5f), 0.07f, Hex("3a2d4a"), 6, 4);
        // The bands are 0.98 deep against 0.9 for the box and 0.94 for the lid, so they stand out
        // from both and don't flicker against their faces.
        foreach (float x in new[] { -0.48f, 0.48f })
            b.Box(V(x, 0.6f, 0), V(0.12f, 1.02f, 0.98f), gold);
        // Coins heaped under the lid, peeking out.
        foreach (var at in new[] { V(-0.3f, 1.14f, 0.1f), V(0.05f, 1.18f, -0.05f), V(0.32f, 1.13f, 0.12f) })
            b.Cylinder(at, 0.16f, 0.05f, gold.Shade(0.1f), 8);
        return b.Build("hunt chest");
    });

    static readonly Lazy<Mesh> HedgeLook = new(() => new MeshBuilder()
        .RoundedBox(V(0, 0.55f, 0), V(1.8f, 1.1f, 1.8f), 0.35f, Hex("2fae4a"), 2, top: Hex("5ad05a"))
        .Sphere(V(-0.42f, 1.08f, 0.3f), V(0.5f, 0.32f, 0.5f), Hex("4cc552"), 10, 5)
        .Sphere(V(0.4f, 1.1f, -0.32f), V(0.45f, 0.3f, 0.45f), Hex("66d65e"), 10, 5)
        .Build("hunt hedge"));

    static readonly Lazy<Mesh> RockLook = new(() =>
    {
        var b = new MeshBuilder();
        // Each Push lasts only for its own using, so the second boulder is placed from the mesh's
        // origin and not from the first.
        using (b.Push(V(0, 0, 0.1f), scale: V(0.62f, 1.05f, 0.7f))) b.Include(Shapes.Rock(Hex("b8c0cf")));
        using (b.Push(V(-0.5f, 0, -0.45f), V(0, 70, 0), V(0.38f, 0.6f, 0.38f))) b.Include(Shapes.Rock(Hex("a3acc0")));
        return b.Build("hunt rock");
    });

    /// <summary>
    /// The pale highlight sits toward the camera, its centre about 0.28 from the middle of the 0.38
    /// ball, so its radius of 0.1 only just breaks the surface. The cork starts at 0.96, slightly
    /// inside the neck that ends at 0.98, which leaves no gap.
    /// </summary>
    static readonly Lazy<Mesh> PotionMesh = new(() => new MeshBuilder()
        .Sphere(V(0, 0.42f, 0), 0.38f, Hex("35c04a"), 10, 7)
        .Sphere(V(-0.12f, 0.55f, -0.22f), 0.1f, Hex("c8ffc0"), 5, 3)
        .Cylinder(V(0, 0.72f, 0), 0.13f, 0.26f, Hex("dff6ff"), 8)
        .Cylinder(V(0, 0.96f, 0), 0.15f, 0.14f, Hex("9a6234"), 8)
        .Build("hunt potion"));

    /// <summary>
    /// The lean is 65 - 15 = 50 degrees about X. Container gives the heart a spin of 0, since
    /// turning steadily would carry its face away from the camera.
    /// </summary>
    static readonly Lazy<Mesh> HeartMesh = new(() =>
    {
        var pink = Hex("ff6fa0");
        var b = new MeshBuilder();
        // Leant back to face the camera, which looks down on it.
        using (b.Push(V(0, 0.5f, 0), V(HuntScene.CameraPitch - 15, 0, 0)))
        {
            b.Sphere(V(-0.22f, 0.22f, 0), 0.28f, pink, 10, 7).Sphere(V(0.22f, 0.22f, 0), 0.28f, pink, 10, 7);
            // Turned half round so that the cone's tip points down under the two lobes. This Push
            // nests in the outer one, so the cone leans with them.
            using (b.Push(V(0, 0.18f, 0), V(0, 0, 180))) b.Cone(Vector3.Zero, 0.44f, 0.6f, pink.Shade(-0.05f), 12);
            b.Sphere(V(-0.26f, 0.34f, -0.2f), 0.07f, White, 5, 3);
        }
        return b.Build("hunt heart");
    });
}
