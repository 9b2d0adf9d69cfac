using System.Numerics;

namespace Zerlith.Engine;

/// <summary>Which local value of a figure's part a track moves.</summary>
public enum TrackProperty { Position, Rotation, Scale }

/// <summary>
/// Keyframed local positions, rotations (Euler degrees) and scales of named parts of a figure, found by path below
/// the animated object ("" is the object itself), with timed events that call a method by name on that object.
/// <code>
/// var run = new AnimationClip("Run", 0.6f, loop: true)
///     .Swing("LegL", new(35, 0, 0))
///     .Swing("LegR", new(35, 0, 0), phase: 0.5f)
///     .Bob("Body", rest: new(0, 1, 0), amplitude: new(0, 0.12f, 0));
/// var attack = new AnimationClip("Attack", 0.5f)
///     .Turn("Body/ArmR", (0, 0, 0, 0), (0.2f, -100, 0, 0), (0.5f, 0, 0, 0))
///     .Event(0.2f, "TriggerSkill");
/// </code>
/// Keys at the same part repeat within a looping clip's length; values between keys ease in and out unless
/// <see cref="Linear"/> is called.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    readonly List<ClipTrack> tracks = new();
    readonly List<ClipEvent> events = new();

    public string Name { get; } = name;
    public float Length { get; } = MathF.Max(length, 1e-4f);
    public bool Loop { get; } = loop;
    public bool Eased { get; private set; } = true;
    public IReadOnlyList<ClipTrack> Tracks => tracks;
    /// <summary>Events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    public AnimationClip Move(string path, params (float Time, float X, float Y, float Z)[] keys) => Track(path, TrackProperty.Position, keys);
    public AnimationClip Turn(string path, params (float Time, float X, float Y, float Z)[] keys) => Track(path, TrackProperty.Rotation, keys);
    public AnimationClip Scale(string path, params (float Time, float X, float Y, float Z)[] keys) => Track(path, TrackProperty.Scale, keys);

    /// <summary>
    /// Rocks a part to and fro once a clip length: <paramref name="degrees"/> either way of <paramref name="around"/>.
    /// A <paramref name="phase"/> of 0.5 rocks the other way, as the other leg does.
    /// </summary>
    public AnimationClip Swing(string path, Vector3 degrees, float phase = 0, Vector3 around = default) =>
        Wave(path, TrackProperty.Rotation, around, degrees, phase);

    /// <summary>Moves a part up and down (or any way) about <paramref name="rest"/>, once a clip length.</summary>
    public AnimationClip Bob(string path, Vector3 rest, Vector3 amplitude, float phase = 0) =>
        Wave(path, TrackProperty.Position, rest, amplitude, phase);

    // Keys at the quarters of a sine; easing between them keeps the wave round.
    AnimationClip Wave(string path, TrackProperty property, Vector3 center, Vector3 amplitude, float phase)
    {
        var keys = new (float, float, float, float)[5];
        for (int k = 0; k < 5; k++)
        {
            var v = center + amplitude * MathF.Sin(MathF.Tau * (k / 4f + phase));
            keys[k] = (Length * k / 4, v.X, v.Y, v.Z);
        }
        return Track(path, property, keys);
    }

    /// <summary>Calls <paramref name="method"/> (with no parameter, or with <paramref name="argument"/>) when play passes the time.</summary>
    public AnimationClip Event(float time, string method, string? argument = null)
    {
        events.Add(new ClipEvent(Math.Clamp(time, 0, Length), method, argument));
        events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>Moves straight from key to key instead of easing.</summary>
    public AnimationClip Linear() { Eased = false; return this; }

    AnimationClip Track(string path, TrackProperty property, (float Time, float X, float Y, float Z)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        tracks.Add(new ClipTrack(this, path, property, sorted.Select(k => k.Time).ToArray(), sorted.Select(k => new Vector3(k.X, k.Y, k.Z)).ToArray()));
        return this;
    }

    public override string ToString() => $"{Name} ({Length:0.##} s{(Loop ? ", looping" : "")})";
}

/// <summary>One property of one part over the clip's time.</summary>
public sealed class ClipTrack
{
    readonly AnimationClip clip;
    readonly float[] times;
    readonly Vector3[] values;

    internal ClipTrack(AnimationClip clip, string path, TrackProperty property, float[] times, Vector3[] values)
    {
        this.clip = clip;
        Path = path;
        Property = property;
        this.times = times;
        this.values = values;
    }

    public string Path { get; }
    public TrackProperty Property { get; }

    public Vector3 Sample(float time)
    {
        if (time <= times[0]) return values[0];
        int last = times.Length - 1;
        if (time >= times[last]) return values[last];
        int i = 1;
        while (times[i] < time) i++;
        float t = (time - times[i - 1]) / (times[i] - times[i - 1]);
        if (clip.Eased) t = t * t * (3 - 2 * t);
        return Vector3.Lerp(values[i - 1], values[i], t);
    }
}

/// <summary>A method called by name when play passes a moment of a clip.</summary>
public readonly record struct ClipEvent(float Time, string Method, string? Argument);
