/*
 * Pays a coin reward as the screen opens, then animates the amount. ActiveScreen fades the screen
 * in, requests an ad, works out the reward and hands it to DataManager before CountUp starts, so
 * the count changes only the number shown, not the payment. Initialize must run first, because it
 * fetches the canvas group that ActiveScreen fades.
 */
using System.Collections;
using System.Globalization;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Services.Resources;

namespace Zerlith.Gameplay.Game.Screens;

/// <summary>
/// A plainer loss screen that pays for the coin upgrade and the level, counted up over two seconds. It shares the
/// result screen's number; the screen list puts it first, so the game's own flow always finds the result screen.
/// </summary>
public sealed class LoseUI : ScreenUI
{
    public const float FadeSeconds = 1, CountSeconds = 2, CoinDelay = 1;
    public const int CoinsPerUpgrade = 30, CoinsPerLevel = 50;
    public const string PlacementLose = "LoseWhenRun", TagLose = "lose";

    public CanvasGroup canvasGroup = null!;
    public Button continueButton = null!;
    public Text totalCoinsText = null!;
    public int havestCoin;
    public int totalCoins;
    bool bound;

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        screenName = ScreenName.ENDGAME;
        canvasGroup = GetComponent<CanvasGroup>()!;
        // Keeps a repeated Initialize from subscribing Continue twice, which would create two
        // levels per click.
        if (!bound)
        {
            continueButton.Clicked += Continue;
            bound = true;
        }
    }

    public override void ActiveScreen()
    {
        base.ActiveScreen();
        Tweens.Kill(canvasGroup);
        canvasGroup.Alpha = 0;
        canvasGroup.FadeTo(1, FadeSeconds);
        AdsHelper.showFull(false, GameRes.LevelCommon(), false, false, PlacementLose, true, true, null, true);
        var data = DataManager.Instance!;
        // Multiplied as long so high levels cannot wrap before the clamp; coin level 3 on level 5
        // pays 3 * 30 + 5 * 50 = 340.
        long coins = (long)data.userData.levelCoin * CoinsPerUpgrade + (long)GameRes.GetLevel(Level_type.Normal) * CoinsPerLevel;
        totalCoins = (int)Math.Clamp(coins, 0, int.MaxValue);
        data.AddCoin(totalCoins, CoinDelay, TagLose);
        continueButton.GameObject.SetActive(true);
        StartRoutine(CountUp());
    }

    IEnumerator CountUp()
    {
        float t = 0;
        while (t < CountSeconds)
        {
            t += World.Time.DeltaTime;
            // The cap makes a last frame past two seconds count as the full share; one second into
            // a 340 reward shows 170.
            havestCoin = (int)(MathF.Min(t / CountSeconds, 1) * totalCoins);
            totalCoinsText.Value = "+" + havestCoin.ToString(CultureInfo.InvariantCulture);
            yield return null;
        }
    }

    public void Continue()
    {
        // Hidden before the level is created, so a second click cannot create another;
        // ActiveScreen shows it again.
        continueButton.GameObject.SetActive(false);
        GameManager.Instance!.CreateLevel();
    }
}
