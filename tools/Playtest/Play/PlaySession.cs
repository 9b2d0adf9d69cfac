using Zerlith.Engine;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Platform.Preferences;
using Zerlith.Playtest.Players;
using Zerlith.Playtest.Seeing;
using Zerlith.Sdk.Services.Resources;

namespace Zerlith.Playtest.Play;

/// <summary>
/// One play run seen from beside the player: it hands the player each frame, follows the game's state to count
/// attempts, road ends, losses and wins, hears the log for errors, and decides when the run is over.
/// </summary>
public sealed class PlaySession(PlayOptions options) : IPlaySession
{
    readonly List<string> errors = new();
    World world = null!;
    Player player = null!;
    GameState last = GameState.MENU;
    BattleState lastBattle = BattleState.NONE;
    int startLevels, levelsAtStart, attemptsOver;
    int attempts, roadEnds, roadLosses, standLosses, battleLosses, crowdAtEnd, crowdPeak;
    int overAtStart;
    long frames, lastProgress;
    string progress = "";
    string? ended;

    public PlayOptions Options => options;
    public World World => world;
    public Player Player => player;
    public long Frames => frames;
    public IReadOnlyList<string> Errors => errors;
    /// <summary>Set when the game's state changed in the last frame, for a picture of the moment.</summary>
    public bool StateChanged { get; private set; }
    public bool Over => ended != null;

    /// <summary>The log, line by line; a line that begins with "error" is an error of the game.</summary>
    public void Log(string line)
    {
        if (!line.StartsWith("error", StringComparison.Ordinal)) return;
        lock (errors) errors.Add(line);
    }

    public void Attach(World world)
    {
        this.world = world;
        world.Enter();
        player = Player.Create(options.Player, world, options.Seed, options.Ads);
        startLevels = levelsAtStart = LevelsPlayed();
        last = GameManager.GameState;
        lastBattle = GameManager.BattleState;
    }

    /// <summary>Called before every step: looks at the game, and lets the player act unless the run is over.</summary>
    public bool BeforeStep()
    {
        world.Enter();
        Observe();
        if (ended != null) return false;
        player.Act();
        return true;
    }

    public void AfterStep() => frames++;

    void Observe()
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
        else if (options.UntilBoard && roadEnds > 0) ended = "board";
        else if (LevelsWon >= options.Levels) ended = "levels";
        else if (options.Attempts is { } a && attemptsOver >= a) ended = "attempts";
        else if (frames >= options.Frames) ended = "frames";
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

    /// <summary>Stops the run from outside (the window was closed).</summary>
    public void Close() => ended ??= world.QuitRequested ? "quit" : "closed";

    public PlayReport Report()
    {
        world.Enter();
        world.Services.TryGet<PreferenceStore>()?.Flush();
        bool stuck = ended == "stuck";
        string[] errorLines;
        lock (errors) errorLines = errors.ToArray();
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
            Ok = errorCount == 0 && !stuck && (!options.UntilBoard || roadEnds > 0),
        };
    }
}
