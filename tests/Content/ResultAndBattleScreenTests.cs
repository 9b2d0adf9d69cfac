/*
 * Checks the unit card pictures pixel by pixel and the layout of the result screen. The card test
 * loads a picture for each unit type and level. The layout test shows a won and a lost result on
 * the same screen object, and uses Shown and Span to find how far the visible texts and buttons
 * reach on the canvas.
 */
using System.Numerics;
using SkiaSharp;
using Zerlith.Content.Cards;
using Zerlith.Content.Units;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle.Screens;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Content;

public class ResultAndBattleScreenTests
{
    [Fact]
    public void Every_unit_kind_and_level_has_a_card_picture_of_its_own_coloured_figure_on_a_clear_ground()
    {
        using var game = TestGame.Fresh();
        game.Step();
        foreach (var type in new[] { ChessType.MELEE, ChessType.RANGER })
            for (int level = 1; level <= UnitCatalogue.TopLevel; level++)
            {
                var card = game.World.Resources.Load<SKImage>(CardAtlas.CardPath(type, level));
                Assert.NotNull(card);
                Assert.Equal((CardPictures.Size, CardPictures.Size), (card.Width, card.Height));
                using var bitmap = SKBitmap.FromImage(card);
                // A pixel near the corner must be fully transparent, which shows that the figure
                // has no backdrop.
                Assert.Equal(0, bitmap.GetPixel(2, 2).Alpha);
                // Only opaque pixels count, so soft edges do not add to the covered area, which
                // must exceed a tenth of the card.
                var pixels = bitmap.Pixels.Where(p => p.Alpha == 255).ToList();
                Assert.True(pixels.Count > card.Width * card.Height / 10, $"{type} {level} covers {pixels.Count} pixels");
                // The team's colour shows: some pixels lean clearly to blue.
                Assert.Contains(pixels, p => p.Blue > p.Red + 60);
            }
    }

    static IEnumerable<RectTransform> Shown<T>(GameObject screen) where T : Component =>
        screen.GetComponentsInChildren<T>().Where(c => c.GameObject.ActiveInHierarchy).Select(c => c.GetComponent<RectTransform>()!);

    static (float Bottom, float Top) Span(RectTransform rt)
    {
        // All four corners are converted, so the span holds even if the element is scaled or
        // turned.
        var corners = new[] { Vector2.Zero, new(rt.Width, 0), new(0, rt.Height), new(rt.Width, rt.Height) }.Select(rt.ToCanvas).ToList();
        return (corners.Min(c => c.Y), corners.Max(c => c.Y));
    }

    [Fact]
    public void The_result_screen_leaves_the_rectangle_banner_its_top_band_and_the_banner_its_bottom_one()
    {
        using var game = TestGame.Fresh(d => File.WriteAllText(d.Prefs, """{"game_res_lv_normal": 12, "game_res_gold": 987654}"""));
        game.Step();
        var end = UIManager.Instance!.ShowScreen<EndGame>(ScreenName.ENDGAME)!;
        foreach (var (win, road) in new[] { (true, false), (false, true) })
        {
            end.DisplayResult(win, 0.3f, road);
            // Time passes before measuring so that the result is judged as it stands after 3.2
            // seconds, not as it first appears.
            game.Run(3.2f);
            if (win) end.GetCoin();
            game.World.System<UICanvas>().Layout();
            var parts = Shown<Text>(end.GameObject).Concat(Shown<Button>(end.GameObject)).ToList();
            // Without a minimum count, an empty screen would pass the loop below.
            Assert.True(parts.Count >= 5);
            foreach (var rt in parts)
            {
                var (bottom, top) = Span(rt);
                // Canvas Y grows upwards, so the upper band is taken off the full height and the
                // lower one starts at 0.
                Assert.True(top <= UICanvas.Height - UICanvas.RectangleBannerBand, $"{rt.Name} reaches {top}");
                Assert.True(bottom >= UICanvas.BannerBand, $"{rt.Name} goes down to {bottom}");
            }
            foreach (var text in end.GameObject.GetComponentsInChildren<Text>())
            {
                var (size, lines) = text.Fit(text.Rect.Width, text.Rect.Height);
                Assert.True(size >= text.FontSize * 0.6f && lines.Count <= 2, $"\"{text.Value}\" in {text.Name} squeezes to {size} in {lines.Count} lines");
            }
        }
    }
}
