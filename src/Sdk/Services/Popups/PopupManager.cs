using Zerlith.Engine;

namespace Zerlith.Sdk.Services.Popups;

/// <summary>
/// The canvas that holds the framework's popups, their stack, the one dim that lies under the top popup, the
/// popups kept for reuse, and a camera for a popup that asks to be drawn through one. Made from the template at
/// <see cref="TemplatePath"/> when first asked for.
/// </summary>
public sealed class PopupManager : Component
{
    public const string TemplatePath = "Popup/PopupManager";
    /// <summary>Where a popup's own template is found when the manager's list has none of its name.</summary>
    public const string PopupPathPrefix = "Popup/";

    public Camera? camera;
    public Canvas canvas = null!;
    public Transform parent = null!;
    public GameObject transparent = null!;
    public bool isCache;
    public bool usingDefaultTransparent = true;
    public Template[] templates = [];
    public Transform mTransparentTrans = null!;
    public readonly Stack<BasePopup> popupStacks = new();
    public readonly List<BasePopup> cachePopup = new();
    public readonly List<BasePopup> ExistPopup = new();
    public int defaultSortingOrder;

    /// <summary>The registered manager, made from its template when there is none yet.</summary>
    public static PopupManager? Instance => ViewLookup.Manager<PopupManager>(TemplatePath);

    public static PopupManager? CheckInstance => PerWorld<PopupManager>.Value.Alive();

    protected override void OnCreate()
    {
        PerWorld<PopupManager>.Value = this;
        mTransparentTrans = transparent.Transform;
        defaultSortingOrder = canvas.SortOrder;
        if (camera != null)
        {
            camera.GameObject.SetActive(false);
            if (Engine.Camera.Main is { } main) camera.OrthographicSize = main.OrthographicSize;
        }
        ExistPopup.Clear();
        foreach (var child in parent.Children)
            if (child.GameObject.GetComponent<BasePopup>() is { } popup) ExistPopup.Add(popup);
        // There is one scene, and the manager lives as long as the world.
    }

    /// <summary>
    /// Puts the dim just under the popup on top, or, as a popup goes, under the one that stays on top; the dim goes
    /// only when the last popup does, so the screen behind never shows live under an open popup.
    /// </summary>
    public void ChangeTransparentOrder(Transform top, bool active)
    {
        if (active)
        {
            PlaceBelow(top);
            transparent.SetActive(usingDefaultTransparent);
            return;
        }
        var staying = popupStacks.FirstOrDefault(p => p.mTransform != top && p.isShowed);
        if (staying != null)
        {
            PlaceBelow(staying.mTransform);
            transparent.SetActive(usingDefaultTransparent);
            return;
        }
        if (parent.ChildCount >= 3) mTransparentTrans.SetSiblingIndex(top.SiblingIndex - 2);
        transparent.SetActive(false);
    }

    void PlaceBelow(Transform top)
    {
        if (top.Parent != mTransparentTrans.Parent) return;
        int index = top.SiblingIndex;
        if (mTransparentTrans.SiblingIndex < index) index--;
        mTransparentTrans.SetSiblingIndex(index);
    }

    /// <summary>Hides the top popup; with none open, puts the dim away. Whether there was one.</summary>
    public bool SequenceHidePopup(Action? cb)
    {
        if (popupStacks.Count > 0)
        {
            popupStacks.Peek().Hide(cb, false);
            return true;
        }
        transparent.SetActive(false);
        return false;
    }

    public bool CheckStack(Type type) => popupStacks.Count > 0 && popupStacks.Peek().GetType() == type;

    public void SetSortingOrder(int order) => canvas.SortOrder = order;

    public void ResetOrder() => canvas.SortOrder = defaultSortingOrder;

    public void ActiveCamera()
    {
        if (camera == null) return;
        camera.GameObject.SetActive(true);
        canvas.WorldCamera = camera;
    }

    public void DisableCamera()
    {
        if (camera == null) return;
        camera.GameObject.SetActive(false);
    }

    /// <summary>A popup of exactly this type already under the manager: open, kept, or found at start.</summary>
    public T? Find<T>() where T : BasePopup => ViewLookup.Find<T, BasePopup>(popupStacks.Concat(cachePopup).Concat(ExistPopup), parent);

    /// <summary>A new, closed popup of this type from its template (named after the type), under the manager's parent.</summary>
    public T? Create<T>() where T : BasePopup => ViewLookup.Create<T>(templates, PopupPathPrefix, parent);
}
