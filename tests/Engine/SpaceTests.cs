/*
 * Checks the engine's spatial maths and two things beside it: seeded random numbers and object
 * pools. The angle tests are pure calculations, while those on transforms, roads and pools open a
 * TestWorld before making their objects. Positions and directions are compared by distance or dot
 * product with a small tolerance, since rotation leaves rounding error. The timed pool case
 * advances the world in frames, 60 to a second.
 */
using System.Numerics;
using CsCheck;
using Zerlith.Engine;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Engine;

public class SpaceTests
{
    [Fact]
    public void Euler_angles_read_back_what_was_written()
    {
        // Pitch stops at 89 because at 90 yaw and roll turn about the same axis and cannot be told
        // apart. DeltaAngle is used so that 359.99 read back as 0 counts as a small error.
        Gen.Select(Gen.Float[0, 89], Gen.Float[0, 359.9f], Gen.Float[0, 359.9f]).Sample((x, y, z) =>
        {
            var back = Angles.ToEuler(Angles.FromEuler(x, y, z));
            Assert.True(MathF.Abs(Angles.DeltaAngle(back.X, x)) < 0.05f, $"x {x} -> {back.X}");
            Assert.True(MathF.Abs(Angles.DeltaAngle(back.Y, y)) < 0.05f, $"y {y} -> {back.Y}");
            Assert.True(MathF.Abs(Angles.DeltaAngle(back.Z, z)) < 0.05f, $"z {z} -> {back.Z}");
        });
    }

    [Fact]
    public void A_yaw_of_90_faces_right_and_a_positive_pitch_looks_down()
    {
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitZ, Angles.FromEuler(0, 90, 0)), Vector3.UnitX) < 1e-5f);
        Assert.True(Vector3.Transform(Vector3.UnitZ, Angles.FromEuler(30, 0, 0)).Y < 0);
    }

    [Fact]
    public void A_look_toward_nothing_keeps_the_old_rotation()
    {
        using var t = new TestWorld();
        var go = new GameObject("looker");
        go.Transform.EulerAngles = new Vector3(0, 45, 0);
        // Looking at its own position gives a zero direction, from which no rotation can be built;
        // the yaw of 45 must survive.
        go.Transform.LookAt(go.Transform.Position);
        Assert.Equal(45, go.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void A_child_follows_its_parent_and_can_keep_its_world_place_when_moved()
    {
        using var t = new TestWorld();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        parent.Transform.Position = new Vector3(1, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        // The yaw of 90 turns the local (0, 0, 2) into (2, 0, 0), and the parent's own (1, 0, 0)
        // makes it 3.
        Assert.True(Vector3.Distance(child.Transform.Position, new Vector3(3, 0, 0)) < 1e-4f);

        var other = new GameObject("o");
        other.Transform.Position = new Vector3(10, 0, 0);
        // With keepWorld the local position must be rewritten, here to x -7 under a parent at 10;
        // left alone, the child would jump to (10, 0, 2).
        child.Transform.SetParent(other.Transform, keepWorld: true);
        Assert.True(Vector3.Distance(child.Transform.Position, new Vector3(3, 0, 0)) < 1e-4f);
    }

    [Theory]
    [InlineData(3, 7)]
    [InlineData(5, 5)]
    [InlineData(9, 2)]
    public void An_integer_range_leaves_out_its_top_and_gives_the_bottom_when_empty(int min, int max)
    {
        var random = new GameRandom(42);
        for (int i = 0; i < 500; i++)
        {
            int v = random.Range(min, max);
            // (3, 7) gives 3 to 6; for (5, 5) and (9, 2) the range is empty and min comes back.
            if (max <= min) Assert.Equal(min, v);
            else Assert.InRange(v, min, max - 1);
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_numbers_and_effects_draw_from_their_own()
    {
        using var a = new TestWorld(seed: 7);
        var first = Enumerable.Range(0, 5).Select(_ => a.World.Random.Range(0, 1000)).ToArray();
        using var b = new TestWorld(seed: 7);
        // If effects shared the main generator, this draw would shift the numbers that follow by
        // one.
        b.World.EffectsRandom.Range(0, 1000);
        var second = Enumerable.Range(0, 5).Select(_ => b.World.Random.Range(0, 1000)).ToArray();
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_point_projects_onto_the_road_spline_with_its_percent_and_sides()
    {
        using var t = new TestWorld();
        var road = new GameObject("road").Add<RoadSpline>(s => s.Points = new[] { Vector3.Zero, new Vector3(0, 0, 50), new Vector3(0, 0, 100) });
        // The point is 3 to the side of a road 100 long, so it lands at z 25, a quarter of the
        // way.
        var sample = road.Project(new Vector3(3, 0, 25));
        Assert.Equal(0.25f, sample.Percent, 2);
        Assert.True(Vector3.Distance(sample.Position, new Vector3(0, 0, 25)) < 0.2f);
        Assert.True(Vector3.Dot(sample.Forward, Vector3.UnitZ) > 0.99f);
        Assert.True(Vector3.Dot(sample.Right, Vector3.UnitX) > 0.99f);
    }
}

public class PoolTests
{
    static readonly Template Runner = new("Runner", go => go.Add<Marker>());

    sealed class Marker : Component { }

    [Fact]
    public void A_pool_activates_what_it_lends_and_adopts_what_comes_back_once()
    {
        using var t = new TestWorld();
        var pool = t.World.Pools["Character"];
        var parent = new GameObject("level");
        var go = pool.Spawn(Runner, parent);
        Assert.True(go.ActiveInHierarchy);
        Assert.StartsWith("Runner", go.Name);

        pool.Despawn(go);
        // The second return must change nothing: if it were counted, Free would be 2 and one
        // object could be lent to two owners.
        pool.Despawn(go);
        Assert.False(go.ActiveSelf);
        Assert.Same(pool.Holder, go.Parent);
        Assert.Equal(1, pool.Free);

        var again = pool.Spawn(Runner, parent);
        Assert.Same(go, again);
        Assert.Equal(0, pool.Free);
    }

    [Fact]
    public void A_timed_return_takes_back_its_own_lending_only()
    {
        using var t = new TestWorld();
        var pool = t.World.Pools["FX"];
        var burst = pool.Spawn(Runner);
        pool.DespawnAfter(burst, 0.5f);
        // 20 frames are 0.33 s, short of the timer; 15 more make 0.58 s, past it.
        t.Step(20);
        Assert.True(pool.IsLent(burst));
        t.Step(15);
        Assert.False(pool.IsLent(burst));

        // Returned early and lent out again, the member is someone else's now: the old timer leaves it be.
        var again = pool.Spawn(Runner);
        Assert.Same(burst, again);
        pool.DespawnAfter(again, 0.5f);
        pool.Despawn(again);
        Assert.Same(burst, pool.Spawn(Runner));
        t.Step(60);
        Assert.True(pool.IsLent(burst));
    }

    [Fact]
    public void A_pool_tolerates_a_member_destroyed_with_its_parent()
    {
        using var t = new TestWorld();
        var pool = t.World.Pools["FX"];
        var parent = new GameObject("road");
        var go = pool.Spawn(Runner, parent);
        parent.DestroyImmediate();
        // Destroying the parent took the spawned child too, so the pool is handed a dead object;
        // it must neither throw nor lend it again.
        pool.Despawn(go);
        var fresh = pool.Spawn(Runner);
        Assert.NotSame(go, fresh);
        Assert.True(fresh.IsAlive);
    }
}
