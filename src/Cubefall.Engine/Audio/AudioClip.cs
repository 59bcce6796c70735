namespace Cubefall.Engine;

/// <summary>
/// A named piece of mono sound. Its samples are made on first need (the synthesis runs only when the clip is played
/// on a working device) and handed to each audio backend once.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<float[]>? _synthesize;
    private readonly object _gate = new();
    private volatile float[]? _samples;
    private IAudioBackend? _uploadedTo;
    private int _handle;

    public string Name { get; }
    public int SampleRate { get; }

    /// <summary>A clip whose samples <paramref name="synthesize"/> makes when first needed.</summary>
    public AudioClip(string name, int sampleRate, float lengthSeconds, Func<float[]> synthesize)
    {
        Name = name;
        SampleRate = sampleRate > 0 ? sampleRate : 22050;
        _length = Math.Max(0f, lengthSeconds);
        _synthesize = synthesize;
    }

    public AudioClip(string name, int sampleRate, float[] samples)
    {
        Name = name;
        SampleRate = sampleRate > 0 ? sampleRate : 22050;
        _samples = samples;
        _length = samples.Length / (float)SampleRate;
    }

    private float _length;

    /// <summary>Seconds; the announced length until the samples exist, then the real one.</summary>
    public float Length => _length;

    public bool IsSynthesized => _samples != null;

    /// <summary>
    /// The samples in −1..1, made now if needed (safe from any thread; <see cref="AudioClips.PrepareInBackground"/>
    /// makes them ahead of time). A failing recipe gives silence and a log line.
    /// </summary>
    public float[] Samples
    {
        get
        {
            var made = _samples;
            if (made != null) return made;
            lock (_gate)
            {
                if (_samples != null) return _samples;
                try { made = _synthesize?.Invoke() ?? Array.Empty<float>(); }
                catch (Exception e)
                {
                    Log.Error($"audio: clip {Name} could not be made: {e.Message}");
                    made = Array.Empty<float>();
                }
                _length = made.Length / (float)SampleRate;
                _samples = made;
                return made;
            }
        }
    }

    internal bool IsUploadedTo(IAudioBackend backend) => ReferenceEquals(_uploadedTo, backend);

    /// <summary>The backend's handle of this clip, uploading it on first use; 0 when it cannot be played there.</summary>
    internal int HandleFor(IAudioBackend backend)
    {
        if (!backend.IsReady) return 0;
        if (ReferenceEquals(_uploadedTo, backend)) return _handle;
        var samples = Samples;
        _uploadedTo = backend;
        _handle = samples.Length == 0 ? 0 : backend.CreateClip(Name, samples, SampleRate);
        return _handle;
    }

    public override string ToString() => Name;
}
