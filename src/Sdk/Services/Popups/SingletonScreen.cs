using Zerlith.Engine;

namespace Zerlith.Sdk.Services.Popups;

/// <summary>A screen of which the world has one: found under the screen manager, or made from its template.</summary>
public abstract class SingletonScreen<T> : BaseScreen where T : SingletonScreen<T>
{
    static T? _instance { get => PerWorld<T>.Value.Alive(); set => PerWorld<T>.Value = value; }

    public static T? Instance
    {
        get
        {
            if (_instance is { } found) return found;
            var manager = ScreenManager.Instance;
            return _instance = manager?.Find<T>() ?? manager?.Create<T>();
        }
    }

    public static T? CheckInstance => _instance ??= ScreenManager.CheckInstance?.Find<T>();

    protected override void OnCreate() => base.OnCreate();
}
