using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cubefall.Engine.Raylib;

/// <summary>
/// A finished frame is handed to the driver at once but shown only when the window starts the next frame (see
/// <see cref="RaylibWindow.TakeFrameTime"/>): a software GL rasterises on its own threads while the frame loop
/// waits for its next deadline, instead of the loop waiting for the rasteriser.
/// </summary>
public sealed partial class RaylibRenderer
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GlFlushFn();

    private static readonly GlFlushFn? GlFlush = LoadGlFlush();

    private static GlFlushFn? LoadGlFlush()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "glFlush", out var fn)) return Marshal.GetDelegateForFunctionPointer<GlFlushFn>(fn);
        }
        return null;
    }

    /// <summary>Sends the frame's batch to the driver and lets it start drawing; the window presents it later.</summary>
    private void SubmitFrame()
    {
        Rlgl.DrawRenderBatchActive();
        // Without glFlush found the driver starts when the frame is presented: slower, still right.
        GlFlush?.Invoke();
        _capture.PresentPending = true;
    }
}
