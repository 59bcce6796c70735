using System.Runtime.InteropServices;

namespace Cubefall.Engine.Raylib;

/// <summary>
/// The C library's heap under the window, the GL driver and the sound device. What they free stays with the C
/// library for later allocations, scattered between pages still in use, and the heap never shrinks by itself: the
/// game's first seconds (images decoded and uploaded, font rasters, shader compiles) leave megabytes free in it.
/// A trim gives the free pages back to the system; it runs on a worker, so no frame waits for it.
/// </summary>
public static partial class NativeHeap
{
    private static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>Trims the heap every <paramref name="period"/> on a worker until disposed; nothing where the C library cannot trim.</summary>
    public static IDisposable TrimEvery(TimeSpan period) => new Timer(_ => Trim(), null, period, period);

    /// <summary>Returns the free pages of every heap arena to the system; does nothing where the C library has no trim.</summary>
    public static void Trim()
    {
        if (_unavailable) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library (musl has no trim): its heap is left as it is.
            _unavailable = true;
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
