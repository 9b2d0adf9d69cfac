/*
 * Checks that systems added from inside another system's step join the loop by phase without
 * disturbing the pass under way.
 */
using Zerlith.Engine;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Engine;

public class SystemTests
{
    sealed class Counting(FramePhase phase, List<string> journal, string name, Action? during = null) : IFrameSystem
    {
        public FramePhase Phase => phase;
        public void Step(World world) { journal.Add(name); during?.Invoke(); }
    }

    [Fact]
    public void A_system_added_while_another_steps_breaks_nothing_and_nobody_steps_twice()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        bool added = false;
        t.World.AddSystem(new Counting(FramePhase.Animation, journal, "anim", () =>
        {
            if (added) return;
            added = true;
            t.World.AddSystem(new Counting(FramePhase.Contacts, journal, "contacts"));
            t.World.AddSystem(new Counting(FramePhase.Animation, journal, "anim2"));
        }));
        t.Step(2);
        // Contacts comes before Animation in a frame. So frame one runs anim and the newly added
        // anim2, but contacts has missed its phase; frame two runs contacts, anim, anim2.
        Assert.Equal(new[] { "anim", "anim2", "contacts", "anim", "anim2" }, journal);
    }
}
