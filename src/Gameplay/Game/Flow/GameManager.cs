using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Cameras;
using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Enemies;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Gameplay.Game.Runners;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Platform.Host;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Ads.InGame;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Sdk.Services.Startup;

namespace Zerlith.Gameplay.Game.Flow;

/// <summary>
/// The top of the game: the three state fields every component reads, the start-battle event, and the
/// flow that builds a level behind the menu and starts it when the player presses play.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    public const int LowEndMemoryMB = 4095;
    public const int SupplyEveryLevels = 3;
    public const int SupplyCountOnStart = 4;
    public const string PoolCharacter = "Character";
    public const string PoolFX = "FX";
    public const string PoolProjectile = "Projectile";

    sealed class State
    {
        public GameState gameState = GameState.MENU;
        public BattleState battleState = BattleState.NONE;
        public GAMEMODE gameMode = GAMEMODE.NORMAL;
        public bool isLowEndDevice;
        public OnBattleStart? onBattleStart;
        public Action<bool, float, bool>? onLevelEnd;
    }

    static State S => World.Current.Slot<State>();

    public static GameState GameState { get => S.gameState; set => S.gameState = value; }
    public static BattleState BattleState { get => S.battleState; set => S.battleState = value; }
    public static GAMEMODE GameMode { get => S.gameMode; set => S.gameMode = value; }
    public static bool IsLowEndDevice { get => S.isLowEndDevice; private set => S.isLowEndDevice = value; }

    /// <summary>Raised when the player starts the battle; each level's battle controller subscribes.</summary>
    public static event OnBattleStart onBattleStart
    {
        add { lock (S) S.onBattleStart += value; }
        remove { lock (S) S.onBattleStart -= value; }
    }

    /// <summary>
    /// Raised when a level ends: won or lost, the enemy's share of health left, and whether the crowd died on the
    /// road. The result screen answers; the rules that end a level only say so.
    /// </summary>
    public static event Action<bool, float, bool> onLevelEnd
    {
        add { lock (S) S.onLevelEnd += value; }
        remove { lock (S) S.onLevelEnd -= value; }
    }

    public DataManager dataManager = null!;
    public UIManager uiManager = null!;
    public CrowdController crowdController = null!;
    public LevelController levelController = null!;

    public List<AICharacter> listDespawn = new();
    public List<AllyRunner> runners = new();
    public List<EnemyChaser> chasers = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        dataManager.Initialize();
        uiManager.Initialize();
        crowdController.Initialize();
        listDespawn = new List<AICharacter>();

        var device = World.Services.TryGet<Device>();
        if (device != null && device.SystemMemoryMB <= LowEndMemoryMB)
        {
            IsLowEndDevice = true;
            World.Render.Shadows = false;
        }

        SDKManager.CBFinishloadDing += ShowNormalBanner;
    }

    protected override void OnStart()
    {
        World.Time.TargetFrameRate = 60;
        CreateLevel();
        if (GameRes.GetLevel(Level_type.Normal) % SupplyEveryLevels == 0)
            PlayerPrefsUtil.countShowSupply = SupplyCountOnStart;
    }

    protected override void OnDestroyed()
    {
        SDKManager.CBFinishloadDing -= ShowNormalBanner;
        base.OnDestroyed();
    }

    static void ShowNormalBanner() =>
        AdsHelper.Instance?.showBanner(AD_BANNER_POS.BOTTOM, App_Open_ad_Orien.Orien_Portraid, 0, 0);

    public static void SwitchGameState(GameState newState) => GameState = newState;
    public static void SwitchBattleState(BattleState newState) => BattleState = newState;
    public static void SetGameMode(GAMEMODE mode) => GameMode = mode;

    public static void StartBattle() => S.onBattleStart?.Invoke();

    public static void EndLevel(bool isWin, float healthLeft, bool deathOnRoad) => S.onLevelEnd?.Invoke(isWin, healthLeft, deathOnRoad);

    public void AddToDespawnListAICharacter(List<AICharacter> list) => listDespawn = list;
    public void AddToDespawnListRunner(List<AllyRunner> list) => runners = list;
    public void AddToDespawnListChaser(List<EnemyChaser> list) => chasers = list;

    /// <summary>Returns the last level's units to their pool and builds the next level behind the menu.</summary>
    public void CreateLevel()
    {
        var pool = World.Pools[PoolCharacter];
        foreach (var unit in listDespawn)
        {
            if (!unit.Exists() || unit.doNotPool || unit.GetComponent<AllyRunner>() != null) continue;
            pool.Despawn(unit.GameObject);
        }

        runners = crowdController.crowd;
        chasers = EnemyFactory.Instance?.chasers ?? new List<EnemyChaser>();
        foreach (var chaser in chasers) pool.Despawn(chaser.Alive()?.GameObject);
        // Every runner goes back, the hidden ones too: the runners that found no tile wait hidden under the crowd
        // after the battle, and left there they would pile up level after level. A runner already in the pool
        // comes back a second time harmlessly.
        foreach (var runner in runners)
            if (runner.Exists()) pool.Despawn(runner.GameObject);

        GameMode = Progression.NextMode;
        int level = Progression.LevelOf(GameMode);

        // These are the battle controller's, the wave spawner's and the crowd's own lists: clearing them here
        // empties theirs too, so a second build in a row returns nothing twice.
        listDespawn.Clear();
        chasers.Clear();
        runners.Clear();

        uiManager.ShowScreen(ScreenName.MENU);
        uiManager.coinDisplay.UpdateDisplay();

        levelController.LoadMap(level);
        crowdController.PrepareLevel();
        CameraController.Instance?.ResetCamera();

        AudioManager.Instance?.Play(Clips.MusicMenu, true);

        AdsHelper.Instance?.hideBanner(0);
        AdsHelper.Instance?.showBannerCollapse("StartPlay", AD_BANNER_POS.BOTTOM, App_Open_ad_Orien.Orien_Portraid, -1, 0, true);
    }

    /// <summary>Starts the level that stands behind the menu, when the connection check lets it.</summary>
    public void StartLevel()
    {
        var sdk = SDKManager.Instance;
        if (sdk != null && !sdk.checkConnection("", "")) return;

        AdsHelper.Instance?.hideBannerCollapse();
        ShowNormalBanner();

        FIRhelper.logEvent(string.Format(System.Globalization.CultureInfo.InvariantCulture, "level_{0:000}_play", GameRes.GetLevel(Level_type.Normal)));

        uiManager.ShowScreen(ScreenName.INGAME);
        AdAudioHelper.show(uiManager.canvas, uiManager.adAu);

        GameState = GameState.INGAME;
        BattleState = BattleState.NONE;

        var audio = AudioManager.Instance;
        audio?.Stop();
        audio?.Play(Clips.Running, true);
    }
}
