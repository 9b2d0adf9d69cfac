/*
 * Checks that World.Quit keeps the first of two reasons, logs its line once for both calls, and
 * freezes time: five further steps leave the clock where it was.
 */
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Engine;

public class QuitTests
{
    [Fact]
    public void A_world_asked_to_quit_says_so_once_and_runs_no_further_frame()
    {
        using var t = new TestWorld();
        t.Step(3);
        double time = t.World.Time.Time;

        t.World.Quit("first reason");
        t.World.Quit("second reason");
        t.Step(5);

        Assert.True(t.World.QuitRequested);
        Assert.Equal("first reason", t.World.QuitReason);
        Assert.Single(t.Lines, l => l.Contains("quit requested", StringComparison.Ordinal));
        Assert.Equal(time, t.World.Time.Time);
    }
}
