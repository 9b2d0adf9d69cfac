using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Sdk.Ads;

namespace Zerlith.Gameplay.Battle.Screens;

/// <summary>
/// The big card that presents a newly reached unit level: it grows in with the unit's picture, level, health and
/// damage, and once grown a tap sends it flying into the collection's button.
/// </summary>
public sealed class UnlockCard : Component
{
    public const string PlacementNewCard = "newcard";
    public const float BannerWidth = 1.2f;
    public const float GrowScale = 1.2f, GrowSeconds = 0.5f, FlySeconds = 0.5f, FlyScale = 0.1f;
    public static readonly Vector2 ShowAt = new(0, -200);
    public const string LevelPrefix = "Level ";

    public Button closeButton = null!, collectButton = null!;
    /// <summary>The collection's button, where the card flies when it closes.</summary>
    public RectTransform cardButton = null!;
    public Image iconImg = null!;
    public Text statusTxt = null!, healthTxt = null!, damageTxt = null!;
    /// <summary>The card itself.</summary>
    public RectTransform rectHolder = null!;
    public BattlePanel battlePanel = null!;
    /// <summary>Fully shown, so a tap closes it.</summary>
    public bool isOpen;
    bool bound;

    public void Initialize(BattlePanel battlePanel)
    {
        this.battlePanel = battlePanel;
        isOpen = false;
        if (!bound)
        {
            closeButton.Clicked += Close;
            collectButton.Clicked += Close;
            bound = true;
        }
        GameObject.SetActive(false);
    }

    public void Show()
    {
        GameObject.SetActive(true);
        AdsHelper.Instance?.showBannerRect(PlacementNewCard, AD_BANNER_POS.TOP, BannerWidth, 0, 0, true);
    }

    public void UpdateDisplay(ChessType type, int level, float health, float damage)
    {
        isOpen = false;
        var card = rectHolder.Transform;
        card.KillTweens();
        Tweens.Kill(rectHolder);
        card.LocalScale = Vector3.Zero;
        card.ScaleTo(GrowScale, GrowSeconds).SetEase(Ease.OutCubic).OnComplete(() => isOpen = true);
        rectHolder.Offset = ShowAt;

        iconImg.Sprite = World.Resources.Load<SKImage>(CardAtlas.CardPath(type, level));
        statusTxt.Value = LevelPrefix + level.ToString(CultureInfo.InvariantCulture);
        healthTxt.Value = Card.StatText(health);
        damageTxt.Value = Card.StatText(damage);
    }

    public void Close()
    {
        if (!isOpen) return;
        AdsHelper.Instance?.hideBannerRect();
        isOpen = false;
        AudioManager.Instance?.PlayOneShot(Clips.ButtonClick, 1);
        var card = rectHolder.Transform;
        card.KillTweens();
        card.ScaleTo(FlyScale, FlySeconds);
        rectHolder.OffsetTo(ButtonSpot() + Vector2.UnitY, FlySeconds).OnComplete(Closed);
    }

    /// <summary>Where the collection's button stands, as an offset of the card from the middle of its box.</summary>
    Vector2 ButtonSpot()
    {
        if (rectHolder.Transform.Parent?.GameObject.GetComponent<RectTransform>() is not { } box) return rectHolder.Offset;
        return cardButton.CanvasCenter - box.CanvasCenter;
    }

    void Closed()
    {
        GameObject.SetActive(false);
        if (battlePanel.isShowTutorial) battlePanel.battleTutorial.GameObject.SetActive(true);
    }
}
