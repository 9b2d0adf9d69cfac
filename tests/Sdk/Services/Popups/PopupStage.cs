/*
 * Sets up the world in which the popup and screen tests run: the shipped canvases, two popups and
 * a page screen, each registered as a template under its manager's path prefix plus its class
 * name. Tests then reach them through the singletons' Instance and move time on with Run.
 * Disposing the stage disposes the world.
 */
using Zerlith.Content.Popups;
using Zerlith.Engine;
using Zerlith.Sdk.Services.Popups;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Services.Popups;

/// <summary>Two kinds of popup with short clips of their own, and a page screen, for the framework's stories.</summary>
public sealed class NotePopup : SingletonPopup<NotePopup>;

public sealed class OtherPopup : SingletonPopup<OtherPopup>;

public sealed class PageScreen : SingletonScreen<PageScreen>;

/// <summary>A world with the shipped managers' templates and the test popups' own, under their resource paths.</summary>
public sealed class PopupStage : IDisposable
{
    /// <summary>
    /// Clip lengths in seconds. The other popup enters in 0.1 s, so the tests' usual 0.5 s run
    /// outlasts each of them.
    /// </summary>
    public const float NoteShow = 0.2f, NoteHide = 0.25f, OtherHide = 0.35f;

    public readonly TestWorld W = new();

    public PopupStage(bool cache = false)
    {
        var r = W.World.Resources;
        PopupCanvases.Register(W.World);
        r.Register(PopupManager.PopupPathPrefix + nameof(NotePopup), Popup<NotePopup>(NoteShow, NoteHide, cache));
        r.Register(PopupManager.PopupPathPrefix + nameof(OtherPopup), Popup<OtherPopup>(0.1f, OtherHide, cache));
        r.Register(ScreenManager.ScreenPathPrefix + nameof(PageScreen), new Template(nameof(PageScreen), root =>
        {
            root.Add<RectTransform>(t => t.Stretch());
            root.Add<PageScreen>();
        }));
    }

    static Template Popup<T>(float show, float hide, bool cache) where T : BasePopup, new() => new(typeof(T).Name, root =>
    {
        root.Add<RectTransform>(t => t.At(0.5f, 0.5f).Sized(600, 400));
        root.Add<Image>();
        // Nothing plays by itself when the popup is made; a clip has to be asked for.
        var player = root.Add<ClipPlayer>(p => p.PlayOnStart = false);
        root.Add<T>(p =>
        {
            p.animation = player;
            // Each key is a time followed by a scale in x, y and z: the popup grows from half to
            // full size, and the exit clip below runs the other way.
            p.showAnimationClip = new AnimationClip(typeof(T).Name + "In", show).Scale("", (0, 0.5f, 0.5f, 1), (show, 1, 1, 1));
            p.hideAnimationClip = new AnimationClip(typeof(T).Name + "Out", hide).Scale("", (0, 1, 1, 1), (hide, 0.5f, 0.5f, 1));
            p.isCache = cache;
        });
    });

    public World World => W.World;
    public PopupManager Manager => PopupManager.Instance!;
    public GameObject Dim => Manager.transparent;

    public void Run(float seconds) => W.Run(seconds);

    /// <summary>Whether the dim lies just under the popup.</summary>
    public bool DimUnder(BasePopup popup) => Dim.ActiveSelf && Dim.Transform.SiblingIndex == popup.Transform.SiblingIndex - 1;

    public void Dispose() => W.Dispose();
}
