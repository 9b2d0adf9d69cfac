using CsCheck;
using Zerlith.Desktop.Launch;
using Zerlith.Desktop.Sound;

namespace Zerlith.Tests.Desktop;

public class FrameScheduleTests
{
    const double Step = FrameSchedule.Step;

    [Theory]
    [InlineData(0, 1.0 / 60, 1)]        // a 60 Hz display: one step a picture
    [InlineData(0, 1.0 / 144, 0)]       // a fast display: no step this picture
    [InlineData(0, 1.0 / 30, 2)]        // a slow renderer catches up
    [InlineData(0, 0.0175, 1)]          // vsync jitter counts as one step, not one and a bit
    [InlineData(0, 0.5, 5)]             // a stall: at most five steps, the rest is dropped
    [InlineData(0, -1, 0)]              // a clock that went back runs nothing
    public void Steps_owed_by_a_picture(double carry, double elapsed, int steps)
    {
        Assert.Equal(steps, FrameSchedule.Advance(carry, elapsed).Steps);
    }

    [Fact]
    public void After_a_stall_the_dropped_time_is_not_owed_later()
    {
        var (_, carry) = FrameSchedule.Advance(0, 2.0);
        Assert.Equal(0, carry);
        Assert.Equal(1, FrameSchedule.Advance(carry, Step).Steps);
    }

    [Fact]
    public void Below_the_cap_game_time_keeps_pace_with_the_wall_clock()
    {
        Gen.Double[0.001, 0.08].Array[1, 400].Sample(pictures =>
        {
            double carry = 0, wall = 0;
            long steps = 0;
            foreach (var dt in pictures)
            {
                (int n, carry) = FrameSchedule.Advance(carry, dt);
                steps += n;
                wall += dt;
            }
            // Snapping to whole steps may shift each picture by a hair; it never adds up to a lost or gained step per 25 pictures.
            Assert.InRange(steps * Step, wall - Step - pictures.Length * 0.002, wall + pictures.Length * 0.002);
        });
    }

    [Theory]
    [InlineData(0, 3360)]           // empty: fill to 70 ms
    [InlineData(2000, 1360)]        // below 50 ms: top up to 70 ms
    [InlineData(2400, 0)]           // 50 ms queued: enough
    [InlineData(0, 1000, 1000)]     // never more than the buffer holds
    public void Sound_is_topped_up_to_about_70_ms(int queued, int expected, int max = 9600)
    {
        Assert.Equal(expected, SoundOutput.FramesToQueue(queued, max));
    }
}
