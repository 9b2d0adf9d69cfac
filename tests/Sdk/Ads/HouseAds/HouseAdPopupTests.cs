/*
 * Plays both house ads through the whole game, from the buttons in the makers' column to the link
 * that opens. One is the framework's MyOpenAdsStaticCtrl inside the PopupManager, the other the
 * scene's PopupMyOpenAds. Posters load on a worker thread, so a test first taps a button and then
 * uses StepUntil to wait for the ad, before it measures the close delay or taps. LinkOpener
 * records what was opened, and the game's log shows why an ad did not come.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Platform.Host;
using Zerlith.Platform.Http;
using Zerlith.Sdk.Ads.HouseAds;
using Zerlith.Sdk.Services.Popups;
using Zerlith.StandIns.HouseAds;
using Zerlith.Tests.Sdk.Services.Startup;

namespace Zerlith.Tests.Sdk.Ads.HouseAds;

public class HouseAdPopupTests
{

    [Fact]
    public void The_framework_house_ad_shows_its_poster_blocks_the_menu_and_opens_its_link_once()
    {
        using var game = HouseAdGame.Start();
        game.Tap(game.Column().houseAdBtn!);
        Assert.True(game.StepUntil(() => MyOpenAdsStaticCtrl.CheckInstance?.imgBg?.Sprite != null), "the poster never arrived");
        var ad = MyOpenAdsStaticCtrl.CheckInstance!;
        Assert.Equal(HouseAdPoster.Width, ad.imgBg!.Sprite!.Width);
        Assert.True(PopupManager.CheckInstance!.transparent.ActiveSelf);
        Assert.False(ad.btCclose!.ActiveSelf);

        // Under the card and beside it, the finger finds the popup's layer, never the menu's controls.
        var menu = UIManager.Instance!.GetScreen<MainMenu>(ScreenName.MENU)!;
        var ui = game.World.System<UICanvas>();
        var manager = PopupManager.CheckInstance.GameObject;
        // The first hit is the topmost one, so it has to belong to the popup manager both at the
        // start button and at a point away from it.
        foreach (var at in new[] { menu.startButton.GetComponent<RectTransform>()!.CanvasCenter, new Vector2(540, 190) })
            Assert.True(ui.RaycastAll(at)[0].Object.Transform.IsUnder(manager.Transform), $"a press at {at} reaches the menu");

        // Looks at the close button 0.5 s before the wait ends and 0.1 s after it.
        game.Run(HouseAdSettings.CloseAfterSeconds - 0.5f);
        Assert.False(ad.btCclose.ActiveSelf);
        game.Run(0.6f);
        Assert.True(ad.btCclose.ActiveSelf);

        var links = LinkOpener.Of(game.World)!;
        // Links opened earlier in the run are skipped, so the check sees only what this tap
        // opened.
        int before = links.Opened.Count;
        game.Tap(ad.posterButton!);
        game.Run(0.5f);
        Assert.Equal(["https://games.zerlith.invalid/hophopisles?from=house_ad"], links.Opened.Skip(before));
        Assert.False(ad.GameObject.ActiveSelf);
        Assert.False(PopupManager.CheckInstance.transparent.ActiveSelf);

        // The start button working again proves that the blocking layer has really let go of the
        // menu.
        game.Tap(menu.startButton);
        Assert.NotEqual(GameState.MENU, GameManager.GameState);
    }

    [Fact]
    public void The_scene_house_ad_can_be_closed_only_after_its_wait_and_tells_its_showing_and_going_once()
    {
        using var game = HouseAdGame.Start();
        game.Tap(game.Column().housePosterBtn!);
        // Inactive objects are searched too, so the popup can be found before it shows and after
        // it closes; Shows then tells whether it is visible.
        PopupMyOpenAds? Popup() => game.World.Find<PopupMyOpenAds>(includeInactive: true);
        Assert.True(game.StepUntil(() => Popup().Shows()), "the house ad never showed");
        var popup = Popup()!;
        Assert.NotNull(popup.imgContent!.Sprite);
        var heard = new List<int>();
        // The listener is attached when the ad is already on screen, so the list holds only what
        // is told from here on: the closing.
        popup.initAds(popup.myads!, heard.Add);

        // Two taps come too early, at once and 0.6 s before the wait ends, and must do nothing.
        // The third comes 0.1 s after the wait and closes the ad.
        game.Tap(popup.btClose!);
        game.Run(HouseAdSettings.CloseAfterSeconds - 0.6f);
        game.Tap(popup.btClose!);
        Assert.True(popup.Shows());
        game.Run(0.7f);
        game.Tap(popup.btClose!);
        Assert.False(popup.Shows());
        Assert.Equal([PopupMyOpenAds.Hidden], heard);
        // Switching the object on and off again must not tell the listener a second time.
        popup.GameObject.SetActive(true);
        popup.GameObject.SetActive(false);
        Assert.Equal([PopupMyOpenAds.Hidden], heard);
    }

    [Theory]
    [InlineData("https://games.zerlith.invalid/hophopisles", "https://games.zerlith.invalid/hophopisles")]
    [InlineData("com.zerlith.hophopisles", "market://details?id=com.zerlith.hophopisles")]
    public void A_tap_on_the_scene_house_ad_opens_a_game_under_the_makers_site_as_a_link_and_any_other_as_its_store_page(string gameId, string opened)
    {
        using var game = HouseAdGame.Start();
        game.Tap(game.Column().housePosterBtn!);
        Assert.True(game.StepUntil(() => game.World.Find<PopupMyOpenAds>().Shows()));
        var popup = game.World.Find<PopupMyOpenAds>()!;
        // Changed after the ad is up, which works because the tap reads the record's gameId at
        // that moment.
        popup.myads!.gameId = gameId;
        var links = LinkOpener.Of(game.World)!;
        game.Tap(popup.imgContent!);
        Assert.False(popup.Shows());
        Assert.EndsWith(opened, Assert.Single(links.Opened));
    }

    /// <summary>
    /// The rows fail one stage later each: too few fields, a poster value that is no address, a
    /// poster that cannot be fetched, and an answer that is no image.
    /// </summary>
    [Theory]
    [InlineData("id:3,link:x,gid:y", "house ad record is torn")]
    [InlineData("id:3,link:x,gid:y,img:nowhere,name:n,kind:k", "names no poster address")]
    [InlineData("id:3,link:x,gid:y,img:https://houseads.zerlith.invalid/missing.png,name:n,kind:k", "ImageLoader err=")]
    [InlineData("id:3,link:x,gid:y,img:https://junk.zerlith.invalid/torn.png,name:n,kind:k", "ImageLoader err=the answer is no image")]
    public void A_torn_record_or_a_poster_that_never_comes_gives_one_line_and_no_ad(string record, string line)
    {
        using var game = HouseAdGame.Start($$"""{"cf_house_open_ad": "{{record}}"}""");
        // Answers 200 with bytes that cannot be read as a picture, so the load fails after the
        // download and not during it.
        game.World.Services.Get<HttpService>().ServeLocally("junk.zerlith.invalid", _ => new HttpService.LocalAnswer(200, "\x89PNG torn"u8.ToArray()));
        game.Tap(game.Column().houseAdBtn!);
        game.Tap(game.Column().housePosterBtn!);
        // Each of the two buttons must log the line once. Ten more frames follow the second line
        // to catch a third before the exact count.
        game.StepUntil(() => game.Said(line) >= 2);
        game.Step(10);
        Assert.Equal(2, game.Said(line));
        Assert.Null(MyOpenAdsStaticCtrl.CheckInstance);
        Assert.False(game.World.Find<PopupMyOpenAds>().Shows());
        // The manager may not exist when no popup was ever opened; that counts as an empty stack.
        Assert.Empty(PopupManager.CheckInstance?.popupStacks ?? new Stack<BasePopup>());
    }
}
