using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Rl = Raylib_cs.Raylib;

namespace Cubefall.Engine.Raylib;

/// <summary>
/// Raylib goes on after its window system failed to start (an X server that turned the connection away after the
/// display probe let us in) and crashes in the next call. While the window opens, its log lines pass through here:
/// they print as Raylib prints them, and the failure ends the process with one line and exit code 1.
/// </summary>
internal static unsafe partial class WindowOpenWatch
{
    private const string Failure = "GLFW: Failed to initialize";

    /// <summary>Opens the window through <paramref name="open"/> with the watch on (on Linux), then hands the log back to Raylib.</summary>
    public static void Around(Action open)
    {
        if (!OperatingSystem.IsLinux())
        {
            open();
            return;
        }
        Rl.SetTraceLogCallback(&OnLine);
        try { open(); }
        finally { Rl.SetTraceLogCallback((delegate* unmanaged[Cdecl]<int, sbyte*, sbyte*, void>)null); }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* format, sbyte* args)
    {
        var text = Format(format, args);
        Console.Out.WriteLine(Prefix(level) + text);
        if (!new string(format).StartsWith(Failure, StringComparison.Ordinal)) return;
        Console.Out.Flush();
        Console.Error.WriteLine($"Cubefall: the window system could not start on the display {Environment.GetEnvironmentVariable("DISPLAY")} ({text})");
        Environment.Exit(1);
    }

    private static string Format(sbyte* format, sbyte* args)
    {
        var buffer = stackalloc byte[1024];
        int n = vsnprintf(buffer, 1024, format, args);
        return n < 0 ? new string(format) : Encoding.UTF8.GetString(buffer, Math.Min(n, 1023));
    }

    private static string Prefix(int level) => level switch
    {
        1 => "TRACE: ",
        2 => "DEBUG: ",
        3 => "INFO: ",
        4 => "WARNING: ",
        5 => "ERROR: ",
        6 => "FATAL: ",
        _ => "",
    };

    [LibraryImport("libc")]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
