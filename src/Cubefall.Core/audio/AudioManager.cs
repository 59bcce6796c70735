using Cubefall.Engine;

namespace Cubefall.Core.Audio;

/// <summary>
/// Plays the music and the sounds of the game by clip name, through one music source and one sound source (either
/// may be absent: then that kind of sound is skipped). Keeps the two mute switches, which persist; the volumes do not.
/// </summary>
public sealed partial class AudioManager : Behaviour
{
    public const string MusicMuteKey = "vopMap_MusicMuteKey";
    public const string SoundMuteKey = "vopMap_SoundMuteKey";
    public const float StartMusicVolume = 0.35f;
    public const float StartSoundVolume = 0.5f;

    private static readonly LiveInstance<AudioManager> Live = new();

    public AudioSource? MusicAudio;
    public AudioSource? SoundAudio;

    private AudioVolumeSettings _settings = new();
    private string _musicName = "";
    private Routine? _pendingResume;

    public static AudioManager? GetInstance() => Live.Value;

    internal static void ResetInstance() => Live.Reset();

    /// <summary>The name of the music now playing; empty when none.</summary>
    public string CurrentMusicName => _musicName;

    protected override void Awake()
    {
        Live.Set(this);
        LoadVolumeSettings();
        if (GameObject.Transform.Parent == null) EngineRuntime.Current.Scenes.Keep(GameObject);
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    public void PlaySound(string? name)
    {
        if (string.IsNullOrEmpty(name) || !SoundAudio.IsAlive()) return;
        var clip = AudioResContainer.GetInstance()?.GetClip(name);
        if (clip == null) return;
        SoundAudio!.PlayOneShot(clip);
    }

    public void PlayMusic(string? name, bool loop = true)
    {
        name ??= "";
        if (name == _musicName) return;
        if (!MusicAudio.IsAlive()) return;
        var clip = AudioResContainer.GetInstance()?.GetClip(name);
        if (clip == null) return;
        _musicName = name;
        var music = MusicAudio!;
        music.Clip = clip;
        music.Loop = loop;
        music.Volume = _settings.musicVolume;
        music.Play();
        music.Pitch = 1f;
    }

    public void StopMusic()
    {
        _musicName = "";
        if (!MusicAudio.IsAlive()) return;
        MusicAudio!.Stop();
        MusicAudio.Pitch = 1f;
    }

    /// <summary>Silences the music for a while (the win and fail stings); a later call replaces the earlier end.</summary>
    public void MuteMusicFor(float seconds)
    {
        if (MusicAudio.IsAlive()) MusicAudio!.Mute = true;
        StopRoutine(_pendingResume);
        _pendingResume = IsActiveAndEnabled ? StartRoutine(ResumeAfter(seconds)) : null;
    }

    private System.Collections.IEnumerator ResumeAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        _pendingResume = null;
        MusicResume();
    }

    /// <summary>Gives the music source its volume and mute back from the settings.</summary>
    public void MusicResume()
    {
        if (!MusicAudio.IsAlive()) return;
        MusicAudio!.Volume = _settings.musicVolume;
        MusicAudio.Mute = _settings.musicMute;
    }

    /// <summary>The live settings record: toggle a flag on it and hand it back through <see cref="SetVolumeSettings"/>.</summary>
    public AudioVolumeSettings GetVolumeSettings() => _settings;

    public void SetVolumeSettings(AudioVolumeSettings? settings)
    {
        if (settings == null)
        {
            Log.Warn("audio: no settings record given");
            return;
        }
        _settings = settings;
        Clamp(_settings);
        ApplyVolumeSettings();
    }

    public void ApplyVolumeSettings()
    {
        if (MusicAudio.IsAlive())
        {
            MusicAudio!.Volume = _settings.musicVolume;
            MusicAudio.Mute = _settings.musicMute;
        }
        if (SoundAudio.IsAlive())
        {
            SoundAudio!.Volume = _settings.soundVolume;
            SoundAudio.Mute = _settings.soundMute;
        }
        Services.Prefs.SetString(MusicMuteKey, _settings.musicMute ? "True" : "False");
        Services.Prefs.SetString(SoundMuteKey, _settings.soundMute ? "True" : "False");
        Services.Prefs.SaveSoon();
    }

    public void LoadVolumeSettings()
    {
        _settings.musicMute = ReadFlag(MusicMuteKey);
        _settings.soundMute = ReadFlag(SoundMuteKey);
        _settings.musicVolume = StartMusicVolume;
        _settings.soundVolume = StartSoundVolume;
        Clamp(_settings);
        ApplyVolumeSettings();
    }

    private static bool ReadFlag(string key) =>
        bool.TryParse(Services.Prefs.GetString(key, "false").Trim(), out var on) && on;

    private static void Clamp(AudioVolumeSettings s)
    {
        s.musicVolume = float.IsFinite(s.musicVolume) ? Math.Clamp(s.musicVolume, 0f, 1f) : StartMusicVolume;
        s.soundVolume = float.IsFinite(s.soundVolume) ? Math.Clamp(s.soundVolume, 0f, 1f) : StartSoundVolume;
    }
}
