using Zerlith.Engine;
using Zerlith.Platform.Java;

namespace Zerlith.Sdk.Services.GameUtil;

/// <summary>
/// A second way to the plug-in's device data: an object of its device utility that answers the country through
/// this listener rather than by a message. Nothing in the services uses it.
/// </summary>
public sealed class DeviceUtilClient : JavaProxy
{
    public const string ListenerInterface = "mygame.plugin.util.IFGetCountry";
    public const string DeviceUtilClass = "mygame.plugin.util.DeviceUtil";

    readonly JavaObject util;

    /// <summary><see cref="JavaException"/> when the device has no such plug-in.</summary>
    public DeviceUtilClient() : base(ListenerInterface)
    {
        var bridge = World.Current.Services.TryGet<JavaBridge>() ?? throw new JavaException("no Java bridge on this platform");
        util = bridge.New(DeviceUtilClass, bridge.GetStatic<JavaObject>(EnginePlayer.ClassName, EnginePlayer.ActivityField), this);
    }

    /// <summary>Raised on the plug-in's thread with the country it found.</summary>
    public event EventHandler<GetCountryCodeArgs>? onGetCountryCode;

    public string getCountryCode(bool isRequestPermission) => util.Call<string>("getCountryCode", isRequestPermission);

    public string getLanguageCode() => util.Call<string>("getLanguageCode");

    public string getAdsIdentify() => util.Call<string>("getAdsIdentify");

    /// <summary>The plug-in's callback.</summary>
    public void ongetCountry(string countryCode) => onGetCountryCode?.Invoke(this, new GetCountryCodeArgs(countryCode ?? ""));
}
