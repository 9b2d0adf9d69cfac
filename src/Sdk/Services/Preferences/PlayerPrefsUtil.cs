/*
 * Gives callers plain static properties over the stored settings and counters. Each getter passes
 * its key constant and default to the world's PlayerPrefsBase, and each setter passes the same key
 * with the new value. Nothing is cached here, so every access goes to the store, and a getter
 * returns its default without writing it. Getter and setter of a property must keep the same key
 * and the same type.
 */
namespace Zerlith.Sdk.Services.Preferences;

/// <summary>One typed property per game setting or counter; the key, type and default are the contract.</summary>
public static class PlayerPrefsUtil
{
    /// <summary>
    /// Looked up on each access rather than held in a static field, which would tie all later calls
    /// to the first world's instance.
    /// </summary>
    static PlayerPrefsBase P => PlayerPrefsBase.Instance();

    /// <summary>
    /// These strings name the saved entries, so changing one makes values already stored under the
    /// old key unreachable. They do not always resemble their property: countTypeLevelEnemy is
    /// stored as "qor_ctlve". Each must stay unique, or two properties would overwrite each other.
    /// </summary>
    public const string KeyYesterday = "bt_yesterday";
    public const string KeyChessInfo = "chess_info";
    public const string KeyCountTypeLevelEnemy = "qor_ctlve";
    public const string KeyCountTurningLevel = "count_turning_level";
    public const string KeyCurrentModeGame = "current_game_mode";
    public const string KeyCountTheme = "count_theme";
    public const string KeyFirstTime = "first_time";
    public const string KeyCountShowTutorial = "count_show_tutorial";
    public const string KeyCountLose = "count_lose";
    public const string KeyCountPlayNormal = "countPlayNormal";
    public const string KeyMusicSetting = "key_config_music";
    public const string KeyVibrationSetting = "key_config_vibrate";
    public const string KeyCountShowSupply = "count_show_supply";
    public const string KeyShowAdAfterLevel = "bt_show_after_level";
    public const string KeyMapdata = "qor_mapdata";
    public const string KeyCount4Hard3 = "Count4Hard3";
    public const string KeyCount4Hard4 = "Count4Hard4";
    public const string KeyIsSecondPlay = "is_second_play";
    public const string KeyIsMoveFollowATouch = "IsMoveFollowATouch";
    public const string KeyMaxMoveWhen1 = "maxMoveWhen1";

    /// <summary>
    /// An empty result can mean either that nothing was stored or that an empty text was.
    /// </summary>
    public static string Yesterday { get => P.getString(KeyYesterday, ""); set => P.setString(KeyYesterday, value); }
    public static string chessInfo { get => P.getString(KeyChessInfo, ""); set => P.setString(KeyChessInfo, value); }
    /// <summary>
    /// An increment such as countLose++ is a separate read and write, starting from 0 when no entry
    /// exists.
    /// </summary>
    public static int countTypeLevelEnemy { get => P.getInt(KeyCountTypeLevelEnemy, 0); set => P.setInt(KeyCountTypeLevelEnemy, value); }
    public static int countTurningLevel { get => P.getInt(KeyCountTurningLevel, 0); set => P.setInt(KeyCountTurningLevel, value); }
    public static int currentModeGame { get => P.getInt(KeyCurrentModeGame, 0); set => P.setInt(KeyCurrentModeGame, value); }
    public static int countTheme { get => P.getInt(KeyCountTheme, 0); set => P.setInt(KeyCountTheme, value); }
    public static int firstTime { get => P.getInt(KeyFirstTime, 0); set => P.setInt(KeyFirstTime, value); }
    public static int countShowTutorial { get => P.getInt(KeyCountShowTutorial, 0); set => P.setInt(KeyCountShowTutorial, value); }
    public static int countLose { get => P.getInt(KeyCountLose, 0); set => P.setInt(KeyCountLose, value); }
    public static int countPlayNormal { get => P.getInt(KeyCountPlayNormal, 0); set => P.setInt(KeyCountPlayNormal, value); }
    /// <summary>
    /// Music and vibration read as 1 until a value is stored, unlike the other integers, which
    /// start at 0. Changing this default therefore affects everyone who has never set the option.
    /// </summary>
    public static int MusicSetting { get => P.getInt(KeyMusicSetting, 1); set => P.setInt(KeyMusicSetting, value); }
    public static int VibrationSetting { get => P.getInt(KeyVibrationSetting, 1); set => P.setInt(KeyVibrationSetting, value); }
    public static int countShowSupply { get => P.getInt(KeyCountShowSupply, 0); set => P.setInt(KeyCountShowSupply, value); }
    public static int showAdAfterLevel { get => P.getInt(KeyShowAdAfterLevel, 0); set => P.setInt(KeyShowAdAfterLevel, value); }
    public static string mapdata { get => P.getString(KeyMapdata, ""); set => P.setString(KeyMapdata, value); }
    public static int Count4Hard3 { get => P.getInt(KeyCount4Hard3, 0); set => P.setInt(KeyCount4Hard3, value); }
    public static int Count4Hard4 { get => P.getInt(KeyCount4Hard4, 0); set => P.setInt(KeyCount4Hard4, value); }
    public static int IsSecondPlay { get => P.getInt(KeyIsSecondPlay, 0); set => P.setInt(KeyIsSecondPlay, value); }
    public static int IsMoveFollowATouch { get => P.getInt(KeyIsMoveFollowATouch, 0); set => P.setInt(KeyIsMoveFollowATouch, value); }
    /// <summary>
    /// The only float here, so it must go through getFloat and setFloat, whose encoded form differs
    /// from that of the integers.
    /// </summary>
    public static float maxMoveWhen1 { get => P.getFloat(KeyMaxMoveWhen1, 0.8f); set => P.setFloat(KeyMaxMoveWhen1, value); }
}
