using Zerlith.Content.Screens;
using Zerlith.Engine;
using Zerlith.Gameplay.FindTreasure;

namespace Zerlith.Content.TreasureHunt;

/// <summary>
/// The hunt's heads-up display in the kit's look: the level in the top left, the walker's health on a heart in the
/// top right, and a hint at the foot, above the banner's band, until the first walk.
/// </summary>
public static class HuntHud
{
    public const float Margin = 36;

    public static HuntHudView Build(GameObject parent, FindTreasureAdventure hunt)
    {
        var canvas = UI.Canvas(parent, "Canvas");
        var safe = UI.Node(canvas.GameObject, "Safe");
        safe.GameObject.Add<SafeArea>();

        var level = UI.Node(safe.GameObject, "LevelText").At(0, 1, 56, -44).Pivoted(0, 1).Sized(520, 112);
        var levelText = Kit.Label(level, "Level 1", 84, outline: 8);
        levelText.Align = TextAlign.Left;

        var health = UI.Node(safe.GameObject, "Health").At(1, 1, -Margin, -40).Pivoted(1, 1).Sized(330, 112);
        Kit.Glass(UI.Node(health.GameObject, "Pill").Stretch(left: 46, bottom: 10, top: 10), 46);
        var heart = UI.Node(health.GameObject, "Heart").At(0, 0.5f, 56, 0).Sized(112, 112);
        Kit.Icon(heart, Icon.Heart, Palette.Red);
        var amount = UI.Node(health.GameObject, "Amount").Stretch(left: 120, right: 24, bottom: 14, top: 14);
        var healthText = Kit.Label(amount, "100", 64, outline: 6);

        var hint = UI.Node(safe.GameObject, "Hint").Band(0, 110, offsetY: UICanvas.BannerBand - 20, margin: 120);
        var hintText = Kit.Label(hint, "Tap a tile to walk there", 58, outline: 6);

        return canvas.GameObject.Add<HuntHudView>(v =>
        {
            v.hunt = hunt;
            v.levelText = levelText;
            v.healthText = healthText;
            v.healthBox = health.Transform;
            v.hint = hintText;
        });
    }
}
