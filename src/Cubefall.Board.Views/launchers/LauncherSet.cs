using System.Numerics;
using Cubefall.Board.Effects;
using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>
/// The six launchers of a board (rocket boxes, big-rocket charges, balls, bubbles, balloons, bread), with the
/// pieces they have out. The same rules run where the board is drawn and headless; only the host's pictures differ.
/// </summary>
public sealed class LauncherSet
{
    // Room for a batch of charges and what else flies meanwhile.
    private readonly List<LauncherFlight> _live = new(2 * BigRocketCharges.BatchAhead);
    private GameObject? _clock;
    // Set by a level load: the next frame's late update builds the pieces the new board's launchers may send.
    private bool _fillPending;

    public LauncherSet(EffectHost fx)
    {
        Fx = fx;
        RocketBoxes = new RocketBoxFlights(this);
        Charges = new BigRocketCharges(this);
        Balls = new BallFlights(this);
        Bubbles = new BubbleFlights(this);
        Balloons = new BalloonFlights(this);
        Bread = new BreadDrops(this);
    }

    public EffectHost Fx { get; }
    public GamePlay Board => Fx.Board;

    public RocketBoxFlights RocketBoxes { get; }
    public BigRocketCharges Charges { get; }
    public BallFlights Balls { get; }
    public BubbleFlights Bubbles { get; }
    public BalloonFlights Balloons { get; }
    public BreadDrops Bread { get; }

    /// <summary>Shots waiting out their launcher's short delay.</summary>
    public int Pending { get; set; }

    /// <summary>Pieces out now, waits included.</summary>
    public IReadOnlyList<LauncherFlight> Live => _live;

    public bool AnyInFlight => Pending > 0 || RocketBoxes.IsBusy || Charges.IsBusy || Balls.IsBusy || Bubbles.IsBusy
        || Balloons.IsBusy || Bread.IsBusy;

    /// <summary>
    /// A piece at an overlay point: on a copy of its look on the overlay when one is open, else on a bare object
    /// under the effects' content.
    /// </summary>
    public T Spawn<T>(LauncherOverlay? overlay, Template look, string name, Vector3 overlayPoint) where T : LauncherFlight, new()
    {
        EnsureClock();
        T f;
        if (overlay != null)
        {
            f = Fx.Spawn<T>(look, name, overlay.Transform, overlayPoint);
            f.Overlay = overlay;
        }
        else f = Fx.Spawn<T>(LauncherPictures.Empty, name, overlayPoint / LauncherFlight.UnitsOf(Board));
        f.Set = this;
        _live.Add(f);
        return f;
    }

    /// <summary>A piece on the board itself, at a point under the effects' content (a burning fuse).</summary>
    public T SpawnOnBoard<T>(Template look, string name, Vector3 boardPoint) where T : LauncherFlight, new()
    {
        EnsureClock();
        var f = Fx.Spawn<T>(look, name, boardPoint);
        f.Set = this;
        _live.Add(f);
        return f;
    }

    /// <summary>A shot after a short delay.</summary>
    public void After(float seconds, Action then) => Spawn<LauncherDelay>(null, LauncherPictures.Empty, "launcher_wait", Vector3.Zero).Run(seconds, then);

    public void Forget(LauncherFlight f) => _live.Remove(f);

    /// <summary>Every piece out or waiting goes, the cells they held are let go, and every count is 0.</summary>
    public void Reset()
    {
        Bread.ReleaseHolds();
        RocketBoxes.ReleaseHolds();
        for (int i = _live.Count - 1; i >= 0; i--)
            if (_live[i].IsAlive()) _live[i].Cancel();
        _live.Clear();
        Pending = 0;
        RocketBoxes.Reset();
        Charges.Reset();
        Balls.Reset();
        Bubbles.Reset();
        Balloons.Reset();
        Bread.Reset();
        _fillPending = true;
        EnsureClock();
    }

    internal void EnsureClock()
    {
        if (_clock.IsAlive()) return;
        _clock = new GameObject("launchers", Board.Transform);
        _clock.AddComponent<LauncherClock>().Set = this;
    }

    /// <summary>Runs the launchers' work that follows every other update of the frame: charge batches, bread release.</summary>
    private sealed class LauncherClock : Behaviour
    {
        public LauncherSet Set = null!;

        protected override void LateUpdate()
        {
            if (Set._fillPending && Set.Board.elements.Count > 0)
            {
                Set._fillPending = false;
                Set.Fx.FillLevelPieces();
            }
            Set.Charges.LateUpdate();
            Set.Bread.LateUpdate();
        }
    }
}
