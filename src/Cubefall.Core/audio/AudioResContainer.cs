using Cubefall.Engine;

namespace Cubefall.Core.Audio;

/// <summary>Every audio clip of the game under its name. Lives on the start scene for the whole run.</summary>
public sealed class AudioResContainer : Behaviour
{
    private static readonly LiveInstance<AudioResContainer> Live = new();
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    /// <summary>The clips this container holds; assign before the object becomes active.</summary>
    public List<AudioClip> mResourceList = new();

    public static AudioResContainer? GetInstance() => Live.Value;

    internal static void ResetInstance() => Live.Reset();

    protected override void Awake()
    {
        Live.Set(this);
        _clips.Clear();
        // In list order: a later clip of the same name replaces an earlier one.
        foreach (var clip in mResourceList)
        {
            if (clip != null) _clips[clip.Name] = clip;
        }
        if (GameObject.Transform.Parent == null) EngineRuntime.Current.Scenes.Keep(GameObject);
        AudioClips.PrepareInBackground(_clips.Values);
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    public AudioClip? GetClip(string? name) =>
        !string.IsNullOrEmpty(name) && _clips.TryGetValue(name, out var clip) ? clip : null;
}
