namespace Zerlith.Engine;

/// <summary>
/// Poses a figure's parts from the states of its <see cref="Controller"/>: layers with weights, float and bool
/// parameters, cross-fades and timed events that call a method by name on this object.
/// A cross-fade to the state that already plays replays it from the start, so its events fire again.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    readonly Dictionary<string, float> floats = new();
    readonly Dictionary<string, bool> bools = new();
    readonly List<LayerPlayback> layers = new();
    PoseRig? rig;
    AnimationEvents? events;

    /// <summary>The states and parameters; set it before the object wakes, or call <see cref="Rebind"/> after changing it.</summary>
    public AnimatorController? Controller { get; set; }
    /// <summary>Play speed of every layer; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1;

    protected override void OnCreate() => Rebind();
    protected override void OnEnabled() => World.System<AnimationSystem>().Add(this);
    protected override void OnDisabled() => World.System<AnimationSystem>().Remove(this);
    protected override void OnDestroyed() => World.System<AnimationSystem>().Remove(this);

    /// <summary>Finds the parts again, restores the rest pose and parameters, and starts every layer at its first state.</summary>
    public void Rebind()
    {
        rig ??= new PoseRig(GameObject);
        events ??= new AnimationEvents(GameObject);
        events.Forget();
        layers.Clear();
        floats.Clear();
        bools.Clear();
        if (Controller == null) return;
        foreach (var (k, v) in Controller.Floats) floats[k] = v;
        foreach (var (k, v) in Controller.Bools) bools[k] = v;
        rig.Bind(Controller.Clips);
        rig.Rest();
        for (int i = 0; i < Controller.Layers.Count; i++)
        {
            var playback = new LayerPlayback(Controller.Layers[i], i);
            layers.Add(playback);
            if (playback.Layer.DefaultState is { } first) playback.Enter(this, first, 0, 0);
        }
    }

    public float GetFloat(string name) => floats.GetValueOrDefault(name);
    public bool GetBool(string name) => bools.GetValueOrDefault(name);
    public void SetFloat(string name, float value) => floats[name] = value;
    public void SetBool(string name, bool value) => bools[name] = value;

    public float GetLayerWeight(int layer) => layers[layer].Weight;
    public void SetLayerWeight(int layer, float weight) => layers[layer].Weight = Math.Clamp(weight, 0, 1);

    public bool HasState(int layer, string state) => layer >= 0 && layer < layers.Count && layers[layer].Layer.Find(state) != null;

    /// <summary>Plays a state at once (no fade), at a normalised time; layer -1 finds the first layer that has it.</summary>
    public void Play(string state, int layer = -1, float normalizedTime = 0)
    {
        if (Find(state, layer, out var playback, out var target))
            playback.Enter(this, target, normalizedTime * Length(target), 0);
    }

    /// <summary>Cross-fades over a share of the playing state's length (of the new state's, when nothing with a clip plays).</summary>
    public void CrossFade(string state, float normalizedDuration, int layer = -1, float normalizedOffset = 0)
    {
        if (!Find(state, layer, out var playback, out var target)) return;
        float basis = playback.Current?.Clip != null ? Length(playback.Current) : Length(target);
        playback.Enter(this, target, normalizedOffset * Length(target), normalizedDuration * basis);
    }

    public void CrossFadeInFixedTime(string state, float seconds, int layer = -1, float offsetSeconds = 0)
    {
        if (Find(state, layer, out var playback, out var target))
            playback.Enter(this, target, offsetSeconds, seconds);
    }

    public AnimatorStateInfo GetCurrentState(int layer)
    {
        var p = layers[layer];
        return new AnimatorStateInfo(p.Current?.Name ?? "", p.NormalizedTime, p.Current?.Clip?.Length ?? 0, p.Current?.Clip?.Loop ?? false);
    }

    public bool IsInTransition(int layer) => layers[layer].InTransition;

    void IAnimated.Advance(float dt)
    {
        if (rig == null || layers.Count == 0) return;
        float step = dt * Speed;
        foreach (var p in layers) p.Advance(this, step);
        rig.BeginFrame();
        foreach (var p in layers)
            rig.MixLayer(p.Fading?.Clip, LayerPlayback.ClipTime(p.Fading, p.FadingTime), p.Current?.Clip, LayerPlayback.ClipTime(p.Current, p.Time), p.Fade, p.Weight);
        rig.Apply();
    }

    bool Find(string state, int layer, out LayerPlayback playback, out AnimatorState target)
    {
        playback = null!; target = null!;
        for (int i = 0; i < layers.Count; i++)
        {
            if (layer >= 0 && i != layer) continue;
            if (layers[i].Layer.Find(state) is { } found) { playback = layers[i]; target = found; return true; }
        }
        World.Log.Warn($"The animator on {Name} has no state {state}{(layer >= 0 ? $" on layer {layer}" : "")}.");
        return false;
    }

    static float Length(AnimatorState state) => state.Clip?.Length ?? 0;

    internal void FireEvents(AnimationClip? clip, float from, float to) => events?.Fire(clip, from, to);

    internal void Guard(Action call) => World.Guard(this, call);
}

/// <summary>What a layer plays: its state's name, how far through its clip (1 per play-through) and the clip's length.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop);
