/*
 * Checks the units that fight on the battle board, ours and the imps. The theory instantiates one
 * template per side, type and level and follows its links: from the character to its animator
 * handle, from there to the weapon, and from each of the weapon's moves to an animation state and
 * a sound. The other tests compare the figures' meshes from level to level, and check that a
 * pooled runner changes from neutral to team colours when it is prepared for battle.
 */
using System.Numerics;
using Zerlith.Content.Battle;
using Zerlith.Content.Sounds.Effects;
using Zerlith.Content.Units;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Battle.Weapons;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Content;

public class UnitArmsTests
{
    /// <summary>
    /// Gives 2 sides times 2 types times TopLevel rows, so raising TopLevel adds cases without a
    /// change here.
    /// </summary>
    public static TheoryData<bool, ChessType, int> Templates()
    {
        var data = new TheoryData<bool, ChessType, int>();
        foreach (bool ours in new[] { true, false })
            foreach (var type in new[] { ChessType.MELEE, ChessType.RANGER })
                for (int level = 1; level <= UnitCatalogue.TopLevel; level++) data.Add(ours, type, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_board_unit_carries_a_weapon_whose_moves_its_animator_plays_a_hidden_bar_and_its_effects(bool ours, ChessType type, int level)
    {
        using var w = new TestWorld();
        var template = ours ? UnitCatalogue.Ally(type, level) : UnitCatalogue.Enemy(type, level);
        var unit = template.Instantiate();
        var character = unit.GetComponent<AICharacter>()!;
        // Holds both ways: ours must be an AllyCharacter, and an enemy must not be one.
        Assert.Equal(ours, character is AllyCharacter);
        Assert.Equal((type, level), (character.chessType, character.level));
        Assert.NotNull(unit.GetComponent<NavAgent>());

        var handle = (AIAnimator)character.animatorHandle;
        var weapon = handle.currentWeapon!;
        Assert.NotNull(weapon);
        // The weapon hangs directly under the unit, not under the model or one of its limbs.
        Assert.True(weapon.GameObject.IsAlive && weapon.Transform.Parent == unit.Transform);
        var animator = handle.GetComponent<Animator>()!;
        Assert.NotEmpty(weapon.moveSets);
        foreach (var move in weapon.moveSets)
        {
            // A move names its state by layer and text, so a renamed state breaks the link without
            // a compile error; this lookup catches it.
            var state = animator.Controller!.Layers[move.layer].Find(move.animationName);
            Assert.NotNull(state);
            // The clip's event calls TriggerSkill partway through the swing. Without it the
            // animation would play and no hit would land.
            Assert.Contains(state!.Clip!.Events, e => e.Method == nameof(AIAnimator.TriggerSkill));
            Assert.NotNull(move.activeSound);
            Assert.Contains(move.activeSound, BattleSounds.All);
        }
        switch (weapon)
        {
            case Melee melee:
                Assert.Equal(ChessType.MELEE, type);
                // The three lists run side by side: a weapon with two moves needs two effects and
                // two spawn points.
                Assert.Equal(melee.moveSets.Count, melee.fxSkills.Count);
                Assert.Equal(melee.fxSkills.Count, melee.tfSpawns.Count);
                break;
            // The type is written in full because the bare name could also mean System.Range.
            case Zerlith.Gameplay.Battle.Weapons.Range range:
                Assert.NotNull(range.spawnPos);
                // The projectile is a template, so its parts are checked on an instance.
                var shot = range.projectile!.Instantiate();
                Assert.NotNull(shot.GetComponent<SimpleProjectile>()!.display);
                Assert.NotNull(range.moveSets[0].impactSound);
                break;
            case Laser laser:
                Assert.NotNull(laser.startPoint);
                // The beam must be hidden until the weapon fires, just as the magic effect below
                // must not be playing yet.
                Assert.False(laser.lineRenderer!.Enabled);
                break;
            case Magic magic:
                Assert.NotNull(magic.fxSkill);
                Assert.False(magic.fxSkill!.IsPlaying);
                break;
            // A new kind of weapon fails here until it gets a case of its own.
            default:
                Assert.Fail($"{weapon.GetType().Name} is no weapon a unit carries");
                break;
        }

        var bar = character.spriteBar!;
        Assert.Same(unit, bar.GameObject.Parent);
        Assert.False(bar.GameObject.ActiveSelf);
        // Just clear of the top of the figure (head, hat or horns), not floating over the next unit's head.
        float top = unit.Child("Model")!.GetComponentsInChildren<MeshRenderer>().Max(r => r.Transform.Position.Y + r.Mesh!.BoundsMax.Y * r.Transform.LossyScale.Y);
        // The top is the highest world Y among the model's meshes, taken as renderer height plus
        // scaled upper bound, with rotation left out. A negative gap means that the bar cuts into
        // the figure.
        float over = bar.Transform.Position.Y - top;
        // The limits grow with the unit: at scale 1 the gap may be 0.05 to 0.3, at scale 2 it may
        // be 0.1 to 0.6.
        Assert.InRange(over, 0.05f * unit.Transform.LossyScale.Y, 0.3f * unit.Transform.LossyScale.Y);
        Assert.NotNull(bar.fillbar);

        if (character is AllyCharacter ally)
        {
            Assert.Equal(3, ally.mergeEffects.Length);
            // Three slots that shared one effect would pass the length check but fail this one.
            Assert.Equal(3, ally.mergeEffects.Distinct().Count());
            Assert.True(ally.mergeEffects[0].Loop, "the partner ring glows for as long as the pair stands");
            Assert.All(ally.mergeEffects, e => Assert.False(e.IsPlaying));
        }
        else
        {
            Assert.Equal(Layers.NameToLayer("Enemy"), unit.Layer);
            var look = UnitCatalogue.ImpMeshes(type, level);
            // Level 1 has the tighter ceiling, 460 triangles against 1500 for the levels above it.
            Assert.True(look.Triangles is >= 300 && look.Triangles <= (level == 1 ? 460 : 1500), $"an imp of level {level} has {look.Triangles} triangles");
            var controller = animator.Controller!;
            Assert.Empty(controller.Problems(handle.GameObject));
            // Level 1 has no level below it to compare with.
            if (level > 1)
            {
                var below = UnitStats.Imp(type, level - 1);
                // With 10 damage one level below, this level needs more than 20; exactly double
                // fails.
                Assert.True(character.stats.damage > 2 * below.damage && character.stats.health > 2 * below.health);
            }
            // Compared with our unit of the same type and level, and both health and damage must
            // be lower.
            var ourKind = UnitStats.For(type, level);
            Assert.True(character.stats.health < ourKind.health && character.stats.damage < ourKind.damage, "an imp is a little weaker than ours");
        }
    }

    [Fact]
    public void A_board_of_imps_is_many_outlines_and_each_level_of_ours_and_theirs_looks_new()
    {
        foreach (var type in new[] { ChessType.MELEE, ChessType.RANGER })
        {
            var ours = Enumerable.Range(1, UnitCatalogue.TopLevel).Select(l => UnitCatalogue.Meshes(type, l).Team).ToList();
            var theirs = Enumerable.Range(1, UnitCatalogue.TopLevel).Select(l => UnitCatalogue.ImpMeshes(type, l)).ToList();
            // Index l holds level l + 1, since the lists start at level 1. Two neighbours count as
            // different when their triangle totals differ or when some pair of matching meshes has
            // other bounds, so a change of colour alone does not pass.
            foreach (var looks in new[] { ours, theirs })
                for (int l = 1; l < looks.Count; l++)
                    Assert.True(looks[l].Triangles != looks[l - 1].Triangles
                        || looks[l].All.Zip(looks[l - 1].All).Any(p => p.First.BoundsMax != p.Second.BoundsMax || p.First.BoundsMin != p.Second.BoundsMin),
                        $"{type} level {l + 1} looks like level {l}");
        }
        // The battle's enemy list must reach as high as the catalogue does.
        Assert.Equal(UnitCatalogue.TopLevel, BattleUnits.Enemies().TopLevel(ChessType.RANGER));
    }

    [Fact]
    public void A_runner_seated_on_the_board_wears_our_colours_at_once_without_a_flash_or_its_mark()
    {
        using var w = new TestWorld();
        var pool = w.World.Pools[GameManager.PoolCharacter];
        var (team, neutral) = UnitCatalogue.Meshes(ChessType.MELEE, 2);
        var unit = pool.Spawn(UnitCatalogue.Ally(ChessType.MELEE, 2));
        var look = unit.GetComponent<RunnerLook>()!;
        var head = unit.Child("Model/Body/Head")!.GetComponent<MeshRenderer>()!;
        // The unit comes out of the pool neutral, so the team mesh seen further down proves a
        // change.
        Assert.Same(neutral.Head, head.Mesh);

        var battle = new GameObject("Battle").Add<BattleController>();
        var character = unit.GetComponent<AllyCharacter>()!;
        // No step runs between these calls and the assertions, so the colours must change inside
        // the calls themselves and not in a later frame.
        character.Initialize();
        character.PrepareBattle(battle);

        Assert.False(look.IsNeutral);
        Assert.Same(team.Head, head.Mesh);
        Assert.False(unit.Child("Marker")!.ActiveSelf);
        // A runner that joins on the road after waiting glows for a moment; one seated on the
        // board must not.
        Assert.Equal(0, head.Emission);
        Assert.Equal(Vector3.One, unit.Child("Model")!.Transform.LocalScale);
    }
}
