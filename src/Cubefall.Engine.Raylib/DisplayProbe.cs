using System.Runtime.InteropServices;

namespace Cubefall.Engine.Raylib;

/// <summary>
/// Raylib crashes instead of failing when it cannot reach a display, so on Linux we knock first.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Null when a window can be tried; otherwise why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x11))
            return string.IsNullOrEmpty(wayland) ? "no display to open the game window on (DISPLAY is not set)" : null;
        try
        {
            // A busy X server can turn a connection away now and then; knock a few times before giving up.
            for (int attempt = 0; attempt < 4; attempt++)
            {
                if (attempt > 0) Thread.Sleep(150 * attempt);
                var display = XOpenDisplay(null);
                if (display == IntPtr.Zero) continue;
                XCloseDisplay(display);
                return null;
            }
            return $"cannot open the display {x11}";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null; // no Xlib to ask; let the window try
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
