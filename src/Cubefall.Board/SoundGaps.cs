using Cubefall.Engine;

namespace Cubefall.Board;

/// <summary>
/// Lets a sound through at most once in its gap, so twenty crates broken by one blast make one crash, not twenty
/// stacked ones. A gap of 0 lets it through once a frame.
/// </summary>
public sealed class SoundGaps
{
    private readonly Dictionary<string, float> _last = new(StringComparer.Ordinal);

    /// <summary>Whether <paramref name="name"/> may play now; when it may, the time is noted.</summary>
    public bool Allow(string name, float gap)
    {
        float now = Time.TotalTime;
        if (_last.TryGetValue(name, out var last) && !(now > last + gap)) return false;
        _last[name] = now;
        return true;
    }

    public void Play(string name, float gap, IBoardViews views)
    {
        if (Allow(name, gap)) views.PlaySound(name);
    }
}
