using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game;

namespace Zerlith.Content.Screens;

/// <summary>
/// The menu over the waiting level: its title, the hint to steer, and a big play button that starts on the
/// press. The bottom of the screen is kept for the row of three upgrade cards.
/// </summary>
public static class MenuScreen
{
    public const float UpgradeRowHeight = 330;

    public static MainMenu Build(GameObject parent)
    {
        var screen = UI.Node(parent, "MainMenu").Stretch();

        var title = UI.Node(screen.GameObject, "LevelTitle").At(0.5f, 1, 0, -330).Sized(760, 150);
        var levelText = Kit.Label(title, "Level 1", 120, outline: 11);

        var hint = UI.Node(screen.GameObject, "Hint").At(0.5f, 0, 0, UpgradeRowHeight + 560).Sized(700, 104);
        Kit.Glass(hint, 52);
        var swipe = UI.Node(hint.GameObject, "Swipe").At(0, 0.5f, 60, 0).Sized(104, 80);
        Kit.Icon(swipe, Icon.Swipe, Palette.White);
        swipe.OffsetTo(new Vector2(100, 0), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var hintText = UI.Node(hint.GameObject, "Text").Stretch(left: 150, right: 36, bottom: 12, top: 12);
        Kit.Label(hintText, "Hold and drag to steer", 48, outline: 5);

        // The button breathes on a holder of its own, so that its squash under the finger stays its own.
        var pulse = UI.Node(screen.GameObject, "PlayPulse").At(0.5f, 0, 0, UpgradeRowHeight + 250).Sized(600, 220);
        pulse.Transform.ScaleTo(1.05f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var play = UI.Node(pulse.GameObject, "PlayButton").Stretch();
        var button = Kit.Button(play, Palette.Green, corner: 60);
        var face = Kit.Face(play);
        var icon = UI.Node(face.GameObject, "Icon").At(0, 0.5f, 155, 0).Sized(100, 100);
        Kit.Icon(icon, Icon.Play, Palette.White);
        var label = UI.Node(face.GameObject, "Label").Stretch(left: 225, right: 40, bottom: 20, top: 20);
        Kit.Label(label, "PLAY", 110, outline: 10).Align = TextAlign.Left;

        // Kept empty for the three upgrade cards; nothing to read or press lies in it yet.
        UI.Node(screen.GameObject, "UpgradeRow").Band(0, UpgradeRowHeight, UpgradeRowHeight / 2 + 10, margin: 30)
            .GameObject.Add<LayoutGroup>(l => { l.Direction = LayoutDirection.Horizontal; l.Spacing = 24; });

        var adPos = UI.Node(screen.GameObject, "AdPos").At(0, 1, 140, -220).Sized(200, 200);

        return screen.GameObject.Add<MainMenu>(m =>
        {
            m.startButton = button;
            m.levelText = levelText;
            m.adPos = adPos;
        });
    }
}
