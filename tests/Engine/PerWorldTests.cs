/*
 * Checks that PerWorld runs its factory once per world: a second call returns the same instance,
 * while a newly made world finds the slot empty and gets another.
 */
using Zerlith.Engine;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Engine;

public sealed class PerWorldTests
{
    sealed class Service { }

    [Fact]
    public void Each_world_makes_its_own_instance_once_and_a_new_world_starts_with_none()
    {
        using var first = new TestWorld();
        var made = PerWorld<Service>.Made(static () => new Service());
        Assert.Same(made, PerWorld<Service>.Made(static () => new Service()));

        using var second = new TestWorld();
        Assert.Null(PerWorld<Service>.Value);
        Assert.NotSame(made, PerWorld<Service>.Made(static () => new Service()));
    }
}
