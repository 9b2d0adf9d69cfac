using System.Numerics;
using Zerlith.Content.Screens;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens.Chests;

namespace Zerlith.Content.Chests;

/// <summary>
/// One chest of the panel, and how it moves: it pops up and sways while it waits; opened, it shakes, squashes,
/// throws its lid up and lets the light out, and at the end of that it shows the gold inside and its amount.
/// </summary>
public static class ChestFigure
{
    public const float CellWidth = 300, CellHeight = 250;
    public const float AppearSeconds = 0.45f, OpenSeconds = 0.8f;
    public const int Sparks = 10;
    const string Chest = "Chest", Lid = "Chest/Lid", OpenLid = "Chest/LidOpen";

    static readonly AnimationClip Appear = new AnimationClip("ChestAppear", AppearSeconds)
        .Scale("", (0, 0.2f, 0.2f, 1), (0.28f, 1.14f, 1.14f, 1), (AppearSeconds, 1, 1, 1));

    static readonly AnimationClip Idle = new AnimationClip("ChestIdle", 1.8f, loop: true)
        .Swing(Chest, new Vector3(0, 0, 2.2f));

    static readonly AnimationClip Open = new AnimationClip("ChestOpen", OpenSeconds)
        .Turn(Chest, (0, 0, 0, 0), (0.05f, 0, 0, -8), (0.1f, 0, 0, 8), (0.15f, 0, 0, -8), (0.2f, 0, 0, 8), (0.25f, 0, 0, -4), (0.3f, 0, 0, 0))
        .Scale("", (0, 1, 1, 1), (0.22f, 1.08f, 0.88f, 1), (0.34f, 0.94f, 1.14f, 1), (0.48f, 1, 1, 1))
        .Scale(Lid, (0.26f, 1, 1, 1), (0.36f, 1.04f, 0, 1))
        .Scale(OpenLid, (0.3f, 1, 0, 1), (0.42f, 1, 1.15f, 1), (0.52f, 1, 1, 1))
        .Event(OpenSeconds, ChestOpenButton.EventOpenReward);

    /// <summary>Appears, then sways; "Open" is played by the chest when it is tapped, and holds its last pose.</summary>
    public static readonly AnimatorController Controller = Build();

    static AnimatorController Build()
    {
        var c = new AnimatorController("Chest");
        var layer = c.AddLayer("Base");
        layer.AddState("Appear", Appear).Then("Idle", 0);
        layer.AddState("Idle", Idle);
        layer.AddState(ChestOpenButton.StateOpen, Open);
        return c;
    }

    public static ChestOpenButton Add(GameObject parent, int index)
    {
        var root = UI.Node(parent, "Chest" + index, active: false).Sized(CellWidth, CellHeight);
        var rays = Rays(root.GameObject);
        var closed = UI.Node(root.GameObject, "Chest").Stretch();
        float body = ChestArt.BodyHeight, bottom = 14;
        var openLid = Picture(closed.GameObject, "LidOpen", ChestArt.OpenLidPicture, ChestArt.Width, ChestArt.OpenLidHeight, bottom + body - 6);
        openLid.Transform.LocalScale = new Vector3(1, 0, 1);
        Picture(closed.GameObject, "Body", ChestArt.BodyPicture, ChestArt.Width, body, bottom);
        Picture(closed.GameObject, "Lid", ChestArt.LidPicture, ChestArt.Width, ChestArt.LidHeight, bottom + body - 14);

        var reward = UI.Node(root.GameObject, "Reward", active: false).Stretch();
        Picture(reward.GameObject, "OpenChest", ChestArt.OpenPicture, ChestArt.Width, ChestArt.OpenHeight, bottom);
        var amount = UI.Node(reward.GameObject, "Amount").At(0.5f, 1, 0, -52).Sized(250, 84);
        var text = Kit.Label(amount, "0", 70, color: Palette.White, outline: 8);
        var coinItem = UI.Node(root.GameObject, "CoinItem").At(0.5f, 0.5f, 0, 10).Sized(20, 20);
        var burst = Burst(root.GameObject, rays);

        var animator = root.GameObject.Add<Animator>(a => a.Controller = Controller);
        return root.GameObject.Add<ChestOpenButton>(b =>
        {
            b.scaleTime = AppearSeconds;
            b.anim = animator;
            b.chest = closed;
            b.coinRewardText = text;
            b.coinItem = coinItem;
            b.OpenEffect = burst;
        });
    }

    /// <summary>A part of the chest, its pivot on its foot, so that the lid folds about its hinge.</summary>
    static RectTransform Picture(GameObject parent, string name, SkiaSharp.SKImage picture, float w, float h, float y)
    {
        var rect = UI.Node(parent, name).At(0.5f, 0, 0, y).Pivoted(0.5f, 0).Sized(w, h);
        rect.GameObject.Add<Image>(i => { i.Sprite = picture; i.PreserveAspect = false; });
        return rect;
    }

    /// <summary>A slowly turning star of light behind the chest, grown by the burst.</summary>
    static RectTransform Rays(GameObject root)
    {
        var rays = UI.Node(root, "Rays", active: false).At(0.5f, 0.5f, 0, 40).Sized(380, 380);
        var star = UI.Node(rays.GameObject, "Star").Stretch();
        Kit.Icon(star, Icon.Star, Palette.Gold.WithAlpha(0.6f));
        star.Transform.RotateTo(new Vector3(0, 0, 360), 6).SetEase(Ease.Linear).SetLoops(-1);
        return rays;
    }

    /// <summary>The flash and the sparks, in front of the chest.</summary>
    static ChestBurst Burst(GameObject root, RectTransform rays)
    {
        var node = UI.Node(root, "Burst").Stretch();
        var flash = UI.Node(node.GameObject, "Flash", active: false).At(0.5f, 0.5f, 0, 40).Sized(280, 280);
        var flashImage = flash.GameObject.Add<Image>(i => { i.Color = Color.Hex("fff6c8"); i.Circle = true; i.RaycastTarget = false; });
        var sparks = new RectTransform[Sparks];
        for (int i = 0; i < Sparks; i++)
        {
            sparks[i] = UI.Node(node.GameObject, "Spark" + i, active: false).At(0.5f, 0.5f, 0, 40).Sized(i % 2 == 0 ? 46 : 34, i % 2 == 0 ? 46 : 34);
            Kit.Icon(sparks[i], i % 3 == 0 ? Icon.Coin : Icon.Star, i % 3 == 0 ? Palette.Gold : Color.Hex("fff0a0"));
        }
        return node.GameObject.Add<ChestBurst>(b =>
        {
            b.flash = flashImage;
            b.rays = rays;
            b.sparks = sparks;
            b.delay = 0.32f;
        });
    }
}
