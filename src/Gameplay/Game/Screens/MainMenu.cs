using System.Collections;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Screens.Settings;
using Zerlith.Gameplay.Game.Screens.Wheel;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Ads.InGame;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Promotion;
using Zerlith.Sdk.Services.Resources;

namespace Zerlith.Gameplay.Game.Screens;

/// <summary>The stats that the menu sells, numbered as the menu remembers the last one bought.</summary>
public enum UpgradeStat { None = 0, Power = 1, Coin = 2, Health = 3 }

/// <summary>
/// The screen in front of the waiting level: its number, the play control (which starts on the press), the three
/// stat upgrades bought with coins, the offline-earnings panel, and the settings panel and the lucky wheel that
/// its two corner buttons open. After a paid upgrade leaves the next level of the
/// same stat out of reach, that card offers one more level for watching a rewarded ad.
/// </summary>
public sealed class MainMenu : ScreenUI
{
    public const int PricePerLevel = 200;
    public const string PlacementUpgrade = "Upgrade";
    public const string TagUpgrade = "upgrade";
    public const int AddCoinAmount = 50_000;
    /// <summary>Frames to wait past a delayed coin change for the store to take it.</summary>
    public const int LandingFrames = 3;

    public Button startButton = null!;
    public UpgradeButton upgradePowerButton = null!;
    public UpgradeButton upgradeCoinButton = null!;
    public UpgradeButton upgradeHealthButton = null!;
    public Button settingButton = null!;
    public Button openLuckySpinBtn = null!;
    /// <summary>A developer's control that grants coins; the scene shows it only in a debug run.</summary>
    public Button? addCoinBtn;
    public SettingCtrl settingPanel = null!;
    public Text levelText = null!;
    public OfflineEarning offlineEarning = null!;
    public LuckySpin luckySpin = null!;
    public RectTransform? adPos;
    /// <summary>Says so when a rewarded ad was asked for and none could be shown.</summary>
    public Toast? noVideoToast;
    /// <summary>The tile of one of the maker's other games; it chooses its game again each time the menu returns.</summary>
    public WrapperBtOtherGame? promoButton;
    public const float PromoRotateSeconds = 90;

    public bool canWatchVideoToUpgrade;
    public UpgradeStat currentStatUpgrade;
    bool subscribed, buying;

    static readonly UpgradeStat[] Stats = [UpgradeStat.Power, UpgradeStat.Coin, UpgradeStat.Health];

    static DataManager Data => DataManager.Instance!;
    static int Gold => GameRes.getRes(RES_type.GOLD, 0);

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        screenName = ScreenName.MENU;
        startButton.Pressed += OnClickPlay;
        upgradePowerButton.upgradeBtn.Clicked += UpgradePower;
        upgradeCoinButton.upgradeBtn.Clicked += UpgradeCoin;
        upgradeHealthButton.upgradeBtn.Clicked += UpgradeHealth;
        settingButton.Clicked += SettingOnClick;
        openLuckySpinBtn.Clicked += OpenSpin;
        if (addCoinBtn != null) addCoinBtn.Clicked += AddCoin;
        settingPanel.GameObject.SetActive(false);
        if (!subscribed)
        {
            DataManager.OnAddCoin += OnCoinsChanged;
            subscribed = true;
        }
        UpdateDisplay();
        offlineEarning.Check();
        luckySpin.Initialize();
    }

    public override void ActiveScreen()
    {
        base.ActiveScreen();
        levelText.Value = "Level " + GameRes.GetLevel(Level_type.Normal);
        if (adPos != null) AdAudioHelper.UpdatePos(uiManager.canvas, adPos);
        UpdateDisplay();
    }

    public void OnClickPlay() => GameManager.Instance!.StartLevel();

    public void SettingOnClick()
    {
        AudioManager.Instance?.PlayOneShot(Clips.ButtonClick);
        settingPanel.Show();
    }

    public void OpenSpin() => luckySpin.Active();

    public void AddCoin() => Data.AddCoin(AddCoinAmount, 0, "");

    public void UpgradePower() => Upgrade(UpgradeStat.Power);
    public void UpgradeCoin() => Upgrade(UpgradeStat.Coin);
    public void UpgradeHealth() => Upgrade(UpgradeStat.Health);

    public static int PriceOf(UpgradeStat stat) => PricePerLevel * LevelOf(stat);

    public static int LevelOf(UpgradeStat stat) => stat switch
    {
        UpgradeStat.Power => Data.userData.levelPower,
        UpgradeStat.Coin => Data.userData.levelCoin,
        UpgradeStat.Health => Data.userData.levelHealth,
        _ => 0,
    };

    static void Raise(UpgradeStat stat)
    {
        switch (stat)
        {
            case UpgradeStat.Power: Data.UpgradePower(1); break;
            case UpgradeStat.Coin: Data.UpgradeCoin(1); break;
            case UpgradeStat.Health: Data.UpgradeHealth(1); break;
        }
    }

    static string EventOf(UpgradeStat stat) => "upgrade_" + stat.ToString().ToLowerInvariant();

    public UpgradeButton WidgetOf(UpgradeStat stat) => stat switch
    {
        UpgradeStat.Power => upgradePowerButton,
        UpgradeStat.Coin => upgradeCoinButton,
        _ => upgradeHealthButton,
    };

    void Upgrade(UpgradeStat stat)
    {
        var widget = WidgetOf(stat);
        int price = PriceOf(stat);
        if (Gold >= price)
        {
            FIRhelper.logEvent(EventOf(stat));
            widget.PlayFx();
            // The cards are refreshed once the purchase is whole, not halfway through it.
            buying = true;
            try { Data.AddCoin(-price, 0, TagUpgrade); }
            finally { buying = false; }
            Raise(stat);
            currentStatUpgrade = stat;
        }
        else if (currentStatUpgrade == stat && canWatchVideoToUpgrade)
        {
            int answer = AdsHelper.showGift(GameRes.LevelCommon(), PlacementUpgrade, state => OnFreeUpgradeAd(stat, state));
            if (answer != 0) noVideoToast?.Show();
        }
        else widget.Nudge();
        UpdateDisplay();
    }

    /// <summary>The rewarded ad's answer for a free upgrade: only a reward grants the level.</summary>
    public void OnFreeUpgradeAd(UpgradeStat stat, AD_State state)
    {
        if (state != AD_State.AD_REWARD_OK || !IsAlive) return;
        FIRhelper.logEvent(EventOf(stat));
        WidgetOf(stat).PlayFx();
        Raise(stat);
        canWatchVideoToUpgrade = false;
        currentStatUpgrade = UpgradeStat.None;
        UpdateDisplay();
    }

    public void UpdateDisplay() => UpdateDisplay(Gold);

    /// <summary>Refreshes the three cards for a balance: the price, the shade, and the free offer.</summary>
    public void UpdateDisplay(int coins)
    {
        foreach (var stat in Stats)
        {
            int price = PriceOf(stat);
            bool offer = currentStatUpgrade == stat && coins < price;
            WidgetOf(stat).UpdateDisplay(price, LevelOf(stat), coins, offer);
            if (offer) canWatchVideoToUpgrade = true;
        }
    }

    // The data manager announces a change before the store takes it, and a delayed change lands only after its
    // delay: the cards follow the coins as they arrive, so that they never show a stale price, shade or offer.
    void OnCoinsChanged(int before, int after, float delay)
    {
        if (!IsAlive || buying) return;
        if (delay <= 0) UpdateDisplay(after);
        else if (GameObject.ActiveInHierarchy) StartRoutine(RefreshWhenLanded(after, delay));
    }

    IEnumerator RefreshWhenLanded(int after, float delay)
    {
        yield return Wait.Seconds(delay);
        for (int i = 0; i < LandingFrames && Gold != after; i++) yield return null;
        UpdateDisplay();
    }

    /// <summary>
    /// Keeps the promotion tile up and moves it on to the next game every 90 s while the menu stays. The menu's
    /// button already chooses again each time the menu returns, so nothing in this game starts the routine.
    /// </summary>
    public IEnumerator RotatePromotion()
    {
        while (promoButton != null && promoButton.IsAlive)
        {
            promoButton.showPromoGame();
            yield return Wait.Seconds(PromoRotateSeconds);
        }
    }

    protected override void OnDestroyed()
    {
        if (subscribed) DataManager.OnAddCoin -= OnCoinsChanged;
    }
}
