/*
 * Checks when a stored update record brings up the update popup, whether the player can close it,
 * and which links count as web addresses. Record writes the preferences that a parse of the remote
 * configuration would leave, and Shown runs the check over them and hands back the visible popup.
 * The link test calls a static method and needs no game.
 */
using System.Text.Json.Nodes;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Prompts;
using Zerlith.Sdk.Services.Startup;
using Zerlith.Tests.Sdk.Services.Startup;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Services.Prompts;

public class UpdatePromptTests
{
    /// <summary>
    /// The defaults describe a record that is complete apart from its link; the fixed title is what
    /// the popup is later expected to display.
    /// </summary>
    static JsonObject Record(int ver, int status, string gameid = "com.zerlith.app", string link = "") => new()
    {
        [UpdateCheck.KeyVer] = ver, [UpdateCheck.KeyStatus] = status,
        [UpdateCheck.KeyGameId] = gameid, [UpdateCheck.KeyLink] = link,
        [UpdateCheck.KeyTitle] = "BIG UPDATE", [UpdateCheck.KeyDes] = "New roads",
    };

    /// <summary>
    /// Steps a frame before using FIRhelper.Instance, then runs the check. Null means that no popup
    /// is visible, whether it is absent or merely inactive.
    /// </summary>
    static UpdateGameController? Shown(TestGame game)
    {
        game.Step();
        FIRhelper.Instance!.checkUpdate();
        return SDKManager.Instance!.updateGameController is { GameObject.ActiveInHierarchy: true } popup ? popup : null;
    }

    [Theory]
    [InlineData(12, 2, "com.zerlith.app", "", true, false)]
    [InlineData(12, 7, "com.zerlith.app", "", true, false)]
    [InlineData(12, 1, "com.zerlith.app", "", true, true)]
    [InlineData(12, 0, "com.zerlith.app", "", false, false)]
    [InlineData(11, 2, "com.zerlith.app", "", false, false)]
    [InlineData(11, 1, "com.zerlith.app", "", false, false)]
    [InlineData(12, 2, "com", "https://x", false, false)]
    [InlineData(12, 2, "com", "https://x.example/zerlith", true, false)]
    public void An_update_record_shows_only_for_a_newer_build_and_only_an_optional_one_can_be_closed(int ver, int status, string gameid, string link, bool shows, bool closable)
    {
        using var game = ServicesGame.Start(Record(ver, status, gameid, link));
        var popup = Shown(game);
        Assert.Equal(shows, popup != null);
        if (popup == null) return;
        Assert.Equal("BIG UPDATE", popup.txtTitle!.Value);
        Assert.Equal(closable, popup.btClose!.ActiveSelf);
        if (closable)
        {
            game.Tap(popup.btClose.GetComponent<Zerlith.Engine.Button>()!);
            Assert.False(popup.GameObject.ActiveInHierarchy);
        }
    }

    [Fact]
    public void An_optional_update_comes_back_after_half_an_hour_not_sooner()
    {
        // Held without using, because a using variable cannot be reassigned and each restart below
        // puts a new game in its place; the last one is disposed at the end.
        var game = ServicesGame.Start(Record(12, 1));
        Assert.NotNull(Shown(game));
        // Showing the popup sets the stored status to 0, which would hide the record at the next
        // check, so the loop has to store 1 again before it looks.
        Assert.Equal(0, Prefs.GetInt(UpdateCheck.KeyStatus));
        Assert.Equal(SDKManager.VersionCode, Prefs.GetInt(UpdateCheck.KeyVerShown));

        // 20 minutes falls short of the half hour and 40 is past it by itself, so the second
        // result does not depend on the time advanced in the first turn.
        foreach (var (minutes, shows) in new[] { (20, false), (40, true) })
        {
            var next = game.Restart();
            next.Clock.Advance(TimeSpan.FromMinutes(minutes));
            // The next parse of the remote configuration stores the record's status again.
            Prefs.SetInt(UpdateCheck.KeyStatus, 1);
            Assert.Equal(shows, Shown(next) != null);
            game = next;
        }
        game.Dispose();
    }

    /// <summary>
    /// Only http and https pass. Other schemes, an address without a scheme and empty text are all
    /// refused, even where the rest looks like a store or site address.
    /// </summary>
    [Theory]
    [InlineData("https://play.example/store/apps/details?id=com.zerlith.app", true)]
    [InlineData("http://zerlith.example", true)]
    [InlineData("market://details?id=com.zerlith.app", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("intent://x#Intent;end", false)]
    [InlineData("zerlith.example/update", false)]
    [InlineData("", false)]
    public void The_update_button_opens_only_a_web_address_from_the_record(string link, bool opened)
    {
        Assert.Equal(opened, UpdateGameController.IsWebLink(link));
    }
}
