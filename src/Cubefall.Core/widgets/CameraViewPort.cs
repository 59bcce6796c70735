using System.Collections;
using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>
/// Letterboxes the camera on its object on screens taller than 16:9, re-checking every second so a change of
/// window shape is picked up. The screen here is the design frame the engine already fits into the window,
/// so on the desktop it stays 16:9 and the camera keeps its full viewport.
/// </summary>
public sealed class CameraViewPort : Behaviour
{
    /// <summary>Height over width of the design screen.</summary>
    public const float DesignAspect = 16f / 9f;

    private Camera? _camera;
    private float _lastAspect;

    /// <summary>The viewport for a screen: the whole of it, with equal bars above and below when it is taller than 16:9.</summary>
    public static Rect ViewportFor(float screenWidth, float screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return new Rect(0, 0, 1, 1);
        var a = screenHeight / screenWidth;
        if (a <= DesignAspect) return new Rect(0, 0, 1, 1);
        var h = DesignAspect / a;
        return new Rect(0, (1 - h) / 2, 1, h);
    }

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        Fit();
    }

    protected override void OnEnable() => StartRoutine(Refit());

    private IEnumerator Refit()
    {
        yield return Wait.Seconds(1f);
        while (true)
        {
            Fit();
            yield return Wait.Seconds(1f);
        }
    }

    public void Fit()
    {
        if (!_camera.IsAlive()) return;
        var frame = ReferenceScreen.Current.Viewport;
        if (frame.Width <= 0) return;
        var a = frame.Height / frame.Width;
        if (MathF.Abs(a - _lastAspect) < 0.001f) return;
        _lastAspect = a;
        _camera!.Viewport = ViewportFor(frame.Width, frame.Height);
    }
}
