/*
 * Follows the list of further games from its remote JSON to the stored text and back into
 * SDKManager. Entries must survive their own text form, a list whose id is already stored must not
 * be written again, and garbled input must end in an empty list and a single warning. The
 * whole-list tests start a game through PromoStage, which returns only after the remote
 * configuration has been parsed.
 */
using System.Text.Json.Nodes;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Promotion;
using Zerlith.Sdk.Services.Startup;
using Zerlith.Tests.Sdk.Services.GameUtil;

namespace Zerlith.Tests.Sdk.Services.Promotion;

public class MoreGamesTests
{
    /// <summary>
    /// An empty link is left out of the text altogether, and a given one comes last.
    /// </summary>
    [Theory]
    [InlineData("", "name:Jelly,icon:https://h/i.png,gid:com.a.b,play:1,stic:0,ads:https://h/p.html")]
    [InlineData("market://details?id=com.a.b", "name:Jelly,icon:https://h/i.png,gid:com.a.b,play:1,stic:0,ads:https://h/p.html,link:market://details?id=com.a.b")]
    public void An_entry_reads_back_from_its_text_form(string link, string text)
    {
        var entry = new MoreGameOb { gameName = "Jelly", icon = "https://h/i.png", gameId = "com.a.b", playOnClient = 1, playAbleAds = "https://h/p.html", linkStore = link };
        Assert.Equal(text, entry.ToString());
        var back = new MoreGameOb();
        // The added part has an unknown key; it is skipped and does not spoil the entry.
        Assert.True(back.fromString(text + ",other:ignored"));
        Assert.Equal(text, back.ToString());
    }

    /// <summary>
    /// The last case is well formed but has only four parts, where the full form above has six or
    /// seven.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("name:short")]
    [InlineData("name:a,icon:b,gid:c,play:1")]
    public void A_text_too_short_or_of_too_few_parts_is_no_entry(string? text) => Assert.False(new MoreGameOb().fromString(text));

    [Fact]
    public void A_newer_list_is_stored_and_read_back_at_the_next_start_and_the_same_id_again_changes_nothing()
    {
        // The two entries differ on purpose: isStatic comes once as a number and once as a string,
        // and each leaves out a field that the other has.
        var list = new JsonObject
        {
            ["id"] = 7,
            ["games"] = new JsonArray(
                new JsonObject { ["name"] = "Jelly", ["icon"] = PromoStage.Icon("jelly"), ["gameId"] = "com.a.jelly", ["isStatic"] = 0, ["linkStore"] = "" },
                new JsonObject { ["name"] = "Pup", ["icon"] = PromoStage.Icon("pup"), ["gameId"] = "com.a.pup", ["isStatic"] = "1", ["playAbleAds"] = PromoStage.Icon("pup", 1) }),
        };
        using var game = PromoStage.Start(new JsonObject { [FIRhelper.RemoteMoreGame] = list.ToJsonString() });
        Assert.Equal(7, Prefs.GetInt(FIRhelper.KeyMoreGameId));
        Assert.Equal(["Jelly", "Pup"], SDKManager.Instance!.listMoreGame.Select(g => g.gameName));
        string stored = Prefs.GetString(SDKManager.KeyMoreGameData);
        Assert.Contains("stic:1,ads:" + PromoStage.Icon("pup", 1), stored);

        // The text is blanked while the id 7 stays stored. If the same list were taken again the
        // text would be filled, so finding it empty proves that the id stopped it.
        Prefs.SetString(SDKManager.KeyMoreGameData, "");
        FIRhelper.Instance!.parserMoregame();
        Assert.Equal("", Prefs.GetString(SDKManager.KeyMoreGameData));

        using var again = game.Restart();
        again.Wait(1);
        Assert.Empty(SDKManager.Instance!.listMoreGame);
    }

    /// <summary>
    /// The cases are JSON cut short, an id that is no number, entries that are no object or hold a
    /// bad value, and a torn stored text. The last splits at the semicolons into four pieces, one
    /// of them empty, hence the 3 in its warning.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":8,\"games\":[{\"name\":", "", "warning: mysdk: more-games list is garbled")]
    [InlineData("{\"id\":\"eight\"}", "", "warning: mysdk: more-games list is garbled")]
    [InlineData("{\"id\":8,\"games\":[3,{\"name\":\"A\",\"isStatic\":\"x\"}]}", "", "warning: mysdk: more-games list is garbled, 2 of its 2 entries")]
    [InlineData("", "torn;name:a,icon:b;;\u0000", "warning: mysdk: Sdkmanager loadMoreGame: 3 stored entries are garbled")]
    public void A_torn_or_garbled_more_games_list_gives_one_line_and_an_empty_list(string remote, string stored, string line)
    {
        var config = new JsonObject();
        // An empty case leaves the key out of the configuration, so that the stored text alone is
        // tested.
        if (remote.Length > 0) config[FIRhelper.RemoteMoreGame] = remote;
        using var game = PromoStage.Start(config, new JsonObject { [SDKManager.KeyMoreGameData] = stored }.ToJsonString());
        Assert.Empty(SDKManager.Instance!.listMoreGame);
        Assert.Single(game.Lines, l => l.StartsWith(line, StringComparison.Ordinal));
        // Counts the word in any line, so a second report in other words would fail too.
        Assert.Equal(1, game.Lines.Count(l => l.Contains("garbled", StringComparison.Ordinal)));
    }
}
