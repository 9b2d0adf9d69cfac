using Zerlith.Engine;

namespace Zerlith.Sdk.Services.Downloads;

/// <summary>Downloads images one at a time, in order, and keeps each in the download cache.</summary>
public sealed class ImageLoader : Component
{
    public static ImageLoader? Instance => PerWorld<ImageLoader>.Value.Alive();

    protected override void OnCreate()
    {
        if (Instance == null) PerWorld<ImageLoader>.Value = this;
    }
}
