using System.Numerics;
using Cubefall.Core.Pools;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Effects;

/// <summary>
/// The board's effects, each one behaviour that decides which cell is hit in which frame and with what damage,
/// on its own object under <see cref="Content"/>, handing its damage back to the board cell by cell. Where the
/// board is drawn (<see cref="BoardEffects"/>) those objects are copies of the effects' pictures; headless
/// (<see cref="HeadlessEffects"/>) they are bare objects and no picture is made, so the two play alike and
/// differ only in what they show.
/// </summary>
public abstract partial class EffectHost : IBoardEffects
{
    protected EffectHost(GamePlay board) => Board = board;

    public GamePlay Board { get; }

    /// <summary>Effects started so far, by name ("rocket", "bomb", ...), for tests and benchmarks.</summary>
    public Dictionary<string, int> Started { get; } = new(StartedAhead);

    // Room for every effect's name, so a board's first combination of a kind grows no table.
    private const int StartedAhead = 64;

    /// <summary>Sees every hit an effect hands to the board, before the board takes it (tests, benchmarks).</summary>
    public Action<int, int, int>? HitObserver { get; set; }

    /// <summary>Where the effects' objects live; a cell's centre is <see cref="Centre"/> in its space.</summary>
    public abstract Transform Content { get; }

    /// <summary>The object an effect, a rocket head or a ray runs on, at a local position under a parent: a copy of its look where the board is drawn.</summary>
    public abstract GameObject Take(Template look, Transform parent, Vector3 at);

    /// <summary>The object a colour ball's ray of a colour runs on, at local zero under a parent.</summary>
    public abstract GameObject TakeRay(EColorType color, Transform parent);

    /// <summary>A picture and nothing more, at a local position under a parent; none where nothing is drawn.</summary>
    public abstract GameObject? Picture(Template picture, Transform parent, Vector3 at);

    /// <summary>A cube break of a colour as a picture; none where nothing is drawn.</summary>
    public abstract GameObject? BreakPicture(EColorType color, Transform parent, Vector3 at);

    /// <summary>Gives back an object or a picture at once.</summary>
    public abstract void Release(GameObject? go);

    /// <summary>An object that has nothing left to do but be seen: given back after a time, at once where nothing is drawn.</summary>
    public abstract void ReleaseAfter(GameObject? go, float seconds);

    /// <summary>Every effect and picture out goes, stopped.</summary>
    protected abstract void StopEffects();

    public void Hit(int x, int y, int hits)
    {
        HitObserver?.Invoke(x, y, hits);
        Board.HitCell(x, y, hits);
    }

    public void HitArea(int x, int y, float min, float max)
    {
        if (HitObserver != null)
        {
            var b = Board.mBorder;
            for (int cx = b.minX; cx <= b.maxX; cx++)
                for (int cy = b.minY; cy <= b.maxY; cy++)
                    if (CellHits.InRing(x, y, cx, cy, min, max) && Board.CellAt(cx, cy) != null) HitObserver(cx, cy, 1);
        }
        Board.HitArea(x, y, min, max);
    }

    public void Sound(string name) => Board.Views.PlaySound(name);

    /// <summary>The centre of cell (x, y) under the content.</summary>
    public static Vector3 Centre(int x, int y) => new(x * GamePlay.Scale_X + 0.38f, y * GamePlay.Scale_Y + 0.38f, 0);

    /// <summary>Starts an effect behaviour on an object of its look at the centre of a cell.</summary>
    public T Spawn<T>(Template look, string name, int x, int y) where T : BoardEffectBase, new() => Spawn<T>(look, name, Centre(x, y));

    public T Spawn<T>(Template look, string name, Vector3 at) where T : BoardEffectBase, new() => Spawn<T>(look, name, Content, at);

    /// <summary>Starts an effect behaviour on an object of its look at a local position under a parent of its own (a launcher's overlay).</summary>
    public T Spawn<T>(Template look, string name, Transform parent, Vector3 at) where T : BoardEffectBase, new()
    {
        Started.TryGetValue(name, out var started);
        Started[name] = started + 1;
        var go = Take(look, parent, at);
        // An effect the pool keeps on its copy plays again on it; any other is added anew.
        var fx = go.GetComponent<T>() is IKeptByPool and T kept ? kept : go.AddComponent<T>();
        fx.Fx = this;
        return fx;
    }

    public void PlayRocket(int x, int y, ERocketType type) =>
        Spawn<RocketEffect>(EffectPictures.Empty, "rocket", x, y).Play(x, y, type);

    public void PlayBomb(int x, int y) => Spawn<BombEffect>(EffectPictures.BombHolder, "bomb", x, y).Play(x, y);

    public void PlayCrossRocket(int x, int y, float delay, bool lineRockets) =>
        Spawn<CrossRocketEffect>(EffectPictures.CrossHolder, "rocket_2", x, y).Play(x, y, delay, lineRockets);

    public void PlayRocketBomb(int x, int y, float delay) =>
        Spawn<RocketBombEffect>(EffectPictures.RocketBombHolder, "rocket_bomb", x, y).Play(x, y, delay);

    public void PlayBigBomb(int x, int y, float delay) => Spawn<BigBombEffect>(EffectPictures.BigBombHolder, "bomb_2", x, y).Play(x, y, delay);

    public void PlayColorBall(EItemType kind, EColorType color, float delay, List<GridPos> cells, int x, int y) =>
        Spawn<ColorBallEffect>(EffectPictures.ColorBallHolder, ColorBallName(kind), x, y).Play(kind, color, delay, cells);

    // The started count's names, made once.
    private static string ColorBallName(EItemType kind) => kind switch
    {
        EItemType.none => "colorBall",
        EItemType.rocket => "colorBall_rocket",
        EItemType.bomb => "colorBall_bomb",
        _ => "colorBall_" + kind,
    };

    /// <summary>The ferris-wheel booster on the cube at (x, y); the caller raises the busy and combination counters, the effect lowers each once.</summary>
    public void PlayFerrisWheel(EColorType color, int x, int y) =>
        Spawn<PropColorBallEffect>(EffectPictures.ColorBallHolder, "ferrisWheel", x, y).Play(EItemType.none, color, 0f);

    public void PlayDoubleColorBall(int x, int y, float delay) =>
        Spawn<DoubleColorBallEffect>(EffectPictures.DoubleBallHolder, "colorBall_2", x, y).Play(x, y, delay);

    public void PlayBigRocketShot(EColorType color, EDir dir, float x, float y) =>
        Spawn<BigRocketShotEffect>(EffectPictures.BigRocket, "big_rocket", new Vector3(x, y, 0)).Play(color, dir, new Vector3(x, y, 0));

    /// <summary>The nuclear device's blast from its cell; it touches no busy counter.</summary>
    public void PlayNuclearBlast(int x, int y) => Spawn<NuclearBlastEffect>(EffectPictures.Empty, "nuclear_blast", x, y).Play(x, y);

    /// <summary>A trembling bomb on a cell; the caller raises the busy counter first, the blast lowers it once.</summary>
    public void PlayDelayedBlast(int x, int y) => Spawn<DelayedBlastEffect>(EffectPictures.BombHolder, "delayed_blast", x, y).Play(x, y);

    /// <summary>A missile up or right from a cell; the caller raises the busy counter first, the missile lowers it once.</summary>
    public void LaunchMissile(int x, int y, EDir direction) =>
        Spawn<DirectionalMissile>(EffectPictures.Empty, "missile", x, y).Launch(x, y, direction);

    /// <summary>Every effect and picture out goes, stopped; the launchers' flights end.</summary>
    public void StopAll()
    {
        StopEffects();
        StopFlights();
    }
}
