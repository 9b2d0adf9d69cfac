using Zerlith.Content.Sounds.Effects;
using Zerlith.Content.Sounds.Music;
using Zerlith.Engine;

namespace Zerlith.Content.Sounds;

/// <summary>
/// Every music piece and effect of the game, by the name the game plays it by. Each clip is synthesised on first
/// use and then kept: the samples never change, so one set serves every run in the process.
/// </summary>
public static class SoundLibrary
{
    public static readonly IReadOnlyList<AudioClip> Music =
    [
        new AudioClip("music_menu", 2, MenuTheme.Render),
        new AudioClip("running", 2, RunTheme.Render),
        new AudioClip("music_battle", 2, BattleTheme.Render),
        new AudioClip("Trevla", 2, TrevlaTheme.Render),
    ];

    public static readonly IReadOnlyList<AudioClip> Effects =
    [
        new AudioClip("button_click", 1, MenuSounds.ButtonClick),
        new AudioClip("collect_coin", 1, MenuSounds.CollectCoin),
        new AudioClip("coin_add", 1, MenuSounds.CoinAdd),
        new AudioClip("collect_item_14", 1, MenuSounds.CollectItem),
        new AudioClip("OpenChest", 1, MenuSounds.OpenChest),
        new AudioClip("TickSpin", 1, MenuSounds.TickSpin),
        new AudioClip("collect_chess", 1, BoardSounds.CollectChess),
        new AudioClip("chess_level_up", 1, BoardSounds.ChessLevelUp),
        new AudioClip("upgrade_chess", 1, BoardSounds.UpgradeChess),
        new AudioClip("unlock_new_chess", 1, BoardSounds.UnlockNewChess),
        new AudioClip("Fight", 1, BoardSounds.Fight),
        new AudioClip("Ready", 1, BoardSounds.Ready),
        new AudioClip("WinBattle", 1, BoardSounds.WinBattle),
        new AudioClip("LoseBattle", 1, BoardSounds.LoseBattle),
        new AudioClip("ConnectAllies", 1, RoadSounds.ConnectAllies),
        new AudioClip("death", 1, RoadSounds.Death),
        new AudioClip("explosion", 1, RoadSounds.Explosion),
        new AudioClip("impact", 1, RoadSounds.Impact),
        new AudioClip("jump", 1, RoadSounds.Jump),
        new AudioClip("TrapSound", 1, RoadSounds.TrapSound),
        new AudioClip("ButtonTrigger", 1, RoadSounds.ButtonTrigger),
    ];

    /// <summary>The units' weapon sounds, which the units carry themselves rather than play by name.</summary>
    public static readonly IReadOnlyList<AudioClip> Battle = BattleSounds.All;
}
