using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Content.Units;

/// <summary>
/// Lets a fighter stand taller on the board than it runs on the road: once a battle seats it, its figure, weapon,
/// blob shadow and health bar grow until it stands about as tall as its tile is wide. Its collider and its agent
/// keep their size, so nothing about the fight changes but the look.
/// </summary>
public sealed class BoardStature : Component
{
    /// <summary>How tall a level-1 figure stands on the board, against its height on the road.</summary>
    public const float Board = 1.9f;
    public const float GrowTime = 0.35f;

    public AICharacter character = null!;
    public Transform model = null!, weapon = null!, shadow = null!, bar = null!;
    public float barHeight;

    protected override void OnCreate() => character.Prepared += Grow;
    protected override void OnDestroyed() => character.Prepared -= Grow;

    protected override void OnEnabled() => Set(1);

    /// <summary>
    /// The growth a level gives on top of the one its rule already gives: higher levels grow less, so that a
    /// top-level figure still fits the board.
    /// </summary>
    public static float For(int level) => Board / MathF.Sqrt(level > 1 ? 1 + level * AllyCharacter.GrowthPerLevel : 1);

    void Grow()
    {
        float goal = For(character.level < 1 ? 1 : character.level);
        model.ScaleTo(new Vector3(goal), GrowTime).SetEase(Ease.OutBack);
        weapon.LocalScale = new Vector3(goal);
        shadow.LocalScale = new Vector3(goal);
        bar.LocalPosition = new Vector3(0, barHeight * goal, 0);
    }

    void Set(float scale)
    {
        model.KillTweens();
        model.LocalScale = new Vector3(scale);
        weapon.LocalScale = new Vector3(scale);
        shadow.LocalScale = new Vector3(scale);
        bar.LocalPosition = new Vector3(0, barHeight * scale, 0);
    }
}
