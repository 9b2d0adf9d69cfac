/*
 * Checks which music and effects sound after calls to the AudioManager. Music is read from the
 * manager's musicSource, while effects are counted by asking the world's AudioMixer how many
 * copies of a clip are sounding. A fresh TestGame comes first in each test, and the helpers look
 * the manager up again on every use, so they follow the game that is current.
 */
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay;

public class AudioManagerTests
{
    static AudioManager Audio => AudioManager.Instance!;
    /// <summary>
    /// The name has to exist among the effects; a misspelt one gives null here and fails the test
    /// further on.
    /// </summary>
    static AudioClip Effect(string name) => AudioManager.Find(Audio.soundsFX, name)!;
    static int Sounding(TestGame game, string effect) => game.World.System<AudioMixer>().Copies(Effect(effect));

    [Fact]
    public void The_menu_plays_its_music_and_the_play_control_switches_to_the_run()
    {
        using var game = TestGame.Fresh();
        game.Step();
        Assert.Equal("music_menu", Audio.musicSource.clip?.Name);
        Assert.True(Audio.musicSource.isPlaying);

        game.Manager.StartLevel();
        // No step lies between the call and this check, so the music has to change within
        // StartLevel itself.
        Assert.Equal("running", Audio.musicSource.clip?.Name);
        Assert.True(Audio.musicSource.loop && Audio.musicSource.isPlaying);
    }

    [Fact]
    public void An_effect_with_no_delay_sounds_on_the_next_frame_and_a_delayed_one_after_its_delay()
    {
        using var game = TestGame.Fresh();
        Audio.PlayOneShot("death", 1, 0);
        Audio.PlayOneShot("explosion", 1, 0.5f);
        // Even with a delay of 0 the effect waits for the next frame, so nothing sounds right
        // after the call.
        Assert.Equal(0, Sounding(game, "death"));
        game.Step();
        Assert.Equal(1, Sounding(game, "death"));
        // Comes to just over 0.4 seconds with the step before, short of the delay of 0.5; the
        // further 0.2 passes it.
        game.Run(0.4f);
        Assert.Equal(0, Sounding(game, "explosion"));
        game.Run(0.2f);
        Assert.Equal(1, Sounding(game, "explosion"));
    }

    [Fact]
    public void New_music_cuts_the_effects_that_still_sound()
    {
        using var game = TestGame.Fresh();
        Audio.PlayOneShot("explosion");
        game.Step();
        Assert.Equal(1, Sounding(game, "explosion"));
        Audio.Play("music_battle", true);
        // Checked without a step: Play itself has to silence the effects.
        Assert.Equal(0, Sounding(game, "explosion"));
        Assert.Equal("music_battle", Audio.musicSource.clip?.Name);
    }

    [Fact]
    public void Unknown_names_change_nothing_are_said_once_and_stop_leaves_effects_alone()
    {
        using var game = TestGame.Fresh();
        Audio.Play("no_such_music", true);
        Audio.PlayOneShot("no_such_effect");
        Audio.PlayOneShot("no_such_effect");
        // The effect was asked for twice, yet just one line may name it.
        Assert.Single(game.Lines, l => l.Contains("\"no_such_effect\"", StringComparison.Ordinal));
        Assert.Single(game.Lines, l => l.Contains("\"no_such_music\"", StringComparison.Ordinal));
        Audio.PlayOneShot((AudioClip?)null);
        Audio.PlayOneShot("jump", 0.7f);
        game.Step();
        Assert.Equal("music_menu", Audio.musicSource.clip?.Name);
        Assert.True(Audio.musicSource.isPlaying);

        // Stops the music source alone; the jump started a moment ago has to go on sounding.
        Audio.Stop();
        Assert.False(Audio.musicSource.isPlaying);
        Assert.Equal(1, Sounding(game, "jump"));
    }

    [Fact]
    public void With_the_switch_off_nothing_starts_but_a_delayed_effect_already_asked_for_still_plays()
    {
        using var game = TestGame.Fresh();
        game.Step();
        Audio.Play("running", true);
        Audio.PlayOneShot("TrapSound", 1, 0.2f);
        // The switch is consulted when a sound is asked for, not when it starts. TrapSound was
        // accepted before this, so it still plays after its 0.2 seconds, and the running music is
        // not cut off.
        PlayerPrefsUtil.MusicSetting = 0;

        Audio.Play("music_menu", true);
        Audio.PlayOneShot("death");
        game.Run(0.3f);

        Assert.Equal("running", Audio.musicSource.clip?.Name);
        Assert.True(Audio.musicSource.isPlaying);
        Assert.Equal(0, Sounding(game, "death"));
        Assert.Equal(1, Sounding(game, "TrapSound"));
    }

    [Fact]
    public void Pause_and_resume_work_the_listener()
    {
        using var game = TestGame.Fresh();
        Audio.PauseAudio();
        Assert.True(AudioListener.pause);
        Audio.ResumeAudio();
        Assert.False(AudioListener.pause);
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void An_audio_player_plays_its_clip_either_looping_or_once_when_created(bool oneShot, bool mainPlays, bool oneShotPlays)
    {
        using var game = TestGame.Fresh();
        var clip = Effect("jump");
        var player = new GameObject("Jumper").Add<AudioPlayer>(p =>
        {
            p.audioClip = clip;
            p.playOneShot = oneShot;
            p.isLoop = true;
            p.volume = 0.5f;
        });
        Assert.Equal(mainPlays, player.audioSource.isPlaying);
        // Copies counts the main source as well, so its share is taken off to leave the one-shots:
        // 1 - 1 = 0 when looping, 1 - 0 = 1 when played once.
        Assert.Equal(oneShotPlays ? 1 : 0, game.World.System<AudioMixer>().Copies(clip) - (mainPlays ? 1 : 0));
        player.AdjustVolume(0.2f);
        Assert.Equal(0.2f, player.audioSource.volume);
        player.Stop();
        Assert.Equal(0, game.World.System<AudioMixer>().Copies(clip));
    }
}
