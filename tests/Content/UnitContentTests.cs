/*
 * Checks the content of the running part of the game: ally units, their animations and looks,
 * death puffs, gates and pickups. Most tests build a piece from its template inside a TestWorld,
 * step or run that world and read the components back. Two tests go through the world's pools
 * instead, because what matters there is the state an object has when it is spawned again or
 * handed back. Size limits are given in triangles and hold for a whole figure, gate pair or burst
 * of puffs.
 */
using System.Numerics;
using Zerlith.Content.Effects;
using Zerlith.Content.Gates;
using Zerlith.Content.Pickups;
using Zerlith.Content.Units;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Gates;
using Zerlith.Gameplay.Game.Runners;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Gameplay.Game.Units.Weapons;
using Zerlith.Gameplay.Game.Weapons;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Content;

public class UnitContentTests
{
    /// <summary>
    /// One row for each type and level up to TopLevel, so a new top level is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<ChessType, int> Units()
    {
        var data = new TheoryData<ChessType, int>();
        foreach (var type in new[] { ChessType.MELEE, ChessType.RANGER })
            for (int level = 1; level <= UnitCatalogue.TopLevel; level++) data.Add(type, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Units))]
    public void Every_unit_builds_whole_with_its_triggers_its_animator_and_a_light_figure(ChessType type, int level)
    {
        using var w = new TestWorld();
        var unit = UnitCatalogue.Ally(type, level).Instantiate();
        // The catalogue hands out one shared template per type and level. Changing it in place
        // would show in units made from it later, so changes belong on the instance.
        Assert.Same(UnitCatalogue.Ally(type, level), UnitCatalogue.Ally(type, level));

        Assert.Equal(Layers.NameToLayer("Ally"), unit.Layer);
        // The pattern fails on a missing collider as well as on a wrong height or a solid one.
        Assert.True(unit.GetComponent<CapsuleCollider>() is { IsTrigger: true, Height: >= 1.4f and <= 1.8f });
        var character = unit.GetComponent<AllyCharacter>()!;
        var runner = unit.GetComponent<AllyRunner>()!;
        Assert.Equal((type, level), (character.chessType, character.level));
        Assert.NotNull(unit.Child("Core")!.GetComponent<Core>());
        Assert.NotNull(unit.Child("Core")!.GetComponent<Movement>());
        var model = unit.Child("Model")!;
        // Runner and character drive the same AIAnimator on the model, so both act on one
        // animation state.
        Assert.Same(model.GetComponent<AIAnimator>(), runner.animatorHandle);
        Assert.Same(model.GetComponent<AIAnimator>(), character.animatorHandle);
        var gatherer = unit.Child("Gatherer")!;
        Assert.Same(gatherer.GetComponent<AllyGatherer>(), runner.gatherer);
        Assert.True(gatherer.GetComponent<SphereCollider>() is { IsTrigger: true, Radius: > 0.5f });
        // The gatherer does not take over the unit's Ally layer.
        Assert.Equal(Layers.Default, gatherer.Layer);
        Assert.Same(unit.Child("Shooter")!.GetComponent<AllyShooter>(), runner.allyShooter);

        var controller = model.GetComponent<Animator>()!.Controller!;
        Assert.Empty(controller.Problems(model));
        // Layer 0 holds standing and running, layer 1 the actions played over them, so a state
        // moved to the other layer fails.
        foreach (var state in new[] { UnitAnimations.Idle, UnitAnimations.LookAround, UnitAnimations.Bounce, UnitAnimations.Run, UnitAnimations.RunBack })
            Assert.NotNull(controller.Layers[0].Find(state));
        foreach (var state in new[] { UnitAnimations.Jump, UnitAnimations.Attack, UnitAnimations.Victory })
            Assert.NotNull(controller.Layers[1].Find(state));

        var (team, neutral) = UnitCatalogue.Meshes(type, level);
        Assert.InRange(team.Triangles, 300, level == 1 ? 450 : 1500);
        Assert.Equal(team.Triangles, neutral.Triangles);
        // The renderers together must draw exactly one figure's worth of triangles: a part left
        // out or drawn twice changes the sum.
        Assert.Equal(team.Triangles, model.GetComponentsInChildren<MeshRenderer>().Sum(r => r.Mesh!.Triangles));

        var stats = character.stats;
        // A new unit starts at full health.
        Assert.Equal(stats.health, stats.currentHealth);
        Assert.True(stats.attackRange > (type == ChessType.RANGER ? 6 : 1.5f));
        // The first level has nothing below it to be merged from.
        if (level > 1)
        {
            var below = UnitStats.For(type, level - 1);
            Assert.True(stats.damage > 2 * below.damage && stats.health > 2 * below.health, "a merge should be worth more than the two it took");
        }
    }

    [Fact]
    public void Each_level_changes_the_outline_and_copies_share_their_meshes()
    {
        foreach (var type in new[] { ChessType.MELEE, ChessType.RANGER })
        {
            var heads = Enumerable.Range(1, 3).Select(l => UnitCatalogue.Meshes(type, l).Team).ToList();
            // Each level is reduced to a tuple of four bounds, and one differing part is enough to
            // make it distinct. The levels are fixed at 1 to 3 here and do not follow TopLevel.
            Assert.Equal(3, heads.Select(f => (f.Head.BoundsMax, f.ArmR.BoundsMax, f.ArmL.BoundsMax, f.Body.BoundsMin)).Distinct().Count());
        }
        using var w = new TestWorld();
        var a = UnitCatalogue.Ally(ChessType.MELEE, 1).Instantiate();
        var b = UnitCatalogue.Ally(ChessType.MELEE, 1).Instantiate();
        // Both copies must point to the same mesh, so forty units on the road need no forty sets
        // of geometry.
        Assert.Equal(a.Child("Model/Body/Head")!.GetComponent<MeshRenderer>()!.Mesh, b.Child("Model/Body/Head")!.GetComponent<MeshRenderer>()!.Mesh);
    }

    /// <summary>
    /// Counts TriggerSkill calls in place of a real weapon, so the test sees the animation's event
    /// without projectiles or damage. It carries a single default move.
    /// </summary>
    sealed class CountingWeapon : Weapon
    {
        public int hits;
        public CountingWeapon() => moveSets.Add(new MoveSetInfo());
        public override void TriggerSkill(Controller owner, Controller? target) => hits++;
    }

    [Theory]
    [InlineData(ChessType.MELEE)]
    [InlineData(ChessType.RANGER)]
    public void An_attack_lands_one_hit_partway_through_its_swing_and_then_the_action_layer_rests(ChessType type)
    {
        using var w = new TestWorld();
        var unit = UnitCatalogue.Ally(type, 1).Instantiate();
        var handle = unit.Child("Model")!.GetComponent<AIAnimator>()!;
        var weapon = unit.Add<CountingWeapon>();
        // The counting weapon is put in before Initialize and the first step, so it is the current
        // weapon when the attack begins.
        handle.currentWeapon = weapon;
        unit.GetComponent<AllyCharacter>()!.Initialize();
        w.Step();

        handle.PlayAttackAnimation();
        // Two steps in, the swing has begun but its event has not been reached, so a hit this
        // early means that the attack lands at once.
        w.Step(2);
        Assert.Equal(0, weapon.hits);
        w.Run(0.5f);
        Assert.Equal(1, weapon.hits);
        // Another half second shows that the event does not fire again and that the action layer
        // falls back to its empty state, which leaves the base layer's pose uncovered.
        w.Run(0.5f);
        Assert.Equal(1, weapon.hits);
        Assert.Equal(UnitAnimations.Empty, handle.animator.GetCurrentState(1).Name);
    }

    /// <summary>
    /// With MoveAmount at 0, CountIdle picks among the three idle states. The last row sets both,
    /// -1 and 2, and expects RunBack, so movement wins over the idle choice.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, UnitAnimations.Idle, FigureParts.Body)]
    [InlineData(0f, 1f, UnitAnimations.LookAround, FigureParts.Head)]
    [InlineData(0f, 2f, UnitAnimations.Bounce, FigureParts.ArmL)]
    [InlineData(1f, 0f, UnitAnimations.Run, FigureParts.LegL)]
    [InlineData(-1f, 2f, UnitAnimations.RunBack, FigureParts.LegR)]
    public void The_parameters_choose_the_base_state_and_its_parts_never_stand_still(float move, float idle, string expected, string part)
    {
        using var w = new TestWorld();
        var unit = UnitCatalogue.Ally(ChessType.MELEE, 1).Instantiate();
        var animator = unit.Child("Model")!.GetComponent<Animator>()!;
        animator.SetFloat(UnitAnimations.MoveAmount, move);
        animator.SetFloat(UnitAnimations.CountIdle, idle);
        // A second is allowed for the change of state to finish before the name is read.
        w.Run(1);
        Assert.Equal(expected, animator.GetCurrentState(0).Name);

        var moving = unit.Child("Model/" + part)!.Transform;
        var poses = new List<(Vector3, Quaternion)>();
        // Eight poses 0.2 s apart cover 1.4 s. More than four must differ, which leaves room for a
        // looping clip to come back to the same pose.
        for (int i = 0; i < 8; i++)
        {
            poses.Add((moving.LocalPosition, moving.LocalRotation));
            w.Run(0.2f);
        }
        Assert.True(poses.Distinct().Count() > 4, $"{part} should keep moving in {expected}");
    }

    [Fact]
    public void A_waiting_runner_is_pale_until_it_joins_and_a_pooled_one_comes_back_pale()
    {
        using var w = new TestWorld();
        var pool = w.World.Pools[GameManager.PoolCharacter];
        var template = UnitCatalogue.Ally(ChessType.RANGER, 1);
        var (team, neutral) = UnitCatalogue.Meshes(ChessType.RANGER, 1);
        var unit = pool.Spawn(template);
        var look = unit.GetComponent<RunnerLook>()!;
        var head = unit.Child("Model/Body/Head")!.GetComponent<MeshRenderer>()!;
        var marker = unit.Child("Marker")!;

        Assert.True(look.IsNeutral);
        Assert.Same(neutral.Head, head.Mesh);
        Assert.True(marker.ActiveSelf);
        // These steps make it a runner that has been waiting; the flash below depends on that, as
        // the last part of the test shows.
        w.Step(3);

        unit.GetComponent<AllyRunner>()!.OnCollect(false);
        Assert.False(look.IsNeutral);
        Assert.Same(team.Head, head.Mesh);
        Assert.False(marker.ActiveSelf);
        // Read without a step in between, so the glow must start inside OnCollect.
        Assert.True(head.Emission > 0.5f, "a recruit flashes as it joins");
        w.Run(1);
        // Compared to three decimals, since the fading glow may end a hair off zero.
        Assert.Equal(0, head.Emission, 3);
        Assert.Equal(Vector3.One, unit.Child("Model")!.Transform.LocalScale);

        pool.Despawn(unit);
        var again = pool.Spawn(template);
        // The pool gives back the same object, so the references taken above stay valid, and
        // anything not reset on spawning would carry over from its last life.
        Assert.Same(unit, again);
        Assert.True(look.IsNeutral);
        Assert.Same(neutral.Head, head.Mesh);

        // A runner that joins as it appears, as a gate's do, is never seen pale and never flashes.
        pool.Despawn(again);
        var joined = pool.Spawn(template);
        // No step lies between spawning and joining, which is what sets this apart from the
        // waiting runner above.
        joined.GetComponent<AllyRunner>()!.OnCollect(false);
        Assert.Same(team.Head, head.Mesh);
        Assert.Equal(0, head.Emission);
        // The joining movement must not have turned the model either.
        Assert.Equal(Quaternion.Identity, joined.Child("Model")!.Transform.LocalRotation);
    }

    [Fact]
    public void Forty_deaths_in_one_frame_make_forty_small_puffs_that_all_go_back_to_their_pool()
    {
        using var w = new TestWorld();
        // Registering comes before the first puff, and the count at the end reads the effect pool
        // of this same world.
        UnitCatalogue.Register(w.World);
        var figures = Enumerable.Range(0, 40).Select(i => new GameObject("Figure" + i)).ToList();
        foreach (var f in figures) AICharacter.PlayDeathPuff(f);
        w.Step(2);

        var effects = w.World.FindAll<ParticleEffect>().Where(e => e.IsActiveAndEnabled).ToList();
        // Each death lights two effects, so forty deaths give 80.
        Assert.Equal(80, effects.Count);
        var instances = new List<MeshInstance>();
        foreach (var e in effects) e.CollectInstances(instances);
        // One list gathers the instances of all the effects, so its length is the total drawn in
        // the frame.
        Assert.Equal(40 * (DeathPuff.SmokePuffs + DeathPuff.Sparks), instances.Count);
        // 8000 triangles over forty deaths leaves 200 for each.
        Assert.InRange(instances.Sum(i => i.Mesh.Triangles), 1, 8000);

        w.Run(1);
        // The particles are gone after a second, but the effects may still be out on loan.
        Assert.All(effects, e => Assert.Equal(0, e.ParticleCount));
        w.Run(0.6f);
        // Lent must fall to zero: an effect that never goes back would make the pool grow with
        // each death.
        Assert.Equal(0, w.World.Pools[GameManager.PoolFX].Lent);
    }

    [Fact]
    public void A_gate_pair_is_light_each_gate_triggers_where_its_panel_is_drawn_and_its_label_says_its_number()
    {
        using var w = new TestWorld();
        var road = new GameObject("Road");
        var pair = GateKit.Pair(road, new Vector3(0, 0, 30), 0, Gate.Mul(3), Gate.Sub(8));
        w.Step();

        var frames = pair.GetComponent<GateCtrl>()!.gates;
        // The four frames are alternatives for one pair, each with a mesh of its own.
        Assert.Equal(4, frames.Length);
        Assert.Equal(4, frames.Select(f => f.GetComponent<MeshRenderer>()!.Mesh).Distinct().Count());
        var gates = pair.GetComponentsInChildren<GateItem>();
        Assert.Equal(2, gates.Count);
        foreach (var frame in frames)
        {
            // Each frame is counted alone with the two panels. Inactive renderers are included,
            // since a frame not in use may be hidden.
            int triangles = gates.Sum(g => g.meshRenderer.Mesh!.Triangles) + frame.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Sum(r => r.Mesh!.Triangles);
            Assert.InRange(triangles, 300, 2500);
        }

        // Gates come in the order they were passed to Pair, so index 0 is the multiplier and index
        // 1 the subtraction.
        Assert.Equal(("X3", "-8"), (gates[0].textMesh.Value, gates[1].textMesh.Value));
        Assert.Equal((GatePanels.Good, GatePanels.Bad), (gates[0].meshRenderer.Mesh, gates[1].meshRenderer.Mesh));
        Assert.Same(gates[1], gates[0].otherGate);
        foreach (var gate in gates)
        {
            var box = gate.GetComponent<BoxCollider>()!;
            Assert.True(box.IsTrigger);
            var (min, max) = box.Bounds;
            var panel = gate.meshRenderer;
            // The panel's local bounds are carried into world space to be compared with the
            // collider's. This holds for a panel that is not turned; a turned one could swap its
            // smallest and largest corner.
            var drawnMin = panel.Transform.TransformPoint(panel.Mesh!.BoundsMin);
            var drawnMax = panel.Transform.TransformPoint(panel.Mesh!.BoundsMax);
            // The trigger may reach up to 0.5 past the panel on each side but never stop short of
            // it: 0.2 passes, -0.1 and 0.6 fail. Only the lower edge is given 0.01 of slack.
            Assert.InRange(drawnMin.X - min.X, 0, 0.5f);
            Assert.InRange(max.X - drawnMax.X, 0, 0.5f);
            Assert.InRange(drawnMin.Y - min.Y, -0.01f, 0.5f);
            Assert.InRange(max.Y - drawnMax.Y, 0, 0.5f);
            // In depth the box has to enclose the panel, with no upper limit.
            Assert.True(min.Z <= drawnMin.Z && max.Z >= drawnMax.Z);
        }
    }

    [Fact]
    public void The_pickups_trigger_around_what_they_draw_and_each_weapon_fires_its_own_shot()
    {
        using var w = new TestWorld();
        var road = new GameObject("Road");
        var key = Pickup.Key(road, new Vector3(2, 0, 10));
        Assert.NotNull(key.GetComponent<ItemGift>());
        AssertReaches(key, key.Child("Model")!);

        foreach (var kind in Enum.GetValues<RoadWeapon>())
        {
            var pickup = Pickup.Weapon(road, new Vector3(-2, 0, 10), kind);
            AssertReaches(pickup, pickup.Child("Model")!);
            // The pickup holds only a template of the weapon, so one is made here to see what the
            // player would get.
            var weapon = pickup.GetComponent<GroundWeapon>()!.weaponItem.Instantiate();
            var firing = weapon.GetComponent<FiringWeapon>()!;
            // The last arm catches any other value, so a kind added to RoadWeapon is expected to
            // be a Shotgun until it gets an arm of its own.
            Assert.Equal(kind switch { RoadWeapon.Repeater => typeof(AK47), RoadWeapon.CrossBow => typeof(CrossBow), _ => typeof(Shotgun) }, firing.GetType());
            Assert.InRange(weapon.GetComponent<MeshRenderer>()!.Mesh!.BoundsRadius, 0.2f, 0.7f);
            var shot = firing.projectilePrefab.Instantiate();
            var arrow = shot.GetComponent<Arrow>()!;
            Assert.NotNull(arrow.display);
            Assert.NotNull(arrow.impact);
            Assert.True(shot.GetComponent<SphereCollider>() is { IsTrigger: true });
        }
        // Three kinds must give three different projectiles; the number has to change together
        // with the enum.
        Assert.Equal(3, Enum.GetValues<RoadWeapon>().Select(k => RoadWeapons.Projectile(k)).Distinct().Count());

        // Compares a pickup's trigger sphere with the mesh it shows. The sphere must contain the
        // mesh's centre and have 0.8 to 1.6 times its radius, so a mesh drawn with radius 0.5
        // needs a trigger of 0.4 to 0.8.
        static void AssertReaches(GameObject pickup, GameObject model)
        {
            var sphere = pickup.GetComponent<SphereCollider>()!;
            Assert.True(sphere.IsTrigger);
            var renderer = model.GetComponent<MeshRenderer>()!;
            var centre = renderer.Transform.TransformPoint(renderer.Mesh!.BoundsCenter);
            // Only the X scale is used, which fits a model scaled evenly on all axes.
            float drawn = renderer.Mesh.BoundsRadius * model.Transform.LossyScale.X;
            Assert.True(sphere.Contains(centre));
            Assert.InRange(sphere.Radius / drawn, 0.8f, 1.6f);
        }
    }
}
