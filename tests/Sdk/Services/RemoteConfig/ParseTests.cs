/*
 * Checks what a parse of the remote configuration stores and what is left when a value in it is
 * faulty. Most tests write a document, let Settle run the parse, and read the preferences
 * afterwards. The board creatives are also parsed by a direct call, since the game started here
 * runs no board manager.
 */
using Zerlith.Sdk.Services.RemoteConfig;

namespace Zerlith.Tests.Sdk.Services.RemoteConfig;

/// <summary>The parse as one protected block, its update record and its plain keys.</summary>
public class ParseTests
{
    /// <summary>
    /// The rate list comes last in every document, yet the final row still stores it. The parser
    /// therefore reads keys in its own order, with the rate list before the log flag, and what it
    /// stored before the fault is not rolled back.
    /// </summary>
    [Theory]
    [InlineData(""" "cf_game_update_android": "{\"version\":12}" """, false)]
    [InlineData(""" "cf_game_update_android": "{\"status\":1" """, false)]
    [InlineData(""" "admob_floor_cpm_new_android": {"default": {"cf_full": {"idx_high_priority": 1}}} """, false)]
    [InlineData(""" "ads_region_android": {"default": {"special_con": [1, 2]}} """, false)]
    [InlineData(""" "ads_region_android": "{\"default\":" """, false)]
    [InlineData(""" "cf_flag_mylog": "on" """, true)]
    public void A_fault_ends_the_parse_where_it_stands_and_no_listener_hears_of_it(string fault, bool rateStored)
    {
        using var start = ConfigStart.Fresh("{" + fault + """, "LvShowRate": ",9," }""").Settle();

        Assert.Equal(0, start.Parses);
        Assert.Single(start.Warnings, l => l.Contains("mysdk: ex=", StringComparison.Ordinal));
        Assert.Equal(rateStored ? ",9," : "", ConfigStart.Prefs.getString("mem_lv_showrate", ""));
    }

    [Fact]
    public void An_update_record_with_only_its_status_and_version_stores_the_defaults_of_the_rest()
    {
        using var start = ConfigStart.Fresh("""{"cf_game_update_android": {"status": 1, "version": 12}}""").Settle();
        var p = ConfigStart.Prefs;
        // The status is the update prompt's to consume once it has shown; the rest stays as stored.
        Assert.Equal((12, 0), (p.getInt(GameUpdateRecord.KeyVersion, -1), p.getInt(GameUpdateRecord.KeyDay, -1)));
        Assert.Equal(("com.zerlith.app", "", ""), (p.getString(GameUpdateRecord.KeyGameId, "?"), p.getString(GameUpdateRecord.KeyTitle, "?"), p.getString(GameUpdateRecord.KeyLink, "?")));
        Assert.Equal(1, start.Parses);
    }

    /// <summary>
    /// An unset level or a positive one such as 3 is replaced by the configured 5, while -1 and 0
    /// are kept.
    /// </summary>
    [Theory]
    [InlineData(null, 5)]
    [InlineData(-1, -1)]
    [InlineData(0, 0)]
    [InlineData(3, 5)]
    public void The_consent_prompt_level_is_taken_only_while_the_prompt_is_not_over(int? stored, int expected)
    {
        using var start = ConfigStart.Fresh("""{"level_show_request_IDFA_iOS": 5}""");
        // Must be stored before Settle, because the parse run there decides by this value whether
        // to overwrite it.
        if (stored is { } s) ConfigStart.Prefs.setInt(GameKeys.KeyLevelRequestIdfa, s);
        start.Settle();
        Assert.Equal(expected, ConfigStart.Prefs.getInt(GameKeys.KeyLevelRequestIdfa, 2));
    }

    /// <summary>
    /// The first link has one letter and the second six, one on each side of the length needed to
    /// be kept.
    /// </summary>
    const string Creatives = """{"6x5":[{"img":"a","link":"b"},{"img":"c","link":"abcdef"}]}""";

    [Fact]
    public void The_board_creatives_wait_for_a_board_manager_to_run()
    {
        using var start = ConfigStart.Fresh($$"""{"adcanvas_df_v1_android": {{Creatives}}, "adcanvas_cf_list_show_and": "1,2", "cf_game_mode": 2}""").Settle();
        Assert.False(ConfigStart.Prefs.HasKey(BoardCreatives.KeyStored));
        Assert.False(ConfigStart.Prefs.HasKey("cf_list_adcanvas"));
        // The game mode from the same document is stored, so the missing board keys come from the
        // boards being left out and not from a failed parse.
        Assert.Equal(2, ConfigStart.Prefs.getInt("cf_game_mode", 0));

        // Where a manager runs, each creative keeps its link only when it is long enough to be one.
        FIRParserOtherConfig.parserInGameConfig(new RemoteValues(key => key == FIRParserOtherConfig.KeyBoardCreatives ? Creatives : null), boardsRun: true);
        // Creatives are separated by "#" and a link follows its image after ";", so "a" stands
        // alone and "c" carries "abcdef".
        Assert.Equal("a#c;abcdef", ConfigStart.Prefs.getString(BoardCreatives.KeyStored, ""));
    }
}
