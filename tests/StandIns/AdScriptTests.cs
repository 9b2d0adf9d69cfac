/*
 * Checks how the ad settings turn into a rule for one request. Values are looked up from the
 * default through the network and the format to the unit, and each level replaces only what it
 * sets itself. Entries that cannot be used are logged as warnings and otherwise ignored.
 */
using Zerlith.Content.Scenes;
using Zerlith.StandIns.Ads;

namespace Zerlith.Tests.StandIns;

public class AdScriptTests
{
    /// <summary>
    /// Three entries are unusable on purpose: the answer "later", the format "video" and the
    /// negative delay. Each gives one warning, which makes the 3 counted below.
    /// </summary>
    const string Settings = """
        {"stand_ins": {"ads": {
          "default": {"answer": "fill", "delay_ms": 250},
          "admob": {"delay_ms": 800,
            "rewarded": {"answer": "no_fill", "units": {"ca-app-pub-1/9": {"answer": "fail_to_show"}}},
            "banner": {"answer": "later"},
            "video": {"answer": "fill"}},
          "other": {"interstitial": {"answer": "silence", "delay_ms": -5}}}}}
        """;

    /// <summary>
    /// Unit 1/9 takes its answer from its own entry but the 800 ms from admob. The banner's bad
    /// answer falls back to the default fill, and the negative delay to the default 250.
    /// </summary>
    [Theory]
    [InlineData("admob", AdFormat.Rewarded, "ca-app-pub-1/9", AdAnswer.FailToShow, 800)]
    [InlineData("admob", AdFormat.Rewarded, "ca-app-pub-1/8", AdAnswer.NoFill, 800)]
    [InlineData("admob", AdFormat.Banner, "ca-app-pub-1/8", AdAnswer.Fill, 800)]
    [InlineData("other", AdFormat.Interstitial, "x", AdAnswer.Silence, 250)]
    [InlineData("other", AdFormat.Rewarded, "x", AdAnswer.Fill, 250)]
    public void Settings_choose_the_answer_and_delay_by_network_format_and_unit_the_particular_over_the_general(
        string network, AdFormat format, string unit, AdAnswer answer, int delayMs)
    {
        using var phone = new AdPhone(Settings);

        var rule = phone.Script.Rule(network, format, unit);

        Assert.Equal((answer, TimeSpan.FromMilliseconds(delayMs), AdQuirks.None), (rule.Answer, rule.Delay, rule.Quirks));
        Assert.Equal(3, phone.T.Lines.Count(l => l.StartsWith("warning: settings: stand_ins.ads", StringComparison.Ordinal)));
    }

    [Fact]
    public void As_shipped_every_request_fills_after_a_short_wait()
    {
        using var phone = new AdPhone(ShippedSettings.Create());

        Assert.Equal(new AdRule(AdAnswer.Fill, TimeSpan.FromMilliseconds(400)), phone.Script.Rule("admob", AdFormat.Interstitial, "any"));
        // An empty log shows that the shipped settings raise no warning.
        Assert.Empty(phone.T.Lines);
    }
}
