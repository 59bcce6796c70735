/*
 * Sends window taps through PointerTapSource and the board camera, so the way from a window point
 * to a cell is tested in place of the harness's direct Tap.
 */
using Cubefall.Board.Harness;
using System.Numerics;
using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Board;

public class PointerTapTests
{
    [Fact]
    public void Release_over_a_cell_through_the_board_camera_taps_that_cell()
    {
        var h = new BoardHarness();
        var camera = new GameObject("BoardCamera").AddComponent<Camera>();
        // Camera and tap source are attached before the load, which sets the camera's size.
        h.Game.mGameCamera = camera;
        h.Game.Taps = new PointerTapSource(h.Game);
        // A 10-wide board makes the camera larger than its default size.
        Assert.True(h.Load("BYBYBYBYBY\nRRGGYBYBYB"));
        Assert.Equal(h.Game.cameraSize, camera.OrthographicSize, 3);

        Vector2 WindowPoint(int x, int y)
        {
            var (cx, cy) = h.Game.CellCentre(x, y);
            return ReferenceScreen.Current.UiToWindow(camera.WorldToUi(new Vector3(cx, cy, 0)));
        }

        // Hits the green pair at x 2 and 3; the red pair must stay and its goal count must remain
        // 0.
        h.Host.Tap(WindowPoint(3, 0));
        Assert.Equal(1, h.Status.movesUsed);
        Assert.Equal(EItemType.cube, h.Game.ElementAt(0, 0)!.itemType);
        Assert.Equal(EColorType.red, h.Game.ElementAt(0, 0)!.colorType);
        Assert.Equal(0, h.Game.mTargetList[0].removedCount);

        // One unit off the centre still falls inside the cell.
        h.Host.Tap(WindowPoint(0, 0) + new Vector2(0, 1));
        Assert.Equal(2, h.Status.movesUsed);
        Assert.Equal(2, h.Game.mTargetList[0].removedCount);
    }
}
