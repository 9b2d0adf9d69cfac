using System.Numerics;

namespace Zerlith.Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent. x is right, y up, z forward;
/// a yaw of +90 degrees faces +x and a positive pitch looks down.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    bool dirty = true;
    int version;

    internal Transform(GameObject go) => GameObject = go;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;

    /// <summary>A copy of the children in a rented array (the first <paramref name="count"/>), for walks that may change them.</summary>
    internal Transform[] RentChildren(out int count)
    {
        count = children.Count;
        var copy = System.Buffers.ArrayPool<Transform>.Shared.Rent(count);
        children.CopyTo(copy);
        return copy;
    }
    public string Name => GameObject.Name;

    /// <summary>Where this transform stands among its parent's children (a root among the world's roots); later ones draw on top.</summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? GameObject.World.Roots.ToList().IndexOf(GameObject);

    /// <summary>Moves this transform to a place among its parent's children, clamped to the list; a root stays where it is.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var list = Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Grows whenever this transform or a parent moves; colliders use it to notice movement.</summary>
    public int Version => version;

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }

    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(localRotation);
        set => LocalRotation = Angles.FromEuler(value);
    }

    public Matrix4x4 LocalToWorld { get { Refresh(); return world; } }

    public Vector3 Position
    {
        get { Refresh(); return world.Translation; }
        set
        {
            if (Parent == null) LocalPosition = value;
            else
            {
                Matrix4x4.Invert(Parent.LocalToWorld, out var inv);
                LocalPosition = Vector3.Transform(value, inv);
            }
        }
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.FromEuler(value);
    }

    /// <summary>The product of the scales up the tree (exact without rotated non-uniform scales).</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Turns to face a point; a zero direction keeps the old rotation.</summary>
    public void LookAt(Vector3 target) => LookDirection(target - Position);

    public void LookDirection(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Angles.LookRotation(direction);
    }

    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * Angles.FromEuler(eulerDegrees);

    /// <summary>Moves under a new parent; by default the object keeps where it stands in the world.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("An object cannot become its own descendant.");
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;
        if (Parent != null) DetachRaw(); else GameObject.World.RemoveRoot(GameObject);
        if (parent != null) SetParentRaw(parent); else GameObject.World.AddRoot(GameObject);
        if (keepWorld)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Safe(scale.X, ps.X), Safe(scale.Y, ps.Y), Safe(scale.Z, ps.Z));
        }
        MarkDirty();
        bool nowActive = GameObject.ActiveInHierarchy;
        if (wasActive && !nowActive) GameObject.SleepTree();
        else if (!wasActive && nowActive) GameObject.WakeTree();
    }

    static float Safe(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    internal void SetParentRaw(Transform parent)
    {
        Parent = parent;
        parent.children.Add(this);
        MarkDirty();
    }

    internal void DetachRaw()
    {
        if (Parent != null)
        {
            // A pool's holder has many children and hands back its newest first: the search starts at the end.
            int i = Parent.children.LastIndexOf(this);
            if (i >= 0) Parent.children.RemoveAt(i);
        }
        Parent = null;
        MarkDirty();
    }

    void MarkDirty()
    {
        if (dirty) { version++; return; }
        dirty = true;
        version++;
        foreach (var c in children) c.MarkDirty();
    }

    void Refresh()
    {
        if (!dirty) return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        world = Parent == null ? local : local * Parent.LocalToWorld;
        dirty = false;
    }
}
