namespace Cubefall.Engine;

/// <summary>The game's log. Dev lines print only when the development log is on (--dev or a debug build).</summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<string> Recent = new();

#if DEBUG
    public static bool DevEnabled { get; set; } = true;
#else
    public static bool DevEnabled { get; set; }
#endif

    /// <summary>Where lines go; the console by default. Tests may capture.</summary>
    public static Action<string> Sink { get; set; } = line => Console.WriteLine(line);

    /// <summary>How many recent lines are kept in memory for tests and the developer log view.</summary>
    public const int RecentCapacity = 500;

    public static void Dev(string message)
    {
        if (!DevEnabled) return;
        Write(message);
    }

    /// <summary>A dev line written as an interpolated string: with the development log off its values are not even formatted.</summary>
    public static void Dev(ref LogText message)
    {
        if (message.On) Write(message.ToStringAndClear());
    }

    public static void Warn(string message) => Write("WARN " + message);
    public static void Error(string message)
    {
        var line = "ERROR " + message;
        Write(line);
        ErrorWritten?.Invoke(line);
    }

    /// <summary>Raised with every error line, on the thread that wrote it; the tests fail on the ones they did not expect.</summary>
    public static event Action<string>? ErrorWritten;
    public static void Info(string message) => Write(message);

    private static void Write(string line)
    {
        lock (Gate)
        {
            Recent.Add(line);
            if (Recent.Count > RecentCapacity) Recent.RemoveAt(0);
        }
        Sink(line);
    }

    /// <summary>A copy of the recent lines, oldest first.</summary>
    public static IReadOnlyList<string> RecentLines()
    {
        lock (Gate) return Recent.ToArray();
    }

    public static void ClearRecent()
    {
        lock (Gate) Recent.Clear();
    }
}
