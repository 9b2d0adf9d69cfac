using System.Numerics;
using Zerlith.Engine;
using Zerlith.Platform.Host;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.Prompts;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Sdk.Services.Startup;

/// <summary>The connectivity check and the rate and update prompts, each made from its resource on first use.</summary>
public sealed partial class SDKManager
{
    public const string KeyCountOpenCheckCon = "cf_count_open_checkcon";
    public const string KeyLevelCheckCon = "cf_lv_checkcon";
    public const string KeyLevelsShowRate = "mem_lv_showrate";
    public const string DefaultLevelsShowRate = ",6,10,30,35,40,";
    public const string NoConnectionPath = "Popup/PopupNotConnection";
    public const string RatePath = "Popup/PopupRate";
    public const string UpdatePath = "Popup/PopupUpdate";

    public PopupNoConnectionCtr? PopupLoseConnection;
    public PopupRateCtl? ratePopControl;
    public UpdateGameController? updateGameController;

    /// <summary>True lets a level start: always with network, and without it only before the configured session or level.</summary>
    public bool checkConnection(string title, string msg)
    {
        var device = World.Services.TryGet<Device>();
        if (device == null || device.Reachability != Reachability.NotReachable) return true;
        int sessions = Prefs.GetInt(KeyCountPlay, 0);
        if (sessions < Prefs.GetInt(KeyCountOpenCheckCon, 10) && GameRes.LevelCommon() < Prefs.GetInt(KeyLevelCheckCon, 50)) return true;
        World.Log.Info("mysdk: no connection; the level cannot start");
        showNoConnection(title, msg);
        return false;
    }

    /// <summary>Opens the no-connection popup, with the default texts for a title or message shorter than 6 characters.</summary>
    public void showNoConnection(string title, string msg)
    {
        PopupLoseConnection ??= MakePopup<PopupNoConnectionCtr>(NoConnectionPath);
        PopupLoseConnection?.Show(title, msg);
    }

    /// <summary>Whether the configured levels at which the store rating is asked for include this one.</summary>
    public bool isShowRate(int level)
    {
        var list = Prefs.GetString(KeyLevelsShowRate, DefaultLevelsShowRate);
        if (list.Length == 0) return false;
        if (!list.StartsWith(',')) list = "," + list;
        if (!list.EndsWith(',')) list += ",";
        return list.Contains("," + level + ",", StringComparison.Ordinal);
    }

    /// <summary>Offers the rate prompt, unless the player already used it; true when it shows.</summary>
    public bool showRate()
    {
        if (Prefs.GetInt(PopupRateCtl.KeyShown, 0) == 1) return false;
        ratePopControl ??= MakePopup<PopupRateCtl>(RatePath);
        if (ratePopControl == null) return false;
        ratePopControl.GameObject.SetActive(true);
        return true;
    }

    /// <summary>Shows the update prompt with a configured record.</summary>
    public void showUpdate(int verup, int status, string gameid, string link, string title, string des)
    {
        if (updateGameController == null)
        {
            var template = World.Resources.Load<Template>(UpdatePath);
            updateGameController = template?.Instantiate(canvasUpdate?.GameObject, Vector3.Zero, Quaternion.Identity, local: true)
                .GetComponent<UpdateGameController>();
        }
        updateGameController?.showUpdate(verup, status, gameid, link, title, des);
    }

    /// <summary>A popup made under the overlay's parent, stretched over it and a little smaller on a tablet.</summary>
    T? MakePopup<T>(string path) where T : Component
    {
        var parent = PopupShowFirstAds?.Parent?.GameObject;
        var made = World.Resources.Load<Template>(path)?.Instantiate(parent);
        if (made == null)
        {
            World.Log.Warn("mysdk: no popup at " + path);
            return null;
        }
        made.GetComponent<RectTransform>()?.Stretch();
        if (SdkUtil.isiPad() && made.Transform.ChildCount > 0) made.Transform.Children[0].LocalScale = new Vector3(0.9f);
        made.SetActive(true);
        return made.GetComponent<T>();
    }
}
