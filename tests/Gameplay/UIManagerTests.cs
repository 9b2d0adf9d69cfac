/*
 * Checks the UI manager on a small canvas built in code: which screen shows, how screens are
 * found, how the coin counter runs and how the canvas scales to the device. Manager wires canvas,
 * coin display and bare Plain screens together and initializes them in a TestWorld, while the
 * scaling test starts a full game with a given screen size.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using SkiaSharp;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Platform.Files;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay;

public class UIManagerTests
{
    sealed class Plain : ScreenUI
    {
        public ScreenName number;
        /// <summary>
        /// The number is written after the base call, so nothing the base sets can replace it. It
        /// must be given when the component is added, before the manager initializes its screens.
        /// </summary>
        public override void Initialize(UIManager uiManager)
        {
            base.Initialize(uiManager);
            screenName = number;
        }
    }

    static UIManager Manager(params (string Name, ScreenName Number)[] screens)
    {
        var canvas = UI.Canvas(new GameObject("Root"));
        var coins = UI.Node(canvas.GameObject, "Coins");
        var text = coins.GameObject.Add<Text>();
        var display = coins.GameObject.Add<CoinDisplay>(c => c.coinText = text);
        var list = screens.Select(s => UI.Node(canvas.GameObject, s.Name).GameObject.Add<Plain>(p => p.number = s.Number)).ToArray<ScreenUI>();
        var manager = canvas.GameObject.Add<UIManager>(m =>
        {
            m.canvas = canvas;
            m.canvasScaler = canvas.GetComponent<CanvasScaler>()!;
            m.coinDisplay = display;
            m.screens = list;
        });
        // Comes last, once canvas, scaler, coin display and screens are all in place.
        manager.Initialize();
        return manager;
    }

    [Fact]
    public void One_screen_shows_at_a_time_the_later_of_two_with_one_number_wins_and_an_unknown_number_hides_all()
    {
        using var w = new TestWorld();
        var ui = Manager(("Menu", ScreenName.MENU), ("EndGame", ScreenName.ENDGAME), ("LoseUI", ScreenName.ENDGAME));
        bool Shown(string name) => ui.screens.Single(s => s.Name == name).GameObject.ActiveSelf;

        ui.ShowScreen(ScreenName.MENU);
        Assert.Equal([true, false, false], ui.screens.Select(s => s.GameObject.ActiveSelf));
        Assert.Equal("LoseUI", ui.ShowScreen<Plain>(ScreenName.ENDGAME)!.Name);
        Assert.True(Shown("LoseUI") && !Shown("EndGame") && !Shown("Menu"));
        Assert.Null(ui.ShowScreen<Plain>(ScreenName.BATTLE));
        Assert.All(ui.screens, s => Assert.False(s.GameObject.ActiveSelf));
        // A look-up only: it finds the screen but, unlike ShowScreen, leaves all of them hidden.
        Assert.Equal("LoseUI", ui.GetScreen<Plain>(ScreenName.ENDGAME)!.Name);
        Assert.All(ui.screens, s => Assert.False(s.GameObject.ActiveSelf));
    }

    [Fact]
    public void Every_screen_below_the_manager_is_found_hidden_ones_included()
    {
        using var w = new TestWorld();
        var ui = Manager(("A", ScreenName.MENU), ("B", ScreenName.INGAME));
        ui.screens[1].GameObject.SetActive(false);
        // Emptied so that the names below can only come from the search, with B switched off to
        // prove that hidden screens count.
        ui.screens = [];
        ui.GetAllScreen();
        Assert.Equal(["A", "B"], ui.screens.Select(s => s.Name));
    }

    [Fact]
    public void A_second_coin_change_first_finishes_the_running_count_then_counts_from_its_own_start()
    {
        using var w = new TestWorld();
        var ui = Manager();
        var coins = ui.coinDisplay;
        coins.SetCoinText(0, 100, 0);
        w.Run(0.1f);
        Assert.InRange(int.Parse(coins.coinText.Value), 1, 99);
        // The third argument is a delay. The first count jumps to its end of 100 at once, and that
        // text stays for 0.5 seconds: still there at 0.4, counting in thousands at 0.75, and done
        // at 1.25.
        coins.SetCoinText(20000, 30000, 0.5f);
        Assert.Equal("100", coins.coinText.Value);
        w.Run(0.4f);
        Assert.Equal("100", coins.coinText.Value);
        w.Run(0.35f);
        Assert.EndsWith("K", coins.coinText.Value);
        w.Run(0.5f);
        Assert.Equal("30K", coins.coinText.Value);
    }

    /// <summary>
    /// Writes the screen size into the settings file of the data folder that TestGame.Fresh hands
    /// over.
    /// </summary>
    static Action<DataFolder> Screen(int width, int height) => data => File.WriteAllText(data.Settings,
        new JsonObject { ["device"] = new JsonObject { ["screen_width"] = width, ["screen_height"] = height } }.ToJsonString());

    /// <summary>
    /// 1080 / 1920 is 0.5625 and must give 0, matching the width; 1536 / 2048 is 0.75 and must give
    /// 1, matching the height.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0)]
    [InlineData(1536, 2048, 1)]
    public void A_tablet_matches_the_height_and_a_phone_the_width(int width, int height, float match)
    {
        using var game = TestGame.Fresh(Screen(width, height));
        Assert.Equal(match, UIManager.Instance!.canvasScaler.MatchWidthOrHeight);
    }
}
