using Zerlith.Engine;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Downloads;
using Zerlith.Sdk.Services.Promotion;

namespace Zerlith.Sdk.Services.Startup;

/// <summary>
/// The maker's more-games list: kept, stored in its text form and its pictures fetched ahead into the download
/// cache. No screen shows it.
/// </summary>
public sealed partial class SDKManager
{
    public const string KeyMoreGameData = "my_more_game_data_mem";
    const int MinButtonUrlLength = 11;

    public readonly List<MoreGameOb> listMoreGame = new();

    public void saveMoreGame()
    {
        World.Log.Info("mysdk: Sdkmanager saveMoreGame");
        Prefs.SetString(KeyMoreGameData, string.Join(";", listMoreGame));
    }

    /// <summary>Reads the stored list; an entry that is not one is left out, and said so once.</summary>
    public void loadMoreGame()
    {
        World.Log.Info("mysdk: Sdkmanager loadMoreGame");
        listMoreGame.Clear();
        int dropped = 0;
        foreach (var part in Prefs.GetString(KeyMoreGameData, "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var game = new MoreGameOb();
            if (game.fromString(part)) listMoreGame.Add(game);
            else dropped++;
        }
        if (dropped > 0) World.Log.Warn($"mysdk: Sdkmanager loadMoreGame: {dropped} stored entries are garbled and left out");
    }

    public void downMoreGame()
    {
        World.Log.Info("mysdk: Sdkmanager downMoreGame");
        int size = FIRhelper.PromoIconSize;
        string button = Prefs.GetString(FIRhelper.KeyMoreGameButton, "");
        if (button.Length >= MinButtonUrlLength) ImageLoader.loadImageTexture(button, size, size, _ => { });
        foreach (var game in listMoreGame)
        {
            if (game.playAbleAds.Length > 0)
            {
                if (game.isStatic == 1) DownLoadUtil.downloadImg(game.playAbleAds, null, null);
                else if (game.playOnClient == 1) DownLoadUtil.downloadText(game.playAbleAds, null, null);
            }
            if (game.icon.Length > 0) ImageLoader.loadImageTexture(game.icon, size, size, _ => { });
        }
    }
}
