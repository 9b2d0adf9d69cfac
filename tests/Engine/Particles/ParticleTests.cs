/*
 * Runs particle effects in a test world and checks how many particles live, where and how they are
 * drawn, and what happens to the object when the effect is done. Effect builds a configured
 * emitter, and Drawn collects the mesh instances a renderer would get, so position, size and tint
 * are read from there. The expected counts follow from burst times, rate and lifetime at 60 steps
 * per second.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Engine.Particles;

public class ParticleTests
{
    static ParticleEffect Effect(Action<ParticleEffect> configure, string name = "fx", GameObject? parent = null)
    {
        var go = new GameObject(name, parent);
        return go.Add<ParticleEffect>(configure);
    }

    static List<MeshInstance> Drawn(ParticleEffect fx)
    {
        var list = new List<MeshInstance>();
        fx.CollectInstances(list);
        return list;
    }

    [Fact]
    public void Bursts_and_a_rate_let_out_particles_that_die_at_the_end_of_their_lifetime()
    {
        using var t = new TestWorld();
        var fx = Effect(fx => { fx.Duration = 1; fx.Bursts.Add(new Burst(0, 10)); fx.Bursts.Add(new Burst(0.5f, 5)); fx.Rate = 20; fx.Lifetime = 0.3f; fx.MaxParticles = 100; });
        t.Step();
        Assert.Equal(10, fx.ParticleCount);
        t.Run(0.25f);
        // About 0.27 s have passed: the first burst of 10 is still alive, and a rate of 20 per
        // second has added about 5.
        Assert.InRange(fx.ParticleCount, 10 + 4, 10 + 6);
        t.Run(0.1f);
        // At about 0.37 s the first burst has outlived its 0.3 s. What remains is the rate's last
        // 0.3 s, 20 * 0.3 = 6 particles.
        Assert.InRange(fx.ParticleCount, 5, 7);
        t.Run(0.25f);
        // At about 0.62 s the second burst of 5, let out at 0.5 s, joins the steady 6 from the
        // rate.
        Assert.InRange(fx.ParticleCount, 5 + 5, 5 + 7);
        t.Run(1);
        // Emission ends at 1 s and the last particle dies by 1.3 s, so at about 1.6 s nothing is
        // left.
        Assert.False(fx.IsBusy);
        Assert.Empty(Drawn(fx));
    }

    [Fact]
    public void Particles_fly_along_their_cone_fall_with_gravity_and_shrink_and_fade_over_their_life()
    {
        using var t = new TestWorld();
        var fx = Effect(fx =>
        {
            fx.Bursts.Add(new Burst(0, 1)); fx.Speed = 10; fx.ConeAngle = 0; fx.Direction = Vector3.UnitX;
            fx.Lifetime = 2; fx.Size = 1; fx.EndSize = 0; fx.Gravity = 1; fx.Drag = 0;
            fx.StartColor = Color.White; fx.EndColor = Color.Black.WithAlpha(0);
        });
        t.Run(1);
        var p = Assert.Single(Drawn(fx));
        Assert.Equal(10, p.World.Translation.X, 0);
        // One second of free fall is 9.81 / 2, about 4.9. The range leaves room for the error of
        // stepwise integration.
        Assert.InRange(p.World.Translation.Y, -5.2f, -4.6f);
        Assert.Equal(0.5f, p.Tint.A, 1);
        // The length of the matrix's first row is the scale along X. Halfway through the 2 s life,
        // size and alpha have both gone from 1 to 0.5.
        Assert.Equal(0.5f, new Vector3(p.World.M11, p.World.M12, p.World.M13).Length(), 1);
    }

    [Fact]
    public void Local_particles_move_with_their_object_and_world_particles_stay_where_they_were_let_out()
    {
        using var t = new TestWorld();
        var still = new ParticleEffect[2];
        for (int i = 0; i < 2; i++)
        {
            var space = i == 0 ? ParticleSpace.Local : ParticleSpace.World;
            still[i] = Effect(fx => { fx.Bursts.Add(new Burst(0, 1)); fx.Speed = 0; fx.Lifetime = 5; fx.Space = space; });
        }
        // Both particles must be let out at the origin before the objects move to Z = 7, or the
        // two spaces would give the same result.
        t.Step();
        foreach (var fx in still) fx.Transform.Position = new Vector3(0, 0, 7);
        t.Step();
        Assert.Equal(7, Drawn(still[0])[0].World.Translation.Z, 3);
        Assert.Equal(0, Drawn(still[1])[0].World.Translation.Z, 3);
    }

    [Fact]
    public void Stop_lets_the_live_particles_finish_and_clear_removes_them_while_a_loop_plays_on()
    {
        using var t = new TestWorld();
        var looping = Effect(fx => { fx.Loop = true; fx.Duration = 0.5f; fx.Bursts.Add(new Burst(0, 3)); fx.Lifetime = 2; });
        var parent = looping.GameObject;
        var child = Effect(fx => { fx.Rate = 30; fx.Lifetime = 2; }, "sparks", parent);
        t.Run(1.1f);
        // Bursts of 3 at 0, 0.5 and 1 s make 9, and with a lifetime of 2 s none has died yet.
        Assert.Equal(9, looping.ParticleCount);

        looping.Stop();
        // Stop was called on the parent effect, yet it reaches the child effect too, as Clear and
        // Play do below.
        Assert.False(child.IsPlaying);
        int left = child.ParticleCount;
        t.Step();
        Assert.Equal(left, child.ParticleCount);
        Assert.Equal(9, looping.ParticleCount);

        looping.Clear();
        Assert.Equal(0, looping.ParticleCount + child.ParticleCount);
        looping.Play();
        t.Step();
        Assert.True(child.IsPlaying);
        Assert.Equal(3, looping.ParticleCount);
    }

    [Theory]
    [InlineData(WhenDone.Destroy)]
    [InlineData(WhenDone.ReturnToPool)]
    [InlineData(WhenDone.Deactivate)]
    public void A_finished_effect_clears_itself_away(WhenDone done)
    {
        using var t = new TestWorld();
        var template = new Template("FireDeath", go => go.Add<ParticleEffect>(fx => { fx.Duration = 0.2f; fx.Bursts.Add(new Burst(0, 8)); fx.Lifetime = 0.3f; fx.WhenDone = done; }));
        var pool = t.World.Pools["FX"];
        var go = pool.Spawn(template);
        // The burst comes at 0 and lives 0.3 s, longer than the duration of 0.2 s. At 0.25 s
        // emission is over but particles remain, so the object must stay; at 0.45 s all is done.
        t.Run(0.25f);
        Assert.True(go.IsAlive && go.ActiveSelf);
        t.Run(0.2f);
        switch (done)
        {
            case WhenDone.Destroy: Assert.False(go.IsAlive); break;
            case WhenDone.ReturnToPool: Assert.False(pool.IsLent(go)); Assert.Same(pool.Holder, go.Parent); break;
            // Deactivating doesn't hand the object back: the pool still counts it as lent.
            default: Assert.False(go.ActiveSelf); Assert.True(pool.IsLent(go)); break;
        }
        if (done == WhenDone.ReturnToPool)
        {
            // The returned object is lent again, and its effect must start afresh with a full
            // burst of 8.
            Assert.Same(go, pool.Spawn(template));
            t.Step();
            Assert.Equal(8, go.GetComponent<ParticleEffect>()!.ParticleCount);
        }
    }

    [Fact]
    public void Effects_draw_only_from_the_effects_generator_and_allocate_nothing_once_running()
    {
        using var t = new TestWorld(seed: 5);
        var fx = Effect(fx => { fx.Loop = true; fx.Rate = 120; fx.Lifetime = 0.5f; fx.Spin = (90, 360); fx.Gravity = 1; });
        var list = new List<MeshInstance>(256);
        // One second is twice the lifetime, so births and deaths balance at about 60 particles
        // before allocations are counted.
        t.Run(1);
        var runner = t.World.System<ParticleRunner>();
        Assert.Equal(0, Allocations.Steady(() =>
        {
            runner.Step(t.World);
            list.Clear();
            fx.CollectInstances(list);
        }));
        Assert.NotEmpty(list);
        // The world's generator must still give its very first number for seed 5. One draw by an
        // effect would shift the sequence and change whatever else depends on it.
        Assert.Equal(new GameRandom(5).NextUInt(), t.World.Random.NextUInt());
    }
}
