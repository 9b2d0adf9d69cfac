using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Gameplay.Battle.Screens;

/// <summary>
/// A buy button of the battle screen: a level-1 unit of its kind for its price, or, when the coins do not cover
/// the price, for a rewarded ad. On a full board it is dimmed and takes no presses.
/// </summary>
public sealed class BuyAllyButton : Component
{
    public const float DimAlpha = 0.5f;

    public Button button = null!;
    public Text textPrice = null!;
    public CanvasGroup buyDisplay = null!;
    public GameObject? summonDisplay;
    public GameObject adsDisplay = null!;
    public BattleController? battleCtrl;
    public BattlePanel battlePanel = null!;
    public ChessType chessType;
    /// <summary>The holder that breathes to draw the eye to the button.</summary>
    public Breathing? attention;

    readonly Dictionary<UIGraphic, Color> colours = new();
    Action? bound;

    public bool IsFull => battleCtrl == null || battleCtrl.IsFullChess();

    public void UpdateDisplay()
    {
        bool full = IsFull;
        // Everything on the button fades on a full board; the button's own face stays as it is.
        var face = button.GetComponent<Image>();
        foreach (var graphic in GetComponentsInChildren<UIGraphic>(includeInactive: true))
        {
            if (!colours.TryGetValue(graphic, out var colour)) colours[graphic] = colour = graphic.Color;
            graphic.Color = graphic == face || !full ? colour : colour.WithAlpha(colour.A * DimAlpha);
        }
        button.Interactable = !full;

        int price = DataManager.Instance!.GetPriceChess(chessType);
        textPrice.Value = SdkUtil.convertMoneyToString(price);
        buyDisplay.GameObject.SetActive(true);
        summonDisplay?.SetActive(false);

        bool affordable = GameRes.getRes(RES_type.GOLD, 0) >= price;
        adsDisplay.SetActive(!affordable);
        buyDisplay.Alpha = affordable ? 1 : DimAlpha;

        if (bound != null) button.Clicked -= bound;
        bound = affordable ? BuyChessOnClick : WatchAdsOnClick;
        button.Clicked += bound;
    }

    public void BuyChessOnClick()
    {
        if (battlePanel.isOpenChessInfo || battleCtrl == null) return;
        AudioManager.Instance?.PlayOneShot(Clips.ButtonClick, 1);
        if (PlayerPrefsUtil.countShowTutorial == BattlePanel.TutorialNone) PlayerPrefsUtil.countShowTutorial = BattlePanel.TutorialNever;
        battleCtrl.BuyAlly(chessType);
        battlePanel.UpdateDisplay();
    }

    public void WatchAdsOnClick()
    {
        if (battlePanel.isOpenChessInfo || battleCtrl == null) return;
        AudioManager.Instance?.PlayOneShot(Clips.ButtonClick, 1);
        battleCtrl.TakeAllyFromReward(chessType);
        battlePanel.UpdateDisplay();
    }
}
