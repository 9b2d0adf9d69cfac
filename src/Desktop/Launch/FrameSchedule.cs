namespace Zerlith.Desktop.Launch;

/// <summary>
/// How many fixed 60 Hz game steps a picture owes. A slow picture is caught up by a bounded number of steps and
/// the rest of the lag is dropped, so a stall never turns into a burst of fast-forward.
/// </summary>
public static class FrameSchedule
{
    public const double Step = 1.0 / 60;
    public const int MaxStepsPerPicture = 5;
    /// <summary>A picture this close to a whole number of steps counts as exactly that, so vsync jitter never alternates 0 and 2.</summary>
    const double Snap = 0.002;

    /// <returns>The steps to run now and the time carried to the next picture.</returns>
    public static (int Steps, double Carry) Advance(double carry, double elapsedSeconds)
    {
        if (elapsedSeconds < 0 || double.IsNaN(elapsedSeconds)) elapsedSeconds = 0;
        double whole = Math.Round(elapsedSeconds / Step);
        if (whole >= 1 && Math.Abs(elapsedSeconds - whole * Step) < Snap) elapsedSeconds = whole * Step;

        double total = carry + elapsedSeconds;
        int steps = (int)Math.Floor(total / Step + 1e-9);
        if (steps > MaxStepsPerPicture) return (MaxStepsPerPicture, 0);
        return (steps, Math.Max(0, total - steps * Step));
    }
}
