using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Services.Preferences;

namespace Zerlith.Sdk.Services.RemoteConfig;

/// <summary>The services' own plain keys of the parse: consent prompt, collapsible banner, rate prompt and connection check.</summary>
public static class GameKeys
{
    public const string KeyLevelRequestIdfa = "lv_show_request_idfa";
    const int DefaultLevelRequestIdfa = 2;

    public static readonly PlainKey[] All =
    [
        // A stored level below 1 means the prompt is over for good; no configuration brings it back.
        PlainKey.Int("level_show_request_IDFA_iOS", KeyLevelRequestIdfa,
            when: () => PlayerPrefsBase.Instance().getInt(KeyLevelRequestIdfa, DefaultLevelRequestIdfa) >= 1),
        PlainKey.Text(AdsHelper.KeyCollapsePlacements, then: text => AdsHelper.Instance?.parserConfigCollapse(text)),
        PlainKey.Int("cf_ver_os_show_idfa"),
        PlainKey.Int("cf_ver_game_show_idfa"),
        PlainKey.Text("LvShowRate", "mem_lv_showrate"),
        PlainKey.Int("cf_count_open_checkcon"),
        PlainKey.Int("cf_lv_checkcon"),
        PlainKey.Int("cf_trathai_xadu", then: text => PlainKey.Log("firhelper cf_trathai_xadu=" + text)),
    ];
}
