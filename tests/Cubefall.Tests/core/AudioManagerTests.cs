/*
 * Checks how the audio manager turns stored flags, volume settings and play requests into calls on
 * an output device. A recording backend stands in for the device, and the tests read its call
 * list, where entries begin with "play ", "music " or "stop music". Time passes only through
 * Frames, which steps the engine runtime. Because the managers, the runtime and the output are
 * reached through statics, the constructor and Dispose set them up and clear them around each
 * test, and Restart imitates a new process in the middle of one.
 */
using Cubefall.Core.Audio;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

public class AudioManagerTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly RecordingAudioBackend _device = new();

    private static readonly AudioClip[] Clips =
    {
        Tiny("qm_music_gaming"), Tiny("qm_music_loading"), Tiny("qm_sound_button_clicked"), Tiny("qm_sound_gold_collect"),
    };

    /// <summary>
    /// Ten zero samples are enough, as the tests find clips by name and look at recorded calls
    /// rather than at sound.
    /// </summary>
    private static AudioClip Tiny(string name) => new(name, 1000, new float[10]);

    public AudioManagerTests()
    {
        Restart();
        AudioOutput.Use(_device);
    }

    /// <summary>
    /// The output is static, so the device is detached here or it would still be in use when the
    /// next test begins.
    /// </summary>
    public void Dispose()
    {
        AudioOutput.Use(null);
        _world.Dispose();
    }

    /// <summary>A new process: a fresh world and services read from the same data folder.</summary>
    private void Restart()
    {
        EngineRuntime.Reset();
        _world.Restart();
        // Both instances are dropped so that the next Create builds managers which read the stored
        // flags afresh.
        AudioManager.ResetInstance();
        AudioResContainer.ResetInstance();
    }

    private static AudioManager Create() => AudioManager.CreateForStartScene(Clips);

    private static void Frames(float seconds)
    {
        // Rounds to whole frames of 1/60 s: 0.05 s is 3 frames and 1.1 s is 66.
        for (int i = 0, n = (int)MathF.Round(seconds * 60); i < n; i++) EngineRuntime.Current.Step(1 / 60f);
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData("False", false)]
    [InlineData("yes", false)]
    [InlineData(null, false)]
    public void The_stored_sound_mute_flag_mutes_the_sound_source_at_start(string? stored, bool muted)
    {
        // The null case stores nothing at all, which covers a first start and must leave the sound
        // on, just as the unreadable "yes" does.
        if (stored != null) Prefs.SetString(AudioManager.SoundMuteKey, stored);

        var m = Create();

        Assert.Equal(muted, m.SoundAudio!.Mute);
        Assert.False(m.MusicAudio!.Mute);
        m.PlaySound("qm_sound_button_clicked");
        Assert.Equal(muted ? 0 : 1, _device.CallsStartingWith("play ").Count);
    }

    [Fact]
    public void Mute_flags_persist_and_volumes_reset_on_every_start()
    {
        var m = Create();
        var s = m.GetVolumeSettings();
        s.musicMute = true;
        s.musicVolume = 0.9f;
        // Above the top of the range on purpose: both the source and the settings must come back
        // as 1.
        s.soundVolume = 1.7f;
        m.SetVolumeSettings(s);
        Assert.Equal(1f, m.SoundAudio!.Volume);
        Assert.Equal(1f, m.GetVolumeSettings().soundVolume);

        Restart();
        m = Create();

        Assert.True(m.GetVolumeSettings().musicMute);
        Assert.True(m.MusicAudio!.Mute);
        // The 0.9 set before the restart is gone and the starting 0.35 is back, while the mute
        // flag set beside it was kept.
        Assert.Equal(0.35f, m.GetVolumeSettings().musicVolume);
        Assert.Equal(0.35f, m.MusicAudio.Volume);
        Assert.Equal(0.5f, m.SoundAudio!.Volume);
        Assert.Equal("True", Prefs.GetString(AudioManager.MusicMuteKey));
        Assert.Equal("False", Prefs.GetString(AudioManager.SoundMuteKey));
    }

    [Fact]
    public void Asking_for_the_music_already_playing_does_not_restart_it()
    {
        var m = Create();

        m.PlayMusic("qm_music_gaming", true);
        m.PlayMusic("qm_music_gaming", true);
        Assert.Single(_device.CallsStartingWith("music qm_"));

        m.StopMusic();
        Assert.Equal("", m.CurrentMusicName);
        m.PlayMusic("qm_music_gaming", true);
        // Two starts in all, the first one and the one after the stop, which had emptied the
        // current name. The 0.35 in the prefix is the volume the music starts at.
        Assert.Equal(2, _device.CallsStartingWith("music qm_music_gaming 0.35").Count);
    }

    [Fact]
    public void Music_without_a_clip_keeps_the_previous_music_and_its_name()
    {
        var m = Create();
        m.PlayMusic("qm_music_loading", true);

        m.PlayMusic("no_such_music", true);
        m.PlayMusic("", true);

        Assert.Equal("qm_music_loading", m.CurrentMusicName);
        Assert.Equal("qm_music_loading", _device.Music);
        Assert.DoesNotContain("stop music", _device.Calls);
    }

    [Fact]
    public void Unknown_empty_or_sourceless_sounds_play_nothing()
    {
        var m = Create();
        m.PlaySound("no_such_sound");
        m.PlaySound("");
        m.PlaySound(null);
        // The manager outlives its sound source here. A frame is run so the destruction has gone
        // through before a known clip is asked for.
        EngineObject.Destroy(m.SoundAudio!.GameObject);
        Frames(1 / 60f);
        m.PlaySound("qm_sound_button_clicked");

        Assert.Empty(_device.CallsStartingWith("play "));
    }

    [Fact]
    public void A_later_mute_of_the_music_moves_its_end()
    {
        var m = Create();
        m.PlayMusic("qm_music_gaming", true);

        // The first mute would end at 4 s. At 3 s another 3 s are asked for, which moves the end
        // to 6 s, so the music is still muted at 5 s and heard at 6.1 s.
        m.MuteMusicFor(4);
        Frames(3);
        m.MuteMusicFor(3);
        Frames(2);
        Assert.True(m.MusicAudio!.Mute);
        Frames(1.1f);
        Assert.False(m.MusicAudio.Mute);
        Assert.Equal(0.35f, _device.MusicVolume);
    }

    [Fact]
    public void Music_resumes_into_the_players_mute_choice()
    {
        var m = Create();
        // Works only while GetVolumeSettings hands out the same object each time, as the flag is
        // set on one result and saved from another.
        m.GetVolumeSettings().musicMute = true;
        m.SetVolumeSettings(m.GetVolumeSettings());

        m.MuteMusicFor(1);
        Frames(1.2f);

        Assert.True(m.MusicAudio!.Mute);
    }

    [Fact]
    public void The_throttle_plays_a_sound_once_per_interval_and_always_the_first_time()
    {
        Create();
        var throttle = SoundThrottle.GetInstance();

        // Plays at 0 s, is dropped at 0.05 s and plays again at 0.15 s, past the 0.1 s interval.
        // The button sound then plays despite its 5 s interval because it is its first time,
        // making three.
        throttle.PlaySound("qm_sound_gold_collect", 0.1f);
        Frames(0.05f);
        throttle.PlaySound("qm_sound_gold_collect", 0.1f);
        Assert.Single(_device.CallsStartingWith("play "));

        Frames(0.1f);
        throttle.PlaySound("qm_sound_gold_collect", 0.1f);
        throttle.PlaySound("qm_sound_button_clicked", 5f);
        Assert.Equal(3, _device.CallsStartingWith("play ").Count);
    }

    [Fact]
    public void Managers_of_an_earlier_world_are_not_handed_out_in_a_new_one()
    {
        Create();
        Assert.NotNull(AudioManager.GetInstance());

        // Only the runtime is reset, not the instances, so GetInstance itself must notice that its
        // manager belongs to an earlier world.
        EngineRuntime.Reset();

        Assert.Null(AudioManager.GetInstance());
        Assert.Null(AudioResContainer.GetInstance());
        Create().PlaySound("qm_sound_button_clicked");
        Assert.Single(_device.CallsStartingWith("play "));
    }
}
