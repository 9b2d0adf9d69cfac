/*
 * Runs popups through show, stack, hide, cache and pause, and checks what the manager keeps of
 * them: its stack, the dim, the camera and the touch on the screen behind. Each test builds its
 * own PopupStage first, because that registers the templates the popups' Instance getters rely on.
 * Time moves only when a test calls Run or Step, so a check right after a call sees what that call
 * did by itself, and a check after a run sees the clips played out. Stacks are compared newest
 * first.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Sdk.Services.Popups;

namespace Zerlith.Tests.Sdk.Services.Popups;

public class PopupManagerTests
{
    [Fact]
    public void The_dim_stays_under_the_top_popup_until_the_last_one_closes()
    {
        using var s = new PopupStage();
        var note = NotePopup.Instance!;
        Assert.Same(note, NotePopup.Instance);
        // Fetching the instance does not show it, so the dim is still off here.
        Assert.False(s.Dim.ActiveSelf);

        note.Show(isRenderCamera: true);
        // Half a second outlasts each clip of the stage, the longest being 0.35 s, so the popup
        // has fully entered.
        s.Run(0.5f);
        Assert.True(s.DimUnder(note));
        // A popup that asks for the camera has it while it is shown; the next that does not puts it away.
        var camera = s.Manager.camera!;
        Assert.True(camera.GameObject.ActiveSelf);
        Assert.Same(camera, s.Manager.canvas.WorldCamera);
        var other = OtherPopup.Instance!;
        other.Show();
        s.Run(0.5f);
        Assert.Equal([other, note], s.Manager.popupStacks);
        Assert.True(s.DimUnder(other));
        Assert.False(camera.GameObject.ActiveSelf);

        // Both hides count into this one number, so reading 1 and then 2 also shows that neither
        // callback ran twice.
        int closed = 0;
        other.Hide(() => closed++);
        // 0.1 s lies inside the 0.35 s exit clip: the popup is still leaving, and the dim has to
        // stay lit through the change of top.
        s.Run(0.1f);
        Assert.True(s.Dim.ActiveSelf, "the dim went while a popup was still open");
        s.Run(0.5f);
        Assert.Equal(1, closed);
        // This stage does not cache, so a popup whose exit has ended is destroyed.
        Assert.False(other.IsAlive);
        Assert.Equal([note], s.Manager.popupStacks);
        Assert.True(s.DimUnder(note));

        note.Hide(() => closed++);
        s.Run(0.5f);
        Assert.Equal(2, closed);
        Assert.Empty(s.Manager.popupStacks);
        Assert.False(s.Dim.ActiveSelf);
        // A close of a popup that is already closed does nothing more.
        Assert.False(s.Manager.SequenceHidePopup(null));
    }

    [Fact]
    public void Showing_without_overlay_closes_the_open_popups_and_enters_after_their_exit_clips()
    {
        using var s = new PopupStage();
        var note = NotePopup.Instance!;
        var other = OtherPopup.Instance!;
        note.Show();
        s.Run(0.5f);
        string shown = "";
        other.Show(() => shown = "other", overlay: false);
        // No time has run yet: the note leaves the stack within the call, while its exit clip is
        // still to play.
        Assert.DoesNotContain(note, s.Manager.popupStacks);
        // The note's exit clip lasts 0.25 s; the other's entry waits for it.
        s.Run(PopupStage.NoteHide - 0.05f);
        Assert.False(other.GameObject.ActiveSelf);
        // This covers the 0.05 s left of the note's exit and the other's own 0.1 s entry, after
        // which its callback has run.
        s.Run(0.5f);
        Assert.True(other.GameObject.ActiveSelf);
        Assert.Equal("other", shown);
        Assert.Equal([other], s.Manager.popupStacks);
        Assert.False(note.IsAlive);
    }

    [Fact]
    public void Showing_an_open_popup_again_replays_its_clip_and_raises_it_without_pushing_it_twice()
    {
        using var s = new PopupStage();
        var note = NotePopup.Instance!;
        var other = OtherPopup.Instance!;
        note.Show();
        other.Show();
        s.Run(0.5f);
        // With the first clip over, a clip found playing below can only come from the second Show.
        Assert.False(note.animation!.IsPlaying);

        note.Show();
        Assert.True(note.animation.IsPlayingClip(note.showAnimationClip!.Name));
        // The stack was other over note. The raise swaps them, and the count stays at two.
        Assert.Equal([note, other], s.Manager.popupStacks);
        Assert.True(note.Transform.SiblingIndex > other.Transform.SiblingIndex);
        Assert.True(s.CheckTop<NotePopup>());
    }

    [Fact]
    public void A_cached_popup_is_kept_once_and_a_paused_game_closes_it_at_once()
    {
        using var s = new PopupStage(cache: true);
        var note = NotePopup.Instance!;
        // The second round would reveal a popup that is put in the cache again without having been
        // taken out.
        for (int i = 0; i < 2; i++)
        {
            note.Show();
            s.Run(0.5f);
            note.Hide();
            s.Run(0.5f);
        }
        Assert.Equal([note], s.Manager.cachePopup);
        Assert.Same(note, NotePopup.Instance);
        Assert.False(note.GameObject.ActiveSelf);

        note.Show();
        s.Run(0.5f);
        // A shown popup belongs to the stack alone, so showing it empties the cache.
        Assert.Empty(s.Manager.cachePopup);
        // With time standing still an exit clip could not end, so Hide has to finish within the
        // call. No run stands between it and the checks.
        s.World.Time.TimeScale = 0;
        bool closed = false;
        note.Hide(() => closed = true);
        Assert.True(closed);
        Assert.Empty(s.Manager.popupStacks);
        Assert.False(note.GameObject.ActiveSelf);
        s.World.Time.TimeScale = 1;
    }

    [Fact]
    public void While_a_popup_is_open_the_current_screen_takes_no_touch()
    {
        using var s = new PopupStage();
        var screen = TmpScreen.Instance!;
        screen.Show(false);
        var node = UI.Node(screen.GameObject, "Go").At(0, 0, 200, 300).Sized(200, 200);
        node.GameObject.Add<Image>();
        var button = node.GameObject.Add<Button>();
        int clicks = 0;
        button.Clicked += () => clicks++;
        s.Run(0.1f);
        // Down and up are posted in separate steps so that each is handled in a frame of its own.
        // The point is the button's own position.
        void Tap()
        {
            var p = new Vector2(200, 300);
            s.World.Pointer.Post(PointerEventKind.Down, p.X, p.Y);
            s.W.Step();
            s.World.Pointer.Post(PointerEventKind.Up, p.X, p.Y);
            s.W.Step();
        }
        Tap();
        // This first click proves that the button works, so a count that stays at 1 below is owed
        // to the popups.
        Assert.Equal(1, clicks);

        var note = NotePopup.Instance!;
        var other = OtherPopup.Instance!;
        note.Show();
        other.Show();
        s.Run(0.5f);
        Tap();
        // Closing the upper popup must not free the screen while the note is still open.
        other.Hide();
        s.Run(0.5f);
        Tap();
        Assert.Equal(1, clicks);
        // The dim took the finger, and the screen's own controls were off as well.
        Assert.False(screen.GetComponent<CanvasGroup>()!.Interactable);

        note.Hide();
        s.Run(0.5f);
        Tap();
        Assert.Equal(2, clicks);
    }
}

static class StageChecks
{
    /// <summary>
    /// Asks by type rather than by instance, passing the popup's class to the manager's stack
    /// check.
    /// </summary>
    public static bool CheckTop<T>(this PopupStage s) => s.Manager.CheckStack(typeof(T));
}
