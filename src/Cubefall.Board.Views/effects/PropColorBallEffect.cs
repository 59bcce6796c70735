using System.Collections;
using Cubefall.Core.Pools;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Effects;

/// <summary>
/// The ferris-wheel booster on a cube: the wheel turns over the cube while golden rays fly, one every 0.02 s in
/// a random order, to every uncovered cube of its colour and mark it; a second after the last ray the marked cubes
/// go together, and 0.3 s later the board's busy and combination counters fall back. The effect stays on its
/// holder when the holder goes back to the board's pool, with its lists, its routine and its steps, and plays again on its next trip.
/// </summary>
public sealed class PropColorBallEffect : BoardEffectBase, IKeptByPool
{
    public const float FirstRayDelay = 0.25f, RayInterval = 0.02f, ClearDelay = 1f, CountersDelay = 0.3f;
    // The wait between two rays, which is no shared wait of a twentieth of a second: made once for every wheel.
    private static readonly WaitInstruction RayWait = Wait.Seconds(RayInterval);

    public EItemType mKind;
    public EColorType mColor;
    // Room for every cube of a colour on a full board.
    private const int TargetsAhead = 32;
    public readonly List<ColorBallTarget> mTargets = new(TargetsAhead);
    public readonly List<ColorBallTarget> mRayTargets = new(TargetsAhead);
    public readonly List<int> mCreated = new(TargetsAhead);
    // The targets as found, before they are shuffled into mTargets, and the cubes of the colour they are found among.
    private readonly List<ColorBallTarget> _found = new(TargetsAhead);
    private readonly List<ElementData> _cubes = new(TargetsAhead);
    private Routine _run;
    private readonly Timeline _timeline;
    private GameObject? _group;
    // The rays in the air, which the wheel moves on each frame.
    private readonly List<PropColorBallRay> _rays = new(TargetsAhead);
    private readonly Predicate<PropColorBallRay> _landed;

    public PropColorBallEffect()
    {
        _run = Routine.Ready(this);
        _timeline = new Timeline(this);
        _landed = r => !r.IsAlive() || r.mOwner != this || !r.IsFlying;
    }

    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < _rays.Count; i++)
        {
            var ray = _rays[i];
            if (ray.IsAlive() && ray.mOwner == this) ray.Step(dt);
        }
        _rays.RemoveAll(_landed);
    }

    /// <summary>Whether the cubes of the colour have been cleared (for the checks).</summary>
    public bool Cleared { get; private set; }

    public void Play(EItemType kind, EColorType color, float delay)
    {
        mKind = kind;
        mColor = color;
        Cleared = false;
        Group?.SetActive(false);
        // The kept routine carries the trip once the last one's has ended; a holder taken again in the frame its last
        // trip was stopped gets a new one.
        _run = StartRoutine(_timeline.From(delay), _run);
    }

    void IKeptByPool.Returned()
    {
        StopAllRoutines();
        mKind = EItemType.none;
        mColor = EColorType.none;
        Cleared = false;
        mTargets.Clear();
        mRayTargets.Clear();
        mCreated.Clear();
        _found.Clear();
        _cubes.Clear();
        _rays.Clear();
        _group = null;
    }

    // The wheel shows and finds its targets, in a random order.
    private void Show()
    {
        var group = _group = ShowGroupWithoutSprite();
        if (group != null)
        {
            Fx.Sound("qm_sound_UI_daoju_ball");
            Picture(EffectPictures.FerrisWheel, 0.5f, -1, group.Transform);
        }
        var found = _found;
        found.Clear();
        _cubes.Clear();
        Board.GetCubesOfColor(mColor, false, true, _cubes);
        foreach (var cube in _cubes) found.Add(RayTarget(cube.x, cube.y, cube.id));
        _cubes.Clear();
        Shuffle(found, mTargets);
        mRayTargets.AddRange(mTargets);
    }

    private void LaunchNextRay()
    {
        var t = mRayTargets[0];
        mRayTargets.RemoveAt(0);
        var ray = Fx.Take(EffectPictures.BoosterRay, _group?.Transform ?? Transform, System.Numerics.Vector3.Zero);
        var flight = ray.GetComponent<PropColorBallRay>() ?? ray.AddComponent<PropColorBallRay>();
        flight.Launch(this, t);
        _rays.Add(flight);
    }

    public void OnRayArrived(int x, int y) => Board.WiggleElementAt(x, y);

    // The marked cubes go together.
    private void Clear()
    {
        Group?.SetActive(false);
        foreach (var t in mTargets)
        {
            // A cube blasted meanwhile, or one that fell into the cell since, is not the target any more.
            if (Board.ElementAt(t.x, t.y)?.id != t.id) continue;
            int id = Board.ReplaceCellElement(t.x, t.y, mKind, mColor, false, true);
            if (id != -1) mCreated.Add(id);
        }
        Cleared = true;
        BreakPicture(mColor, 2f, 1f);
        Fx.Sound("qm_sound_jichuxiaochu");
    }

    // The wheel's steps: wait, show and find, a ray every interval after the first wait, wait, clear, wait, the
    // counters fall back, and the effect ends a second later.
    private sealed class Timeline(PropColorBallEffect wheel) : EffectTimeline
    {
        public override bool MoveNext()
        {
            var w = wheel;
            switch (Step)
            {
                case 0:
                    Step = 1;
                    Current = Delay(StartDelay);
                    return true;
                case 1:
                    w.Show();
                    Step = 2;
                    Current = Wait.Seconds(FirstRayDelay);
                    return true;
                case 2:
                    if (w.mRayTargets.Count > 0)
                    {
                        w.LaunchNextRay();
                        Current = RayWait;
                        return true;
                    }
                    Step = 3;
                    Current = Wait.Seconds(ClearDelay);
                    return true;
                case 3:
                    w.Clear();
                    Step = 4;
                    Current = Wait.Seconds(CountersDelay);
                    return true;
                case 4:
                    w.Board.EndBusy();
                    w.Board.EndComboBusy();
                    Step = 5;
                    Current = Wait.Seconds(1f);
                    return true;
                case 5:
                    Step = -1;
                    Current = null;
                    w.End();
                    return false;
                default:
                    Current = null;
                    return false;
            }
        }
    }
}
