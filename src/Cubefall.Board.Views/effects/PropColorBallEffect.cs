using System.Collections;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Effects;

/// <summary>
/// The ferris-wheel booster on a cube: the wheel turns over the cube while golden rays fly, one every 0.02 s in
/// a random order, to every uncovered cube of its colour and mark it; a second after the last ray the marked cubes
/// go together, and 0.3 s later the board's busy and combination counters fall back.
/// </summary>
public sealed class PropColorBallEffect : BoardEffectBase
{
    public const float FirstRayDelay = 0.25f, RayInterval = 0.02f, ClearDelay = 1f, CountersDelay = 0.3f;

    public EItemType mKind;
    public EColorType mColor;
    public readonly List<ColorBallTarget> mTargets = new();
    public readonly List<ColorBallTarget> mRayTargets = new();
    public readonly List<int> mCreated = new();

    /// <summary>Whether the cubes of the colour have been cleared (for the checks).</summary>
    public bool Cleared { get; private set; }

    public void Play(EItemType kind, EColorType color, float delay)
    {
        mKind = kind;
        mColor = color;
        Group?.SetActive(false);
        StartRoutine(Intro(delay));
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
        var found = new List<ColorBallTarget>();
        foreach (var cube in Board.GetCubesOfColor(mColor, false, true)) found.Add(RayTarget(cube.x, cube.y, cube.id));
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
