/*
 * Checks the weapons units fight with: blows in a combo, shots, a beam, lightning and stretching
 * arms. Each test builds bare fighters in a TestWorld, sets the battle state to FIGHT, triggers a
 * weapon by hand and reads the harm done from the target's health. Effects and projectiles are
 * made from small templates and found again in the world, so their place, look and lifetime can be
 * followed. The last test changes the target or the battle while attacks are under way and expects
 * no harm at all.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle.Weapons;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay.Battle;

public class WeaponsTests
{
    sealed class Dummy : EnemyCharacter { }

    /// <summary>
    /// Builds the least a unit needs here: a core with movement, a model whose animator has one
    /// idle state, and stats. The parts must exist before the unit is added, as it is handed them
    /// there, and Initialize follows once they are set. The unit is then marked active by hand,
    /// since a target that is not active takes no harm.
    /// </summary>
    static Dummy Fighter(string name, Vector3 at, float damage = 30)
    {
        var root = new GameObject(name);
        root.Transform.Position = at;
        var core = new GameObject("Core", root);
        core.Add<Core>();
        core.Add<Movement>();
        var model = new GameObject("Model", root);
        var animator = new AnimatorController("fighter");
        animator.AddLayer("Base").AddState("Idle");
        model.Add<Animator>(a => a.Controller = animator);
        var handle = model.Add<AIAnimator>();
        var unit = root.Add<Dummy>(u =>
        {
            u.core = core.GetComponent<Core>()!;
            u.animatorHandle = handle;
            // A health of 1000 is far above the damage dealt in these tests, so no target falls by
            // accident and the losses simply add up.
            u.stats = new CharacterStats { health = 1000, currentHealth = 1000, damage = damage };
            u.doNotPool = true;
        });
        unit.Initialize();
        unit.isActive = true;
        return unit;
    }

    static float Lost(Controller unit) => unit.stats.health - unit.stats.currentHealth;

    static Template Effect(string name) => new(name, go => go.Add<MeshRenderer>());

    /// <summary>
    /// The display starts switched on and the impact off, so a test can see a hit swap the two. Any
    /// kind of SimpleProjectile can be built this way.
    /// </summary>
    static Template Shot<T>(float speed = 10) where T : SimpleProjectile, new() => new("Shot", go =>
    {
        var display = new GameObject("Display", go);
        var impact = new GameObject("Impact", go, active: false);
        go.Add<T>(p => { p.display = display; p.impact = impact; p.speed = speed; });
    });

    [Fact]
    public void A_three_blow_combo_deals_a_third_a_blow_and_shows_its_effects_in_turn()
    {
        using var t = new TestWorld();
        GameManager.BattleState = BattleState.FIGHT;
        var knight = Fighter("knight", Vector3.Zero, damage: 30);
        var imp = Fighter("imp", new Vector3(0, 0, 2));
        var melee = knight.GameObject.Add<Melee>(m =>
        {
            m.fxSkills = [Effect("Chop"), Effect("Sweep"), Effect("Thrust")];
            for (int i = 0; i < 3; i++)
            {
                var spawn = new GameObject("Spawn" + i, knight.GameObject);
                // Each spawn point has its own place and scale, so an effect's position and size
                // show which one was used: the second blow must appear at x = 1 with scale 2.
                spawn.Transform.LocalPosition = new Vector3(i, 1, 1);
                spawn.Transform.LocalScale = new Vector3(i + 1);
                m.tfSpawns.Add(spawn.Transform);
            }
        });

        var shown = new List<GameObject>();
        // The fourth blow goes beyond the three effects and must start again with the first.
        for (int blow = 0; blow < 4; blow++)
        {
            melee.TriggerSkill(knight, imp);
            // A blow's effect is the newest root in the world, so it has to be picked up before
            // the next blow adds another.
            shown.Add(t.World.Roots.Last());
        }

        string[] names = ["Chop", "Sweep", "Thrust"];
        Assert.Equal(["Chop", "Sweep", "Thrust", "Chop"], shown.Select(c => names.Single(n => c.Name.StartsWith(n))));
        Assert.Equal([new Vector3(0, 1, 1), new Vector3(1, 1, 1), new Vector3(2, 1, 1), new Vector3(0, 1, 1)], shown.Select(c => c.Transform.Position));
        Assert.Equal([1f, 2f, 3f, 1f], shown.Select(c => c.Transform.LocalScale.X));
        // Each blow takes a third of 30, so four of them cost the target 40.
        Assert.Equal(40, Lost(imp), 3);

        // A swing at nobody still shows its effect, deals nothing, and the copies are gone two seconds on.
        melee.TriggerSkill(knight, null);
        Assert.Equal(40, Lost(imp), 3);
        t.Run(2.1f);
        Assert.DoesNotContain(t.World.Roots, r => r.Name.StartsWith("Chop") || r.Name.StartsWith("Sweep") || r.Name.StartsWith("Thrust"));
    }

    [Fact]
    public void A_shot_hits_at_half_a_unit_and_one_in_the_air_when_the_fight_ends_vanishes_without_harm()
    {
        using var t = new TestWorld();
        GameManager.BattleState = BattleState.FIGHT;
        var archer = Fighter("archer", Vector3.Zero, damage: 12);
        var imp = Fighter("imp", new Vector3(0, 0, 10));
        var muzzle = new GameObject("Muzzle", archer.GameObject);
        var range = archer.GameObject.Add<Zerlith.Gameplay.Battle.Weapons.Range>(r => { r.projectile = Shot<SimpleProjectile>(speed: 6); r.spawnPos = muzzle.Transform; });

        // Fired from 10 units at 6 a second (a tenth of a unit a frame), it hits on the frame it comes within 0.5.
        range.TriggerSkill(archer, imp);
        var shot = t.World.FindAll<SimpleProjectile>().Single();
        int frames = 0;
        // The cap of 200 frames keeps a shot that never lands from hanging the test. A hit needs
        // about 95: 9.5 units at a tenth a frame.
        while (shot.isActive && frames < 200) { t.Step(); frames++; }
        Assert.Equal(12, Lost(imp));
        // A shot moving 0.1 a frame that stops on first coming within 0.5 cannot be nearer than
        // 0.4; the small extra allows for rounding.
        Assert.InRange(Vector3.Distance(shot.Transform.Position, imp.Transform.Position), 0.4f, 0.5f + 1e-4f);
        Assert.False(shot.display!.ActiveSelf);
        Assert.True(shot.impact!.ActiveSelf);
        t.Run(2.1f);
        Assert.False(shot.IsAlive);

        range.TriggerSkill(archer, imp);
        var late = t.World.FindAll<SimpleProjectile>().Single();
        // Ten steps carry the shot about one unit of the ten, so it is well short of its target
        // when the battle ends. The loss stays at the 12 from the first shot.
        t.Step(10);
        GameManager.BattleState = BattleState.FINISH;
        t.Step();
        Assert.False(late.IsAlive);
        Assert.Equal(12, Lost(imp));
    }

    [Fact]
    public void A_beam_hurts_at_once_and_shows_for_a_second_and_lightning_strikes_where_its_target_stands()
    {
        using var t = new TestWorld();
        GameManager.BattleState = BattleState.FIGHT;
        var caster = Fighter("caster", Vector3.Zero, damage: 25);
        var imp = Fighter("imp", new Vector3(3, 0, 8));
        var start = new GameObject("Staff", caster.GameObject);
        start.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        var line = new GameObject("Beam", caster.GameObject).Add<LineRenderer>();
        var laser = caster.GameObject.Add<Laser>(l => { l.lineRenderer = line; l.startPoint = start.Transform; });
        laser.OnEquip();
        Assert.False(line.Enabled);

        laser.TriggerSkill(caster, imp);
        Assert.Equal(25, Lost(imp));
        t.Step(2);
        Assert.True(line.Enabled && line.Beam.Enabled);
        Assert.Equal(new Vector3(0, 1.5f, 0), line.GetPosition(0));
        // The imp stands at (3, 0, 8), so the beam ends two units above its position and not at
        // its feet.
        Assert.Equal(new Vector3(3, 2, 8), line.GetPosition(1));
        // The stretched mesh reaches from one end to the other.
        var beam = line.Beam;
        // Takes the far end of the mesh along its own Z axis into world space, which tests
        // position, rotation and stretch together. The line's stored points alone would not show a
        // badly placed mesh.
        var far = beam.Transform.TransformPoint(new Vector3(0, 0, beam.Mesh!.BoundsMax.Z));
        Assert.True(Vector3.Distance(far, new Vector3(3, 2, 8)) < 0.05f, $"the beam ends at {far}");
        t.Run(1.1f);
        Assert.False(line.Enabled);
        laser.TriggerSkill(caster, null);
        Assert.False(line.Enabled);

        var thunder = Shot<Thunder>().Instantiate();
        var bolt = thunder.GetComponent<Thunder>()!;
        // Lightning does its harm within this call: 25 from the beam and 40 more make 65. It is
        // inactive at once, yet its object lives on for about two seconds, between the checks at
        // 1.9 and 2.1.
        bolt.Active(imp, new DamageInfo { damage = 40 }, null);
        Assert.Equal(65, Lost(imp));
        Assert.Equal(imp.Transform.Position, thunder.Transform.Position);
        Assert.False(bolt.isActive);
        t.Run(1.9f);
        Assert.True(thunder.IsAlive);
        t.Run(0.2f);
        Assert.False(thunder.IsAlive);

        // With no target there is nowhere to strike, so the object is gone after one step without
        // the usual two seconds.
        var lost = Shot<Thunder>().Instantiate();
        lost.GetComponent<Thunder>()!.Active(null, new DamageInfo { damage = 40 }, null);
        t.Step();
        Assert.False(lost.IsAlive);
    }

    /// <summary>
    /// The ways a target can stop being a valid one: no longer active, put away under the
    /// switched-off pool holder, or still standing when the battle is over.
    /// </summary>
    public enum Late { TargetFell, TargetPooled, BattleOver }

    /// <summary>
    /// A blow that lands after its target fell, or after the battle ended and its units went back to the pool,
    /// deals nothing: not by a hit cue, nor by stretched arms, nor by a shot in flight.
    /// </summary>
    [Theory]
    [InlineData(Late.TargetFell)]
    [InlineData(Late.TargetPooled)]
    [InlineData(Late.BattleOver)]
    public void A_late_blow_deals_nothing_to_a_unit_no_longer_fighting(Late late)
    {
        using var t = new TestWorld();
        GameManager.BattleState = BattleState.FIGHT;
        var pool = t.World.Pools[GameManager.PoolCharacter];
        var attacker = Fighter("attacker", Vector3.Zero, damage: 10);
        var imp = Fighter("imp", new Vector3(0, 0, 1));
        var melee = attacker.GameObject.Add<Melee>();
        // At one unit a second the shot needs about half a second to come within 0.5 of a target
        // one unit off, so it is still in flight when the situation changes.
        var range = attacker.GameObject.Add<Zerlith.Gameplay.Battle.Weapons.Range>(r => r.projectile = Shot<SimpleProjectile>(speed: 1));
        var arms = new GameObject("Arms").Add<LongHand>();
        var moves = new AnimatorController("arms");
        moves.AddLayer("Base").AddState("Idle");
        // Actions is the second layer, above Base, and its clip lasts half a second, so the arms'
        // attack is also unfinished when the target drops out.
        moves.AddLayer("Actions").AddState("Attack", new AnimationClip("Attack", 0.5f));
        arms.GameObject.Add<Animator>(a => a.Controller = moves);
        arms.Initialize(attacker);
        arms.UpdateTarget(imp);

        // The arms and the shot are started while the target is still valid, and the melee blow
        // only after the change. One second then covers the rest of the clip and of the flight, so
        // a late hit from any of them would show up as lost health.
        arms.PlayAttackAnimation();
        range.TriggerSkill(attacker, imp);
        var shot = t.World.FindAll<SimpleProjectile>().Single();
        t.Step();

        switch (late)
        {
            case Late.TargetFell: imp.isActive = false; break;
            // At the end of a battle the winners are put away still counted as active.
            case Late.TargetPooled: imp.Transform.SetParent(pool.Holder.Transform, keepWorld: true); pool.Holder.SetActive(false); break;
            case Late.BattleOver: GameManager.BattleState = BattleState.FINISH; break;
        }
        melee.TriggerSkill(attacker, imp);
        t.Run(1);

        Assert.Equal(0, Lost(imp));
        Assert.False(shot.IsAlive);
    }
}
