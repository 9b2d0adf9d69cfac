/*
 * Draws one canvas five times and checks how often the overlay redraws it and what reaches the
 * target. Each picture renders the scene, draws the overlay over it, and records the running
 * redraw count, the right edge of the redrawn area and a few sample bytes. The left panel turns
 * from red to blue after the third picture, so only the fourth should cause a second redraw.
 */
using Zerlith.Desktop.Rendering;
using Zerlith.Engine;
using Zerlith.Tests.Support;
using Color = Zerlith.Engine.Color;

namespace Zerlith.Tests.Desktop;

/// <summary>The interface over the 3D picture: drawn again only where it changed, yet shown whole on every picture.</summary>
[Collection(GlCollection.Name)]
public class UiOverlayTests(GlThread gl)
{
    [Fact]
    public void The_interface_is_drawn_again_only_where_it_changed_and_shows_whole_on_every_picture()
    {
        using var t = new TestWorld();
        var canvas = UI.Canvas(new GameObject("Root"));
        var left = UI.Node(canvas.GameObject, "Left").At(0, 0.5f).Pivoted(0, 0.5f).Sized(400, 1200).GameObject.Add<Image>(i => i.Color = new Color(1, 0, 0));
        UI.Node(canvas.GameObject, "Right").At(1, 0.5f).Pivoted(1, 0.5f).Sized(400, 1200).GameObject.Add<Image>(i => i.Color = new Color(0, 1, 0));

        var pictures = gl.Run(window =>
        {
            t.World.Enter();
            using var renderer = new SceneRenderer(window.Gl);
            using var overlay = new UiOverlay(window.Samples);
            using var target = new OffscreenTarget(window.Gl, 270, 480);
            var pictures = new List<(long Redraws, float? RedrawnRight, byte LeftRed, byte LeftBlue, byte RightGreen)>();
            void Picture()
            {
                renderer.Render(t.World, target.Target);
                overlay.Draw(t.World, target.Target);
                var px = target.ReadPixels();
                // Both samples lie on the middle row. Column 40 is canvas x 160, inside the left
                // panel (0 to 400), and column 230 is x 920, inside the right one (680 to 1080).
                int l = (240 * 270 + 40) * 4, r = (240 * 270 + 230) * 4;
                pictures.Add((overlay.Redraws, overlay.LastRedrawn?.Right, px[l], px[l + 2], px[r + 1]));
            }
            Picture();
            Picture();
            Picture();
            left.Color = new Color(0, 0, 1);
            Picture();
            Picture();
            return pictures;
        });

        Assert.Equal([1L, 1, 1, 2, 2], pictures.Select(p => p.Redraws));
        // LastRedrawn is null after a picture in which nothing had to be drawn again.
        Assert.Null(pictures[1].RedrawnRight);
        // Only the left panel's part of the canvas is drawn again, and the right panel stays in the picture.
        Assert.InRange(pictures[3].RedrawnRight!.Value, 400, 540);
        // The scene is rendered afresh each time, so green here shows that the overlay was put
        // back even when it was not redrawn.
        Assert.All(pictures, p => Assert.True(p.RightGreen > 240));
        Assert.All(pictures.Take(3), p => Assert.True(p.LeftRed > 240 && p.LeftBlue < 15));
        Assert.All(pictures.Skip(3), p => Assert.True(p.LeftRed < 15 && p.LeftBlue > 240));
    }
}
