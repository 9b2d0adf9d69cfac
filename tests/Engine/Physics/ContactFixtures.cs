/*
 * Provides the pieces the contact tests are built from: a listener that logs what it hears, a
 * component that moves its object, and builders for balls and blocks. Tests pass one list to
 * several objects, so its order shows who was told first.
 */
using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Tests.Engine.Physics;

/// <summary>Writes every contact callback it hears into a shared journal, as "listener:event:other".</summary>
sealed class Journal : Component, IContactListener
{
    /// <summary>
    /// Has to be set in the callback given to Add, as Build does; a contact heard without it would
    /// fail on null.
    /// </summary>
    public List<string> Lines = null!;
    public Action<Collider>? OnEnter;
    /// <summary>
    /// The line is written before the hook runs, so whatever the hook causes is logged after it.
    /// </summary>
    public void OnTriggerEnter(Collider other) { Lines.Add($"{Name}:enter:{other.Name}"); OnEnter?.Invoke(other); }
    public void OnTriggerExit(Collider other) => Lines.Add($"{Name}:exit:{other.Name}");
    public void OnCollisionEnter(Collider other) => Lines.Add($"{Name}:hit:{other.Name}");
    public void OnCollisionExit(Collider other) => Lines.Add($"{Name}:part:{other.Name}");
}

/// <summary>Moves its object at a steady velocity every update.</summary>
sealed class Drift : Component
{
    public Vector3 Velocity;
    protected override void OnUpdate() => Transform.Position += Velocity * World.Time.DeltaTime;
}

static class Build
{
    public static GameObject Ball(string name, Vector3 at, float radius, List<string> lines, bool trigger = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.Add<SphereCollider>(c => { c.Radius = radius; c.IsTrigger = trigger; });
        go.Add<Journal>(j => j.Lines = lines);
        return go;
    }

    public static GameObject Block(string name, Vector3 at, Vector3 size, List<string> lines, bool trigger = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.Add<BoxCollider>(c => { c.Size = size; c.IsTrigger = trigger; });
        go.Add<Journal>(j => j.Lines = lines);
        return go;
    }
}
