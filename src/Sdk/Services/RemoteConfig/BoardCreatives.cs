using Zerlith.Sdk.Ads.InGame;
using Zerlith.Sdk.Services.Preferences;
using static Zerlith.Sdk.Services.RemoteConfig.AdJson;

namespace Zerlith.Sdk.Services.RemoteConfig;

/// <summary>
/// The house creatives of the 6x5 ad boards: stored as "img" or "img;link" items joined by "#", a link being kept
/// only when it is long enough to be one.
/// </summary>
public static class BoardCreatives
{
    public const string KeyStored = "adcanvas_v1_6x5";
    const string Member = "6x5";
    const int ShortestLink = 6;

    public static void Parse(string text)
    {
        if (text.Length == 0) return;
        var o = Object(FIRParserOtherConfig.KeyBoardCreatives, Decode(FIRParserOtherConfig.KeyBoardCreatives, text));
        if (o.TryGetValue(Member, out var list))
        {
            string joined = Join(list as IList<object?> ?? throw new InvalidCastException($"\"{Member}\" is not a list"));
            PlainKey.Log("fir adcanvas get cf5=" + joined);
            PlayerPrefsBase.Instance().setString(KeyStored, joined);
        }
        AdCanvasHelper.configDefault();
    }

    static string Join(IList<object?> items) => string.Join("#", items.Select(item =>
    {
        var creative = Object("a 6x5 creative", item);
        string img = creative.TryGetValue("img", out var i) ? Text(i) : "";
        string link = creative.TryGetValue("link", out var l) ? Text(l) : "";
        return link.Length >= ShortestLink ? img + ";" + link : img;
    }));
}
