using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens;

namespace Zerlith.Content.Screens;

/// <summary>The road run's heads-up display, and the mini-game's joystick screen.</summary>
public static class IngameScreen
{
    public static (Ingame Screen, GiftUI Keys, RectTransform AdAnchor) Build(GameObject parent)
    {
        var screen = UI.Node(parent, "Ingame", active: false).Stretch();
        var level = UI.Node(screen.GameObject, "LevelText").At(0, 1, 56, -44).Pivoted(0, 1).Sized(520, 112);
        var text = Kit.Label(level, "Level 1", 84, outline: 8);
        text.Align = TextAlign.Left;
        var keys = Hud.Keys(screen.GameObject);
        var adAnchor = UI.Node(screen.GameObject, "AdAudio").At(0, 1, 140, -260).Sized(200, 200);
        var ingame = screen.GameObject.Add<Ingame>(i => i.levelText = text);
        return (ingame, keys, adAnchor);
    }

    public static IngameSlime BuildSlime(GameObject parent)
    {
        var screen = UI.Node(parent, "IngameSlime", active: false).Stretch();
        var area = UI.Node(screen.GameObject, "Joystick").Stretch(top: 300);
        var stick = area.GameObject.Add<Joystick>();
        return screen.GameObject.Add<IngameSlime>(s => s.joystick = stick);
    }
}
