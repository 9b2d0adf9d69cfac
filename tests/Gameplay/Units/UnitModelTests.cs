/*
 * Checks attack moves, hits, long arms, health, pausing and bursting bodies on figures assembled
 * in code. Figure builds a unit with its core, animator and optional weapon; a test then calls the
 * unit or its animator handle directly and moves time on through a TestWorld, which it opens
 * before it makes any object. Notebook takes a weapon's place to show which target each hit was
 * given.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Gameplay.Game.Units.Weapons;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay.Units;

public class UnitModelTests
{
    /// <summary>A weapon that writes down whom each hit went to.</summary>
    sealed class Notebook : Weapon
    {
        /// <summary>
        /// A null entry is a hit that was cued with no target, so empty swings are recorded as
        /// well.
        /// </summary>
        public readonly List<Controller?> Hits = new();
        public override void TriggerSkill(Controller owner, Controller? target) => Hits.Add(target);
    }

    sealed class Dummy : EnemyCharacter { }

    /// <summary>
    /// The hierarchy comes first, then the unit with its core, handle and stats filled in, and only
    /// then Initialize and ResetAnimator. With 10 health and 4 damage, one hit from such a figure
    /// leaves another at 6.
    /// </summary>
    static Dummy Figure(string name, Vector3 at, Weapon? weapon = null, bool longHand = false)
    {
        var root = new GameObject(name);
        root.Transform.Position = at;
        var core = new GameObject("Core", root);
        core.Add<Core>();
        core.Add<Movement>();
        var model = new GameObject("Model", root);
        var controller = new AnimatorController("fighter").Float("MoveAmount");
        controller.AddLayer("Base").AddState("Idle");
        // Layers are numbered in the order they are added, so this one is layer 1, which the
        // attack test reads.
        var actions = controller.AddLayer("Actions");
        actions.AddState("Empty");
        foreach (var move in new[] { "Attack", "Slash", "Kick" }) actions.AddState(move, new AnimationClip(move, 0.5f));
        model.Add<Animator>(a => a.Controller = controller);
        AIAnimator handle = longHand ? model.Add<LongHand>() : model.Add<AIAnimator>();
        if (handle is LongHand hands)
        {
            var arm = new GameObject("Arm", model, active: false);
            hands.hand = [arm.Transform];
        }
        handle.currentWeapon = weapon;
        var unit = root.Add<Dummy>(u => { u.core = core.GetComponent<Core>()!; u.animatorHandle = handle; u.stats = new CharacterStats { health = 10, currentHealth = 10, damage = 4 }; });
        unit.Initialize();
        handle.ResetAnimator();
        return unit;
    }

    [Fact]
    public void Attack_moves_come_round_in_turn_and_a_reset_starts_them_over()
    {
        using var t = new TestWorld();
        var book = new GameObject("Weapon").Add<Notebook>(w => w.moveSets = [new() { animationName = "Attack" }, new() { animationName = "Slash" }, new() { animationName = "Kick" }]);
        var unit = Figure("knight", Vector3.Zero, book);
        var handle = (AIAnimator)unit.animatorHandle;
        var played = new List<string>();

        // Four plays over three moves: the fourth has to wrap round to Attack.
        for (int i = 0; i < 4; i++)
        {
            handle.PlayAttackAnimation();
            t.Step();
            played.Add(handle.animator.GetCurrentState(1).Name);
        }
        handle.ResetAnimator();

        Assert.Equal(["Attack", "Slash", "Kick", "Attack"], played);
        Assert.Equal(0, handle.indexSkill);
    }

    [Fact]
    public void The_hit_goes_to_the_target_once_and_a_later_cue_hits_no_one()
    {
        using var t = new TestWorld();
        var book = new GameObject("Weapon").Add<Notebook>(w => w.moveSets = [new()]);
        var unit = Figure("knight", Vector3.Zero, book);
        var foe = Figure("imp", new Vector3(0, 0, 2));
        var handle = (AIAnimator)unit.animatorHandle;

        handle.UpdateTarget(foe);
        handle.TriggerSkill();
        handle.TriggerSkill();

        // The first cue uses the target up; the second still reaches the weapon, but with null.
        Assert.Equal([foe, null], book.Hits);
    }

    /// <summary>
    /// With no target the arm shrinks to half its length and nobody is hurt. With a foe 6 units
    /// away it reaches 6 / 2 = 3, and the hit leaves 10 - 4 = 6 health.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 10f)]
    [InlineData(true, 3f, 6f)]
    public void Long_arms_reach_half_way_to_the_target_and_hurt_it_when_they_land(bool withTarget, float reach, float healthAfter)
    {
        using var t = new TestWorld();
        GameManager.BattleState = BattleState.FIGHT;
        var unit = Figure("stretcher", Vector3.Zero, longHand: true);
        var foe = Figure("imp", new Vector3(0, 0, 6));
        foe.Active();
        var hands = (LongHand)unit.animatorHandle;
        if (withTarget) hands.UpdateTarget(foe);

        hands.PlayAttackAnimation();
        float utmost = 1;
        for (int f = 0; f < 40; f++)
        {
            t.Step();
            float y = hands.hand[0].LocalScale.Y;
            // Keeps the scale furthest from the resting 1 in either direction; a plain maximum
            // would miss the 0.5 of the first case.
            if (MathF.Abs(y - 1) > MathF.Abs(utmost - 1)) utmost = y;
        }
        Assert.Equal(reach, utmost, 1);

        t.Run(0.6f);
        Assert.Equal(healthAfter, foe.stats.currentHealth);
        Assert.False(hands.hand[0].GameObject.ActiveSelf);
    }

    [Fact]
    public void Health_heals_past_full_and_a_pause_holds_the_figure_still()
    {
        using var t = new TestWorld();
        var unit = Figure("knight", Vector3.Zero);
        // The amount is subtracted, so -5 gives 10 + 5 = 15, and the share of full health is 15 /
        // 10 = 1.5, with no cap at 1.
        unit.stats.ModifyHealth(-5);
        Assert.Equal(15, unit.stats.currentHealth);
        Assert.Equal(1.5f, unit.stats.GetNormalizeHealth());

        unit.Pause();
        Assert.Equal(0, unit.animatorHandle.animator.Speed);
        Assert.True(unit.core.pause);
        unit.Resume();
        Assert.Equal(1, unit.animatorHandle.animator.Speed);
        Assert.False(unit.core.pause);
    }

    [Fact]
    public void A_burst_body_is_put_back_together_before_each_burst()
    {
        using var t = new TestWorld();
        var figure = new GameObject("chaser");
        var head = new GameObject("Head", figure);
        head.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        head.Add<Rigidbody>(b => b.Ground = -100);
        var body = figure.Add<DeadBody>();

        body.Active(2, 1);
        t.Run(0.5f);
        Assert.NotEqual(new Vector3(0, 1.5f, 0), head.Transform.LocalPosition);
        Assert.True(head.Transform.LocalPosition.X < 0);

        body.Active(2, 2);
        // No step runs between the call and this check, so Active itself has to restore the
        // position.
        Assert.Equal(new Vector3(0, 1.5f, 0), head.Transform.LocalPosition);
        t.Run(0.5f);
        Assert.True(head.Transform.LocalPosition.X > 0);
    }
}
