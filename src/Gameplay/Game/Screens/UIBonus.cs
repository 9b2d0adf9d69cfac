using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Result;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Gameplay.Game.Screens;

/// <summary>
/// The multiplier bar of the result screen: an arrow sweeps across x2 x3 x4 x5 x4 x3 x2, twice as fast over the
/// middle band, and the "get" button offers the reward times the multiplier under the arrow for a rewarded ad.
/// </summary>
public sealed class UIBonus : Component
{
    public const string PlacementGetCoin = "GetCoin";
    /// <summary>The arrow's turning points, and the outer edge of each band from the middle outwards.</summary>
    public const float Edge = 280;
    public const float Band5 = 40, Band4 = 120, Band3 = 200, Band2 = 280;
    public const float MiddleSpeed = 500, SideSpeed = 250, StartSpeed = 150;

    public Button button = null!;
    public int currentCoin;
    public bool active;
    public EndGame endGame = null!;
    public Text moneyBonusText = null!;
    public RectTransform arrow = null!;
    public float speed = StartSpeed;
    public float currentPoint;
    public int xPoin;
    public Image coinImage = null!;
    public Color activeColor = Color.White;
    public Color inactiveColor = Color.White.WithAlpha(0.5f);
    public bool isRight;
    bool bound;
    Color coinBase, textBase;

    public void Initialized(EndGame endGame)
    {
        this.endGame = endGame;
        if (!bound) (coinBase, textBase) = (coinImage.Color, moneyBonusText.Color);
        moneyBonusText.Value = SdkUtil.convertMoneyToString(endGame.RewardCoin);
        if (!bound)
        {
            button.Clicked += AskForReward;
            bound = true;
        }
        Active(true);
    }

    public void Active(bool active)
    {
        this.active = active;
        button.Interactable = active;
        button.GameObject.SetActive(active);
        // The two colours tint the coin and the amount as drawn, so an inactive bar fades them without recolouring.
        var tint = active ? activeColor : inactiveColor;
        coinImage.Color = (bound ? coinBase : coinImage.Color) * tint;
        moneyBonusText.Color = (bound ? textBase : moneyBonusText.Color) * tint;
    }

    protected override void OnUpdate()
    {
        if (!active) return;
        float p = currentPoint, size = MathF.Abs(p);
        if (size <= Band5) (xPoin, speed) = (5, MiddleSpeed);
        else if (size <= Band4) (xPoin, speed) = (4, SideSpeed);
        else if (size <= Band3) (xPoin, speed) = (3, SideSpeed);
        else if (size <= Band2) (xPoin, speed) = (2, SideSpeed);

        currentPoint += speed * World.Time.DeltaTime * (isRight ? 1 : -1);
        if (currentPoint >= Edge) isRight = false;
        else if (currentPoint <= -Edge) isRight = true;
        arrow.Offset = new System.Numerics.Vector2(currentPoint, arrow.Offset.Y);

        currentCoin = LevelReward.Times(endGame.RewardCoin, xPoin);
        moneyBonusText.Value = "+ " + SdkUtil.convertMoneyToString(currentCoin);
    }

    /// <summary>The "get" button: a rewarded ad, whose reward multiplies the coins; no ad says so and leaves the bar running.</summary>
    public void AskForReward()
    {
        AudioManager.Instance?.PlayOneShot(Clips.ButtonClick, 1);
        var forResult = endGame.Result;
        int answer = AdsHelper.showGift(GameRes.LevelCommon(), PlacementGetCoin, state =>
        {
            if (state == AD_State.AD_REWARD_OK && IsAlive) endGame.GetCoin(forResult);
        });
        if (answer != 0) endGame.noVideoToast?.Show();
    }
}
