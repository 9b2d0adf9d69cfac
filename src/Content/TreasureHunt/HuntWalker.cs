using System.Numerics;
using Zerlith.Content.Units;
using Zerlith.Engine;
using Zerlith.Gameplay.FindTreasure;
using Zerlith.Gameplay.Game.Data;
using static Zerlith.Engine.Color;

namespace Zerlith.Content.TreasureHunt;

/// <summary>The walker: one of our caped blue knights on its soft shadow, running by "MoveAmount" from tile to tile.</summary>
public static class HuntWalker
{
    public const int KnightLevel = 3;
    /// <summary>About two and a half tiles a second: a brisk trot that still lets the eye follow it.</summary>
    public const float Speed = 5;
    public const float Scale = 2.1f;

    static readonly Lazy<Mesh> shadow = new(() => new MeshBuilder().SoftDisc(new Vector3(0, 0.13f, 0), 0.85f, Hex("1d2350").WithAlpha(0.34f)).Build("walker shadow"));

    public static PlayerObj Build(GameObject parent)
    {
        var root = new GameObject("Walker", parent);
        var model = new GameObject("Model", root);
        model.Transform.LocalScale = new Vector3(Scale);
        model.Transform.LocalPosition = new Vector3(0, 0.08f, 0);
        UnitCatalogue.Figure(model, UnitCatalogue.Meshes(ChessType.MELEE, KnightLevel).Team);
        var animator = model.Add<Animator>(a => a.Controller = UnitAnimations.Melee);
        new GameObject("Shadow", root).Add<MeshRenderer>(r => { r.Mesh = shadow.Value; r.Unlit = true; r.CastShadows = false; });
        var walker = root.Add<PlayerObj>(p =>
        {
            p.animator = animator;
            p.speed = Speed;
        });
        root.Add<WalkerSteps>(s => s.walker = walker);
        return walker;
    }
}
