using System.Collections;
using System.Numerics;
using Cubefall.Core.Pools;
using Cubefall.Engine;

namespace Cubefall.Board.Effects;

/// <summary>
/// Two colour balls: after 2 s, rings of area hits widen from the cell every 0.05 s until the board is covered. The
/// effect stays on its holder when the holder goes back to the board's pool and plays again on its next trip, its
/// steps walked by timelines and routines it keeps.
/// </summary>
public sealed class DoubleColorBallEffect : BoardEffectBase, IKeptByPool
{
    public const float RingInterval = 0.05f;

    public int mX, mY;
    public float mWaveRadius;

    private readonly Timeline _timeline;
    private readonly Rings _rings;
    private Routine _run, _waves;
    // The wait of the rings' run, kept for the board size it was made for (most sizes are not a shared wait).
    private WaitInstruction? _wavesWait;
    private float _wavesWaitSeconds = -1;

    public DoubleColorBallEffect()
    {
        _timeline = new Timeline(this);
        _rings = new Rings(this);
        _run = Routine.Ready(this);
        _waves = Routine.Ready(this);
    }

    /// <summary>Whether a trip is under way (between its play and its end).</summary>
    public bool IsPlaying => _run.IsRunning;

    public void Play(int x, int y, float delay)
    {
        mX = x;
        mY = y;
        mWaveRadius = 0;
        Group?.SetActive(false);
        // The kept routines carry the trip once the last one's have ended; a holder taken again in the frame its
        // last trip was stopped gets new ones.
        _run = StartRoutine(_timeline.From(delay), _run);
    }

    void IKeptByPool.Returned()
    {
        StopAllRoutines();
        mWaveRadius = 0;
    }

    /// <summary>How long the rings run on a board whose larger side is n cells.</summary>
    public static float WaveSeconds(int n) => n < 10 ? 1f : 1f + (n - 9) * 1.5f / 20f;

    private WaitInstruction WavesWait()
    {
        var b = Board.mBorder;
        float seconds = WaveSeconds(Math.Max(b.maxX - b.minX + 1, b.maxY - b.minY + 1));
        if (_wavesWait == null || seconds != _wavesWaitSeconds)
        {
            _wavesWait = Wait.Seconds(seconds);
            _wavesWaitSeconds = seconds;
        }
        return _wavesWait;
    }

    // The steps: wait, show the balls, wait 2 s, start the rings, let them run, stop them and end.
    private sealed class Timeline(DoubleColorBallEffect fx) : EffectTimeline
    {
        public override bool MoveNext()
        {
            var f = fx;
            switch (Step++)
            {
                case 0:
                    Current = Delay(StartDelay);
                    return true;
                case 1:
                    var group = f.ShowGroupWithoutSprite();
                    if (group != null)
                    {
                        f.Picture(EffectPictures.DoubleBall, 1f, -1, group.Transform);
                        f.Fx.Sound("qm_sound_color");
                    }
                    Current = Wait.Seconds(2f);
                    return true;
                case 2:
                    f.Fx.Sound("qm_sound_bomb");
                    f.Group?.SetActive(false);
                    f._waves = f.StartRoutine(f._rings.From(), f._waves);
                    Current = f.WavesWait();
                    return true;
                case 3:
                    f.StopRoutine(f._waves);
                    f.Board.EndBusy();
                    f.Board.Status.doubleBallEffects = Math.Max(0, f.Board.Status.doubleBallEffects - 1);
                    Current = null;
                    Step = -1;
                    f.End();
                    return false;
                default:
                    Current = null;
                    return false;
            }
        }
    }

    /// <summary>Ring r hits every cell at a distance in [r, r + 1); the first ring is the cell itself.</summary>
    private sealed class Rings : IEnumerator
    {
        private readonly DoubleColorBallEffect _fx;
        private bool _started;

        public Rings(DoubleColorBallEffect fx) => _fx = fx;

        public object? Current { get; private set; }

        public Rings From()
        {
            _started = false;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            var f = _fx;
            if (!_started)
            {
                _started = true;
                f.mWaveRadius = 0;
            }
            else f.mWaveRadius++;
            f.Fx.HitArea(f.mX, f.mY, f.mWaveRadius, f.mWaveRadius + 1);
            if (f.mWaveRadius < 14 && f.Fx.Picture(EffectPictures.Wave, f.Fx.Content, EffectHost.Centre(f.mX, f.mY)) is { } ring)
            {
                float k = (f.mWaveRadius + 0.6f) * GamePlay.Scale_X / 0.52f / 1.6f;
                ring.Transform.LocalScale = new Vector3(k, k, 1);
            }
            Current = Wait.Seconds(RingInterval);
            return true;
        }

        public void Reset() => From();
    }
}
