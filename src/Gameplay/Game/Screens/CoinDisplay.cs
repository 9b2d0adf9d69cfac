using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Gameplay.Game.Screens;

/// <summary>The coin counter over the screens: it counts up to every new amount the data manager announces.</summary>
public sealed class CoinDisplay : Component
{
    public const float CountSeconds = 0.5f;

    public Text coinText = null!;
    public Tween? tween;
    bool subscribed;

    public void Initialize()
    {
        if (!subscribed)
        {
            DataManager.OnAddCoin += SetCoinText;
            subscribed = true;
        }
        UpdateDisplay();
    }

    public void UpdateDisplay() => coinText.Value = SdkUtil.convertMoneyToString(GameRes.getRes(RES_type.GOLD, 0));

    /// <summary>Counts from the start to the end value after a delay; a count still running jumps to its end first.</summary>
    public void SetCoinText(int startValue, int endValue, float delayTime)
    {
        if (tween is { IsActive: true }) tween.Kill(complete: true);
        tween = Tweens.Value(startValue, endValue, CountSeconds, v => coinText.Value = SdkUtil.convertMoneyToString(v))
            .After(delayTime)
            .SetTarget(this);
    }

    public void SetActive(bool status) => GameObject.SetActive(status);

    protected override void OnDestroyed()
    {
        if (subscribed) DataManager.OnAddCoin -= SetCoinText;
    }
}
