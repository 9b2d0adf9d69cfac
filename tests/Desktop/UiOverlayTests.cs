using Zerlith.Desktop.Rendering;
using Zerlith.Engine;
using Color = Zerlith.Engine.Color;

namespace Zerlith.Tests.Desktop;

/// <summary>The interface over the 3D picture: drawn again only when it changed, yet shown on every picture.</summary>
[Collection(GlCollection.Name)]
public class UiOverlayTests(GlThread gl)
{
    [Fact]
    public void The_interface_is_drawn_again_only_when_it_changed_and_shows_on_every_picture()
    {
        using var t = new TestWorld();
        var canvas = UI.Canvas(new GameObject("Root"));
        var panel = UI.Node(canvas.GameObject, "Panel").At(0.5f, 0.5f).Sized(540, 960).GameObject.Add<Image>(i => i.Color = new Color(1, 0, 0));

        var (redraws, centres) = gl.Run(window =>
        {
            t.World.Enter();
            using var renderer = new SceneRenderer(window.Gl);
            using var overlay = new UiOverlay(window.Samples);
            using var target = new OffscreenTarget(window.Gl, 270, 480);
            var redraws = new List<long>();
            var centres = new List<byte>();
            void Picture()
            {
                renderer.Render(t.World, target.Target);
                overlay.Draw(t.World, target.Target);
                redraws.Add(overlay.Redraws);
                centres.Add(target.ReadPixels()[(240 * 270 + 135) * 4]);
            }
            Picture();
            Picture();
            Picture();
            panel.Color = new Color(0, 0, 1);
            Picture();
            Picture();
            return (redraws, centres);
        });

        Assert.Equal([1L, 1, 1, 2, 2], redraws);
        // The red channel in the panel's middle: red while the kept drawing is shown, none once it turned blue.
        Assert.All(centres.Take(3), red => Assert.True(red > 240));
        Assert.All(centres.Skip(3), red => Assert.True(red < 15));
    }
}
