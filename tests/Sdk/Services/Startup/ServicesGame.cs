/*
 * Writes preference and settings files into a data folder before the game starts, so that a test
 * decides what the game finds at launch. Start hands Prepare to TestGame.Fresh as the callback
 * that fills the folder, and a null object leaves its file unwritten.
 */
using System.Text.Json.Nodes;
using Zerlith.Engine;
using Zerlith.Platform.Files;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Services.Startup;

/// <summary>Starts the shipped game over stored preferences and settings, and taps the services' controls as a finger does.</summary>
public static class ServicesGame
{
    public static TestGame Start(JsonObject? prefs = null, JsonObject? settings = null, bool splash = false, bool standIns = true) =>
        TestGame.Fresh(data => Prepare(data, prefs, settings), standIns: standIns, splash: splash);

    static void Prepare(DataFolder data, JsonObject? prefs, JsonObject? settings)
    {
        // File.WriteAllText does not create folders, so the folder has to exist first.
        Directory.CreateDirectory(data.Path);
        if (prefs != null) File.WriteAllText(data.Prefs, prefs.ToJsonString());
        if (settings != null) File.WriteAllText(data.Settings, settings.ToJsonString());
    }

    public static JsonObject Offline => new() { ["device"] = new JsonObject { ["reachability"] = "none" } };

    public static void Tap(this TestGame game, Component control)
    {
        // Layout runs first so that the centre read below reflects the current positions.
        game.World.System<UICanvas>().Layout();
        var p = control.GetComponent<RectTransform>()!.CanvasCenter;
        game.World.Pointer.Post(PointerEventKind.Down, p.X, p.Y);
        // A step between Down and Up puts press and release in separate frames.
        game.Step();
        game.World.Pointer.Post(PointerEventKind.Up, p.X, p.Y);
        game.Step();
    }

    /// <summary>
    /// Matches the phrase anywhere in a line, not just at its start.
    /// </summary>
    public static int Said(this TestGame game, string start) => game.Lines.Count(l => l.Contains(start, StringComparison.Ordinal));
}
