using Zerlith.Content.Foes;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Enemies;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Foes;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Gameplay.Game.Obstacles.Moving;
using Zerlith.Gameplay.Game.Runners;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Content;

/// <summary>
/// Walks the shipped game for every name that the rules ask the content for: clips, animator states and parameters,
/// pools, templates and the level tables' modules. The rules look these up by text and go quiet when one is missing,
/// so a typo on either side must fail here.
/// </summary>
public sealed class ContentLintTests
{
    [Fact]
    public void Every_name_the_rules_ask_for_resolves_in_the_shipped_content()
    {
        using var game = TestGame.Fresh();
        game.Step();
        var world = game.World;
        var problems = new List<string>();

        var audio = AudioManager.Instance!;
        foreach (var name in Clips.Music)
            if (AudioManager.Find(audio.musics, name) == null) problems.Add($"no music \"{name}\"");
        foreach (var name in Clips.Effects)
            if (AudioManager.Find(audio.soundsFX, name) == null) problems.Add($"no effect \"{name}\"");

        foreach (var name in new[] { AICharacter.FireDeath, LevelController.EndingDefendPath })
            if (world.Resources.Load<Template>(name) == null) problems.Add($"no template \"{name}\"");
        var tables = LevelController.Instance!.modulesContainer;
        foreach (var row in tables.mapStart.Concat(tables.backwardLevels))
            if (world.Resources.Load<Template>(row.pathRes) == null) problems.Add($"no module \"{row.pathRes}\" for a level table");

        var battle = (BattleController)LevelController.Instance.currentBattleController!;
        var catalogues = new[] { DataManager.Instance!.chessContainer, battle.allyContainer, battle.enemyContainer, battle.specialContainer };
        foreach (var info in catalogues.SelectMany(c => c.container))
            problems.AddRange(AnimatorProblems(info.chessObject.Instantiate()));

        foreach (var foe in FoeCatalogue.All)
            problems.AddRange(FoeProblems(foe.Instantiate()));
        // The chasers: the float their run sets, and the sound of one shot down.
        foreach (var template in EnemyFactory.Instance!.factoryConfig.enemyContainer)
        {
            var chaser = template.Instantiate().GetComponent<EnemyChaser>();
            if (chaser?.animator?.Controller is not { } chase) problems.Add($"{template.Name}: no chaser with an animator");
            else if (!chase.Floats.ContainsKey(EnemyChaser.MoveAmount)) problems.Add($"{template.Name}: no float \"{EnemyChaser.MoveAmount}\"");
        }
        if (AudioManager.Find(audio.soundsFX, Clips.Impact) == null) problems.Add($"no effect \"{Clips.Impact}\"");

        // A pool is made by its first use, so a misspelt pool name shows up as a pool of its own.
        game.Manager.StartLevel();
        game.Run(3);
        string[] pools = [GameManager.PoolCharacter, GameManager.PoolFX, GameManager.PoolProjectile, Obs_Cannon.PoolName];
        foreach (var pool in world.Pools.All)
            if (!pools.Contains(pool.Name)) problems.Add($"a pool named \"{pool.Name}\", which the game does not name");

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>What the road enemies' rules play and call on their models: the attack, the run, the clips' events, the death effect.</summary>
    static IEnumerable<string> FoeProblems(GameObject foe)
    {
        var enemy = foe.GetComponent<EnemyRoad>()!;
        var animator = enemy.animator!;
        var controller = animator.Controller!;
        if (!Enumerable.Range(0, controller.Layers.Count).Any(l => animator.HasState(l, EnemyRoad.Attack))) yield return $"{foe.Name}: no state \"{EnemyRoad.Attack}\"";
        if (!controller.Floats.ContainsKey(EnemyRoad.MoveAmount)) yield return $"{foe.Name}: no float \"{EnemyRoad.MoveAmount}\"";
        foreach (var problem in controller.Problems(animator.GameObject)) yield return problem;
        foreach (var e in controller.Clips.SelectMany(c => c.Events))
            if (!animator.GameObject.Components.Any(c => c.GetType().GetMethod(e.Method) != null)) yield return $"{foe.Name}: nothing on the model answers the event {e.Method}";
        if (enemy.deathFx == null) yield return $"{foe.Name}: no death effect";
        if (enemy.soundSource?.clip == null) yield return $"{foe.Name}: no voice";
    }

    /// <summary>The states and parameters that the rules play and set on a unit, which is also a runner of the road.</summary>
    static IEnumerable<string> AnimatorProblems(GameObject unit)
    {
        var handle = unit.GetComponent<AICharacter>()!.animatorHandle;
        var animator = handle.GetComponent<Animator>()!;
        var controller = animator.Controller!;
        var states = new List<(int Layer, string Name)> { (1, AllyRunner.Jumping) };
        if (unit.GetComponent<AllyCharacter>() != null) states.Add((1, AllyCharacter.Victory));
        if (handle is LongHand) states.Add((1, LongHand.Attack));
        if (handle is AIAnimator { currentWeapon: { } weapon }) states.AddRange(weapon.moveSets.Select(m => (m.layer, m.animationName)));
        foreach (var (layer, name) in states)
            if (!animator.HasState(layer, name)) yield return $"{unit.Name}: no state \"{name}\" on layer {layer}";

        foreach (var name in new[] { AICharacter.MoveAmount, AllyRunner.CountIdle })
            if (!controller.Floats.ContainsKey(name)) yield return $"{unit.Name}: no float \"{name}\"";
        var bools = controller.Layers.SelectMany(l => l.States).SelectMany(s => s.Behaviours).OfType<ResetStatus>().Select(r => r.parameterName)
            .Append(BattleController.IsFloating);
        foreach (var name in bools)
            if (!controller.Bools.ContainsKey(name)) yield return $"{unit.Name}: no bool \"{name}\"";
    }
}
