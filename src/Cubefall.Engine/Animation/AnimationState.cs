namespace Cubefall.Engine;

/// <summary>
/// Tracks of named animations: set one now, queue more after it (with a delay), clear. Passes raise
/// complete callbacks; the poses of all tracks stack.
/// </summary>
public sealed class AnimationState
{
    private readonly List<TrackEntry?> _tracks = new();

    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds over which a track blends from the pose it had into a new animation.</summary>
    public float DefaultMix { get; set; }

    private readonly List<(Pose from, float left, float total)> _mix = new();

    /// <summary>Raised for any entry's pass ending.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Plays an animation on a track now, replacing what was there (and what was queued).</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        var entry = new TrackEntry(track, name ?? "", loop, Motion.For(name));
        var old = Get(track);
        if (old != null) StartMix(track, TrackPose(old, 1f));
        Set(track, entry);
        old?.RaiseEnd();
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last one of a track. A positive delay counts from the start of the
    /// previous entry; zero or less, from its end (plus the delay). On an empty track it starts after the delay.
    /// </summary>
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay)
    {
        var entry = new TrackEntry(track, name ?? "", loop, Motion.For(name));
        var last = Get(track);
        if (last == null)
        {
            entry.Delay = MathF.Max(0, delay);
            Set(track, entry);
            return entry;
        }
        var current = last;
        while (last.Next != null) last = last.Next;
        entry.Delay = delay > 0 ? delay : MathF.Max(0, last.Duration + delay);
        // Behind the playing entry the wait counts from its start, which was TrackTime ago.
        if (last == current && current.Delay <= 0) entry.Delay = MathF.Max(0, entry.Delay - current.TrackTime);
        last.Next = entry;
        return entry;
    }

    public TrackEntry? GetCurrent(int track) => Get(track);

    public void ClearTrack(int track)
    {
        var e = Get(track);
        if (e == null) return;
        Set(track, null);
        e.RaiseEnd();
    }

    public void ClearTracks()
    {
        for (int i = 0; i < _tracks.Count; i++) ClearTrack(i);
    }

    public int TrackCount => _tracks.Count;

    /// <summary>Advances every track by <paramref name="dt"/> seconds.</summary>
    public void Update(float dt)
    {
        dt *= TimeScale;
        for (int i = 0; i < _mix.Count; i++)
            if (_mix[i].left > 0) _mix[i] = (_mix[i].from, MathF.Max(0, _mix[i].left - dt), _mix[i].total);
        for (int i = 0; i < _tracks.Count; i++)
        {
            var e = _tracks[i];
            if (e == null) continue;
            if (e.Delay > 0)
            {
                e.Delay -= dt * e.TimeScale;
                if (e.Delay > 0) continue;
                e.TrackTime = -e.Delay;
                e.Delay = 0;
            }
            else e.TrackTime += dt * e.TimeScale;
            // The next entry's delay runs from this entry's start.
            if (e.Next != null)
            {
                e.Next.Delay -= dt * e.TimeScale;
                if (e.Next.Delay <= 0)
                {
                    var next = e.Next;
                    next.TrackTime = -next.Delay;
                    next.Delay = 0;
                    CompletePasses(e);
                    StartMix(i, TrackPose(e, 1f));
                    Set(i, next);
                    e.RaiseEnd();
                    continue;
                }
            }
            CompletePasses(e);
        }
    }

    private void CompletePasses(TrackEntry e)
    {
        if (e.Duration <= 0) return;
        var passes = (int)(e.TrackTime / e.Duration);
        if (!e.Loop) passes = System.Math.Min(passes, 1);
        while (e.Loops < passes)
        {
            e.Loops++;
            if (!e.Loop) e.IsComplete = true;
            e.RaiseComplete();
            try { Complete?.Invoke(e); }
            catch (Exception ex) { Log.Error($"animation complete callback failed: {ex}"); }
        }
    }

    /// <summary>The stacked pose of all playing tracks.</summary>
    public Pose Pose(float unit)
    {
        var pose = Engine.Pose.Rest;
        for (int i = 0; i < _tracks.Count; i++)
        {
            var e = _tracks[i];
            var p = e == null || e.Delay > 0 ? Engine.Pose.Rest : TrackPose(e, unit);
            if (i < _mix.Count && _mix[i].left > 0)
            {
                var (from, left, total) = _mix[i];
                p = Engine.Pose.Lerp(from.Scaled(unit), p, 1 - left / total);
            }
            pose = pose.Then(p);
        }
        return pose;
    }

    /// <summary>The pose of one entry now (offsets in units of <paramref name="unit"/>).</summary>
    private static Pose TrackPose(TrackEntry e, float unit)
    {
        var d = e.Duration;
        var t = d <= 0 ? 1 : e.Loop ? (e.TrackTime % d) / d : MathF.Min(1, e.TrackTime / d);
        return e.Motion.At(t, unit);
    }

    private void StartMix(int track, Pose from)
    {
        if (DefaultMix <= 0 || track < 0) return;
        while (_mix.Count <= track) _mix.Add((Engine.Pose.Rest, 0, 0));
        _mix[track] = (from, DefaultMix, DefaultMix);
    }

    private TrackEntry? Get(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    private void Set(int track, TrackEntry? e)
    {
        if (track < 0) return;
        while (_tracks.Count <= track) _tracks.Add(null);
        _tracks[track] = e;
    }
}
