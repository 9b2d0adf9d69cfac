using Zerlith.Engine;

namespace Zerlith.Sdk.Services.Popups;

/// <summary>A popup of which the world has one: found under the popup manager, or made from its template.</summary>
public abstract class SingletonPopup<T> : BasePopup where T : SingletonPopup<T>
{
    static T? _instance { get => PerWorld<T>.Value.Alive(); set => PerWorld<T>.Value = value; }

    public static T? Instance
    {
        get
        {
            if (_instance is { } found) return found;
            var manager = PopupManager.Instance;
            return _instance = manager?.Find<T>() ?? manager?.Create<T>();
        }
    }

    /// <summary>The popup when one exists already; never makes one.</summary>
    public static T? CheckInstance => _instance ??= PopupManager.CheckInstance?.Find<T>();

    protected override void OnCreate() => base.OnCreate();
}
