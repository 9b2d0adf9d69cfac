/*
 * Steps a particle effect and turns its live particles into mesh instances. Simulate ages and
 * moves the first count entries of particles, then lets Emitting release bursts and rate-driven
 * particles, so new ones first move on the next step. Once emission has stopped and none are left,
 * Finish runs the WhenDone action. Positions and velocities stay in the space chosen by Space;
 * CollectInstances applies the object's matrix only for local ones.
 */
using System.Numerics;

namespace Zerlith.Engine;

/// <summary>The moving and drawing half of a particle effect.</summary>
public sealed partial class ParticleEffect
{
    Particle Spawn()
    {
        var random = World.EffectsRandom;
        var local = ConeDirection(random) * Speed.Draw(random);
        // The cube root spreads points evenly through the ball's volume: a draw of 0.125 lands at
        // half the radius, which encloses an eighth of it.
        var at = Radius > 0 ? random.OnUnitSphere() * (Radius * MathF.Cbrt(random.Value)) : Vector3.Zero;
        var start = StartColorB is { } b ? Color.Lerp(StartColor, b, random.Value) : StartColor;
        return new Particle
        {
            Position = Space == ParticleSpace.World ? Transform.TransformPoint(at) : at,
            Velocity = Space == ParticleSpace.World ? Transform.TransformDirection(local) : local,
            Axis = random.OnUnitSphere(),
            Angle = random.Range(0f, MathF.Tau),
            Spin = Spin.Draw(random) * Angles.Deg2Rad,
            Life = MathF.Max(1e-3f, Lifetime.Draw(random)),
            Size = Size.Draw(random),
            Color = start,
        };
    }

    Vector3 ConeDirection(GameRandom random)
    {
        var axis = Direction.LengthSquared() > 1e-8f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        // Drawing the cosine evenly, not the angle, covers the cone's cap without crowding its
        // axis; 180 degrees gives -1, the whole sphere.
        float cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0, 180) * Angles.Deg2Rad);
        float cos = random.Range(cosMax, 1f);
        float sin = MathF.Sqrt(MathF.Max(0, 1 - cos * cos));
        float phi = random.Range(0f, MathF.Tau);
        // Near vertical, the cross product with Y shrinks towards zero and cannot be normalized
        // reliably, so X stands in.
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var up = Vector3.Cross(side, axis);
        return axis * cos + (side * MathF.Cos(phi) + up * MathF.Sin(phi)) * sin;
    }

    internal void Simulate(float dt)
    {
        if (dt <= 0) return;
        var pull = Physics.Gravity * Gravity;
        if (Space == ParticleSpace.Local) pull = Transform.InverseTransformDirection(pull);
        float keep = MathF.Max(0, 1 - Drag * dt);
        // Runs backwards because a dead slot is filled from the end, with a particle this pass has
        // already stepped.
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life) { particles[i] = particles[--count]; continue; }
            p.Velocity = (p.Velocity + pull * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
        }
        if (emitting) Emitting(dt);
        if (played && !emitting && count == 0)
        {
            // Cleared before Finish so that the end action runs once per play.
            played = false;
            Finish();
        }
    }

    void Emitting(float dt)
    {
        playTime += dt;
        while (nextBurst < Bursts.Count && Bursts[nextBurst].Time <= playTime) Emit(Bursts[nextBurst++].Count);
        // The fraction carries over: a rate of 50 over 0.03 s owes 1.5, emits 1 and keeps 0.5.
        owed += Rate * dt;
        if (owed >= 1)
        {
            int n = (int)owed;
            owed -= n;
            Emit(n);
        }
        if (playTime < Duration) return;
        // Subtracting keeps the overshoot, so loops do not drift.
        if (Loop) { playTime -= Duration; nextBurst = 0; }
        else emitting = false;
    }

    void Finish()
    {
        switch (WhenDone)
        {
            case WhenDone.Deactivate: GameObject.SetActive(false); break;
            case WhenDone.Destroy: GameObject.Destroy(); break;
            case WhenDone.ReturnToPool:
                // Climbs the parents, since the lent object may be an ancestor of this effect; if
                // no pool lent any, the object is only deactivated.
                for (var go = GameObject; go != null; go = go.Parent)
                    foreach (var pool in World.Pools.All)
                        if (pool.IsLent(go)) { pool.Despawn(go); return; }
                GameObject.SetActive(false);
                break;
        }
    }

    public void CollectInstances(List<MeshInstance> into)
    {
        if (count == 0) return;
        var mesh = Mesh ?? World.Slot<ParticleMeshes>().Cube;
        var toWorld = Space == ParticleSpace.Local ? Transform.LocalToWorld : Matrix4x4.Identity;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            float f = p.Age / p.Life;
            float size = p.Size * (1 + (EndSize - 1) * f);
            var color = EndColor is { } end ? Color.Lerp(p.Color, end, f) : p.Color;
            var m = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromAxisAngle(p.Axis, p.Angle) * Matrix4x4.CreateTranslation(p.Position);
            if (Space == ParticleSpace.Local) m *= toWorld;
            into.Add(new MeshInstance(mesh, m, color, Emission, CastShadows: false, Unlit: Unlit));
        }
    }
}
