using Zerlith.Engine;

namespace Zerlith.Sdk.Services.Popups;

/// <summary>A screen of which the world has one: found under the screen manager, or made from its template.</summary>
public abstract class SingletonScreen<T> : BaseScreen where T : SingletonScreen<T>
{
    public static T? Instance => ViewLookup.Singleton(() => ScreenManager.Instance?.Find<T>(), () => ScreenManager.Instance?.Create<T>());

    /// <summary>The one that exists already; never makes one.</summary>
    public static T? CheckInstance => ViewLookup.Singleton(() => ScreenManager.CheckInstance?.Find<T>(), () => null);

    protected override void OnCreate() => base.OnCreate();
}
