/*
 * Moves full-screen views through a stack shared with the screen manager. Show hides the manager's
 * current screen, becomes current itself, makes sure it is on the stack, then runs the entry. Hide
 * deactivates a screen but leaves it stacked, while Finish takes it off and shows the next one
 * down. Entry ends in OnShowFinish and leaving ends in GotoBackground or DestroyStep, either at
 * once or when a clip's time is up. Touch goes off as leaving begins and is asked for again only
 * when an entry ends.
 */
using Zerlith.Engine;

namespace Zerlith.Sdk.Services.Popups;

/// <summary>
/// Base of every full-screen view under the screen manager: showing one sends the current screen to the
/// background, finishing one brings back the one below, and while a popup is open the screen takes no touch. A
/// subclass that skips the base's life-cycle steps is caught by the flow check.
/// </summary>
public class BaseScreen : Component, IStackedView
{
    /// <summary>
    /// Added to the entry clip's length, so a clip of length 0.4 counts as finished at 0.5.
    /// </summary>
    public const float ShowFinishMargin = 0.1f;
    /// <summary>How long after a show the flow is checked again.</summary>
    public const float FlowCheckDelay = 0.5f;
    /// <summary>The creation, enable and start steps each count one.</summary>
    const int FollowedSteps = 2;

    public ClipPlayer? screenanimation;
    public AnimationClip? showAnimationClip, hideAnimationClip;
    public bool isCache;
    /// <summary>
    /// Follows the requests: Show, Hide and Finish set it at once, before a clip ends and even when
    /// Hide or Finish then stops early.
    /// </summary>
    public ScreenStatus screenStatus;
    /// <summary>
    /// Follows the object's enable and disable hooks, so it can differ from screenStatus while an
    /// exit clip plays.
    /// </summary>
    public ScreenStatus lifecycleStatus;
    /// <summary>
    /// True from Show until Hide or Finish; it keeps OnStart from showing the screen twice and a
    /// second Finish from starting another exit.
    /// </summary>
    public bool isCallShow;
    public int mSortOrder;
    public Transform? mTransform;
    public Stack<BaseScreen>? refStacks;
    public Action? hideCompletedCallback, showCompletedCallback;
    public bool isAniShow, isAniHide;
    public int flagCheckFollow;
    /// <summary>
    /// Stays null until touch is first turned off.
    /// </summary>
    CanvasGroup? controls;

    protected override void OnCreate()
    {
        flagCheckFollow++;
        initScreen();
    }

    protected override void OnEnabled()
    {
        lifecycleStatus = ScreenStatus.Foreground;
        flagCheckFollow++;
    }

    protected override void OnStart()
    {
        flagCheckFollow++;
        CheckFollow();
        // The screen may have been set up before a manager existed; from here on it uses the
        // manager's stack if there is one.
        refStacks = ScreenManager.CheckInstance?.screenStacks ?? refStacks;
        // A screen nobody has shown opens itself. Showing an already shown one again would replace
        // its callbacks with null.
        if (!isCallShow) Show(false);
    }

    protected override void OnDisabled() => lifecycleStatus = ScreenStatus.Background;

    void CheckFollow()
    {
        // With the creation, enable and start steps all run the count is 3 and passes; one skipped
        // base call leaves 2 at the first start and throws.
        if (flagCheckFollow <= FollowedSteps)
            throw new InvalidOperationException($"The screen flow of {Name} is incorrect: check that its creation hook (OnCreate) and enable hook (OnEnabled) call the base class.");
    }

    void initScreen()
    {
        // Show calls this too, as it can come before creation. Without a manager refStacks stays
        // null, so the next call tries again.
        if (mTransform != null && refStacks != null) return;
        screenanimation ??= GetComponent<ClipPlayer>();
        mTransform = Transform;
        mSortOrder = Transform.SiblingIndex;
        if (ScreenManager.CheckInstance is { } manager) refStacks = manager.screenStacks;
        ViewLookup.RegisterClips(screenanimation, showAnimationClip, hideAnimationClip);
    }

    bool HasClip(AnimationClip? clip) => screenanimation.Has(clip);

    public void Show(bool isAni, Action? showCompletedCallback = null, Action? hideCompletedCallback = null)
    {
        initScreen();
        var manager = ScreenManager.Instance;
        refStacks ??= manager?.screenStacks ?? new Stack<BaseScreen>();
        World.Log.Info("mysdk: Screen show " + Name);
        isCallShow = true;
        // A screen that last left with its exit clip comes back with its entry clip, even when the
        // caller asks for none.
        isAniShow = isAni || isAniHide;
        GameObject.SetActive(true);
        screenStatus = ScreenStatus.Foreground;
        this.showCompletedCallback = showCompletedCallback;
        this.hideCompletedCallback = hideCompletedCallback;
        if (manager != null)
        {
            // The current screen goes to the background without a clip and stays stacked, so
            // finishing this one can bring it back.
            if (refStacks.Count > 0 && manager.currentScreen is { } current && current != this) current.Hide(null);
            manager.currentScreen = this;
        }
        if (refStacks.Contains(this))
        {
            if (refStacks.Count >= 2 && refStacks.Peek().mSortOrder != mSortOrder) ViewStacks.MoveElementToTopStack(refStacks, mSortOrder);
        }
        else
        {
            manager?.cacheScreen.Remove(this);
            refStacks.Push(this);
        }
        // After a push the peeked screen is this one, so a recorded order of 4 becomes 5.
        ChangeSortOrder(refStacks.Peek().mSortOrder + 1);
        AnimateShow(isAniShow);
    }

    void AnimateShow(bool isAni)
    {
        if (isAni && HasClip(showAnimationClip))
        {
            Invoke(OnShowFinish, showAnimationClip!.Length + ShowFinishMargin);
            screenanimation!.Play(showAnimationClip.Name);
        }
        else OnShowFinish();
    }

    protected virtual void OnShowFinish()
    {
        // Touch returns before the callback runs, so a callback that turns it off again has the
        // last word.
        onEnableControl();
        showCompletedCallback?.Invoke();
        Invoke(CheckFollow, FlowCheckDelay);
    }

    /// <summary>Replays the entry clip and then counts the screen as shown again.</summary>
    public void GotoForeground()
    {
        // Stack, status and active state are left as they are.
        if (HasClip(showAnimationClip))
        {
            screenanimation!.Play(showAnimationClip!.Name);
            Invoke(OnShowFinish, showAnimationClip.Length + ShowFinishMargin);
        }
        else OnShowFinish();
    }

    /// <summary>Sends the screen to the background: inactive, still in the stack.</summary>
    public void Hide(Action? hideCompletedCallback)
    {
        World.Log.Info("mysdk: Screen hide " + Name);
        screenStatus = ScreenStatus.Background;
        // Replaces the callback given to Show, even with null.
        this.hideCompletedCallback = hideCompletedCallback;
        onDisableControl();
        // A screen that is active but was never shown through Show still gets hidden.
        if (!isCallShow && !GameObject.ActiveInHierarchy) return;
        isCallShow = false;
        AnimateHide(false, false);
    }

    /// <summary>Closes the screen for good; the one below it comes back.</summary>
    public void Finish(bool isAni, Action? hideCompletedCallback = null)
    {
        World.Log.Info("mysdk: Screen finish " + Name);
        screenStatus = ScreenStatus.Destroy;
        this.hideCompletedCallback = hideCompletedCallback;
        onDisableControl();
        if (!isCallShow) return;
        isCallShow = false;
        AnimateHide(isAni, true);
    }

    void AnimateHide(bool isAni, bool isFinish)
    {
        World.Log.Info($"mysdk: Screen {Name} AnimateHide, isAni={isAni}, isFinish={isFinish}");
        // Cleared on each exit and set again only if a clip plays, so the next Show knows how the
        // screen last left.
        isAniHide = false;
        Action target = isFinish ? DestroyStep : GotoBackground;
        if (isAni && HasClip(hideAnimationClip))
        {
            screenanimation!.Play(hideAnimationClip!.Name);
            isAniHide = true;
            if (World.Time.TimeScale > 0) Invoke(target, hideAnimationClip.Length);
            return;
        }
        target();
    }

    void GotoBackground()
    {
        GameObject.SetActive(false);
        hideCompletedCallback?.Invoke();
        ScreenManager.CheckInstance?.ResetOrder();
    }

    void DestroyStep()
    {
        var manager = ScreenManager.CheckInstance;
        // Must come before the peek below, which would otherwise find this screen instead of the
        // one under it.
        if (refStacks != null) ViewStacks.Remove(refStacks, this);
        if (manager != null && manager.currentScreen == this && refStacks is { Count: > 0 })
        {
            // Cleared first so that the next screen's Show does not call Hide on this one, which
            // would overwrite its status and callback.
            manager.currentScreen = null;
            refStacks.Peek().Show(false);
        }
        ViewLookup.PutAway(this, isCache, manager?.cacheScreen, "mysdk: Screen Destroy ");
        hideCompletedCallback?.Invoke();
        manager?.ResetOrder();
    }

    /// <summary>The screen takes the finger again, unless a popup is still open over it.</summary>
    public virtual void onEnableControl()
    {
        World.Log.Info("mysdk: Screen onEnableControl " + Name);
        if (PopupManager.CheckInstance is { popupStacks.Count: > 0 }) return;
        // Without a group, touch was never turned off and there is nothing to restore.
        if (controls != null) controls.Interactable = controls.BlocksRaycasts = true;
    }

    /// <summary>The screen takes no touch: a popup opened over it, or it is going.</summary>
    public virtual void onDisableControl()
    {
        World.Log.Info("mysdk: Screen onDisableControl " + Name);
        controls ??= GetComponent<CanvasGroup>() ?? GameObject.Add<CanvasGroup>();
        controls.Interactable = false;
        controls.BlocksRaycasts = false;
    }

    public int SortOrder() => mSortOrder;

    public void ChangeSortOrder(int order)
    {
        // An order of -1 means no change.
        if (order == -1) return;
        Transform.SetSiblingIndex(order);
        mSortOrder = order;
    }
}
