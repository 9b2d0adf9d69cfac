/*
 * Plays the road's enemies against real crowds: the creeper that chases and blows up, the grabber
 * that pulls a runner out, and the spots that set them down. A test builds a road or a bare game,
 * wakes the enemy by letting the crowd run into it or by calling its trigger through Wake, then
 * steps frames and reads who is alive. The enemy's target and active fields show that it woke; the
 * crowd's list and isDead are separate facts, since a pulled runner leaves the list before it
 * dies. One test swaps in a counting weapon to watch a runner's fire.
 */
using System.Numerics;
using Zerlith.Content.Foes;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Foes;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Gameplay.Game.Runners;
using Zerlith.Gameplay.Game.Weapons;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay.Road;

public class FoeTests
{
    /// <summary>
    /// Single throws on none and on more than one, so a road passed here must hold exactly one T.
    /// </summary>
    static T Only<T>(TestGame game) where T : Component => game.World.FindAll<T>().Single();

    /// <summary>A creeper woken by <paramref name="victim"/> where it stands, as a touch would wake it.</summary>
    static Creeper Wake(TestGame game, Vector3 at, AllyRunner victim)
    {
        // The order matters: the world is entered before static calls that take no world, and one
        // step runs before the trigger so that the creeper has had a frame to start. The trigger
        // is called by hand, so the victim need not be near.
        game.World.Enter();
        GameManager.SwitchGameState(GameState.INGAME);
        var creeper = FoeCatalogue.Creeper.Instantiate(null, at, Quaternion.Identity).GetComponent<Creeper>()!;
        game.Step();
        creeper.TriggerEnter(victim.characterController);
        return creeper;
    }

    [Fact]
    public void A_creeper_blowing_up_among_five_runners_takes_the_two_nearest_with_it()
    {
        using var game = RoadGame.OnRoad(5);
        // A copy, because the dead leave the crowd's own list and the check below needs all five
        // in their first order.
        var crowd = game.Crowd().crowd.ToList();
        // A tight knot round the blast, nearest first: the victim stands third, so it lives.
        float[] away = [0.4f, 0.7f, 1.0f, 1.3f, 1.6f];
        for (int i = 0; i < crowd.Count; i++)
        {
            // Off the holder, so that neither the crowd's run nor the formation moves them.
            crowd[i].Transform.SetParent(null);
            crowd[i].Transform.Position = new Vector3(away[i], 0, 30);
        }
        var creeper = Wake(game, new Vector3(0, 0, 30), crowd[2]);
        // The victim at 1.0 is within this range, which lets the creeper blow up. The runner at
        // 1.3 is within it too and still lives, so the toll is pinned as a count of two, not as
        // everybody in reach.
        creeper.attackRange = 1.5f;

        game.Step(3);

        Assert.False(creeper.IsAlive);
        Assert.Equal([true, true, false, false, false], crowd.Select(r => r.isDead));
        Assert.Equal(3, game.Crowd().crowd.Count);
    }

    [Fact]
    public void A_creeper_in_the_crowds_way_runs_down_a_runner_and_costs_the_crowd_at_most_two()
    {
        using var game = RoadGame.OnRoad(12, road => road.Creeper(at: 5, x: 0));
        game.PressPlay();
        var creeper = Only<Creeper>(game);

        // The cap turns a creeper that never wakes into a failed assertion instead of an endless
        // loop.
        for (int i = 0; i < 600 && creeper.target == null; i++) game.Step();
        Assert.NotNull(creeper.target);
        for (int i = 0; i < 300 && creeper.IsAlive; i++) game.Step();

        Assert.False(creeper.IsAlive);
        // Twelve runners less one or two leaves 10 or 11, so a blast that took nobody would fail
        // as well.
        Assert.InRange(game.Crowd().crowd.Count, 10, 11);
        Assert.Equal(GameState.INGAME, GameManager.GameState);
        Assert.Contains(game.World.FindAll<ParticleEffect>(), e => e.GameObject.Name.StartsWith("CreeperBlast", StringComparison.Ordinal));
        game.Run(1.1f);
        Assert.DoesNotContain(game.World.FindAll<ParticleEffect>(), e => e.GameObject.Name.StartsWith("CreeperBlast", StringComparison.Ordinal));
    }

    [Fact]
    public void A_lit_creeper_holds_once_the_road_run_is_over_and_takes_nobody_off_the_road()
    {
        using var game = RoadGame.OnRoad(3);
        game.PressPlay();
        var victim = game.Crowd().crowd[0];
        var creeper = Wake(game, victim.Transform.Position + new Vector3(0, 0, 4), victim);
        // Switched after the waking, so the creeper already has its victim when the run ends. Its
        // position is then compared exactly: any chase in the next three seconds would show.
        GameManager.SwitchGameState(GameState.ENDGAME);
        var at = creeper.Transform.Position;

        game.Run(3);

        Assert.True(creeper.IsAlive);
        Assert.Equal(at, creeper.Transform.Position);
        Assert.DoesNotContain(game.Crowd().crowd, r => r.isDead);
    }

    [Fact]
    public void Only_a_runner_of_the_crowd_wakes_a_creeper()
    {
        using var game = RoadGame.OnRoad(1, road => road.Creeper(at: 30, x: 0).Recruits(at: 10, x: 5, count: 1));
        var creeper = Only<Creeper>(game);
        // The road holds one crowd runner and one recruit, so the recruit is the single one not
        // yet collected.
        var neutral = game.World.FindAll<AllyRunner>().Single(r => !r.collected);

        // Both runners are put on this same spot in turn, which leaves membership of the crowd as
        // the difference between them.
        var beside = creeper.Transform.Position + new Vector3(1.3f, 0, 0);
        neutral.Transform.Position = beside;
        game.Step(3);
        Assert.False(creeper.active);
        Assert.Null(creeper.target);

        var own = game.Crowd().crowd[0];
        own.Transform.Position = beside;
        game.Step();
        Assert.True(creeper.active);
        Assert.Same(own, creeper.target);
    }

    [Fact]
    public void A_creeper_whose_victim_died_elsewhere_leaves_the_recycled_figure_alone_and_goes_for_the_crowd()
    {
        using var game = RoadGame.OnRoad(3);
        var crowd = game.Crowd();
        var victim = crowd.crowd[0];
        var creeper = Wake(game, victim.Transform.Position + new Vector3(0, 0, 12), victim);

        // The victim falls to something else, and the pool hands the same figure out again, far up the road.
        victim.Die();
        // The figure is set up by hand as a newly collected runner, then taken off its parent and
        // placed 40 beyond the creeper, away from the crowd. A creeper that still held the old
        // reference would run after it. The Same check guards the premise: with a different object
        // from the pool, the test would prove nothing about recycling.
        var pool = game.World.Pools[GameManager.PoolCharacter];
        var again = pool.Spawn(crowd.mainChar).GetComponent<AllyRunner>()!;
        again.Initialize();
        again.OnCollect(false);
        again.Transform.SetParent(null);
        again.Transform.Position = creeper.Transform.Position + new Vector3(0, 0, 40);
        Assert.Same(victim, again);

        // The recycled figure is left out by reference, since it may stand in the crowd's list
        // again.
        var survivors = crowd.crowd.Where(r => r != again).ToList();
        game.Run(3);

        Assert.False(creeper.IsAlive);
        Assert.False(again.isDead);
        Assert.Contains(survivors, r => r.isDead);
    }

    [Fact]
    public void A_grabber_pulls_one_runner_out_and_both_go_up_in_a_puff()
    {
        using var game = RoadGame.OnRoad(3, road => road.Grabber(at: 5, x: 0));
        game.PressPlay();
        var grabber = Only<Zombie>(game);
        var head = grabber.GetComponentInChildren<Zerlith.Gameplay.Game.Units.LongNeck>()!.head!;
        // Taken before the run, as the measure for how far the head shoots out later.
        var rest = head.LocalPosition;

        for (int i = 0; i < 600 && !grabber.active; i++) game.Step();
        var pulled = grabber.target!;
        Assert.True(pulled.moveAttack);
        // The pulled runner leaves the list at the grab, so 3 becomes 2 here and the count is
        // still 2 after its death.
        Assert.Equal(2, game.Crowd().crowd.Count);
        Assert.DoesNotContain(pulled, game.Crowd().crowd);

        bool struck = false;
        for (int i = 0; i < 90 && grabber.IsAlive; i++)
        {
            game.Step();
            // Life is checked again after the step, because that step may have destroyed the
            // grabber and the head's last position would then say nothing about a strike.
            if (grabber.IsAlive && Vector3.Distance(head.LocalPosition, rest) > 0.5f) struck = true;
        }

        Assert.True(struck);
        Assert.False(grabber.IsAlive);
        Assert.True(pulled.isDead);
        Assert.Equal(2, game.Crowd().crowd.Count);
        Assert.Contains(game.World.FindAll<ParticleEffect>(), e => e.GameObject.Name.StartsWith("GrabberPuff", StringComparison.Ordinal));
    }

    [Fact]
    public void A_grabber_that_pulls_the_last_runner_ends_the_level_before_the_kill()
    {
        using var game = RoadGame.OnRoad(1, road => road.Grabber(at: 5, x: 0));
        game.PressPlay();
        var grabber = Only<Zombie>(game);

        // The loop stops in the frame the grabber wakes. The crowd is already empty and the state
        // is back at MENU while the victim still lives, so the end of the level does not wait for
        // its death.
        for (int i = 0; i < 600 && !grabber.active; i++) game.Step();

        Assert.True(grabber.active);
        Assert.Empty(game.Crowd().crowd);
        Assert.False(grabber.target!.isDead);
        Assert.Equal(GameState.MENU, GameManager.GameState);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_sound_setting_rules_the_enemies_own_voices_and_their_blast(int setting)
    {
        // Four runners are enough to reach the second enemy: the creeper takes at most two and the
        // grabber one, which leaves one running.
        using var game = RoadGame.OnRoad(4, road => road.Creeper(at: 5, x: -1).Grabber(at: 20, x: 1));
        PlayerPrefsUtil.MusicSetting = setting;
        game.PressPlay();
        var creeper = Only<Creeper>(game);
        var grabber = Only<Zombie>(game);
        bool creeperSpoke = false, grabberSpoke = false;
        int blasts = 0;
        var mixer = game.World.System<AudioMixer>();
        for (int i = 0; i < 600; i++)
        {
            game.Step();
            // Voices and blasts last for part of the run, so what was heard is latched frame by
            // frame. The life check keeps a destroyed enemy's source from being read.
            creeperSpoke |= creeper.IsAlive && creeper.soundSource!.isPlaying;
            grabberSpoke |= grabber.IsAlive && grabber.soundSource!.isPlaying;
            blasts = Math.Max(blasts, mixer.Copies(game.World.Find<Zerlith.Gameplay.Game.Audio.AudioManager>()!.soundsFX.First(c => c.Name == "explosion")));
        }

        // Both must have died with the sound off too; otherwise silence would merely mean that
        // nothing happened.
        Assert.False(creeper.IsAlive || grabber.IsAlive);
        Assert.Equal(setting == 1, creeperSpoke);
        Assert.Equal(setting == 1, grabberSpoke);
        Assert.Equal(setting == 1, blasts > 0);
    }

    /// <summary>
    /// Counts how often the shooter drives its weapon's frame update, which stands for firing
    /// without any bullets.
    /// </summary>
    sealed class CountingWeapon : WeaponItem
    {
        public int shots;
        public override void Active(Transform owner) { }
        public override void UpdateLogic() => shots++;
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_runner_sent_at_a_target_that_is_gone_holds_its_fire(bool targetGone, bool fires)
    {
        using var game = RoadGame.OnRoad(2);
        game.PressPlay();
        var runner = game.Crowd().crowd[1];
        var weapon = new GameObject("Weapon", runner.allyShooter!.GameObject).Add<CountingWeapon>();
        runner.allyShooter.currentWeapon = weapon;
        runner.allyShooter.isActive = true;
        var target = new GameObject("Grabber");
        target.Transform.Position = runner.Transform.Position + new Vector3(0, 0, 30);
        runner.GoAhead(target.Transform);
        // Destroyed at once, after the order was given, so the runner holds a reference to a dead
        // target from the first step on.
        if (targetGone) target.DestroyImmediate();

        weapon.shots = 0;
        game.Step(5);

        Assert.Equal(fires, weapon.shots > 0);
    }

    [Fact]
    public void The_creepers_bomb_leaves_its_hand_once_lands_by_the_victim_and_is_gone()
    {
        using var game = RoadGame.OnRoad(1);
        var victim = game.Crowd().crowd[0];
        var creeper = Wake(game, victim.Transform.Position + new Vector3(3, 0, 0), victim);
        // With no speed the creeper stays 3 units from its victim, so the bomb can be followed
        // without a chase.
        creeper.kIncreSpeed = 0;
        creeper.speed = 0;
        var events = creeper.GetComponentInChildren<EnemyRoadAnimEvent>()!;
        var bomb = events.bomb!;

        game.Run(0.35f);
        Assert.Null(bomb.Parent);
        Assert.Null(events.bomb);
        // The hand is already empty here; a second throw must neither fail nor disturb the bomb in
        // the air.
        events.ThrowBomb();
        game.Run(0.5f);

        Assert.False(bomb.GameObject.IsAlive);
        Assert.False(victim.isDead);
    }

    [Fact]
    public void An_enemy_spot_sets_its_chosen_kind_under_itself_or_draws_one_and_hides_its_marker()
    {
        using var game = TestGame.Fresh();
        game.Step();
        game.World.Enter();
        Template[] kinds = [new("KindA", _ => { }), new("KindB", _ => { })];
        var chosen = Spot(kinds, id: 1, random: false);
        // If the draws are even, 24 of them all give the same kind about once in 8.4 million runs
        // (2 in 2^24), so the check for both kinds is steady.
        var drawn = Enumerable.Range(0, 24).Select(_ => Spot(kinds, id: 0, random: true)).ToList();
        game.Step();

        // The id counts from zero: 1 picks the second kind.
        Assert.Equal(["KindB"], Names(chosen));
        Assert.False(chosen.Sphere!.ActiveSelf);
        Assert.All(drawn, s => Assert.Single(Names(s)));
        Assert.Equal(["KindA", "KindB"], drawn.SelectMany(Names).Distinct().Order());
    }

    static EnemySpawner Spot(Template[] kinds, int id, bool random)
    {
        var spot = new GameObject("EnemySpawner");
        var marker = new GameObject("Sphere", spot);
        return spot.Add<EnemySpawner>(s => { s.enemyOnRoads = kinds; s.enemyID = id; s.isRandom = random; s.Sphere = marker; });
    }

    /// <summary>
    /// Names are matched by their beginning, so a suffix on an instance does no harm. A child that
    /// is neither the marker nor a KindA counts as KindB, so a third kind would need its own case.
    /// </summary>
    static IEnumerable<string> Names(EnemySpawner spot) =>
        spot.Transform.Children.Select(c => c.GameObject.Name).Where(n => n != "Sphere").Select(n => n.StartsWith("KindA") ? "KindA" : "KindB");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_roads_builders_stand_each_enemy_on_its_own_spot(bool creeper)
    {
        using var game = RoadGame.OnRoad(1, road => creeper ? road.Creeper(at: 40, x: -3) : road.Grabber(at: 40, x: -3));
        var spot = Only<EnemySpawner>(game);
        EnemyRoad foe = creeper ? Only<Creeper>(game) : Only<Zombie>(game);

        Assert.Same(spot.Transform, foe.Transform.Parent);
        // The offset across the road belongs to the spot, and the enemy hangs under it.
        Assert.Equal(-3, spot.Transform.LocalPosition.X, 3);
        Assert.False(foe.active);
    }
}
