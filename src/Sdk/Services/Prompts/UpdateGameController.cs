using Zerlith.Engine;
using Zerlith.Sdk.Services.GameUtil;

namespace Zerlith.Sdk.Services.Prompts;

/// <summary>
/// The update prompt: a configured title and text, an update button to the store page or a link, and a close
/// button unless the update is forced.
/// </summary>
public sealed class UpdateGameController : Component
{
    public const int Forced = 2, Optional = 1;
    const int LeastTextLength = 4;

    public Text? txtTitle, txtDes;
    public GameObject? btClose;
    public Button? btUpdate;
    public int statusUpdate;
    public string gameidUpdate = "", linkUpdate = "";

    protected override void OnCreate()
    {
        if (btUpdate != null) btUpdate.Clicked += PressUpdate;
        if (btClose?.GetComponent<Button>() is { } close) close.Clicked += OnClose;
    }

    /// <summary>Shows the record of version <paramref name="verup"/>; a record older than this build shows nothing.</summary>
    public void showUpdate(int verup, int status, string gameid, string link, string title, string des)
    {
        if (verup < Startup.SDKManager.VersionCode) return;
        // Only a newer build can be forced on the player; a record for this very build always has a way out.
        btClose?.SetActive(!IsForcedStatus(status) || verup <= Startup.SDKManager.VersionCode);
        GameObject.SetActive(true);
        GameObject.Parent?.SetActive(true);
        if (title.Length >= LeastTextLength && txtTitle != null) txtTitle.Value = title;
        if (des.Length >= LeastTextLength && txtDes != null) txtDes.Value = des;
        statusUpdate = status;
        gameidUpdate = gameid;
        linkUpdate = link;
    }

    /// <summary>Every status but 0 and 1 forces the update.</summary>
    public static bool IsForcedStatus(int status) => status != Optional && status != 0;

    /// <summary>Opens the record's link when it is a web address, else the store page of its game.</summary>
    public void PressUpdate()
    {
        if (statusUpdate == Optional) OnClose();
        if (IsWebLink(linkUpdate)) GameHelper.Instance?.gotoLink(linkUpdate);
        else GameHelper.Instance?.gotoStore(gameidUpdate);
    }

    public void OnClose()
    {
        GameObject.SetActive(false);
        GameObject.Parent?.SetActive(false);
    }

    /// <summary>Only an absolute http or https address from the configuration is ever opened.</summary>
    public static bool IsWebLink(string link) =>
        link.Length >= LeastTextLength
        && Uri.TryCreate(link, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;
}
