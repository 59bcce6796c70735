namespace Cubefall.Engine;

/// <summary>
/// Plays clips. <see cref="Play"/> plays the source's own clip: a looping clip becomes the backend's music loop
/// (one at a time; a later looping source takes over), a single clip plays once. <see cref="PlayOneShot"/> overlaps
/// clips freely. Volume and mute apply to everything the source plays from then on, and at once to its loop.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private bool _mute;
    private float _pitch = 1f;
    private float _singleEndsAt;
    private AudioClip? _singlePlaying;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            RefreshLoopVolume();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            RefreshLoopVolume();
        }
    }

    /// <summary>Playback speed of everything the source plays, its music loop at once.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsFinite(value) && value > 0 ? value : 1f;
            if (ReferenceEquals(AudioOutput.MusicOwner, this)) AudioOutput.Backend.SetMusicPitch(_pitch);
        }
    }

    /// <summary>Volume after mute.</summary>
    public float EffectiveVolume => _mute ? 0f : _volume;

    public bool IsPlaying =>
        ReferenceEquals(AudioOutput.MusicOwner, this) ||
        (_singlePlaying != null && Time.UnscaledTime < _singleEndsAt);

    public void Play()
    {
        var clip = Clip;
        if (clip == null) return;
        Stop();
        var backend = AudioOutput.Backend;
        if (Loop)
        {
            AudioOutput.MusicOwner = this;
            var handle = clip.HandleFor(backend);
            if (handle != 0)
            {
                backend.PlayMusic(handle, EffectiveVolume);
                if (_pitch != 1f) backend.SetMusicPitch(_pitch);
            }
        }
        else
        {
            _singlePlaying = clip;
            _singleEndsAt = Time.UnscaledTime + clip.Length / _pitch;
            if (!_mute) PlayOn(backend, clip, _volume);
        }
    }

    public void Stop()
    {
        var backend = AudioOutput.Backend;
        if (ReferenceEquals(AudioOutput.MusicOwner, this))
        {
            AudioOutput.MusicOwner = null;
            backend.StopMusic();
        }
        if (_singlePlaying != null)
        {
            var handle = backend.IsReady && _singlePlaying.IsSynthesized ? _singlePlaying.HandleFor(backend) : 0;
            if (handle != 0) backend.StopClip(handle);
            _singlePlaying = null;
        }
    }

    /// <summary>Plays a clip once over whatever this source plays; muted sources stay silent.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || _mute) return;
        PlayOn(AudioOutput.Backend, clip, _volume * Math.Clamp(volumeScale, 0f, 1f));
    }

    private void PlayOn(IAudioBackend backend, AudioClip clip, float volume)
    {
        var handle = clip.HandleFor(backend);
        if (handle != 0) backend.PlayClip(handle, volume, _pitch);
    }

    private void RefreshLoopVolume()
    {
        if (ReferenceEquals(AudioOutput.MusicOwner, this)) AudioOutput.Backend.SetMusicVolume(EffectiveVolume);
    }

    internal override void OnDetach()
    {
        Stop();
        base.OnDetach();
    }
}
