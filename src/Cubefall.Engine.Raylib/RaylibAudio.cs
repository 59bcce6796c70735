using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Cubefall.Engine.Raylib;

/// <summary>
/// Sound through Raylib. Without a sound device every call does nothing and clips answer handle 0.
/// A clip plays on its own sound and on aliases of it, so one clip can overlap itself.
/// Music is a clip that starts again whenever it ends.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>At most this many copies of one clip sound at once; the oldest is cut for a new one.</summary>
    public const int MaxVoicesPerClip = 6;

    private sealed class Clip
    {
        public required string Name;
        public required Sound Sound;
        public readonly List<Sound> Aliases = new();
        public int NextSteal;
    }

    private readonly List<Clip> _clips = new();
    private int _music;
    private float _musicVolume = 1f;

    private Task<bool>? _opening;
    private bool _ready;

    /// <summary>True once the sound device is open; asked before the device has finished opening, waits for it.</summary>
    public bool IsReady
    {
        get
        {
            if (_opening is { } opening)
            {
                _opening = null;
                _ready = opening.GetAwaiter().GetResult();
                if (!_ready) Log.Info("audio: no sound device, playing silently");
            }
            return _ready;
        }
    }

    /// <summary>
    /// Starts opening the sound device on a worker thread (the device needs no window), so the window can open
    /// meanwhile; the first use of the audio waits for it.
    /// </summary>
    public RaylibAudio()
    {
        Rl.SetTraceLogLevel(Log.DevEnabled ? TraceLogLevel.Info : TraceLogLevel.Warning);
        _opening = Task.Run(() =>
        {
            Rl.InitAudioDevice();
            return (bool)Rl.IsAudioDeviceReady();
        });
    }

    public unsafe int CreateClip(string name, float[] samples, int sampleRate)
    {
        if (!IsReady || samples.Length == 0 || sampleRate <= 0) return 0;
        Sound sound;
        fixed (float* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)sampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = data,
            };
            // The sound keeps its own converted copy; the wave only borrows our array.
            sound = Rl.LoadSoundFromWave(wave);
        }
        if (!Rl.IsSoundValid(sound))
        {
            Log.Warn($"audio: could not make clip {name}");
            return 0;
        }
        _clips.Add(new Clip { Name = name, Sound = sound });
        return _clips.Count;
    }

    private Clip? Get(int handle) => handle >= 1 && handle <= _clips.Count ? _clips[handle - 1] : null;

    public void PlayClip(int clip, float volume, float pitch = 1f)
    {
        if (!IsReady || Get(clip) is not { } c) return;
        var voice = FreeVoice(c);
        Rl.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        Rl.SetSoundPitch(voice, pitch > 0 ? pitch : 1f);
        Rl.PlaySound(voice);
    }

    private static Sound FreeVoice(Clip c)
    {
        if (!Rl.IsSoundPlaying(c.Sound)) return c.Sound;
        foreach (var alias in c.Aliases)
            if (!Rl.IsSoundPlaying(alias)) return alias;
        if (c.Aliases.Count < MaxVoicesPerClip - 1)
        {
            var alias = Rl.LoadSoundAlias(c.Sound);
            c.Aliases.Add(alias);
            return alias;
        }
        var all = c.Aliases.Count + 1;
        var steal = c.NextSteal++ % all;
        var voice = steal == 0 ? c.Sound : c.Aliases[steal - 1];
        Rl.StopSound(voice);
        return voice;
    }

    public void StopClip(int clip)
    {
        if (!IsReady || Get(clip) is not { } c) return;
        Rl.StopSound(c.Sound);
        foreach (var alias in c.Aliases) Rl.StopSound(alias);
    }

    public void PlayMusic(int clip, float volume)
    {
        if (!IsReady) return;
        StopMusic();
        if (Get(clip) is not { } c) return;
        _music = clip;
        _musicVolume = Math.Clamp(volume, 0f, 1f);
        Rl.SetSoundVolume(c.Sound, _musicVolume);
        Rl.SetSoundPitch(c.Sound, 1f);
        Rl.PlaySound(c.Sound);
    }

    public void StopMusic()
    {
        if (IsReady && Get(_music) is { } c) Rl.StopSound(c.Sound);
        _music = 0;
    }

    public void SetMusicVolume(float volume)
    {
        _musicVolume = Math.Clamp(volume, 0f, 1f);
        if (IsReady && Get(_music) is { } c) Rl.SetSoundVolume(c.Sound, _musicVolume);
    }

    public void Update()
    {
        if (!IsReady || Get(_music) is not { } c) return;
        if (!Rl.IsSoundPlaying(c.Sound)) Rl.PlaySound(c.Sound);
    }

    public void Dispose()
    {
        if (!IsReady) return;
        foreach (var c in _clips)
        {
            foreach (var alias in c.Aliases) Rl.UnloadSoundAlias(alias);
            Rl.UnloadSound(c.Sound);
        }
        _clips.Clear();
        _music = 0;
        Rl.CloseAudioDevice();
        _ready = false;
    }
}
