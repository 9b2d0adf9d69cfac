/*
 * Checks SocialHelper in a bare test world and its Java calls in the full game. The first two
 * tests build the helper by hand, run the world where time matters, and judge by callbacks and log
 * lines. The last takes the helper from the game's own scene and expects the Java failures to
 * reach the caller.
 */
using Zerlith.Engine;
using Zerlith.Platform.Java;
using Zerlith.Sdk.Services.Social;
using Zerlith.Tests.Sdk.Services.GameUtil;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Services.Social;

public class SocialHelperTests
{
    /// <summary>
    /// State -1 is the only one that calls back and 0 the only one that logs the third line; 1 and
    /// 2 end without either.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    [InlineData(2, false, false)]
    [InlineData(-1, true, false)]
    public void The_delayed_sign_in_check_calls_back_only_a_sign_in_in_no_known_state(int state, bool calledBack, bool noted)
    {
        using var world = new TestWorld();
        var social = new GameObject("SocialHelper").Add<SocialHelper>(s => s.stateAuthent = state);
        (int, string, string, string)? heard = null;
        // The routine waits one second between its first two log lines, so the checks fall at 0.5
        // and 1.5 seconds.
        social.StartRoutine(social.authentSocialDelay((r, a, b, c) => heard = (r, a, b, c), 1));
        world.Run(0.5f);
        Assert.Contains("mysdk: social authentSocialDelay 1", world.Lines);
        Assert.DoesNotContain("mysdk: social authentSocialDelay 2", world.Lines);
        world.Run(1);
        Assert.Contains("mysdk: social authentSocialDelay 2", world.Lines);
        Assert.Equal(noted, world.Lines.Contains("mysdk: social authentSocialDelay 3"));
        // The one expected callback carries 0 and three empty strings; in the other rows the
        // variable must still be null.
        Assert.Equal(calledBack ? (0, "", "", "") : null, heard);
    }

    [Fact]
    public void The_avatar_answers_no_at_once_and_the_first_helper_stays_the_one()
    {
        using var world = new TestWorld();
        var first = new GameObject("SocialHelper").Add<SocialHelper>();
        new GameObject("Second").Add<SocialHelper>();
        // A second helper in the same world must not take over Instance.
        Assert.Same(first, SocialHelper.Instance);

        var avatar = new GameObject("Avatar").Add<Image>();
        bool? shown = null;
        first.showAvatar(avatar, ok => shown = ok);
        // No frame is stepped after the call, so the answer must come before showAvatar returns;
        // the nullable flag tells a "no" from no answer at all.
        Assert.False(shown);
        Assert.Null(avatar.Sprite);
        // The callback is optional, and passing null must not throw.
        first.showAvatar(avatar, null);
        Assert.False(first.checkGamePlayInstalled());
        Assert.Contains("mysdk: checkGamePlayInstalled", world.Lines);
    }

    [Fact]
    public void In_the_shipped_scene_the_helper_is_there_and_a_device_without_the_java_class_throws_to_the_caller()
    {
        using var game = TestGame.Fresh();
        game.Step(2);
        Assert.NotNull(SocialHelper.Instance);
        // The exception is not caught inside the helper, so code calling these methods has to be
        // ready for it where the Java class is absent.
        Assert.Throws<JavaException>(SocialHelper.javaAuthen);
        Assert.Throws<JavaException>(() => SocialHelper.javaSubmitscore(10, "lb"));
    }
}
