using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Sticks;

/// <summary>
/// The primary pointer of the stick puzzles (the mouse on the desktop), read each frame as pressed, held or
/// released, with the screen drag of a release: a release within 7 pixels of its press is a tap with no drag.
/// </summary>
public struct StickPointer
{
    public const float TapSlop = 7f;

    private Vector2 _pressAt;

    public enum Phase { None, Pressed, Held, Released }

    /// <summary>What the pointer did this frame and where it is on the screen (pixels, y up, like the world).</summary>
    public static (Phase phase, Vector2 at) Read()
    {
        var input = GameHost.Current?.Input;
        if (input == null) return (Phase.None, default);
        var at = ReferenceScreen.Current.WindowToScreen(input.PointerPosition);
        if (input.PointerPressedThisFrame) return (Phase.Pressed, at);
        if (input.PointerReleasedThisFrame) return (Phase.Released, at);
        return (input.PointerHeld ? Phase.Held : Phase.None, at);
    }

    public void Press(Vector2 at) => _pressAt = at;

    /// <summary>The drag of a release at <paramref name="at"/>: zero within the tap slop.</summary>
    public readonly Vector2 Drag(Vector2 at) => Vector2.Distance(at, _pressAt) >= TapSlop ? at - _pressAt : Vector2.Zero;

    /// <summary>A screen point in the world, through the camera (the main one when none is given).</summary>
    public static Vector3 ToWorld(Camera? camera, Vector2 screen)
    {
        var cam = camera.IsAlive() ? camera : Camera.Main;
        return cam.IsAlive() ? cam!.ScreenToWorldPoint(screen) : new Vector3(screen, 0);
    }

    private static readonly List<PhysicsHit2D> Hits = new();

    /// <summary>The first collider on the "Stick" layer within 0.2 of the world point, or null.</summary>
    public static Collider2D? StickAt(Vector3 world)
    {
        PhysicsWorld2D.Current.OverlapCircle(new Vector2(world.X, world.Y), 0.2f, Hits);
        Collider2D? found = null;
        for (int i = 0; i < Hits.Count; i++)
        {
            if (Hits[i].Collider.Layer != StickLayers.Stick) continue;
            found = Hits[i].Collider;
            break;
        }
        Hits.Clear();
        return found;
    }
}
