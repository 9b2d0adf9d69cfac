/*
 * Drives the main menu's upgrade cards through a running game: paying with coins, the free upgrade
 * offered for a video, and the cards' response to coin changes. A test writes a preferences file
 * before launch, steps the game until the menu stands, clicks a card, then compares stats, gold,
 * card state and logged analytics. The prices seen here are 200 times the current level, and the
 * gold amounts are picked around them. No ad is available in these runs, so ad results are handed
 * directly to the menu.
 */
using System.Globalization;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay;

public class MenuTests
{
    /// <summary>
    /// Writes the preferences before the game starts, so that the launch reads them as an earlier
    /// session's. The user data is JSON held as a string inside JSON, hence the escaped quotes.
    /// Without a timeLogged the key is left out and not written as null.
    /// </summary>
    static TestGame Menu(int gold, int power = 1, int coin = 1, int health = 1, int level = 1, string? timeLogged = null) =>
        TestGame.Fresh(d => File.WriteAllText(d.Prefs, $$"""
            {"game_res_gold": {{gold}}, "game_res_lv_normal": {{level}},
             "qor_user_data": "{\"level\":1,\"levelHealth\":{{health}},\"levelPower\":{{power}},\"levelCoin\":{{coin}},\"meleeBought\":0,\"rangerBought\":0,\"bonusFactor\":1}"
             {{(timeLogged == null ? "" : $", \"time_logged\": \"{timeLogged}\"")}} }
            """));

    /// <summary>
    /// One step has to pass before the menu is asked for, since the screen is not taken from the
    /// launch itself.
    /// </summary>
    static MainMenu MenuOf(TestGame game)
    {
        game.Step();
        return UIManager.Instance!.GetScreen<MainMenu>(ScreenName.MENU)!;
    }

    /// <summary>
    /// Read afresh at each use, so an assertion after a click sees the current value and not a copy
    /// from before it.
    /// </summary>
    static int Gold => GameRes.getRes(RES_type.GOLD, 0);
    static UserData Stats => DataManager.Instance!.userData;

    /// <summary>
    /// Compares the whole visible state of a card. An offer shows in two places that must agree,
    /// the notify mark and the ad badge in place of the coin.
    /// </summary>
    static void AssertCard(UpgradeButton card, string price, string level, bool shaded, bool offer)
    {
        Assert.Equal(price, card.coinRequireText[0].Value);
        Assert.Equal(level, card.levelTexts[0].Value);
        Assert.Equal(shaded, card.disableObject.ActiveSelf);
        Assert.Equal(offer, card.notify.ActiveSelf);
        Assert.Equal(offer ? Icon.AdBadge : Icon.Coin, card.coinIcon.Icon);
    }

    /// <summary>
    /// Level 3 costs 600 and level 4 costs 800. From 600 nothing is left and from 799 only 199, so
    /// the next level is offered free. From 1400 exactly 800 is left, which is enough, so there is
    /// no offer.
    /// </summary>
    [Theory]
    [InlineData(600, true)]
    [InlineData(799, true)]
    [InlineData(1400, false)]
    public void A_paid_upgrade_that_leaves_the_next_level_out_of_reach_offers_it_free(int gold, bool free)
    {
        using var game = Menu(gold, power: 3);
        var menu = MenuOf(game);
        AssertCard(menu.upgradePowerButton, "600", "LEVEL 3", shaded: false, offer: false);

        menu.upgradePowerButton.upgradeBtn.Click();

        Assert.Equal(4, Stats.levelPower);
        Assert.Equal(gold - 600, Gold);
        Assert.Contains(FIRhelper.listWaitLog, e => e.nameevent == "upgrade_power");
        if (free) AssertCard(menu.upgradePowerButton, "FREE", "LEVEL 4", shaded: false, offer: true);
        else AssertCard(menu.upgradePowerButton, "800", "LEVEL 4", shaded: false, offer: false);
        Assert.Equal(free, menu.canWatchVideoToUpgrade);
    }

    [Fact]
    public void An_unaffordable_card_is_shaded_and_its_press_buys_nothing()
    {
        // One coin short of the price, the closest case that must still be refused.
        using var game = Menu(599, power: 3);
        var menu = MenuOf(game);
        AssertCard(menu.upgradePowerButton, "600", "LEVEL 3", shaded: true, offer: false);

        menu.upgradePowerButton.upgradeBtn.Click();

        Assert.Equal(3, Stats.levelPower);
        Assert.Equal(599, Gold);
        Assert.DoesNotContain(FIRhelper.listWaitLog, e => e.nameevent == "upgrade_power");
    }

    [Theory]
    [InlineData(UpgradeStat.Coin, "upgrade_coin")]
    [InlineData(UpgradeStat.Health, "upgrade_health")]
    public void A_free_upgrade_waits_for_the_reward_and_raises_the_pressed_stat(UpgradeStat stat, string analytics)
    {
        // The first press pays 200 of the 300. The 100 left cannot meet the 400 for level 2, which
        // turns the card into an offer.
        using var game = Menu(300);
        var menu = MenuOf(game);
        var card = menu.WidgetOf(stat);
        card.upgradeBtn.Click();
        AssertCard(card, "FREE", "LEVEL 2", shaded: false, offer: true);

        // No network has an ad here: the press asks, is told there is none, says so, and grants nothing.
        card.upgradeBtn.Click();
        // The answer about the missing ad is awaited for a step before the unchanged level and the
        // toast are checked.
        game.Step();
        Assert.Equal(2, MainMenu.LevelOf(stat));
        Assert.Equal(100, Gold);
        Assert.True(menu.noVideoToast!.GameObject.ActiveSelf);
        AssertCard(card, "FREE", "LEVEL 2", shaded: false, offer: true);

        // Neither a failed reward nor a closed ad may raise the stat or use up the offer.
        menu.OnFreeUpgradeAd(stat, AD_State.AD_REWARD_FAIL);
        menu.OnFreeUpgradeAd(stat, AD_State.AD_CLOSE);
        Assert.Equal(2, MainMenu.LevelOf(stat));

        menu.OnFreeUpgradeAd(stat, AD_State.AD_REWARD_OK);
        Assert.Equal(3, MainMenu.LevelOf(stat));
        Assert.Equal(1, Stats.levelPower);
        Assert.Equal(100, Gold);
        // A free raise does not lead to another offer: with 100 coins against 600 the card is now
        // shaded, and the pending stat is cleared.
        AssertCard(card, "600", "LEVEL 3", shaded: true, offer: false);
        Assert.False(menu.canWatchVideoToUpgrade);
        Assert.Equal(UpgradeStat.None, menu.currentStatUpgrade);
        // Two events, one from the paid upgrade and one from the free one. The press that found no
        // ad logs none.
        Assert.Equal(2, FIRhelper.listWaitLog.Count(e => e.nameevent == analytics));
    }

    [Fact]
    public void The_offer_follows_the_last_stat_paid_for()
    {
        using var game = Menu(950, power: 3);
        var menu = MenuOf(game);
        // Leaves 950 - 600 = 350, below the 800 for level 4, so the power card holds the offer
        // first.
        menu.upgradePowerButton.upgradeBtn.Click();
        AssertCard(menu.upgradePowerButton, "FREE", "LEVEL 4", shaded: false, offer: true);

        menu.upgradeHealthButton.upgradeBtn.Click();

        // Health costs 200 of the 350. The remaining 150 is below its next price of 400, so the
        // offer moves there and the power card goes back to its price, shaded.
        Assert.Equal(150, Gold);
        Assert.Equal(UpgradeStat.Health, menu.currentStatUpgrade);
        AssertCard(menu.upgradePowerButton, "800", "LEVEL 4", shaded: true, offer: false);
        AssertCard(menu.upgradeHealthButton, "FREE", "LEVEL 2", shaded: false, offer: true);

        // The old offer is gone: a press on the power card now buys nothing and asks for no ad.
        menu.upgradePowerButton.upgradeBtn.Click();
        Assert.Equal(4, Stats.levelPower);
        Assert.DoesNotContain(game.Lines, l => l.Contains("showGift Upgrade"));
    }

    [Fact]
    public void The_cards_follow_every_coin_change_also_a_delayed_one_and_let_go_when_destroyed()
    {
        using var game = Menu(100);
        var menu = MenuOf(game);
        AssertCard(menu.upgradeCoinButton, "200", "LEVEL 1", shaded: true, offer: false);

        // Gold goes from 100 to 250, over the price of 200, and then down to 50. With a delay of 0
        // the card has changed by the time AddCoin returns, so no step is needed.
        DataManager.Instance!.AddCoin(150, 0, "test");
        AssertCard(menu.upgradeCoinButton, "200", "LEVEL 1", shaded: false, offer: false);

        DataManager.Instance.AddCoin(-200, 0, "test");
        AssertCard(menu.upgradeCoinButton, "200", "LEVEL 1", shaded: true, offer: false);

        // A delayed gain lands later: the card waits for the coins, not for the announcement.
        DataManager.Instance.AddCoin(500, 1, "test");
        game.Step();
        Assert.True(menu.upgradeCoinButton.disableObject.ActiveSelf);
        // Runs past the delay of 1 second. Gold is then 50 + 500 = 550 and the shade lifts.
        game.Run(1.2f);
        Assert.Equal(550, Gold);
        AssertCard(menu.upgradeCoinButton, "200", "LEVEL 1", shaded: false, offer: false);

        menu.GameObject.Destroy();
        game.Step();
        // The coins change after the cards are gone. A card still listening would be called on
        // destroyed objects, so the test also holds that this raises no exception.
        DataManager.Instance.AddCoin(10, 0, "test");
        game.Step();
        Assert.Equal(560, Gold);
    }
}
