using System.Collections;
using System.Globalization;
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Cameras;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Preferences;

namespace Zerlith.Gameplay.Battle;

/// <summary>The fight: every unit switched on, the team health bars, the deaths, and the battle's one end.</summary>
public sealed partial class BattleController
{
    public const string WinEvent = "level_{0:000}_win", LoseEvent = "level_{0:000}_lose";

    /// <summary>The player pressed start: the camera pulls back, the tiles go and every unit fights.</summary>
    public void StartBattle()
    {
        supplyCoin?.MoveOut();
        airSupport?.MoveOut();

        var rig = CameraController.Instance;
        rig?.MoveTo(cameraPos2.Position, FightCameraTime);
        rig?.Rotate(new Vector3(FightPitch, 0, 0), FightCameraTime);

        GameManager.BattleState = BattleState.FIGHT;
        AudioManager.Instance?.PlayOneShot(Clips.Fight, 1);
        Check4Merge(false);
        gridManager.DeactiveGrid();

        totalAllyHealth = totalEnemyHealth = 0;
        allyFighter = new List<AICharacter>(allyCrowd);
        if (hasCallSupport && characterSupport != null)
        {
            airSupport?.Complete();
            allyFighter.Add(characterSupport);
        }
        foreach (var unit in allyFighter)
        {
            unit.Active();
            totalAllyHealth += unit.stats.health;
        }
        foreach (var unit in enemyCrowd)
        {
            unit.Active();
            totalEnemyHealth += unit.stats.health;
        }
        currentAllyHealth = totalAllyHealth;
        currentEnemyHealth = totalEnemyHealth;
    }

    public void OnAllyTakeDamage(DamageInfo info)
    {
        currentAllyHealth -= info.damage;
        battlePanel?.ShowAllyHealth(Share(currentAllyHealth, totalAllyHealth));
    }

    public void OnEnemyTakeDamage(DamageInfo info)
    {
        currentEnemyHealth -= info.damage;
        battlePanel?.ShowEnemyHealth(Share(currentEnemyHealth, totalEnemyHealth));
    }

    static float Share(float current, float total) => total > 0 ? current / total : 0;

    public void OnAllyDie(AICharacter character)
    {
        allyFighter.Remove(character);
        battlePanel?.UpdateDisplay();
        if (allyFighter.Count > 0) return;
        FinishBattle(false);
        foreach (var enemy in enemyCrowd) Celebrate(enemy);
    }

    public void RemoveEnemy(AICharacter character)
    {
        enemyCrowd.Remove(character);
        if (enemyCrowd.Count > 0) return;
        FinishBattle(true);
        foreach (var ally in allyFighter) ally.animatorHandle.SetFloat(MoveAmount, 0);
        StartRoutine(CelebrateWin());
    }

    IEnumerator CelebrateWin()
    {
        yield return Wait.Seconds(CelebrationDelay);
        foreach (var ally in allyFighter) Celebrate(ally);
    }

    void Celebrate(AICharacter unit)
    {
        if (!unit.Exists()) return;
        var look = cameraPos2.Position - unit.Transform.Position;
        look.Y = 0;
        if (look.LengthSquared() > 1e-10f) unit.Transform.Rotation = Angles.LookRotation(look);
        unit.Celebration();
    }

    /// <summary>Ends the battle once: the board is saved, the result shown, and the next lineup decided.</summary>
    public void FinishBattle(bool isWin)
    {
        if (GameManager.BattleState == BattleState.FINISH) return;
        SaveInfoChess();

        var audio = AudioManager.Instance;
        audio?.Stop();
        audio?.PlayOneShot(isWin ? Clips.WinBattle : Clips.LoseBattle, 1);
        GameManager.BattleState = BattleState.FINISH;

        GameManager.EndLevel(isWin, Share(currentEnemyHealth, totalEnemyHealth), false);

        if (characterSupport != null)
        {
            if (respawnFX != null)
            {
                respawnFX.Transform.Position = characterSupport.Transform.Position;
                respawnFX.Play();
            }
            RemoveAlly(characterSupport);
            characterSupport.GameObject.Destroy();
            characterSupport = null;
        }

        listTemp.Clear();
        listTemp.AddRange(enemyCrowd);
        listTemp.AddRange(allyFighter);
        if (GameManager.Instance is { } manager) manager.listDespawn = listTemp;

        if (isWin)
        {
            PlayerPrefsUtil.countLose = 0;
            enemyDataPref = "";
            FIRhelper.logEvent(string.Format(CultureInfo.InvariantCulture, WinEvent, NormalLevel));
        }
        else
        {
            PlayerPrefsUtil.countLose += 1;
            if (PlayerPrefsUtil.countShowTutorial == 0) PlayerPrefsUtil.countShowTutorial = 1;
            FIRhelper.logEvent(string.Format(CultureInfo.InvariantCulture, LoseEvent, NormalLevel));
        }
    }

    /// <summary>Writes the board as placed (the fallen included) to the store.</summary>
    public void SaveInfoChess()
    {
        chessManager.chessPieces = allyCrowd
            .Where(u => u.level > 0)
            .Select(u => new ChessStats(u.chessType, u.level, u.index))
            .ToList();
        PlayerPrefsUtil.chessInfo = ChessRecords.Write(chessManager);
    }

    /// <summary>
    /// The air-support carrier comes over after losses in a row, while a tile is free. The count of losses starts
    /// again whenever the offer is due and a tile is free, whether or not a carrier can come: otherwise a battle
    /// without one would leave it to climb for ever. With no free tile it stays, and the offer comes next time.
    /// </summary>
    public void ReinforcementPatrol()
    {
        if (GetEmptySlot() == null) return;
        PlayerPrefsUtil.countLose = 0;
        if (airSupport == null) return;
        int level = Math.Clamp(chessManager.highestMeleeLevel, SupportMinLevel, SupportMaxLevel);
        var template = specialContainer.GetChess(level, ChessType.MELEE);
        if (template == null)
        {
            World.Log.Warn($"No air-support unit of level {level} in the catalogue; no carrier comes.");
            return;
        }
        characterSupport = template.Instantiate(GameObject).GetComponent<AICharacter>();
        if (characterSupport == null) return;
        characterSupport.Initialize();
        characterSupport.PrepareBattle(this);
        airSupport.Partrol(characterSupport, this);
    }

    /// <summary>The carrier was tapped: the offer opens, until the support is taken.</summary>
    public void CallSuport()
    {
        if (characterSupport != null && !hasCallSupport) battlePanel?.OfferSupport(this, characterSupport.level);
    }

    /// <summary>The offer's ad paid: the unit is sent down onto the first free tile, once, while the board is prepared.</summary>
    public void AcceptSupport()
    {
        if (hasCallSupport || characterSupport == null || GameManager.BattleState != BattleState.PREPARE) return;
        if (GetEmptySlot() is not { } slot) return;
        hasCallSupport = true;
        characterSupport.level = -1;
        slot.SetCharacter(characterSupport);
        airSupport?.SendSupport(slot.Transform.Position);
    }
}
