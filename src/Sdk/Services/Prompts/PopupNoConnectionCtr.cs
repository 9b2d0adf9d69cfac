using Zerlith.Engine;

namespace Zerlith.Sdk.Services.Prompts;

/// <summary>Tells the player that this level needs the network; its button closes it so that Play can be pressed again.</summary>
public sealed class PopupNoConnectionCtr : Component
{
    public const string DefaultTitle = "Warning!";
    public const string DefaultMessage = "Can't load new levels from server. Please check the connection and try again";
    const int LeastLength = 6;

    public Text? title, msgtxt;
    /// <summary>OK and the cross both close it.</summary>
    public Button? btClose, btCross;

    protected override void OnCreate()
    {
        if (btClose != null) btClose.Clicked += Close;
        if (btCross != null) btCross.Clicked += Close;
    }

    public void Show(string titleText, string msg)
    {
        GameObject.SetActive(true);
        GetComponent<RectTransform>()?.Stretch();
        if (title != null) title.Value = titleText.Length >= LeastLength ? titleText : DefaultTitle;
        if (msgtxt != null) msgtxt.Value = msg.Length >= LeastLength ? msg : DefaultMessage;
    }

    public void Close() => GameObject.SetActive(false);
}
