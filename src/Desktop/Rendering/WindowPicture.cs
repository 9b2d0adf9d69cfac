using Zerlith.Engine;

namespace Zerlith.Desktop.Rendering;

/// <summary>
/// The game's picture in the window: the 3D scene and the interface over it, each kept from one picture to the next
/// and drawn again only where it changed, then shown whole.
/// </summary>
public sealed class WindowPicture(SceneRenderer renderer, UiOverlay overlay)
{
    /// <summary>The part of the game screen drawn again for the last picture.</summary>
    public PixelRect LastRedrawn { get; private set; }

    /// <summary>Brings the picture up to date and shows it in the target; when nothing changed, it is shown only if <paramref name="always"/>.</summary>
    /// <returns>Whether the target holds the picture now (so that it is to be shown).</returns>
    public bool Draw(World world, RenderTarget target, bool always = true)
    {
        var view = target.View;
        var ui = overlay.Update(world, view.Width, view.Height);
        var scene = renderer.Redraw(world, target);
        // Wherever either changed, the scene is laid down afresh and the interface over it. Two changes far apart
        // (a figure moving on the road, a pulsing button below it) are laid down each on its own, not as the box round both.
        var redrawn = scene.Union(ui);
        if (Apart(scene, ui))
        {
            renderer.Compose(scene);
            renderer.Compose(ui);
            overlay.Composite(renderer.Kept, scene);
            overlay.Composite(renderer.Kept, ui);
        }
        else
        {
            renderer.Compose(redrawn);
            overlay.Composite(renderer.Kept, redrawn);
        }
        renderer.Timer?.Mark(RenderPass.Interface);
        LastRedrawn = redrawn;
        if (redrawn.IsEmpty && !always) return false;
        renderer.Present(target);
        return true;
    }

    /// <summary>Whether two parts cost less laid down one by one than as the box round both.</summary>
    static bool Apart(PixelRect a, PixelRect b) =>
        !a.IsEmpty && !b.IsEmpty && !a.Overlaps(b) && Area(a) + Area(b) < Area(a.Union(b)) * 3 / 4;

    static long Area(PixelRect r) => (long)r.Width * r.Height;
}
