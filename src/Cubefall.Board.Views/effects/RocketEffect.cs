/*
 * Play launches both heads from the rocket's cell and then holds the whole row or column; the
 * second OnMoverDone call lets those cells go and schedules the effect's removal.
 */
using Cubefall.Level;

namespace Cubefall.Board.Effects;

/// <summary>A lone rocket: two heads in opposite directions along its row or column, whose cells it holds until both are out.</summary>
public sealed class RocketEffect : BoardEffectBase
{
    public ERocketType mType;
    public int mX, mY, mFinished;
    /// <summary>
    /// Filled in Play and passed again in OnMoverDone, so the release covers the cells that were
    /// held even if the board's border has changed meanwhile.
    /// </summary>
    public readonly List<GridPos> mHeld = new();

    public void Play(int x, int y, ERocketType type)
    {
        mType = type;
        mX = x;
        mY = y;
        bool vertical = type == ERocketType.vertical;
        Action done = OnMoverDone;
        LineRocketMover.Make(Fx, x, y, vertical ? EDir.up : EDir.left, done);
        LineRocketMover.Make(Fx, x, y, vertical ? EDir.down : EDir.right, done);
        Fx.Sound("qm_sound_Rocket");
        var b = Board.mBorder;
        if (vertical)
            for (int yy = b.minY; yy <= b.maxY; yy++) mHeld.Add(new GridPos(x, yy));
        else
            for (int xx = b.minX; xx <= b.maxX; xx++) mHeld.Add(new GridPos(xx, y));
        Board.HoldCells(mHeld, false);
    }

    public void OnMoverDone()
    {
        if (++mFinished != 2) return;
        Board.HoldCells(mHeld, true);
        StartRoutine(DestroyAfter(1f));
    }
}
