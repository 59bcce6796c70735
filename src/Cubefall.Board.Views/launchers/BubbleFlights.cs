using System.Numerics;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Launchers;

/// <summary>
/// The bubbles that cannons, containers and bubble boxes put on the board. A cannon's or a container's bubble
/// first hops out, then arcs onto a cube without bubble that no other bubble aims at (any cell a bubble may
/// cover when no such cube is left); a bubble box's bubbles go straight onto their listed cells.
/// </summary>
public sealed class BubbleFlights : FlightRules
{
    public const float HopSpeed = 500f;
    public const float Side = 200f;
    public const float CannonDelay = 0.2f;

    public BubbleFlights(LauncherSet set) : base(set) { }

    public override LauncherOverlay? Overlay => LauncherOverlay.Serving(BubbleCannonWindow.GetInstance(), Board);

    /// <summary>A hit cannon throws one bubble per hit of its run, after its recoil.</summary>
    public void FireCannon(ElementData cannon)
    {
        // The cannon's record is read after its recoil: held till then, it is no other element's meanwhile.
        cannon.Hold();
        Set.After(CannonDelay, () =>
        {
            var dir = cannon.itemType switch
            {
                EItemType.bubbleCannon_left => EDir.left,
                EItemType.bubbleCannon_right => EDir.right,
                _ => EDir.none,
            };
            var (x, y, z) = cannon.GetWorldPosition();
            int shots = cannon.shotCount;
            cannon.Let();
            if (dir == EDir.none) return;
            for (int i = 0; i < shots; i++) LaunchBubbles(new Vector3(x, y, z), dir, i);
            Set.Fx.Sound("qm_sound_bubble_shot");
        });
    }

    /// <summary>One cannon bubble: out to the cannon's side, spread wider the later it comes in its shot.</summary>
    public void LaunchBubbles(Vector3 world, EDir dir, int index)
    {
        var p = ToOverlay(world);
        float side = dir == EDir.left ? -Side : Side;
        float jx = Board.Random.Range(-20f, 20f);
        float jy = Board.Random.Range(-20f * index, 20f * index);
        Throw(p, new Vector2(p.X + side + jx, p.Y + jy));
    }

    /// <summary>One container bubble, out in any direction.</summary>
    public void ShootBubblesFrom(Vector3 world)
    {
        var p = ToOverlay(world);
        float rx = Board.Random.Range(-200f, 200f);
        float ry = Board.Random.Range(-200f, 200f);
        Throw(p, new Vector2(p.X + rx, p.Y + ry));
    }

    private void Throw(Vector3 from, Vector2 hop)
    {
        var overlay = Overlay as BubbleCannonWindow;
        var b = Set.Spawn<BubbleCannonElement>(overlay, overlay?.mBubbleTemplate ?? LauncherPictures.Empty, "bubble", from);
        Launched();
        b.Launch(hop);
    }

    /// <summary>A bubble-box bubble onto each listed cell; they take no reservation.</summary>
    public void LaunchBubblesAt(List<GridPos> cells, Vector3 world)
    {
        var overlay = Overlay as BubbleCannonWindow;
        var p = ToOverlay(world);
        foreach (var c in cells)
        {
            var t = LauncherFlight.CellPointOf(Board, c.x, c.y, overlay);
            var m = Set.Spawn<BubbleMissileElement>(overlay, overlay?.mMissileTemplate ?? LauncherPictures.Empty, "bubble_box_bubble", p);
            Launched();
            m.Launch(c.x, c.y, t);
        }
    }

    public bool PickTarget(out GridPos cell)
    {
        var cubes = CubeCells(true);
        for (int i = cubes.Count - 1; i >= 0; i--)
            if (Board.CellAt(cubes[i].x, cubes[i].y) is { bubble: > 0 }) cubes.RemoveAt(i);
        return PickFree(cubes, out cell) || PickFree(Board.GetBubbleTargets(), out cell);
    }

    public void OnBubbleArrived(int x, int y)
    {
        Landed();
        Release(x, y);
        Board.AddBubble(x, y, false);
    }

    public void OnMissileArrived(int x, int y)
    {
        Landed();
        Board.AddBubble(x, y, true);
    }

    public void OnNoTarget()
    {
        Landed();
        Log.Dev("仅在编辑器下输出，气泡，获取不到目标位置");
    }
}
