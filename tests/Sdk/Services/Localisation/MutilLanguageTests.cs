/*
 * Covers the localisation helpers: shaping of texts, labels that register themselves, keys made
 * from texts, and the mapping between language and country codes. Texts are not looked up by key;
 * the default text passed in is what appears, changed at most in its capitals. Labels join
 * MutilLanguage's list when the world steps, so tests step once before they look at it.
 */
using Zerlith.Content.Screens;
using Zerlith.Engine;
using Zerlith.Sdk.Services.Localisation;
using Zerlith.Tests.Support;
using Cap = Zerlith.Sdk.Services.Localisation.TextMutil.StateCapText;

namespace Zerlith.Tests.Sdk.Services.Localisation;

public class MutilLanguageTests
{
    /// <summary>
    /// FirstCap raises the first letter and leaves the rest, giving "HELLO wORLD", while
    /// FirstCapOnly also lowers the rest, giving "Hello world". An empty text must pass through
    /// without an index error.
    /// </summary>
    [Theory]
    [InlineData("hELLO wORLD", Cap.FirstCapOnly, "Hello world")]
    [InlineData("hELLO wORLD", Cap.FirstCap, "HELLO wORLD")]
    [InlineData("hELLO wORLD", Cap.AllLow, "hello world")]
    [InlineData("hELLO wORLD", Cap.AllCap, "HELLO WORLD")]
    [InlineData("hELLO wORLD", Cap.None, "hELLO wORLD")]
    [InlineData("a", Cap.FirstCap, "A")]
    [InlineData("", Cap.FirstCapOnly, "")]
    public void A_text_is_its_default_shaped_by_the_capitalisation_whatever_its_key(string text, Cap cap, string expected)
    {
        using var world = new TestWorld();
        // The integer format and its argument "x" have no effect on the result, and neither does
        // the key.
        Assert.Equal(expected, MutilLanguage.getStringWithKey("txt_any", cap, TextMutil.FormatText.F_Int, "x", text));
        Assert.Equal(expected, MutilLanguage.getStringWithKey("", cap, TextMutil.FormatText.None, "", text));
        Assert.Equal(text, MutilLanguage.getStringWithKeyNormal("txt_any", text));
    }

    [Fact]
    public void Setting_a_text_leaves_the_label_alone_for_the_keep_mark_and_a_missing_label()
    {
        using var world = new TestWorld();
        var label = new GameObject("Label").Add<Text>(t => t.Value = "PLAY");
        MutilLanguage.setText(label, MutilLanguage.KeepText);
        Assert.Equal("PLAY", label.Value);
        MutilLanguage.setTextWithKey(label, "txt_play", "GO");
        Assert.Equal("GO", label.Value);
        // A null label must be ignored without an exception; reaching the end of the test is the
        // check.
        MutilLanguage.setText(null, "GO");
    }

    static (Text Label, TextMutil Localised) Label(string text, Cap cap = Cap.None)
    {
        var node = UI.Node(new GameObject("Canvas").Add<RectTransform>().GameObject, "Label");
        // Kit.Label adds the TextMutil component itself, which is why it can be fetched on the
        // next line.
        var label = Kit.Label(node, text, 60, cap: cap);
        return (label, label.GameObject.GetComponent<TextMutil>()!);
    }

    [Fact]
    public void A_keyed_label_shows_its_own_text_and_setting_the_language_never_touches_what_the_code_wrote()
    {
        using var world = new TestWorld();
        var (play, playText) = Label("PLAY");
        var (rate, _) = Label("Rate us", Cap.AllCap);
        var (title, _) = Label("YOU WIN!");
        var (coins, coinsText) = Label("0");
        world.Step();

        Assert.Equal("txt_play", playText.key);
        Assert.Equal("PLAY", play.Value);
        Assert.Equal("RATE US", rate.Value);
        Assert.Equal("", coinsText.key);
        // The label "0" has an empty key but is listed too, so the count is 4 and not 3.
        Assert.Equal(4, MutilLanguage.Instance().listTxt.Count);

        // These values are written after the labels have started. Setting the language must not
        // put back the texts they were created with.
        title.Value = "DEFEAT";
        coins.Value = "1250";
        MutilLanguage.Instance().setLang("en");
        Assert.Equal(("PLAY", "RATE US", "DEFEAT", "1250"), (play.Value, rate.Value, title.Value, coins.Value));
        Assert.Equal("en", MutilLanguage.Instance().languageCode4mutil);
        Assert.Contains("mysdk: mutil lang initRes 0", world.Lines);

        play.GameObject.Destroy();
        // The destroyed label is looked for in the list after a step has run.
        world.Step();
        Assert.Equal(3, MutilLanguage.Instance().listTxt.Count);
    }

    [Fact]
    public void A_label_that_the_code_rewrites_before_it_starts_keeps_the_code_s_text()
    {
        using var world = new TestWorld();
        var (level, _) = Label("Level");
        // The text changes before the first step, when the label has not started yet; starting
        // must not bring back "Level".
        level.Value = "Level 12";
        world.Step();
        Assert.Equal("Level 12", level.Value);
    }

    /// <summary>
    /// Letters are lowered, and a run of other characters becomes one underscore that is dropped at
    /// the end, so "LOADING AD..." gives "txt_loading_ad". The cases holding a digit get no key.
    /// </summary>
    [Theory]
    [InlineData("PLAY", "txt_play")]
    [InlineData("LOADING AD...", "txt_loading_ad")]
    [InlineData("Can't load new levels", "txt_can_t_load_new_levels")]
    [InlineData("Level 1", "")]
    [InlineData("+50K", "")]
    [InlineData("0%", "")]
    [InlineData("", "")]
    public void Words_take_a_key_and_numbers_none(string text, string key) => Assert.Equal(key, Kit.KeyOf(text));

    /// <summary>
    /// Case is ignored and a script suffix does not matter: "VI" gives "vn" and "zh-Hans" gives
    /// "cn".
    /// </summary>
    [Theory]
    [InlineData("VI", "vn")]
    [InlineData("EN", "en")]
    [InlineData("zh-Hans", "cn")]
    [InlineData("fa", "af")]
    public void A_language_code_becomes_its_country_code(string code, string country) =>
        Assert.Equal(country, CountryCodeUtil.convertToCountryCode(code));

    [Theory]
    [InlineData("vn", "vi")]
    [InlineData("BR", "pt")]
    [InlineData("ZA", "af")]
    [InlineData("XX", "default")]
    [InlineData("", "default")]
    public void A_country_code_gives_the_language_of_its_first_locale(string country, string language)
    {
        using var world = new TestWorld();
        Assert.Equal(language, CountryCodeUtil.getLanguageCodeFromCountryCode(country));
        Assert.Equal(160, CountryCodeUtil.Locales.Distinct().Count());
        // The first locale found for a country decides its language, so the order of the list is
        // part of the result: "ZA" gives "af". A new entry must go in its ordinal place, and it
        // also changes the 160 above.
        Assert.Equal(CountryCodeUtil.Locales.Order(StringComparer.Ordinal), CountryCodeUtil.Locales);
    }
}
