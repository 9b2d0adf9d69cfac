using Zerlith.Engine;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Playtest.Players;
using Zerlith.Playtest.Seeing;
using Zerlith.Sdk.Services.Resources;

namespace Zerlith.Playtest.Play;

/// <summary>
/// One play run seen from beside the player: it hands the player each frame, follows the game's state to count
/// attempts, road ends, losses and wins, hears the log for errors, and decides when the run is over.
/// </summary>
public sealed class PlaySession(PlayOptions options) : Session(options)
{
    Player player = null!;
    GameState last = GameState.MENU;
    BattleState lastBattle = BattleState.NONE;
    int startLevels, levelsAtStart, attemptsOver;
    int attempts, roadEnds, roadLosses, standLosses, battleLosses, crowdAtEnd, crowdPeak;
    int overAtStart;
    long lastProgress;
    string progress = "";

    public Player Player => player;
    public IReadOnlyList<string> Errors => errors;

    protected override void Begin()
    {
        player = Player.Create(Options.Player, world, Options.Seed, Options.Ads);
        startLevels = levelsAtStart = LevelsPlayed();
        last = GameManager.GameState;
        lastBattle = GameManager.BattleState;
    }

    protected override void Act() => player.Act();

    protected override void Observe()
    {
        var state = GameManager.GameState;
        var battle = GameManager.BattleState;
        StateChanged = state != last || battle != lastBattle;
        var crowd = CrowdController.Instance?.crowd;
        int count = crowd?.Count ?? 0;
        if (state == GameState.INGAME) crowdPeak = Math.Max(crowdPeak, count);

        // A level starts when its road does: from the menu, or from the result of a battle, whose state lasts
        // until the next road. It ends on the road, or when its battle is over.
        if (state != last)
        {
            if (state == GameState.INGAME)
            {
                // A backward level lost at its stand ends neither on the road nor in a battle: the next start says so.
                if (attempts > 0 && attemptsOver == overAtStart && LevelsPlayed() <= levelsAtStart) { standLosses++; attemptsOver++; }
                attempts++;
                levelsAtStart = LevelsPlayed();
                overAtStart = attemptsOver;
            }
            else if (last == GameState.INGAME && state == GameState.ENDGAME) { roadEnds++; crowdAtEnd = count; }
            else if (last == GameState.INGAME && state == GameState.MENU) { roadLosses++; attemptsOver++; }
        }
        if (battle == BattleState.FINISH && lastBattle != BattleState.FINISH)
        {
            if (LevelsPlayed() <= levelsAtStart) battleLosses++;
            attemptsOver++;
        }
        last = state;
        lastBattle = battle;

        if (ended != null) return;
        if (world.QuitRequested) ended = "quit";
        else if (Options.UntilBoard && roadEnds > 0) ended = "board";
        else if (LevelsWon >= Options.Levels) ended = "levels";
        else if (Options.Attempts is { } a && attemptsOver >= a) ended = "attempts";
        else if (frames >= Options.Frames) ended = "frames";
        else if (IsStuck(state, count)) ended = "stuck";
    }

    /// <summary>Whether the game has stood still, to the player's eye, for two minutes of game time.</summary>
    bool IsStuck(GameState state, int count)
    {
        // A crowd that runs on past the road's end, into the air, is going nowhere.
        var at = CrowdController.Instance?.holder.Position ?? default;
        string where = state != GameState.INGAME || Road.IsOnRoad(at) ? FormattableString.Invariant($"{(int)at.X},{(int)at.Z}") : "off the road";
        var screens = UIManager.Instance?.screens.Where(s => s.Exists() && s.IsActiveAndEnabled).Select(s => s.screenName.ToString()) ?? [];
        // A board still being worked moves on too: each summon takes one from the reserve, each merge one off the board.
        var board = LevelController.Instance?.currentBattleController as BattleController;
        string work = board == null ? "" : FormattableString.Invariant($"{board.chessManager.reinforcement.Count}/{((IBattle)board).Allies.Count}");
        string now = FormattableString.Invariant($"{state}/{GameManager.BattleState}/{attempts}/{roadEnds}/{LevelsWon}/{count}/{where}/{work}/{string.Join(",", screens)}");
        if (now != progress) { progress = now; lastProgress = frames; return false; }
        return frames - lastProgress >= PlayOptions.StuckFrames;
    }

    // The normal level counts every win, the backward ones too; the backward level counts only its own.
    int LevelsPlayed() => GameRes.GetLevel(Level_type.Normal);

    int LevelsWon => Math.Max(0, LevelsPlayed() - startLevels);

    public override PlayReport Report()
    {
        var errorLines = Settle();
        bool stuck = ended == "stuck";
        int errorCount = errorLines.Length;
        return new PlayReport
        {
            LevelsWon = LevelsWon,
            Attempts = attempts,
            RoadLosses = roadLosses,
            StandLosses = standLosses,
            BattleLosses = battleLosses,
            RoadEnds = roadEnds,
            Frames = frames,
            Errors = errorCount,
            Stuck = stuck,
            Objects = world.ObjectCount,
            StateHash = StateHash.Of(world),
            CrowdAtEnd = crowdAtEnd,
            CrowdPeak = crowdPeak,
            Ended = ended ?? "closed",
            ErrorLines = errorLines,
            Ok = errorCount == 0 && !stuck && (!Options.UntilBoard || roadEnds > 0),
        };
    }
}
