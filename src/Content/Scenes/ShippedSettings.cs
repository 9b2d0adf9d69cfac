using System.Text.Json.Nodes;

namespace Zerlith.Content.Scenes;

/// <summary>The settings the game ships with; settings.json in the data folder is laid over them.</summary>
public static class ShippedSettings
{
    public static JsonObject Create() => new()
    {
        ["device"] = new JsonObject(),
        // A house ad whose game is an address under the maker's site opens as a link, not a store page.
        ["hosts"] = new JsonObject { ["maker_site"] = "https://games.zerlith.invalid/" },
        // The sample ad networks fill every request after a short wait, as a well-filled network does.
        ["stand_ins"] = new JsonObject
        {
            ["ads"] = new JsonObject { ["default"] = new JsonObject { ["answer"] = "fill", ["delay_ms"] = 400 } },
        },
    };
}
