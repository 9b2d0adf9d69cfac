using System.Numerics;

namespace Zerlith.Engine;

/// <summary>
/// Walks its object across the open, flat arena: straight at its destination at its speed, turning toward where it
/// goes, until within the stopping distance, and keeping out of the other agents' way.
/// </summary>
public sealed class NavAgent : Component
{
    public float Speed { get; set; } = 3.5f;
    /// <summary>Degrees per second of turning toward the way it walks.</summary>
    public float AngularSpeed { get; set; } = 540f;
    public float StoppingDistance { get; set; }
    /// <summary>How far it keeps from other agents (their radii added).</summary>
    public float Radius { get; set; } = 0.5f;
    /// <summary>Whether it turns its object; off, it only moves it.</summary>
    public bool UpdateRotation { get; set; } = true;
    /// <summary>Stops walking without forgetting the destination.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Destination { get; private set; }
    public bool HasPath { get; private set; }
    /// <summary>The walk of the last frame, in units per second.</summary>
    public Vector3 Velocity { get; internal set; }

    /// <summary>The flat distance left to the destination (0 without one).</summary>
    public float RemainingDistance => HasPath ? (Destination - Transform.Position).Flat().Length() : 0;

    /// <summary>Within the stopping distance of its destination.</summary>
    public bool Arrived => HasPath && RemainingDistance <= StoppingDistance + 1e-4f;

    public bool SetDestination(Vector3 destination)
    {
        Destination = destination;
        HasPath = true;
        return true;
    }

    public void ResetPath()
    {
        HasPath = false;
        Velocity = Vector3.Zero;
    }

    protected override void OnEnabled() => World.System<AgentSystem>().Add(this);

    // A switched-off agent forgets where it was going, so switching it on again does not send it anywhere.
    protected override void OnDisabled()
    {
        ResetPath();
        World.System<AgentSystem>().Remove(this);
    }

    protected override void OnDestroyed() => World.System<AgentSystem>().Remove(this);

    internal Vector3 Walk(float dt)
    {
        if (!HasPath || IsStopped || dt <= 0) { Velocity = Vector3.Zero; return Vector3.Zero; }
        var to = (Destination - Transform.Position).Flat();
        float distance = to.Length();
        float step = MathF.Min(Speed * dt, distance - StoppingDistance);
        if (step <= 1e-6f) { Velocity = Vector3.Zero; return Vector3.Zero; }
        var direction = to / distance;
        if (UpdateRotation) Turn(direction, dt);
        Velocity = direction * (step / dt);
        return direction * step;
    }

    void Turn(Vector3 direction, float dt)
    {
        float yaw = Transform.EulerAngles.Y;
        float want = MathF.Atan2(direction.X, direction.Z) * Angles.Rad2Deg;
        float delta = Angles.DeltaAngle(yaw, want);
        float turn = Math.Clamp(delta, -AngularSpeed * dt, AngularSpeed * dt);
        Transform.Rotation = Angles.Yaw(yaw + turn);
    }
}
