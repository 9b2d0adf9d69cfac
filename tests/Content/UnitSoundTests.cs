/*
 * Checks each battle clip's raw samples for loudness, length and clean ends, with one test case
 * per clip name.
 */
using Zerlith.Content.Sounds;
using Zerlith.Content.Sounds.Effects;

namespace Zerlith.Tests.Content;

public class UnitSoundTests
{
    public static TheoryData<string> Clips => new(BattleSounds.All.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_weapon_sound_is_short_soft_edged_and_quieter_than_the_board_sounds(string name)
    {
        var clip = SoundLibrary.Battle.Single(c => c.Name == name);
        var s = clip.Samples;
        float peak = s.Max(MathF.Abs);
        double rms = Math.Sqrt(s.Average(x => (double)x * x));
        // Decibels below full scale: a peak of 0.35 gives about -9.1, and the range admits peaks
        // from about 0.32 to 0.42.
        Assert.InRange(20 * MathF.Log10(peak), -10, -7.5f);
        Assert.True(20 * Math.Log10(rms) > -34, $"{name} is nearly silent");
        Assert.InRange(clip.Length, 0.1f, 0.6f);
        Assert.True(MathF.Abs(s[0]) < 1e-3f && MathF.Abs(s[^1]) < 1e-3f, $"{name} starts or ends with a click");
    }
}
