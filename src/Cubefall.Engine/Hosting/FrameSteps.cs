using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Globalization;
using System.Text;

namespace Cubefall.Engine;

/// <summary>
/// A developer's log of slow frames: while <see cref="Enabled"/>, the frame loop times its steps (each frame system,
/// Start, Update and routine step, the uploads and the draw), and a frame that takes longer than
/// <see cref="SlowFrameMs"/> is logged with its steps of a millisecond or more, nested ones indented under the
/// step that ran them. Game code marks a heavy step of its own with <see cref="Time"/>.
/// </summary>
public static class FrameSteps
{
    /// <summary>Longer than a 60 Hz frame.</summary>
    public const double SlowFrameMs = 17;

    /// <summary>Steps shorter than this are not kept.</summary>
    public const double StepMinMs = 1;

    private static readonly List<(long Start, int Depth, string What, double Ms)> Steps = new();
    private static int _depth;
    private static TimeSpan _pausedBefore;
    private static int _collectionsBefore;
    private static long _compiledBefore;
    private static TimeSpan _compilingBefore;

    /// <summary>On with --dev and --slow-frames; off, every call here does nothing.</summary>
    public static bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            _loopThread = Environment.CurrentManagedThreadId;
        }
    }

    private static bool _enabled;
    // The thread that runs the frames (the one that turned the log on): a step on a worker is not the frame's.
    private static int _loopThread;

    /// <summary>Where a slow frame's lines go; the development log by default.</summary>
    public static Action<string> Sink { get; set; } = Log.Dev;

    /// <summary>The start of a step: pass it to <see cref="End"/>. Zero while off.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static long Begin() => _enabled ? BeginTimed() : 0;

    /// <summary>The end of a step begun with <see cref="Begin"/>; its name is only made when the step was slow.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void End<T>(long start, string what, T who)
    {
        // Off, the frame loop's every update pays this one test.
        if (start != 0) EndTimed(start, what, who);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static long BeginTimed()
    {
        if (Environment.CurrentManagedThreadId != _loopThread) return 0;
        _depth++;
        return Stopwatch.GetTimestamp();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void EndTimed<T>(long start, string what, T who)
    {
        _depth--;
        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (ms < StepMinMs) return;
        var name = who switch
        {
            null => what,
            string s => $"{what} {s}",
            _ => $"{what} {NameOf(who)}",
        };
        Steps.Add((start, _depth, name, ms));
    }

    // A delegate by what it runs: an await's continuation by its async method, a lambda by the method it is in.
    private static string NameOf(object who)
    {
        var target = who is Delegate d ? d.Target : who;
        if (target == null) return who is Delegate m ? $"{m.Method.DeclaringType?.Name}.{m.Method.Name}" : "?";
        var type = target.GetType();
        if (type.IsGenericType && type.Name.StartsWith("AsyncStateMachineBox", StringComparison.Ordinal))
        {
            var machine = type.GetGenericArguments()[^1];
            return machine.IsGenericType ? $"{machine.Name}[{string.Join(",", machine.GetGenericArguments().Select(a => a.Name))}]" : machine.Name;
        }
        if (who is Delegate lambda && type.Name.StartsWith("<>", StringComparison.Ordinal)) return $"{type.DeclaringType?.Name}.{lambda.Method.Name}";
        return type.Name;
    }

    /// <summary>Times a step of game code: <c>using (FrameSteps.Time("home tab")) { ... }</c>.</summary>
    public static Scope Time(string what) => new(Begin(), what);

    public readonly struct Scope : IDisposable
    {
        private readonly long _start;
        private readonly string _what;
        internal Scope(long start, string what) { _start = start; _what = what; }
        public void Dispose() => End<string?>(_start, _what, null);
    }

    /// <summary>The frame loop's end of a frame: logs it when it was slow, and starts the next one empty.</summary>
    public static void FrameEnded(int frame, double updateMs, double drawMs)
    {
        if (!Enabled) return;
        // The collector's pauses in the frame (any thread's allocation may have started them) are told apart.
        var paused = GC.GetTotalPauseDuration();
        var collections = GC.CollectionCount(0);
        // So is the code this thread compiled at first use in it.
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        if (updateMs + drawMs > SlowFrameMs)
            Sink(Describe(frame, updateMs, drawMs, collections - _collectionsBefore, (paused - _pausedBefore).TotalMilliseconds,
                compiled - _compiledBefore, (compiling - _compilingBefore).TotalMilliseconds));
        _pausedBefore = paused;
        _collectionsBefore = collections;
        _compiledBefore = compiled;
        _compilingBefore = compiling;
        Steps.Clear();
        _depth = 0;
    }

    private static string Describe(int frame, double updateMs, double drawMs, int collections, double pausedMs, long compiled,
        double compilingMs)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"slow frame {frame}: {updateMs + drawMs:F1} ms (update {updateMs:F1}, draw {drawMs:F1})");
        if (collections > 0) text.Append(CultureInfo.InvariantCulture, $", {collections} collection(s) pausing {pausedMs:F1} ms");
        if (compiled > 0) text.Append(CultureInfo.InvariantCulture, $", {compiled} method(s) compiled in {compilingMs:F1} ms");
        Steps.Sort(static (a, b) => a.Start != b.Start ? a.Start.CompareTo(b.Start) : a.Depth.CompareTo(b.Depth));
        foreach (var (_, depth, what, ms) in Steps)
            text.Append('\n').Append(' ', 2 + 2 * depth).Append(CultureInfo.InvariantCulture, $"{ms,6:F1} {what}");
        return text.ToString();
    }
}
