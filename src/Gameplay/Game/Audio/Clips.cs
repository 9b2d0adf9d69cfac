/*
 * Holds the strings by which AudioManager finds a clip: it compares them with the clip's own name,
 * exactly and case-sensitively, and takes the first match. A name that no clip carries compiles
 * and runs, but plays nothing and is logged as a warning once. Renaming a clip therefore means
 * changing its constant here too, and a new constant enters Music or Effects only when it is added
 * there by hand.
 */
namespace Zerlith.Gameplay.Game.Audio;

/// <summary>The names of the music pieces and effects that the rules play and the content ships, in one place.</summary>
public static class Clips
{
    /// <summary>
    /// Pieces for AudioManager.Play, which searches only its musics array; case counts, so "trevla"
    /// would not find Trevla.
    /// </summary>
    public const string MusicMenu = "music_menu";
    public const string Running = "running";
    public const string MusicBattle = "music_battle";
    public const string Trevla = "Trevla";

    /// <summary>
    /// From here on, names for PlayOneShot, which searches soundsFX instead.
    /// </summary>
    public const string ButtonClick = "button_click";
    public const string CollectCoin = "collect_coin";
    public const string CoinAdd = "coin_add";
    public const string CollectItem = "collect_item_14";
    public const string OpenChest = "OpenChest";
    public const string TickSpin = "TickSpin";
    public const string CollectChess = "collect_chess";
    public const string ChessLevelUp = "chess_level_up";
    public const string UpgradeChess = "upgrade_chess";
    public const string UnlockNewChess = "unlock_new_chess";
    public const string Fight = "Fight";
    public const string Ready = "Ready";
    public const string WinBattle = "WinBattle";
    public const string LoseBattle = "LoseBattle";
    public const string ConnectAllies = "ConnectAllies";
    public const string Death = "death";
    public const string Explosion = "explosion";
    public const string Impact = "impact";
    public const string Jump = "jump";
    public const string TrapSound = "TrapSound";
    public const string ButtonTrigger = "ButtonTrigger";
    public const string HuntStep = "hunt_step";

    /// <summary>Every music piece the rules ask for.</summary>
    public static readonly IReadOnlyList<string> Music = [MusicMenu, Running, MusicBattle, Trevla];

    /// <summary>Every effect the rules ask for by name.</summary>
    public static readonly IReadOnlyList<string> Effects =
    [
        ButtonClick, CollectCoin, CoinAdd, CollectChess, ChessLevelUp, UpgradeChess, UnlockNewChess, Fight, Ready, WinBattle, LoseBattle, ConnectAllies, Death,
        Jump, Explosion, TrapSound, ButtonTrigger, HuntStep,
    ];
}
