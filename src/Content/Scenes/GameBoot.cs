using Zerlith.Content.TreasureHunt;
using Zerlith.Engine;
using Zerlith.Platform.Files;
using Zerlith.Platform.Host;

namespace Zerlith.Content.Scenes;

/// <summary>The scenes the program can start in.</summary>
public enum SceneName { Main, TreasureHunt }

/// <summary>What a run of the application starts from.</summary>
public sealed record BootOptions(string DataPath)
{
    public int Seed { get; init; } = 1;
    public SceneName Scene { get; init; } = SceneName.Main;
    public bool Debug { get; init; }
    public TimeProvider? Clock { get; init; }
    public Action<string>? AlsoLog { get; init; }
    /// <summary>Registers what answers in place of the plug-ins and SDKs of a phone; none in a plain world.</summary>
    public Action<World>? InstallStandIns { get; init; }
}

/// <summary>Starts the application: a world over the data folder, the phone under it, and the first scene.</summary>
public static class GameBoot
{
    public static World Start(BootOptions options)
    {
        var data = new DataFolder(options.DataPath);
        var world = new World(Phone.Options(data, options.Seed, options.Debug, options.Clock, options.AlsoLog));
        world.Enter();
        Phone.Install(world, data, ShippedSettings.Create());
        options.InstallStandIns?.Invoke(world);
        if (options.Scene == SceneName.TreasureHunt) HuntScene.Load(world);
        else MainScene.Load(world);
        return world;
    }
}
