using System.Globalization;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Sdk.Ads.HouseAds;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Resources;

namespace Zerlith.Gameplay.Game.Screens.Debug;

/// <summary>
/// The makers' strip for trying the game: skip a level on or back, fill the board's reserve with a unit of every
/// kind and level, double the game's speed, and open the house ad as the framework's popup or as the scene's own.
/// A level is skipped only while it waits behind the menu, never while it is being played.
/// </summary>
public sealed class TestPanel : Component
{
    public const int TopLevel = 11;

    public Button changeSpeed = null!;
    public Button nextBtn = null!;
    public Button backBtn = null!;
    public Button addBtn = null!;
    public Button? houseAdBtn, housePosterBtn;
    public int timeScale = 1;
    public Text speedTxt = null!;
    /// <summary>The tiles of the board whose reserve the units join, as the battle reads the saved board.</summary>
    public int boardTiles;

    protected override void OnStart()
    {
        changeSpeed.Clicked += ChangeSpeed;
        nextBtn.Clicked += Next;
        backBtn.Clicked += Back;
        addBtn.Clicked += Add;
        if (houseAdBtn != null) houseAdBtn.Clicked += () => HouseAdOpener.OpenPopup(World);
        if (housePosterBtn != null) housePosterBtn.Clicked += () => HouseAdOpener.OpenPlain(World);
        timeScale = 1;
        ShowSpeed();
    }

    public void ChangeSpeed()
    {
        timeScale = timeScale == 1 ? 2 : 1;
        World.Time.TimeScale = timeScale;
        ShowSpeed();
    }

    void ShowSpeed() => speedTxt.Value = "x" + timeScale.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether the level waits behind the menu, the one time it may be built again.</summary>
    public static bool LevelWaits =>
        GameManager.GameState == GameState.MENU
        && UIManager.Instance?.GetScreen<MainMenu>(ScreenName.MENU) is { } menu && menu.GameObject.ActiveSelf;

    public void Next()
    {
        if (!Allowed("on")) return;
        Progression.Won(GameManager.GameMode);
        Rebuild();
    }

    public void Back()
    {
        if (!Allowed("back")) return;
        int level = GameRes.GetLevel(Level_type.Normal);
        if (level > 1) GameRes.SetLevel(Level_type.Normal, level - 1);
        Rebuild();
    }

    bool Allowed(string way)
    {
        if (LevelWaits) return true;
        World.Log.Warn($"A level is skipped {way} only from the menu; the level under way goes on.");
        return false;
    }

    static void Rebuild()
    {
        var manager = GameManager.Instance;
        if (manager == null) return;
        manager.runners = manager.crowdController.crowd;
        manager.CreateLevel();
    }

    /// <summary>Adds one melee and one ranged unit of every level to the saved board's reserve.</summary>
    public void Add()
    {
        var board = ChessRecords.Read(PlayerPrefsUtil.chessInfo, "board", boardTiles, DataManager.Instance?.chessContainer ?? new());
        for (int level = 1; level <= TopLevel; level++)
        {
            board.reinforcement.Add(new ChessStats(ChessType.MELEE, level, 0));
            board.reinforcement.Add(new ChessStats(ChessType.RANGER, level, 0));
        }
        PlayerPrefsUtil.chessInfo = ChessRecords.Write(board);
    }
}
