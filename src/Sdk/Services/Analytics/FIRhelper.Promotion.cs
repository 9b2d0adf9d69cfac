using System.Globalization;
using Zerlith.Engine;
using Zerlith.Platform.Analytics;
using Zerlith.Platform.Host;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Ads.Config;
using Zerlith.Sdk.Ads.Json;
using Zerlith.Sdk.Services.Downloads;
using Zerlith.Sdk.Services.GameUtil;
using Zerlith.Sdk.Services.Promotion;
using Zerlith.Sdk.Services.RemoteConfig;
using Zerlith.Sdk.Services.Startup;

namespace Zerlith.Sdk.Services.Analytics;

/// <summary>
/// The promotion of the maker's other games: the promoted-games list and the more-games list from the remote
/// configuration, the rotation of the promoted game (a game pressed on is held back for a day), the icons fetched
/// ahead into the download cache, and what a press on a promoted game does.
/// </summary>
public sealed partial class FIRhelper
{
    public const string RemotePromo = "cf_game_promo_android", RemoteMoreGame = "cf_more_game_android";
    public const string KeyVerGamePromo = "mem_ver_gamepromo", KeyGamePromo = "cf_game_promo", KeyGameWillPromo = "mem_game_will_promo";
    public const string KeyGamePromoClick = "mem_game_promo_click", KeyIdxPromoEd = "mem_idx_promo_ed";
    public const string KeyMoreGameId = "my_more_game_id_mem", KeyMoreGameButton = "my_more_game_btmore_mem";
    public const string PromoCampaign = "cross_promo_campaign", PromoAppIdParameter = "af_promo_appid", ClickPromoEvent = "click_promo";
    /// <summary>A game pressed on stays out of the rotation this long.</summary>
    public const long PromoClickHoldMs = 86_400_000;
    public const int PromoIconSize = 100;
    const int PrefetchedIcons = 5, MinWillLength = 5;

    /// <summary>The game being promoted now, or none.</summary>
    public PromoGameOb? gamePromoCurr;

    static long NowMs => GameHelper.CurrentTimeMilisReal();

    public void parserPromo()
    {
        string text = Values.Text(RemotePromo);
        if (text.Length == 0) return;
        Log("cf_game_promo");
        var decoder = new JsonDecoder();
        if (decoder.Decode(text) is not IReadOnlyDictionary<string, object?> root || !TryInt(root, "ver", out int ver))
        {
            World.Log.Warn("mysdk: promo remote list is garbled, " + (decoder.errorMessage ?? "it is no object with a whole \"ver\""));
            return;
        }
        if (Prefs.GetInt(KeyVerGamePromo, 1) < ver)
        {
            gamePromoCurr = null;
            Prefs.SetInt(KeyVerGamePromo, ver);
            Prefs.SetString(KeyGamePromo, "");
            Prefs.SetString(KeyGameWillPromo, "");
        }
        var stored = StoredGames();
        var fresh = PromoList.Read(text, "remote list");
        if (fresh == null) return;
        // A remote list that only drops games leaves the stored one as it is.
        if (stored != null && fresh.All(g => stored.Any(s => s.pkg == g.pkg))) return;
        Prefs.SetString(KeyGamePromo, PromoList.Write(fresh));
        gamePromoCurr = null;
        getGamePromo();
    }

    static bool TryInt(IReadOnlyDictionary<string, object?> map, string key, out int value)
    {
        value = 0;
        if (!map.TryGetValue(key, out var v) || v == null) return true;
        try { value = AdJson.Int(v); return true; }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException) { return false; }
    }

    /// <summary>
    /// The stored list, or none. A stored list that does not read whole is said so once and put right: what could
    /// be read of it is stored in its place (nothing, when nothing could), so the next start reads it cleanly.
    /// </summary>
    static List<PromoGameOb>? StoredGames()
    {
        string text = Prefs.GetString(KeyGamePromo, "");
        var games = PromoList.Read(text, "stored list", out bool garbled);
        if (garbled) Prefs.SetString(KeyGamePromo, games is { Count: > 0 } ? PromoList.Write(games) : "");
        return games is { Count: > 0 } ? games : null;
    }

    static string Clicks => Prefs.GetString(KeyGamePromoClick, "");

    static bool Clicked(PromoGameOb game, string clicks) => clicks.Contains(game.pkg, StringComparison.Ordinal);

    public PromoGameOb? getGamePromo()
    {
        if (gamePromoCurr != null) return gamePromoCurr;
        var games = StoredGames();
        if (games == null) return null;
        string clicks = Clicks, will = Prefs.GetString(KeyGameWillPromo, "");
        PromoGameOb? chosen = null, fallback = null;
        int at = -1, fallbackAt = -1;
        for (int i = 0; i < games.Count && chosen == null; i++)
        {
            if (Clicked(games[i], clicks)) continue;
            if (fallback == null) (fallback, fallbackAt) = (games[i], i);
            if (will.Length < MinWillLength || games[i].pkg == will) (chosen, at) = (games[i], i);
        }
        // The game named next may have been pressed on since, or have left the list: the first game left takes
        // its turn, and the rotation moves on from it rather than standing there until the press is a day old.
        if (chosen == null) (chosen, at) = (fallback, fallbackAt);
        if (chosen == null) return null;
        if (games.Count >= 2)
            for (int step = 1; step < games.Count; step++)
            {
                var next = games[(at + step) % games.Count];
                if (Clicked(next, clicks)) continue;
                Prefs.SetString(KeyGameWillPromo, next.pkg);
                break;
            }
        gamePromoCurr = chosen;
        downLoadIconPromoGame(games, chosen.pkg);
        return chosen;
    }

    public PromoGameOb? nextGamePromo()
    {
        gamePromoCurr = null;
        return getGamePromo();
    }

    /// <summary>Whether a game's first icon is in the download cache; the icon text may list several addresses.</summary>
    public static bool IconCached(PromoGameOb game) =>
        game.getImg(0) is { Length: > 0 } icon && File.Exists(DownLoadUtil.pathCache() + "/" + ImageLoader.url2nameData(icon, DownLoadUtil.TypeImage));

    public PromoGameOb? getGameHasIcon()
    {
        var games = StoredGames();
        if (games == null) return null;
        string clicks = Clicks;
        return games.FirstOrDefault(g => !Clicked(g, clicks) && IconCached(g)) ?? games.FirstOrDefault(IconCached);
    }

    public List<PromoGameOb>? getListGamePromo(int num)
    {
        var games = StoredGames();
        if (games == null) return null;
        int start = Prefs.GetInt(KeyIdxPromoEd, 0);
        if (start < 0 || start >= games.Count) start = 0;
        Log(string.Format(CultureInfo.InvariantCulture, "getListGamePromo idxproed={0}", start));
        string clicks = Clicks;
        var result = new List<PromoGameOb>();
        var held = new List<PromoGameOb>();
        int visited = 0;
        while (visited < games.Count && result.Count < num)
        {
            var game = games[(start + visited) % games.Count];
            (Clicked(game, clicks) ? held : result).Add(game);
            visited++;
        }
        Prefs.SetInt(KeyIdxPromoEd, (start + visited) % games.Count);
        result.AddRange(held.Take(Math.Max(0, num - result.Count)));
        if (result.Count > 0) downLoadIconPromoGame(games, result[^1].pkg);
        return result;
    }

    /// <summary>
    /// A press on a promoted game: it is held back for a day, the press is reported, and its store page (or its
    /// own link, when it has an acceptable one) is asked for exactly once.
    /// </summary>
    public void onClickPromoGame(PromoGameOb? game)
    {
        if (game == null) return;
        Prefs.SetString(KeyGamePromoClick, Clicks + ";" + game.pkg + "," + NowMs.ToString(CultureInfo.InvariantCulture));
        logEvent(ClickPromoEvent);
        World.Services.TryGet<IAttributionSdk>()?.LogCrossPromotionClick(game.appid, PromoCampaign, PromoParameters);
        if (gamePromoCurr == null || gamePromoCurr.name == game.name)
        {
            gamePromoCurr = null;
            getGamePromo();
        }
        // A link that the system would refuse (said so in one logged line) gives way to the store page.
        bool ownLink = game.HasLink && LinkOpener.Of(World)?.Check(game.link) != null;
        if (GameHelper.Instance is not { } helper) Log("promo: no game utility here; nothing opened for " + game.pkg);
        else if (ownLink) helper.gotoLink(game.link);
        else helper.gotoStore(game.pkg);
    }

    static readonly IReadOnlyDictionary<string, string> PromoParameters = new Dictionary<string, string> { [PromoAppIdParameter] = AppConfig.appid };

    /// <summary>Reports that a tile showed a promoted game.</summary>
    public static void reportPromoImpression(PromoGameOb game) =>
        World.Current.Services.TryGet<IAttributionSdk>()?.LogCrossPromotionImpression(game.appid, PromoCampaign, PromoParameters);

    /// <summary>Drops the presses older than a day; the stored text changes only when one was that old.</summary>
    public void checkOvertimePromoClick()
    {
        long now = NowMs;
        bool aged = false;
        var kept = new List<string>();
        foreach (var entry in Clicks.Split(';'))
        {
            var parts = entry.Split(',');
            if (parts.Length != 2 || !long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out long at)) continue;
            if (now - at <= PromoClickHoldMs) kept.Add(entry);
            else aged = true;
        }
        if (aged) Prefs.SetString(KeyGamePromoClick, string.Join(";", kept));
    }

    public void downLoadIconPromoGame(List<PromoGameOb> games, string pkgstart)
    {
        if (games.Count == 0) return;
        int start = Math.Max(0, games.FindIndex(g => g.pkg == pkgstart));
        for (int i = 0; i < PrefetchedIcons; i++)
        {
            var game = games[(start + i) % games.Count];
            if (game.getImg(0).Length > 0 && !IconCached(game)) ImageLoader.loadImageTexture(game.getImg(0), PromoIconSize, PromoIconSize, _ => { });
        }
    }

    public void parserMoregame()
    {
        string text = Values.Text(RemoteMoreGame);
        if (text.Length == 0) return;
        var decoder = new JsonDecoder();
        if (decoder.Decode(text) is not IReadOnlyDictionary<string, object?> root || !TryInt(root, "id", out int idcf))
        {
            World.Log.Warn("mysdk: more-games list is garbled, " + (decoder.errorMessage ?? "it is no object with a whole \"id\""));
            return;
        }
        int idmem = Prefs.GetInt(KeyMoreGameId, 0);
        Log("parserMoregame idcf=" + idcf + ", idmem=" + idmem);
        if (idcf <= idmem) return;
        var sdk = SDKManager.Instance;
        sdk?.listMoreGame.Clear();
        if (root.TryGetValue("btMore", out var button) && button is string buttonUrl) Prefs.SetString(KeyMoreGameButton, buttonUrl);
        if (sdk != null && root.TryGetValue("games", out var list) && list is IList<object?> entries)
        {
            int dropped = 0;
            foreach (var entry in entries)
            {
                if (MoreGame(entry) is { } game) sdk.listMoreGame.Add(game);
                else dropped++;
            }
            if (dropped > 0) World.Log.Warn($"mysdk: more-games list is garbled, {dropped} of its {entries.Count} entries are no game");
            sdk.saveMoreGame();
            sdk.downMoreGame();
        }
        Prefs.SetInt(KeyMoreGameId, idcf);
    }

    static MoreGameOb? MoreGame(object? entry)
    {
        if (entry is not IReadOnlyDictionary<string, object?> m) return null;
        string Text(string key) => m.TryGetValue(key, out var v) && v is string s ? s : "";
        if (!TryInt(m, "isStatic", out int isStatic)) return null;
        return new MoreGameOb
        {
            gameName = Text("name"), icon = Text("icon"), gameId = Text("gameId"), playAbleAds = Text("playAbleAds"),
            isStatic = isStatic, linkStore = Text("linkStore"),
        };
    }
}
