using System.Text.Json.Nodes;

namespace Zerlith.Content.Scenes;

/// <summary>The settings the game ships with; settings.json in the data folder is laid over them.</summary>
public static class ShippedSettings
{
    public static JsonObject Create() => new()
    {
        ["device"] = new JsonObject(),
    };
}
