using System.Numerics;

namespace Cubefall.Engine;

public partial class HeadlessHost
{
    /// <summary>
    /// Taps the centre of the object at <paramref name="path"/> (a UI rectangle, or a world object through
    /// the main camera), pressing and releasing on two frames. The tap goes through the event system, so
    /// whatever lies on top gets it. False when no active object has that path.
    /// </summary>
    public bool Click(string path)
    {
        var go = GameObject.Find(path);
        if (go == null)
        {
            Log.Warn($"Click: no active object at '{path}'");
            return false;
        }
        var at = WindowCentreOf(go);
        if (at == null)
        {
            Log.Warn($"Click: '{path}' is neither UI nor seen by a camera");
            return false;
        }
        Tap(at.Value);
        return true;
    }

    /// <summary>Where an object's centre is in window pixels: the middle of a UI rectangle, or a world position through the main camera.</summary>
    public Vector2? WindowCentreOf(GameObject go)
    {
        var screen = new ReferenceScreen(Window.Width, Window.Height);
        if (go.Transform is RectTransform rt) return screen.UiToWindow(rt.WorldCenter);
        var cam = Camera.Main;
        if (cam == null) return null;
        var p = go.Transform.Position;
        return screen.UiToWindow(cam.WorldToUi(p));
    }
}
