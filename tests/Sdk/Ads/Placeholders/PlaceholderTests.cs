/*
 * Checks AdsEditorCtr, which shows placeholder ads through SampleAdScreen, and LoadingAdsCtr,
 * which waits for a rewarded ad to become ready. ServicesGame.Start gives a game with an ad layer
 * and TestGame.Fresh one without it, so both the served and the empty path are covered. Tests move
 * the game clock, press the close button at chosen moments, and read the Closed event, the pause
 * state and which objects are active.
 */
using SkiaSharp;
using Zerlith.Engine;
using Zerlith.Platform.Ads;
using Zerlith.Sdk.Ads.HouseAds;
using Zerlith.Sdk.Ads.Placeholders;
using Zerlith.StandIns.Ads;
using Zerlith.Tests.Sdk.Services.Startup;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Ads.Placeholders;

public class PlaceholderTests
{
    /// <summary>
    /// Press and release at the middle of the box, because a click needs both at the same place.
    /// </summary>
    static void Press(SampleAdScreen screen, SKRect box)
    {
        var at = new System.Numerics.Vector2(box.MidX, box.MidY);
        screen.Press(at);
        screen.Release(at);
    }

    [Fact]
    public void A_placeholder_covers_and_pauses_the_game_as_a_sample_ad_and_tells_its_close()
    {
        using var game = ServicesGame.Start();
        game.Step(2);
        var editor = game.World.Find<AdsEditorCtr>()!;
        var screen = SampleAdScreen.Of(game.World)!;
        var closed = new List<(PlaceholderKind, bool)>();
        // The second value tells whether the reward was earned.
        editor.Closed += (k, e) => closed.Add((k, e));

        editor.showGiftEditor();
        var ad = screen.FullScreen!;
        Assert.Equal((SampleAdScreen.PlaceholderNetwork, AdFormat.Rewarded, AdsEditorCtr.GiftCaption), (ad.Network, ad.Format, ad.Caption));
        Assert.True(game.World.Paused);
        Assert.True(editor.adsEditor!.ActiveSelf);
        Assert.True(editor.giftEditor!.GameObject.ActiveSelf);
        Assert.False(editor.fullEditor!.GameObject.ActiveSelf);
        // Nothing else covers the game over it.
        editor.showFullEditor();
        // A request while an ad is up is refused: the same ad object stays on the screen and is
        // not replaced.
        Assert.Same(ad, screen.FullScreen);

        // Once RewardAfter has passed, closing counts as earned, so Closed reports true. It also
        // lifts the pause and hides the placeholder.
        game.Clock.Advance(SampleAdScreen.RewardAfter);
        Press(screen, ad.CloseButton);
        Assert.Equal([(PlaceholderKind.Rewarded, true)], closed);
        Assert.False(game.World.Paused);
        Assert.False(editor.adsEditor.ActiveSelf);

        editor.showFullEditor();
        Assert.Equal(AdFormat.Interstitial, screen.FullScreen!.Format);
        Press(screen, screen.FullScreen.CloseButton);
        // The press came before CloseAfter had passed, so the ad is still there. The same press
        // works after the clock has moved on, and an interstitial reports no reward.
        Assert.NotNull(screen.FullScreen);
        game.Clock.Advance(SampleAdScreen.CloseAfter);
        Press(screen, screen.FullScreen.CloseButton);
        Assert.Null(screen.FullScreen);
        Assert.Equal((PlaceholderKind.Interstitial, false), closed[^1]);
    }

    [Fact]
    public void Without_an_ad_layer_a_placeholder_shows_nothing_and_says_so()
    {
        using var game = TestGame.Fresh();
        game.Step(2);
        var editor = game.World.Find<AdsEditorCtr>()!;
        editor.showFullEditor();
        // Loading only writes a log line and shows nothing, so the placeholder stays hidden.
        editor.loadGiftEditor();
        Assert.False(editor.adsEditor!.ActiveSelf);
        Assert.Equal(1, game.Said("no full-screen ad layer"));
        Assert.Equal(1, game.Said("ads helper RequestRewardBasedVideo editor"));
    }

    [Fact]
    public void The_reward_wait_answers_on_the_frame_an_ad_is_ready_or_once_with_none_after_3_s()
    {
        using var game = ServicesGame.Start();
        // Runs at most 300 frames of 1/60 s, five seconds of game time, and stops as soon as a
        // rewarded ad is ready; the wait can then answer at once.
        for (int i = 0; i < 300 && AdsHelperReady(game) == false; i++)
        {
            game.Clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60));
            game.Step();
        }
        var wait = game.World.Find<AdsEditorCtr>()!.loadingAdsCtr!;
        var answers = new List<int>();
        wait.showPgr(answers.Add);
        Assert.True(wait.GameObject.ActiveInHierarchy);
        game.Step();
        Assert.Equal([LoadingAdsCtr.Ready], answers);
        Assert.False(wait.GameObject.ActiveInHierarchy);
        // Runs past the time limit to show that it is dropped after an answer and does not add a
        // second one.
        game.Run(LoadingAdsCtr.Patience + 0.5f);
        Assert.Equal([LoadingAdsCtr.Ready], answers);

        // A second game without an ad layer never has an ad ready, so here only the time limit can
        // end the wait.
        using var none = TestGame.Fresh();
        none.Step();
        var nothing = none.World.Find<AdsEditorCtr>()!.loadingAdsCtr!;
        var heard = new List<int>();
        nothing.showPgr(heard.Add);
        // Stops 0.2 s before the limit, when no answer may have come yet; one more second passes
        // it and brings exactly one.
        none.Run(LoadingAdsCtr.Patience - 0.2f);
        Assert.Empty(heard);
        none.Run(1);
        Assert.Equal([LoadingAdsCtr.NoneReady], heard);
        Assert.False(nothing.GameObject.ActiveInHierarchy);
    }

    static bool AdsHelperReady(TestGame game)
    {
        // Instance is static, so the world of this game is entered before it is looked up. A
        // helper that does not exist yet counts as not ready.
        game.World.Enter();
        return Zerlith.Sdk.Ads.AdsHelper.Instance?.isGift4Show(true) == true;
    }
}
