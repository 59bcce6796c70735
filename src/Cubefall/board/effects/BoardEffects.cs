using System.Numerics;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Board.Effects;

/// <summary>
/// The board's effects with their pictures, under the board content. Each effect runs as a behaviour on its own
/// copy of its template, taken from the board's <see cref="ObjectPool"/> and given back when it ends, and hands
/// its damage back to the board cell by cell. The launchers of the in-level pieces (bread, bubbles, balls,
/// balloons, rocket boxes, grass seeds) keep their flights without pictures until their own views come.
/// </summary>
public sealed class BoardEffects : IBoardEffects
{
    private readonly GamePlay _g;
    private readonly Transform _content;
    private readonly HeadlessEffects _launchers;
    private readonly ObjectPool _pool;

    public BoardEffects(GamePlay g, Transform content)
    {
        _g = g;
        _content = content;
        _launchers = new HeadlessEffects(g);
        _pool = ObjectPool.Create(content);
        EffectPoolPlan.Add(_pool);
    }

    public GamePlay Board => _g;
    public Transform Content => _content;
    /// <summary>Where the effects take their pictures from and give them back.</summary>
    public ObjectPool Pool => _pool;

    /// <summary>Sees every hit an effect hands to the board, before the board takes it (tests, benchmarks).</summary>
    public Action<int, int, int>? HitObserver { get; set; }

    /// <summary>Effects started so far, by name.</summary>
    public Dictionary<string, int> Started { get; } = new();

    public bool AnyInFlight => _launchers.AnyInFlight;

    public void Hit(int x, int y, int hits)
    {
        HitObserver?.Invoke(x, y, hits);
        _g.HitCell(x, y, hits);
    }

    public void HitArea(int x, int y, float min, float max)
    {
        if (HitObserver != null)
        {
            var b = _g.mBorder;
            for (int cx = b.minX; cx <= b.maxX; cx++)
                for (int cy = b.minY; cy <= b.maxY; cy++)
                {
                    float d = MathF.Sqrt((cx - x) * (cx - x) + (cy - y) * (cy - y));
                    if (d >= min && d < max && _g.CellAt(cx, cy) != null) HitObserver(cx, cy, 1);
                }
        }
        _g.HitArea(x, y, min, max);
    }

    public void Sound(string name) => _g.Views.PlaySound(name);

    /// <summary>The centre of cell (x, y) under the content.</summary>
    public static Vector3 Centre(int x, int y) => new(x * GamePlay.Scale_X + 0.38f, y * GamePlay.Scale_Y + 0.38f, 0);

    /// <summary>Makes an effect on a copy of its template at the centre of a cell.</summary>
    public T Spawn<T>(Template template, string name, int x, int y) where T : BoardEffectBase, new() =>
        Spawn<T>(template, name, Centre(x, y));

    public T Spawn<T>(Template template, string name, Vector3 at) where T : BoardEffectBase, new()
    {
        Started.TryGetValue(name, out var started);
        Started[name] = started + 1;
        var go = _pool.Take(template, _content, at);
        var fx = go.AddComponent<T>();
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
        Spawn<ColorBallEffect>(EffectPictures.ColorBallHolder, kind == EItemType.none ? "colorBall" : "colorBall_" + kind, x, y)
            .Play(kind, color, delay, cells);

    public void PlayDoubleColorBall(int x, int y, float delay) =>
        Spawn<DoubleColorBallEffect>(EffectPictures.DoubleBallHolder, "colorBall_2", x, y).Play(x, y, delay);

    public void PlayBigRocketShot(EColorType color, EDir dir, float x, float y) =>
        Spawn<BigRocketShotEffect>(EffectPictures.BigRocket, "big_rocket", new Vector3(x, y, 0)).Play(color, dir, new Vector3(x, y, 0));

    public void DropBreadFrom(ElementData machine) => _launchers.DropBreadFrom(machine);
    public void ShootBubblesFrom(float x, float y, int count) => _launchers.ShootBubblesFrom(x, y, count);
    public void LaunchBubblesAt(List<GridPos> cells, float x, float y) => _launchers.LaunchBubblesAt(cells, x, y);
    public void ShootBallsFrom(float x, float y, int count) => _launchers.ShootBallsFrom(x, y, count);
    public void FireBalloonLauncher(ElementData launcher) => _launchers.FireBalloonLauncher(launcher);
    public void FireBubbleCannon(ElementData cannon) => _launchers.FireBubbleCannon(cannon);
    public void LaunchRocketBox(int x, int y) => _launchers.LaunchRocketBox(x, y);
    public void LaunchGrassMissile(int x, int y, float fromX, float fromY) => _launchers.LaunchGrassMissile(x, y, fromX, fromY);

    /// <summary>The break of an element under the content, from the pool.</summary>
    public void PlayBreak(EItemType kind, EColorType color, Vector3 at, int size) => EffectPictures.Break(_pool, kind, color, _content, at, size);

    /// <summary>Every effect and picture out goes back to the pool, stopped; the launchers' flights end.</summary>
    public void StopAll()
    {
        _pool.ReleaseAll();
        _launchers.StopAll();
    }
}

/// <summary>An effect behaviour of the board: its board, its shared helpers and frame-driven waits.</summary>
public abstract class BoardEffectBase : Behaviour
{
    public BoardEffects Fx { get; set; } = null!;
    public GamePlay Board => Fx.Board;

    /// <summary>A wait of that many seconds; a wait of 0 still lasts until the next frame.</summary>
    protected static object Delay(float seconds) => seconds > 0 ? Wait.Seconds(seconds) : Wait.NextFrame();

    /// <summary>
    /// The effect ends: its object and the pictures under it go back to the pool, and this behaviour goes. A late
    /// call (from a mover still holding it) finds it gone and leaves the object, by then another effect's, alone.
    /// </summary>
    protected void End()
    {
        if (this.IsAlive()) Fx.Pool.Release(GameObject);
    }

    protected System.Collections.IEnumerator DestroyAfter(float seconds)
    {
        yield return Delay(seconds);
        End();
    }

    /// <summary>The child "group" of the effect's object, when the template has one.</summary>
    protected GameObject? Group => Transform.Find("group")?.GameObject;

    /// <summary>Shows "group" and hides its "sprite" (the piece's own picture gives way to the effect's).</summary>
    protected GameObject? ShowGroupWithoutSprite()
    {
        var g = Group;
        if (g == null) return null;
        g.SetActive(true);
        g.Transform.Find("sprite")?.GameObject.SetActive(false);
        return g;
    }

    /// <summary>A picture under the effect's object at local zero, scaled, removed after a time when given.</summary>
    protected GameObject Picture(Template t, float scale, float destroyAfter = -1, Transform? parent = null) =>
        Scaled(Fx.Pool.Take(t, parent ?? Transform, Vector3.Zero), scale, destroyAfter);

    /// <summary>A cube break of a colour under the effect's object, as <see cref="Picture"/>.</summary>
    protected GameObject BreakPicture(EColorType color, float scale, float destroyAfter) =>
        Scaled(EffectPictures.TakeBreak(Fx.Pool, color, Transform, Vector3.Zero), scale, destroyAfter);

    private GameObject Scaled(GameObject go, float scale, float destroyAfter)
    {
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        if (destroyAfter >= 0) Fx.Pool.ReleaseAfter(go, destroyAfter);
        return go;
    }
}
