using Zerlith.Engine;

namespace Zerlith.Sdk.Services.Popups;

/// <summary>A popup of which the world has one: found under the popup manager, or made from its template.</summary>
public abstract class SingletonPopup<T> : BasePopup where T : SingletonPopup<T>
{
    public static T? Instance => ViewLookup.Singleton(() => PopupManager.Instance?.Find<T>(), () => PopupManager.Instance?.Create<T>());

    /// <summary>The one that exists already; never makes one.</summary>
    public static T? CheckInstance => ViewLookup.Singleton(() => PopupManager.CheckInstance?.Find<T>(), () => null);

    protected override void OnCreate() => base.OnCreate();
}
