using System.Collections;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Result;
using Zerlith.Gameplay.Game.Screens.Chests;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Ads.InGame;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Sdk.Services.Startup;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Gameplay.Game.Screens;

/// <summary>
/// The result screen: it pays a level's coins. A battle's result counts its coins up and runs the multiplier bar,
/// whose rewarded ad multiplies them, with Skip offered after a few seconds; a crowd lost on the road shows its own
/// view and Continue at once, and pays nothing. A win also moves the level on and picks the next level's mode.
/// </summary>
public sealed class EndGame : ScreenUI
{
    public const float FadeSeconds = 1;
    public const float CountSeconds = 0.5f;
    public const float RewardCoinDelay = 1.6f, RewardWait = 2.6f;
    public const float FullAdDelay = 1, SkipDelay = 2, RateDelay = 1;
    public const string TagReward = "reward";
    public const string PlacementEndgame = "endgame";
    public const float BannerRectWidth = 1.2f;
    public const int KeysForChest = 3;

    /// <summary>The chest panel, which three keys open in place of the next level.</summary>
    public ChestRewardPanel? chestRewardPanel;
    public Text levelText = null!;
    /// <summary>The coins held, counted up whenever they change.</summary>
    public Text coinText = null!;
    /// <summary>The coins this result pays.</summary>
    public Text? totalCoinTxt;
    /// <summary>The coin flight's end (the held coins' icon) and start (the reward's coins).</summary>
    public RectTransform? endCoinAnchor, iconCoin;
    public UIBonus? bonus;
    public Button? skipBtn;
    public Button continueBtn = null!;
    /// <summary>The title, and what it reads: entry 0 for a win, entry 1 for a loss.</summary>
    public Text title = null!;
    public string[] titleSprs = [];
    /// <summary>The view of a crowd lost on the road.</summary>
    public GameObject deathPanel = null!;
    /// <summary>The view of a battle's result.</summary>
    public GameObject? endPanel;
    public RectTransform? adPos;
    /// <summary>Says so when the multiplier's ad was asked for and none could be shown.</summary>
    public Toast? noVideoToast;

    public CanvasGroup canvasGroup = null!;
    public int rewardCoin;
    public bool isWatchAd;
    public bool isWin;
    public Tween? tween1, tween;
    bool subscribed, bound, leaving;

    public int RewardCoin => rewardCoin;
    /// <summary>Counts the results shown, so that an ad's late answer finds the result it was asked for.</summary>
    public int Result { get; private set; }

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        screenName = ScreenName.ENDGAME;
        canvasGroup = GetComponent<CanvasGroup>()!;
        chestRewardPanel?.Initialize();
        if (bonus != null)
        {
            bonus.GameObject.SetActive(true);
            bonus.Initialized(this);
        }
        if (!bound)
        {
            if (skipBtn != null) skipBtn.Clicked += Skip;
            continueBtn.Clicked += Continue;
            bound = true;
        }
        coinText.Value = SdkUtil.convertMoneyToString(GameRes.getRes(RES_type.GOLD, 0));
        if (!subscribed)
        {
            DataManager.OnAddCoin += SetCoinText;
            subscribed = true;
        }
    }

    public override void ActiveScreen()
    {
        base.ActiveScreen();
        Result++;
        leaving = false;
        isWatchAd = false;
        uiManager.coinDisplay.SetActive(false);
        coinText.Value = SdkUtil.convertMoneyToString(GameRes.getRes(RES_type.GOLD, 0));
        levelText.Value = "Level " + GameRes.GetLevel(Level_type.Normal);
        chestRewardPanel?.GameObject.SetActive(false);
        skipBtn?.GameObject.SetActive(false);
        bonus?.Active(true);
        Tweens.Kill(canvasGroup);
        canvasGroup.Alpha = 0;
        canvasGroup.FadeTo(1, FadeSeconds);
        StartRoutine(OfferSkip());
        AdsHelper.Instance?.showBannerRect(PlacementEndgame, AD_BANNER_POS.TOP, BannerRectWidth, 0, 0, true);
        if (adPos != null) AdAudioHelper.UpdatePos(uiManager.canvas, adPos);
    }

    IEnumerator OfferSkip()
    {
        yield return Wait.Seconds(FullAdDelay);
        AdsHelper.showFull(false, GameRes.LevelCommon(), false, false, PlacementEndgame, true, true, null, true);
        yield return Wait.Seconds(SkipDelay);
        if (!isWatchAd && !leaving) skipBtn?.GameObject.SetActive(true);
    }

    public void DisplayResult(bool isWin, float healthLeft, bool deathOnRoad)
    {
        this.isWin = isWin;
        continueBtn.GameObject.SetActive(deathOnRoad);
        deathPanel.SetActive(deathOnRoad);
        endPanel?.SetActive(!deathOnRoad);

        int level = GameRes.GetLevel(Level_type.Normal);
        title.Value = titleSprs[isWin ? 0 : 1];
        if (isWin)
        {
            rewardCoin = LevelReward.Win(level);
            DataManager.Instance!.checkKeyAte = 0;
        }
        else rewardCoin = LevelReward.Loss(level, healthLeft);
        if (deathOnRoad) rewardCoin = 0;

        if (totalCoinTxt != null)
        {
            totalCoinTxt.GameObject.SetActive(!deathOnRoad);
            tween = UpdateCoinText(totalCoinTxt, tween, 0, rewardCoin, 0);
        }
        if (isWin) Advance();
    }

    // The advance comes with the result, before any button, so that however the screen is left it is kept.
    void Advance()
    {
        Progression.Won(GameManager.GameMode);
        var sdk = SDKManager.Instance;
        if (sdk != null && sdk.isShowRate(GameRes.GetLevel(Level_type.Normal))) Invoke(() => sdk.showRate(), RateDelay);
    }

    /// <summary>The multiplier's ad paid out: the bar stops and the reward becomes the multiplied one.</summary>
    public void GetCoin() => GetCoin(Result);

    /// <summary>
    /// The multiplier's reward for a given result. It pays once, and only while that result is still on the screen:
    /// an answer that comes after Skip or Continue, or after a later result has opened, changes nothing.
    /// </summary>
    public void GetCoin(int forResult)
    {
        if (forResult != Result || leaving || isWatchAd || bonus == null || !bonus.active) return;
        bonus.Active(false);
        isWatchAd = true;
        if (totalCoinTxt != null) tween = UpdateCoinText(totalCoinTxt, tween, rewardCoin, bonus.currentCoin, 0);
        AudioManager.Instance?.PlayOneShot(Clips.CollectCoin, 1);
        rewardCoin = bonus.currentCoin;
        continueBtn.GameObject.SetActive(true);
        skipBtn?.GameObject.SetActive(false);
    }

    /// <summary>
    /// With three keys held, opens the chest panel in place of the next level, with the coin counter over it and
    /// no rectangle banner. The keys stay stored until the panel spends them.
    /// </summary>
    public bool CheckOpenChest()
    {
        if (chestRewardPanel == null || DataManager.Instance!.KeyGift < KeysForChest) return false;
        // The result has been paid; only the panel is left to look at, and the next result shows its views again.
        endPanel?.SetActive(false);
        deathPanel.SetActive(false);
        chestRewardPanel.Active();
        uiManager.coinDisplay.SetActive(true);
        AdsHelper.Instance?.hideBannerRect();
        return true;
    }

    public void Continue()
    {
        if (leaving) return;
        leaving = true;
        AdsHelper.Instance?.hideBannerRect();
        float wait = 0;
        if (rewardCoin > 0)
        {
            DataManager.Instance!.AddCoin(rewardCoin, RewardCoinDelay, TagReward);
            wait = RewardWait;
        }
        continueBtn.GameObject.SetActive(false);
        if (CheckOpenChest()) return;
        if (rewardCoin > 0) FlyCoins();
        StartRoutine(NextLevel(wait));
    }

    public void Skip()
    {
        if (leaving) return;
        leaving = true;
        bonus?.Active(false);
        skipBtn?.GameObject.SetActive(false);
        continueBtn.GameObject.SetActive(false);
        DataManager.Instance!.AddCoin(rewardCoin, RewardCoinDelay, TagReward);
        AdsHelper.Instance?.hideBannerRect();
        if (CheckOpenChest()) return;
        FlyCoins();
        StartRoutine(NextLevel(RewardWait));
    }

    void FlyCoins()
    {
        if (iconCoin != null && endCoinAnchor != null) FXConnection.Instance?.PlayFx3End(iconCoin, endCoinAnchor);
    }

    IEnumerator NextLevel(float wait)
    {
        yield return Wait.Seconds(wait);
        uiManager.coinDisplay.SetActive(true);
        GameManager.Instance!.CreateLevel();
    }

    /// <summary>Counts the coin text from one amount to another after a delay; a count still running ends first.</summary>
    public void SetCoinText(int start, int end, float delay) => tween1 = UpdateCoinText(coinText, tween1, start, end, delay);

    public void UpdateCoinText(Text text, int start, int end, float delay)
    {
        if (text == coinText) tween1 = UpdateCoinText(coinText, tween1, start, end, delay);
        else tween = UpdateCoinText(text, tween, start, end, delay);
    }

    Tween UpdateCoinText(Text text, Tween? running, int start, int end, float delay)
    {
        if (running is { IsActive: true }) running.Kill(complete: true);
        return Tweens.Value(start, end, CountSeconds, v => text.Value = SdkUtil.convertMoneyToString(v))
            .After(delay)
            .SetTarget(this);
    }

    protected override void OnDestroyed()
    {
        if (subscribed) DataManager.OnAddCoin -= SetCoinText;
    }
}
