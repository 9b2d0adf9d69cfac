/*
 * Supplies the text that RemoteConfigFile.Shipped parses into the desktop's default configuration.
 * RemoteConfigFile.Load turns to it when the path is null, the file is absent or reading fails, so
 * it stands in for a whole data-folder file and does not fill in single keys that such a file
 * lacks. The text is parsed anew at each of those fall-backs, inside the worker callback that runs
 * the fetch. The values reach GetValue only after ActivateAsync has put the fetched set in force,
 * and a fetch scripted to fail, stay pending or be throttled does not read them.
 */
namespace Zerlith.StandIns.RemoteConfig;

/// <summary>
/// The remote configuration that a desktop fetches when its data folder holds none: nothing leaves the machine
/// (the event log is off), the connection check never asks, the rate prompt comes after the levels that players
/// like, the ad pacing is the built-in one, the app-open ad shows from the second session on, from level 3, the
/// maker's sample games are promoted, their icons served on this machine, and the house ad promotes one more of
/// them, whose poster the house-ad stand-in serves.
/// </summary>
public static class ShippedRemoteConfig
{
    /// <summary>
    /// Must stay one well-formed object without duplicate names at any depth: Values throws
    /// otherwise, and here Load has nothing further to fall back on. A top-level number is handed
    /// out as its text, 1000000000 as "1000000000", and a nested object as JSON text that its
    /// reader parses again. The two game lists agree, pkg with gameId and the first entry of the
    /// comma-joined icon with the other list's icon, so change them together. In cf_house_open_ad
    /// commas part the fields, and values contain colons themselves, so only a field's first colon
    /// ends its name.
    /// </summary>
    public const string Json = """
    {
      "ads_region_android": {
        "default": {
          "cf_open_ad_typen": 0,
          "cf_open_ad_showat": 2,
          "cf_open_ad_level_show": 3,
          "cf_open_ad_show_firstopen": 1,
          "cf_open_ad_deltime": 30,
          "cf_open_ad_wait_first": 5
        }
      },
      "cf_game_promo_android": {
        "ver": 1,
        "games": [
          {"name": "Jelly Jump", "pkg": "com.zerlith.jellyjump", "appid": "6740100201", "icon": "https://promo.zerlith.invalid/icons/jelly-jump-0.png,https://promo.zerlith.invalid/icons/jelly-jump-1.png,https://promo.zerlith.invalid/icons/jelly-jump-2.png", "link": "", "des": "Bounce a wobbly jelly up the candy clouds."},
          {"name": "Rocket Pup", "pkg": "com.zerlith.rocketpup", "appid": "6740100202", "icon": "https://promo.zerlith.invalid/icons/rocket-pup-0.png,https://promo.zerlith.invalid/icons/rocket-pup-1.png,https://promo.zerlith.invalid/icons/rocket-pup-2.png", "link": "", "des": "Fly a brave puppy past the moons and stars."},
          {"name": "Fruit Tower", "pkg": "com.zerlith.fruittower", "appid": "6740100203", "icon": "https://promo.zerlith.invalid/icons/fruit-tower-0.png,https://promo.zerlith.invalid/icons/fruit-tower-1.png,https://promo.zerlith.invalid/icons/fruit-tower-2.png", "link": "", "des": "Stack the fruit high before it topples."},
          {"name": "Harbor Hop", "pkg": "com.zerlith.harborhop", "appid": "6740100204", "icon": "https://promo.zerlith.invalid/icons/harbor-hop-0.png,https://promo.zerlith.invalid/icons/harbor-hop-1.png", "link": "", "des": "Steer a tug boat through the busy bay."},
          {"name": "Gem Mine", "pkg": "com.zerlith.gemmine", "appid": "6740100205", "icon": "https://promo.zerlith.invalid/icons/gem-mine-0.png,https://promo.zerlith.invalid/icons/gem-mine-1.png,https://promo.zerlith.invalid/icons/gem-mine-2.png", "link": "https://promo.zerlith.invalid/games/gem-mine", "des": "Dig deep and match the shining gems."},
          {"name": "Snow Roll", "pkg": "com.zerlith.snowroll", "appid": "6740100206", "icon": "https://promo.zerlith.invalid/icons/snow-roll-0.png,https://promo.zerlith.invalid/icons/snow-roll-1.png,https://promo.zerlith.invalid/icons/snow-roll-2.png", "link": "", "des": "Roll a snowball down the hill and watch it grow."}
        ]
      },
      "cf_more_game_android": {
        "id": 1,
        "games": [
          {"name": "Jelly Jump", "icon": "https://promo.zerlith.invalid/icons/jelly-jump-0.png", "gameId": "com.zerlith.jellyjump", "playAbleAds": "", "isStatic": 0, "linkStore": "market://details?id=com.zerlith.jellyjump"},
          {"name": "Rocket Pup", "icon": "https://promo.zerlith.invalid/icons/rocket-pup-0.png", "gameId": "com.zerlith.rocketpup", "playAbleAds": "", "isStatic": 0, "linkStore": "market://details?id=com.zerlith.rocketpup"},
          {"name": "Fruit Tower", "icon": "https://promo.zerlith.invalid/icons/fruit-tower-0.png", "gameId": "com.zerlith.fruittower", "playAbleAds": "", "isStatic": 0, "linkStore": "market://details?id=com.zerlith.fruittower"},
          {"name": "Harbor Hop", "icon": "https://promo.zerlith.invalid/icons/harbor-hop-0.png", "gameId": "com.zerlith.harborhop", "playAbleAds": "", "isStatic": 0, "linkStore": "market://details?id=com.zerlith.harborhop"},
          {"name": "Gem Mine", "icon": "https://promo.zerlith.invalid/icons/gem-mine-0.png", "gameId": "com.zerlith.gemmine", "playAbleAds": "", "isStatic": 0, "linkStore": "market://details?id=com.zerlith.gemmine"},
          {"name": "Snow Roll", "icon": "https://promo.zerlith.invalid/icons/snow-roll-0.png", "gameId": "com.zerlith.snowroll", "playAbleAds": "", "isStatic": 0, "linkStore": "market://details?id=com.zerlith.snowroll"}
        ]
      },
      "LvShowRate": ",6,10,30,35,40,",
      "cf_count_open_checkcon": 1000000000,
      "cf_lv_checkcon": 1000000000,
      "cf_flag_mylog": 0,
      "cf_house_open_ad": "id:7,link:https://games.zerlith.invalid/hophopisles?from=house_ad,gid:https://games.zerlith.invalid/hophopisles,img:https://houseads.zerlith.invalid/hophopisles.png,name:Hop Hop Isles,kind:poster"
    }
    """;
}
