using System.Numerics;
using Cubefall.Board.Launchers;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Effects;

// The launchers of the in-level pieces hand their calls to the board's launcher set, which both hosts drive
// alike. A start point a launcher takes from its view (a machine's loaf, an inflator's nozzle, a rocket's bar)
// comes from the view when it shows one, else from the record.
public abstract partial class EffectHost
{
    private int _grassInFlight;
    private LauncherSet? _launchers;

    public LauncherSet Launchers => _launchers ??= new LauncherSet(this);

    public bool AnyInFlight => _grassInFlight > 0 || (_launchers?.AnyInFlight ?? false);
    public int BubblesInFlight => _launchers?.Bubbles.GetFlyingCount() ?? 0;
    public int BalloonsInFlight => _launchers?.Balloons.GetFlyingCount() ?? 0;

    public void ResetLaunchers()
    {
        StopFlights();
        Launchers.Reset();
    }

    private void StopFlights()
    {
        _grassInFlight = 0;
        _launchers?.Reset();
    }

    /// <summary>
    /// Builds ahead, as a level's board is laid out, the pictures of the pieces its launchers may send and the breaks
    /// of the pieces and covers it starts with; nothing where nothing is drawn.
    /// </summary>
    public virtual void FillLevelPieces() { }

    /// <summary>Where a launcher element sends its pieces from, in board world units.</summary>
    public Vector3 LaunchPointOf(ElementData e)
    {
        if (e.id >= 0 && e.id < Board.elementObjects.Count && Board.elementObjects[e.id] is ILaunchPoint view) return view.GetLaunchPoint();
        var (x, y, z) = e.GetWorldPosition();
        return new Vector3(x, y, z);
    }

    public void DropBreadFrom(ElementData machine) => Launchers.Bread.DropBreadFrom(LaunchPointOf(machine), machine.id);

    public void ShootBubblesFrom(float x, float y, int count)
    {
        for (int i = 0; i < count; i++) Launchers.Bubbles.ShootBubblesFrom(new Vector3(x, y, 0));
    }

    public void LaunchBubblesAt(List<GridPos> cells, float x, float y) => Launchers.Bubbles.LaunchBubblesAt(cells, new Vector3(x, y, 0));

    public void ShootBallsFrom(float x, float y, int count)
    {
        for (int i = 0; i < count; i++) Launchers.Balls.ShootBallsFrom(new Vector3(x, y, 0));
    }

    public void FireBalloonLauncher(ElementData launcher)
    {
        ViewOf(launcher)?.PlayState("vfx_inflator");
        Launchers.Balloons.Fire(launcher, LaunchPointOf(launcher));
    }

    public void FireBubbleCannon(ElementData cannon)
    {
        ViewOf(cannon)?.PlayState("e_fasheqi_L");
        Launchers.Bubbles.FireCannon(cannon);
    }

    /// <summary>The opened box's launcher stands where the box's view shows its middle, else on the cell's centre.</summary>
    public void LaunchRocketBox(int x, int y) => Launchers.RocketBoxes.Launch(x, y, RocketBoxViewAt(x, y)?.GetLaunchPoint() ?? Centre(x, y));

    // The box's record has left its cell by now; its view is still there.
    private Elements.RocketBoxElement? RocketBoxViewAt(int x, int y)
    {
        foreach (var view in Board.elementObjects)
            if (view is Elements.RocketBoxElement { mData: { } e } box && e.x == x && e.y == y && box.IsAlive()) return box;
        return null;
    }

    public void FlyBigRocketCharge(int rocketId, EColorType color, float fromX, float fromY, float delay)
    {
        var end = Board.GetElementData(rocketId) is { } rocket ? LaunchPointOf(rocket) : Vector3.Zero;
        Launchers.Charges.StartChargeFly(rocketId, color, new Vector3(fromX, fromY, 0), end, delay);
    }

    private IElementView? ViewOf(ElementData e) => e.id >= 0 && e.id < Board.elementObjects.Count ? Board.elementObjects[e.id] : null;

    /// <summary>A grass seed from a generator at (fromX, fromY) onto cell (x, y), which gets its grass when the seed arrives.</summary>
    public void LaunchGrassMissile(int x, int y, float fromX, float fromY)
    {
        _grassInFlight++;
        Spawn<GrassMissileElement>(EffectPictures.GrassSeed, "grass_missile", new Vector3(fromX, fromY, 0)).Launch(x, y);
    }

    public const float BallDestroySeconds = 2f;

    public void PlayBallDestroy(float x, float y)
    {
        Started["ball_destroy"] = Started.GetValueOrDefault("ball_destroy") + 1;
        ReleaseAfter(Picture(LauncherPictures.BallDestroy, Content, new Vector3(x, y, 0)), BallDestroySeconds);
    }

    internal void GrassLanded(GrassMissileElement seed)
    {
        _grassInFlight = Math.Max(0, _grassInFlight - 1);
        Board.AddGrass(seed.mTargetX, seed.mTargetY, true);
        Release(seed.GameObject);
    }
}
