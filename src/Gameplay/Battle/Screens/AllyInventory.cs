using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;

namespace Zerlith.Gameplay.Battle.Screens;

/// <summary>
/// The reserve bar of the battle screen: one button per kind and level of unit waiting to be summoned, with how
/// many wait. Buttons, once made, stay for the whole run and are reused for the same kind and level.
/// </summary>
public sealed class AllyInventory : Component
{
    public Template allyButtonPrefab = null!;
    public Transform holder = null!;
    public List<SummonAllyButton> listButton = new();
    public BattlePanel battlePanel = null!;

    /// <summary>Every button empty and hidden.</summary>
    public void Refresh()
    {
        foreach (var button in listButton)
        {
            button.amount = 0;
            button.GameObject.SetActive(false);
        }
    }

    /// <summary>Counts the reserve into the buttons, making a button for a kind and level that has none yet.</summary>
    public void UpdateDisplay(ChessManager chessManager)
    {
        foreach (var entry in chessManager.reinforcement)
        {
            var button = listButton.Find(b => b.chessInfo.SameKind(entry));
            if (button != null)
            {
                button.amount += 1;
                button.ShowAmount();
                button.GameObject.SetActive(true);
                continue;
            }
            var made = allyButtonPrefab.Instantiate(holder.GameObject).GetComponent<SummonAllyButton>()!;
            made.Initialize(this, entry);
            listButton.Add(made);
        }
    }

    public void Summon(ChessStats stats) => battlePanel.battleController?.SummonAlly(stats);
}
