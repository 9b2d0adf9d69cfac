using SkiaSharp;
using Zerlith.Content.Cards;
using Zerlith.Content.Screens;
using Zerlith.Content.Services;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Battle.Screens;
using Zerlith.Gameplay.Game.Data;

namespace Zerlith.Content.Battle;

/// <summary>
/// The air-support offer: the knight's card picture on a blue glow and its level, a line on what it does, Call
/// Support with the ad badge, and the close cross.
/// </summary>
public static class SupportOffer
{
    public static Reinforcements Build(GameObject screen)
    {
        var root = new GameObject("Reinforcements", screen, active: false);
        var (card, _) = PopupParts.Card(root, "AIR SUPPORT", Palette.Blue, 880, 1120);
        var close = PopupParts.Close(card);
        PopupParts.Message(card, "A mighty knight drops in to fight this battle for you!", 190, 140, 50);

        OfferParts.Glow(UI.Node(card.GameObject, "Glow").At(0.5f, 1, 0, -540).Sized(420, 420), Palette.Blue.Shade(0.35f).WithAlpha(0.5f));
        var picture = UI.Node(card.GameObject, "Picture").At(0.5f, 1, 0, -540).Sized(380, 380);
        var icon = picture.GameObject.Add<Image>(i => i.RaycastTarget = false);
        var level = Kit.Label(UI.Node(card.GameObject, "Level").At(0.5f, 0, 0, 330).Sized(600, 80), "Level 5", 66, color: Palette.Gold, outline: 8);

        var callButton = OfferParts.AdButton(card, "CallSupport", "CALL SUPPORT", fromBottom: 160, width: 660, size: 70);

        // The pictures are the cards' own; they are drawn once and registered again at no cost.
        CardPictures.Register(screen.World);
        var avatars = Enumerable.Range(BattleController.SupportMinLevel, BattleController.SupportMaxLevel - BattleController.SupportMinLevel + 1)
            .Select(l => screen.World.Resources.Load<SKImage>(CardAtlas.CardPath(ChessType.MELEE, l))).ToList();
        return root.Add<Reinforcements>(r =>
        {
            r.callHelp = callButton;
            r.closeBtn = close;
            r.icon = icon;
            r.avatar = avatars;
            r.levelTxt = level;
        });
    }
}
