/*
 * Forwards preference calls to the PreferenceStore in the current world's services. The store is
 * looked up on each call and not kept here, so a change of World.Current takes effect at the next
 * call.
 */
using Zerlith.Engine;

namespace Zerlith.Platform.Preferences;

/// <summary>The preference store of the running world, as the code above the platform reaches it.</summary>
public static class Prefs
{
    public static PreferenceStore Store => World.Current.Services.TryGet<PreferenceStore>() ?? Fallback();

    /// <summary>
    /// The store made here has no path, so its Save returns at once and values last only in memory.
    /// Adding it to the services lets later lookups find it with what was set.
    /// </summary>
    static PreferenceStore Fallback()
    {
        var store = new PreferenceStore();
        World.Current.Services.Add(store);
        return store;
    }

    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);
    public static float GetFloat(string key, float fallback = 0) => Store.GetFloat(key, fallback);
    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
}
