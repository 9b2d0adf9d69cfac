/*
 * Turns a level or resource name into a preference key and reads or writes the number stored
 * there. The enum overloads reduce to the string ones, where an empty level name stands for the
 * common level. That level is the one value also held in memory, in state belonging to the current
 * world, so its writers update both copies. Resource changes end in doAddRes, run at once or from
 * a routine queued on MainThreadDispatcher, which must exist by then.
 */
using System.Collections;
using Zerlith.Engine;
using Zerlith.Sdk.Services.EventLog;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Startup;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Sdk.Services.Resources;

public enum Level_type { Common = 0, Normal = 1, Backward = 2 }

public enum RES_type { GOLD = 0, CRYSTAL = 1, HEART = 2 }

/// <summary>The player's level counters and resource amounts, kept under "game_res_" keys.</summary>
public sealed class GameRes
{
    public const string KeyPrefix = "game_res_";
    public const string KeyLevelCommon = "game_res_lv_cm";
    public const string KeyLevelPrefix = "game_res_lv_";
    public const string KeyOldLevel = "game_res_level";
    /// <summary>Stored in place of an amount, it reads as absent.</summary>
    public const int AbsentMarker = -100000234;

    /// <summary>
    /// Negative means not read yet; LevelCommon then loads the stored level, or 1 when none is
    /// stored.
    /// </summary>
    sealed class State { public int lvCommon = -1; }
    static State S => World.Current.Slot<State>();
    static PlayerPrefsBase P => PlayerPrefsBase.Instance();

    /// <summary>Holds no state; kept for callers that expect an instance.</summary>
    public static GameRes Instance => PerWorld<GameRes>.Made(static () => new GameRes());

    /// <summary>
    /// The result becomes part of a stored key, Normal giving "game_res_lv_normal", so renaming an
    /// enum member loses touch with saved values.
    /// </summary>
    static string Name(Level_type t) => t.ToString().ToLowerInvariant();
    static string Name(RES_type t) => t.ToString().ToLowerInvariant();

    public static int LevelCommon()
    {
        var s = S;
        if (s.lvCommon < 0) s.lvCommon = P.getInt(KeyLevelCommon, 1);
        return s.lvCommon;
    }

    public static int GetLevel(Level_type lvType) => lvType == Level_type.Common ? LevelCommon() : GetLevel(Name(lvType));

    public static int GetLevel(string? name) =>
        string.IsNullOrEmpty(name) ? LevelCommon() : P.getInt(KeyLevelPrefix + name, 1);

    public static void SetLevel(Level_type lvType, int lv)
    {
        if (lvType == Level_type.Common) SetLevel("", lv);
        else SetLevel(Name(lvType), lv);
    }

    public static void SetLevel(string? name, int lv)
    {
        if (string.IsNullOrEmpty(name))
        {
            S.lvCommon = lv;
            P.setInt(KeyLevelCommon, lv);
        }
        else P.setInt(KeyLevelPrefix + name, lv);
    }

    public static void IncreaseLevel(Level_type lvType) => IncreaseLevel(lvType == Level_type.Common ? "" : Name(lvType));

    /// <summary>
    /// A named level rises together with the common one; an empty name raises the common level
    /// alone.
    /// </summary>
    public static void IncreaseLevel(string? name)
    {
        var s = S;
        s.lvCommon = LevelCommon() + 1;
        P.setInt(KeyLevelCommon, s.lvCommon);
        if (!string.IsNullOrEmpty(name))
            P.setInt(KeyLevelPrefix + name, P.getInt(KeyLevelPrefix + name, 1) + 1);
    }

    public static int getRes(RES_type type, int defaultva) => getRes(Name(type), defaultva);

    public static int getRes(string name, int defaultva)
    {
        int v = P.getInt(KeyPrefix + name, AbsentMarker);
        if (v != AbsentMarker) return v;
        // A non-zero default is stored on first read, so a later call with another default still
        // gets the first.
        if (defaultva != 0) P.setInt(KeyPrefix + name, defaultva);
        return defaultva;
    }

    public static bool isAddRes(RES_type type, int value) => isAddRes(Name(type), value);
    /// <summary>
    /// Summed as long because two large ints could wrap negative and refuse a valid gain.
    /// </summary>
    public static bool isAddRes(string name, int value) => (long)getRes(name, 0) + value >= 0;

    public static bool AddRes(RES_type type, int value, string desUpdate = "", bool isLog = true, float delayTime = 0, Action<int, int>? cbAddRes = null) =>
        AddRes(Name(type), value, desUpdate, isLog, delayTime, cbAddRes);

    public static bool AddRes(string name, int value, string desUpdate = "", bool isLog = true, float delayTime = 0, Action<int, int>? cbAddRes = null)
    {
        if (delayTime > 0)
        {
            MainThreadDispatcher.Instance().Enqueue(DelayedAdd(name, value, desUpdate, isLog, delayTime, cbAddRes));
            // Only says the change was queued; its real outcome reaches the caller through
            // cbAddRes.
            return true;
        }
        return doAddRes(name, value, desUpdate, isLog, cbAddRes);
    }

    static IEnumerator DelayedAdd(string name, int value, string desUpdate, bool isLog, float delayTime, Action<int, int>? cbAddRes)
    {
        yield return Wait.Seconds(delayTime);
        doAddRes(name, value, desUpdate, isLog, cbAddRes);
    }

    /// <summary>
    /// Spending 50 from 30 reports 30 and -20 to the callback and log, stores 0 and returns false.
    /// Ask isAddRes first when a cost must be covered in full.
    /// </summary>
    static bool doAddRes(string name, int value, string desUpdate, bool isLog, Action<int, int>? cbAddRes)
    {
        int before = getRes(name, 0);
        // A large gain never wraps negative.
        int after = Saturating.Add(before, value);
        // Runs before the write, so getRes called inside it still returns the old amount.
        cbAddRes?.Invoke(before, after);
        if (isLog)
            LogEventApi.Instance().logResource(LevelCommon(), value >= 1 ? "source" : "sink", name, 1, name, value, before, after, desUpdate);
        if (after >= 0)
        {
            P.setInt(KeyPrefix + name, after);
            return true;
        }
        P.setInt(KeyPrefix + name, 0);
        return false;
    }

    public static void transLevelOld2New()
    {
        int old = P.getInt(KeyOldLevel, 1);
        // Copies only a higher old level, so repeating the call never lowers progress.
        if (old > GetLevel(Level_type.Normal)) SetLevel(Level_type.Normal, old);
    }
}
