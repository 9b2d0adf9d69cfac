using Zerlith.Content.Screens;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens.Debug;

namespace Zerlith.Content.Menu;

/// <summary>
/// The makers' tools of a debug run: on the menu, a column of small buttons (speed, next level, level back, units
/// for the reserve, and the house ad as a popup and as a poster); over every screen, the frame readout and a
/// speed switch of its own.
/// </summary>
public static class DebugStrip
{
    public const int SortOrder = 10;
    const float ReadoutFromTop = 0.42f;
    const float ButtonWidth = 170, ButtonHeight = 96, Gap = 112, FirstFromTop = 420;
    /// <summary>The right-hand pair starts below the promotion tile under the held coins.</summary>
    const float RightFromTop = 640;

    /// <summary>The menu's column, from below the corner buttons down the left edge.</summary>
    public static TestPanel Build(GameObject menu, int boardTiles)
    {
        var strip = UI.Node(menu, "TestPanel").Stretch();
        int row = 0, rightRow = 0;
        // The house ads' pair stands down the right edge, clear of the frame readout that crosses the left column
        // and of the promotion tile above it.
        Button Next(string name, string label, out Text text, bool ad = false)
        {
            var node = ad
                ? UI.Node(strip.GameObject, name).At(1, 1, -24 - ButtonWidth / 2, -RightFromTop - Gap * rightRow++).Sized(ButtonWidth, ButtonHeight)
                : UI.Node(strip.GameObject, name).At(0, 1, 24 + ButtonWidth / 2, -FirstFromTop - Gap * row++).Sized(ButtonWidth, ButtonHeight);
            var button = Kit.Button(node, Palette.Ink.Shade(0.25f), corner: 28);
            text = Kit.Label(UI.Node(Kit.Face(node).GameObject, "Label").Stretch(12, 8, 12, 8), label, 44, outline: 5);
            if (ad) Kit.Icon(UI.Node(node.GameObject, "AdBadge").At(1, 1, -6, -6).Sized(58, 44), Icon.AdBadge, Palette.Red);
            return button;
        }
        var speed = Next("ChangeSpeed", "x1", out var speedText);
        var next = Next("NextLevel", "NEXT", out _);
        var back = Next("BackLevel", "BACK", out _);
        var add = Next("AddUnits", "+UNITS", out _);
        var houseAd = Next("HouseAd", "HOUSE", out _, ad: true);
        var poster = Next("HousePoster", "POSTER", out _, ad: true);
        return strip.GameObject.Add<TestPanel>(t =>
        {
            t.changeSpeed = speed;
            t.nextBtn = next;
            t.backBtn = back;
            t.addBtn = add;
            t.houseAdBtn = houseAd;
            t.housePosterBtn = poster;
            t.speedTxt = speedText;
            t.boardTiles = boardTiles;
        });
    }

    /// <summary>A canvas of its own over the game's screens, under the services' popups and ads.</summary>
    public static void Overlay(GameObject parent)
    {
        var canvas = UI.Canvas(parent, "DebugCanvas", SortOrder);
        var readout = UI.Node(canvas.GameObject, "FPS");
        var text = readout.GameObject.Add<Text>(t => { t.OutlineColor = Palette.Ink; t.OutlineWidth = 4; });
        // A little above the screen's middle, clear of the menu's hint to steer.
        readout.GameObject.Add<FPSController>(f => { f.display = text; f.yShow = ReadoutFromTop; });

        var node = UI.Node(canvas.GameObject, "SpeedSpeedSpeed").At(1, 0.5f, -24 - ButtonWidth / 2, -160).Sized(ButtonWidth, ButtonHeight);
        Kit.Button(node, Palette.Ink.Shade(0.25f), corner: 28);
        var label = Kit.Label(UI.Node(Kit.Face(node).GameObject, "Label").Stretch(12, 8, 12, 8), "x1", 44, outline: 5);
        node.GameObject.Add<SpeedSpeedSpeed>(s => s.display = label);
    }
}
