using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;

namespace Zerlith.Gameplay.Battle.Screens;

/// <summary>
/// The card that presents a newly reached unit level. The card has no face yet, so it never opens: it is closed
/// as soon as it is filled, and a merge hint waiting for it comes back at once.
/// </summary>
public sealed class UnlockCard : Component
{
    public BattlePanel battlePanel = null!;
    public bool isOpen;

    public void Initialize(BattlePanel battlePanel)
    {
        this.battlePanel = battlePanel;
        isOpen = false;
        GameObject.SetActive(false);
    }

    public void Show() { }

    public void UpdateDisplay(ChessType type, int level, float health, float damage) => Closed();

    public void Close()
    {
        if (!isOpen) return;
        isOpen = false;
        Closed();
    }

    void Closed()
    {
        GameObject.SetActive(false);
        if (battlePanel.isShowTutorial) battlePanel.battleTutorial.GameObject.SetActive(true);
    }
}
