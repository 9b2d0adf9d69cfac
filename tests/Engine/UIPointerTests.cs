/*
 * Checks how posted pointer events become presses, clicks and joystick directions. Events wait in
 * the world's Pointer until a step handles them, so each test posts, steps and then looks at the
 * button's log or the control's state. The nested Fixture builds one canvas with a button in the
 * middle, 400 by 200, covering x 340 to 740 and y 860 to 1060, and logs its two events in the
 * order they fire.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Engine;

public class UIPointerTests
{
    sealed class Fixture : IDisposable
    {
        public readonly TestWorld W = new();
        public readonly Canvas Canvas;
        public readonly Button Button;
        public readonly List<string> Log = new();

        public Fixture()
        {
            Canvas = UI.Canvas(new GameObject("Root"));
            var rt = UI.Node(Canvas.GameObject, "Play").At(0.5f, 0.5f).Sized(400, 200);
            rt.GameObject.Add<Image>(i => i.Lip = 18);
            // Stretching with 18 left free at the bottom puts the label's centre 9 above the
            // button's, which is the resting offset of 9 checked later.
            var label = UI.Node(rt.GameObject, "Label").Stretch(bottom: 18);
            label.GameObject.Add<Text>(t => t.Value = "PLAY");
            Button = rt.GameObject.Add<Button>(b => b.Content = label);
            Button.Pressed += () => Log.Add("press");
            Button.Clicked += () => Log.Add("click");
        }

        /// <summary>
        /// Posts both events before stepping, so the press and its release are already queued
        /// together when the world runs.
        /// </summary>
        public void Tap(float x, float y, float upX, float upY)
        {
            W.World.Pointer.Post(PointerEventKind.Down, x, y);
            W.World.Pointer.Post(PointerEventKind.Up, upX, upY);
            W.Step(2);
        }

        public void Dispose() => W.Dispose();
    }

    [Fact]
    public void A_press_fires_on_the_way_down_and_a_click_only_on_release_over_the_button()
    {
        using var f = new Fixture();
        f.W.World.Pointer.Post(PointerEventKind.Down, 540, 960);
        f.W.Step();
        Assert.Equal(["press"], f.Log);
        Assert.True(f.Button.IsHeld);
        f.W.Step(5);
        Assert.True(f.Button.Transform.LocalScale.X < 0.95f, "the button squashes under the finger");
        Assert.Equal(1, f.Button.Face!.Pressed);
        // Held down, the content sinks by the full lip of 18, from its resting 9 to -9.
        Assert.Equal(-18, f.Button.Content!.Offset.Y - 9);
        f.W.World.Pointer.Post(PointerEventKind.Up, 560, 970);
        f.W.Step();
        Assert.Equal(["press", "click"], f.Log);
        Assert.Equal(0, f.Button.Face!.Pressed);
        Assert.Equal(9, f.Button.Content!.Offset.Y);

        f.Log.Clear();
        // The release at (900, 200) is off the button, so the press counts but no click may
        // follow.
        f.Tap(540, 960, 900, 200);
        Assert.Equal(["press"], f.Log);
        // Face and content return at once on release, but the scale springs back over time and
        // needs this run to reach 1.
        f.W.Run(0.5f);
        Assert.Equal(1, f.Button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_button_that_cannot_be_used_takes_no_press_and_no_click()
    {
        using var f = new Fixture();
        f.Button.Interactable = false;
        f.Tap(540, 960, 540, 960);
        f.Button.Interactable = true;
        // The second way to disable: the button itself is usable again, but a group on the canvas
        // above it is not.
        f.Canvas.GameObject.Add<CanvasGroup>(g => g.Interactable = false);
        f.Tap(540, 960, 540, 960);
        Assert.Empty(f.Log);
    }

    [Fact]
    public void The_ray_cast_lists_everything_under_the_finger_top_first_and_a_cover_blocks_presses()
    {
        using var f = new Fixture();
        var cover = UI.Node(f.Canvas.GameObject, "Cover").Stretch();
        cover.GameObject.Add<Image>(i => i.Color = new Color(0, 0, 0, 0.5f));
        // The new cover has no place on the canvas until a step has laid it out.
        f.W.Step();
        var ui = f.W.World.System<UICanvas>();
        // The label is absent because text is no ray target by default; the cover comes first as
        // the later sibling, and having no button it swallows the press.
        Assert.Equal(["Cover", "Play"], ui.RaycastAll(new Vector2(540, 960)).Select(h => h.Name));
        Assert.Equal(["Cover"], ui.RaycastAll(new Vector2(100, 100)).Select(h => h.Name));
        f.Tap(540, 960, 540, 960);
        Assert.Empty(f.Log);

        cover.GameObject.SetActive(false);
        Assert.Equal(["Play"], ui.RaycastAll(new Vector2(540, 960)).Select(h => h.Name));
        f.Tap(540, 960, 540, 960);
        Assert.Equal(["press", "click"], f.Log);

        cover.GameObject.SetActive(true);
        cover.GameObject.Add<CanvasGroup>(g => g.BlocksRaycasts = false);
        Assert.Equal(["Play"], ui.RaycastAll(new Vector2(540, 960)).Select(h => h.Name));
    }

    [Fact]
    public void A_press_on_a_label_reaches_the_button_it_sits_on_when_the_label_is_a_target()
    {
        using var f = new Fixture();
        // The label now becomes the topmost hit, so the press has to climb from it to the button
        // on its parent.
        f.Button.GameObject.Child("Label")!.GetComponent<Text>()!.RaycastTarget = true;
        f.Tap(540, 960, 540, 960);
        Assert.Equal(["press", "click"], f.Log);
    }

    [Fact]
    public void The_joystick_follows_the_finger_within_its_reach_and_rests_when_let_go()
    {
        using var w = new TestWorld();
        var canvas = UI.Canvas(new GameObject("Root"));
        var stick = UI.Node(canvas.GameObject, "Stick").Stretch().GameObject.Add<Joystick>(j => j.Radius = 100);
        w.World.Pointer.Post(PointerEventKind.Down, 500, 500);
        w.Step();
        w.World.Pointer.Post(PointerEventKind.Move, 550, 500);
        w.Step();
        Assert.Equal(new Vector2(0.5f, 0), stick.Direction);
        // The finger is 300 below where it went down, three times the radius, so the direction is
        // cut to length 1; the earlier move of 50 gave 0.5.
        w.World.Pointer.Post(PointerEventKind.Move, 500, 200);
        w.Step();
        Assert.Equal(new Vector2(0, -1), stick.Direction);
        w.World.Pointer.Post(PointerEventKind.Up, 500, 200);
        w.Step();
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(stick.IsHeld);
    }
}
