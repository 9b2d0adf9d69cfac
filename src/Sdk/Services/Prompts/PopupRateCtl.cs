using Zerlith.Engine;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.GameUtil;

namespace Zerlith.Sdk.Services.Prompts;

/// <summary>
/// Five stars and a rate button: any rating is counted, a good one leads to the store's review, and once the
/// button is used the prompt is never offered again.
/// </summary>
public sealed class PopupRateCtl : Component
{
    public const string KeyShown = "is_show_rate";
    /// <summary>Ratings above this ask for the store's review.</summary>
    public const int ReviewAbove = 3;

    /// <summary>The five lit stars, index 0 to 4.</summary>
    public Image[] stars = [];
    public Button?[] starButtons = [];
    public Button? Rate, Close;
    public int countStar;

    protected override void OnCreate()
    {
        for (int i = 0; i < starButtons.Length; i++)
        {
            int k = i + 1;
            if (starButtons[i] is { } b) b.Clicked += () => Choose(k);
        }
        if (Rate != null) Rate.Clicked += OnRate;
        if (Close != null) Close.Clicked += Hide;
    }

    protected override void OnEnabled()
    {
        countStar = 0;
        foreach (var star in stars) star.GameObject.SetActive(false);
    }

    /// <summary>Rates with <paramref name="k"/> stars, lighting stars 1 to k.</summary>
    public void Choose(int k)
    {
        countStar = k;
        for (int i = 0; i < stars.Length; i++) stars[i].GameObject.SetActive(i < k);
    }

    public void OnRate()
    {
        if (countStar >= 1)
        {
            FIRhelper.logEvent("game_rate_" + countStar);
            if (countStar > ReviewAbove) GameHelper.Instance?.rate();
        }
        Prefs.SetInt(KeyShown, 1);
        Hide();
    }

    public void Hide() => GameObject.SetActive(false);
}
