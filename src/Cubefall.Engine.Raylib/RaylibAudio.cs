using System.Collections.Concurrent;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Cubefall.Engine.Raylib;

/// <summary>
/// Sound through Raylib. Without a sound device every call does nothing and clips answer handle 0.
/// A clip plays on its own sound and on aliases of it, so one clip can overlap itself.
/// Music is a clip that starts again whenever it ends.
/// Every call into the device runs on a thread of its own: the device's mixer holds a lock while it mixes, and a
/// frame that played a sound or asked whether the music still runs used to wait for it, several milliseconds at a time.
/// The game's calls only queue what the audio thread does, in the order they were made.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>At most this many copies of one clip sound at once; the oldest is cut for a new one.</summary>
    public const int MaxVoicesPerClip = 6;

    /// <summary>How often the audio thread looks whether the music ended and must start again.</summary>
    private const int MusicCheckMilliseconds = 20;

    private sealed class Clip
    {
        public required string Name;
        public required Sound Sound;
        public readonly List<Sound> Aliases = new();
        public int NextSteal;
    }

    private readonly BlockingCollection<Action> _commands = new();
    private readonly Thread _thread;
    private readonly TaskCompletionSource<bool> _opened = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private bool? _ready;
    private bool _disposed;
    // Handles are given out at once; the audio thread fills the slot when it has made the sound.
    private int _handles;

    // Owned by the audio thread.
    private readonly List<Clip?> _clips = new();
    private int _music;
    private float _musicVolume = 1f;

    /// <summary>True once the sound device is open; asked before the device has finished opening, waits for it.</summary>
    public bool IsReady
    {
        get
        {
            if (_ready is { } ready) return ready;
            ready = _opened.Task.GetAwaiter().GetResult();
            if (!ready) Log.Info("audio: no sound device, playing silently");
            _ready = ready;
            return ready;
        }
    }

    /// <summary>
    /// Starts the audio thread, which opens the sound device at once (the device needs no window), so the window
    /// can open meanwhile; the first use of the audio waits for it.
    /// </summary>
    public RaylibAudio()
    {
        Rl.SetTraceLogLevel(Log.DevEnabled ? TraceLogLevel.Info : TraceLogLevel.Warning);
        _thread = new Thread(Run) { IsBackground = true, Name = "audio" };
        _thread.Start();
    }

    private void Run()
    {
        bool open;
        try
        {
            Rl.InitAudioDevice();
            open = Rl.IsAudioDeviceReady();
        }
        catch (Exception e)
        {
            Log.Error($"audio: opening the device failed: {e.Message}");
            open = false;
        }
        _opened.SetResult(open);
        if (!open)
        {
            // Nothing will play: the queue is drained so nobody waits on it.
            foreach (var _ in _commands.GetConsumingEnumerable()) { }
            return;
        }
        while (!_commands.IsCompleted)
        {
            if (_commands.TryTake(out var command, MusicCheckMilliseconds))
            {
                try { command(); }
                catch (Exception e) { Log.Error($"audio: {e.Message}"); }
            }
            KeepMusicPlaying();
        }
        CloseDevice();
    }

    private void Queue(Action command)
    {
        if (_disposed || !IsReady) return;
        try { _commands.Add(command); }
        catch (InvalidOperationException) { }
    }

    public int CreateClip(string name, float[] samples, int sampleRate)
    {
        if (!IsReady || samples.Length == 0 || sampleRate <= 0) return 0;
        int handle = ++_handles;
        // The clip keeps its samples unchanged for good; the audio thread reads them when it gets there.
        Queue(() => Load(handle, name, samples, sampleRate));
        return handle;
    }

    private unsafe void Load(int handle, string name, float[] samples, int sampleRate)
    {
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
        while (_clips.Count < handle) _clips.Add(null);
        if (!Rl.IsSoundValid(sound))
        {
            Log.Warn($"audio: could not make clip {name}");
            return;
        }
        _clips[handle - 1] = new Clip { Name = name, Sound = sound };
    }

    private Clip? Get(int handle) => handle >= 1 && handle <= _clips.Count ? _clips[handle - 1] : null;

    public void PlayClip(int clip, float volume, float pitch = 1f)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        pitch = pitch > 0 ? pitch : 1f;
        Queue(() =>
        {
            if (Get(clip) is not { } c) return;
            var voice = FreeVoice(c);
            Rl.SetSoundVolume(voice, volume);
            Rl.SetSoundPitch(voice, pitch);
            Rl.PlaySound(voice);
        });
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

    public void StopClip(int clip) => Queue(() =>
    {
        if (Get(clip) is not { } c) return;
        Rl.StopSound(c.Sound);
        foreach (var alias in c.Aliases) Rl.StopSound(alias);
    });

    public void PlayMusic(int clip, float volume)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        Queue(() =>
        {
            StopMusicNow();
            if (Get(clip) is not { } c) return;
            _music = clip;
            _musicVolume = volume;
            Rl.SetSoundVolume(c.Sound, _musicVolume);
            Rl.SetSoundPitch(c.Sound, 1f);
            Rl.PlaySound(c.Sound);
        });
    }

    public void StopMusic() => Queue(StopMusicNow);

    private void StopMusicNow()
    {
        if (Get(_music) is { } c) Rl.StopSound(c.Sound);
        _music = 0;
    }

    public void SetMusicVolume(float volume)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        Queue(() =>
        {
            _musicVolume = volume;
            if (Get(_music) is { } c) Rl.SetSoundVolume(c.Sound, _musicVolume);
        });
    }

    public void SetMusicPitch(float pitch)
    {
        pitch = float.IsFinite(pitch) && pitch > 0 ? pitch : 1f;
        Queue(() =>
        {
            if (Get(_music) is { } c) Rl.SetSoundPitch(c.Sound, pitch);
        });
    }

    /// <summary>The audio thread keeps the music going by itself; nothing to do on the frame.</summary>
    public void Update() { }

    private void KeepMusicPlaying()
    {
        if (Get(_music) is { } c && !Rl.IsSoundPlaying(c.Sound)) Rl.PlaySound(c.Sound);
    }

    private void CloseDevice()
    {
        foreach (var c in _clips)
        {
            if (c == null) continue;
            foreach (var alias in c.Aliases) Rl.UnloadSoundAlias(alias);
            Rl.UnloadSound(c.Sound);
        }
        _clips.Clear();
        _music = 0;
        Rl.CloseAudioDevice();
    }

    /// <summary>Plays out what was queued, then closes the device.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _commands.CompleteAdding();
        if (!_thread.Join(TimeSpan.FromSeconds(2))) Log.Warn("audio: the audio thread did not stop in time");
        _ready = false;
    }
}
