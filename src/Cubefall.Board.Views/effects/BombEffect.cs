using System.Collections;
using Cubefall.Core.Pools;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Effects;

/// <summary>
/// A lone bomb: the nine cells around it are held, hit in one frame after 0.1 s and released 0.3 s later. The
/// effect stays on its holder when the holder goes back to the board's pool and plays again on its next trip,
/// its steps walked by a timeline and a routine it keeps, so a colour ball that turns a colour into bombs builds nothing for them.
/// </summary>
public sealed class BombEffect : BoardEffectBase, IKeptByPool
{
    public int mX, mY;
    public readonly List<GridPos> mHeld = new(9);
    private GameObject? _blast;
    private readonly Timeline _timeline;
    private Routine _run;

    public BombEffect()
    {
        _timeline = new Timeline(this);
        _run = Routine.Ready(this);
    }

    /// <summary>Whether a blast is under way (between its play and its end).</summary>
    public bool IsPlaying => _run.IsRunning;

    public void Play(int x, int y)
    {
        mX = x;
        mY = y;
        mHeld.Clear();
        _blast = null;
        Group?.SetActive(true);
        // The routine the effect keeps carries the trip once the last one's has ended; a holder taken again in the
        // frame its last trip was stopped gets a new one, which it keeps from then on.
        _run = StartRoutine(_timeline.From(0.1f), _run);
        for (int xx = x - 1; xx <= x + 1; xx++)
            for (int yy = y - 1; yy <= y + 1; yy++) mHeld.Add(new GridPos(xx, yy));
        Board.HoldCells(mHeld, false);
    }

    void IKeptByPool.Returned()
    {
        // The routine is stopped and kept: the next trip runs on it again.
        _run.Stop();
        mHeld.Clear();
        _blast = null;
    }

    // The blast's steps: wait, blast and hit, wait, release the cells, wait, give back the blast, wait, end.
    private sealed class Timeline(BombEffect bomb) : EffectTimeline
    {
        public override bool MoveNext()
        {
            var b = bomb;
            switch (Step++)
            {
                case 0:
                    Current = Wait.Seconds(StartDelay);
                    return true;
                case 1:
                    b.Group?.SetActive(false);
                    b._blast = b.Picture(EffectPictures.BombBlast, 1.5f);
                    b.Fx.Sound("qm_sound_bomb");
                    for (int i = 0; i < b.mHeld.Count; i++) b.Fx.Hit(b.mHeld[i].x, b.mHeld[i].y, 1);
                    Current = Wait.Seconds(0.3f);
                    return true;
                case 2:
                    b.Board.HoldCells(b.mHeld, true);
                    Current = Wait.Seconds(0.7f);
                    return true;
                case 3:
                    b.Fx.Release(b._blast);
                    Current = Wait.Seconds(2f);
                    return true;
                case 4:
                    Current = null;
                    b.End();
                    return false;
                default:
                    Current = null;
                    return false;
            }
        }
    }
}
