/*
 * Checks when carried weapons fire, how a volley spreads and when arrows return to their pool.
 * Carried hangs a weapon under a shooter and activates it; the test then calls UpdateLogic itself,
 * while the TestWorld's steps move time on for the arrows. The pool's Lent count serves as the
 * number of arrows in flight.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Weapons;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay.Units;

public class WeaponTests
{
    static readonly Template Bolt = new("Bolt", go =>
    {
        go.Add<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.2f; });
        go.Add<Arrow>(a => a.speed = 10);
    });

    static T Carried<T>(Vector3 at) where T : FiringWeapon, new()
    {
        var holder = new GameObject("Shooter");
        holder.Transform.Position = at;
        var weapon = new GameObject("Weapon", holder).Add<T>(w => w.projectilePrefab = Bolt);
        weapon.Active(holder.Transform);
        return weapon;
    }

    [Fact]
    public void Twenty_repeaters_fire_out_of_step_about_25_shots_a_second()
    {
        using var t = new TestWorld();
        var weapons = Enumerable.Range(0, 20).Select(i => Carried<AK47>(new Vector3(i, 0, 0))).ToList();
        var firstVolleyOver = new List<int>();

        for (int f = 0; f < 60 * 4; f++)
        {
            foreach (var w in weapons) w.UpdateLogic();
            t.Step();
            // Frame 59 ends the first second. Arrows outlive that, so Lent still equals the shots
            // fired so far.
            if (f == 59) firstVolleyOver.Add(t.World.Pools["Projectile"].Lent);
        }

        // In the first second every repeater has fired, each at its own random moment, a few twice.
        Assert.InRange(firstVolleyOver[0], 20, 30);
        // Arrows live 3 s: those in the air are the last three seconds' shots.
        Assert.InRange(t.World.Pools["Projectile"].Lent, 65, 85);
    }

    [Fact]
    public void A_blunderbuss_volley_is_a_fan_of_three_fifteen_degrees_apart()
    {
        using var t = new TestWorld();
        var gun = Carried<Shotgun>(Vector3.Zero);
        // A timer at zero makes the next UpdateLogic fire at once.
        gun.timer = 0;

        gun.UpdateLogic();

        var directions = t.World.FindAll<Arrow>().Select(a => a.direction).ToList();
        Assert.Equal(3, directions.Count);
        // Yaw is measured from +Z towards +X, so (0.26, 0, 0.97) gives 15. Rounding drops float
        // error, and sorting makes the order of the arrows irrelevant.
        var yaws = directions.Select(d => MathF.Round(MathF.Atan2(d.X, d.Z) * Angles.Rad2Deg)).OrderBy(y => y);
        Assert.Equal([-15f, 0f, 15f], yaws);
    }

    [Fact]
    public void An_arrow_that_hits_nothing_goes_back_to_its_pool_after_three_seconds()
    {
        using var t = new TestWorld();
        var gun = Carried<CrossBow>(Vector3.Zero);
        gun.timer = 0;
        gun.UpdateLogic();
        var pool = t.World.Pools["Projectile"];

        t.Run(2.9f);
        Assert.Equal(1, pool.Lent);
        t.Run(0.2f);
        Assert.Equal(0, pool.Lent);
        // Free shows that the arrow was kept for reuse, not just removed.
        Assert.Equal(1, pool.Free);
    }
}
