/*
 * Keeps the battle screen's references to its parts and to the current battle, which InitBattle
 * supplies, along with the tutorial's visibility and progress.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle;

namespace Zerlith.Gameplay.Game;

/// <summary>The battle screen: shown while the board is prepared.</summary>
public sealed class BattlePanel : ScreenUI
{
    /// <summary>
    /// Null until a battle is handed over, so readers must check it first.
    /// </summary>
    public BattleController? battleController;
    public UnlockCard unlockCard = null!;
    public ChessInfoCtrl chessInfoCtrl = null!;
    public AllyInventory allyInventory = null!;
    public Reinforcements? reinforcements;
    public FillBar healthBarEnemy = null!, healthBarAlly = null!;
    public bool isOpenChessInfo;
    public bool isShowTutorial;
    /// <summary>
    /// Goes up by one per OnTutorial call and survives OffTutorial: show, hide, show leaves 2.
    /// </summary>
    public int stepTutorial;

    public BattleController? BattleController => battleController;

    /// <summary>
    /// Replaces only the reference; the tutorial step and the open flags carry over from the
    /// previous battle.
    /// </summary>
    public void InitBattle(BattleController battle) => battleController = battle;
    public void UpdateDisplay() { }
    public void ShowButtonAnim(bool ready) { }
    public void UnlockNewChess(AICharacter chess) { }
    public void OnTutorial(Vector3 pos1, Vector3 pos2) { stepTutorial++; isShowTutorial = true; }
    public void OffTutorial() => isShowTutorial = false;
    public void OpenSupply() { }
}
