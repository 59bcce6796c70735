/*
 * Checks how a RectTransform turns anchors, pivot, size delta and anchored position into a place
 * in the world, and that this is redone when the parent is resized or replaced. The tests build
 * small trees with UiFixture, set layout properties and read corners, sizes or positions back,
 * often through WorldRect. No frame is run in between, so a value has to be right at the moment it
 * is read. VecEq gives the vector comparisons their tolerance and also serves the world rendering
 * tests.
 */
using System.Numerics;

namespace Cubefall.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every row of a theory also starts from
    /// reset engine state.
    /// </summary>
    public RectLayoutTests() => EngineRuntime.Reset();

    private static RectTransform Parent()
    {
        // 400 × 200 centred at (100, 50) of the design screen.
        var root = GameObject.CreateWith<RectTransform>("root");
        var p = UiFixture.Box("parent", root, 100, 50, 400, 200);
        return p;
    }

    private static Rect WorldRect(RectTransform rt)
    {
        // Corners 0 and 2 are diagonal opposites, bottom-left and top-right, so two of the four
        // give the whole rectangle. This holds only for an unrotated box with positive scale.
        Span<Vector2> c = stackalloc Vector2[4];
        rt.GetWorldCorners(c);
        return Rect.FromMinMax(c[0].X, c[0].Y, c[2].X, c[2].Y);
    }

    /// <summary>
    /// Size is the anchor span times the parent size, plus sizeDelta: the full stretch is 400 - 20
    /// = 380 wide. The pivot sits at the anchor point plus anchoredPosition: for the top-left row
    /// (-100, 150) + (10, -5) = (-90, 145), and as that pivot is the top edge, the bottom lies 20
    /// lower at 125.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        // name, anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition, expected world rect (parent spans x -100..300, y -50..150)
        { "centre", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(40, 20), new(0, 0), new(80, 40, 40, 20) },
        { "top-left corner, pivot top-left", new(0, 1), new(0, 1), new(0, 1), new(40, 20), new(10, -5), new(-90, 125, 40, 20) },
        { "bottom-right, pivot bottom-right", new(1, 0), new(1, 0), new(1, 0), new(40, 20), new(0, 0), new(260, -50, 40, 20) },
        { "full stretch with inset", new(0, 0), new(1, 1), new(0.5f, 0.5f), new(-20, -10), new(0, 0), new(-90, -45, 380, 190) },
        { "stretch across the top strip", new(0, 1), new(1, 1), new(0.5f, 1), new(0, 30), new(0, 0), new(-100, 120, 400, 30) },
        { "stretch left half, moved", new(0, 0), new(0.5f, 1), new(0, 0), new(0, 0), new(5, 5), new(-95, -45, 200, 200) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Child_sits_where_its_anchors_say(string name, Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 size, Vector2 pos, Rect expected)
    {
        var parent = Parent();
        var child = UiFixture.Box(name, parent.GameObject, 0, 0, 0, 0);
        child.AnchorMin = aMin;
        child.AnchorMax = aMax;
        child.Pivot = pivot;
        child.SizeDelta = size;
        child.AnchoredPosition = pos;
        var r = WorldRect(child);
        Assert.Equal(expected.X, r.X, 3);
        Assert.Equal(expected.Y, r.Y, 3);
        Assert.Equal(expected.Width, r.Width, 3);
        Assert.Equal(expected.Height, r.Height, 3);
    }

    [Fact]
    public void Resizing_the_parent_moves_and_stretches_children_already_laid_out()
    {
        var parent = Parent();
        var corner = UiFixture.Box("corner", parent.GameObject, 0, 0, 10, 10);
        corner.AnchorMin = corner.AnchorMax = new Vector2(1, 1);
        var fill = UiFixture.Box("fill", parent.GameObject, 0, 0, 0, 0);
        fill.Stretch();
        var grand = UiFixture.Box("grand", fill.GameObject, 0, 0, 10, 10);
        grand.AnchorMin = grand.AnchorMax = Vector2.Zero;
        // Reading each box first makes the layout compute its values, so a stale result kept after
        // the resize would fail below.
        _ = WorldRect(corner); _ = WorldRect(fill); _ = WorldRect(grand);

        // The parent grows about its centre (100, 50) and now spans x -200..400 and y -100..200.
        // The grandchild hangs on the bottom-left of the stretched box, so the change has to pass
        // down two levels.
        parent.SizeDelta = new Vector2(600, 300);

        Assert.Equal(new Vector2(400, 200), corner.Position.AsVector2(), new VecEq());
        Assert.Equal(600, fill.Width, 3);
        Assert.Equal(new Vector2(-200, -100), grand.Position.AsVector2(), new VecEq());
    }

    [Fact]
    public void Moving_under_another_parent_relays_the_child_in_its_new_parent()
    {
        var root = GameObject.CreateWith<RectTransform>("root");
        var narrow = UiFixture.Box("narrow", root, -200, 0, 100, 100);
        var wide = UiFixture.Box("wide", root, 200, 0, 300, 100);
        var child = UiFixture.Box("child", narrow.GameObject, 0, 0, 0, 0);
        child.Stretch(10);
        child.AnchoredPosition = new Vector2(5, 0);
        Assert.Equal(80, child.Width, 3);
        _ = child.Position;

        // The anchored values are kept, not the world position: the inset of 10 on each side gives
        // 300 - 20 = 280, and the offset of 5 now counts from the new parent's centre at 200.
        child.SetParent(wide);
        Assert.Equal(280, child.Width, 3);
        Assert.Equal(new Vector2(205, 0), child.Position.AsVector2(), new VecEq());
    }

    [Fact]
    public void Local_position_and_anchored_position_describe_the_same_place()
    {
        var parent = Parent();
        var child = UiFixture.Box("c", parent.GameObject, 0, 0, 10, 10);
        child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
        child.LocalPosition = new Vector3(-150, 60, 2);
        // The top-left anchor lies at (-200, 100) from the parent's centre, so (-150, 60) is (50,
        // -40) away from it.
        Assert.Equal(new Vector2(50, -40), child.AnchoredPosition);
        Assert.Equal(new Vector3(-150, 60, 2), child.LocalPosition);
        // World position through the parent (centred at 100, 50).
        child.Position = new Vector3(0, 0, 0);
        Assert.Equal(new Vector2(-100, -50), new Vector2(child.LocalPosition.X, child.LocalPosition.Y), new VecEq());
    }

    [Fact]
    public void Root_canvas_covers_the_design_screen_and_scale_and_rotation_apply_about_the_pivot()
    {
        var canvas = UiFixture.Canvas("ui");
        var rt = (RectTransform)canvas.Transform;
        Assert.Equal(ReferenceScreen.UiRect, WorldRect(rt));
        var child = UiFixture.Box("c", canvas, 100, 0, 100, 50);
        child.LocalScale = new Vector3(2, 2, 1);
        child.LocalRotationZ = 90;
        Span<Vector2> c = stackalloc Vector2[4];
        // Corner 0 stays the box's own bottom-left after a turn, even though it ends up at the
        // lower right on screen.
        child.GetWorldCorners(c);
        // Bottom-left (-50, -25) scaled to (-100, -50), turned 90° to (50, -100), then moved to x 100.
        Assert.Equal(new Vector2(150, -100), c[0], new VecEq());
    }

    [Fact]
    public void Offsets_keep_the_opposite_edge_in_place()
    {
        var parent = Parent();
        var child = UiFixture.Box("c", parent.GameObject, 0, 0, 0, 0);
        child.Stretch();
        // The stretched child starts at x -100..300, y -50..150. This moves only the lower-left
        // corner, to (-90, -30); the next line moves only the upper-right one, to (270, 110).
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);
        Assert.Equal(Rect.FromMinMax(-90, -30, 270, 110), WorldRect(child));
    }
}

internal sealed class VecEq : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
    /// <summary>
    /// Vectors within the tolerance count as equal and must share a hash code, which a hash of the
    /// coordinates could not promise.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
