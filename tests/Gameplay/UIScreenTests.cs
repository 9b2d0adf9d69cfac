/*
 * Checks the game's real screens in a full game started from a small prefs file: the menu and its
 * play button, the key counter, the layout limits and the drawn colours. AtLevel sets the stored
 * level, keys and gold, and Find returns what a touch at an element's centre would hit. Canvas Y
 * grows upward, which matters for both the layout limits and the pixel look-up.
 */
using System.Numerics;
using SkiaSharp;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay;

public class UIScreenTests
{
    /// <summary>
    /// The doubled braces are literal braces inside an interpolated string, so the file holds one
    /// JSON object with three numbers.
    /// </summary>
    static TestGame AtLevel(int level, int keys = 0, int gold = 4820) => TestGame.Fresh(d =>
        File.WriteAllText(d.Prefs, $"{{\"game_res_lv_normal\": {level}, \"KeyGift\": {keys}, \"game_res_gold\": {gold}}}"));

    static UIHit Find(TestGame game, string name)
    {
        var ui = game.World.System<UICanvas>();
        var element = game.World.FindObject(name)!.GetComponent<RectTransform>()!;
        // Lays the canvas out first, so that the centre read next is current. The result is the
        // first hit at that point, which may be another element lying on top; callers have to
        // check its name. First throws if nothing is hit.
        ui.Layout();
        return ui.RaycastAll(element.CanvasCenter).First();
    }

    [Fact]
    public void The_menu_shows_the_level_and_its_play_button_starts_the_run_on_the_press()
    {
        using var game = AtLevel(7);
        game.Step();
        var menu = UIManager.Instance!.GetScreen<MainMenu>(ScreenName.MENU)!;
        Assert.Equal("Level 7", menu.levelText.Value);
        Assert.Equal("4820", UIManager.Instance.coinDisplay.coinText.Value);

        var play = Find(game, "PlayButton");
        Assert.Equal("PlayButton", play.Name);
        // Only a Down is posted and no Up, so the run must start on the press and not on the
        // release.
        game.World.Pointer.Post(PointerEventKind.Down, play.Rect.CanvasCenter.X, play.Rect.CanvasCenter.Y);
        game.Step();
        Assert.Equal(GameState.INGAME, GameManager.GameState);
        Assert.False(menu.GameObject.ActiveSelf);
        var ingame = UIManager.Instance.GetScreen<Ingame>(ScreenName.INGAME)!;
        Assert.True(ingame.GameObject.ActiveSelf);
        Assert.Equal("Level 7", ingame.levelText.Value);
    }

    /// <summary>
    /// The banner has three slots. Five stored keys light 3, and a pickup then leaves both the
    /// slots and the stored KeyGift at 3; two keys become 3 and none becomes 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(2, 2, 3)]
    [InlineData(5, 3, 3)]
    public void The_key_counter_lights_one_slot_a_stored_key(int stored, int lit, int afterPickup)
    {
        using var game = AtLevel(1, keys: stored);
        game.Step();
        game.Manager.StartLevel();
        game.Step();
        var gift = UIManager.Instance!.giftUI;
        Assert.Equal(lit, gift.keySlots.Count(k => k.GameObject.ActiveSelf));
        Assert.Equal(gift.hiddenX, gift.keyBanner.Offset.X);
        gift.addKey();
        game.Run(GiftUI.SlideSeconds + 0.1f);
        // The banner has slid into view; the key is still on its way, and not yet counted.
        Assert.Equal(gift.shownX, gift.keyBanner.Offset.X, 1);
        Assert.Equal(lit, gift.keySlots.Count(k => k.GameObject.ActiveSelf));
        // Waits out the key's flight, after which the slot lights and the stored number changes
        // together.
        game.Run(gift.moveTime + GiftUI.AddKeyPad);
        Assert.Equal(afterPickup, gift.keySlots.Count(k => k.GameObject.ActiveSelf));
        Assert.Equal(afterPickup, Zerlith.Gameplay.Game.Data.DataManager.Instance!.KeyGift);
        // Long enough for the lit slot to finish its pop, back at scale 1, and for the banner to
        // wait and slide out again.
        game.Run(GiftUI.LitPopSeconds + GiftUI.SlideBackDelay + GiftUI.SlideSeconds);
        Assert.All(gift.keySlots.Where(k => k.GameObject.ActiveSelf), k => Assert.Equal(1, k.Transform.LocalScale.X, 3));
        Assert.Equal(gift.hiddenX, gift.keyBanner.Offset.X, 1);
    }

    [Fact]
    public void Nothing_to_read_or_press_lies_under_the_banner_or_off_the_screen()
    {
        using var game = AtLevel(12);
        game.Step();
        foreach (var screen in UIManager.Instance!.screens)
        {
            UIManager.Instance.ShowScreen(screen.screenName);
            game.World.System<UICanvas>().Layout();
            var things = UIManager.Instance.canvas.GameObject.GetComponentsInChildren<UIGraphic>()
                .Where(g => g.RaycastTarget || g is Text).ToList();
            // Without this a screen with nothing on it would pass the loop below unchecked.
            Assert.NotEmpty(things);
            foreach (var g in things)
            {
                var rt = g.Rect;
                // Two opposite corners are enough to bound an unrotated rectangle.
                foreach (var corner in new[] { Vector2.Zero, rt.RectSize })
                {
                    var p = rt.ToCanvas(corner);
                    // The banner band lies at the bottom, so it sets the lower limit for Y. Half a
                    // unit of slack absorbs rounding.
                    Assert.True(p.Y >= UICanvas.BannerBand - 0.5f && p.Y <= UICanvas.Height + 0.5f && p.X >= -0.5f && p.X <= UICanvas.Width + 0.5f,
                        $"{g.Name} on {screen.Name} reaches {p}");
                }
            }
        }
    }

    [Fact]
    public void The_shipped_menu_draws_its_green_play_button_and_gold_coin()
    {
        using var game = AtLevel(3);
        game.Step();
        using var surface = SKSurface.Create(new SKImageInfo(1080, 1920));
        surface.Canvas.Clear(SKColors.Black);
        game.World.System<UICanvas>().Draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        SKColor At(string name, float fx, float fy)
        {
            var rt = game.World.FindObject(name)!.GetComponent<RectTransform>()!;
            var p = rt.ToCanvas(new Vector2(rt.Width * fx, rt.Height * fy));
            // Bitmap rows count from the top while canvas Y counts from the bottom, hence the
            // flip. One canvas unit is taken as one pixel of the 1080 × 1920 surface.
            return bitmap.GetPixel((int)p.X, (int)(UICanvas.Height - p.Y));
        }
        var green = At("PlayButton", 0.92f, 0.3f);
        Assert.True(green.Green > 150 && green.Red < 120, $"play button shows {green}");
        var gold = At("Coin", 0.5f, 0.2f);
        Assert.True(gold.Red > 200 && gold.Green > 120 && gold.Blue < 100, $"coin shows {gold}");
    }
}
