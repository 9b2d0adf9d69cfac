using Zerlith.Content.Sounds.Effects;
using Zerlith.Content.Sounds.Music;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;

namespace Zerlith.Content.Sounds;

/// <summary>
/// Every music piece and effect of the game, by the name the game plays it by. Each clip is synthesised on first
/// use and then kept: the samples never change, so one set serves every run in the process.
/// </summary>
public static class SoundLibrary
{
    public static readonly IReadOnlyList<AudioClip> Music =
    [
        new AudioClip(Clips.MusicMenu, 2, MenuTheme.Render),
        new AudioClip(Clips.Running, 2, RunTheme.Render),
        new AudioClip(Clips.MusicBattle, 2, BattleTheme.Render),
        new AudioClip(Clips.Trevla, 2, TrevlaTheme.Render),
    ];

    public static readonly IReadOnlyList<AudioClip> Effects =
    [
        new AudioClip(Clips.ButtonClick, 1, MenuSounds.ButtonClick),
        new AudioClip(Clips.CollectCoin, 1, MenuSounds.CollectCoin),
        new AudioClip(Clips.CoinAdd, 1, MenuSounds.CoinAdd),
        new AudioClip(Clips.CollectItem, 1, MenuSounds.CollectItem),
        new AudioClip(Clips.OpenChest, 1, MenuSounds.OpenChest),
        new AudioClip(Clips.TickSpin, 1, MenuSounds.TickSpin),
        new AudioClip(Clips.CollectChess, 1, BoardSounds.CollectChess),
        new AudioClip(Clips.ChessLevelUp, 1, BoardSounds.ChessLevelUp),
        new AudioClip(Clips.UpgradeChess, 1, BoardSounds.UpgradeChess),
        new AudioClip(Clips.UnlockNewChess, 1, BoardSounds.UnlockNewChess),
        new AudioClip(Clips.Fight, 1, BoardSounds.Fight),
        new AudioClip(Clips.Ready, 1, BoardSounds.Ready),
        new AudioClip(Clips.WinBattle, 1, BoardSounds.WinBattle),
        new AudioClip(Clips.LoseBattle, 1, BoardSounds.LoseBattle),
        new AudioClip(Clips.ConnectAllies, 1, RoadSounds.ConnectAllies),
        new AudioClip(Clips.Death, 1, RoadSounds.Death),
        new AudioClip(Clips.Explosion, 1, RoadSounds.Explosion),
        new AudioClip(Clips.Impact, 1, RoadSounds.Impact),
        new AudioClip(Clips.Jump, 1, RoadSounds.Jump),
        new AudioClip(Clips.TrapSound, 1, RoadSounds.TrapSound),
        new AudioClip(Clips.ButtonTrigger, 1, RoadSounds.ButtonTrigger),
        new AudioClip(Clips.HuntStep, 1, HuntSounds.Step),
    ];

    /// <summary>The units' weapon sounds, which the units carry themselves rather than play by name.</summary>
    public static readonly IReadOnlyList<AudioClip> Battle = BattleSounds.All;
}
