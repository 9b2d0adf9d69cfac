using Zerlith.Engine;

namespace Zerlith.Sdk.Ads.Waterfall;

/// <summary>A native load waiting its turn: the object that will hold the ad's view and who hears of the load.</summary>
public sealed class Object4LoadNative(GameObject adPlace, AdCallBack? cbLoad)
{
    public readonly GameObject adPlace = adPlace;
    public readonly AdCallBack? cbLoad = cbLoad;
}
