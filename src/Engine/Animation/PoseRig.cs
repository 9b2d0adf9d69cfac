using System.Numerics;

namespace Zerlith.Engine;

/// <summary>
/// The parts of one figure that its clips move, their rest pose, and the pose being mixed this frame. Only the
/// properties that some clip moves are written back, so tweens on the others (a stretching arm) keep working.
/// </summary>
internal sealed class PoseRig(GameObject root)
{
    internal struct Part
    {
        public string Path;
        public Transform? Transform;
        public bool HasRest;
        public Vector3 RestPosition, RestScale;
        public Quaternion RestRotation;
        public bool MovesPosition, MovesRotation, MovesScale;
    }

    /// <summary>A value of every part for each property, as one layer or one state sees it.</summary>
    internal struct Pose
    {
        public Vector3[] Position, Scale;
        public Quaternion[] Rotation;
    }

    readonly List<Part> parts = new();
    readonly Dictionary<string, int> byPath = new();
    readonly Dictionary<AnimationClip, int[]> bindings = new();
    Pose mixed, from, to, layerBase;

    /// <summary>Finds (again) the parts of the clips below the root; a part first found keeps its rest pose.</summary>
    public void Bind(IEnumerable<AnimationClip> clips)
    {
        bindings.Clear();
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            p.Transform = Resolve(p.Path);
            parts[i] = p;
        }
        foreach (var clip in clips) Binding(clip);
    }

    public int[] Binding(AnimationClip clip)
    {
        if (bindings.TryGetValue(clip, out var found)) return found;
        var map = new int[clip.Tracks.Count];
        for (int k = 0; k < map.Length; k++)
        {
            var track = clip.Tracks[k];
            if (!byPath.TryGetValue(track.Path, out int index))
            {
                index = parts.Count;
                byPath[track.Path] = index;
                var t = Resolve(track.Path);
                if (t == null) root.World.Log.Warn($"The clip {clip.Name} moves {track.Path}, which {root.Name} does not have.");
                parts.Add(new Part { Path = track.Path, Transform = t });
            }
            var part = parts[index];
            if (part.Transform != null && !part.HasRest)
            {
                part.HasRest = true;
                part.RestPosition = part.Transform.LocalPosition;
                part.RestRotation = part.Transform.LocalRotation;
                part.RestScale = part.Transform.LocalScale;
            }
            switch (track.Property)
            {
                case TrackProperty.Position: part.MovesPosition = true; break;
                case TrackProperty.Rotation: part.MovesRotation = true; break;
                default: part.MovesScale = true; break;
            }
            parts[index] = part;
            map[k] = index;
        }
        bindings[clip] = map;
        Grow();
        return map;
    }

    Transform? Resolve(string path) => path is "" or "." ? root.Transform : root.Child(path)?.Transform;

    void Grow()
    {
        if (mixed.Position != null && mixed.Position.Length >= parts.Count) return;
        mixed = NewPose(); from = NewPose(); to = NewPose(); layerBase = NewPose();
    }

    Pose NewPose() => new() { Position = new Vector3[parts.Count], Scale = new Vector3[parts.Count], Rotation = new Quaternion[parts.Count] };

    public void BeginFrame()
    {
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            mixed.Position[i] = p.RestPosition;
            mixed.Rotation[i] = p.HasRest ? p.RestRotation : Quaternion.Identity;
            mixed.Scale[i] = p.HasRest ? p.RestScale : Vector3.One;
        }
    }

    /// <summary>Mixes one layer over the pose so far: the fading-out state, the fading-in one by <paramref name="fade"/>, all by <paramref name="weight"/>.</summary>
    public void MixLayer(AnimationClip? fromClip, float fromTime, AnimationClip? toClip, float toTime, float fade, float weight)
    {
        if (weight <= 0 || (fromClip == null && toClip == null)) return;
        Copy(mixed, layerBase); Copy(mixed, from); Copy(mixed, to);
        if (fromClip != null && fade < 1) Sample(fromClip, fromTime, from);
        if (toClip != null && fade > 0) Sample(toClip, toTime, to);
        for (int i = 0; i < parts.Count; i++)
        {
            var p = Vector3.Lerp(from.Position[i], to.Position[i], fade);
            var r = Quaternion.Slerp(from.Rotation[i], to.Rotation[i], fade);
            var s = Vector3.Lerp(from.Scale[i], to.Scale[i], fade);
            mixed.Position[i] = Vector3.Lerp(layerBase.Position[i], p, weight);
            mixed.Rotation[i] = Quaternion.Slerp(layerBase.Rotation[i], r, weight);
            mixed.Scale[i] = Vector3.Lerp(layerBase.Scale[i], s, weight);
        }
    }

    void Sample(AnimationClip clip, float time, Pose into)
    {
        // Clips are bound before the frame's mix begins (see Binding), so the pose arrays never grow mid-mix.
        if (!bindings.TryGetValue(clip, out var map)) return;
        for (int k = 0; k < map.Length; k++)
        {
            var track = clip.Tracks[k];
            var v = track.Sample(time);
            int i = map[k];
            switch (track.Property)
            {
                case TrackProperty.Position: into.Position[i] = v; break;
                case TrackProperty.Rotation: into.Rotation[i] = Angles.FromEuler(v); break;
                default: into.Scale[i] = v; break;
            }
        }
    }

    public void Apply()
    {
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            var t = p.Transform;
            if (t == null || !t.GameObject.IsAlive) continue;
            if (p.MovesPosition) t.LocalPosition = mixed.Position[i];
            if (p.MovesRotation) t.LocalRotation = mixed.Rotation[i];
            if (p.MovesScale) t.LocalScale = mixed.Scale[i];
        }
    }

    /// <summary>Puts every moved part back as it stood when first bound.</summary>
    public void Rest()
    {
        BeginFrame();
        Apply();
    }

    void Copy(in Pose source, in Pose target)
    {
        int n = parts.Count;
        Array.Copy(source.Position, target.Position, n);
        Array.Copy(source.Rotation, target.Rotation, n);
        Array.Copy(source.Scale, target.Scale, n);
    }
}
