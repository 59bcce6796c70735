using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// Board taps from the pointer: a release of the primary button in this frame, turned into a world point
/// with the board camera and into the cell under it (cells stand at (0.76 x, 0.76 y), 0.76 wide).
/// </summary>
public sealed class PointerTapSource : IBoardTapSource
{
    private readonly GamePlay _board;

    public PointerTapSource(GamePlay board) => _board = board;

    public bool TryTakeTap(out GridPos cell, out bool overUi)
    {
        cell = default;
        overUi = false;
        var host = GameHost.Current;
        if (host == null || !host.Input.PointerReleasedThisFrame) return false;
        var camera = _board.mGameCamera ?? Camera.Main;
        if (camera == null) return false;
        var world = camera.UiToWorld(ReferenceScreen.Current.WindowToUi(host.Input.PointerPosition));
        if (world.X < 0 || world.Y < 0) return false;
        cell = new GridPos((int)(world.X / GamePlay.Scale_X), (int)(world.Y / GamePlay.Scale_Y));
        overUi = EventSystem.Current.IsPointerOverUi();
        return true;
    }
}
