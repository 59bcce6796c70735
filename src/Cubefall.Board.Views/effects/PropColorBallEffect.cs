using System.Collections;
using Cubefall.Core.Pools;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Effects;

/// <summary>
/// The ferris-wheel booster on a cube: the wheel turns over the cube while golden rays fly, one every 0.02 s in
/// a random order, to every uncovered cube of its colour and mark it; a second after the last ray the marked cubes
/// go together, and 0.3 s later the board's busy and combination counters fall back. The effect stays on its
/// holder when the holder goes back to the board's pool, with its lists and its routine, and plays again on its next trip.
/// </summary>
public sealed class PropColorBallEffect : BoardEffectBase, IKeptByPool
{
    public const float FirstRayDelay = 0.25f, RayInterval = 0.02f, ClearDelay = 1f, CountersDelay = 0.3f;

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

    public PropColorBallEffect() => _run = Routine.Ready(this);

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
        _run = StartRoutine(Intro(delay), _run);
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
    }

    private IEnumerator Intro(float delay)
    {
        yield return Delay(delay);
        var group = ShowGroupWithoutSprite();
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
        yield return Wait.Seconds(FirstRayDelay);
        while (mRayTargets.Count > 0)
        {
            var t = mRayTargets[0];
            mRayTargets.RemoveAt(0);
            var ray = Fx.Take(EffectPictures.BoosterRay, group?.Transform ?? Transform, System.Numerics.Vector3.Zero);
            (ray.GetComponent<PropColorBallRay>() ?? ray.AddComponent<PropColorBallRay>()).Launch(this, t);
            yield return Wait.Seconds(RayInterval);
        }
        yield return Wait.Seconds(ClearDelay);
        yield return Clear();
    }

    public void OnRayArrived(int x, int y) => Board.WiggleElementAt(x, y);

    private IEnumerator Clear()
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
        yield return Wait.Seconds(CountersDelay);
        Board.EndBusy();
        Board.EndComboBusy();
        yield return Wait.Seconds(1f);
        End();
    }
}
