using Zerlith.Engine;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Gates;
using Zerlith.Sdk.Ads.InGame;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Gameplay.Game.Screens;

/// <summary>
/// The screen switcher: holds every game screen and shows one at a time by its number, owns the coin counter,
/// and hands out the canvas, the key counter and the audio-ad anchor.
/// </summary>
public sealed class UIManager : Singleton<UIManager>
{
    public const float MatchWidth = 0, MatchHeight = 1;

    public CoinDisplay coinDisplay = null!;
    public GiftUI giftUI = null!;
    public ScreenUI[] screens = [];
    public CanvasScaler canvasScaler = null!;
    public Canvas canvas = null!;
    public RectTransform adAu = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        GameManager.onLevelEnd += ShowResult;
        ItemGift.onKeyPicked += AddKey;
    }

    protected override void OnDestroyed()
    {
        GameManager.onLevelEnd -= ShowResult;
        ItemGift.onKeyPicked -= AddKey;
        base.OnDestroyed();
    }

    public void Initialize()
    {
        canvasScaler.MatchWidthOrHeight = SdkUtil.isiPad() ? MatchHeight : MatchWidth;
        foreach (var screen in screens) screen.Initialize(this);
        coinDisplay.Initialize();
    }

    /// <summary>Hides every screen, then shows the last one with this number (none when no screen has it).</summary>
    public void ShowScreen(ScreenName screenName)
    {
        foreach (var screen in screens) screen.DeactiveScreen();
        Find(screenName)?.ActiveScreen();
    }

    public T? ShowScreen<T>(ScreenName screenName) where T : class
    {
        ShowScreen(screenName);
        return GetScreen<T>(screenName);
    }

    public T? GetScreen<T>(ScreenName screenName) where T : class => Find(screenName)?.GetComponent<T>();

    /// <summary>A level ended: the result screen opens and shows it.</summary>
    void ShowResult(bool isWin, float healthLeft, bool deathOnRoad) =>
        ShowScreen<EndGame>(ScreenName.ENDGAME)?.DisplayResult(isWin, healthLeft, deathOnRoad);

    void AddKey() => giftUI.addKey();

    public void ShowAdAudio() => AdAudioHelper.show(canvas, adAu);

    /// <summary>Gathers every screen below the manager, hidden ones included, in tree order.</summary>
    public void GetAllScreen() => screens = GetComponentsInChildren<ScreenUI>(includeInactive: true).ToArray();

    ScreenUI? Find(ScreenName screenName)
    {
        for (int i = screens.Length - 1; i >= 0; i--)
            if (screens[i].screenName == screenName) return screens[i];
        return null;
    }
}
