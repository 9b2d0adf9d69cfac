using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Data;

namespace Zerlith.Gameplay.Battle.Screens;

/// <summary>
/// The collection of unit cards, opened from the battle screen. The collection has no page yet: it stays hidden,
/// and its button with it.
/// </summary>
public sealed class ChessInfoCtrl : Component
{
    public BattlePanel battlePanel = null!;

    public void Initialize(BattlePanel battlePanel) => this.battlePanel = battlePanel;

    public void UpdateInfoChess() { }

    public void UnlockChess(ChessType type, int level, float health, float damage) { }

    public void CloseOnClick()
    {
        AudioManager.Instance?.PlayOneShot(Clips.ButtonClick, 1);
        battlePanel.isOpenChessInfo = false;
        GameObject.SetActive(false);
    }
}
