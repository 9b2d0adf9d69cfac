using Zerlith.Engine;
using Zerlith.Sdk.Services.Preferences;

namespace Zerlith.Sdk.Services.RemoteConfig;

/// <summary>
/// A remote key that is copied to a stored key of its own: read only when present, as a whole number or a text,
/// and then, for a few, handed on to the live object that reads it.
/// </summary>
public sealed record PlainKey(string Remote, bool IsText, string? StoredAs = null, Action<string>? Then = null, Func<bool>? When = null)
{
    public string Stored => StoredAs ?? Remote;

    public static PlainKey Int(string remote, string? storedAs = null, Action<string>? then = null, Func<bool>? when = null) =>
        new(remote, IsText: false, storedAs, then, when);

    public static PlainKey Text(string remote, string? storedAs = null, Action<string>? then = null) =>
        new(remote, IsText: true, storedAs, then);

    static PlayerPrefsBase Prefs => PlayerPrefsBase.Instance();

    /// <summary>Copies each present key of <paramref name="keys"/> in their order.</summary>
    public static void ApplyAll(IEnumerable<PlainKey> keys, RemoteValues values)
    {
        foreach (var key in keys)
        {
            if (!values.Has(key.Remote) || key.When?.Invoke() == false) continue;
            string text = values.Text(key.Remote);
            if (key.IsText) Prefs.setString(key.Stored, text);
            else Prefs.setInt(key.Stored, values.Int(key.Remote));
            key.Then?.Invoke(text);
        }
    }

    internal static void Log(string line) => World.Current.Log.Info("mysdk: " + line);
}
