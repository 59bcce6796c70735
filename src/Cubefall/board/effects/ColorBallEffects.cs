using System.Collections;
using System.Numerics;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Effects;

/// <summary>One ray target: the cell centre (z −1), the cell, and the element aimed at (−1 for a combination cell).</summary>
public sealed record ColorBallTarget(Vector3 worldPos, int x, int y, int id = -1);

/// <summary>
/// A colour ball, alone or with rockets or bombs: rays fly one by one in a random order to every uncovered cube
/// of its colour and to the combination cells; the marked cubes then go together, or the targets turn into
/// specials that fire one after another, top row first. A target is taken only while the cube the ray was aimed
/// at still stands on its cell, so a cell refilled meanwhile is left alone.
/// </summary>
public sealed class ColorBallEffect : BoardEffectBase
{
    public const float RayInterval = 0.05f, FireInterval = 0.35f;

    public EItemType mKind;
    public EColorType mColor;
    public readonly List<ColorBallTarget> mTargets = new();
    public readonly List<ColorBallTarget> mRayTargets = new();
    public readonly List<int> mCreated = new();
    public List<GridPos> mCells = new();

    public void Play(EItemType kind, EColorType color, float delay, List<GridPos> cells)
    {
        mKind = kind;
        mColor = color;
        mCells = cells;
        Group?.SetActive(false);
        StartRoutine(Intro(delay));
    }

    private IEnumerator Intro(float delay)
    {
        yield return Delay(delay);
        var group = ShowGroupWithoutSprite();
        if (group != null)
        {
            Fx.Sound("qm_sound_color");
            if (EffectPictures.Ball(mColor) is { } ball) Picture(ball, 1f, -1, group.Transform);
        }
        var found = new List<ColorBallTarget>();
        foreach (var cube in Board.GetCubesOfColor(mColor, false, true)) found.Add(Target(cube.x, cube.y, cube.id));
        foreach (var c in mCells) found.Add(Target(c.x, c.y, -1));
        while (found.Count > 0)
        {
            int i = Board.Random.Range(0, found.Count);
            mTargets.Add(found[i]);
            found.RemoveAt(i);
        }
        mRayTargets.AddRange(mTargets);
        yield return Wait.Seconds(0.1f);
        while (mRayTargets.Count > 0)
        {
            var t = mRayTargets[0];
            mRayTargets.RemoveAt(0);
            var parent = group?.Transform ?? Transform;
            var ray = Fx.TakeRay(mColor, parent).AddComponent<ColorBallRay>();
            ray.Launch(this, t);
            yield return Wait.Seconds(RayInterval);
        }
        yield return Wait.Seconds(0.5f);
        yield return Clear();
    }

    private static ColorBallTarget Target(int x, int y, int id) => new(EffectHost.Centre(x, y) with { Z = -1 }, x, y, id);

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
        if (id != -1) mCreated.Add(id);
    }

    private IEnumerator Clear()
    {
        Group?.SetActive(false);
        foreach (var t in mTargets.ToArray()) Turn(t);
        BreakPicture(mColor, 2f, 2f);
        Fx.Sound("qm_sound_jichuxiaochu");
        yield return Wait.Seconds(0.3f);
        Board.EndBusy();
        if (mKind == EItemType.none)
        {
            Board.EndComboBusy();
            StartRoutine(DestroyAfter(1f));
            yield break;
        }
        yield return Wait.Seconds(0.7f);
        OrderCreated();
        while (Board.ActivateFirstSpecial(mCreated)) yield return Wait.Seconds(FireInterval);
        End();
        Board.EndComboBusy();
    }

    /// <summary>The turned specials still on the board, top row first, left to right within a row.</summary>
    private void OrderCreated()
    {
        // Plain arrays and an insertion sort: a generic list of id and place would be compiled on this frame.
        var ids = new int[mCreated.Count];
        var places = new GridPos[mCreated.Count];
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

    private static bool Before(GridPos a, GridPos b) => a.y != b.y ? a.y > b.y : a.x < b.x;
}

/// <summary>A colour-ball ray: flies from the ball to its target in 0.2 s, its beam stretched behind it, and stays until the ball goes.</summary>
public sealed class ColorBallRay : Behaviour
{
    public const float Seconds = 0.2f;
    private const float BeamUnits = 2.56f;

    public ColorBallEffect? mOwner;
    public ColorBallTarget? mTarget;
    private Transform? _beam;

    public void Launch(ColorBallEffect owner, ColorBallTarget target)
    {
        mOwner = owner;
        mTarget = target;
        _beam = Transform.Find("beam");
        // The ray lives under the ball, which stands at the tapped cell under the board content.
        var to = target.worldPos - owner.Transform.LocalPosition;
        Transform.DoLocalMove(new Vector3(to.X, to.Y, 0), Seconds).OnComplete(Arrive);
    }

    private void Arrive()
    {
        if (mOwner == null || mTarget == null) return;
        mOwner.OnRayArrived(mTarget);
        mOwner.Fx.Picture(EffectPictures.RayEnd, Transform, Vector3.Zero);
        // A ray's sparks end at its target, all at once.
        if (GameObject.GetComponentInChildren<ParticleEmitter>() is { } sparks)
        {
            sparks.Stop();
            sparks.Clear();
        }
    }

    protected override void LateUpdate()
    {
        if (_beam == null) return;
        var p = Transform.LocalPosition;
        float len = MathF.Sqrt(p.X * p.X + p.Y * p.Y);
        _beam.LocalPosition = new Vector3(-p.X / 2, -p.Y / 2, 0);
        _beam.LocalRotationZ = MathF.Atan2(p.Y, p.X) * 180f / MathF.PI;
        _beam.LocalScale = new Vector3(MathF.Max(0.01f, len / BeamUnits), 0.6f, 1);
    }
}

/// <summary>Two colour balls: after 2 s, rings of area hits widen from the cell every 0.05 s until the board is covered.</summary>
public sealed class DoubleColorBallEffect : BoardEffectBase
{
    public const float RingInterval = 0.05f;

    public int mX, mY;
    public float mWaveRadius;

    public void Play(int x, int y, float delay)
    {
        mX = x;
        mY = y;
        Group?.SetActive(false);
        StartRoutine(Run(delay));
    }

    /// <summary>How long the rings run on a board whose larger side is n cells.</summary>
    public static float WaveSeconds(int n) => n < 10 ? 1f : 1f + (n - 9) * 1.5f / 20f;

    private IEnumerator Run(float delay)
    {
        yield return Delay(delay);
        var group = ShowGroupWithoutSprite();
        if (group != null)
        {
            Picture(EffectPictures.DoubleBall, 1f, -1, group.Transform);
            Fx.Sound("qm_sound_color");
        }
        yield return Wait.Seconds(2f);
        Fx.Sound("qm_sound_bomb");
        Group?.SetActive(false);
        var waves = StartRoutine(Waves());
        var b = Board.mBorder;
        yield return Wait.Seconds(WaveSeconds(Math.Max(b.maxX - b.minX + 1, b.maxY - b.minY + 1)));
        StopRoutine(waves);
        Board.EndBusy();
        Board.Status.doubleBallEffects = Math.Max(0, Board.Status.doubleBallEffects - 1);
        End();
    }

    /// <summary>Ring r hits every cell at a distance in [r, r + 1); the first ring is the cell itself.</summary>
    private IEnumerator Waves()
    {
        for (mWaveRadius = 0; ; mWaveRadius++)
        {
            Fx.HitArea(mX, mY, mWaveRadius, mWaveRadius + 1);
            if (mWaveRadius < 14 && Fx.Picture(EffectPictures.Wave, Fx.Content, EffectHost.Centre(mX, mY)) is { } ring)
            {
                float k = (mWaveRadius + 0.6f) * GamePlay.Scale_X / 0.52f / 1.6f;
                ring.Transform.LocalScale = new Vector3(k, k, 1);
            }
            yield return Wait.Seconds(RingInterval);
        }
    }
}
