using Zerlith.Engine;

namespace Zerlith.Sdk.Services.Popups;

/// <summary>
/// Base of every dialog under the popup manager: it opens on top of the popup stack over the shared dim, plays its
/// entry and exit clips, and on close is kept for reuse or destroyed. All its timing hangs on its clips' lengths.
/// </summary>
public class BasePopup : Component, IStackedView
{
    /// <summary>The entry clip's end is given this much more before the popup counts as shown.</summary>
    public const float ShowFinishMargin = 0.1f;

    public ClipPlayer? animation;
    public AnimationClip? showAnimationClip, hideAnimationClip;
    public bool isCache;
    public bool isShowed;
    public int mSortOrder;
    public Transform mTransform = null!;
    public Stack<BasePopup> refStacks = new();
    public Action? hideCompletedCallback, showCompletedCallback;
    bool initialised;

    protected override void OnCreate() => Init();

    /// <summary>Takes the popup's parts; a popup shown before it was ever active takes them then.</summary>
    void Init()
    {
        if (initialised) return;
        initialised = true;
        isShowed = false;
        animation ??= GetComponent<ClipPlayer>();
        mTransform = Transform;
        mSortOrder = Transform.SiblingIndex;
        if (PopupManager.Instance is { } manager) refStacks = manager.popupStacks;
        ViewLookup.RegisterClips(animation, showAnimationClip, hideAnimationClip);
    }

    bool HasClip(AnimationClip? clip) => animation.Has(clip);

    /// <summary>
    /// Opens the popup on top. With <paramref name="overlay"/> false every popup already open closes first, and this
    /// one enters once their exit clips have played.
    /// </summary>
    public void Show(Action? showCompletedCallback = null, Action? hideCompletedCallback = null, bool overlay = true, bool isRenderCamera = false)
    {
        Init();
        var manager = PopupManager.Instance;
        World.Log.Info("mysdk: popup show " + Name);
        if (refStacks.Count == 0) ScreenManager.CheckInstance?.showPopup();
        Camera(manager, isRenderCamera);
        if (isShowed)
        {
            if (HasClip(showAnimationClip))
            {
                animation!.Play(showAnimationClip!.Name);
                Invoke(OnShowFinish, showAnimationClip.Length);
            }
            manager?.ChangeTransparentOrder(mTransform, true);
            if (refStacks.Count >= 2 && refStacks.Peek().mSortOrder != mSortOrder) ViewStacks.MoveElementToTopStack(refStacks, mSortOrder);
            return;
        }
        this.showCompletedCallback = showCompletedCallback;
        this.hideCompletedCallback = hideCompletedCallback;
        isShowed = true;
        float wait = 0;
        if (!overlay)
            while (refStacks.Count > 0)
            {
                var open = refStacks.Pop();
                if (open == this) continue;
                if (open.hideAnimationClip != null) wait += open.hideAnimationClip.Length;
                open.Hide(null, false);
            }
        if (!refStacks.Contains(this))
        {
            manager?.cachePopup.Remove(this);
            refStacks.Push(this);
        }
        ChangeSortOrder(refStacks.Peek().mSortOrder + 1);
        if (wait <= 0) AnimateShow();
        else Invoke(AnimateShow, wait);
    }

    void AnimateShow()
    {
        GameObject.SetActive(true);
        if (HasClip(showAnimationClip))
        {
            Invoke(OnShowFinish, showAnimationClip!.Length + ShowFinishMargin);
            animation!.Play(showAnimationClip.Name);
        }
        else OnShowFinish();
        PopupManager.CheckInstance?.ChangeTransparentOrder(mTransform, true);
    }

    protected virtual void OnShowFinish() => showCompletedCallback?.Invoke();

    /// <summary>Closes the popup; one that is already closing or closed does nothing more.</summary>
    public void Hide(Action? hideCompletedCallback = null, bool isRenderCamera = false)
    {
        World.Log.Info("mysdk: popup hide " + Name);
        this.hideCompletedCallback = hideCompletedCallback;
        Camera(PopupManager.CheckInstance, isRenderCamera);
        if (!isShowed) return;
        isShowed = false;
        AnimateHide();
    }

    /// <summary>For a close button.</summary>
    public virtual void OnCloseClick() => Hide(null, false);

    void AnimateHide()
    {
        PopupManager.CheckInstance?.ChangeTransparentOrder(mTransform, false);
        if (HasClip(hideAnimationClip) && GameObject.ActiveInHierarchy)
        {
            animation!.Play(hideAnimationClip!.Name);
            // A paused game still shows the clip's start, but the popup goes at once: no time passes to wait for its end.
            if (World.Time.TimeScale <= 0) DestroyStep();
            else Invoke(DestroyStep, hideAnimationClip.Length);
        }
        else DestroyStep();
    }

    void DestroyStep()
    {
        // A popup shown again during its exit clip stays.
        if (isShowed) return;
        World.Log.Info("mysdk: popup Destroy " + Name);
        ViewStacks.Remove(refStacks, this);
        var manager = PopupManager.CheckInstance;
        ViewLookup.PutAway(this, isCache, manager?.cachePopup, "mysdk: popup Destroy ");
        hideCompletedCallback?.Invoke();
        manager?.ResetOrder();
        if (refStacks.Count == 0) ScreenManager.CheckInstance?.hidePopup();
    }

    public int SortOrder() => mSortOrder;

    public void ChangeSortOrder(int order)
    {
        if (order == -1) return;
        Transform.SetSiblingIndex(order);
        mSortOrder = order;
    }

    static void Camera(PopupManager? manager, bool on)
    {
        if (manager == null) return;
        if (on) manager.ActiveCamera();
        else manager.DisableCamera();
    }
}
