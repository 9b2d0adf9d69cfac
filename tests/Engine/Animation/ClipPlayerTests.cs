/*
 * Exercises ClipPlayer by stepping a test world and reading back the pose of named child objects.
 * Trap builds the two-clip player that the first two tests share, while the third assembles its
 * own figure for procedural swings and bobs. Angles read back in the range 0 to 360, so a turn of
 * -80 degrees appears as 280.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Engine.Animation;

public class ClipPlayerTests
{
    static readonly AnimationClip Rest = new AnimationClip("Rest", 1, loop: true).Turn("Lid", (0, 0, 0, 0), (1, 0, 0, 0));
    static readonly AnimationClip Snap = new AnimationClip("Snap", 0.5f).Linear().Turn("Lid", (0, 0, 0, 0), (0.5f, -80, 0, 0));

    static (ClipPlayer, Transform) Trap()
    {
        var trap = new GameObject("trap");
        var lid = new GameObject("Lid", trap);
        var player = trap.Add<ClipPlayer>(p => { p.AddClip(Rest); p.AddClip(Snap); });
        return (player, lid.Transform);
    }

    [Fact]
    public void A_clip_player_starts_its_first_clip_and_cross_fades_to_another_by_name()
    {
        using var t = new TestWorld();
        var (player, lid) = Trap();
        t.Step();
        Assert.True(player.IsPlayingClip("Rest"));

        Assert.True(player.CrossFade("Snap", 0.1f));
        // Snap turns linearly to -80 degrees in 0.5 s, so after 0.25 s the lid is near -40, read
        // as 320. The fade of 0.1 s is over by then.
        t.Run(0.25f);
        Assert.True(player.IsPlayingClip("Snap"));
        Assert.InRange(lid.LocalEulerAngles.X, 310, 330);
        t.Run(0.3f);
        // 0.55 s have now passed, beyond the clip's 0.5 s. It doesn't loop, so playing ends and
        // the lid keeps its last pose.
        Assert.False(player.IsPlaying);
        Assert.Equal(280, lid.LocalEulerAngles.X, 1);
    }

    [Fact]
    public void Play_jumps_to_a_clip_at_once_and_an_unknown_clip_is_refused()
    {
        using var t = new TestWorld();
        var (player, lid) = Trap();
        Assert.True(player.Play("Snap"));
        t.Run(0.5f);
        Assert.Equal(280, lid.LocalEulerAngles.X, 1);
        Assert.False(player.Play("Open"));
        Assert.Contains(t.Lines, l => l.Contains("no clip Open"));
    }

    [Fact]
    public void A_swing_rocks_two_legs_against_each_other_and_a_bob_lifts_the_body()
    {
        using var t = new TestWorld();
        var figure = new GameObject("runner");
        var left = new GameObject("LegL", figure).Transform;
        var right = new GameObject("LegR", figure).Transform;
        var body = new GameObject("Body", figure).Transform;
        var run = new AnimationClip("Run", 0.4f, loop: true)
            .Swing("LegL", new Vector3(30, 0, 0))
            .Swing("LegR", new Vector3(30, 0, 0), phase: 0.5f)
            .Bob("Body", new Vector3(0, 1, 0), new Vector3(0, 0.1f, 0), phase: 0.25f);
        var player = figure.Add<ClipPlayer>(p => p.Clip = run);
        player.Speed = 0.5f;
        // At half speed, 0.2 s advance the 0.4 s clip by 0.1 s, a quarter cycle. The left leg is
        // at its peak of 30, the right, half a cycle apart, at -30, and the bob is passing its
        // base height of 1.
        t.Run(0.2f);
        Assert.Equal(30, left.LocalEulerAngles.X, 1);
        Assert.Equal(330, right.LocalEulerAngles.X, 1);
        Assert.Equal(1, body.LocalPosition.Y, 3);
    }
}
