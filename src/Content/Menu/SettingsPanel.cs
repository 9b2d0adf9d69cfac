using Zerlith.Content.Promotion;
using Zerlith.Content.Screens;
using Zerlith.Content.Services;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens.Settings;

namespace Zerlith.Content.Menu;

/// <summary>
/// The settings card under the rectangle banner's band: the sound and vibration switches, each a wide button with
/// its icon, its name and its on/off state, a row of the maker's other games, the Rate button and the close cross.
/// </summary>
public static class SettingsPanel
{
    /// <summary>The card stands in the middle of what the banner's two bands leave free.</summary>
    const float CardY = -(UICanvas.RectangleBannerBand - UICanvas.BannerBand) / 2;
    const float CardHeight = 1040;

    public static SettingCtrl Build(GameObject parent)
    {
        var root = UI.Node(parent, "SettingPanel", active: false).Stretch();
        Panels.Backdrop(root);
        var card = UI.Node(root.GameObject, "Popup").At(0.5f, 0.5f, 0, CardY).Sized(860, CardHeight);
        Panels.Card(card);
        Panels.Ribbon(card.GameObject, "SETTINGS", Palette.Violet, width: 620);
        var close = PopupParts.Close(card);

        var (audio, audioState) = Switch(card, "Sound", "SOUND", Icon.Speaker, fromTop: 240);
        var (vibration, vibrationState) = Switch(card, "Vibration", "VIBRATION", Icon.Vibration, fromTop: 425);
        // The maker's other games sit between the switches and the rating, where a player looks for more to play.
        var row = PromoLooks.MoreGamesRow(card, fromTop: 530);
        card.GameObject.Add<RowRoom>(r => { r.card = card; r.row = row.obList; r.withRow = CardHeight; r.withoutRow = CardHeight - PromoLooks.RowHeight; });
        var rate = PopupParts.Wide(card, "Rate", "RATE US", Palette.Green, fromBottom: 95);

        return root.GameObject.Add<SettingCtrl>(s =>
        {
            s.onSprite = SwitchPictures.On.Value;
            s.offSprite = SwitchPictures.Off.Value;
            s.audioButton = audio;
            s.vibrationButton = vibration;
            s.rattingButton = rate;
            s.closeButton = close;
            s.audioState = audioState;
            s.vibrationState = vibrationState;
        });
    }

    static (Button, Image) Switch(RectTransform card, string name, string label, Icon icon, float fromTop)
    {
        var node = UI.Node(card.GameObject, name).At(0.5f, 1, 0, -fromTop).Sized(700, 170);
        var button = Kit.Button(node, Palette.Blue, corner: 50);
        var face = Kit.Face(node);
        Kit.Icon(UI.Node(face.GameObject, "Icon").At(0, 0.5f, 90, 0).Sized(110, 110), icon, Palette.White);
        var text = Kit.Label(UI.Node(face.GameObject, "Label").Stretch(left: 170, right: 240, bottom: 20, top: 20), label, 66, outline: 7);
        text.Align = TextAlign.Left;
        var state = UI.Node(face.GameObject, "State").At(1, 0.5f, -130, 0).Sized(SwitchPictures.Width, SwitchPictures.Height);
        return (button, state.GameObject.Add<Image>(i => i.RaycastTarget = false));
    }
}
