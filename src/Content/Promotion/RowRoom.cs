using Zerlith.Engine;

namespace Zerlith.Content.Promotion;

/// <summary>
/// Keeps room on a card for the more-games row only while the row shows: with no game to promote the card closes
/// up around what is left, so no empty band stands where the row would be.
/// </summary>
public sealed class RowRoom : Component
{
    public RectTransform card = null!;
    public GameObject row = null!;
    public float withRow, withoutRow;

    protected override void OnLateUpdate()
    {
        float height = row.ActiveSelf ? withRow : withoutRow;
        if (card.Size.Y != height) card.Size = new System.Numerics.Vector2(card.Size.X, height);
    }
}
