using System.Globalization;
using SkiaSharp;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;

namespace Zerlith.Gameplay.Game.Screens.Wheel;

/// <summary>The display of one segment on the wheel's disc: the prize's picture and its amount.</summary>
public sealed class Piece : Component
{
    public Image icon = null!;
    public Text text = null!;

    public void UpdateDisplay(WheelPiece wheelPiece)
    {
        if (wheelPiece.rewardType == RewardType.COIN)
        {
            text.Value = "+" + wheelPiece.amount.ToString(CultureInfo.InvariantCulture);
            icon.Sprite = null;
            icon.Icon = wheelPiece.icon.Icon;
            icon.Color = wheelPiece.icon.Color;
        }
        else
        {
            text.Value = "X" + wheelPiece.amount.ToString(CultureInfo.InvariantCulture);
            icon.Sprite = CardOf(wheelPiece.chessType, wheelPiece.level);
            icon.Color = Color.White;
        }
    }

    /// <summary>The card picture of a unit, as the atlas holds it.</summary>
    public static SKImage? CardOf(ChessType type, int level) => World.Current.Resources.Load<SKImage>(CardAtlas.CardPath(type, level));
}
