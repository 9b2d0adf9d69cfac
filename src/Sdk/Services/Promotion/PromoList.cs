using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Zerlith.Engine;
using Zerlith.Sdk.Ads.Json;

namespace Zerlith.Sdk.Services.Promotion;

/// <summary>
/// The promoted-games list in its JSON form, {"games":[{name, pkg, appid, icon, link, des}, …]}: read from the
/// remote value or the stored key, and written back with every text escaped, so that a quote or a backslash in a
/// name or description keeps the list whole.
/// </summary>
public static class PromoList
{
    /// <summary>A stored list shorter than this holds no game.</summary>
    public const int MinTextLength = 11;

    static readonly JsonWriterOptions Shape = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// The games of a list's text, in order, or none when the text is empty or is no list: a list that is torn or
    /// garbled, or an entry that is no game, is named in one logged line, and what cannot be read is left out.
    /// </summary>
    public static List<PromoGameOb>? Read(string? text, string what) => Read(text, what, out _);

    /// <summary>The same, saying whether anything of the text was unreadable.</summary>
    public static List<PromoGameOb>? Read(string? text, string what, out bool garbled)
    {
        garbled = false;
        if (text == null || text.Length < MinTextLength) return null;
        var decoder = new JsonDecoder();
        var root = decoder.Decode(text);
        if (root is not IReadOnlyDictionary<string, object?> map || !map.TryGetValue("games", out var value) || value is not IList<object?> entries)
        {
            Garbled(what, decoder.errorMessage ?? "it holds no \"games\" list");
            garbled = true;
            return null;
        }
        var games = new List<PromoGameOb>(entries.Count);
        int dropped = 0;
        foreach (var entry in entries)
        {
            if (Game(entry) is { } game) games.Add(game);
            else dropped++;
        }
        garbled = dropped > 0;
        if (garbled) Garbled(what, $"{dropped} of its {entries.Count} entries are no game (each needs a \"pkg\" and texts)");
        return games;
    }

    static PromoGameOb? Game(object? entry)
    {
        if (entry is not IReadOnlyDictionary<string, object?> m) return null;
        string? Member(string key) => !m.TryGetValue(key, out var v) || v == null ? "" : v switch
        {
            string s => s,
            double or long or int or bool => Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture),
            _ => null,
        };
        string? name = Member("name"), pkg = Member("pkg"), appid = Member("appid"), icon = Member("icon"), link = Member("link"), des = Member("des");
        if (name == null || pkg == null || appid == null || icon == null || link == null || des == null || pkg.Trim().Length == 0) return null;
        var game = new PromoGameOb { name = name, pkg = pkg, appid = appid, link = link, des = des };
        game.setImg(icon);
        return game;
    }

    static void Garbled(string what, string why) => World.Current.Log.Warn($"mysdk: promo {what} is garbled, {why}");

    public static string Write(IEnumerable<PromoGameOb> games)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, Shape))
        {
            json.WriteStartObject();
            json.WriteStartArray("games");
            foreach (var g in games)
            {
                json.WriteStartObject();
                json.WriteString("name", g.name);
                json.WriteString("pkg", g.pkg);
                json.WriteString("appid", g.appid);
                json.WriteString("icon", g.getImgs());
                json.WriteString("link", g.link);
                json.WriteString("des", g.des);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
