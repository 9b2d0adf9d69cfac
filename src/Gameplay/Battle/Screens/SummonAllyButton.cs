using System.Globalization;
using SkiaSharp;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle.Chess;
using Zerlith.Gameplay.Game.Data;

namespace Zerlith.Gameplay.Battle.Screens;

/// <summary>One kind of reserve unit on the reserve bar: its card, how many wait, and a tap that summons one.</summary>
public sealed class SummonAllyButton : Component
{
    public const string CardAtlas = "CardAtlas/";
    public const string MeleeCard = "Melee{0:00}", RangerCard = "Ranger{0:00}";

    public Text amountText = null!;
    public Image icon = null!;
    public ChessStats chessInfo = new();
    public Button button = null!;
    public AllyInventory inventory = null!;
    public int amount;
    bool bound;

    /// <summary>The resource path of a unit's card picture: a melee unit of level 3 is "CardAtlas/Melee03".</summary>
    public static string CardPath(ChessType type, int level) =>
        CardAtlas + string.Format(CultureInfo.InvariantCulture, type == ChessType.RANGER ? RangerCard : MeleeCard, level);

    public void Initialize(AllyInventory inventory, ChessStats chessInfo)
    {
        this.inventory = inventory;
        this.chessInfo = chessInfo;
        icon.Sprite = World.Resources.Load<SKImage>(CardPath(chessInfo.type, chessInfo.level));
        amount = 1;
        button = GetComponent<Button>() ?? button;
        if (!bound)
        {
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
        if (battle == null || panel.isOpenChessInfo || amount <= 0 || battle.IsFullChess()) return;
        amount -= 1;
        ShowAmount();
        inventory.Summon(chessInfo);
        if (amount <= 0) GameObject.SetActive(false);
    }
}
