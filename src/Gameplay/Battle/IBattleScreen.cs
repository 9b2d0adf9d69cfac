using System.Numerics;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Gameplay.Battle;

/// <summary>
/// The battle's screen, as the battle sees it: what the board tells the player while it is prepared and fought. The
/// screen answers <see cref="BattleController.onPrepare"/> by opening and handing itself to the battle, so the rules
/// never name or open a screen.
/// </summary>
public interface IBattleScreen
{
    /// <summary>The unit-card collection, or another panel, covers the board: the board takes no drag.</summary>
    bool IsOpenChessInfo { get; }

    /// <summary>A merge hint is showing.</summary>
    bool IsShowTutorial { get; }

    /// <summary>Closes the new-unit card when it is open; true when it was.</summary>
    bool CloseUnlockCard();

    /// <summary>The start button draws the eye when <paramref name="ready"/>; the buy buttons when it is not.</summary>
    void ShowButtonAnim(bool ready);

    /// <summary>The board changed: the buy buttons look at the prices and the free tiles again.</summary>
    void UpdateDisplay();

    /// <summary>The reserve changed: its bar is built again from <paramref name="board"/>.</summary>
    void ShowReserve(ChessManager board);

    /// <summary>The share of each side's health left, for its team bar.</summary>
    void ShowAllyHealth(float share);
    void ShowEnemyHealth(float share);

    /// <summary>A merge hint from one world position to another.</summary>
    void OnTutorial(Vector3 pos1, Vector3 pos2);
    void OffTutorial();

    /// <summary>A merge reached a new highest level of its kind.</summary>
    void UnlockNewChess(AICharacter chess);

    /// <summary>The air-support carrier offers a unit of <paramref name="level"/>.</summary>
    void OfferSupport(BattleController battle, int level);

    /// <summary>The supply coin was tapped.</summary>
    void OpenSupply();
}
