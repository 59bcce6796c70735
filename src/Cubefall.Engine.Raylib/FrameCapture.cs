using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Cubefall.Engine.Raylib;

// The engine has its own Image; inside this namespace the name means Raylib's.
using Image = Raylib_cs.Image;

/// <summary>
/// Hands finished frames from the renderer to the window, which presents them; and keeps a copy of one drawn
/// frame, taken before the buffers swap so the picture is complete.
/// </summary>
internal sealed class FrameCapture : IDisposable
{
    private Image _image;

    /// <summary>Set by the renderer when a frame is drawn and not yet shown.</summary>
    public bool PresentPending { get; set; }

    /// <summary>Shows the drawn frame (waiting for the driver to finish it), then reads the devices for the next one.</summary>
    public void PresentIfPending()
    {
        if (PresentPending)
        {
            PresentPending = false;
            Rl.SwapScreenBuffer();
        }
        Rl.PollInputEvents();
    }

    /// <summary>When set, the renderer copies the next frame it finishes.</summary>
    public bool Armed { get; set; }
    public bool HasImage { get; private set; }

    /// <summary>Called by the renderer after all drawing of a frame and before it is presented.</summary>
    public void TakeIfArmed()
    {
        if (!Armed) return;
        Armed = false;
        Rlgl.DrawRenderBatchActive();
        Release();
        _image = Rl.LoadImageFromScreen();
        HasImage = true;
    }

    public bool Export(string path) => HasImage && Rl.ExportImage(_image, path);

    private void Release()
    {
        if (!HasImage) return;
        Rl.UnloadImage(_image);
        HasImage = false;
    }

    public void Dispose() => Release();
}
