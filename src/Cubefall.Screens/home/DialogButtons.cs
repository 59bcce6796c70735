/*
 * Copies an anchor's local position, not its world position, to a button; a missing button or
 * anchor changes nothing.
 */
using Cubefall.Engine;

namespace Cubefall.Home;

/// <summary>Puts dialog buttons on their anchors.</summary>
public static class DialogButtons
{
    public static void Place(GameObject? button, RectTransform? anchor)
    {
        if (!button.IsAlive() || anchor == null) return;
        button!.Transform.LocalPosition = anchor.LocalPosition;
    }
}
