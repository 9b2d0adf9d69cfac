/*
 * Drives the main menu as a player would and checks purchases, text fit and drawn pixels. Menu
 * writes a saved game for each test, MenuOf steps once and fetches the screen, and Tap sends
 * pointer events through the real canvas. CheckTexts measures the text components, while PixelAt
 * renders the canvas off screen and reads one pixel.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Content;

public class MenuScreenTests
{
    /// <summary>
    /// Written in the round-trip format with the invariant culture, so the saved text is the same
    /// on any machine.
    /// </summary>
    static readonly string FiveHoursAgo = new DateTimeOffset(2026, 3, 14, 4, 0, 0, TimeSpan.Zero).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>
    /// The doubled dollar sign makes only double braces interpolate, leaving single ones as plain
    /// JSON. The logged time is written only when the player has been away.
    /// </summary>
    static TestGame Menu(int gold, bool away = false) => TestGame.Fresh(d => File.WriteAllText(d.Prefs,
        $$"""{"game_res_gold": {{gold}}, "game_res_lv_normal": 12{{(away ? $", \"time_logged\": \"{FiveHoursAgo}\"" : "")}}}"""));

    static MainMenu MenuOf(TestGame game)
    {
        game.Step();
        return UIManager.Instance!.GetScreen<MainMenu>(ScreenName.MENU)!;
    }

    /// <summary>
    /// Layout comes first so that the target's centre is current. Press and release each get a step
    /// of their own, so the interface handles them in separate frames.
    /// </summary>
    static void Tap(TestGame game, RectTransform target)
    {
        game.World.System<UICanvas>().Layout();
        var p = target.CanvasCenter;
        game.World.Pointer.Post(PointerEventKind.Down, p.X, p.Y);
        game.Step();
        game.World.Pointer.Post(PointerEventKind.Up, p.X, p.Y);
        game.Step();
    }

    static RectTransform Rect(Component c) => c.GetComponent<RectTransform>()!;

    [Fact]
    public void A_tap_on_a_card_buys_and_the_offline_panel_keeps_the_finger_off_the_menu()
    {
        using var game = Menu(gold: 250, away: true);
        var menu = MenuOf(game);
        Assert.True(menu.offlineEarning.IsShown);

        Tap(game, Rect(menu.upgradeCoinButton));
        Tap(game, Rect(menu.startButton));
        // The 250 gold would cover the price of 200, so an unchanged level shows that the panel
        // stopped the tap, not a lack of money.
        Assert.Equal(1, DataManager.Instance!.userData.levelCoin);
        Assert.Equal(GameState.MENU, GameManager.GameState);

        game.Run(1.1f);
        Tap(game, Rect(menu.offlineEarning.claimBtn));
        Assert.False(menu.offlineEarning.IsShown);
        game.Run(1.2f);
        Tap(game, Rect(menu.upgradeCoinButton));
        Assert.Equal(2, DataManager.Instance.userData.levelCoin);
        // 250 at the start, plus 5 × 12 × 180 = 10800 claimed, less the single purchase of 200,
        // leaves 10850.
        Assert.Equal(250 + 5 * 12 * 180 - 200, GameRes.getRes(RES_type.GOLD, 0));
    }

    [Fact]
    public void Every_text_of_the_menu_its_panels_and_the_road_loss_fits_its_box_at_a_readable_size()
    {
        using var game = Menu(gold: 123456, away: true);
        var menu = MenuOf(game);
        game.Run(1.1f);
        // The toast and the advert offer are brought up first so that their texts are measured
        // too.
        menu.noVideoToast!.Show();
        menu.upgradePowerButton.UpdateDisplay(12_400, 62, 0, activeAdButton: true);
        CheckTexts(game, menu.GameObject);

        UIManager.Instance!.ShowScreen<EndGame>(ScreenName.ENDGAME)!.DisplayResult(false, 0, true);
        game.Run(1.1f);
        CheckTexts(game, UIManager.Instance.GetScreen<EndGame>(ScreenName.ENDGAME)!.GameObject);
    }

    static void CheckTexts(TestGame game, GameObject screen)
    {
        game.World.System<UICanvas>().Layout();
        var texts = screen.GetComponentsInChildren<Text>();
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            var (size, lines) = text.Fit(text.Rect.Width, text.Rect.Height);
            // Text may shrink to fit, but only to 60 percent of its set size: a font of 40 may go
            // down to 24.
            Assert.True(size >= text.FontSize * 0.6f, $"\"{text.Value}\" in {text.Name} shrinks from {text.FontSize} to {size}");
            Assert.True(lines.Count <= 2, $"\"{text.Value}\" in {text.Name} takes {lines.Count} lines");
        }
    }

    [Fact]
    public void The_cards_draw_their_price_coin_and_the_offer_draws_the_ad_badge_in_its_place()
    {
        using var game = Menu(gold: 5000);
        var menu = MenuOf(game);
        var icon = menu.upgradeHealthButton.coinIcon;

        var coin = PixelAt(game, icon, 0.5f, 0.25f);
        Assert.True(coin.Red > 200 && coin.Green > 120 && coin.Blue < 100, $"the price coin shows {coin}");
        var card = PixelAt(game, Rect(menu.upgradeHealthButton.upgradeBtn), 0.06f, 0.5f);
        Assert.True(card.Blue > 150 && card.Green > 150 && card.Red < 100, $"the health card shows {card}");

        // The same icon is sampled again after the switch, so near-white pixels must have replaced
        // the gold.
        menu.upgradeHealthButton.UpdateDisplay(200, 1, 5000, activeAdButton: true);
        var badge = PixelAt(game, icon, 0.5f, 0.28f);
        Assert.True(badge.Red > 230 && badge.Green > 230 && badge.Blue > 230, $"the ad badge shows {badge}");
    }

    static SKColor PixelAt(TestGame game, Component element, float fx, float fy)
    {
        using var surface = SKSurface.Create(new SKImageInfo(1080, 1920));
        surface.Canvas.Clear(SKColors.Black);
        game.World.System<UICanvas>().Draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        var rt = Rect(element);
        var p = rt.ToCanvas(new Vector2(rt.Width * fx, rt.Height * fy));
        // Canvas heights count upwards from the bottom and bitmap rows downwards from the top, so
        // Y is flipped.
        return bitmap.GetPixel((int)p.X, (int)(UICanvas.Height - p.Y));
    }
}
