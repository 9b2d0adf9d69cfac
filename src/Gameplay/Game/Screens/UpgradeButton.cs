using System.Globalization;
using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Screens;

/// <summary>A drawn icon in one colour, standing where a sprite would.</summary>
public readonly record struct IconSprite(Icon Icon, Color Color);

/// <summary>
/// The card of one stat upgrade: its level, its price with the coin icon, a shade while the price is out of
/// reach, and the free offer (the ad badge and "FREE") that the menu may make after a paid upgrade.
/// </summary>
public sealed class UpgradeButton : Component
{
    public const string Free = "FREE";
    public const string LevelPrefix = "LEVEL ";
    public const float NudgeDistance = 14, NudgeSeconds = 0.05f;

    public Button upgradeBtn = null!;
    public UpgradeFx? fxUpgrade;
    public GameObject disableObject = null!;
    public GameObject notify = null!;
    public Image coinIcon = null!;
    public Text[] levelTexts = [];
    /// <summary>Entry 0: the coin icon; entry 1: the free-by-ad icon.</summary>
    public IconSprite[] coinSpr = [];
    public Text[] coinRequireText = [];

    /// <summary>Whether the card shows the free offer, as of its last refresh.</summary>
    public bool ShowsOffer { get; private set; }

    public void UpdateDisplay(int coinRequire, int level, int coins, bool activeAdButton)
    {
        ShowsOffer = activeAdButton;
        var sprite = coinSpr[activeAdButton ? 1 : 0];
        coinIcon.Icon = sprite.Icon;
        coinIcon.Color = sprite.Color;
        notify.SetActive(activeAdButton);
        disableObject.SetActive(!activeAdButton && coins < coinRequire);
        var price = activeAdButton ? Free : coinRequire.ToString(CultureInfo.InvariantCulture);
        foreach (var text in coinRequireText) text.Value = price;
        foreach (var text in levelTexts) text.Value = LevelPrefix + level.ToString(CultureInfo.InvariantCulture);
    }

    public void PlayFx() => fxUpgrade?.Play();

    /// <summary>A shake of the card when a press buys nothing, so that the press is seen to have landed.</summary>
    public void Nudge()
    {
        var rect = upgradeBtn.GetComponent<RectTransform>()!;
        Tweens.Kill(rect, complete: true);
        rect.OffsetTo(new Vector2(NudgeDistance, 0), NudgeSeconds).SetEase(Ease.InOutSine).SetLoops(4, LoopType.Yoyo);
    }
}
