/*
 * Checks the samples of the named clips in SoundLibrary. Measure reduces a clip to peak, RMS and
 * mean, Db turns the first two into decibels, and the two theories compare the results with fixed
 * ranges. The name arrays feed the theories and also the last test, which compares them with what
 * the audio manager of a freshly built game holds, so a clip added to the game has to be added
 * here too.
 */
using Zerlith.Content.Sounds;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Content;

public class SoundTests
{
    /// <summary>
    /// The order counts here: the manager's music must match it item by item, while effects are
    /// sorted before they are compared.
    /// </summary>
    static readonly string[] MusicNames = ["music_menu", "running", "music_battle", "Trevla"];

    static readonly string[] EffectNames = [
        "button_click", "collect_coin", "coin_add", "collect_chess", "collect_item_14", "chess_level_up", "upgrade_chess",
        "unlock_new_chess", "ConnectAllies", "death", "explosion", "impact", "jump", "TrapSound", "ButtonTrigger", "Fight",
        "Ready", "OpenChest", "TickSpin", "WinBattle", "LoseBattle", "hunt_step"];

    public static TheoryData<string> Music => new(MusicNames);
    public static TheoryData<string> Effects => new(EffectNames);

    static (float Peak, float Rms, float Dc) Measure(float[] s)
    {
        // Summed in double, because a long clip adds up very many small floats and would lose
        // precision.
        double sum = 0, squares = 0;
        float peak = 0;
        foreach (var x in s) { peak = MathF.Max(peak, MathF.Abs(x)); sum += x; squares += x * x; }
        return (peak, (float)Math.Sqrt(squares / s.Length), (float)(sum / s.Length));
    }

    /// <summary>
    /// Full scale, 1, gives 0 dB and 0.5 gives about -6.02; pure silence gives minus infinity,
    /// which fails the lower limits.
    /// </summary>
    static float Db(float x) => 20 * MathF.Log10(x);

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_is_short_soft_edged_and_about_6_dB_below_full_scale(string name)
    {
        var clip = SoundLibrary.Effects.Single(c => c.Name == name);
        var s = clip.Samples;
        var (peak, rms, dc) = Measure(s);
        // As amplitudes these limits are about 0.28 and 0.507.
        Assert.InRange(Db(peak), -11, -5.9f);
        Assert.True(Db(rms) > -32, $"{name} is nearly silent");
        Assert.True(MathF.Abs(dc) < 0.002f, $"{name} has DC {dc}");
        Assert.InRange(clip.Length, 0.03f, 3f);
        Assert.True(MathF.Abs(s[0]) < 1e-3f && MathF.Abs(s[^1]) < 1e-3f, $"{name} starts or ends with a click");
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void Every_piece_is_long_steady_in_level_and_loops_without_a_jump(string name)
    {
        var clip = SoundLibrary.Music.Single(c => c.Name == name);
        var s = clip.Samples;
        var (peak, rms, dc) = Measure(s);
        Assert.Equal(2, clip.Channels);
        Assert.True(clip.Length > 25, $"{name} lasts {clip.Length} s");
        Assert.InRange(Db(rms), -14.5f, -13.5f);
        Assert.True(peak < 0.9f && MathF.Abs(dc) < 0.002f);

        // Across the seam, the step from the last frame to the first is no bigger than the steps beside it.
        int frames = s.Length / 2;
        for (int c = 0; c < 2; c++)
        {
            // Samples are interleaved, so 2 * (frames - 1) + c is channel c of the last frame.
            float seam = MathF.Abs(s[c] - s[2 * (frames - 1) + c]);
            float beside = 0;
            for (int i = 1; i < 48; i++)
                beside = MathF.Max(beside, MathF.Max(MathF.Abs(s[2 * i + c] - s[2 * (i - 1) + c]),
                    MathF.Abs(s[2 * (frames - i) + c] - s[2 * (frames - i - 1) + c])));
            Assert.True(seam <= beside * 1.5f + 1e-3f, $"{name}: seam {seam}, beside {beside}");
        }

        // No loudness hole at the loop point either: the last and first bar-halves are alike in level.
        var head = Measure(s[..(2 * 48000)]).Rms;
        var tail = Measure(s[^(2 * 48000)..]).Rms;
        // A ratio of 2 either way is about 6 dB.
        Assert.InRange(head / tail, 0.5f, 2f);
    }

    [Fact]
    public void The_built_manager_holds_every_clip_once_and_a_fresh_copy_of_the_arrays()
    {
        using var game = TestGame.Fresh();
        var audio = Zerlith.Gameplay.Game.Audio.AudioManager.Instance!;
        Assert.Equal(MusicNames, audio.musics.Select(c => c.Name));
        // Sorting frees the order but keeps duplicates, so a clip held twice still fails.
        Assert.Equal(EffectNames.Order(), audio.soundsFX.Select(c => c.Name).Order());
        Assert.NotSame(audio.soundsFX, SoundLibrary.Effects);
        Assert.NotSame(audio.musicSource, audio.soundSource);
    }
}
