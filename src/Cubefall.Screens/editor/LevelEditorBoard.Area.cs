using System.Numerics;
using Cubefall.Level;

namespace Cubefall.Editor;

public sealed partial class LevelEditorBoard
{
    public const int DropGroupRows = 9, ScrollGroupRows = 4;
    public const float MarkerX = 38f, MarkerZ = -1f, MarkerNudge = 0.05f;
    public const float ZoomBase = 7.5f, ZoomRange = 11f;

    /// <summary>The smallest and largest x and y of the on-board cells of the edit area.</summary>
    public void UpdateBounds()
    {
        var b = BoardBounds.Empty();
        for (int x = EditArea.minX; x <= EditArea.maxX; x++)
            for (int y = EditArea.minY; y <= EditArea.maxY; y++)
                if (mCellData[x, y]!.onBoard == 1) b.Widen(x, y);
        mEditorLevelInfo.bounds = b;
    }

    /// <summary>The board's columns, from the extra rows below it to the extra rows above it.</summary>
    public bool InExtendedBox(int x, int y)
    {
        var i = mEditorLevelInfo;
        var b = i.bounds;
        if (b.IsEmpty) return false;
        return x >= b.minX && x <= b.maxX
            && y >= (long)b.minY - ScrollGroupRows * (long)i.scrollGroups
            && y <= (long)b.maxY + DropGroupRows * (long)i.dropGroups;
    }

    /// <summary>Every cell outside the extended box goes back to an empty cell off the board.</summary>
    private void ClearOutsideExtendedBox()
    {
        for (int x = EditArea.minX; x <= EditArea.maxX; x++)
            for (int y = EditArea.minY; y <= EditArea.maxY; y++)
            {
                if (InExtendedBox(x, y)) continue;
                var c = mCellData[x, y]!;
                if (c.onBoard == 0 && c.itemType == 0 && c.bubble == 0 && c.cage == 0 && c.portalPair == 0
                    && c.colorType == 0 && c.count == 1 && c.size == 1 && c.anchorPos.x == 0 && c.anchorPos.y == 0) continue;
                ClearCell(c);
            }
    }

    private static void ClearCell(LevelCellInfo c)
    {
        c.onBoard = 0;
        c.itemType = (int)EItemType.none;
        c.colorType = (byte)EColorType.none;
        c.count = 1;
        c.size = 1;
        c.bubble = 0;
        c.cage = 0;
        c.portalPair = 0;
        c.anchorPos = default;
    }

    /// <summary>The markers of the block boundaries: below the board for the scroll groups, then above it for the drop groups.</summary>
    private void UpdateLineMarkers()
    {
        var info = mEditorLevelInfo;
        int s = info.scrollGroups, n = info.dropGroups + s;
        for (int i = 0; i < lineMarkers.Count; i++)
        {
            var m = lineMarkers[i];
            bool shown = n > 0 && i < n;
            if (m.ActiveSelf != shown) m.SetActive(shown);
            if (shown) m.Transform.LocalPosition = new Vector3(MarkerX, LineMarkerY(i), MarkerZ);
        }
    }

    /// <summary>The height of marker i: i below the board for i under the scroll groups, above it for the rest.</summary>
    public float LineMarkerY(int i)
    {
        var info = mEditorLevelInfo;
        var b = info.bounds;
        int s = info.scrollGroups;
        if (i < s) return b.minY * CellSize - MarkerNudge - (i + 1) * CellSize * ScrollGroupRows;
        return (b.maxY + 1) * CellSize - MarkerNudge + (i + 1 - s) * CellSize * DropGroupRows;
    }

    private float CameraBase
    {
        get
        {
            var b = mEditorLevelInfo.bounds;
            if (b.IsEmpty) return EditorDefaultCentreY;
            return (b.minY + b.maxY) * 0.5f * CellSize + CellSize * 0.5f - 0.5f;
        }
    }

    /// <summary>Where the camera looks while there is no board: the default board's middle.</summary>
    private static float EditorDefaultCentreY => (DefaultBoardMinY + DefaultBoardMaxY) * 0.5f * CellSize + CellSize * 0.5f - 0.5f;

    private float CameraTop => CameraBase + mEditorLevelInfo.dropGroups * DropGroupRows * CellSize;

    private float CameraRange =>
        mEditorLevelInfo.dropGroups * DropGroupRows * CellSize + mEditorLevelInfo.scrollGroups * ScrollGroupRows * CellSize;

    public void RecentreCamera()
    {
        UpdateBounds();
        SetCameraY(CameraBase);
    }

    /// <summary>0 shows the top rows above the board, 1 the bottom rows below it.</summary>
    public void SetCameraScroll(float t) => SetCameraY(CameraTop - CameraRange * t);

    public float GetCameraScroll()
    {
        if (mGameCamera == null) return 0;
        var range = CameraRange;
        if (range <= 0) return 0;
        var r = (CameraTop - mGameCamera.Transform.Position.Y) / range;
        if (r > 1)
        {
            SetCameraY(CameraTop - range);
            return 1;
        }
        return r;
    }

    public void SetCameraZoom(float t)
    {
        if (mGameCamera != null) mGameCamera.OrthographicSize = t * ZoomRange + ZoomBase;
    }

    private void SetCameraY(float y)
    {
        if (mGameCamera == null) return;
        var p = mGameCamera.Transform.Position;
        mGameCamera.Transform.Position = new Vector3(p.X, y, p.Z);
    }
}
