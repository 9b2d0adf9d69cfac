/*
 * Covers the screen stack, the room left for the notch, the warning for a screen that skips the
 * base life cycle, and the helper that raises a view within a stack. The screen tests borrow
 * PopupStage for their templates, the life-cycle test makes a bare world so that it can read the
 * log, and the stack tests need no world at all.
 */
using Zerlith.Engine;
using Zerlith.Sdk.Services.Popups;

namespace Zerlith.Tests.Sdk.Services.Popups;

public class ScreenManagerTests
{
    [Fact]
    public void A_shown_screen_sends_the_current_one_behind_and_finishing_it_brings_that_one_back()
    {
        using var s = new PopupStage();
        var first = TmpScreen.Instance!;
        first.Show(false);
        s.Run(0.2f);
        var page = PageScreen.Instance!;
        page.Show(false);
        s.Run(0.2f);
        var manager = ScreenManager.Instance!;
        Assert.Same(page, manager.currentScreen);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Equal(ScreenStatus.Background, first.screenStatus);
        // The newest screen comes first; the one sent behind stays in the stack, which is how it
        // can return.
        Assert.Equal([page, first], manager.screenStacks);

        bool gone = false;
        page.Finish(false, () => gone = true);
        s.Run(0.2f);
        Assert.True(gone);
        Assert.False(page.IsAlive);
        Assert.Same(first, manager.currentScreen);
        Assert.True(first.GameObject.ActiveSelf);
        Assert.Equal(ScreenStatus.Foreground, first.screenStatus);
        Assert.Equal([first], manager.screenStacks);
    }

    /// <summary>
    /// The anchor is the share of the height left under the inset: with 96 of 1920 taken, 1824 /
    /// 1920 = 0.95. Without an inset it stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(96, 1824f / 1920)]
    public void The_screens_end_below_the_notch(float topInset, float anchorTop)
    {
        using var s = new PopupStage();
        s.World.System<UICanvas>().SafeInsets = new System.Numerics.Vector4(0, 0, 0, topInset);
        TmpScreen.Instance!.Show(false);
        s.Run(0.1f);
        var screens = ScreenManager.Instance!.parent.GameObject.GetComponent<RectTransform>()!;
        Assert.Equal(anchorTop, screens.AnchorMax.Y, 4);
    }

    /// <summary>
    /// Overrides OnEnabled without calling the base, so the base class's part of the life cycle is
    /// skipped.
    /// </summary>
    sealed class Careless : BaseScreen
    {
        protected override void OnEnabled() { }
    }

    [Fact]
    public void A_screen_that_skips_the_base_life_cycle_is_reported_at_its_start()
    {
        var lines = new List<string>();
        using var world = new World(new WorldOptions { LogSink = lines.Add });
        world.Enter();
        new GameObject("Careless").Add<RectTransform>().GameObject.Add<Careless>();
        world.Step();
        world.Step();
        Assert.Contains(lines, l => l.Contains("screen flow of Careless is incorrect"));
    }
}

public class ViewStackTests
{
    /// <summary>
    /// Was keeps the order a view began with and serves as its identity, while Order changes as the
    /// stack is renumbered.
    /// </summary>
    sealed class View(int order) : IStackedView
    {
        public readonly int Was = order;
        public int Order = order;
        public int SortOrder() => Order;
        /// <summary>
        /// An order of -1 leaves the view as it is.
        /// </summary>
        public void ChangeSortOrder(int n) { if (n != -1) Order = n; }
    }

    /// <summary>
    /// Orders are listed from the bottom up. Raising 7 in 2, 7, 9 gives the views 2, 9, 7, numbered
    /// on from the lowest order as 2, 3, 4. When no view has the raised order, as with 5, the views
    /// keep their places but the gaps are still closed.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 4, 5 }, 3, new[] { 4, 5, 3 }, new[] { 4, 5, 6 })]
    [InlineData(new[] { 3, 4, 5 }, 5, new[] { 3, 4, 5 }, new[] { 3, 4, 5 })]
    [InlineData(new[] { 2, 7, 9 }, 7, new[] { 2, 9, 7 }, new[] { 2, 3, 4 })]
    [InlineData(new[] { 2, 7, 9 }, 5, new[] { 2, 7, 9 }, new[] { 2, 3, 4 })]
    public void Raising_a_view_puts_it_on_top_and_numbers_the_stack_on_from_its_lowest_order(int[] bottomUp, int raised, int[] viewsAfter, int[] ordersAfter)
    {
        var stack = new Stack<View>();
        foreach (var o in bottomUp) stack.Push(new View(o));
        ViewStacks.MoveElementToTopStack(stack, raised);
        // A stack enumerates from its top, so it is reversed to match the bottom-up lists.
        var after = stack.Reverse().ToList();
        Assert.Equal(viewsAfter, after.Select(v => v.Was));
        Assert.Equal(ordersAfter, after.Select(v => v.Order));
    }
}
