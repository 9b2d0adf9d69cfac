/*
 * Tests the chest panel that follows a won result when three keys are held: what the chests pay,
 * how keys are spent and granted, and how the panel is left. Tests write level, keys and
 * first-panel stage into the preferences, reach the panel through Result, and open chests through
 * Open, which measures a payment as the change in stored coins. The result pays its own coins a
 * while after it is left, so a test that measures coins must first run EndGame.RewardWait. Keys
 * exist both as the stored KeyGift and as the panel's currentkey, and several tests check one
 * against the other.
 */
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Gameplay.Game.Screens.Chests;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Sdk.Services.Utilities;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay;

public class ChestPanelTests
{
    /// <summary>
    /// Game seconds the helpers wait for the panel to come in and for a chest to open. If the
    /// animations grow longer than these, chests are checked before they are ready or have paid.
    /// </summary>
    const float Appear = 1.0f, Opening = 1.0f;

    /// <summary>
    /// The default of three keys is what makes the panel open. With firstOpen 0 the panel follows
    /// its first-time rules; the tests of ordinary panels pass 2.
    /// </summary>
    static TestGame WithKeys(int level, int firstOpen, int keys = 3, int gold = 0) => TestGame.Fresh(d => File.WriteAllText(d.Prefs,
        $$"""{"game_res_lv_normal": {{level}}, "game_res_gold": {{gold}}, "KeyGift": {{keys}}, "focrw": {{firstOpen}}}"""));

    static int Gold => GameRes.getRes(RES_type.GOLD, 0);
    static int Keys => DataManager.Instance!.KeyGift;

    /// <summary>A won result left by Skip, which opens the panel when three keys are held.</summary>
    static (EndGame End, ChestRewardPanel Panel) Result(TestGame game)
    {
        game.Step();
        var end = UIManager.Instance!.ShowScreen<EndGame>(ScreenName.ENDGAME)!;
        end.DisplayResult(true, 0, false);
        // Skip appears only after both delays, so the click has to wait for them and a little
        // more.
        game.Run(EndGame.FullAdDelay + EndGame.SkipDelay + 0.1f);
        end.skipBtn!.Click();
        game.Run(Appear);
        return (end, end.chestRewardPanel!);
    }

    /// <summary>Opens a closed chest and lets its opening play out; the coins it paid.</summary>
    static int Open(TestGame game, ChestOpenButton chest)
    {
        // The payment is the difference in the whole balance, so other coins arriving during the
        // run would be counted as the chest's.
        int before = Gold;
        Assert.True(chest.canOpen);
        chest.Tap();
        game.Run(Opening + ChestOpenButton.CoinDelay + 0.2f);
        return Gold - before;
    }

    /// <summary>
    /// Builds a new list on each call, so index 0 is the next chest still closed at that moment.
    /// </summary>
    static List<ChestOpenButton> Closed(ChestRewardPanel panel) => panel.Chests.Where(c => !c.isOpened).ToList();

    [Fact]
    public void The_first_panel_shows_a_jackpot_of_999_pays_coins_in_its_first_chest_and_the_jackpot_in_its_second()
    {
        // The win moves the level on before the panel opens, so the chests pay by level 7.
        using var game = WithKeys(level: 6, firstOpen: 0);
        var (end, panel) = Result(game);
        // Opening the panel spends no keys; they go one by one with the chests, as the counts of
        // 3, 2 and 1 in this test show.
        Assert.True(panel.IsShown);
        Assert.Equal(3, Keys);
        Assert.Equal(ChestRewardPanel.FirstPanel, ChestRewardPanel.firstOpenChest);
        Assert.Equal("999", panel.highestPrizeTxt.Value);
        Assert.True(UIManager.Instance!.coinDisplay.GameObject.ActiveSelf);
        Assert.All(panel.Chests, c => Assert.True(c.GameObject.ActiveSelf && c.canOpen));
        Assert.False(panel.continueButton.GameObject.ActiveSelf);
        game.Run(EndGame.RewardWait);
        // The result's coins were paid on leaving it, and no level was built under the panel.
        Assert.Equal(6 * 200 + 100, Gold);

        // Starts with the fifth chest and goes on to the first closed one, which shows that the
        // fixed prizes follow the order of opening and not the place of the chest.
        var first = Closed(panel)[4];
        int coins = Open(game, first);
        // At level 7 the bounds come to (70 + 100) / 2 = 85 and 140 + 199 = 339, well below the
        // 999 of the jackpot.
        Assert.InRange(coins, (7 * 10 + 100) / 2, 7 * 20 + 199);
        Assert.Equal(ChestRewardPanel.FirstChestOpened, ChestRewardPanel.firstOpenChest);
        Assert.False(first.chest.GameObject.ActiveSelf);
        Assert.Equal(SdkUtil.convertMoneyToString(coins), first.coinRewardText.Value);
        Assert.True(first.coinRewardText.GameObject.ActiveInHierarchy);
        Assert.Equal(2, Keys);

        Assert.Equal(999, Open(game, Closed(panel)[0]));
        Assert.Equal(1, Keys);
    }

    [Fact]
    public void An_ordinary_panel_at_level_10_pays_100_to_399_a_chest_and_holds_one_jackpot_of_9900_to_10900()
    {
        var jackpots = new HashSet<int>();
        // Six seeds vary the random prizes: the bounds must hold for each of them, and at least
        // two jackpots must differ, so a fixed value would fail.
        for (int seed = 1; seed <= 6; seed++)
        {
            using var game = TestGame.Fresh(d => File.WriteAllText(d.Prefs, """{"game_res_lv_normal": 9, "KeyGift": 3, "focrw": 2}"""), seed: seed);
            var (_, panel) = Result(game);
            // Lets the result's own coins arrive first; otherwise they would be added to the first
            // chest's payment.
            game.Run(EndGame.RewardWait);
            Assert.InRange(panel.highestPrize, 9900, 10900);
            Assert.Equal(0, panel.highestPrize % 100);
            jackpots.Add(panel.highestPrize);
            Assert.Equal(SdkUtil.convertMoneyToString(panel.highestPrize), panel.highestPrizeTxt.Value);

            // Every chest opened, with keys bought three times: the chance climbs 20, 30, … and one chest holds the jackpot.
            var paid = new List<int>();
            for (int round = 0; round < 4; round++)
            {
                // The panel starts with three keys and each grant adds two, so the rounds open 3 +
                // 2 + 2 + 2 = 9 chests, which is all of them. The last round needs no grant.
                int keys = round == 0 ? 3 : 2;
                for (int k = 0; k < keys; k++) paid.Add(Open(game, Closed(panel)[0]));
                if (round < 3) panel.GrantKeys(panel.Panel);
            }
            Assert.Empty(Closed(panel));
            // An ordinary prize stops at 399 and the jackpot starts at 9900, so comparing amounts
            // is enough to tell them apart.
            Assert.Single(paid, p => p == panel.highestPrize);
            Assert.All(paid.Where(p => p != panel.highestPrize), p => Assert.InRange(p, 100, 399));
            // The jackpot cannot come before the fifth opening, when its chance first reaches 60 %.
            Assert.True(paid.IndexOf(panel.highestPrize) >= 4);
            Assert.True(panel.end && panel.continueButton.GameObject.ActiveSelf && !panel.getMoreKeysButton.GameObject.ActiveSelf);
        }
        Assert.True(jackpots.Count > 1);
    }

    [Fact]
    public void With_the_keys_spent_and_six_chests_closed_an_ad_gives_exactly_two_keys_and_leaving_skips_the_interstitial()
    {
        using var game = WithKeys(level: 5, firstOpen: 2);
        var (_, panel) = Result(game);
        for (int i = 0; i < 3; i++)
        {
            Assert.False(panel.continueButton.GameObject.ActiveSelf);
            Open(game, Closed(panel)[0]);
        }
        // Three of the nine chests are open here. With chests left but no keys, the panel offers
        // both more keys and the way out.
        Assert.Equal(6, panel.currentChest);
        Assert.True(panel.continueButton.GameObject.ActiveSelf);
        Assert.True(panel.getMoreKeysButton.GameObject.ActiveSelf);
        Assert.False(panel.keysDisplay.GameObject.ActiveSelf);
        Assert.Equal(0, Keys);

        // No ad can be had here: the offer says so and leaves the panel as it was.
        panel.getMoreKeysButton.Click();
        Assert.True(panel.noVideoToast!.GameObject.ActiveSelf);
        Assert.True(panel.end);

        panel.GrantKeys(panel.Panel);
        // The second grant in a row must add nothing: the first has already taken the panel out of
        // its ended state, so the total stays at 2 and not 4.
        panel.GrantKeys(panel.Panel);
        Assert.Equal(2, panel.currentkey);
        Assert.Equal(2, Keys);
        Assert.True(panel.isShowReward && !panel.end);
        Assert.False(panel.getMoreKeysButton.GameObject.ActiveSelf || panel.continueButton.GameObject.ActiveSelf);
        // Counts the key icons drawn in the lit colour; keySprite is compared with a colour here,
        // whatever its name suggests.
        Assert.Equal(2, panel.keysDisplay.Transform.Children.Count(k => k.GameObject.GetComponent<Image>()!.Color == panel.keysDisplay.keySprite));

        Open(game, Closed(panel)[0]);
        Open(game, Closed(panel)[0]);
        Assert.Equal(0, panel.currentkey);
        Assert.False(panel.HasKey);
        // A third tap with no key left opens nothing.
        var spare = Closed(panel)[0];
        spare.Tap();
        Assert.False(spare.isOpened);

        panel.continueButton.Click();
        game.Run(0.5f);
        Assert.False(panel.IsShown);
        Assert.Equal(0, Keys);
        Assert.Equal(GameState.MENU, GameManager.GameState);
        Assert.True(UIManager.Instance!.GetScreen<MainMenu>(ScreenName.MENU)!.GameObject.ActiveSelf);
        // After an ad has been granted for keys, leaving logs no request for a full-screen ad. The
        // test below takes no keys and does expect that line.
        Assert.DoesNotContain(game.Lines, l => l.Contains("showFull") && l.Contains("pl=engame"));

        // A reward that comes after the panel closed gives nothing.
        panel.GrantKeys(panel.Panel);
        Assert.Equal(0, Keys);
    }

    /// <summary>
    /// Leaves the panel 0.2 seconds into the third opening. The chest's prize must still be paid in
    /// full, and the opening that was under way must not pay it a second time.
    /// </summary>
    [Fact]
    public void Continue_pays_a_chest_still_opening_once_and_asks_for_the_interstitial()
    {
        using var game = WithKeys(level: 4, firstOpen: 2);
        var (_, panel) = Result(game);
        game.Run(EndGame.RewardWait);
        Open(game, Closed(panel)[0]);
        Open(game, Closed(panel)[0]);
        int before = Gold;
        var last = Closed(panel)[0];
        last.Tap();
        game.Run(0.2f);
        Assert.True(panel.continueButton.IsActiveAndEnabled);
        panel.continueButton.Click();
        // Runs past the moment at which the opening would normally have paid, so a double payment
        // would show up in the balance.
        game.Run(Opening + ChestOpenButton.CoinDelay + 0.5f);
        // Rules out a zero prize, with which the next comparison would hold even if nothing was
        // paid.
        Assert.True(last.coinReward > 0);
        Assert.Equal(before + last.coinReward, Gold);
        Assert.Contains(game.Lines, l => l.Contains("showFull") && l.Contains("pl=engame"));

        // The next panel starts afresh: every chest closed again, and the old chest pays nothing more.
        DataManager.Instance!.KeyGift = 3;
        var (_, again) = Result(game);
        Assert.Same(panel, again);
        Assert.DoesNotContain(panel.Chests, c => c.isOpened || !c.chest.GameObject.ActiveSelf);
        // Nothing runs between this reading and the last check, so coins still due from the second
        // result cannot disturb it.
        before = Gold;
        last.OpenReward();
        Assert.Equal(before, Gold);
    }

    [Fact]
    public void A_panel_with_fewer_chests_than_keys_ends_when_its_last_chest_is_open()
    {
        using var game = WithKeys(level: 3, firstOpen: 2);
        game.Step();
        var panel = UIManager.Instance!.GetScreen<EndGame>(ScreenName.ENDGAME)!.chestRewardPanel!;
        // The chests are copied to a list first, since destroying them may change the collection
        // being walked. The step that follows lets the removal take effect before the panel is
        // shown.
        foreach (var chest in panel.Chests.Skip(2).ToList()) chest.GameObject.Destroy();
        game.Step();

        var (_, shown) = Result(game);
        Assert.Equal(2, shown.currentChest);
        Open(game, Closed(shown)[0]);
        Assert.False(shown.continueButton.GameObject.ActiveSelf);
        Open(game, Closed(shown)[0]);
        // Three keys and two chests leave one key over. The panel ends because no chest is left,
        // so it offers no more keys, and Continue drops the spare one.
        Assert.Equal(1, shown.currentkey);
        Assert.True(shown.end);
        Assert.True(shown.continueButton.GameObject.ActiveSelf);
        Assert.False(shown.getMoreKeysButton.GameObject.ActiveSelf);
        shown.continueButton.Click();
        Assert.Equal(0, Keys);
    }

    /// <summary>
    /// Unlike Continue, which clears the keys, closing the game in the middle of the panel leaves
    /// the two unused ones in the preferences for the next start.
    /// </summary>
    [Fact]
    public void Quitting_on_the_panel_keeps_the_unused_keys_and_three_kept_keys_reopen_it()
    {
        using var game = WithKeys(level: 6, firstOpen: 2);
        var (_, panel) = Result(game);
        Open(game, Closed(panel)[0]);
        Assert.Equal(2, Keys);
        using var again = game.Restart();
        again.Step(2);
        Assert.Equal(2, Keys);
        // Called by hand to bring the key icons in line with the stored count before the lit slots
        // are counted.
        UIManager.Instance!.giftUI.checkKey();
        Assert.Equal(2, UIManager.Instance.giftUI.keySlots.Count(k => k.GameObject.ActiveSelf));

        DataManager.Instance!.KeyGift = 3;
        var (_, reopened) = Result(again);
        Assert.True(reopened.IsShown);
        Assert.Equal(3, reopened.currentkey);
    }
}
