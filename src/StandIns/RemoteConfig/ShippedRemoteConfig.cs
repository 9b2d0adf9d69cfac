namespace Zerlith.StandIns.RemoteConfig;

/// <summary>
/// The remote configuration that a desktop fetches when its data folder holds none: nothing leaves the machine
/// (the event log is off), the connection check never asks, the rate prompt comes after the levels that players
/// like, the ad pacing is the built-in one, and the app-open ad shows from the second session on, from level 3,
/// and the house ad promotes the maker's sample game, whose poster the house-ad stand-in serves.
/// </summary>
public static class ShippedRemoteConfig
{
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
      "LvShowRate": ",6,10,30,35,40,",
      "cf_count_open_checkcon": 1000000000,
      "cf_lv_checkcon": 1000000000,
      "cf_flag_mylog": 0,
      "cf_house_open_ad": "id:7,link:https://games.zerlith.invalid/hophopisles?from=house_ad,gid:https://games.zerlith.invalid/hophopisles,img:https://houseads.zerlith.invalid/hophopisles.png,name:Hop Hop Isles,kind:poster"
    }
    """;
}
