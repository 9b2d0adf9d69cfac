using System.Collections;
using Zerlith.Engine;
using Zerlith.Sdk.Services;

namespace Zerlith.Gameplay.Game;

/// <summary>
/// The result screen. It shows the view of a crowd lost on the road: the loss title over the level's number, and a
/// Continue control at once that builds the next try; a road loss pays nothing.
/// </summary>
public sealed class EndGame : ScreenUI
{
    public const float FadeSeconds = 1;
    public const float CountSeconds = 0.5f;
    public const int WinCoinsPerLevel = 200, WinCoinsBase = 100;
    public const int LossCoinsPerLevel = 100, LossCoinsBase = 100;
    public const float RewardCoinDelay = 1.6f, RewardWait = 2.6f;
    public const string TagReward = "reward";

    public Text levelText = null!;
    /// <summary>The coins held, counted up whenever they change.</summary>
    public Text coinText = null!;
    public Button continueBtn = null!;
    /// <summary>The title, and what it reads: entry 0 for a win, entry 1 for a loss.</summary>
    public Text title = null!;
    public string[] titleSprs = [];
    /// <summary>The view of a crowd lost on the road.</summary>
    public GameObject deathPanel = null!;
    /// <summary>The view of a battle's result.</summary>
    public GameObject? endPanel;
    public RectTransform? adPos;

    public CanvasGroup canvasGroup = null!;
    public int rewardCoin;
    public bool isWin;
    public Tween? tween1;
    bool subscribed;

    public int RewardCoin => rewardCoin;

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        screenName = ScreenName.ENDGAME;
        canvasGroup = GetComponent<CanvasGroup>()!;
        continueBtn.Clicked += Continue;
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
        uiManager.coinDisplay.SetActive(false);
        coinText.Value = SdkUtil.convertMoneyToString(GameRes.getRes(RES_type.GOLD, 0));
        levelText.Value = "Level " + GameRes.GetLevel(Level_type.Normal);
        Tweens.Kill(canvasGroup);
        canvasGroup.Alpha = 0;
        canvasGroup.FadeTo(1, FadeSeconds);
    }

    public void DisplayResult(bool isWin, float healthLeft, bool deathOnRoad)
    {
        this.isWin = isWin;
        continueBtn.GameObject.SetActive(deathOnRoad);
        deathPanel.SetActive(deathOnRoad);
        endPanel?.SetActive(!deathOnRoad);

        int level = GameRes.GetLevel(Level_type.Normal);
        title.Value = titleSprs[isWin ? 0 : 1];
        rewardCoin = isWin
            ? level * WinCoinsPerLevel + WinCoinsBase
            : (int)((1f - healthLeft) * (level * LossCoinsPerLevel + LossCoinsBase));
        if (deathOnRoad) rewardCoin = 0;
    }

    public void Continue()
    {
        float wait = 0;
        if (rewardCoin > 0)
        {
            DataManager.Instance!.AddCoin(rewardCoin, RewardCoinDelay, TagReward);
            wait = RewardWait;
        }
        continueBtn.GameObject.SetActive(false);
        StartRoutine(NextTry(wait));
    }

    IEnumerator NextTry(float wait)
    {
        yield return Wait.Seconds(wait);
        uiManager.coinDisplay.SetActive(true);
        GameManager.Instance!.CreateLevel();
    }

    /// <summary>Counts the coin text from one amount to another after a delay; a count still running ends first.</summary>
    public void SetCoinText(int start, int end, float delay) => tween1 = UpdateCoinText(coinText, tween1, start, end, delay);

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
