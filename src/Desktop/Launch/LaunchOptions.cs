using Zerlith.Content.Scenes;

namespace Zerlith.Desktop.Launch;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions(string DataPath, int Seed, SceneName Scene, bool Debug);
