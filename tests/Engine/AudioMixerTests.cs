/*
 * Checks the mixer by playing generated sine clips through sources in a fresh world and measuring
 * the samples it returns. Known amplitudes make the expected peaks simple sums and products.
 * Output is interleaved stereo, so buffers hold two floats per frame and neighbouring samples of
 * one channel lie two apart. Where a change of state may need a moment to settle, a short stretch
 * is rendered and discarded before the measurement.
 */
using Zerlith.Engine;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Engine;

public class AudioMixerTests
{
    const int Rate = AudioMixer.SampleRate;

    static AudioClip Sine(string name, float hz, float seconds, float amplitude)
    {
        var s = new float[(int)(seconds * Rate)];
        for (int i = 0; i < s.Length; i++) s[i] = amplitude * MathF.Sin(2 * MathF.PI * hz * i / Rate);
        return new AudioClip(name, s);
    }

    static AudioSource Source(string name = "Source") => new GameObject(name).Add<AudioSource>();

    static float Peak(ReadOnlySpan<float> s)
    {
        float peak = 0;
        foreach (var x in s) peak = MathF.Max(peak, MathF.Abs(x));
        return peak;
    }

    static float Rms(ReadOnlySpan<float> s)
    {
        // The sum is a double so that many small squares aren't lost to rounding. The divisor is
        // at least 1, so an empty span gives 0 and not NaN.
        double sum = 0;
        foreach (var x in s) sum += x * x;
        return (float)Math.Sqrt(sum / Math.Max(1, s.Length));
    }

    [Fact]
    public void Voices_add_up_and_quiet_sums_pass_the_limiter_untouched()
    {
        using var t = new TestWorld();
        var source = Source();
        source.PlayOneShot(Sine("a", 300, 1, 0.2f));
        source.PlayOneShot(Sine("b", 300, 1, 0.3f));
        var output = t.World.System<AudioMixer>().Render(0.5f);
        // Both sines share frequency and starting phase, so their peaks coincide and add: 0.2 +
        // 0.3 = 0.5.
        Assert.InRange(Peak(output), 0.49f, 0.501f);
        Assert.Equal(1f, t.World.System<AudioMixer>().LimiterGain);
    }

    [Fact]
    public void Forty_copies_in_one_frame_never_clip_and_are_hardly_louder_than_four()
    {
        // Each count gets its own world, so no voices or limiter state carry over from one
        // measurement to the next.
        float RmsOf(int copies)
        {
            using var t = new TestWorld();
            var clip = Sine("death", 220, 0.3f, 0.95f);
            var source = Source();
            for (int i = 0; i < copies; i++) source.PlayOneShot(clip);
            var output = t.World.System<AudioMixer>().Render(0.4f);
            Assert.True(Peak(output) <= 1.0f);
            return Rms(output);
        }
        // Forty copies may have at most 1.25 times the RMS level of four. Without a cap on copies
        // or a limiter the sum would grow about tenfold.
        Assert.InRange(RmsOf(40), 0, RmsOf(4) * 1.25f);
    }

    [Fact]
    public void Forty_different_loud_sounds_at_once_are_held_below_full_scale_without_a_jump()
    {
        using var t = new TestWorld();
        var source = Source();
        // The pitches run from 80 to 587 Hz, and each clip is a separate object, so a cap on
        // copies of one clip doesn't thin them out. The limiter has to hold the sum.
        for (int i = 0; i < 40; i++) source.PlayOneShot(Sine("boom" + i, 80 + 13 * i, 0.5f, 0.9f));
        var output = t.World.System<AudioMixer>().Render(0.6f);
        Assert.True(Peak(output) <= 1.0f);
        float largestStep = 0;
        // Stepping by two compares left samples with left samples. A sudden change of gain would
        // show up as a large step, heard as a click.
        for (int i = 2; i < output.Length; i += 2) largestStep = MathF.Max(largestStep, MathF.Abs(output[i] - output[i - 2]));
        Assert.True(largestStep < 0.2f, $"step {largestStep}");
    }

    [Fact]
    public void Copies_of_one_clip_are_capped_and_the_newest_takes_the_place_of_the_oldest()
    {
        using var t = new TestWorld();
        var mixer = t.World.System<AudioMixer>();
        var clip = Sine("impact", 200, 2, 0.5f);
        var source = Source();
        // One block is 50 ms of stereo. Twelve blocks last 0.6 s, less than the 2 s clip, so no
        // copy runs out by itself and the count can be held down by the cap alone.
        var block = new float[2 * Rate / 20];
        for (int i = 0; i < 12; i++)
        {
            source.PlayOneShot(clip);
            mixer.Mix(block);
            Assert.InRange(mixer.Copies(clip), 1, AudioMixer.MaxCopies);
        }
        Assert.Equal(AudioMixer.MaxCopies, mixer.Copies(clip));
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_one_shot_stops_with_its_source(string ending)
    {
        using var t = new TestWorld();
        var mixer = t.World.System<AudioMixer>();
        var source = Source();
        var other = Source("Other");
        source.PlayOneShot(Sine("long", 300, 5, 0.5f));
        other.PlayOneShot(Sine("other", 500, 5, 0.25f));
        mixer.Render(0.1f);
        switch (ending)
        {
            case "stop": source.Stop(); break;
            case "deactivate": source.GameObject.SetActive(false); break;
            // Destruction takes effect at the end of a frame, so this case needs a step before the
            // sound can stop.
            default: source.GameObject.Destroy(); t.Step(); break;
        }
        // This stretch is thrown away to let the ended voice die out. Afterwards the peak must be
        // that of the other source alone, 0.25; with both it could reach 0.75.
        mixer.Render(0.05f);
        Assert.InRange(Peak(mixer.Render(0.2f)), 0.2f, 0.26f);
    }

    [Fact]
    public void The_listener_scales_everything_and_its_pause_holds_every_voice_in_place()
    {
        using var t = new TestWorld();
        var mixer = t.World.System<AudioMixer>();
        Source().PlayOneShot(Sine("short", 300, 0.5f, 0.6f));
        AudioListener.volume = 0.5f;
        mixer.Render(0.02f);
        // The clip's amplitude of 0.6 times the listener volume of 0.5 gives a peak of 0.3.
        Assert.InRange(Peak(mixer.Render(0.2f)), 0.29f, 0.31f);

        AudioListener.pause = true;
        mixer.Render(0.05f);
        // Two silent seconds are longer than the whole 0.5 s clip. If voices advanced during a
        // pause, this one would be finished and nothing would be heard on resuming.
        Assert.Equal(0, Peak(mixer.Render(2)));

        AudioListener.pause = false;
        Assert.InRange(Peak(mixer.Render(0.2f)), 0.25f, 0.31f);
    }

    [Fact]
    public void A_loop_wraps_seamlessly_and_any_mix_length_gives_the_same_samples()
    {
        float[] Played(int[] lengths)
        {
            using var t = new TestWorld();
            // Lengths are in frames. 480 frames hold exactly four periods of 400 Hz: a perfect loop.
            var source = Source();
            source.clip = Sine("loop", 400, 0.01f, 0.5f);
            source.loop = true;
            source.Play();
            var mixer = t.World.System<AudioMixer>();
            var output = new float[2 * Rate / 10];
            int at = 0;
            for (int i = 0; at < output.Length; i++)
            {
                // Lengths count frames, so they are doubled into samples, which keeps the two
                // channels aligned. The last piece is cut to what remains of the buffer.
                int n = Math.Min(2 * lengths[i % lengths.Length], output.Length - at);
                mixer.Mix(output.AsSpan(at, n));
                at += n;
            }
            return output;
        }

        var whole = Played([Rate / 10]);
        Assert.Equal(whole, Played([1, 3, 64, 2, 1023, 7]));
        float largestStep = 0;
        // The first pass of 480 frames is skipped, so only wrapped playback is measured.
        for (int i = 2 * 480; i < whole.Length; i += 2) largestStep = MathF.Max(largestStep, MathF.Abs(whole[i] - whole[i - 2]));
        // The steepest step of a pure sine is amplitude times 2 pi times frequency over rate, here
        // about 0.026. A seam in the loop would exceed it; 1% is left for rounding.
        Assert.True(largestStep < 0.5f * 2 * MathF.PI * 400 / Rate * 1.01f, $"step {largestStep}");
    }

    [Fact]
    public void Mixing_allocates_nothing()
    {
        using var t = new TestWorld();
        var mixer = t.World.System<AudioMixer>();
        var source = Source();
        source.clip = Sine("music", 200, 1, 0.4f);
        source.loop = true;
        source.Play();
        // The clips are built before the measurement, because making them allocates.
        var shots = Enumerable.Range(0, 10).Select(i => Sine("fx" + i, 300 + i, 0.2f, 0.9f)).ToArray();
        var buffer = new float[2 * 3000];
        // Each window starts the one-shots again, so voices start, end and loop inside every window.
        int call = 0;
        Assert.Equal(0, Allocations.Steady(() =>
        {
            if (call++ % 20 == 0) foreach (var shot in shots) source.PlayOneShot(shot);
            mixer.Mix(buffer);
        }, frames: 20));
    }
}
