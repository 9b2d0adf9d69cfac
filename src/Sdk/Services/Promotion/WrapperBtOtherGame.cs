using Zerlith.Engine;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Downloads;
using Zerlith.Sdk.Services.GameUtil;

namespace Zerlith.Sdk.Services.Promotion;

/// <summary>
/// A button that promotes one of the maker's games in a tile, and, each time it comes back to the screen 90 s or
/// more after it chose its game, the next one. Shows nothing while there is no game to promote, and fills in when
/// a list first arrives.
/// </summary>
public sealed class WrapperBtOtherGame : Component
{
    public const long RotateMs = 90_000;

    /// <summary>When the game shown was chosen, in real-time milliseconds; 0 before the first choice.</summary>
    public long timeShoPromogame;
    public PromoGame gameOther = null!;
    public PromoGameOb? gameProCurr;
    public bool isfirst = true;

    bool listening;

    protected override void OnStart()
    {
        isfirst = false;
        // A first start has no list until the remote configuration arrives; the button then fills in at once.
        FIRhelper.CBGetconfig += OnConfig;
        listening = true;
        showPromoGame();
    }

    void OnConfig()
    {
        if (IsActiveAndEnabled && gameProCurr == null) showPromoGame();
    }

    protected override void OnDestroyed()
    {
        if (listening) FIRhelper.CBGetconfig -= OnConfig;
    }

    protected override void OnEnabled()
    {
        if (!isfirst) showPromoGame();
    }

    static void Step(int step) => World.Current.Log.Info("promo: showPromoGame " + step);

    public void showPromoGame()
    {
        Step(0);
        gameOther.GameObject.SetActive(false);
        if (FIRhelper.Instance is not { } fir) return;
        long now = GameHelper.CurrentTimeMilisReal();
        PromoGameOb? chosen;
        if (timeShoPromogame == 0)
        {
            chosen = fir.getGamePromo();
            if (chosen == null) return;
            timeShoPromogame = now;
            Step(1);
        }
        else if (now - timeShoPromogame >= RotateMs)
        {
            chosen = fir.nextGamePromo();
            if (chosen != null) timeShoPromogame = now;
            chosen ??= gameProCurr;
            if (chosen == null) return;
            Step(2);
        }
        else
        {
            chosen = gameProCurr;
            if (chosen == null) return;
            Step(3);
        }

        var texture = FIRhelper.IconCached(chosen) ? Cached(chosen) : null;
        if (texture == null && fir.getGameHasIcon() is { } withIcon && Cached(withIcon) is { } other)
        {
            chosen = withIcon;
            texture = other;
            Step(4);
        }
        gameProCurr = chosen;
        gameOther.intitGame(chosen);
        if (texture == null)
        {
            // Nothing of it is on disk yet: the tile loads its own icon and shows once it has it.
            Step(5);
            gameOther.show(null);
            return;
        }
        Step(6);
        gameOther.show(ImageLoader.CreateSprite(texture));
    }

    static SkiaSharp.SKImage? Cached(PromoGameOb game) =>
        ImageLoader.Instance?.loadTexttureFromCache(ImageLoader.url2nameData(game.getImg(0), DownLoadUtil.TypeImage), FIRhelper.PromoIconSize, FIRhelper.PromoIconSize);
}
