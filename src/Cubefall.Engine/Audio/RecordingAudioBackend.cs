namespace Cubefall.Engine;

/// <summary>
/// A working sound device that only writes down what it is asked: for headless runs and tests that check what
/// the game played. Clip handles count up from 1.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<string> _clipNames = new();

    public bool IsReady { get; set; } = true;

    /// <summary>Every call in order, e.g. "create qm_star1", "play qm_star1 0.50", "music qm_music_gaming 0.35".</summary>
    public List<string> Calls { get; } = new();

    /// <summary>Handle 0 is answered to every upload while this is set (a device that refuses clips).</summary>
    public bool RefuseClips { get; set; }

    public int Created { get; private set; }

    /// <summary>The music clip playing now, or null.</summary>
    public string? Music { get; private set; }
    public float MusicVolume { get; private set; }
    public float MusicPitch { get; private set; } = 1f;

    public string NameOf(int handle) => handle >= 1 && handle <= _clipNames.Count ? _clipNames[handle - 1] : $"#{handle}";

    public int CreateClip(string name, float[] samples, int sampleRate)
    {
        if (!IsReady) return 0;
        Created++;
        Calls.Add($"create {name}");
        if (RefuseClips) return 0;
        _clipNames.Add(name);
        return _clipNames.Count;
    }

    public void PlayClip(int clip, float volume, float pitch = 1f)
    {
        if (IsReady) Calls.Add(FormattableString.Invariant($"play {NameOf(clip)} {volume:0.00}"));
    }

    public void StopClip(int clip)
    {
        if (IsReady) Calls.Add($"stop {NameOf(clip)}");
    }

    public void PlayMusic(int clip, float volume)
    {
        if (!IsReady) return;
        Music = NameOf(clip);
        MusicVolume = volume;
        Calls.Add(FormattableString.Invariant($"music {Music} {volume:0.00}"));
    }

    public void SetMusicPitch(float pitch)
    {
        if (IsReady) MusicPitch = pitch;
    }

    public void StopMusic()
    {
        if (!IsReady) return;
        Music = null;
        Calls.Add("stop music");
    }

    public void SetMusicVolume(float volume)
    {
        if (!IsReady) return;
        MusicVolume = volume;
        Calls.Add(FormattableString.Invariant($"music volume {volume:0.00}"));
    }

    public void Update() { }

    /// <summary>The calls that start with <paramref name="prefix"/>.</summary>
    public List<string> CallsStartingWith(string prefix) => Calls.Where(c => c.StartsWith(prefix, StringComparison.Ordinal)).ToList();
}
