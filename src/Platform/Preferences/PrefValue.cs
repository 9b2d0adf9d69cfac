namespace Zerlith.Platform.Preferences;

public enum PrefKind { Int, Float, String }

/// <summary>One stored value; integers, floats and strings are kept apart.</summary>
public readonly record struct PrefValue(PrefKind Kind, int Int, float Float, string? String)
{
    public static PrefValue Of(int v) => new(PrefKind.Int, v, 0, null);
    public static PrefValue Of(float v) => new(PrefKind.Float, 0, v, null);
    public static PrefValue Of(string v) => new(PrefKind.String, 0, 0, v);
}
