/*
 * Checks how units choose targets and switch between chasing and striking, and what the end of a
 * battle writes down. The first two tests place units by hand and ask for a single decision. The
 * other two play a battle to its end through Arm and Fight, with a simple weapon in every unit's
 * hands, then read the saved preferences, the stored lineup and the waiting log. ReachBoard comes
 * before any of this, since it hands back the battle the tests work on.
 */
using System.Numerics;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Gameplay.Game.Units.Weapons;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Tests.Support;
using static Zerlith.Gameplay.Game.Data.ChessType;

namespace Zerlith.Tests.Gameplay.Battle;

public class FightTests
{
    static void Place(AICharacter unit, float x, float z) => unit.Transform.Position = new Vector3(x, 0, z);

    [Fact]
    public void A_unit_picks_the_nearest_enemy_within_reach_and_the_first_listed_of_two_as_near()
    {
        using var game = BoardGame.Start(BoardGame.Board((MELEE, 1, 0)));
        var battle = game.ReachBoard();
        var ally = battle.On(0)!;
        var enemies = battle.enemyCrowd;
        var origin = ally.Transform.Position;
        // The whole enemy crowd is first parked more than 50 units off, so that only those moved
        // next can be the nearest.
        for (int i = 0; i < enemies.Count; i++) Place(enemies[i], origin.X + 50 + i, origin.Z + 50);
        // Both stand 6 units away on opposite sides. The one listed later is placed first, which
        // shows that the order in the crowd settles the tie and not the order of placing.
        Place(enemies[2], origin.X - 6, origin.Z);
        Place(enemies[1], origin.X + 6, origin.Z);
        Assert.Same(enemies[1], ally.GetClosestTarget());

        // The reach ends at 100 units: an enemy at that distance is not found, while one at 99.9
        // is.
        foreach (var enemy in enemies) Place(enemy, origin.X, origin.Z + 100);
        Assert.Null(ally.GetClosestTarget());
        Place(enemies[3], origin.X, origin.Z + 99.9f);
        Assert.Same(enemies[3], ally.GetClosestTarget());
    }

    [Fact]
    public void A_chasing_unit_strikes_from_exactly_its_reach_and_chases_again_when_the_target_steps_away()
    {
        using var game = BoardGame.Start(BoardGame.Board((MELEE, 1, 0)));
        var battle = game.ReachBoard();
        var ally = battle.On(0)!;
        foreach (var enemy in battle.enemyCrowd.Skip(1)) Place(enemy, 60, 60);
        var target = battle.enemyCrowd[0];
        // With a reach of 2 the target is put exactly 2 away, so this pins the limit itself as
        // close enough to strike. Later it stands at 2.5, which must send the unit back to
        // chasing.
        ally.stats.attackRange = 2;
        Place(ally, 1, 40);
        var at = ally.Transform.Position;
        Place(target, at.X, at.Z + 2);

        GameManager.BattleState = BattleState.FIGHT;
        ally.Active();
        Assert.Same(ally.chaseState, ally.currentState);
        // The state's logic is called by hand instead of stepping the game, so nobody moves and
        // only the choice of the next state is tested.
        ally.currentState!.UpdateLogic();
        Assert.Same(ally.attackState, ally.currentState);

        Place(target, at.X, at.Z + ally.stats.attackRange + 0.5f);
        ally.currentState.UpdateLogic();
        Assert.Same(ally.chaseState, ally.currentState);
    }

    /// <summary>A weapon that lands the wielder's whole damage on the target at the strike's cue.</summary>
    sealed class Fist : Weapon
    {
        public override void TriggerSkill(Controller owner, Controller? target) =>
            target?.OnTakeDamage(new DamageInfo { damage = owner.stats.damage });
    }

    static void Arm(BattleController battle)
    {
        foreach (var unit in battle.allyCrowd.Concat(battle.enemyCrowd))
        {
            // A unit that already has a fist keeps it, so arming twice adds no second weapon. The
            // move set names the attack animation and its layer, through which the strike's cue
            // comes.
            var fist = unit.GameObject.GetComponent<Fist>() ?? unit.GameObject.Add<Fist>(f => f.moveSets = [new MoveSetInfo { animationName = "Attack", layer = 1 }]);
            ((AIAnimator)unit.animatorHandle).currentWeapon = fist;
        }
    }

    static void Fight(TestGame game, BattleController battle, float seconds = 60)
    {
        Arm(battle);
        GameManager.StartBattle();
        // At most 3600 steps are taken by default, and the loop also ends quietly when that limit
        // is reached. Callers must therefore assert FINISH themselves.
        for (int i = 0; i < seconds * 60 && GameManager.BattleState != BattleState.FINISH; i++) game.Step();
    }

    [Fact]
    public void A_won_battle_ends_once_saves_the_board_as_placed_clears_the_lineup_and_logs_the_next_level()
    {
        // One earlier loss is put in the preferences so that the zero checked after the win proves
        // a reset and not merely an untouched count.
        using var game = BoardGame.Start("\"game_res_lv_normal\": 7, \"count_lose\": 1, " + BoardGame.Board((MELEE, 6, 2), (RANGER, 5, 7)));
        var battle = game.ReachBoard(runners: 2);
        Assert.NotEqual("", battle.enemyDataPref);

        Fight(game, battle);

        Assert.Equal(BattleState.FINISH, GameManager.BattleState);
        Assert.Empty(battle.enemyCrowd);
        Assert.Equal(0, PlayerPrefsUtil.countLose);
        Assert.Equal("", battle.enemyDataPref);
        // The win is logged with the level the result screen has just advanced to.
        Assert.Equal(8, GameRes.GetLevel(Level_type.Normal));
        Assert.Contains(FIRhelper.listWaitLog, e => e.nameevent == "level_008_win");
        var saved = ChessRecords.Read(PlayerPrefsUtil.chessInfo, "board", 20, battle.allyContainer).chessPieces;
        Assert.Equal(battle.allyCrowd.Select(u => (u.chessType, u.level, u.index)), saved.Select(p => (p.type, p.level, p.index)));
        Assert.True(battle.currentEnemyHealth <= 0);

        // The battle is already finished, so a second ending, this time as a defeat, must change
        // nothing: no loss counted, no board rewritten and no defeat logged.
        string board = PlayerPrefsUtil.chessInfo;
        battle.FinishBattle(false);
        Assert.Equal(0, PlayerPrefsUtil.countLose);
        Assert.Equal(board, PlayerPrefsUtil.chessInfo);
        Assert.DoesNotContain(FIRhelper.listWaitLog, e => e.nameevent.EndsWith("_lose", StringComparison.Ordinal));
    }

    [Fact]
    public void A_lost_battle_counts_the_loss_arms_the_buy_lesson_and_keeps_the_lineup_for_the_next_try()
    {
        using var game = BoardGame.Start("\"game_res_lv_normal\": 7");
        var battle = game.ReachBoard(runners: 1);
        string lineup = battle.enemyDataPref;
        // The crowd is copied before the fight, so the number of units is known however the live
        // list changes during it.
        var fallen = battle.allyCrowd.ToList();

        Fight(game, battle);

        Assert.Equal(BattleState.FINISH, GameManager.BattleState);
        Assert.Empty(battle.allyFighter);
        Assert.Equal(1, PlayerPrefsUtil.countLose);
        Assert.Equal(1, PlayerPrefsUtil.countShowTutorial);
        Assert.Equal(lineup, battle.enemyDataPref);
        // A defeat does not advance the level, so the event carries 7, where the win at the same
        // level is logged as 8.
        Assert.Contains(FIRhelper.listWaitLog, e => e.nameevent == "level_007_lose");
        // The fallen stay on the saved board: they come back at the next level.
        Assert.Equal(fallen.Count, ChessRecords.Read(PlayerPrefsUtil.chessInfo, "board", 20, battle.allyContainer).chessPieces.Count);
        Assert.True(battle.currentAllyHealth <= 0);
    }
}
