namespace Cubefall.Engine;

/// <summary>
/// Hands clips made in the background to the sound device one a frame, so no clip's first play stops its frame to
/// convert and upload the samples (a fraction of a millisecond each, during a combination when every sound is new).
/// </summary>
internal sealed class ClipUploader : IFrameSystem
{
    /// <summary>Longer clips (the music loops) take several milliseconds to convert: they stay with their first play, at a scene's start.</summary>
    public const float MaxSeconds = 3f;

    private readonly List<AudioClip> _waiting = new();

    public FramePhase Phase => FramePhase.AfterLateUpdate;

    public int Waiting => _waiting.Count;

    public void Add(IEnumerable<AudioClip> clips)
    {
        foreach (var c in clips)
            if (c.Length <= MaxSeconds && !_waiting.Contains(c)) _waiting.Add(c);
    }

    public void Tick()
    {
        if (_waiting.Count == 0) return;
        var backend = AudioOutput.Backend;
        if (!backend.IsReady)
        {
            _waiting.Clear();
            return;
        }
        for (int i = 0; i < _waiting.Count; i++)
        {
            var clip = _waiting[i];
            if (clip.IsUploadedTo(backend))
            {
                _waiting.RemoveAt(i--);
                continue;
            }
            // Still being made on the worker: a later frame takes it.
            if (!clip.IsSynthesized) continue;
            clip.HandleFor(backend);
            _waiting.RemoveAt(i);
            return;
        }
    }
}
