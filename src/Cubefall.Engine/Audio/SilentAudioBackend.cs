/*
 * Stands in for a sound device by reporting not ready and answering handle 0, which makes
 * AudioClip.HandleFor return before it synthesizes any samples. It holds no state, so one instance
 * can be shared.
 */
namespace Cubefall.Engine;

/// <summary>No sound device: not ready, every call does nothing.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public static readonly SilentAudioBackend Instance = new();

    public bool IsReady => false;
    public int CreateClip(string name, float[] samples, int sampleRate) => 0;
    public void PlayClip(int clip, float volume, float pitch = 1f) { }
    public void StopClip(int clip) { }
    public void PlayMusic(int clip, float volume) { }
    public void StopMusic() { }
    public void SetMusicVolume(float volume) { }
    public void Update() { }
}
