/*
 * Shows one kind of reserve unit and its count. Initialize binds the card and starts the count at
 * one; a tap then runs Summon, which spends one and passes chessInfo to the inventory.
 */
using System.Globalization;
using SkiaSharp;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;

namespace Zerlith.Gameplay.Battle.Screens;

/// <summary>One kind of reserve unit on the reserve bar: its card, how many wait, and a tap that summons one.</summary>
public sealed class SummonAllyButton : Component
{

    public Text amountText = null!;
    public Image icon = null!;
    public ChessStats chessInfo = new();
    public Button button = null!;
    public AllyInventory inventory = null!;
    public int amount;
    bool bound;

    public void Initialize(AllyInventory inventory, ChessStats chessInfo)
    {
        this.inventory = inventory;
        this.chessInfo = chessInfo;
        icon.Sprite = World.Resources.Load<SKImage>(CardAtlas.CardPath(chessInfo.type, chessInfo.level));
        amount = 1;
        button = GetComponent<Button>() ?? button;
        if (!bound)
        {
            // Subscribed once per card, since a repeated Initialize would otherwise make one tap
            // summon twice.
            button.Clicked += Summon;
            bound = true;
        }
        ShowAmount();
    }

    public void ShowAmount() => amountText.Value = amount.ToString(CultureInfo.InvariantCulture);

    public void Summon()
    {
        var panel = inventory.battlePanel;
        var battle = panel.battleController;
        // Checked before the count drops, so a refused tap costs no unit.
        if (battle == null || panel.isOpenChessInfo || amount <= 0 || battle.IsFullChess()) return;
        amount -= 1;
        ShowAmount();
        inventory.Summon(chessInfo);
        // From the starting count of 1, the first successful tap leaves 0 and hides the card.
        if (amount <= 0) GameObject.SetActive(false);
    }
}
