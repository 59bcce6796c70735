using Cubefall.Art;
using Cubefall.Engine;

namespace Cubefall.Core.Audio;

public sealed partial class AudioManager
{
    /// <summary>
    /// Builds the start scene's sound objects: "AudioResContainer" holding every clip of the game and "AudioManager"
    /// with its "MusicAudio" and "SoundAudio" sources. Both stay across scene loads.
    /// </summary>
    public static AudioManager CreateForStartScene(IEnumerable<AudioClip>? clips = null)
    {
        var container = new GameObject("AudioResContainer");
        container.SetActive(false);
        container.AddComponent<AudioResContainer>().mResourceList = (clips ?? SoundLibrary.RegisterAll()).ToList();
        container.SetActive(true);

        var root = new GameObject("AudioManager");
        root.SetActive(false);
        var manager = root.AddComponent<AudioManager>();
        manager.MusicAudio = new GameObject("MusicAudio", root.Transform).AddComponent<AudioSource>();
        manager.SoundAudio = new GameObject("SoundAudio", root.Transform).AddComponent<AudioSource>();
        root.SetActive(true);
        return manager;
    }
}
