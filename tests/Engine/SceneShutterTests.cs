/*
 * Checks that a press on a canvas with a SceneShutter is hidden from the world's Pointer but still
 * clicks the canvas's own button, while a press outside its images reaches the scene.
 */
using Zerlith.Engine;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Engine;

public class SceneShutterTests
{
    [Fact]
    public void A_press_begun_on_a_shutting_layer_is_the_interfaces_alone_and_its_buttons_still_work()
    {
        using var w = new TestWorld();
        var canvas = UI.Canvas(new GameObject("Dialog"), "Dialog", 5);
        canvas.GameObject.Add<SceneShutter>();
        UI.Node(canvas.GameObject, "Dim").At(0, 0, 0, 0).Sized(1080, 960).Pivoted(0, 0).GameObject.Add<Image>();
        var node = UI.Node(canvas.GameObject, "Ok").At(0, 0, 300, 300).Sized(200, 200);
        node.GameObject.Add<Image>();
        int clicks = 0;
        node.GameObject.Add<Button>().Clicked += () => clicks++;
        var pointer = w.World.Pointer;
        var seen = new List<string>();
        void Press(float x, float y)
        {
            pointer.Post(PointerEventKind.Down, x, y);
            w.Step();
            seen.Add($"{pointer.WentDown} {pointer.IsDown}");
            pointer.Post(PointerEventKind.Up, x, y);
            w.Step();
            seen.Add($"{pointer.WentUp}");
        }

        Press(600, 500);
        Press(300, 300);
        Press(540, 1500);
        // Press one hits the Dim image and press two the button, so the pointer shows neither;
        // press three, at y 1500, is beyond Dim's 960 and comes through. Only press two clicks.
        Assert.Equal(["False False", "False", "False False", "False", "True True", "True"], seen);
        Assert.Equal(1, clicks);
    }
}
