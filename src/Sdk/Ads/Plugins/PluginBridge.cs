using Zerlith.Engine;

namespace Zerlith.Sdk.Ads.Plugins;

/// <summary>
/// The scene object that stands between a network's adapter and its Android plug-in. The first one of its kind
/// registers itself, takes the name that messages from the platform are sent to, and creates its Java proxy; a
/// second one stays inert. It logs, on the main thread, what went wrong on the plug-in's threads.
/// </summary>
public abstract class PluginBridge<TSelf> : Component where TSelf : PluginBridge<TSelf>
{
    CallbackFailures? failures;

    /// <summary>The registered bridge; none until its object starts.</summary>
    public static TSelf? Instance => PerWorld<TSelf>.Value.Alive();

    /// <summary>The scene object's name, under which the platform's messages find it.</summary>
    protected abstract string ObjectName { get; }

    /// <summary>Creates the Java proxy, which creates the plug-in object.</summary>
    protected abstract void CreateProxy();

    protected override void OnCreate()
    {
        if (Instance != null) return;
        PerWorld<TSelf>.Value = (TSelf)this;
        GameObject.Name = ObjectName;
        failures = CallbackFailures.OfWorld();
        CreateProxy();
    }

    protected override void OnUpdate() => failures?.LogTo(World.Log);
}
