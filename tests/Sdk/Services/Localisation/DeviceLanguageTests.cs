/*
 * Checks in the shipped game that the language decides which typeface the localised labels use.
 * The language comes from the device or from the stored choice; MutilLanguage turns it into
 * isChangeFont, and the labels follow. Labels are found through their TextMutil component, whose
 * object also carries the Text.
 */
using Zerlith.Engine;
using Zerlith.Sdk.Services.Localisation;
using Zerlith.Tests.Sdk.Services.GameUtil;

namespace Zerlith.Tests.Sdk.Services.Localisation;

public class DeviceLanguageTests
{
    static List<Text> Localised(Zerlith.Tests.Support.TestGame game) =>
        game.World.FindAll<TextMutil>().Select(m => m.GameObject.GetComponent<Text>()!).ToList();

    /// <summary>
    /// A stored choice wins over the device: "de" with "th" stored gives "th". A region is cut off,
    /// so "ko-KR" becomes "ko".
    /// </summary>
    [Theory]
    [InlineData("""{"device": {"language": "vi"}}""", "{}", "vi", true)]
    [InlineData("""{"device": {"language": "ko-KR"}}""", "{}", "ko", true)]
    [InlineData("""{"device": {"language": "en"}}""", "{}", "en", false)]
    [InlineData("""{"device": {"language": "de"}}""", """{"mem_set_lang": "th"}""", "th", true)]
    [InlineData("""{"device": {"language": "ja"}}""", """{"mem_set_lang": "fr"}""", "fr", false)]
    public void The_device_language_or_the_chosen_one_decides_whether_the_labels_change_face(string settings, string prefs, string language, bool replaced)
    {
        using var game = DeviceGame.Start(settings, prefs);
        game.Step(3);
        var registry = MutilLanguage.Instance();
        Assert.Equal(language, registry.languageCode4mutil);
        Assert.Equal(replaced, registry.isChangeFont);

        var labels = Localised(game);
        // The check over the labels below would pass on an empty list, so there must be some
        // first.
        Assert.NotEmpty(labels);
        var expected = replaced ? UIFonts.SemiCondensedExtraBold : UIFonts.ExtraBold;
        Assert.All(labels, l => Assert.Same(expected, l.Typeface));
        var play = Assert.Single(labels, l => l.GameObject.GetComponent<TextMutil>()!.key == "txt_play");
        Assert.Equal("PLAY", play.Value);
    }

    [Fact]
    public void Choosing_a_language_is_kept_and_changes_the_face_of_the_labels_already_shown_without_blanking_them()
    {
        using var game = DeviceGame.Start("""{"device": {"language": "en"}}""");
        game.Step(3);
        // The values are copied before the switch because the same label objects are changed in
        // place.
        var before = Localised(game).Select(l => (l, l.Value, l.FontSize)).ToList();

        MutilLanguage.Instance().setLang("vi");
        Assert.Equal("vi", Zerlith.Platform.Preferences.Prefs.GetString(MutilLanguage.KeySetLang, ""));
        foreach (var (label, text, size) in before)
        {
            Assert.Same(UIFonts.SemiCondensedExtraBold, label.Typeface);
            Assert.Equal(text, label.Value);
            // Changing the face cuts the font size to a whole number, so 42.5 would become 42.
            Assert.Equal((int)size, label.FontSize);
        }
    }
}
