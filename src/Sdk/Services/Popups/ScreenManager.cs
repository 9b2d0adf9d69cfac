using Zerlith.Engine;

namespace Zerlith.Sdk.Services.Popups;

/// <summary>
/// The canvas that holds the framework's screens, their stack and the screens kept for reuse; it takes the
/// current screen's controls away while a popup is open. Made from the template at <see cref="TemplatePath"/>.
/// </summary>
public sealed class ScreenManager : Component
{
    public const string TemplatePath = "Screen/ScreenManager";
    public const string ScreenPathPrefix = "Screen/";

    public Canvas canvas = null!;
    public Transform parent = null!;
    public BaseScreen? currentScreen;
    public Template[] templates = [];
    public readonly Stack<BaseScreen> screenStacks = new();
    public readonly List<BaseScreen> cacheScreen = new();
    public readonly List<BaseScreen> ExistScreen = new();
    public int defaultSortingOrder;

    static ScreenManager? mInstance { get => PerWorld<ScreenManager>.Value.Alive(); set => PerWorld<ScreenManager>.Value = value; }

    public static ScreenManager? Instance
    {
        get
        {
            if (mInstance is { } found) return found;
            var template = World.Current.Resources.Load<Template>(TemplatePath);
            if (template == null)
            {
                World.Current.Log.Error("mysdk: screen manager has no template at " + TemplatePath);
                return null;
            }
            return template.Instantiate().GetComponent<ScreenManager>();
        }
    }

    public static ScreenManager? CheckInstance => mInstance;

    protected override void OnCreate()
    {
        mInstance = this;
        defaultSortingOrder = canvas.SortOrder;
        ExistScreen.Clear();
        foreach (var child in parent.Children)
            if (child.GameObject.GetComponent<BaseScreen>() is { } screen) ExistScreen.Add(screen);
    }

    /// <summary>The first popup opened: the current screen takes no touch.</summary>
    public void showPopup() => currentScreen.Alive()?.onDisableControl();

    /// <summary>The last popup closed: the current screen takes the finger again.</summary>
    public void hidePopup() => currentScreen.Alive()?.onEnableControl();

    public bool CheckStack(Type type) => screenStacks.Count > 0 && screenStacks.Peek().GetType() == type;

    public void SetSortingOrder(int order) => canvas.SortOrder = order;

    public void ResetOrder() => canvas.SortOrder = defaultSortingOrder;

    public T? Find<T>() where T : BaseScreen
    {
        foreach (var s in screenStacks.Concat(cacheScreen).Concat(ExistScreen))
            if (s.IsAlive && s.GetType() == typeof(T)) return (T)s;
        foreach (var child in parent.Children)
            if (child.GameObject.GetComponent<T>() is { IsAlive: true } s && s.GetType() == typeof(T)) return s;
        return null;
    }

    /// <summary>A new screen of this type from its template (named after the type), under the manager's parent, not yet shown.</summary>
    public T? Create<T>() where T : BaseScreen
    {
        string name = typeof(T).Name;
        var template = templates.FirstOrDefault(t => t.Name == name) ?? World.Resources.Load<Template>(ScreenPathPrefix + name);
        if (template == null)
        {
            World.Log.Error("mysdk: screen manager has no template for " + name);
            return null;
        }
        var go = template.Instantiate(parent.GameObject);
        go.SetActive(false);
        var screen = go.GetComponent<T>();
        if (screen == null)
        {
            World.Log.Error("mysdk: the template " + name + " makes no " + name);
            go.DestroyImmediate();
        }
        return screen;
    }
}
