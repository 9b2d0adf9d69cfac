/*
 * Exercises the connection popup and the rating popup through SDKManager, from the decision to
 * show them to the state they leave behind. A test seeds the preferences where it needs them,
 * starts a game and steps it once before reading SDKManager.Instance. It then calls the manager,
 * taps the popup's buttons and checks the popup, the preferences or the analytics file.
 */
using System.Text.Json.Nodes;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.Prompts;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Sdk.Services.Startup;
using Zerlith.Tests.Sdk.Services.Startup;

namespace Zerlith.Tests.Sdk.Services.Prompts;

public class PromptTests
{
    /// <summary>
    /// The second and third rows each break one limit only (10 sessions at level 1, 3 sessions at
    /// level 50), so either limit alone is enough to block the start.
    /// </summary>
    [Theory]
    [InlineData(9, 49, true)]
    [InlineData(10, 1, false)]
    [InlineData(3, 50, false)]
    public void Offline_a_level_starts_only_below_both_thresholds_and_the_popup_closes_so_play_can_be_pressed_again(int sessionsBefore, int level, bool starts)
    {
        using var game = ServicesGame.Start(new JsonObject { [SDKManager.KeyCountPlay] = sessionsBefore - 1 }, ServicesGame.Offline);
        game.Step();
        GameRes.SetLevel(Level_type.Common, level);
        var sdk = SDKManager.Instance!;
        Assert.Equal(starts, sdk.checkConnection("", "no"));
        var popup = sdk.PopupLoseConnection;
        // The pattern is false for a null popup as well as a hidden one, so a permitted start
        // passes whether or not a popup was ever made.
        Assert.Equal(!starts, popup is { GameObject.ActiveInHierarchy: true });
        if (popup == null) return;
        Assert.Equal(PopupNoConnectionCtr.DefaultTitle, popup.title!.Value);
        Assert.Equal(PopupNoConnectionCtr.DefaultMessage, popup.msgtxt!.Value);
        game.Tap(popup.btClose!);
        Assert.False(popup.GameObject.ActiveInHierarchy);
        // The second call carries its own title, which must replace the default one left from the
        // first showing.
        Assert.False(sdk.checkConnection("No network", "Connect to go on"));
        Assert.Equal("No network", popup.title.Value);
    }

    /// <summary>
    /// Levels match as whole entries: "16" does not offer level 6, nor "6,10" level 1, as a plain
    /// text search would. Outer commas are optional, and an empty list offers nothing.
    /// </summary>
    [Theory]
    [InlineData(",6,10,30,35,40,", 1, false)]
    [InlineData(",6,10,30,35,40,", 6, true)]
    [InlineData("6,10", 10, true)]
    [InlineData("6,10", 1, false)]
    [InlineData("16", 6, false)]
    [InlineData("", 30, false)]
    public void The_rate_prompt_is_offered_after_the_listed_levels(string list, int level, bool offered)
    {
        using var game = ServicesGame.Start(new JsonObject { [SDKManager.KeyLevelsShowRate] = list });
        game.Step();
        Assert.Equal(offered, SDKManager.Instance!.isShowRate(level));
    }

    [Theory]
    [InlineData(3, "game_rate_3")]
    [InlineData(5, "game_rate_5")]
    [InlineData(0, null)]
    public void Rating_counts_any_stars_chosen_and_the_prompt_is_never_offered_again(int stars, string? logged)
    {
        using var game = ServicesGame.Start();
        game.Step();
        var sdk = SDKManager.Instance!;
        Assert.True(sdk.showRate());
        var rate = sdk.ratePopControl!;
        Assert.All(rate.stars, s => Assert.False(s.GameObject.ActiveSelf));
        // Stars count from one and the buttons from zero, so 5 taps index 4; 0 taps none and
        // submits an empty rating.
        if (stars > 0) game.Tap(rate.starButtons[stars - 1]!);
        Assert.Equal(stars, rate.countStar);
        Assert.Equal(stars, rate.stars.Count(s => s.GameObject.ActiveSelf));
        game.Tap(rate.Rate!);
        game.Step(3);

        Assert.False(rate.GameObject.ActiveInHierarchy);
        Assert.Equal(1, Prefs.GetInt(PopupRateCtl.KeyShown));
        Assert.False(sdk.showRate());
        // A missing analytics file reads as empty text, so the row without stars can still check
        // that nothing was logged.
        var events = File.Exists(game.Data.Analytics) ? File.ReadAllText(game.Data.Analytics) : "";
        if (logged != null) Assert.Contains($"\"event\":\"{logged}\"", events);
        else Assert.DoesNotContain("game_rate_", events);
    }

    [Fact]
    public void Closing_the_rate_prompt_offers_it_again_later_with_no_star_lit()
    {
        using var game = ServicesGame.Start();
        game.Step();
        var sdk = SDKManager.Instance!;
        sdk.showRate();
        var rate = sdk.ratePopControl!;
        // Lights stars before closing, so the zero count after the second showing proves a reset
        // of this same popup object.
        game.Tap(rate.starButtons[3]!);
        game.Tap(rate.Close!);
        Assert.False(rate.GameObject.ActiveInHierarchy);
        Assert.True(sdk.showRate());
        Assert.Equal(0, rate.countStar);
        Assert.All(rate.stars, s => Assert.False(s.GameObject.ActiveSelf));
    }
}
