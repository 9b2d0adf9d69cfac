using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle.Board;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Gameplay.Battle;

/// <summary>The drag of a unit across the board during the preparation, and its drop.</summary>
public sealed partial class BattleController
{
    public const float RayLength = 500, LiftHeight = 1.5f;
    public const string IsFloating = "IsFloating";

    /// <summary>Raised when a unit is dropped on a tile that will not take it (another unit it cannot merge with), with that tile and the unit.</summary>
    public event Action<Tiled, AICharacter>? DropRefused;

    protected override void OnUpdate()
    {
        if (GameManager.GameState != GameState.ENDGAME || GameManager.BattleState != BattleState.PREPARE) return;
        if (battlePanel is { IsOpenChessInfo: true })
        {
            DropWhereTaken();
            return;
        }

        var pointer = World.Pointer;
        if (pointer.IsDown) Hold(pointer.Position);
        if (pointer.WentUp) Release();
    }

    void Hold(Vector2 at)
    {
        if (battlePanel?.CloseUnlockCard() == true) return;
        if (currentTileSelect == null)
        {
            if (CastTile(at, out var hit) && hit.Collider.GameObject.GetComponent<Tiled>() is { } tile) currentTileSelect = tile;
            return;
        }

        foreach (var tile in gridAlly) tile.StopHover();
        var unit = currentTileSelect.character;
        if (unit == null)
        {
            currentTileSelect = null;
            return;
        }
        if (!isTouched)
        {
            AudioManager.Instance?.PlayOneShot(Clips.CollectChess, 1);
            unit.animatorHandle.SetBool(IsFloating, true);
        }
        isTouched = true;
        if (!CastTile(at, out var over)) return;
        unit.Transform.Position = new Vector3(over.Point.X, LiftHeight, over.Point.Z);
        over.Collider.GameObject.GetComponent<Tiled>()?.Hover();
    }

    /// <summary>A panel came over the board while a tile was held (a tap on a craft over it opens one): the unit goes back.</summary>
    void DropWhereTaken()
    {
        if (currentTileSelect?.character is { } unit && isTouched)
        {
            unit.animatorHandle.SetBool(IsFloating, false);
            currentTileSelect.ResetCharPosition();
        }
        currentTileSelect = null;
        isTouched = false;
    }

    void Release()
    {
        var from = currentTileSelect;
        var unit = from?.character;
        if (from == null || unit == null) return;
        if (isTouched) unit.animatorHandle.SetBool(IsFloating, false);
        isTouched = false;

        var down = new Ray(unit.Transform.Position, -Vector3.UnitY);
        if (!Physics.Raycast(down, out var hit, RayLength, Tiled.TileLayer) || hit.Collider.GameObject.GetComponent<Tiled>() is not { } target)
        {
            from.ResetCharPosition();
            from.Hover();
        }
        else
        {
            target.StopHover();
            if (target == from) from.ResetCharPosition();
            else if (target.Merge(unit, this)) from.RemoveCharacter();
            else
            {
                from.ResetCharPosition();
                DropRefused?.Invoke(target, unit);
            }
        }
        currentTileSelect = null;
    }

    /// <summary>
    /// The free tile of the board nearest to <paramref name="point"/>, or none. A tile that a merge has just emptied
    /// still names its old unit until the drop completes, so a unit that has gone back to the pool counts as none.
    /// </summary>
    public Tiled? FreeTileNear(Vector3 point)
    {
        Tiled? best = null;
        float bestDistance = float.MaxValue;
        foreach (var tile in gridAlly)
        {
            if (tile.character != null && tile.character.GameObject.ActiveInHierarchy) continue;
            var d = tile.Transform.Position - point;
            d.Y = 0;
            float distance = d.LengthSquared();
            if (distance < bestDistance) (best, bestDistance) = (tile, distance);
        }
        return best;
    }

    bool CastTile(Vector2 at, out RaycastHit hit)
    {
        hit = default;
        return cam != null && Physics.Raycast(cam.ScreenPointToRay(at), out hit, RayLength, Tiled.TileLayer);
    }
}
