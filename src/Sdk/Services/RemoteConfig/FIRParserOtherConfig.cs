using Zerlith.Sdk.Ads.InGame;

namespace Zerlith.Sdk.Services.RemoteConfig;

/// <summary>
/// The plain keys of the in-game ads, the event log, memory and revenue share, and the house creatives of the
/// 3D ad boards, which are read only while the board manager runs.
/// </summary>
public static class FIRParserOtherConfig
{
    public const string KeyBoardCreatives = "adcanvas_df_v1_android";

    static readonly PlainKey[] InGame =
    [
        PlainKey.Int("cf_adcanvas_CMP"),
        PlainKey.Int("cf_adcanvas_enable"),
        PlainKey.Int("cf_adcanvas_alshow"),
        PlainKey.Int("cf_adcanvas_click"),
        PlainKey.Int("cf_adaudio_enable"),
        PlainKey.Int("cf_adaudio_CMP"),
        PlainKey.Int("cf_adaudio_deltatime"),
        PlainKey.Int("cf_adaudio_cofull"),
        PlainKey.Int("cf_flag_mylog", "mem_flag_log"),
        PlainKey.Text("cf_url_mylog", "mem_url_log"),
        PlainKey.Int("is_unload_when_lowmem"),
        PlainKey.Int("cf_per_post_adva", "mem_va_of_ad_postfir"),
    ];

    static readonly PlainKey[] Boards =
    [
        PlainKey.Text("adcanvas_cf_list_show_and", "cf_list_adcanvas", AdCanvasHelper.initListAdcanvas),
        PlainKey.Text("adcanvas_cf_listvideo_and", "cf_adcanvas_video", AdCanvasHelper.initListVideo),
    ];

    static readonly PlainKey[] Game = [PlainKey.Int("cf_game_mode"), PlainKey.Int("cf_type_game_lose")];

    /// <param name="boardsRun">Whether the 3D ad board manager runs; without it its keys stay as they were.</param>
    public static void parserInGameConfig(RemoteValues values, bool boardsRun)
    {
        PlainKey.ApplyAll(InGame, values);
        if (boardsRun)
        {
            BoardCreatives.Parse(values.Text(KeyBoardCreatives));
            PlainKey.ApplyAll(Boards, values);
        }
        PlainKey.ApplyAll(Game, values);
    }
}
