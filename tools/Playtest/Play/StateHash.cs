using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Zerlith.Engine;
using Zerlith.Platform.Preferences;

namespace Zerlith.Playtest.Play;

/// <summary>
/// A short fingerprint of where a run left the game: every saved preference, and every live object of the world
/// with its place, in scene order. The same seed and the same player give the same fingerprint.
/// </summary>
public static class StateHash
{
    public static string Of(World world)
    {
        var text = new StringBuilder();
        if (world.Services.TryGet<PreferenceStore>() is { } prefs)
            foreach (var (key, value) in prefs.Snapshot().OrderBy(p => p.Key, StringComparer.Ordinal))
                text.Append(key).Append('=').Append(Value(value)).Append('\n');
        foreach (var root in world.Roots) Walk(root.Transform, text);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16];
    }

    static string Value(PrefValue v) => v.Kind switch
    {
        PrefKind.Int => v.Int.ToString(CultureInfo.InvariantCulture),
        PrefKind.Float => v.Float.ToString("R", CultureInfo.InvariantCulture),
        _ => v.String ?? "",
    };

    static void Walk(Transform t, StringBuilder text)
    {
        var go = t.GameObject;
        if (!go.IsAlive) return;
        var p = t.Position;
        text.Append(go.Name).Append(go.ActiveSelf ? '+' : '-').Append(Round(p)).Append('\n');
        foreach (var child in t.Children) Walk(child, text);
    }

    // Centimetres: enough to tell two runs apart, and no more than the floats carry.
    static string Round(Vector3 p) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(p.X, 2)},{MathF.Round(p.Y, 2)},{MathF.Round(p.Z, 2)}");
}
