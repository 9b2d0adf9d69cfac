/*
 * Describes the update prompt: card, pulsing badge, description, then the buttons.
 * UpdateGameController is added once these exist and receives the title and description as well,
 * so the texts given here are starting values that it can replace.
 */
using Zerlith.Content.Screens;
using Zerlith.Engine;
using Zerlith.Sdk.Services.Prompts;

namespace Zerlith.Content.Services;

/// <summary>The update prompt: a title on the ribbon, what is new, Update, and the close cross unless the update is forced.</summary>
public static class UpdatePopup
{
    public static Template Template() => new("PopupUpdate", root =>
    {
        var (card, title) = PopupParts.Card(root, "NEW VERSION!", Palette.Blue, 900, 860);
        var gift = UI.Node(card.GameObject, "Badge").At(0.5f, 1, 0, -245).Sized(190, 190);
        gift.GameObject.Add<Image>(i => { i.Color = Palette.Teal; i.Circle = true; i.OutlineColor = Palette.Ink; i.OutlineWidth = 7; i.RaycastTarget = false; });
        Kit.Icon(UI.Node(gift.GameObject, "Arrow").Stretch(40, 40, 40, 40), Icon.Arrow);
        // The arrow is the badge's child and grows with it.
        gift.Transform.ScaleTo(1.08f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var des = PopupParts.Message(card, "A new version of the kingdom is ready, with new roads and heroes.", 480, 170, 48);
        var update = PopupParts.Wide(card, "Update", "UPDATE", Palette.Green, fromBottom: 110);
        var close = PopupParts.Close(card);
        // The cross is handed over as its whole object, not as a Button, which lets it be switched
        // off entirely.
        root.Add<UpdateGameController>(u => { u.txtTitle = title; u.txtDes = des; u.btUpdate = update; u.btClose = close.GameObject; });
    });
}
