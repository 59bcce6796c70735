/*
 * Checks when clips made ahead of time are handed to the audio device. Once PrepareInBackground
 * has finished, each engine step uploads at most one waiting clip, in order, and a play uploads
 * its clip at once if that has not happened yet. The constructor resets the static runtime before
 * installing the recording device, and Dispose removes it.
 */
using Cubefall.Engine;

namespace Cubefall.Engine.Tests.Audio;

public class ClipUploadTests : IDisposable
{
    private readonly RecordingAudioBackend _device = new();

    public ClipUploadTests()
    {
        EngineRuntime.Reset();
        AudioOutput.Use(_device);
    }

    public void Dispose() => AudioOutput.Use(null);

    private static AudioClip Clip(string name) => new(name, 1000, 0.1f, () => new float[100]);

    private static void Frame() => EngineRuntime.Current.Step(1f / 60f);

    [Fact]
    public async Task Clips_made_ahead_reach_the_device_one_a_frame_and_their_first_play_uploads_nothing()
    {
        var clips = new[] { Clip("a"), Clip("b"), Clip("c") };
        await AudioClips.PrepareInBackground(clips);

        Frame();
        Assert.Equal(new[] { "create a" }, _device.Calls);
        Frame();
        Frame();
        // A fourth frame for three clips shows that nothing is repeated once the queue is empty.
        Frame();
        Assert.Equal(new[] { "create a", "create b", "create c" }, _device.Calls);

        _device.Calls.Clear();
        var src = new GameObject("src").AddComponent<AudioSource>();
        src.PlayOneShot(clips[2]);
        Assert.Equal(new[] { "play c 1.00" }, _device.Calls);
    }

    [Fact]
    public async Task A_clip_played_before_its_turn_is_not_uploaded_twice()
    {
        var clips = new[] { Clip("a"), Clip("b") };
        await AudioClips.PrepareInBackground(clips);
        // Played before any frame has run, so b is created here; the four frames after it leave
        // room for a second create to show up.
        new GameObject("src").AddComponent<AudioSource>().PlayOneShot(clips[1]);

        for (int i = 0; i < 4; i++) Frame();

        Assert.Equal(1, _device.Calls.Count(c => c == "create b"));
        Assert.Equal(2, _device.Created);
    }

    [Fact]
    public async Task A_long_clip_waits_for_its_first_play()
    {
        // One second over the uploader's limit. It stands first in line, so it must also not hold
        // up the short clip behind it.
        var music = new AudioClip("loop", 1000, ClipUploader.MaxSeconds + 1, () => new float[5000]);
        await AudioClips.PrepareInBackground(new[] { music, Clip("a") });
        for (int i = 0; i < 3; i++) Frame();
        Assert.Equal(new[] { "create a" }, _device.Calls);
    }

    [Fact]
    public async Task Without_a_device_nothing_is_uploaded()
    {
        _device.IsReady = false;
        await AudioClips.PrepareInBackground(new[] { Clip("a") });
        Frame();
        Assert.Empty(_device.Calls);
    }
}
