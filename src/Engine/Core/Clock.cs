namespace Zerlith.Engine;

/// <summary>Game time in fixed 1/60 s frames, scaled and unscaled, beside the wall clock.</summary>
public sealed class Clock
{
    internal Clock(TimeProvider wall) => Wall = wall;

    /// <summary>The wall clock; the only way game code learns the date and time of day.</summary>
    public TimeProvider Wall { get; }

    public float TimeScale { get; set; } = 1f;
    /// <summary>Seconds of this frame, scaled: 0 while the time scale is 0.</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Seconds of this frame, for the few services that wait through a pause.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the world began.</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    /// <summary>Seconds of play, not counting frames at time scale 0.</summary>
    public double PlayTime { get; private set; }
    public long FrameCount { get; private set; }
    /// <summary>The rate the game asks for; the world always steps at 60 frames a second.</summary>
    public int TargetFrameRate { get; set; } = World.FramesPerSecond;

    public long UnixMilliseconds => Wall.GetUtcNow().ToUnixTimeMilliseconds();

    internal void Advance(float frame)
    {
        FrameCount++;
        UnscaledDeltaTime = frame;
        DeltaTime = frame * TimeScale;
        Time += DeltaTime;
        UnscaledTime += frame;
        if (TimeScale > 0) PlayTime += frame;
    }
}
