using Zerlith.Engine;
using Zerlith.Platform.Java;

namespace Zerlith.Sdk.Ads.Plugins;

/// <summary>
/// Our side of a network's Android plug-in: it owns the plug-in object, sends it commands by name, and is the
/// listener the plug-in calls back. Without the plug-in class (a device that lacks it) it logs once and every
/// command is dropped.
/// </summary>
public abstract class PluginProxy : JavaProxy
{
    readonly JavaObject? plugin;
    readonly Log log;

    protected PluginProxy(string listenerInterface, string pluginClass) : base(listenerInterface)
    {
        var world = World.Current;
        log = world.Log;
        try
        {
            var java = world.Services.TryGet<JavaBridge>() ?? throw new JavaException("no Java bridge");
            var activity = java.GetStatic<JavaObject>(EnginePlayer.ClassName, EnginePlayer.ActivityField);
            plugin = java.New(pluginClass, activity, this);
        }
        catch (JavaException e)
        {
            log.Info($"mysdk: {pluginClass} is not on this device, its commands are dropped: {e.Message}");
        }
    }

    /// <summary>Whether the plug-in object exists.</summary>
    public bool HasPlugin => plugin != null;

    protected void Send(string method, params object?[] args)
    {
        if (plugin == null) return;
        try { plugin.Call(method, args); }
        catch (JavaException e) { log.Info($"mysdk: {plugin.ClassName}.{method} failed: {e.Message}"); }
    }

    /// <summary>A command whose answer is a yes or no; a missing plug-in or a failed call answers no.</summary>
    protected bool Ask(string method)
    {
        if (plugin == null) return false;
        try { return plugin.Call<bool>(method); }
        catch (JavaException e)
        {
            log.Info($"mysdk: {plugin.ClassName}.{method} failed: {e.Message}");
            return false;
        }
    }
}
