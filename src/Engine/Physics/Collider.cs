using System.Numerics;

namespace Zerlith.Engine;

/// <summary>
/// A volume that touches other volumes and stops rays. Its object's <see cref="GameObject.Layer"/> is its layer.
/// Entries and exits reach every <see cref="IContactListener"/> on its object, and on its body's object.
/// </summary>
public abstract class Collider : Component
{
    Vector3 center;
    bool isTrigger;
    int shapeVersion;

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }

    /// <summary>A trigger reports overlaps as trigger entries; two solid colliders report collisions.</summary>
    public bool IsTrigger { get => isTrigger; set { isTrigger = value; ShapeChanged(); } }

    /// <summary>The body this collider moves with (on its object or a parent), if any.</summary>
    public Rigidbody? AttachedBody { get; private set; }

    /// <summary>The world-space box around the shape as it stands now.</summary>
    public (Vector3 Min, Vector3 Max) Bounds { get { Refresh(); return (Shape.Min, Shape.Max); } }

    internal int Id;
    internal WorldShape Shape;
    internal bool Live, Listed, Fresh, Moved, Dynamic;
    internal int Stamp;
    internal int Overlaps;
    int seenVersion = -1, seenShape = -1;
    WorldShape stepped;

    internal abstract WorldShape Place();

    protected void ShapeChanged() => shapeVersion++;

    /// <summary>Brings the world shape up to date, cheaply when nothing moved.</summary>
    internal void Refresh()
    {
        if (Transform.Version == seenVersion && shapeVersion == seenShape) return;
        Shape = Place();
        seenVersion = Transform.Version;
        seenShape = shapeVersion;
    }

    /// <summary>Takes the shape as it stands as the start for noticing movement.</summary>
    internal void Settle()
    {
        Refresh();
        stepped = Shape;
    }

    /// <summary>Whether the shape changed since the last contact step (queries in between do not count).</summary>
    internal bool TakeMovement()
    {
        Refresh();
        bool moved = !Same(stepped, Shape);
        stepped = Shape;
        return moved;
    }

    static bool Same(in WorldShape a, in WorldShape b) =>
        a.Center == b.Center && a.Radius == b.Radius && a.HalfSegment == b.HalfSegment && a.Rotation == b.Rotation && a.Half == b.Half && a.IsBox == b.IsBox;

    /// <summary>Whether a point lies inside or on the shape.</summary>
    public bool Contains(Vector3 point)
    {
        Refresh();
        return WorldShape.Overlap(Shape, WorldShape.Capsule(point, 0, 0));
    }

    protected override void OnEnabled()
    {
        AttachedBody = GetComponentInParent<Rigidbody>();
        World.System<ContactSystem>().Add(this);
    }

    protected override void OnDisabled() => World.System<ContactSystem>().Remove(this);

    protected override void OnDestroyed()
    {
        if (Live) World.System<ContactSystem>().Remove(this);
    }

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}

/// <summary>Hears of the overlaps of the colliders on its object (and below its body).</summary>
public interface IContactListener
{
    void OnTriggerEnter(Collider other) { }
    void OnTriggerExit(Collider other) { }
    void OnCollisionEnter(Collider other) { }
    void OnCollisionExit(Collider other) { }
}
