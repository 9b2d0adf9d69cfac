using Zerlith.Engine;
using Zerlith.Gameplay.Battle.Chess;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Sdk.Services.Preferences;

namespace Zerlith.Gameplay.Battle;

/// <summary>
/// The enemy side: a hand-made lineup for the first levels, and after them one made from the player's saved board,
/// kept until it is beaten so that a lost battle is replayed against the same enemy.
/// </summary>
public sealed partial class BattleController
{
    public const string KeyEnemyData = "chess_enemy_pref";

    public string enemyDataPref
    {
        get => PlayerPrefsBase.Instance().getString(KeyEnemyData, "");
        set => PlayerPrefsBase.Instance().setString(KeyEnemyData, value);
    }

    public void SpawnEnemy()
    {
        gridEnemy = gridManager.CreateGrid(enemyAnchor, clearOld: true, visible: false);
        int level = NormalLevel;
        if (levelData.levels.Count < level)
        {
            GenerateEnemyLevel();
            return;
        }
        foreach (var slot in levelData.levels[level - 1].slots) SeatEnemy(slot.level, slot.chessType, slot.index);
    }

    /// <summary>Seats the pending lineup, or makes, stores and seats a new one sized to the saved board.</summary>
    public void GenerateEnemyLevel()
    {
        var pending = enemyDataPref;
        var lineup = ChessRecords.Read(pending, "enemy lineup", gridManager.width * gridManager.height, enemyContainer);
        // A pending lineup of which nothing stands is made anew, so that a damaged record never leaves the enemy side empty.
        if (lineup.chessPieces.Count == 0)
        {
            lineup = EnemyLineup.Generate(chessManager, PlayerPrefsUtil.countTypeLevelEnemy, World.Random);
            PlayerPrefsUtil.countTypeLevelEnemy = EnemyLineup.NextMode(PlayerPrefsUtil.countTypeLevelEnemy);
            enemyDataPref = ChessRecords.Write(lineup);
        }
        foreach (var piece in lineup.chessPieces) SeatEnemy(piece.level, piece.type, piece.index);
    }

    void SeatEnemy(int level, ChessType type, int index)
    {
        if (index < 0 || index >= gridEnemy.Count)
        {
            World.Log.Warn($"An enemy {type} of level {level} names tile {index}, which the enemy board lacks; it is left out.");
            return;
        }
        var unit = Spawn(enemyContainer, level, type);
        if (unit == null) return;
        unit.Transform.Position = gridEnemy[index].Transform.Position;
        unit.Transform.LocalRotation = Angles.Yaw(180);
        unit.Initialize();
        unit.PrepareBattle(this);
        enemyCrowd.Add(unit);
    }
}
