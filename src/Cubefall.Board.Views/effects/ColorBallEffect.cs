using System.Collections;
using Cubefall.Core.Pools;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Effects;

/// <summary>
/// A colour ball, alone or with rockets or bombs: rays fly one by one in a random order to every uncovered cube
/// of its colour and to the combination cells; the marked cubes then go together, or the targets turn into
/// specials that fire one after another, top row first. A target is taken only while the cube the ray was aimed
/// at still stands on its cell, so a cell refilled meanwhile is left alone. The effect stays on its holder when the
/// holder goes back to the board's pool, with its lists, and plays again on its next trip.
/// </summary>
public sealed class ColorBallEffect : BoardEffectBase, IKeptByPool
{
    public const float RayInterval = 0.05f, FireInterval = 0.35f;

    public EItemType mKind;
    public EColorType mColor;
    // Room for every cube of a colour on a full board; the effect keeps its lists from one trip to the next.
    private const int TargetsAhead = 32;
    public readonly List<ColorBallTarget> mTargets = new(TargetsAhead);
    public readonly List<ColorBallTarget> mRayTargets = new(TargetsAhead);
    public readonly List<int> mCreated = new(TargetsAhead);
    public readonly List<GridPos> mCells = new(TargetsAhead);
    // The rays on their way, in the order they left.
    private readonly List<ColorBallRay> _rays = new(TargetsAhead);
    // The targets as found, before they are shuffled into mTargets, and the cubes of the colour they are found among.
    private readonly List<ColorBallTarget> _found = new(TargetsAhead);
    private readonly List<ElementData> _cubes = new(TargetsAhead);

    public void Play(EItemType kind, EColorType color, float delay, List<GridPos> cells)
    {
        mKind = kind;
        mColor = color;
        // The caller fills its list again for its next combination.
        mCells.Clear();
        mCells.AddRange(cells);
        Group?.SetActive(false);
        // The routines the effect keeps carry the trip once the last one's have ended; a holder taken again in the
        // frame its last trip was stopped gets new ones, which it keeps from then on.
        _run = StartRoutine(_timeline.From(delay), _run);
    }

    /// <summary>
    /// Gives the ball's group room for <paramref name="rays"/> rays at once beside what it holds and the ball it
    /// shows first, so the rays of a trip with that many targets grow nothing. The room stays with the holder.
    /// </summary>
    public void MakeRoomForRays(int rays)
    {
        if (Group is { } group) group.Transform.EnsureChildCapacity(group.Transform.ChildCount + 1 + rays);
    }

    private Routine _run, _after;
    private readonly Timeline _timeline;
    private readonly EndAfter _endAfter;
    private GameObject? _group;

    // The ball shows itself and finds its targets, in a random order.
    private void Show()
    {
        var group = _group = ShowGroupWithoutSprite();
        if (group != null)
        {
            Fx.Sound("qm_sound_color");
            if (EffectPictures.Ball(mColor) is { } ball) Picture(ball, 1f, -1, group.Transform);
        }
        var found = _found;
        found.Clear();
        _cubes.Clear();
        Board.GetCubesOfColor(mColor, false, true, _cubes);
        foreach (var cube in _cubes) found.Add(RayTarget(cube.x, cube.y, cube.id));
        _cubes.Clear();
        foreach (var c in mCells) found.Add(RayTarget(c.x, c.y, -1));
        Shuffle(found, mTargets);
        mRayTargets.AddRange(mTargets);
    }

    private void LaunchNextRay()
    {
        var t = mRayTargets[0];
        mRayTargets.RemoveAt(0);
        LaunchRay(t, _group?.Transform ?? Transform);
    }

    // The targets left turn (or go) together; a lone ball's cubes are gone now.
    private void ClearTargets()
    {
        Group?.SetActive(false);
        // Turned from a copy, as the targets may change meanwhile; the found list is free by now.
        _found.Clear();
        _found.AddRange(mTargets);
        foreach (var t in _found) Turn(t);
        _found.Clear();
        BreakPicture(mColor, 2f, 2f);
        Fx.Sound("qm_sound_jichuxiaochu");
    }

    // The ball's steps: wait, show and find, a ray every interval, wait, clear, wait, then a lone ball ends a second
    // later on a routine of its own, and a combination's specials fire one after another until none is left.
    private sealed class Timeline(ColorBallEffect ball) : EffectTimeline
    {
        public override bool MoveNext()
        {
            var b = ball;
            switch (Step)
            {
                case 0:
                    Step = 1;
                    Current = Delay(StartDelay);
                    return true;
                case 1:
                    b.Show();
                    Step = 2;
                    Current = Wait.Seconds(0.1f);
                    return true;
                case 2:
                    if (b.mRayTargets.Count > 0)
                    {
                        b.LaunchNextRay();
                        Current = Wait.Seconds(RayInterval);
                        return true;
                    }
                    Step = 3;
                    Current = Wait.Seconds(0.5f);
                    return true;
                case 3:
                    b.ClearTargets();
                    Step = 4;
                    Current = Wait.Seconds(0.3f);
                    return true;
                case 4:
                    b.Board.EndBusy();
                    if (b.mKind == EItemType.none)
                    {
                        b.Board.EndComboBusy();
                        b._after = b.StartRoutine(b._endAfter.From(1f), b._after);
                        return Done();
                    }
                    Step = 5;
                    Current = Wait.Seconds(0.7f);
                    return true;
                case 5:
                    b.OrderCreated();
                    Step = 6;
                    goto case 6;
                case 6:
                    if (b.Board.ActivateFirstSpecial(b.mCreated))
                    {
                        Current = Wait.Seconds(FireInterval);
                        return true;
                    }
                    b.End();
                    b.Board.EndComboBusy();
                    return Done();
                default:
                    return Done();
            }
        }

        private bool Done()
        {
            Step = -1;
            Current = null;
            return false;
        }
    }

    // A lone ball's last wait, then its end.
    private sealed class EndAfter : IEnumerator
    {
        private readonly ColorBallEffect _ball;
        private float _seconds;
        private bool _waited;

        public EndAfter(ColorBallEffect ball) => _ball = ball;

        public object? Current { get; private set; }

        public EndAfter From(float seconds)
        {
            _seconds = seconds;
            _waited = false;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            if (!_waited)
            {
                _waited = true;
                Current = Delay(_seconds);
                return true;
            }
            Current = null;
            _ball.End();
            return false;
        }

        public void Reset() => From(_seconds);
    }

    /// <summary>A ray of the ball's colour from under <paramref name="parent"/> to a target.</summary>
    internal ColorBallRay LaunchRay(ColorBallTarget t, Transform parent)
    {
        var go = Fx.TakeRay(mColor, parent);
        var ray = go.GetComponent<ColorBallRay>() ?? go.AddComponent<ColorBallRay>();
        ray.Launch(this, t);
        _rays.Add(ray);
        return ray;
    }

    // The rays move on after the routines, as move tweens would, each in the order it left; one given back meanwhile is left out.
    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < _rays.Count; i++)
        {
            var ray = _rays[i];
            if (ray.IsAlive() && ray.Owner == this) ray.Step(dt);
        }
        _rays.RemoveAll(_landed);
    }

    private readonly Predicate<ColorBallRay> _landed;

    public ColorBallEffect()
    {
        _landed = r => !r.IsAlive() || r.Owner != this || !r.IsFlying;
        _run = Routine.Ready(this);
        _after = Routine.Ready(this);
        _timeline = new Timeline(this);
        _endAfter = new EndAfter(this);
    }

    void IKeptByPool.Returned()
    {
        StopAllRoutines();
        mKind = EItemType.none;
        mColor = EColorType.none;
        mTargets.Clear();
        mRayTargets.Clear();
        mCreated.Clear();
        mCells.Clear();
        _rays.Clear();
        _found.Clear();
        _cubes.Clear();
        _group = null;
    }

    /// <summary>Whether a target still holds what its ray was aimed at.</summary>
    private bool StillThere(ColorBallTarget t) => t.id < 0 || Board.ElementAt(t.x, t.y)?.id == t.id;

    public void OnRayArrived(ColorBallTarget t)
    {
        if (mKind == EItemType.none)
        {
            if (t.id >= 0 && StillThere(t)) Board.WiggleElementAt(t.x, t.y);
            return;
        }
        Turn(t);
        mTargets.Remove(t);
    }

    private void Turn(ColorBallTarget t)
    {
        if (!StillThere(t)) return;
        int id = Board.ReplaceCellElement(t.x, t.y, mKind, mColor, false, true);
        if (id == -1) return;
        mCreated.Add(id);
        Board.Env.Events.SpecialCreated(mKind, t.x, t.y);
    }

    /// <summary>The turned specials still on the board, top row first, left to right within a row.</summary>
    private void OrderCreated()
    {
        // Plain arrays and an insertion sort: a generic list of id and place would be compiled on this frame. The
        // effect keeps them for its next trip.
        if (_orderIds.Length < mCreated.Count)
        {
            _orderIds = new int[Math.Max(mCreated.Count, TargetsAhead)];
            _orderPlaces = new GridPos[_orderIds.Length];
        }
        var ids = _orderIds;
        var places = _orderPlaces;
        int n = 0;
        foreach (var id in mCreated)
        {
            if (!Board.TryGetElementPos(id, out var p)) continue;
            int j = n++;
            for (; j > 0 && Before(p, places[j - 1]); j--)
            {
                ids[j] = ids[j - 1];
                places[j] = places[j - 1];
            }
            ids[j] = id;
            places[j] = p;
        }
        mCreated.Clear();
        for (int i = 0; i < n; i++) mCreated.Add(ids[i]);
    }

    // Made with the effect (its holders are filled at the level's start), so not even its first trip makes them.
    private int[] _orderIds = new int[TargetsAhead];
    private GridPos[] _orderPlaces = new GridPos[TargetsAhead];

    private static bool Before(GridPos a, GridPos b) => a.y != b.y ? a.y > b.y : a.x < b.x;
}
