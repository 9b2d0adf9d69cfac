using Zerlith.Sdk.Ads.Config;
using Zerlith.Sdk.Services.Preferences;
using static Zerlith.Sdk.Services.RemoteConfig.AdJson;

namespace Zerlith.Sdk.Services.RemoteConfig;

/// <summary>
/// The update record of the remote configuration ("cf_game_update_android"), which the update prompt reads from
/// its stored keys. A record without its status or version ends the parse; a record is stored whole or not at all.
/// </summary>
public sealed record GameUpdateRecord(int Status, int Version, int Day, string GameId, string Title, string Description, string Link)
{
    public const string Key = "cf_game_update_android";
    public const string KeyStatus = "update_status", KeyVersion = "update_ver", KeyDay = "update_day_cf";
    public const string KeyGameId = "update_gameid", KeyTitle = "update_title", KeyDescription = "update_des", KeyLink = "update_link";

    /// <summary>The record in the value's text; a text that is empty holds none.</summary>
    public static GameUpdateRecord? Read(string text)
    {
        if (text.Length == 0) return null;
        var o = Object(Key, Decode(Key, text));
        return new GameUpdateRecord(
            Int(Required(o, "status")),
            Int(Required(o, "version")),
            o.TryGetValue("day", out var day) ? Int(day) : 0,
            o.TryGetValue("gameid", out var id) ? Text(id) : AppConfig.appid,
            o.TryGetValue("title", out var title) ? Text(title) : "",
            o.TryGetValue("des", out var des) ? Text(des) : "",
            o.TryGetValue("link", out var link) ? Text(link) : "");
    }

    static object? Required(IReadOnlyDictionary<string, object?> o, string member) =>
        o.TryGetValue(member, out var value) ? value : throw new KeyNotFoundException($"{Key} has no \"{member}\"");

    public void Store()
    {
        var p = PlayerPrefsBase.Instance();
        p.setInt(KeyStatus, Status);
        p.setInt(KeyVersion, Version);
        p.setInt(KeyDay, Day);
        p.setString(KeyGameId, GameId);
        p.setString(KeyTitle, Title);
        p.setString(KeyDescription, Description);
        p.setString(KeyLink, Link);
    }
}
