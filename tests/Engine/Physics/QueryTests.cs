/*
 * Exercises the engine's physics queries: sphere checks and overlaps, ray casts, and a ray cast
 * from the pointer. Each test opens its own TestWorld before making any GameObject, places
 * colliders, and asks through static methods that are handed no world. Only the pointer test steps
 * the world; the others query straight after placing their colliders.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Tests.Support;
using P = Zerlith.Engine.Physics;

namespace Zerlith.Tests.Engine.Physics;

/// <summary>
/// The alias P is needed because inside this namespace the bare name Physics means the test
/// namespace, not the engine's type.
/// </summary>
public class QueryTests
{
    /// <summary>
    /// Build's helpers take a list as an argument; no test here reads it back.
    /// </summary>
    static readonly List<string> Quiet = new();

    [Theory]
    [InlineData("sphere", 0, 0, 0, 1.4f, true)]
    [InlineData("sphere", 0, 0, 0, 1.6f, false)]
    [InlineData("capsule", 0, 0, 0, 2.4f, true)]    // beside the shaft
    [InlineData("capsule", 0, 0, 0, 2.6f, false)]
    [InlineData("capsule", 90, 0, 0, 2.6f, false)]  // stays upright however its object turns
    [InlineData("box", 0, 0, 0, 2.4f, true)]
    [InlineData("box", 0, 0, 0, 3.0f, false)]
    [InlineData("box", 0, 45, 0, 3.0f, true)]       // turned, its corner reaches out to the probe
    public void An_overlap_sphere_meets_each_shape_where_it_stands(string shape, float pitch, float yaw, float roll, float x, bool touches)
    {
        using var t = new TestWorld();
        var go = new GameObject(shape);
        go.Transform.EulerAngles = new Vector3(pitch, yaw, roll);
        switch (shape)
        {
            case "sphere": go.Add<SphereCollider>(c => c.Radius = 1); break;
            case "capsule": go.Add<CapsuleCollider>(c => { c.Radius = 2; c.Height = 6; }); break;
            default: go.Add<BoxCollider>(c => c.Size = new Vector3(4, 4, 4)); break;
        }
        // The probe has radius 0.5 and sits at height 0.5, so the ball's case is slanted: at x 1.4
        // the centres are 1.49 apart, inside 1 + 0.5, and at 1.6 they are 1.68 apart. The upright
        // capsule's shaft spans y -1 to 1, so its limit there is 2 + 0.5. A box corner turned by
        // 45 degrees reaches x 2.83, only 0.17 from a probe at 3.
        Assert.Equal(touches, P.CheckSphere(new Vector3(x, 0.5f, 0), 0.5f));
    }

    [Fact]
    public void An_overlap_sphere_lists_the_nearest_first_and_says_whether_triggers_count()
    {
        using var t = new TestWorld();
        var far = Build.Ball("far", new Vector3(1.5f, 0, 0), 0.5f, Quiet, trigger: false);
        var trigger = Build.Ball("trigger", new Vector3(0.5f, 0, 0), 0.5f, Quiet, trigger: true);
        var near = Build.Ball("near", new Vector3(0, 0, 0.2f), 0.5f, Quiet, trigger: false);
        var twin = Build.Ball("twin", new Vector3(0, 0, -0.2f), 0.5f, Quiet, trigger: false);
        Build.Ball("off", Vector3.Zero, 0.5f, Quiet).GetComponent<Collider>()!.Enabled = false;
        var enemy = Build.Ball("enemy", Vector3.Zero, 0.5f, Quiet);
        enemy.Layer = Layers.NameToLayer("Enemy");

        var mask = Layers.Mask("Default");
        // The centres lie 0.2, 0.2, 0.5 and 1.5 away, and the equal pair comes out in creation
        // order. The far ball counts because its near side is at 1.0, within 1.2, though its
        // centre is not.
        Assert.Equal(new[] { "near", "twin", "trigger", "far" }, P.OverlapSphere(Vector3.Zero, 1.2f, mask).Select(c => c.Name));
        Assert.Equal(new[] { "near", "twin", "far" }, P.OverlapSphere(Vector3.Zero, 1.2f, mask, includeTriggers: false).Select(c => c.Name));
        Assert.Equal(new[] { "enemy" }, P.OverlapSphere(Vector3.Zero, 1.2f, Layers.Mask("Enemy")).Select(c => c.Name));
    }

    [Fact]
    public void A_ray_cast_gives_the_nearest_hit_with_its_point_and_normal_and_filters_by_layer_name()
    {
        using var t = new TestWorld();
        var tile = Build.Block("tile", new Vector3(0, 0, 10), new Vector3(2, 2, 2), Quiet, trigger: false);
        tile.Layer = Layers.NameToLayer("Tile");
        // This ball stands in front of the tile, its near side at z 4, so a cast that ignored
        // Enabled would report it first.
        Build.Ball("ball", new Vector3(0, 0, 5), 1, Quiet).GetComponent<Collider>()!.Enabled = false;
        var board = Build.Block("board", new Vector3(0, 0, 20), new Vector3(4, 4, 1), Quiet, trigger: false);
        board.Layer = Layers.NameToLayer("AdCanvasLayer");
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(P.Raycast(ray, out var hit, 100));
        Assert.Equal("tile", hit.Collider.Name);
        Assert.Equal(9, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, 9), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);

        // The tile is on neither named layer, so the ray goes through it to the board.
        Assert.True(P.Raycast(ray, out hit, 100, "Default", "AdCanvasLayer"));
        Assert.Equal("board", hit.Collider.Name);
        Assert.False(P.Raycast(ray, out _, 8));
        // This ray starts at the tile's centre: the far face is 1 ahead, yet a collider the ray
        // starts in is not reported.
        Assert.False(P.Raycast(new Ray(new Vector3(0, 0, 10), Vector3.UnitZ), out _, 5, "Tile"));
    }

    [Fact]
    public void A_ray_down_onto_an_upright_capsule_meets_its_round_top()
    {
        using var t = new TestWorld();
        var unit = new GameObject("unit");
        unit.Add<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 2; c.Center = new Vector3(0, 1, 0); });
        Assert.True(P.Raycast(new Ray(new Vector3(0, 10, 0), -Vector3.UnitY), out var hit));
        Assert.Equal(new Vector3(0, 2, 0), hit.Point);
        Assert.Equal(Vector3.UnitY, hit.Normal);
    }

    [Fact]
    public void A_press_on_a_3d_collider_can_be_asked_for_through_the_main_camera()
    {
        using var t = new TestWorld();
        var eye = new GameObject("camera");
        eye.Transform.Position = new Vector3(0, 10, -10);
        eye.Transform.EulerAngles = new Vector3(45, 0, 0);
        var camera = eye.Add<Camera>();
        var tile = Build.Block("tile", new Vector3(3, 0, 2), new Vector3(2, 0.2f, 2), Quiet, trigger: false);

        var screen = camera.WorldToScreenPoint(new Vector3(3, 0.1f, 2));
        Assert.InRange(screen.X, 540, 1080);
        t.World.Pointer.Post(PointerEventKind.Down, screen.X, screen.Y);
        t.Step();

        Assert.True(P.RaycastPointer(out var hit, 500));
        Assert.Same(tile.GetComponent<Collider>(), hit.Collider);
        // (540, 960) is the middle of the screen, so the ray back through it must run along the
        // camera's forward.
        var back = camera.ScreenPointToRay(new Vector2(540, 960));
        Assert.Equal(eye.Transform.Forward.Z, back.Direction.Z, 4);
    }
}
