/*
 * Guards the cost of finding contact pairs in a large crowd, in pair tests and in allocations.
 * Crowd builds a grid of trigger capsules under one drifting parent, plus twenty gates ahead, and
 * returns the world with its contact system. The caller owns that world and must dispose it.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Engine.Physics;

public class BroadPhaseTests
{
    /// <summary>A crowd on a square of constant density, all moving together, as the road crowd does.</summary>
    static (TestWorld, ContactSystem) Crowd(int count)
    {
        var t = new TestWorld();
        var holder = new GameObject("crowd");
        holder.Add<Drift>(d => d.Velocity = new Vector3(0, 0, 17));
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (int i = 0; i < count; i++)
        {
            var runner = new GameObject("runner", holder);
            // Column and row come from the remainder and the whole quotient. The spacing of 1.1
            // just exceeds the capsule diameter of 1, so neighbours stay apart and density is the
            // same for 40 and 320 runners.
            runner.Transform.LocalPosition = new Vector3(i % side * 1.1f, 0, i / side * 1.1f);
            runner.Add<CapsuleCollider>(c => { c.IsTrigger = true; c.Radius = 0.5f; c.Height = 2; });
        }
        for (int i = 0; i < 20; i++)
            new GameObject("gate").Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(10, 3, 1); c.Center = new Vector3(0, 0, 30 + i * 40); });
        t.Step(3);
        return (t, t.World.System<ContactSystem>());
    }

    [Fact]
    public void Pair_tests_grow_with_the_crowd_and_not_with_its_square()
    {
        var (small, a) = Crowd(40);
        var (large, b) = Crowd(320);
        using (small) using (large)
        {
            small.Step(); large.Step();
            Assert.InRange(a.PairTests, 40, 40 * 40);
            // Eight times the crowd: a pair-by-pair test would do 64 times the work.
            Assert.InRange((float)b.PairTests / a.PairTests, 6f, 12f);
        }
    }

    [Fact]
    public void A_moving_crowd_of_300_allocates_nothing_in_the_contact_step()
    {
        var (t, contacts) = Crowd(300);
        using (t)
        {
            // A second of frames lets buffers grow to their working size before allocations are
            // counted.
            t.Step(60);
            Assert.Equal(0, Allocations.Steady(() => contacts.Step(t.World)));
        }
    }
}
