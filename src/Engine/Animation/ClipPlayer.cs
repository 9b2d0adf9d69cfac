namespace Zerlith.Engine;

/// <summary>
/// Plays clips by name on a figure without states or parameters: play, cross-fade, stop. A clip that does not loop
/// stops at its end and holds its last pose. Its events call methods by name on this object, as an animator's do.
/// </summary>
public sealed class ClipPlayer : Component, IAnimated
{
    readonly List<AnimationClip> clips = new();
    PoseRig? rig;
    AnimationEvents? events;
    AnimationClip? current, fading;
    float time, fadingTime, fadeElapsed, fadeDuration;
    bool stopped = true;

    /// <summary>The clip played when the object wakes, if <see cref="PlayOnStart"/>; the first clip added when unset.</summary>
    public AnimationClip? Clip { get; set; }
    public bool PlayOnStart { get; set; } = true;
    public float Speed { get; set; } = 1;
    public IReadOnlyList<AnimationClip> Clips => clips;

    public ClipPlayer AddClip(AnimationClip clip)
    {
        clips.Add(clip);
        rig?.Binding(clip);
        return this;
    }

    public bool IsPlaying => !stopped && current != null && (current.Loop || time < current.Length);
    public bool IsPlayingClip(string name) => IsPlaying && current!.Name == name;

    protected override void OnCreate()
    {
        rig = new PoseRig(GameObject);
        events = new AnimationEvents(GameObject);
        if (Clip != null && !clips.Contains(Clip)) clips.Insert(0, Clip);
        rig.Bind(clips);
        if (PlayOnStart && (Clip ?? clips.FirstOrDefault()) is { } first) Start(first, 0);
    }

    protected override void OnEnabled() => World.System<AnimationSystem>().Add(this);
    protected override void OnDisabled() => World.System<AnimationSystem>().Remove(this);
    protected override void OnDestroyed() => World.System<AnimationSystem>().Remove(this);

    /// <summary>Plays a clip from its start at once (the default clip when no name is given).</summary>
    public bool Play(string? name = null)
    {
        var clip = name == null ? Clip ?? clips.FirstOrDefault() : Find(name);
        if (clip == null) return false;
        Start(clip, 0);
        return true;
    }

    /// <summary>Fades into a clip over <paramref name="fadeLength"/> seconds, from its start.</summary>
    public bool CrossFade(string name, float fadeLength = 0.3f)
    {
        var clip = Find(name);
        if (clip == null) return false;
        Start(clip, fadeLength);
        return true;
    }

    public void Stop() { stopped = true; fading = null; }

    void Start(AnimationClip clip, float fade)
    {
        rig?.Binding(clip);
        fading = !stopped && fade > 0 ? current : null;
        fadingTime = time;
        fadeElapsed = 0;
        fadeDuration = fade;
        current = clip;
        time = 0;
        stopped = false;
        events?.Fire(clip, -1e-6f, 0);
    }

    AnimationClip? Find(string name)
    {
        foreach (var c in clips)
            if (c.Name == name) return c;
        World.Log.Warn($"The clip player on {Name} has no clip {name}.");
        return null;
    }

    void IAnimated.Advance(float dt)
    {
        if (rig == null || current == null || stopped) return;
        float step = dt * Speed, before = time;
        time = current.Loop ? time + step : MathF.Min(time + step, current.Length);
        fadingTime += step;
        fadeElapsed += dt;
        if (fading != null && fadeElapsed >= fadeDuration) fading = null;
        float fade = fading == null ? 1 : fadeElapsed / fadeDuration;
        rig.BeginFrame();
        rig.MixLayer(fading, Wrap(fading, fadingTime), current, Wrap(current, time), fade, 1);
        rig.Apply();
        events?.Fire(current, before, time);
    }

    static float Wrap(AnimationClip? clip, float t) =>
        clip == null ? 0 : clip.Loop ? t - MathF.Floor(t / clip.Length) * clip.Length : MathF.Min(t, clip.Length);
}
