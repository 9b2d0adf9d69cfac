using Zerlith.Engine;

namespace Zerlith.Sdk.Services.Downloads;

/// <summary>Owns the download cache folder and downloads files into it one at a time.</summary>
public sealed class DownLoadUtil : Component
{
    public static DownLoadUtil? Instance => PerWorld<DownLoadUtil>.Value.Alive();

    protected override void OnCreate()
    {
        if (Instance == null) PerWorld<DownLoadUtil>.Value = this;
    }
}
