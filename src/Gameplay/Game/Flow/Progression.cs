using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Resources;

namespace Zerlith.Gameplay.Game.Flow;

/// <summary>
/// Where the player stands: the level of each mode, and which mode the next level is played in. Every third won
/// normal level is followed by one backward level; a loss changes nothing, so the same level comes back.
/// </summary>
public static class Progression
{
    /// <summary>Won normal levels after which one backward level is played.</summary>
    public const int NormalWinsPerBackward = 3;

    /// <summary>The mode of the level that is built next, as stored (0 normal, 1 backward).</summary>
    public static GAMEMODE NextMode
    {
        get => PlayerPrefsUtil.currentModeGame != (int)GAMEMODE.NORMAL ? GAMEMODE.BACKWARD : GAMEMODE.NORMAL;
        set => PlayerPrefsUtil.currentModeGame = (int)value;
    }

    public static int LevelOf(GAMEMODE mode) => GameRes.GetLevel(mode == GAMEMODE.BACKWARD ? Level_type.Backward : Level_type.Normal);

    /// <summary>A level of <paramref name="played"/> was won: its counters move on and the next level's mode is chosen.</summary>
    public static void Won(GAMEMODE played)
    {
        if (played == GAMEMODE.BACKWARD)
        {
            GameRes.IncreaseLevel(Level_type.Backward);
            NextMode = GAMEMODE.NORMAL;
        }
        else
        {
            PlayerPrefsUtil.countPlayNormal += 1;
            if (PlayerPrefsUtil.countPlayNormal == NormalWinsPerBackward)
            {
                PlayerPrefsUtil.countPlayNormal = 0;
                NextMode = GAMEMODE.BACKWARD;
            }
        }
        // The normal level counts every win, the backward ones too: it is the number the player sees.
        GameRes.IncreaseLevel(Level_type.Normal);
    }
}
