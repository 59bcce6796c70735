namespace Cubefall.Engine;

/// <summary>The registry of the game's clips by name. The game's sound recipes register here once at start.</summary>
public static class AudioClips
{
    private static readonly Dictionary<string, AudioClip> ByName = new(StringComparer.Ordinal);
    private static readonly List<AudioClip> InOrder = new();

    /// <summary>Adds a clip; a clip of the same name replaces the earlier one.</summary>
    public static AudioClip Register(AudioClip clip)
    {
        if (ByName.TryGetValue(clip.Name, out var old)) InOrder.Remove(old);
        ByName[clip.Name] = clip;
        InOrder.Add(clip);
        return clip;
    }

    public static AudioClip Register(string name, int sampleRate, float lengthSeconds, Func<float[]> synthesize) =>
        Register(new AudioClip(name, sampleRate, lengthSeconds, synthesize));

    /// <summary>The clip of that name, or null.</summary>
    public static AudioClip? Get(string? name) =>
        !string.IsNullOrEmpty(name) && ByName.TryGetValue(name, out var c) ? c : null;

    /// <summary>Every registered clip in registration order.</summary>
    public static IReadOnlyList<AudioClip> All => InOrder;

    /// <summary>
    /// Makes the samples of <paramref name="clips"/> on a worker thread, longest first, so the first play of a music
    /// loop does not stall a frame, and uploads them to the device one a frame as they are done. Only worth it with a working device; answers the finished task otherwise.
    /// </summary>
    public static Task PrepareInBackground(IEnumerable<AudioClip> clips)
    {
        if (!AudioOutput.IsReady) return Task.CompletedTask;
        var all = clips.ToList();
        // Once made, each goes to the device between frames, one a frame.
        EngineRuntime.Current.GetOrAddSystem(static () => new ClipUploader()).Add(all);
        var todo = all.Where(c => !c.IsSynthesized).OrderByDescending(c => c.Length).ToList();
        return Task.Run(() =>
        {
            foreach (var clip in todo) _ = clip.Samples;
        });
    }

    public static void Clear()
    {
        ByName.Clear();
        InOrder.Clear();
    }
}
