/*
 * Tests the simple rigid body: falling and bouncing on the ground, impulses, blasts and spin.
 * Debris places an object before adding its body, so the body starts from the given position.
 * Velocities can be read straight after a force is applied, but positions change only when the
 * world steps.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Engine.Physics;

public class BodyTests
{
    static Rigidbody Debris(Vector3 at, Action<Rigidbody>? configure = null)
    {
        var go = new GameObject("debris");
        go.Transform.Position = at;
        return go.Add<Rigidbody>(configure);
    }

    [Fact]
    public void Debris_falls_bounces_lower_each_time_and_comes_to_rest_on_the_ground()
    {
        using var t = new TestWorld();
        var body = Debris(new Vector3(0, 5, 0), b => { b.Footing = 0; b.Bounciness = 0.5f; });
        var peaks = new List<float>();
        float last = 5, climb = 0;
        for (int i = 0; i < 600 && !body.IsSleeping; i++)
        {
            t.Step();
            float y = body.Transform.Position.Y;
            Assert.True(y >= 0);
            // A peak is the last height before the body turns from climbing to falling. The
            // initial drop doesn't count, as climb starts at 0, and hops below 0.05 are ignored.
            if (y < last && climb > 0 && last > 0.05f) peaks.Add(last);
            climb = y - last;
            last = y;
        }
        Assert.True(body.IsSleeping);
        Assert.True(peaks.Count >= 2);
        // Half the speed kept gives roughly a quarter of the height, so a drop from 5 should
        // rebound to about 1.25, well below 2.5.
        Assert.True(peaks[0] < 5 * 0.5f && peaks[1] < peaks[0]);
        Assert.Equal(0, body.Transform.Position.Y, 3);
    }

    [Fact]
    public void An_impulse_throws_debris_and_a_kinematic_body_stays_where_its_transform_puts_it()
    {
        using var t = new TestWorld();
        var thrown = Debris(new Vector3(0, 1, 0));
        var held = Debris(new Vector3(5, 1, 0), b => b.IsKinematic = true);
        thrown.AddForce(new Vector3(-3, 3, 2), ForceMode.Impulse);
        held.AddForce(new Vector3(0, 30, 0), ForceMode.Impulse);
        t.Step();
        Assert.Equal(new Vector3(-3, 3 - 9.81f / 60, 2).X, thrown.Velocity.X, 1);
        Assert.True(thrown.Transform.Position.X < 0 && thrown.Transform.Position.Z > 0);
        t.Run(1);
        Assert.Equal(new Vector3(5, 1, 0), held.Transform.Position);

        held.IsKinematic = false;
        t.Run(1);
        // The earlier upward impulse must not have been stored while the body was kinematic. With
        // it, the body would now be far above 1 instead of falling.
        Assert.True(held.Transform.Position.Y < 1);
    }

    [Fact]
    public void A_blast_pushes_near_debris_harder_and_leaves_debris_beyond_its_radius_alone()
    {
        using var t = new TestWorld();
        var near = Debris(new Vector3(1, 0.25f, 0));
        var mid = Debris(new Vector3(3, 0.25f, 0));
        var far = Debris(new Vector3(6, 0.25f, 0));
        // The blast radius is 5 and the bodies stand 1, 3 and 6 away, so the last is out of reach.
        foreach (var b in new[] { near, mid, far }) b.AddExplosionForce(10, new Vector3(0, 0.25f, 0), 5);
        Assert.True(near.Velocity.X > mid.Velocity.X && mid.Velocity.X > 0);
        Assert.Equal(Vector3.Zero, far.Velocity);
    }

    [Fact]
    public void Spin_turns_the_body_and_the_ground_slows_it()
    {
        using var t = new TestWorld();
        var body = Debris(new Vector3(0, 0.25f, 0));
        body.AngularVelocity = new Vector3(0, 0, 3);
        t.Step();
        Assert.NotEqual(Quaternion.Identity, body.Transform.Rotation);
        t.Run(2);
        Assert.True(body.AngularVelocity.Length() < 0.5f);
    }
}
