/*
 * Tests which contacts are reported, to whom and in what order, by comparing the shared journal
 * with the exact lines expected. Objects come from Build or from a pool template, Drift moves
 * them, and the world is stepped past the moment of touching. Two rules shape the expected lines:
 * of two listeners the older hears first, and a pair in which neither side moves isn't reported.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Engine.Physics;

public class ContactTests
{
    [Fact]
    public void A_runner_passing_a_gate_hears_one_entry_and_one_exit_and_the_gate_hears_them_too()
    {
        using var t = new TestWorld();
        var lines = new List<string>();
        Build.Block("gate", new Vector3(0, 1, 10), new Vector3(6, 2, 1), lines);
        var runner = Build.Ball("runner", new Vector3(0, 1, 0), 0.5f, lines);
        runner.Add<Drift>(d => d.Velocity = new Vector3(0, 0, 10));

        // The gate's front is at Z = 9.5 and the runner's radius is 0.5, so at speed 10 they touch
        // after 0.9 s. At 0.85 s there is still a gap.
        t.Run(0.85f);
        Assert.Empty(lines);
        t.Run(0.15f);
        Assert.Equal(new[] { "gate:enter:runner", "runner:enter:gate" }, lines);

        // The runner leaves the gate's back at Z = 11, after 1.1 s, so by 2 s both exits have been
        // heard.
        t.Run(1f);
        Assert.Equal(new[] { "gate:enter:runner", "runner:enter:gate", "gate:exit:runner", "runner:exit:gate" }, lines);
    }

    [Fact]
    public void A_collider_carried_by_a_moving_parent_enters_like_one_that_moves_itself()
    {
        using var t = new TestWorld();
        var lines = new List<string>();
        Build.Ball("pickup", new Vector3(3, 0, 5), 0.5f, lines);
        var crowd = new GameObject("crowd");
        crowd.Add<Drift>(d => d.Velocity = new Vector3(0, 0, 10));
        var runner = Build.Ball("runner", Vector3.Zero, 0.5f, lines);
        runner.Transform.SetParent(crowd.Transform);
        // Set after parenting, so it is relative to the crowd. The runner has no Drift of its own;
        // it reaches the pickup because the parent moves, touching at Z = 4 after 0.4 s.
        runner.Transform.LocalPosition = new Vector3(3, 0, 0);
        t.Run(0.5f);
        Assert.Equal(new[] { "pickup:enter:runner", "runner:enter:pickup" }, lines);
    }

    [Fact]
    public void Level_pieces_that_overlap_where_they_stand_never_touch()
    {
        using var t = new TestWorld();
        var lines = new List<string>();
        Build.Block("floor", Vector3.Zero, new Vector3(10, 1, 10), lines, trigger: false);
        Build.Block("trap", Vector3.Zero, new Vector3(2, 2, 2), lines);
        t.Step(10);
        // The two boxes share a centre, but neither moves, so ten steps bring no contact.
        Assert.Empty(lines);
    }

    [Fact]
    public void A_trigger_switched_on_or_activated_over_a_moving_runner_reports_the_entry()
    {
        using var t = new TestWorld();
        var lines = new List<string>();
        var runner = Build.Ball("runner", Vector3.Zero, 0.5f, lines);
        // The slow drift is what makes the runner count as moving. Without it, this would be a
        // pair of standing pieces, which stay silent.
        runner.Add<Drift>(d => d.Velocity = new Vector3(0, 0, 0.1f));
        var blast = Build.Ball("blast", Vector3.Zero, 2f, lines);
        var collider = blast.GetComponent<SphereCollider>()!;
        collider.Enabled = false;
        var crate = Build.Ball("crate", Vector3.Zero, 2f, lines);
        crate.SetActive(false);
        t.Step(5);
        Assert.Empty(lines);

        collider.Enabled = true;
        t.Step();
        Assert.Equal(new[] { "runner:enter:blast", "blast:enter:runner" }, lines);

        lines.Clear();
        crate.SetActive(true);
        t.Step();
        // The crate also lies right over the blast, but both stand still, so the runner is the one
        // partner reported.
        Assert.Equal(new[] { "runner:enter:crate", "crate:enter:runner" }, lines);
    }

    [Fact]
    public void A_collider_switched_off_by_an_earlier_callback_of_the_frame_hears_nothing()
    {
        using var t = new TestWorld();
        var lines = new List<string>();
        var saw = Build.Block("saw", new Vector3(0, 0, 3), new Vector3(4, 2, 1), lines);
        // The runners are 2 apart with a radius of 0.5 each, so they never touch one another, and
        // both reach the saw in the same step.
        var a = Build.Ball("a", new Vector3(-1, 0, 0), 0.5f, lines);
        var b = Build.Ball("b", new Vector3(1, 0, 0), 0.5f, lines);
        a.Add<Drift>(d => d.Velocity = new Vector3(0, 0, 6));
        b.Add<Drift>(d => d.Velocity = new Vector3(0, 0, 6));
        // The saw is older than both runners, so it hears first, and kills the runner b at once.
        saw.GetComponent<Journal>()!.OnEnter = other => { if (other.Name == "a") b.GetComponent<SphereCollider>()!.Enabled = false; };

        t.Run(0.6f);
        // The overlap of b was found in the same step but must be dropped, since its collider was
        // off by the time its turn came. At 0.6 s the runners are at Z = 3.6, still inside the
        // saw's reach, so no exit is due.
        Assert.Equal(new[] { "saw:enter:a", "a:enter:saw" }, lines);
    }

    [Fact]
    public void A_pooled_runner_forgets_its_overlaps_when_returned_and_enters_anew_when_lent_again()
    {
        using var t = new TestWorld();
        var lines = new List<string>();
        Build.Block("zone", Vector3.Zero, new Vector3(20, 4, 20), lines);
        var template = new Template("Runner", go =>
        {
            go.Add<SphereCollider>(c => c.IsTrigger = true);
            go.Add<Journal>(j => j.Lines = lines);
            go.Add<Drift>(d => d.Velocity = new Vector3(0.5f, 0, 0));
        });
        var pool = t.World.Pools["Character"];
        var runner = pool.Spawn(template, null, Vector3.Zero, Quaternion.Identity);
        t.Step(3);
        Assert.Equal(2, lines.Count);

        pool.Despawn(runner);
        t.Step(3);
        // Returning the runner ends its overlap without an exit line. The overlap must also leave
        // the contact system, or the next entry would be taken for an old one.
        Assert.Equal(2, lines.Count);
        Assert.Equal(0, t.World.System<ContactSystem>().OverlapCount);

        Assert.Same(runner, pool.Spawn(template, null, Vector3.Zero, Quaternion.Identity));
        t.Step(3);
        // The same object is lent again, and its entry is reported a second time. Spawned objects
        // carry the template's name with "(Copy)" added.
        Assert.Equal(new[] { "zone:enter:Runner(Copy)", "Runner(Copy):enter:zone", "zone:enter:Runner(Copy)", "Runner(Copy):enter:zone" }, lines);
    }

    [Fact]
    public void A_runner_returned_and_lent_again_in_one_frame_still_meets_what_it_runs_into()
    {
        using var t = new TestWorld();
        var lines = new List<string>();
        var template = new Template("Runner", go =>
        {
            go.Add<SphereCollider>(c => c.IsTrigger = true);
            go.Add<Drift>(d => d.Velocity = new Vector3(0, 0, 5));
        });
        var pool = t.World.Pools["Character"];
        var runner = pool.Spawn(template, null, Vector3.Zero, Quaternion.Identity);
        t.Step();

        // A level rebuilt: the runner goes back and comes out again before the next contact step.
        pool.Despawn(runner);
        Assert.Same(runner, pool.Spawn(template, null, Vector3.Zero, Quaternion.Identity));
        Build.Block("gate", new Vector3(0, 0, 5), new Vector3(4, 4, 1), lines);
        // At speed 5, 90 steps carry the runner to about Z = 7.5, right through the gate. If the
        // quick return and loan had left its collider unregistered, the journal would be empty.
        t.Step(90);

        // The template has no Journal, so the gate's side is all that is logged.
        Assert.Equal(new[] { "gate:enter:Runner(Copy)", "gate:exit:Runner(Copy)" }, lines);
    }

    [Fact]
    public void The_parent_with_a_body_hears_the_contacts_of_its_child_colliders()
    {
        using var t = new TestWorld();
        var lines = new List<string>();
        Build.Block("ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10), lines, trigger: false);
        var debris = new GameObject("debris");
        debris.Transform.Position = new Vector3(0, 3, 0);
        debris.Add<Rigidbody>(b => b.Footing = 0.5f);
        debris.Add<Journal>(j => j.Lines = lines);
        // The collider sits on the child, while the body and the listener sit on the parent.
        new GameObject("shard", debris).Add<SphereCollider>(c => c.Radius = 0.5f);
        t.Run(1.5f);
        // The listener is the parent with the body, but the other side is told the name of the
        // collider it met, the shard. Contains is used because bounces may add further lines.
        Assert.Contains("debris:hit:ground", lines);
        Assert.Contains("ground:hit:shard", lines);
    }

    [Fact]
    public void Colliders_on_layers_that_ignore_each_other_never_touch()
    {
        using var t = new TestWorld();
        var lines = new List<string>();
        int ally = Layers.NameToLayer("Ally");
        // The full name is needed because plain Physics would mean this test's own namespace.
        // Passing the same layer twice makes its members ignore one another.
        Zerlith.Engine.Physics.IgnoreLayerCollision(ally, ally);
        var a = Build.Ball("a", Vector3.Zero, 1, lines);
        var b = Build.Ball("b", new Vector3(0.5f, 0, 0), 1, lines);
        a.Layer = b.Layer = ally;
        // One ball has to move, or the silence would prove nothing about layers: standing pairs
        // aren't reported anyway.
        a.Add<Drift>(d => d.Velocity = Vector3.UnitX);
        t.Step(5);
        Assert.Empty(lines);
    }

    [Fact]
    public void A_character_controller_moved_into_a_trigger_enters_it_and_does_not_move_while_switched_off()
    {
        using var t = new TestWorld();
        var lines = new List<string>();
        Build.Block("pad", new Vector3(0, 1, 3), new Vector3(2, 2, 2), lines);
        var runner = new GameObject("runner");
        var body = runner.Add<CharacterController>(c => { c.Center = new Vector3(0, 1, 0); c.Ground = 0; });
        t.Step();
        // The downward part of the move is stopped by Ground = 0, while the forward part takes the
        // runner to Z = 2.5, inside the pad's span from 2 to 4.
        body.Move(new Vector3(0, -5, 2.5f));
        Assert.Equal(new Vector3(0, 0, 2.5f), runner.Transform.Position);
        t.Step();
        Assert.Equal(new[] { "pad:enter:runner" }, lines);

        body.Enabled = false;
        // A switched-off controller ignores Move, so Z stays at 2.5 instead of becoming 3.5.
        body.Move(Vector3.UnitZ);
        Assert.Equal(2.5f, runner.Transform.Position.Z);
    }
}
