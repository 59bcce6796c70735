using System.Numerics;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Effects;

/// <summary>
/// A missile with a trail that flies up or right from a cell at 12 units a second, at most half a cell a frame,
/// and hits each cell it enters after its start cell; lowers the busy counter once past the far edge.
/// </summary>
public sealed class DirectionalMissile : BoardEffectBase
{
    public int mLastX, mLastY;
    public EDir mDirection = EDir.up;
    public bool mActive = true;
    public float mSpeed = 12f;

    public void Launch(int x, int y, EDir direction)
    {
        mLastX = x;
        mLastY = y;
        mDirection = direction;
        Transform.Find("right")?.GameObject.SetActive(direction == EDir.right);
        Transform.Find("up")?.GameObject.SetActive(direction == EDir.up);
    }

    protected override void Update()
    {
        float step = Math.Clamp(mSpeed * Time.DeltaTime, 0, 0.38f);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = mDirection == EDir.right ? p + new Vector3(step, 0, 0) : p + new Vector3(0, step, 0);
        if (!mActive) return;
        var q = Transform.LocalPosition;
        int cx = (int)(q.X / GamePlay.Scale_X), cy = (int)(q.Y / GamePlay.Scale_Y);
        var b = Board.mBorder;
        if (cx > b.maxX || cy > b.maxY)
        {
            mActive = false;
            Board.EndBusy();
            Fx.ReleaseAfter(GameObject, 0.5f);
            return;
        }
        if (cx == mLastX && cy == mLastY) return;
        mLastX = cx;
        mLastY = cy;
        Fx.Hit(cx, cy, 1);
    }
}
