/*
 * Checks the chest reward panel of the end screen in two ways: by measuring its layout and by
 * reading drawn pixels. Both tests write a preferences file with three keys before the game
 * starts, show the end screen, let CheckOpenChest bring up the panel and run some time before
 * looking at it. The first compares canvas boxes before and after chests are opened; the second
 * follows one chest from its closed picture through its animation to the coins paid.
 */
using System.Numerics;
using SkiaSharp;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Gameplay.Game.Screens.Chests;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Content;

public class ChestLookTests
{
    static (float Bottom, float Top, float Left, float Right) Box(RectTransform rt)
    {
        // All four corners are converted and the extremes taken, so a turned or scaled rectangle
        // still gets an upright box around it.
        var corners = new[] { Vector2.Zero, new(rt.Width, 0), new(0, rt.Height), new(rt.Width, rt.Height) }.Select(rt.ToCanvas).ToList();
        return (corners.Min(c => c.Y), corners.Max(c => c.Y), corners.Min(c => c.X), corners.Max(c => c.X));
    }

    [Fact]
    public void The_panel_keeps_its_texts_and_controls_above_the_banner_and_clear_of_the_coin_counter_at_every_stage()
    {
        using var game = TestGame.Fresh(d => File.WriteAllText(d.Prefs, """{"game_res_lv_normal": 40, "KeyGift": 3, "focrw": 2, "game_res_gold": 98765}"""));
        game.Step();
        var end = UIManager.Instance!.ShowScreen<EndGame>(ScreenName.ENDGAME)!;
        Assert.True(end.CheckOpenChest());
        var panel = end.chestRewardPanel!;
        var ui = game.World.System<UICanvas>();
        game.Run(1.5f);
        // Measured once, before any chest pays, and used for both stages.
        var counter = Box(UIManager.Instance.coinDisplay.GetComponent<RectTransform>()!);
        // The first pass measures the closed chests and then taps three. The second measures the
        // opened panel, and its taps fall on the same three chests, after which both buttons must
        // still be offered.
        for (int stage = 0; stage < 2; stage++)
        {
            ui.Layout();
            var parts = panel.GetComponentsInChildren<Text>().Where(t => t.GameObject.ActiveInHierarchy).Select(t => t.Rect)
                .Concat(panel.GetComponentsInChildren<Button>().Where(b => b.GameObject.ActiveInHierarchy).Select(b => b.GetComponent<RectTransform>()!))
                .Concat(panel.Chests.Select(c => c.GetComponent<RectTransform>()!)).ToList();
            // Guards against a scan that finds too little and so proves nothing.
            Assert.True(parts.Count >= 11);
            foreach (var rt in parts)
            {
                var (bottom, top, left, right) = Box(rt);
                Assert.True(bottom >= UICanvas.BannerBand && left >= 0 && right <= UICanvas.Width, $"{rt.Name} reaches {bottom}, {left}..{right}");
                // Being clear on one axis is enough: a part may rise to the counter's height if it
                // ends left of it.
                Assert.True(top <= counter.Bottom || right <= counter.Left, $"{rt.Name} runs under the coin counter");
            }
            foreach (var text in panel.GetComponentsInChildren<Text>().Where(t => t.GameObject.ActiveInHierarchy))
            {
                var (size, lines) = text.Fit(text.Rect.Width, text.Rect.Height);
                // A text may shrink to fit, but only to 60% of its size: 50 may become 30, not 29,
                // and it may not wrap.
                Assert.True(size >= text.FontSize * 0.6f && lines.Count == 1, $"\"{text.Value}\" in {text.Name} squeezes to {size} in {lines.Count} lines");
            }
            // Then with three chests open and their amounts shown, the keys spent and both ways on offered.
            foreach (var chest in panel.Chests.Take(3)) chest.Tap();
            game.Run(1.2f);
            Assert.True(panel.continueButton.IsActiveAndEnabled && panel.getMoreKeysButton.IsActiveAndEnabled);
        }
    }

    [Fact]
    public void A_chest_is_drawn_closed_with_wood_and_gold_and_opens_through_its_animator_to_the_reward_event()
    {
        using var game = TestGame.Fresh(d => File.WriteAllText(d.Prefs, """{"KeyGift": 3, "focrw": 2}"""));
        game.Step();
        var end = UIManager.Instance!.ShowScreen<EndGame>(ScreenName.ENDGAME)!;
        end.CheckOpenChest();
        game.Run(1);
        var chest = end.chestRewardPanel!.Chests.First();
        var controller = chest.anim.Controller!;
        Assert.True(chest.anim.HasState(0, ChestOpenButton.StateOpen));
        Assert.Empty(controller.Problems(chest.GameObject));
        Assert.Contains(controller.Clips.SelectMany(c => c.Events), e => e.Method == ChestOpenButton.EventOpenReward);

        // Canvas units are read as pixels below, so the surface is drawn without scaling.
        using var surface = SKSurface.Create(new SKImageInfo(1080, 1920));
        surface.Canvas.Clear(SKColors.Black);
        game.World.System<UICanvas>().Draw(surface.Canvas);
        using var bitmap = SKBitmap.FromImage(surface.Snapshot());
        SKColor At(string path, float fx, float fy)
        {
            var rt = chest.GameObject.Child(path)!.GetComponent<RectTransform>()!;
            var p = rt.ToCanvas(new Vector2(rt.Width * fx, rt.Height * fy));
            // Canvas y grows upward and bitmap rows downward: at a height of 1920, y 500 is row
            // 1420.
            return bitmap.GetPixel((int)p.X, (int)(UICanvas.Height - p.Y));
        }
        var wood = At("Chest/Body", 0.4f, 0.45f);
        // Tests for brown by the order of the channels, not one exact colour; (150, 100, 50) would
        // pass.
        Assert.True(wood.Red > wood.Green + 30 && wood.Green > wood.Blue, $"the wood shows {wood}");
        var gold = At("Chest/Body", 0.57f, 0.7f);
        Assert.True(gold.Red > 200 && gold.Green > 150 && gold.Blue < 120, $"the lock plate shows {gold}");

        chest.Tap();
        game.Step(2);
        Assert.Equal(ChestOpenButton.StateOpen, chest.anim.GetCurrentState(0).Name);
        // Read before the opening has run its course, so the last check measures exactly this
        // chest's reward.
        int gold0 = GameRes.getRes(RES_type.GOLD, 0);
        game.Run(1);
        Assert.False(chest.chest.GameObject.ActiveSelf);
        Assert.True(chest.isPaid);
        // The chest counts as paid before this wait; the balance is compared only once the coins'
        // delay has passed too.
        game.Run(ChestOpenButton.CoinDelay);
        Assert.Equal(gold0 + chest.coinReward, GameRes.getRes(RES_type.GOLD, 0));
    }
}
