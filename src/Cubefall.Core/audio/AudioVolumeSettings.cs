namespace Cubefall.Core.Audio;

/// <summary>The player's sound settings: two mute switches (kept between runs) and two volumes (reset every start).</summary>
public sealed class AudioVolumeSettings
{
    public bool musicMute;
    public bool soundMute;
    public float musicVolume = 0.5f;
    public float soundVolume = 0.5f;
}
