/*
 * Checks that the player's Finger refuses a button that is hidden, switched off or covered, and
 * that a session with no way on gives up as stuck. Menu brings a fresh game to its main menu and
 * supplies a finger and the start button, and Cover lays a half-transparent sheet above the game.
 * The tests then vary the sheet or the menu and look at both Tap's answer and the state of the
 * game.
 */
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Playtest.Acting;
using Zerlith.Playtest.Play;
using Zerlith.Playtest.Players;
using Zerlith.Tests.Support;
using Screen = Zerlith.Playtest.Seeing.Screen;

namespace Zerlith.Tests.Playtest;

/// <summary>The player presses only what a person could: a control that is shown and that nothing covers.</summary>
public class ScreenTests
{
    /// <summary>
    /// Ownership of the game passes to the caller, which must dispose it; the tests do so through a
    /// using variable.
    /// </summary>
    static (TestGame Game, Finger Finger, Button Play) Menu()
    {
        var game = TestGame.Fresh();
        game.Step(2);
        var play = UIManager.Instance!.GetScreen<MainMenu>(ScreenName.MENU)!.startButton;
        return (game, new Finger(new Screen(game.World)), play);
    }

    /// <summary>A full-screen sheet over the game, as a popup's backdrop would lie.</summary>
    static GameObject Cover(World world, Action<GameObject> dress)
    {
        // The canvas has sort order 50 and its sheet is stretched over it, which puts an image
        // between the finger and the menu. The dress callback runs last, so it can add to a
        // finished sheet.
        world.Enter();
        var canvas = UI.Canvas(new GameObject("Overlay"), "Overlay", sortOrder: 50);
        var sheet = UI.Node(canvas.GameObject, "Sheet").Stretch();
        sheet.GameObject.Add<Image>(i => i.Color = new Color(0, 0, 0, 0.5f));
        dress(sheet.GameObject);
        return sheet.GameObject;
    }

    /// <summary>
    /// The first two cases leave the sheet in place. The last two switch it off first, so that the
    /// faded menu or the inactive button is the sole reason for the refusal.
    /// </summary>
    public static TheoryData<string, Action<GameObject, Button>> Hidden => new()
    {
        { "a sheet over it", (sheet, _) => { } },
        { "a sheet that takes no presses but still stops them", (sheet, _) => sheet.Add<CanvasGroup>(g => g.Interactable = false) },
        { "the menu faded out", (sheet, play) => { sheet.SetActive(false); play.GameObject.Parent!.Parent!.Add<CanvasGroup>(g => g.Alpha = 0); } },
        { "the button switched off", (sheet, play) => { sheet.SetActive(false); play.GameObject.SetActive(false); } },
    };

    [Theory]
    [MemberData(nameof(Hidden))]
    public void A_control_that_cannot_be_seen_or_reached_is_never_pressed(string how, Action<GameObject, Button> hide)
    {
        var (game, finger, play) = Menu();
        using var _ = game;
        hide(Cover(game.World, _ => { }), play);

        Assert.False(finger.Tap(play), how);
        game.Step(30);
        Assert.Equal(GameState.MENU, GameManager.GameState);
        // A false answer alone would not show that nothing was sent. The empty queue and the
        // unchanged MENU state after 30 steps do.
        Assert.Equal(0, game.World.Pointer.Queued);
    }

    [Fact]
    public void A_sheet_that_lets_presses_through_hides_nothing_and_play_starts_on_the_press()
    {
        var (game, finger, play) = Menu();
        using var _ = game;
        // The sheet is still drawn over the button here; turning off BlocksRaycasts is all that
        // separates this case from the covered ones.
        Cover(game.World, sheet => sheet.Add<CanvasGroup>(g => g.BlocksRaycasts = false));

        Assert.True(finger.Tap(play));
        game.Step(1);
        Assert.Equal(GameState.INGAME, GameManager.GameState);
        Assert.True(game.World.Pointer.IsDown, "play starts on the press, before the finger lifts");
    }

    [Fact]
    public void A_game_whose_only_way_on_is_covered_is_reported_stuck_after_two_minutes()
    {
        using var game = TestGame.Fresh();
        game.Step(2);
        Cover(game.World, _ => { });
        var session = new PlaySession(new PlayOptions { Player = PlayerKind.Good });
        session.Attach(game.World);
        // The loop has no limit of its own: it ends when BeforeStep returns false, which here must
        // come from the stuck rule.
        while (session.BeforeStep()) { game.World.Step(); session.AfterStep(); }

        var report = session.Report();
        Assert.True(report.Stuck);
        Assert.False(report.Ok);
        // Up to 60 frames over StuckFrames are allowed, so the count need not start on the very
        // first frame.
        Assert.InRange(report.Frames, PlayOptions.StuckFrames, PlayOptions.StuckFrames + 60);
        Assert.Equal(0, report.Attempts);
    }
}
