/*
 * Runs crowds into jump pads, raised lanes, floor buttons, bridges, powder kegs and contact traps,
 * and checks what happens to the runners, the sounds and the traps themselves. Volume builds the
 * trigger box that a test puts a trap component on, mostly before play starts, and the crowd then
 * reaches it by running along Z. The blast test instead hangs its pieces on the crowd's holder so
 * that they travel with the runners. Sound and music are read from the shared AudioManager
 * instance and the world's mixer, so those checks hold only while the test's game is alive.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Obstacles;
using Zerlith.Gameplay.Game.Obstacles.Moving;
using Zerlith.Gameplay.Game.Runners;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay.Road;

public class TrapTests
{
    static AudioManager Audio => AudioManager.Instance!;
    /// <summary>
    /// Asks the mixer for the number of copies of one effect. Tests keep the largest answer over
    /// all frames, so a sound started by each of several runners would show as more than 1.
    /// </summary>
    static int Sounding(TestGame game, string effect) => game.World.System<AudioMixer>().Copies(AudioManager.Find(Audio.soundsFX, effect)!);
    /// <summary>
    /// False when there is no music source, when it is stopped and when it plays another clip, so a
    /// false answer alone does not mean silence.
    /// </summary>
    static bool RunMusic => Audio.musicSource is { isPlaying: true, clip.Name: Clips.Running };

    /// <summary>A trigger box across the road (or wherever it is put), as tall as a raised lane.</summary>
    static GameObject Volume(string name, float z, float x = 0, float width = 16, GameObject? parent = null, bool active = true)
    {
        var go = new GameObject(name, parent, active);
        // The position is local: with a parent, x and z count from that parent, and without one
        // they are places on the road.
        go.Transform.LocalPosition = new Vector3(x, 0, z);
        // The height of 60 lets one box catch runners on the ground as well as those lifted by
        // 20.5.
        go.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(width, 60, 1); });
        return go;
    }

    /// <summary>
    /// Stands in for a real trap and only counts how often a button switches it.
    /// </summary>
    sealed class CountingTrap : Obstacle_Trigger_Interface
    {
        public int calls;
        public override void ChangeTrapStatus() => calls++;
    }

    [Fact]
    public void Every_runner_of_a_crowd_jumps_over_a_jump_pad_and_the_jump_sounds_once()
    {
        using var game = RoadGame.OnRoad(10);
        var pad = Volume("JumpPad", z: 25).Add<JumperTrigger>();
        game.PressPlay();
        game.Crowd().UpdateFormation();

        // A set, because a runner reports isJumping over many frames and must be counted once.
        var jumped = new HashSet<AllyRunner>();
        int most = 0;
        float? at = null;
        bool musicBack = false;
        for (int i = 0; i < 4 * 60; i++)
        {
            game.Step();
            foreach (var runner in game.Crowd().crowd)
                if (runner.isJumping) jumped.Add(runner);
            most = Math.Max(most, Sounding(game, Clips.Jump));
            if (pad.isTrigged && at == null)
            {
                // Set only on the first frame that the pad reports its trigger, and the later
                // music checks are measured from it. The music must be off on that frame and up to
                // 0.95 seconds, and must be heard at some point after 1.05. The tenth of a second
                // between is left unchecked, so the exact frame of its return does not matter.
                at = (float)game.World.Time.Time;
                Assert.False(Audio.musicSource.isPlaying);
            }
            if (at != null && game.World.Time.Time < at + 0.95f) Assert.False(RunMusic);
            if (at != null && game.World.Time.Time > at + 1.05f) musicBack |= RunMusic;
        }

        Assert.Equal(10, jumped.Count);
        Assert.Equal(10, game.Crowd().crowd.Count);
        Assert.Equal(1, most);
        Assert.True(musicBack);
    }

    [Fact]
    public void A_runner_hopping_on_a_raised_lane_lands_back_on_its_deck()
    {
        using var game = RoadGame.OnRoad(3);
        // The lane starts 40 units before the pad, which leaves the crowd time to finish its climb
        // before it hops.
        var up = Volume("SideOnStart", z: 10).Add<TriggerSideOn>();
        var pad = Volume("JumpPad", z: 50).Add<JumperTrigger>();
        game.PressPlay();
        var crowd = game.Crowd();
        for (int i = 0; i < 240 && !pad.isTrigged; i++) game.Step();
        Assert.True(up.isTrigged && pad.isTrigged);

        // The extremes cover all runners over the 60 frames after the pad fires. A lowest point of
        // 20.5 shows that nobody sank below the deck on landing, and a highest above 23 shows that
        // the hop really rose from the deck.
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 60; i++)
        {
            game.Step();
            foreach (var r in crowd.crowd) { lowest = MathF.Min(lowest, r.Transform.Position.Y); highest = MathF.Max(highest, r.Transform.Position.Y); }
        }
        Assert.Equal(20.5f, lowest, 1);
        Assert.True(highest > 23, $"the hop reached {highest}");
        Assert.All(crowd.crowd, r => Assert.False(r.isJumping));
        Assert.Equal(3, crowd.crowd.Count);
    }

    [Fact]
    public void A_raised_lane_lifts_the_crowd_by_its_height_at_its_start_and_brings_it_down_at_its_end()
    {
        using var game = RoadGame.OnRoad(6);
        var deck = new GameObject("Deck");
        var up = Volume("SideOnStart", z: 20).Add<TriggerSideOn>();
        // With isEndJump set the same component lowers the crowd instead of raising it, and it
        // switches off the object in ObjSideOn.
        var down = Volume("SideOnEnd", z: 70).Add<TriggerSideOn>(t => { t.isEndJump = true; t.ObjSideOn = deck; });
        game.PressPlay();
        game.Crowd().UpdateFormation();
        var crowd = game.Crowd();

        for (int i = 0; i < 120 && !up.isTrigged; i++) game.Step();
        Assert.Equal(20.5f, crowd.yPosCrowd);
        // Gives the rest of the crowd time to cross the trigger too. The height must still be 20.5
        // afterwards: if each of the six runners raised the lane, it would have grown by 20.5 a
        // runner.
        game.Run(1.2f);
        Assert.Equal(20.5f, crowd.yPosCrowd);
        Assert.All(crowd.crowd, r => Assert.Equal(20.5f, r.Transform.Position.Y, 1));

        for (int i = 0; i < 240 && !down.isTrigged; i++) game.Step();
        Assert.Equal(0, crowd.yPosCrowd);
        Assert.False(deck.ActiveSelf);
        game.Run(1.2f);
        Assert.Equal(0, crowd.yPosCrowd);
        Assert.All(crowd.crowd, r => Assert.Equal(0, r.Transform.Position.Y, 1));
        Assert.Equal(6, crowd.crowd.Count);
    }

    [Fact]
    public void The_run_music_does_not_come_back_after_a_jump_if_the_road_was_lost_in_the_air()
    {
        // One runner only, so that its death in the air empties the crowd and takes the state back
        // to MENU.
        using var game = RoadGame.OnRoad(1);
        var pad = Volume("JumpPad", z: 10).Add<JumperTrigger>();
        game.PressPlay();
        for (int i = 0; i < 120 && !pad.isTrigged; i++) game.Step();
        Assert.True(pad.isTrigged);

        game.Crowd().crowd[0].Die();
        Assert.Equal(GameState.MENU, GameManager.GameState);
        // Two seconds go well past the moment, about one second after the pad, when the music
        // would return from a jump that ended normally.
        game.Run(2);
        Assert.False(RunMusic);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_floor_button_sounds_once_and_switches_its_traps_only_when_it_is_wired_to_them(bool usingScript, int switched)
    {
        using var game = RoadGame.OnRoad(5);
        var trap = new GameObject("Trap");
        var trapAnimator = trap.Add<Animator>();
        var traps = new[] { trap.Add<CountingTrap>(), trap.Add<CountingTrap>() };
        // The button is a child of the trap that carries the Animator. Without scripts it ends up
        // holding that Animator in obstacleAnimator; with usingScript it leaves the field null and
        // calls the trapElements instead.
        var button = Volume("Button", z: 20, parent: trap).Add<TriggerButton>(b => { b.usingScript = usingScript; b.trapElements = traps; });
        game.PressPlay();
        game.Crowd().UpdateFormation();

        int most = 0;
        for (int i = 0; i < 3 * 60; i++)
        {
            game.Step();
            most = Math.Max(most, Sounding(game, Clips.ButtonTrigger));
        }
        // Pressed once more by hand after the crowd has passed. The button is already spent, so
        // the counts below must stay at 0 or 1 and not rise to 2.
        button.OnButtonTriggered();
        game.Run(0.2f);

        Assert.False(button.buttonEnabled);
        Assert.Equal(1, most);
        Assert.All(traps, t => Assert.Equal(switched, t.calls));
        Assert.Equal(usingScript ? null : trapAnimator, button.obstacleAnimator);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Runners_cross_a_bridge_lowered_by_its_button_and_fall_into_the_gap_before_it(bool buttonFirst)
    {
        using var game = RoadGame.OnRoad(5);
        var gap = Volume("Gap", z: 40);
        var bottom = new GameObject("Bottom");
        bottom.Transform.Position = new Vector3(0, -15, 40);
        gap.Add<TriggerDeath>(d => d.PosEnd = bottom.Transform);
        var half1 = new GameObject("Bridge1");
        var half2 = new GameObject("Bridge2");
        var button = new GameObject("Button");
        var look = button.Add<MeshRenderer>();
        // The gap lies at 40, so a button at 20 is reached before it and one at 60 only beyond it.
        // In the second case nobody lives to press the button.
        var bridge = Volume("BridgeButton", z: buttonFirst ? 20 : 60).Add<TriggerBridge>(b =>
        {
            b.Bridge1 = half1.Transform;
            b.Bridge2 = half2.Transform;
            b.BntUpBridge = button.Transform;
            b.TriggerDeath = gap;
        });
        // One step before play lets the trigger put the bridge in its raised pose of 90 degrees
        // and colour the button green, the starting state that the later checks are compared with.
        game.Step();
        Assert.Equal(90, half1.Transform.LocalEulerAngles.X, 1);
        Assert.Equal(ButtonColors.Green.Packed, look.Tint.Packed);

        game.PressPlay();
        game.Crowd().UpdateFormation();
        // At about 17 units a second, five seconds carry the crowd some 85 units, past the gap and
        // past either button.
        game.Run(5);

        if (buttonFirst)
        {
            Assert.Equal(5, game.Crowd().crowd.Count);
            Assert.Equal(Quaternion.Identity, half1.Transform.LocalRotation);
            Assert.Equal(Quaternion.Identity, half2.Transform.LocalRotation);
            Assert.False(gap.ActiveSelf);
            Assert.Equal(-0.6f, button.Transform.LocalPosition.Y, 3);
            Assert.Equal(ButtonColors.Red.Packed, look.Tint.Packed);
        }
        else
        {
            // The whole crowd fell, and an empty crowd ends the run, which is why the state is
            // MENU again.
            Assert.Empty(game.Crowd().crowd);
            Assert.Equal(GameState.MENU, GameManager.GameState);
        }
    }

    [Fact]
    public void A_powder_keg_blasts_each_time_a_runner_steps_on_it_and_kills_only_while_the_blast_shows()
    {
        using var game = RoadGame.OnRoad(7);
        game.PressPlay();
        var crowd = game.Crowd();
        crowd.UpdateFormation();
        game.Run(1);
        var holder = crowd.holder.GameObject;
        var centre = crowd.crowd.MinBy(r => r.Transform.LocalPosition.Length())!;
        // Copied to a list before anyone dies, so others[0] to others[2] keep naming the same
        // runners while the crowd shrinks.
        var others = crowd.crowd.Where(r => r != centre).ToList();

        // One charge falls on the crowd's centre, the other well off the road; the keg's button rides with the crowd.
        Collider Charge(Vector3 at)
        {
            var charge = new GameObject("Charge", holder);
            charge.Transform.LocalPosition = at with { Y = 0.5f };
            charge.Add<ObstacleCollider>();
            new GameObject("Mesh", charge).Add<MeshRenderer>();
            return charge.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.6f, 1, 0.6f); });
        }
        var charges = new[] { Charge(centre.Transform.LocalPosition), Charge(new Vector3(40, 0, 0)) };
        var keg = new GameObject("Keg", holder).Add<MeshRenderer>();
        var pad = new GameObject("KegButton", holder);
        // Parked 40 units to the side so that nobody touches the button before StepOn brings it
        // over.
        pad.Transform.LocalPosition = new Vector3(-40, 0.5f, 0);
        pad.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.3f, 1, 0.3f); });
        var trap = pad.Add<TrapTNT>(t => { t.colliderAttack = [.. charges]; t.matTNT = keg; });
        game.Step();
        // After its first step the trap has switched off both the colliders and the objects of its
        // charges, so standing on a charge is harmless until a blast.
        Assert.All(charges, c => Assert.False(c.Enabled || c.GameObject.ActiveSelf));

        int blasts = 0, loudest = 0;
        // Moves the button under one runner while it is switched off, so it goes live only in its
        // final place. It then steps about 156 frames, 2.6 seconds, to see the blast through to
        // its end, and counts a blast only where Blasting turns from false to true.
        void StepOn(AllyRunner runner)
        {
            pad.SetActive(false);
            pad.Transform.LocalPosition = runner.Transform.LocalPosition with { Y = 0.5f };
            pad.SetActive(true);
            bool was = trap.Blasting;
            for (int i = 0; i < 2.6f * 60; i++)
            {
                game.Step();
                if (trap.Blasting && !was) blasts++;
                was = trap.Blasting;
                loudest = Math.Max(loudest, Sounding(game, Clips.Explosion));
            }
        }

        StepOn(others[0]);
        Assert.Equal(1, blasts);
        Assert.True(centre.isDead);
        // Seven less the centre runner. The one standing on the button survives, because the
        // charges kill and the button does not.
        Assert.Equal(6, crowd.crowd.Count);
        Assert.All(charges, c => Assert.False(c.Enabled));
        Assert.All(charges, c => Assert.False(c.GameObject.GetComponentInChildren<MeshRenderer>(includeInactive: true)!.Enabled));

        // A runner that comes to where the blast was, after it, lives; the next blast takes it.
        game.AddRunners(1);
        // The new runner is the last in the list. It is put right on the first charge, whose
        // collider is off between blasts.
        var late = crowd.crowd[^1];
        late.Transform.LocalPosition = centre.Transform.LocalPosition with { Y = 0 };
        game.Run(0.5f);
        Assert.False(late.isDead);

        StepOn(others[1]);
        Assert.True(late.isDead);
        StepOn(others[2]);
        Assert.Equal(3, blasts);
        Assert.True(loudest >= 1);
        // The count went from 6 to 7 with the late runner and back to 6 when the second blast took
        // it. The third blast must find nobody on the charge.
        Assert.Equal(6, crowd.crowd.Count);
        Assert.Equal(TrapTNT.RestIntensity, trap.Intensity);
    }

    /// <summary>
    /// Picks the trap under test. It has to be public because a public test method takes it as a
    /// parameter.
    /// </summary>
    public enum SpringTrap { RollingBall, Animation, BearTrap }

    [Theory]
    [InlineData(SpringTrap.RollingBall)]
    [InlineData(SpringTrap.Animation)]
    [InlineData(SpringTrap.BearTrap)]
    public void A_trap_that_springs_on_contact_waits_for_the_crowd_and_ignores_a_blade_that_sweeps_through_it(SpringTrap kind)
    {
        using var game = RoadGame.OnRoad(3);
        var trigger = Volume("Trap", z: 40);
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0, 1, 80);
        var spot = new GameObject("Start");
        spot.Transform.Position = new Vector3(0, 1, 70);
        // Each case adds its trap to the same trigger box and returns a check that is evaluated
        // anew on every call, so it can be asked before and after the crowd arrives.
        Func<bool> sprung = kind switch
        {
            SpringTrap.RollingBall => Rolled(trigger.Add<Obstacle_RollingBall>(b => { b.theBall = ball; b.tranPaths = [spot.Transform]; })),
            SpringTrap.Animation => Spent(trigger.Add<Obs_Anim>(a => a.name = "Swing")),
            _ => Spent(trigger.Add<Obstacle31_BearTrap>()),
        };
        var blade = new GameObject("Blade");
        blade.Transform.Position = new Vector3(20, 1, 40);
        blade.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2, 2, 2); });
        blade.Add<ObstacleCollider>();
        blade.Add<Obstacle_XMovement>(x => { x.moving = true; x.movingRange = 40; x.movingTime = 1; });

        // Play has not started, so in these four seconds only the sweeping blade can touch the
        // trap.
        game.Run(4);
        Assert.False(sprung());
        // The blade carries an ObstacleCollider and would cross the crowd's path, which could
        // spoil the final count of three runners.
        blade.Destroy();

        game.PressPlay();
        game.Run(3);
        Assert.True(sprung());
        Assert.Equal(3, game.Crowd().crowd.Count);
    }

    /// <summary>
    /// The trigger flag alone is not enough: the ball was placed at Z 80 and must also have moved
    /// below that, toward the crowd.
    /// </summary>
    static Func<bool> Rolled(Obstacle_RollingBall trap) => () => trap.triggered && trap.theBall!.Transform.Position.Z < 80;

    static Func<bool> Spent(Component trap)
    {
        // Looked up once, when the check is built, so the collider must already be on the object.
        // These traps count as sprung when they have switched it off.
        var own = trap.GetComponent<Collider>()!;
        return () => !own.Enabled;
    }
}
