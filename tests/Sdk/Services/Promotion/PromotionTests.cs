/*
 * Tests cross promotion from the remote list to what the player sees: which game is current and
 * which comes next, how a pressed game is held back, how lists are stored and replaced, and how
 * the menu tile and the settings row show them. PromoStage starts a game over a given list and
 * returns once the parse and the pictures are done. FIRhelper then holds the current game, while
 * the next game, the presses and the list lie in Prefs, which tests write directly to set up a
 * state.
 */
using System.Text.Json.Nodes;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Platform.Host;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Downloads;
using Zerlith.Sdk.Services.Promotion;
using Zerlith.StandIns.Analytics;
using Zerlith.StandIns.GameUtil;
using Zerlith.Tests.Sdk.Services.GameUtil;
using static Zerlith.Tests.Sdk.Services.Promotion.PromoStage;

namespace Zerlith.Tests.Sdk.Services.Promotion;

public class PromotionTests
{
    const string One = "com.test.one", Two = "com.test.two", Three = "com.test.three";
    /// <summary>
    /// The tests' idea of now, in Unix milliseconds. Stored presses are stamped relative to it, so
    /// it has to agree with the clock the game starts with, or fresh presses would count as old.
    /// </summary>
    static readonly long Start0 = new DateTimeOffset(2026, 3, 14, 9, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    /// <summary>
    /// The package stored as next in the rotation, read anew at each use.
    /// </summary>
    static string Will => Prefs.GetString(FIRhelper.KeyGameWillPromo);

    [Fact]
    public void The_promoted_game_rotates_a_pressed_one_is_held_back_for_a_day_and_a_row_uses_it_only_to_fill_up()
    {
        using var game = PromoStage.Start(Promo(1, Game(One), Game(Two), Game(Three)));
        // The parse has already chosen the first game and named the second as next.
        Assert.Equal(One, Fir.gamePromoCurr?.pkg);
        Assert.Equal(Two, Will);
        var seen = new List<string>();
        // Each step is noted as current>next. Starting from the first game, four steps go once
        // round the list of three and one further, which shows the wrap.
        for (int i = 0; i < 4; i++) seen.Add(Fir.nextGamePromo()!.pkg + ">" + Will);
        Assert.Equal([$"{Two}>{Three}", $"{Three}>{One}", $"{One}>{Two}", $"{Two}>{Three}"], seen);

        // The four steps above ended on the second game, so that is the one pressed.
        var two = Fir.gamePromoCurr!;
        Fir.onClickPromoGame(two);
        // The game named next may itself be the one pressed on: the rotation goes on round it.
        Prefs.SetString(FIRhelper.KeyGameWillPromo, Two);
        seen.Clear();
        for (int i = 0; i < 3; i++) seen.Add(Fir.nextGamePromo()!.pkg);
        Assert.Equal([One, Three, One], seen);
        // Only two games are free of a press, so a row of three takes the pressed one as its last.
        Assert.Equal([One, Three, Two], Fir.getListGamePromo(3)!.Select(g => g.pkg));
        Assert.Equal(One, Fir.getGameHasIcon()?.pkg);

        // A minute past the hold of one day, so that the press is surely over it.
        game.Clock.Advance(TimeSpan.FromHours(24) + TimeSpan.FromMinutes(1));
        Fir.checkOvertimePromoClick();
        Assert.Equal("", Prefs.GetString(FIRhelper.KeyGamePromoClick));
        // Three steps go round the whole list, so the freed game must turn up wherever the
        // rotation stands.
        Assert.Contains(Two, Enumerable.Range(0, 3).Select(_ => Fir.nextGamePromo()!.pkg));
    }

    [Fact]
    public void A_row_walks_on_through_the_list_and_a_prefix_of_a_pressed_package_counts_as_pressed()
    {
        string[] pkgs = ["com.test.a", "com.test.b", "com.test.c", "com.test.d", "com.test.e"];
        using var game = PromoStage.Start(Promo(1, pkgs.Select(p => Game(p)).ToArray()));
        Assert.Equal(pkgs[..3], Fir.getListGamePromo(3)!.Select(g => g.pkg));
        // The row goes on where the last one stopped: fourth, fifth, then round to the first.
        Assert.Equal([pkgs[3], pkgs[4], pkgs[0]], Fir.getListGamePromo(3)!.Select(g => g.pkg));

        // A press is stored as a semicolon, the package, a comma and the time. The package pressed
        // here is not in the list, but com.test.b is a prefix of it and is passed over for that.
        Prefs.SetString(FIRhelper.KeyGamePromoClick, ";com.test.bx," + Start0);
        // Puts the walk back to the start, so that the row's gap can come only from the press.
        Prefs.SetInt(FIRhelper.KeyIdxPromoEd, 0);
        Assert.Equal(["com.test.a", "com.test.c", "com.test.d"], Fir.getListGamePromo(3)!.Select(g => g.pkg));
    }

    [Fact]
    public void Presses_older_than_a_day_are_dropped_when_the_service_starts_and_the_rest_kept()
    {
        // One press is a single millisecond past the hold, the other one second old.
        long old = Start0 - FIRhelper.PromoClickHoldMs - 1, fresh = Start0 - 1000;
        // Besides the two good presses there is a piece without a comma and one whose time is no
        // number; both are dropped with the old press.
        string clicks = $";{One},{old};{Two},{fresh};garbled;{Three},x";
        using var game = PromoStage.Start(Promo(1, Game(One), Game(Two), Game(Three)),
            prefs: new JsonObject { [FIRhelper.KeyGamePromoClick] = clicks }.ToJsonString());
        Assert.Equal($"{Two},{fresh}", Prefs.GetString(FIRhelper.KeyGamePromoClick));
        // With its old press dropped, the first game can be promoted again.
        Assert.Equal(One, Fir.gamePromoCurr?.pkg);
    }

    [Fact]
    public void A_newer_list_replaces_the_stored_one_the_same_list_twice_changes_nothing_and_a_list_that_only_drops_games_is_not_taken()
    {
        string oldList = """{"games":[{"name":"Old","pkg":"com.test.old","appid":"1","icon":"","link":"","des":""}]}""";
        // The game named next exists only in the old list, so the new list has to replace that
        // name as well.
        string prefs = new JsonObject { [FIRhelper.KeyGamePromo] = oldList, [FIRhelper.KeyGameWillPromo] = "com.test.old" }.ToJsonString();
        using var game = PromoStage.Start(Promo(2, Game(One), Game(Two)), prefs);
        Assert.Equal(2, Prefs.GetInt(FIRhelper.KeyVerGamePromo));
        string stored = Prefs.GetString(FIRhelper.KeyGamePromo);
        Assert.Equal([One, Two], PromoList.Read(stored, "test")!.Select(g => g.pkg));
        Assert.Equal((One, Two), (Fir.gamePromoCurr?.pkg, Will));

        // Moves the rotation off its start, so that a second parse that began it anew would show.
        Fir.nextGamePromo();
        Fir.parserPromo();
        Assert.Equal(stored, Prefs.GetString(FIRhelper.KeyGamePromo));
        Assert.Equal(Two, Fir.gamePromoCurr?.pkg);

        // Stores three games where the remote list has two of the same ones. The parse must leave
        // all three, since the remote list brings nothing new.
        Prefs.SetString(FIRhelper.KeyGamePromo, PromoList.Write(PromoList.Read(Promo(1, Game(One), Game(Two), Game(Three)), "test")!));
        Fir.parserPromo();
        Assert.Equal(3, PromoList.Read(Prefs.GetString(FIRhelper.KeyGamePromo), "test")!.Count);
    }

    [Fact]
    public void Names_and_descriptions_with_quotes_and_backslashes_keep_the_stored_list_whole()
    {
        // The description holds a backslash followed by the letter n, not a line break, together
        // with quotes, tags and an accented letter. Each would be damaged by careless escaping.
        string name = "Jo \"Jumpy\" \\ Jelly", des = "It's a \"jelly\"; it jumps, \\n and <b>bounces</b> \u00e9";
        using var game = PromoStage.Start(Promo(1, Game(One, name: name, des: des), Game(Two)));
        var stored = PromoList.Read(Prefs.GetString(FIRhelper.KeyGamePromo), "test")!;
        Assert.Equal((name, des), (stored[0].name, stored[0].des));
        Assert.Equal(name, Fir.gamePromoCurr?.name);
        // No warning means that no entry was dropped as garbled on the way.
        Assert.Equal(0, game.World.Log.Warnings);
    }

    /// <summary>
    /// The remote cases go from a text cut short, through a wrong root, version and games value, to
    /// a list whose entries each fail: a number, an empty package and a name that is an object,
    /// hence 3 of 3.
    /// </summary>
    public static TheoryData<string, string?, string, string> GarbledInputs => new()
    {
        // where the text lies, the remote value, the stored value, and the start of the one line it gives
        { "remote", """{"ver":1,"games":[{"name":"A","pkg":"com.""", "", "warning: mysdk: promo remote list is garbled" },
        { "remote", "[1,2,3]", "", "warning: mysdk: promo remote list is garbled" },
        { "remote", """{"ver":"two","games":[]}""", "", "warning: mysdk: promo remote list is garbled" },
        { "remote", """{"ver":1,"games":"none"}""", "", "warning: mysdk: promo remote list is garbled" },
        { "remote", """{"ver":1,"games":[7,{"pkg":""},{"name":{"a":1},"pkg":"com.x.y"}]}""", "", "warning: mysdk: promo remote list is garbled, 3 of its 3 entries" },
        { "stored", "", """{"games":[{"name":"A","pkg":"com.test.one","ic""", "warning: mysdk: promo stored list is garbled" },
        { "stored", "", "\u0000\u0001 not json at all, torn", "warning: mysdk: promo stored list is garbled" },
    };

    [Theory]
    [MemberData(nameof(GarbledInputs))]
    public void A_torn_or_garbled_promotion_list_gives_one_line_and_no_promotion(string where, string? remote, string stored, string line)
    {
        // The first column only labels the case in the test's name; the check does not depend on
        // it.
        _ = where;
        var config = new JsonObject();
        if (remote is { Length: > 0 }) config[FIRhelper.RemotePromo] = remote;
        using var game = PromoStage.Start(config, new JsonObject { [FIRhelper.KeyGamePromo] = stored }.ToJsonString());
        game.Wait(1);
        Assert.Null(Fir.getGamePromo());
        Assert.Null(Fir.getListGamePromo(3));
        // The menu has to open as usual without a game to promote, with its tile hidden.
        var menu = UIManager.Instance!.ShowScreen<MainMenu>(ScreenName.MENU)!;
        game.Wait(1);
        Assert.False(menu.promoButton!.gameOther.GameObject.ActiveSelf);
        Assert.Single(game.Lines, l => l.StartsWith(line, StringComparison.Ordinal));
        // The line above checks the wording; this one checks that no other line reports the same
        // trouble again.
        Assert.Equal(1, game.Lines.Count(l => l.Contains("garbled", StringComparison.Ordinal)));
    }

    [Fact]
    public void Icons_that_are_no_pictures_leave_the_tile_hidden_and_are_never_cached()
    {
        // The host answers with status 200 but sends a page instead of a picture, so the failure
        // can only be noticed when the bytes are decoded.
        using var game = PromoStage.Start(new JsonObject { [FIRhelper.RemotePromo] = Promo(1, Game(One, frames: 2)) },
            icons: _ => new Zerlith.Platform.Http.HttpService.LocalAnswer(200, "<html>not here</html>"u8.ToArray()));
        var menu = UIManager.Instance!.ShowScreen<MainMenu>(ScreenName.MENU)!;
        // Opening the menu may ask for the icons again, so the requests are waited for before the
        // tile is judged.
        game.Settle();
        Assert.Equal(One, Fir.gamePromoCurr?.pkg);
        Assert.False(menu.promoButton!.gameOther.GameObject.ActiveSelf);
        Assert.False(FIRhelper.IconCached(Fir.gamePromoCurr!));
    }

    [Fact]
    public void A_tile_of_several_icons_fetches_each_address_shows_the_first_and_then_plays_them_as_frames()
    {
        using var game = PromoStage.Start(Promo(1, Game(One, frames: 3), Game(Two)));
        // The prefetch asked for the first address alone, not the whole list of them.
        Assert.True(File.Exists(DownLoadUtil.pathCache() + "/" + ImageLoader.url2nameData(Icon(One), DownLoadUtil.TypeImage)));
        var menu = UIManager.Instance!.ShowScreen<MainMenu>(ScreenName.MENU)!;
        var tile = menu.promoButton!.gameOther;
        menu.promoButton.showPromoGame();
        Assert.True(tile.GameObject.ActiveSelf);
        game.WaitUntil(() => tile.isani, "the animation");
        // The test host paints frame f as a square of 10 + f pixels, so a width of 10 means the
        // first icon is showing.
        Assert.Equal(10, tile.uiImg!.Sprite!.Width);
        var widths = new HashSet<int>();
        // Samples the tile for 4.5 s. A set is enough, as the test asks which frames appear and
        // not for how long.
        for (int i = 0; i < 45; i++)
        {
            game.Wait(0.1);
            widths.Add(tile.uiImg.Sprite!.Width);
        }
        Assert.Equal([10, 11, 12], widths.Order());
    }

    /// <summary>
    /// Without a link the store page is built from the package; a web link is opened as it stands;
    /// a link of another scheme is refused and the store page takes its place.
    /// </summary>
    public static TheoryData<string, string, string> Presses => new()
    {
        { "", "open_store", "market://details?id=" + One },
        { "https://example.test/one", "open_link", "https://example.test/one" },
        { "javascript:alert(1)//", "open_store", "market://details?id=" + One },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void One_press_on_the_tile_asks_once_for_its_page_after_reporting_the_press(string link, string opened, string address)
    {
        using var game = PromoStage.Start(Promo(1, Game(One, link: link), Game(Two)));
        var menu = UIManager.Instance!.ShowScreen<MainMenu>(ScreenName.MENU)!;
        menu.promoButton!.showPromoGame();
        game.WaitUntil(() => menu.promoButton.gameOther.GameObject.ActiveInHierarchy, "the tile");
        // Showing the tile is reported before any press, as an impression.
        Assert.Contains(game.Heard(AttributionSdkStandIn.Service), e => e.StartsWith("cross_promo_impression", StringComparison.Ordinal));

        menu.promoButton.gameOther.uiBt!.Click();
        game.Wait(0.5);

        // Comparing the whole list shows that one press opened one page, not two.
        Assert.Equal([address], LinkOpener.Of(game.World)!.Opened);
        Assert.Equal([$$"""{{opened}} {"address":"{{address}}"}"""], game.Heard(GameUtilStandIn.Service));
        // The app_id comes from the list entry, where PromoStage writes it as "id-" and the
        // package.
        Assert.Equal([$$"""cross_promo_click {"app_id":"id-{{One}}","campaign":"cross_promo_campaign","af_promo_appid":"com.zerlith.app"}"""],
            game.Heard(AttributionSdkStandIn.Service).Where(e => e.StartsWith("cross_promo_click", StringComparison.Ordinal)));
        Assert.Contains("click_promo {}", game.Heard(AnalyticsSdkStandIn.Service));
        Assert.StartsWith(";" + One + ",", Prefs.GetString(FIRhelper.KeyGamePromoClick));
        // Only the refused link leaves a warning; the other two cases must leave none.
        Assert.Equal(link.StartsWith("javascript", StringComparison.Ordinal) ? 1 : 0, game.Lines.Count(l => l.StartsWith("warning: link refused", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_menus_routine_moves_its_tile_on_every_90_seconds_and_the_button_only_when_it_returns_after_them()
    {
        using var game = PromoStage.Start(Promo(1, Game(One), Game(Two), Game(Three)));
        var menu = UIManager.Instance!.ShowScreen<MainMenu>(ScreenName.MENU)!;
        var button = menu.promoButton!;
        game.Settle();
        Assert.Equal(One, button.gameProCurr?.pkg);

        // 30 s is short of the 90 s turn, so a menu that goes and comes back must still show the
        // same game.
        game.Wait(30);
        menu.GameObject.SetActive(false);
        menu.GameObject.SetActive(true);
        Assert.Equal(One, button.gameProCurr?.pkg);

        // The routine is started here by hand, so its waiting time counts from this line.
        menu.StartRoutine(menu.RotatePromotion());
        game.Wait(MainMenu.PromoRotateSeconds + 1);
        Assert.Equal(Two, button.gameProCurr?.pkg);
        // The extra second of the first wait carries over, so this check again falls one second
        // after a turn.
        game.Wait(MainMenu.PromoRotateSeconds);
        Assert.Equal(Three, button.gameProCurr?.pkg);
        Assert.True(button.gameOther.GameObject.ActiveSelf);
    }

    [Fact]
    public void As_shipped_the_menu_promotes_a_sample_game_and_the_settings_row_shows_three_with_their_icons()
    {
        // Started without a configuration of its own, the game uses the shipped promotion list.
        using var game = DeviceGame.Start();
        game.Settle();
        var menu = UIManager.Instance!.ShowScreen<MainMenu>(ScreenName.MENU)!;
        game.WaitUntil(() => menu.promoButton!.gameOther.GameObject.ActiveInHierarchy, "the menu's tile");
        Assert.StartsWith("com.zerlith.", menu.promoButton!.gameProCurr!.pkg);

        menu.SettingOnClick();
        var row = menu.settingPanel.GetComponentInChildren<ListOtherGame>()!;
        game.WaitUntil(() => row.listGames.All(t => t.isLoadOk), "the row's icons");
        Assert.True(row.obList.ActiveInHierarchy);
        // Counts a tile only if it is visible, loaded and no longer wearing the default sprite, so
        // a placeholder cannot pass for an icon.
        Assert.Equal(3, row.listGames.Count(t => t.GameObject.ActiveInHierarchy && t.isLoadOk && t.uiImg!.Sprite != t.spDefault));
        // Three different packages show that the row does not fill up by repeating a game.
        Assert.Equal(3, row.listGames.Select(t => t.gameOb!.pkg).Distinct().Count());
        Assert.Equal(0, game.World.Log.Warnings);
    }

    [Fact]
    public void With_no_game_to_promote_the_settings_card_closes_up_where_the_row_would_be()
    {
        // Opens the settings and lets 0.2 s pass, so that the layout has settled before the card
        // is measured.
        float CardHeight(Zerlith.Tests.Support.TestGame game)
        {
            var menu = UIManager.Instance!.ShowScreen<MainMenu>(ScreenName.MENU)!;
            menu.SettingOnClick();
            game.Run(0.2f);
            var room = menu.settingPanel.GetComponentInChildren<Zerlith.Content.Promotion.RowRoom>()!;
            return room.card.Size.Y;
        }
        float without, with;
        // This game is disposed before the next one starts, because the helper finds the menu
        // through the static UIManager.Instance.
        using (var none = PromoStage.Start(new JsonObject()))
        {
            none.Settle();
            without = CardHeight(none);
        }
        using (var shipped = DeviceGame.Start())
        {
            shipped.Settle();
            with = CardHeight(shipped);
        }
        // The two heights must differ by exactly one row, so neither a gap nor an overlap is left.
        Assert.Equal(Zerlith.Content.Promotion.PromoLooks.RowHeight, with - without);
    }
}
