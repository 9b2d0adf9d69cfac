using System.Numerics;

namespace Zerlith.Engine;

/// <summary>How a push changes a body's motion.</summary>
public enum ForceMode
{
    /// <summary>A force over this frame, in mass units per second squared.</summary>
    Force,
    /// <summary>A change of momentum at once (divided by the mass).</summary>
    Impulse,
    /// <summary>A change of velocity at once, whatever the mass.</summary>
    VelocityChange,
    /// <summary>An acceleration over this frame, whatever the mass.</summary>
    Acceleration,
}

/// <summary>
/// A piece of debris: it falls, spins and bounces on the ground plane, and rests once slow. A kinematic body is
/// moved by its transform alone. Its colliders count as moving for contacts.
/// </summary>
public sealed class Rigidbody : Component
{
    const float SleepSpeed = 0.15f;
    const float SleepDelay = 0.4f;

    bool isKinematic;
    float quietTime;
    Vector3 pendingForce;

    public float Mass { get; set; } = 1f;
    public bool UseGravity { get; set; } = true;
    /// <summary>Velocity in world units per second.</summary>
    public Vector3 Velocity { get; set; }
    /// <summary>Spin about a world axis, in radians per second.</summary>
    public Vector3 AngularVelocity { get; set; }
    /// <summary>Share of the downward speed that a bounce keeps.</summary>
    public float Bounciness { get; set; } = 0.35f;
    /// <summary>Share of the sideways speed and spin lost at each touch of the ground.</summary>
    public float Friction { get; set; } = 0.3f;
    /// <summary>Air drag: the share of speed lost per second.</summary>
    public float Drag { get; set; } = 0.05f;
    public float AngularDrag { get; set; } = 0.05f;
    /// <summary>Height of the ground plane under this body.</summary>
    public float Ground { get; set; }
    /// <summary>Distance from the object's origin down to its lowest point, for resting on the ground.</summary>
    public float Footing { get; set; } = 0.25f;

    public bool IsSleeping { get; private set; }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (value) { Velocity = Vector3.Zero; AngularVelocity = Vector3.Zero; pendingForce = Vector3.Zero; }
            else WakeUp();
        }
    }

    public void WakeUp() { IsSleeping = false; quietTime = 0; }

    public void Rest() { IsSleeping = true; Velocity = Vector3.Zero; AngularVelocity = Vector3.Zero; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        WakeUp();
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force / Mass; break;
            case ForceMode.Acceleration: pendingForce += force; break;
            case ForceMode.Impulse: Velocity += force / Mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    /// <summary>
    /// A blast at <paramref name="position"/>: the push falls off linearly to nothing at <paramref name="radius"/>
    /// (a radius of 0 pushes at full strength anywhere) and points from the blast, lifted by <paramref name="upwards"/>.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwards = 0, ForceMode mode = ForceMode.Impulse)
    {
        var from = position - Vector3.UnitY * upwards;
        var d = Transform.Position - from;
        float distance = d.Length();
        if (radius > 0 && distance > radius) return;
        float k = radius > 0 ? 1 - distance / radius : 1;
        var direction = distance > 1e-5f ? d / distance : Vector3.UnitY;
        AddForce(direction * force * k, mode);
    }

    internal void Integrate(float dt)
    {
        if (isKinematic || IsSleeping || dt <= 0 || !IsActiveAndEnabled) return;
        var v = Velocity + (pendingForce + (UseGravity ? Physics.Gravity : Vector3.Zero)) * dt;
        pendingForce = Vector3.Zero;
        v *= MathF.Max(0, 1 - Drag * dt);
        var w = AngularVelocity * MathF.Max(0, 1 - AngularDrag * dt);
        var p = Transform.Position + v * dt;
        bool touching = false;
        if (p.Y - Footing < Ground)
        {
            p.Y = Ground + Footing;
            touching = true;
            if (v.Y < 0) v.Y = -v.Y * Bounciness;
            float keep = 1 - Friction;
            v.X *= keep; v.Z *= keep;
            w *= keep;
        }
        Transform.Position = p;
        float spin = w.Length();
        if (spin > 1e-5f) Transform.Rotation = Quaternion.CreateFromAxisAngle(w / spin, spin * dt) * Transform.Rotation;
        Velocity = v;
        AngularVelocity = w;
        quietTime = touching && v.Length() < SleepSpeed && spin < SleepSpeed * 4 ? quietTime + dt : 0;
        if (quietTime >= SleepDelay) Rest();
    }

    protected override void OnEnabled() => World.System<ContactSystem>().Add(this);
    protected override void OnDisabled() => World.System<ContactSystem>().Remove(this);
    protected override void OnDestroyed() => World.System<ContactSystem>().Remove(this);
}
