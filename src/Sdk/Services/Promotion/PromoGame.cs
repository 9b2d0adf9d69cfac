using System.Collections;
using SkiaSharp;
using Zerlith.Engine;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Downloads;

namespace Zerlith.Sdk.Services.Promotion;

/// <summary>
/// One promoted-game tile: it shows the game's first icon, then, once every further icon has loaded, plays them
/// as frames; a press goes to the promotion, and each return of a shown tile to the screen counts as an impression.
/// </summary>
public sealed class PromoGame : Component
{
    public const float FrameSeconds = 0.3f, RestSeconds = 3.5f;

    public PromoGameOb? gameOb;
    public Button? uiBt;
    public Image? uiImg;
    /// <summary>Shown while the first icon loads.</summary>
    public SKImage? spDefault;
    public int idxImg;
    public bool isani;
    /// <summary>A frame of the bound game has been shown.</summary>
    public bool isLoadOk;

    Button? listened;
    Routine? animation;
    // Counts the bindings, so that an icon that arrives for a game no longer bound is dropped.
    int binding;

    public void intitGame(Button? bt, Image? img, PromoGameOb? g)
    {
        uiBt = bt;
        uiImg = img;
        intitGame(g);
    }

    public void intitGame(PromoGameOb? g)
    {
        gameOb = g;
        idxImg = 0;
        isLoadOk = false;
        binding++;
        StopAnimation();
        if (listened != uiBt)
        {
            if (listened != null) listened.Clicked -= OnClick;
            listened = uiBt;
            if (listened != null) listened.Clicked += OnClick;
        }
    }

    void OnClick()
    {
        if (gameOb != null) FIRhelper.Instance?.onClickPromoGame(gameOb);
    }

    /// <summary>Shows the bound game: with <paramref name="sp"/> as its first frame, or, without, once its first icon loads.</summary>
    public void show(Sprite? sp)
    {
        if (uiImg == null || gameOb is not { listImgs.Count: > 0 } game) return;
        if (sp != null)
        {
            FirstFrame(game, sp);
            return;
        }
        uiImg.Sprite = spDefault;
        int bound = binding;
        ImageLoader.LoadImageSprite(game.getImg(0), FIRhelper.PromoIconSize, FIRhelper.PromoIconSize, s =>
        {
            if (IsAlive && bound == binding) FirstFrame(game, s);
        });
    }

    void FirstFrame(PromoGameOb game, Sprite sprite)
    {
        isLoadOk = true;
        GameObject.SetActive(true);
        uiImg!.Sprite = sprite.texture;
        game.ListVq.Clear();
        game.ListVq.Add(sprite);
        LoadFrames(game);
    }

    void LoadFrames(PromoGameOb game)
    {
        StopAnimation();
        if (game.listImgs.Count < 2) return;
        // Every frame has its place before any is asked for: a cached icon arrives before its request returns.
        for (int i = 1; i < game.listImgs.Count; i++) game.ListVq.Add(null);
        int bound = binding;
        for (int i = 1; i < game.listImgs.Count; i++)
        {
            int frame = i;
            ImageLoader.LoadImageSprite(game.getImg(frame), FIRhelper.PromoIconSize, FIRhelper.PromoIconSize, s =>
            {
                if (!IsAlive || bound != binding || frame >= game.ListVq.Count) return;
                game.ListVq[frame] = s;
                if (!isani && game.ListVq.All(f => f != null) && GameObject.ActiveInHierarchy)
                {
                    isani = true;
                    idxImg = 0;
                    animation = StartRoutine(Animate(game));
                }
            });
        }
    }

    IEnumerator Animate(PromoGameOb game)
    {
        while (true)
        {
            if (idxImg < game.ListVq.Count && game.ListVq[idxImg] is { } frame) uiImg!.Sprite = frame.texture;
            yield return Wait.Seconds(FrameSeconds);
            idxImg++;
            if (idxImg < game.ListVq.Count) continue;
            idxImg = 0;
            yield return Wait.Seconds(RestSeconds);
        }
    }

    void StopAnimation()
    {
        isani = false;
        StopRoutine(animation);
        animation = null;
    }

    protected override void OnEnabled()
    {
        if (isLoadOk && gameOb != null) FIRhelper.reportPromoImpression(gameOb);
    }

    // The routine ends with the tile's activity; the next show starts it again.
    protected override void OnDisabled() => isani = false;

    protected override void OnDestroyed()
    {
        if (listened != null) listened.Clicked -= OnClick;
    }
}
