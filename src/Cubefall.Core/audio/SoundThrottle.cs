using Cubefall.Engine;

namespace Cubefall.Core.Audio;

/// <summary>Plays a sound at most once per interval, for sounds that many objects trigger together.</summary>
public sealed class SoundThrottle
{
    private readonly Dictionary<string, float> _lastPlayed = new(StringComparer.Ordinal);

    public static SoundThrottle GetInstance() => Services.Single(() => new SoundThrottle());

    /// <summary>Plays <paramref name="name"/> unless it was played through here less than <paramref name="minInterval"/> seconds ago.</summary>
    public void PlaySound(string name, float minInterval)
    {
        if (string.IsNullOrEmpty(name)) return;
        var now = Time.TotalTime;
        // A sound not played through here yet always plays, however long the interval.
        if (_lastPlayed.TryGetValue(name, out var last) && !(now > last + minInterval)) return;
        AudioManager.GetInstance()?.PlaySound(name);
        _lastPlayed[name] = now;
    }
}
