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

    public static ScreenManager? Instance => ViewLookup.Manager<ScreenManager>(TemplatePath);

    public static ScreenManager? CheckInstance => PerWorld<ScreenManager>.Value.Alive();

    protected override void OnCreate()
    {
        PerWorld<ScreenManager>.Value = this;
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

    public T? Find<T>() where T : BaseScreen => ViewLookup.Find<T, BaseScreen>(screenStacks.Concat(cacheScreen).Concat(ExistScreen), parent);

    /// <summary>A new screen of this type from its template (named after the type), under the manager's parent, not yet shown.</summary>
    public T? Create<T>() where T : BaseScreen => ViewLookup.Create<T>(templates, ScreenPathPrefix, parent);
}
