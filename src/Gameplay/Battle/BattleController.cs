using Zerlith.Engine;
using Zerlith.Gameplay.Battle.Board;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Battle.Support;
using Zerlith.Gameplay.Game.Cameras;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Runners;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Resources;

namespace Zerlith.Gameplay.Battle;

/// <summary>
/// The merge battle of one level, at the end of its road. It builds the two boards, seats the saved allies and the
/// enemy lineup, takes the surviving runners onto the board when the road ends, lets the player buy, summon, drag
/// and merge during the preparation, then switches every unit on for the fight and ends it when a side is empty.
/// Its jobs live in files of their own: the board (here), the preparation, the fight, the lineup and the drag.
/// </summary>
public sealed partial class BattleController : Component, IBattle
{
    public const string PoolCharacter = GameManager.PoolCharacter;
    public const float PrepareCameraTime = 1.5f, PreparePitch = 50;
    public const float FightCameraTime = 0.75f, FightPitch = 45;
    public const float PrepareDelay = 1.5f, CelebrationDelay = 0.5f;
    public const int MusicBattleFromLevel = 5;
    public const int SupplyAfterShows = 2, SupplyFromLevel = 5, SupplyMaxLosses = 1, SupportAfterLosses = 1;
    public const int SupportMinLevel = 5, SupportMaxLevel = 9;

    public List<AICharacter> allyCrowd = new();
    public List<AICharacter> allyFighter = new();
    public List<AICharacter> enemyCrowd = new();
    public List<AICharacter> listTemp = new();

    IReadOnlyList<AICharacter> IBattle.Allies => allyFighter;
    IReadOnlyList<AICharacter> IBattle.Enemies => enemyCrowd;

    public Transform? adsMixGroup;
    public GridManager gridManager = null!;
    public Transform cameraPos = null!, cameraPos2 = null!;
    public Transform allyAnchor = null!, enemyAnchor = null!;
    public SupplyCoin? supplyCoin;
    public AirSupport? airSupport;
    public AICharacter? characterSupport;
    public ParticleEffect? respawnFX;
    public LevelDataSO levelData = new();
    public ChessContainerSO allyContainer = new(), enemyContainer = new(), specialContainer = new();
    public ChessManager chessManager = new();
    public List<Tiled> gridAlly = new(), gridEnemy = new();
    /// <summary>The battle screen, known from the moment it opens over this battle.</summary>
    public IBattleScreen? battlePanel;
    public float totalAllyHealth, totalEnemyHealth;
    public float currentAllyHealth, currentEnemyHealth;
    public bool hasCallSupport;
    public Camera? cam;
    public Tiled? currentTileSelect;
    public bool isTouched;

    public IBattleScreen? BattlePanel => battlePanel;

    static int NormalLevel => GameRes.GetLevel(Level_type.Normal);

    /// <summary>Called once by the level builder, right after the battle is placed at the road's end.</summary>
    public void Initialize()
    {
        GameManager.onBattleStart += StartBattle;
        cam = CameraController.Instance?.mainCamera;
        PlayerPrefsUtil.countShowSupply += 1;
        supplyCoin?.Deactive();
        chessManager = LoadBoard();
        allyCrowd = new List<AICharacter>();
        enemyCrowd = new List<AICharacter>();
        listTemp = new List<AICharacter>();

        SpawnEnemy();
        SpawnAlly();

        listTemp.AddRange(allyCrowd);
        listTemp.AddRange(enemyCrowd);
        if (GameManager.Instance is { } manager) manager.listDespawn = listTemp;
        GameManager.BattleState = BattleState.NONE;
    }

    /// <summary>The saved board, read against this battle's board and catalogue.</summary>
    public ChessManager LoadBoard() =>
        ChessRecords.Read(PlayerPrefsUtil.chessInfo, "board", gridManager.width * gridManager.height, allyContainer);

    protected override void OnDestroyed() => GameManager.onBattleStart -= StartBattle;

    /// <summary>Seats the saved board on the ally tiles.</summary>
    public void SpawnAlly()
    {
        gridAlly = gridManager.CreateGrid(allyAnchor, clearOld: false, visible: false);
        foreach (var piece in chessManager.chessPieces)
        {
            var unit = Spawn(allyContainer, piece.level, piece.type);
            if (unit == null) continue;
            unit.Transform.Position = gridAlly[piece.index].Transform.Position;
            unit.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            AddAlly(gridAlly[piece.index], unit);
        }
    }

    /// <summary>A unit from the pool under this battle, readied as a runner when it is one; none when the catalogue has no such unit.</summary>
    AICharacter? Spawn(ChessContainerSO catalogue, int level, ChessType type)
    {
        var template = catalogue.GetChess(level, type);
        if (template == null)
        {
            World.Log.Warn($"No {type} unit of level {level} in the catalogue; it is left off the board.");
            return null;
        }
        var go = World.Pools[PoolCharacter].Spawn(template, GameObject);
        go.GetComponent<AllyRunner>()?.Initialize();
        return go.GetComponent<AICharacter>();
    }

    /// <summary>Registers a unit on a tile: it is readied for the battle, and the merge hints are looked at again.</summary>
    public void AddAlly(Tiled slot, AICharacter character)
    {
        if (!allyCrowd.Contains(character))
        {
            allyCrowd.Add(character);
            character.Initialize();
            character.PrepareBattle(this);
            slot.SetCharacter(character);
        }
        battlePanel?.ShowButtonAnim(!Check4Merge(true));
    }

    public void RemoveAlly(AICharacter character)
    {
        if (!allyCrowd.Remove(character)) return;
        battlePanel?.UpdateDisplay();
    }

    /// <summary>The first ally tile, in tile order, that holds no unit.</summary>
    public Tiled? GetEmptySlot()
    {
        foreach (var tile in gridAlly)
            if (tile.character == null) return tile;
        return null;
    }

    /// <summary>
    /// Whether no ally tile is free. It asks the tiles, not the unit list: a unit list that has lost track (the
    /// air-support unit holds a tile without being listed) would let a buy be paid for and then find no tile.
    /// </summary>
    public bool IsFullChess() => GetEmptySlot() == null;
}
