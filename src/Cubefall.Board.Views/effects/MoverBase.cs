using System.Collections;
using System.Numerics;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Effects;

/// <summary>
/// A rocket head that flies from a cell centre across the board and hits every cell it enters, in the frame it
/// enters it. A step is at most 0.8 of a cell, and 0.4 of a cell on the first frame (which therefore always hits
/// the start cell), so no cell is skipped at any frame rate. Once outside the board it reports done and flies on
/// without hitting for a second.
/// </summary>
public abstract class MoverBase : BoardEffectBase
{
    public const float MaxStep = 0.608f, FirstStep = 0.304f;

    public int mLastX = int.MinValue, mLastY = int.MinValue;
    public EDir mDirection = EDir.left;
    public bool mActive = true;
    public float mSpeed, mMaxSpeed = 20f, mAcceleration;
    public bool mFirstFrame = true;
    public Action? mOnDone;
    /// <summary>Damage per cell entered.</summary>
    protected int mDamage = 1;

    public bool IsActive => mActive;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        mSpeed = Math.Clamp(mSpeed + dt * mAcceleration, 0, mMaxSpeed);
        float step = Math.Clamp(mSpeed * dt, 0, MaxStep);
        if (mFirstFrame)
        {
            step = MathF.Min(step, FirstStep);
            mFirstFrame = false;
        }
        var p = Transform.LocalPosition;
        Transform.LocalPosition = mDirection switch
        {
            EDir.up => p + new Vector3(0, step, 0),
            EDir.right => p + new Vector3(step, 0, 0),
            EDir.down => p - new Vector3(0, step, 0),
            EDir.left => p - new Vector3(step, 0, 0),
            _ => p,
        };
        if (!mActive) return;
        var q = Transform.LocalPosition;
        int cx = (int)(q.X / GamePlay.Scale_X), cy = (int)(q.Y / GamePlay.Scale_Y);
        var b = Board.mBorder;
        // A position left of or below zero truncates to cell 0; it is outside the board all the same.
        bool outside = q.X < 0 || q.Y < 0 || cx < b.minX || cx > b.maxX || cy < b.minY || cy > b.maxY;
        if (outside)
        {
            mActive = false;
            OnLeftBoard();
            return;
        }
        if (cx == mLastX && cy == mLastY) return;
        mLastX = cx;
        mLastY = cy;
        Fx.Hit(cx, cy, mDamage);
    }

    protected virtual void OnLeftBoard()
    {
        mOnDone?.Invoke();
        Fx.ReleaseAfter(GameObject, 1f);
    }

    /// <summary>A mover on an object of its look at the centre of (x, y) under the content.</summary>
    protected static T Place<T>(EffectHost fx, Template look, int x, int y) where T : MoverBase, new()
    {
        var m = fx.Take(look, fx.Content, EffectHost.Centre(x, y)).AddComponent<T>();
        m.Fx = fx;
        return m;
    }

    private static readonly List<ParticleEmitter> Trails = new();

    /// <summary>Stops every particle system under the mover (its trail fades out).</summary>
    protected IEnumerator StopTrails(float after)
    {
        yield return Wait.Seconds(after);
        GameObject.GetComponentsInChildren(Trails);
        foreach (var p in Trails) p.Stop();
        Trails.Clear();
    }

    private static readonly EDir[] HeadDirections = { EDir.left, EDir.right, EDir.up, EDir.down };
    private static readonly string[] HeadNames = { "left", "right", "up", "down" };

    /// <summary>Shows the head child of the direction ("left", "right", "up", "down") and hides the other three.</summary>
    protected void ShowHead(EDir direction)
    {
        for (int i = 0; i < HeadNames.Length; i++)
            Transform.Find(HeadNames[i])?.GameObject.SetActive(HeadDirections[i] == direction);
    }
}
