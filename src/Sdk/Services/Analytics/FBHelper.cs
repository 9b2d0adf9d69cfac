using Zerlith.Engine;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Sdk.Services.Analytics;

/// <summary>A social and analytics service that this game does not use: it registers itself and does nothing else.</summary>
public sealed class FBHelper : Component
{
    public static FBHelper? Instance => PerWorld<FBHelper>.Value.Alive();

    protected override void OnCreate()
    {
        SdkUtil.logd("FBHelper awake");
        if (Instance == null) PerWorld<FBHelper>.Value = this;
        SdkUtil.logd("FBHelper registered");
        SdkUtil.logd("FBHelper has nothing to start");
    }
}
