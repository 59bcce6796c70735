namespace Cubefall.Engine;

/// <summary>One animation played (or waiting) on a track.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int track, string name, bool loop, Motion motion)
    {
        TrackIndex = track;
        Animation = name;
        Loop = loop;
        Motion = motion;
    }

    public int TrackIndex { get; }
    public string Animation { get; }
    public bool Loop { get; set; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>Seconds this entry has played.</summary>
    public float TrackTime { get; internal set; }
    /// <summary>Seconds of one pass of the animation.</summary>
    public float Duration => Motion.Duration;
    /// <summary>Seconds to wait before it starts (for queued entries).</summary>
    public float Delay { get; internal set; }
    public bool IsComplete { get; internal set; }

    internal Motion Motion { get; }
    internal TrackEntry? Next { get; set; }
    internal int Loops { get; set; }

    /// <summary>Each time a pass ends (every loop, or once for a one-shot).</summary>
    public event Action<TrackEntry>? Complete;
    /// <summary>When the entry leaves its track (replaced, cleared or followed by the next).</summary>
    public event Action<TrackEntry>? End;

    internal void RaiseComplete() => Safe(Complete);
    internal void RaiseEnd() => Safe(End);

    private void Safe(Action<TrackEntry>? handler)
    {
        if (handler == null) return;
        try { handler(this); }
        catch (Exception e) { Log.Error($"animation '{Animation}' callback failed: {e}"); }
    }

    public override string ToString() => $"TrackEntry({TrackIndex}: {Animation}{(Loop ? ", loop" : "")})";
}
