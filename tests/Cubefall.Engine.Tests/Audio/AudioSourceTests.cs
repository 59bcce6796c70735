/*
 * Plays clips through AudioSource and AudioClips against a recording device that notes its calls
 * as text, so tests can compare their exact order and volumes. AudioOutput and the engine runtime
 * are static, so the constructor resets the runtime and installs the device, and Dispose takes it
 * out again. Clips from the Clip helper count their syntheses in _synthesized, which shows when
 * samples are really made.
 */
namespace Cubefall.Engine.Tests.Audio;

public class AudioSourceTests : IDisposable
{
    private readonly RecordingAudioBackend _device = new();
    private int _synthesized;

    public AudioSourceTests()
    {
        EngineRuntime.Reset();
        AudioOutput.Use(_device);
    }

    public void Dispose() => AudioOutput.Use(null);

    /// <summary>
    /// The recipe counts only when it runs, not when the clip is built; half a second at rate 1000
    /// makes 500 samples.
    /// </summary>
    private AudioClip Clip(string name, float seconds = 0.5f) =>
        new(name, 1000, seconds, () => { _synthesized++; return new float[(int)(seconds * 1000)]; });

    private static AudioSource Source(string name = "src") => new GameObject(name).AddComponent<AudioSource>();

    [Fact]
    public void One_shots_overlap_and_a_clip_is_made_and_uploaded_once()
    {
        var src = Source();
        src.Volume = 0.5f;
        var pop = Clip("pop");

        src.PlayOneShot(pop);
        src.PlayOneShot(pop);
        src.PlayOneShot(pop, 0.5f);

        // Only the first play creates the clip; the last volume is the source's 0.5 times the
        // call's 0.5.
        Assert.Equal(new[] { "create pop", "play pop 0.50", "play pop 0.50", "play pop 0.25" }, _device.Calls);
        Assert.Equal(1, _synthesized);
    }

    [Fact]
    public void Without_a_device_nothing_is_synthesized_and_state_still_follows()
    {
        _device.IsReady = false;
        var music = Source();
        music.Clip = Clip("theme");
        music.Loop = true;

        music.Play();
        music.PlayOneShot(Clip("pop"));

        Assert.True(music.IsPlaying);
        Assert.Empty(_device.Calls);
        Assert.Equal(0, _synthesized);
        music.Stop();
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void A_muted_source_plays_no_one_shots_and_silences_its_loop_at_once()
    {
        var music = Source();
        music.Clip = Clip("theme");
        music.Loop = true;
        music.Volume = 0.35f;
        music.Play();

        // Muting sends volume 0 to the running loop, and unmuting restores 0.35. The one-shot in
        // between must not even create its clip.
        music.Mute = true;
        music.PlayOneShot(Clip("pop"));
        music.Mute = false;
        // Volume is limited to 1, so the device hears 1.00.
        music.Volume = 2f;

        Assert.Equal(new[] { "create theme", "music theme 0.35", "music volume 0.00", "music volume 0.35", "music volume 1.00" }, _device.Calls);
    }

    [Fact]
    public void A_second_loop_takes_the_music_over_and_stopping_the_first_leaves_it_playing()
    {
        var a = Source("a");
        var b = Source("b");
        a.Clip = Clip("one");
        b.Clip = Clip("two");
        a.Loop = b.Loop = true;

        a.Play();
        b.Play();
        // The music now belongs to b, so stopping a changes only a's own state and must not reach
        // the device.
        a.Stop();

        Assert.False(a.IsPlaying);
        Assert.True(b.IsPlaying);
        Assert.Equal("two", _device.Music);
        Assert.DoesNotContain("stop music", _device.Calls);
    }

    [Fact]
    public void A_single_play_ends_after_its_length()
    {
        var src = Source();
        src.Clip = Clip("sting", 0.5f);

        src.Play();
        Assert.True(src.IsPlaying);
        // Forty steps make about 0.67 s of engine time, past the clip's 0.5 s; the end comes from
        // stepping, not from the device.
        for (int i = 0; i < 40; i++) EngineRuntime.Current.Step(1 / 60f);

        Assert.False(src.IsPlaying);
        Assert.Equal(new[] { "create sting", "play sting 1.00" }, _device.Calls);
    }

    [Fact]
    public void A_refused_or_failing_clip_is_tried_once_and_stays_silent()
    {
        _device.RefuseClips = true;
        var src = Source();
        var refused = Clip("refused");
        var broken = new AudioClip("broken", 1000, 1f, () => throw new InvalidOperationException("bad recipe"));

        src.PlayOneShot(refused);
        src.PlayOneShot(refused);
        // The assembly fails a test on errors it did not declare, so the expected message must be
        // declared before the play that logs it.
        using (LoggedErrors.Expect("audio: clip broken could not be made: bad recipe"))
        {
            src.PlayOneShot(broken);
            Assert.Empty(broken.Samples);
        }

        Assert.Equal(new[] { "create refused" }, _device.Calls);
    }

    [Fact]
    public void The_registry_finds_clips_by_name_and_a_later_one_replaces_the_earlier()
    {
        // The registry is static, so it is emptied before and after.
        AudioClips.Clear();
        AudioClips.Register(Clip("a"));
        var second = AudioClips.Register(Clip("a"));

        Assert.Same(second, AudioClips.Get("a"));
        Assert.Single(AudioClips.All);
        Assert.Null(AudioClips.Get("missing"));
        Assert.Null(AudioClips.Get(""));
        Assert.Equal(0, _synthesized);
        AudioClips.Clear();
    }

    [Fact]
    public async Task Clips_are_made_ahead_on_a_worker_only_when_a_device_works()
    {
        var clips = new[] { Clip("a"), Clip("b", 2f) };

        _device.IsReady = false;
        // With no device the returned task is already complete and no recipe has run.
        Assert.True(AudioClips.PrepareInBackground(clips).IsCompleted);
        Assert.Equal(0, _synthesized);

        _device.IsReady = true;
        // The time limit turns a stuck worker into a failure instead of a hang.
        await AudioClips.PrepareInBackground(clips).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.All(clips, c => Assert.True(c.IsSynthesized));
        Assert.Equal(2, _synthesized);
        Source().PlayOneShot(clips[1]);
        Assert.Equal(2, _synthesized);
    }
}
