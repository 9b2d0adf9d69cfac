namespace Zerlith.Platform.Java;

/// <summary>
/// The engine's own Java player class, as a plug-in finds it: its static "currentActivity" is the activity that
/// hosts the game, which plug-in objects are built with.
/// </summary>
public static class EnginePlayer
{
    public const string ClassName = "zerlith.engine.GamePlayer";
    public const string ActivityField = "currentActivity";
    public const string ActivityClass = "zerlith.engine.GameActivity";

    sealed class Activity;

    public static void Register(JavaBridge bridge)
    {
        bridge.Register(new JavaClass(ActivityClass).Constructor([], _ => new Activity()));
        var player = new JavaClass(ClassName);
        player.StaticFields[ActivityField] = bridge.New(ActivityClass);
        bridge.Register(player);
    }
}
