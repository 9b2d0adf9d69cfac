using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Battle.Board;

namespace Zerlith.Content.Effects;

/// <summary>
/// Shows why a drop was refused: the tile that would not take the unit flashes red, and the unit that snapped back
/// shakes its head, so that a player sees the two cannot merge rather than wondering whether the drag was missed.
/// </summary>
public sealed class RefusedDrop : Component
{
    public const float FlashTime = 0.5f, ShakeTime = 0.4f, ShakeAngle = 22;
    public static readonly Color Refused = Color.Hex("ff4d4d");

    public BattleController battle = null!;

    protected override void OnCreate() => battle.DropRefused += Show;
    protected override void OnDestroyed() => battle.DropRefused -= Show;

    void Show(Tiled tile, Gameplay.Game.Units.AICharacter unit)
    {
        foreach (var border in tile.borders)
        {
            Tweens.Kill(border);
            border.Tint = Refused;
            border.TintTo(Tiled.IdleColor, FlashTime).SetEase(Ease.InQuad);
        }
        var model = unit.holderAndroid?.Transform;
        if (model == null) return;
        model.KillTweens(complete: true);
        model.LocalRotation = Quaternion.Identity;
        model.ShakeRotation(ShakeTime, new Vector3(0, ShakeAngle, 0), 12, 0, true)
            .OnComplete(() => model.LocalRotation = Quaternion.Identity);
    }
}
