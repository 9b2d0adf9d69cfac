namespace Zerlith.Playtest.Play;

/// <summary>
/// A wall clock that moves with the game's frames from a fixed morning, so that a headless run plays the same
/// however fast the machine is, and the same seed leaves the same saved state.
/// </summary>
public sealed class FrameClock : TimeProvider
{
    public static readonly DateTimeOffset Morning = new(2026, 3, 14, 9, 0, 0, TimeSpan.Zero);

    long ticks;

    public void Advance(TimeSpan by) => Interlocked.Add(ref ticks, by.Ticks);

    public override DateTimeOffset GetUtcNow() => Morning.AddTicks(Interlocked.Read(ref ticks));

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
