using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Gameplay.Battle.Board;

/// <summary>
/// One square of the merge board. It holds at most one unit, lights its border while a unit hovers over it, and
/// decides what a drop onto it does: a move onto an empty tile, or the merge of two equal units into the next level.
/// </summary>
public sealed class Tiled : Component
{
    public const string TileLayer = "Tile";
    public const float BorderLift = 0.15f, BorderThickness = 0.1f, ColliderInset = 0.1f;
    public static readonly Color HoverColor = new(0, 1, 0, 1), IdleColor = new(1, 1, 1, 1);

    public AICharacter? character;
    public int index;
    public BoxCollider coll = null!;
    /// <summary>The four border strips, named "L", "R", "T" and "B".</summary>
    public List<MeshRenderer> borders = new();

    public void SetSize(int size)
    {
        coll.Size = (size - ColliderInset) * new Vector3(1, 0.5f, 1);
        float d = size * 0.5f - BorderThickness / 2;
        foreach (var border in borders)
        {
            var t = border.Transform;
            t.LocalScale = new Vector3(BorderThickness, size, 1);
            t.LocalPosition = border.GameObject.Name switch
            {
                "L" => new Vector3(-d, BorderLift, 0),
                "R" => new Vector3(d, BorderLift, 0),
                "T" => new Vector3(0, BorderLift, d),
                "B" => new Vector3(0, BorderLift, -d),
                _ => t.LocalPosition,
            };
        }
    }

    public void SetVisible(bool status)
    {
        coll.Enabled = status;
        foreach (var border in borders) border.GameObject.SetActive(status);
    }

    public void Hover() => Paint(HoverColor);

    public void StopHover() => Paint(IdleColor);

    void Paint(Color color)
    {
        foreach (var border in borders) border.Tint = color;
    }

    public void SetCharacter(AICharacter chess)
    {
        character = chess;
        chess.index = index;
    }

    public void RemoveCharacter() => character = null;

    public void ResetCharPosition()
    {
        if (character == null) return;
        character.Transform.Position = Transform.Position;
        character.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>The drop rule; true when the dragged unit left its tile.</summary>
    public bool Merge(AICharacter chess, BattleController battleController)
    {
        if (character == null)
        {
            SetCharacter(chess);
            ResetCharPosition();
            if (battleController.BattlePanel is { IsShowTutorial: true } panel) panel.OffTutorial();
            return true;
        }

        var standing = character;
        if (standing.level != chess.level || standing.chessType != chess.chessType) return false;
        var next = DataManager.Instance?.chessContainer.GetChess(chess.level + 1, chess.chessType);
        if (next == null) return false;

        battleController.RemoveAlly(standing);
        battleController.RemoveAlly(chess);
        var pool = World.Pools[GameManager.PoolCharacter];
        pool.Despawn(standing.GameObject);
        pool.Despawn(chess.GameObject);

        var merged = pool.Spawn(next, battleController.GameObject).GetComponent<AICharacter>()!;
        if (merged is AllyCharacter ally)
        {
            ally.PlayMergeEffect(1);
            ally.PlayMergeEffect(2);
        }
        AudioManager.Instance?.PlayOneShot(Clips.UpgradeChess, 1);
        character = null;
        battleController.AddAlly(this, merged);
        ResetCharPosition();
        battleController.CheckUnlockChess(merged);
        return true;
    }
}
