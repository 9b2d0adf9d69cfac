/*
 * Plays three small clips on a jointed figure and checks pose, state changes, events and
 * allocations. Unit builds a controller with a Base layer for idling and running and an Action
 * layer for the attack; Figure builds the parts those clips name and attaches a Handle and an
 * Animator. Tests set parameters or ask for states, advance the world, then read the body's
 * height, the arm's pitch or the events heard. Body height reveals the Base state, as Idle keeps
 * it between 1 and 1.2 and Run holds it at 2.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Engine.Animation;

public class AnimatorTests
{
    /// <summary>Counts the hit events of its figure's attacks, as a unit's animator handle does.</summary>
    sealed class Handle : Component
    {
        public List<string> Heard = new();
        /// <summary>
        /// Nothing calls this directly: the Attack clip's event finds it by its name, so renaming
        /// it means changing the clip too.
        /// </summary>
        void TriggerSkill() => Heard.Add("hit");
        public void SendEvent(string name) => Heard.Add(name);
    }

    /// <summary>Sets a bool parameter on entering its state.</summary>
    sealed class ResetOnEnter(string parameter, bool value) : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, int layer) => animator.SetBool(parameter, value);
    }

    /// <summary>
    /// A key is a time followed by x, y and z. First and last keys match, so the loop has no jump.
    /// </summary>
    static readonly AnimationClip Idle = new AnimationClip("Idle", 1, loop: true).Linear()
        .Move("Body", (0, 0, 1, 0), (0.5f, 0, 1.2f, 0), (1, 0, 1, 0));
    /// <summary>
    /// The event sits at 0.25 of a 0.5 second lap, so it is due at 0.25, 0.75, 1.25 seconds and so
    /// on.
    /// </summary>
    static readonly AnimationClip Run = new AnimationClip("Run", 0.5f, loop: true).Linear()
        .Turn("LegL", (0, 40, 0, 0), (0.25f, -40, 0, 0), (0.5f, 40, 0, 0))
        .Move("Body", (0, 0, 2, 0), (0.5f, 0, 2, 0))
        .Event(0.25f, "SendEvent", "Step");
    /// <summary>
    /// The arm's lowest pitch and the hit both fall at 0.3 seconds, halfway through. The clip has
    /// no keys for Body itself, so the Base layer keeps control of its height.
    /// </summary>
    static readonly AnimationClip Attack = new AnimationClip("Attack", 0.6f).Linear()
        .Turn("Body/ArmR", (0, 0, 0, 0), (0.3f, -90, 0, 0), (0.6f, 0, 0, 0))
        .Event(0.3f, "TriggerSkill");

    /// <summary>
    /// Each call returns a new controller, so a test may add faulty transitions to its own without
    /// touching another's.
    /// </summary>
    static AnimatorController Unit()
    {
        var unit = new AnimatorController("Unit").Float("MoveAmount").Bool("IsFloating", true);
        var body = unit.AddLayer("Base");
        // The two conditions are exact opposites, so at any speed only one can hold; exactly 0.5
        // counts as idle.
        body.AddState("Idle", Idle).To("Run", a => a.GetFloat("MoveAmount") > 0.5f, duration: 0.2f);
        body.AddState("Run", Run).To("Idle", a => a.GetFloat("MoveAmount") <= 0.5f, duration: 0.2f);
        var action = unit.AddLayer("Action");
        // Empty has no clip, so while it plays the Action layer leaves the Base pose as it is.
        action.AddState("Empty");
        action.AddState("Attack", Attack).Then("Empty", duration: 0).With(new ResetOnEnter("IsFloating", false));
        return unit;
    }

    /// <summary>
    /// Names and nesting must match the clips' paths, such as Body/ArmR, or the clips find nothing
    /// to move. The Handle sits on the same object as the Animator whose events it hears.
    /// </summary>
    static (GameObject Figure, Animator Animator, Handle Handle) Figure(AnimatorController? controller = null)
    {
        var root = new GameObject("unit");
        var body = new GameObject("Body", root);
        body.Transform.LocalPosition = new Vector3(0, 1, 0);
        new GameObject("ArmR", body).Transform.LocalPosition = new Vector3(0.5f, 0.5f, 0);
        new GameObject("LegL", root);
        var handle = root.Add<Handle>();
        var animator = root.Add<Animator>(a => a.Controller = controller ?? Unit());
        return (root, animator, handle);
    }

    static float BodyY(GameObject figure) => figure.Child("Body")!.Transform.LocalPosition.Y;
    /// <summary>
    /// Shifts the angle so that it reads from -180 to 180: 270 becomes 450, wraps to 90, and comes
    /// out as -90.
    /// </summary>
    static float ArmPitch(GameObject figure) => Angles.Wrap(figure.Child("Body/ArmR")!.Transform.LocalEulerAngles.X + 180) - 180;

    [Fact]
    public void A_clip_poses_named_parts_between_its_keys_and_loops()
    {
        using var t = new TestWorld();
        var (figure, _, _) = Figure();
        // The samples fall at 0.25, 0.75 and 1.25 seconds: rising, falling, and rising again in
        // the second lap. Each is halfway between 1 and 1.2, hence 1.1 three times.
        t.Run(0.25f);
        Assert.Equal(1.1f, BodyY(figure), 3);
        t.Run(0.5f);
        Assert.Equal(1.1f, BodyY(figure), 3);
        t.Run(0.5f);
        Assert.Equal(1.1f, BodyY(figure), 3);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), figure.Child("Body/ArmR")!.Transform.LocalPosition);
    }

    [Fact]
    public void A_parameter_takes_the_figure_from_idle_to_run_through_a_fixed_time_cross_fade()
    {
        using var t = new TestWorld();
        var (figure, animator, _) = Figure();
        t.Step();
        animator.SetFloat("MoveAmount", 1);
        t.Step();
        // The target counts as the current state from the moment the fade begins, not when it
        // ends.
        Assert.Equal("Run", animator.GetCurrentState(0).Name);
        Assert.True(animator.IsInTransition(0));
        t.Step(5);
        // Partway through the fade the height is a mix of Idle's, just above 1, and Run's 2.
        Assert.InRange(BodyY(figure), 1.4f, 1.7f);
        t.Step(8);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal(2, BodyY(figure), 3);
    }

    [Fact]
    public void A_normalised_cross_fade_lasts_its_share_of_the_playing_state_and_play_switches_at_once()
    {
        using var t = new TestWorld();
        var (figure, animator, _) = Figure();
        t.Step();
        // Without this, Run's own transition would send the figure back to Idle, since its
        // condition holds at 0.5 or less.
        animator.SetFloat("MoveAmount", 1);
        // Half of Idle's 1 second is a fade of 0.5 seconds, so it is still going at 0.45 and over
        // at 0.55. Measured against Run it would last only 0.25.
        animator.CrossFade("Run", 0.5f, 0);
        t.Run(0.45f);
        Assert.True(animator.IsInTransition(0));
        t.Run(0.1f);
        Assert.False(animator.IsInTransition(0));

        animator.SetFloat("MoveAmount", 0);
        // Speed 0 freezes the clip at the requested time, so the step only applies the pose:
        // halfway through Idle the body is at 1.2.
        animator.Speed = 0;
        animator.Play("Idle", 0, normalizedTime: 0.5f);
        t.Step();
        Assert.False(animator.IsInTransition(0));
        Assert.Equal(1.2f, BodyY(figure), 2);
    }

    [Fact]
    public void An_upper_layer_overrides_only_the_parts_its_clip_moves_by_its_weight()
    {
        using var t = new TestWorld();
        var (figure, animator, _) = Figure();
        animator.SetFloat("MoveAmount", 1);
        t.Run(0.5f);
        animator.Speed = 0;
        animator.Play("Attack", 1, normalizedTime: 0.5f);
        t.Step();
        Assert.Equal(-90, ArmPitch(figure), 0);
        Assert.Equal(2, BodyY(figure), 3);

        // Half weight puts the arm midway between its resting 0 and the clip's -90.
        animator.SetLayerWeight(1, 0.5f);
        animator.Play("Attack", 1, normalizedTime: 0.5f);
        t.Step();
        Assert.Equal(-45, ArmPitch(figure), 0);
    }

    [Fact]
    public void A_hit_event_calls_its_method_by_name_and_a_cross_fade_to_the_playing_attack_replays_it()
    {
        using var t = new TestWorld();
        var (_, animator, handle) = Figure();
        animator.CrossFade("Attack", 0.1f, 1);
        t.Run(0.4f);
        Assert.Equal(new[] { "hit" }, handle.Heard);
        // The attack is 0.4 seconds in and not yet over, so this restarts it; the hit at 0.3 is
        // passed a second time. The last 0.5 seconds carry it beyond its 0.6 second end and into
        // Empty without a third hit.
        animator.CrossFade("Attack", 0.1f, 1);
        t.Run(0.4f);
        Assert.Equal(new[] { "hit", "hit" }, handle.Heard);
        t.Run(0.5f);
        Assert.Equal("Empty", animator.GetCurrentState(1).Name);
        Assert.Equal(new[] { "hit", "hit" }, handle.Heard);
    }

    [Fact]
    public void Events_of_a_looping_clip_fire_every_lap_with_their_argument_and_stop_when_the_speed_is_zero()
    {
        using var t = new TestWorld();
        var (_, animator, handle) = Figure();
        animator.SetFloat("MoveAmount", 1);
        animator.Play("Run", 0);
        t.Run(1.1f);
        Assert.Equal(new[] { "Step", "Step" }, handle.Heard);
        animator.Speed = 0;
        t.Run(1);
        Assert.Equal(2, handle.Heard.Count);
        // At double speed half a second plays 1 second of clip, from 1.1 to 2.1, which passes the
        // events at 1.25 and 1.75.
        animator.Speed = 2;
        t.Run(0.5f);
        Assert.Equal(4, handle.Heard.Count);
    }

    [Fact]
    public void Entering_a_state_tells_its_behaviours_and_rebind_restores_parameters_pose_and_states()
    {
        using var t = new TestWorld();
        var (figure, animator, _) = Figure();
        Assert.True(animator.GetBool("IsFloating"));
        animator.SetFloat("MoveAmount", 1);
        animator.Play("Attack", 1);
        // No step has run since Play, so the state's behaviours are told within the call itself.
        Assert.False(animator.GetBool("IsFloating"));
        t.Run(0.5f);

        animator.Rebind();
        // Rebind also takes effect at once: parameters, states and pose are all checked without
        // another step.
        Assert.True(animator.GetBool("IsFloating"));
        Assert.Equal(0, animator.GetFloat("MoveAmount"));
        Assert.Equal("Idle", animator.GetCurrentState(0).Name);
        Assert.Equal("Empty", animator.GetCurrentState(1).Name);
        Assert.Equal(1, BodyY(figure), 4);
        Assert.Equal(0, ArmPitch(figure), 3);
    }

    [Fact]
    public void Asking_for_a_state_that_does_not_exist_logs_and_changes_nothing()
    {
        using var t = new TestWorld();
        var (_, animator, _) = Figure();
        animator.CrossFade("Victory", 0.1f, 1);
        Assert.Equal("Empty", animator.GetCurrentState(1).Name);
        Assert.Contains(t.Lines, l => l.Contains("no state Victory"));
    }

    [Fact]
    public void A_controller_names_the_states_and_parts_it_cannot_find()
    {
        using var t = new TestWorld();
        var unit = Unit();
        // Adding a transition to an unknown state is accepted here; the bad name is reported only
        // when Problems is asked.
        unit.Layers[0].States[0].To("Sprint", _ => true);
        unit.Layers[1].FromAny("Victory", _ => false);
        var (figure, _, _) = Figure(unit);
        // Renaming the part leaves the Run clip's path pointing at nothing, which Problems can
        // tell only by looking at the figure.
        figure.Child("LegL")!.Name = "LegLeft";
        Assert.Equal(new[]
        {
            "Unit/Base: Idle goes to Sprint, which the layer lacks",
            "Unit/Action: any state goes to Victory, which the layer lacks",
            "Unit: the clip Run moves LegL, which unit lacks",
        }, unit.Problems(figure));
    }

    [Fact]
    public void A_crowd_of_running_figures_allocates_nothing_once_running()
    {
        using var t = new TestWorld();
        var unit = Unit();
        for (int i = 0; i < 100; i++)
        {
            var (_, animator, handle) = Figure(unit);
            // Running figures keep adding Step to this list while allocations are measured, so
            // room is reserved to keep the list's own growth out of the count.
            handle.Heard.Capacity = 1000;
            animator.SetFloat("MoveAmount", 1);
            if (i % 3 == 0) animator.CrossFade("Attack", 0.1f, 1);
        }
        // The first second covers start-up, the fades and the whole 0.6 second attack of every
        // third figure, so the measurement sees only steady running.
        t.Run(1);
        var system = t.World.System<AnimationSystem>();
        Assert.Equal(0, Allocations.Steady(() => system.Step(t.World)));
    }
}
