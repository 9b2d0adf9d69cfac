/*
 * Checks that stacking order decides which UI element a point hits, by sibling index within a
 * canvas and by sort order between canvases. Each face stretches over its whole canvas, so the
 * middle point is covered by all of them and only the order picks the winner. Layout is called by
 * hand once, as no frame is stepped; later order changes must show without it.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Engine;

public class SiblingOrderTests
{
    /// <summary>
    /// Index 0 is the topmost hit; a point over nothing would throw here.
    /// </summary>
    static string TopAt(World world, Vector2 p) => world.System<UICanvas>().RaycastAll(p)[0].Name;

    [Fact]
    public void A_moved_sibling_draws_and_takes_the_finger_in_its_new_place()
    {
        using var w = new TestWorld();
        var canvas = UI.Canvas(new GameObject("Root"));
        var names = new[] { "A", "B", "C" };
        foreach (var n in names) UI.Node(canvas.GameObject, n).Stretch().GameObject.Add<Image>();
        var a = canvas.Transform.Children[0];
        w.World.System<UICanvas>().Layout();
        Assert.Equal("C", TopAt(w.World, new(540, 960)));

        a.SetSiblingIndex(2);
        // A is taken out before it is put in at 2, so B and C each move down one.
        Assert.Equal(["B", "C", "A"], canvas.Transform.Children.Select(c => c.Name));
        Assert.Equal(2, a.SiblingIndex);
        Assert.Equal("A", TopAt(w.World, new(540, 960)));

        // Out of range, it goes to the nearest end.
        a.SetSiblingIndex(-5);
        Assert.Equal(0, a.SiblingIndex);
        a.SetSiblingIndex(99);
        Assert.Equal(2, a.SiblingIndex);
    }

    [Fact]
    public void A_canvas_whose_sort_order_changes_moves_over_or_under_the_others_at_once()
    {
        using var w = new TestWorld();
        Canvas Make(string name, int order)
        {
            var c = UI.Canvas(new GameObject(name), name, order);
            UI.Node(c.GameObject, name + "Face").Stretch().GameObject.Add<Image>();
            return c;
        }
        var low = Make("Low", 0);
        Make("High", 50);
        w.World.System<UICanvas>().Layout();
        Assert.Equal("HighFace", TopAt(w.World, new(540, 960)));
        low.SortOrder = 90;
        Assert.Equal("LowFace", TopAt(w.World, new(540, 960)));
        low.SortOrder = 0;
        Assert.Equal("HighFace", TopAt(w.World, new(540, 960)));
    }
}
