/*
 * Checks what the world camera and sprite renderers hand to the render backend: coordinate
 * mapping, drawing order, culling, placement and mask clipping. Tests set up a camera with
 * MainCamera and coloured sprites with Piece, run a frame through UiFixture, and read the recorded
 * quads and calls. Expected numbers rest on the 720 × 1280 window and an orthographic size of 6.4,
 * which make one world unit 100 pixels. World y points up and window y down, so vertical offsets
 * change sign.
 */
using System.Numerics;
using Cubefall.Engine.Tests.UI;

namespace Cubefall.Engine.Tests.World;

public class WorldRenderTests
{
    private readonly UiFixture _ui = new();

    private static Camera MainCamera(float size = 6.4f)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        var cam = go.AddComponent<Camera>();
        // The size is half the visible height: 6.4 shows 12.8 units.
        cam.OrthographicSize = size;
        return cam;
    }

    private static SpriteRenderer Piece(string name, Color color, string layer = "Default", int order = 0, float z = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(0, 0, z);
        var r = go.AddComponent<SpriteRenderer>();
        // At 100 pixels per unit this is a 1 × 1 unit square around the object's position. It is
        // recorded as a plain quad, which is why the tests count Quads.
        r.Sprite = new Sprite(name, 100, 100);
        r.Color = color;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    [Fact]
    public void Camera_maps_the_design_screen_to_twelve_point_eight_units_and_back()
    {
        var cam = MainCamera();
        cam.Transform.Position = new Vector3(1, 2, -10);
        Assert.Equal(100, cam.UiPerUnit, 3);
        // Half the width follows from the window's shape: 6.4 × 720 / 1280 = 3.6.
        Assert.Equal(3.6f, cam.HalfWidth, 3);
        Assert.Equal(new Vector2(100, -50), cam.WorldToUi(new Vector3(2, 1.5f, 0)), new VecEq());
        // Screen points are window pixels from the bottom-left: the window's centre is the camera's position.
        Assert.Equal(new Vector3(1, 2, 0), cam.ScreenToWorldPoint(new Vector2(360, 640)));
        var w = new Vector3(-2.5f, 7.25f, 0);
        Assert.Equal(w.AsVector2(), cam.ScreenToWorldPoint(cam.WorldToScreenPoint(w)).AsVector2(), new VecEq());

        // A letterboxed viewport (bars above and below) shows the same width at a taller height.
        cam.Viewport = new Rect(0, 0.1f, 1, 0.8f);
        // The 12.8 units now have 0.8 × 1280 = 1024 pixels of height, and 1024 / 12.8 = 80.
        Assert.Equal(80, cam.UiPerUnit, 3);
    }

    [Fact]
    public void Renderers_draw_by_layer_then_order_then_farther_z_then_hierarchy()
    {
        SortingLayers.Define("Background", "Default", "Effects");
        MainCamera();
        // The shade of red names the expected place in the drawing order.
        static Color At(int i) => new(i / 10f, 0, 0);
        // Pieces are made out of their expected order, so creation order cannot pass the test by
        // chance. This one has order -100 and still comes last, and "bg" with order 100 comes
        // first, because the layer outranks the order.
        Piece("fx", At(7), "Effects", -100);
        Piece("order5", At(6), order: 5);
        Piece("nearZ", At(5), z: -1);
        Piece("farZ", At(2), z: 3);
        var parent = new GameObject("pair").Transform;
        Piece("first", At(3), parent: parent);
        Piece("second", At(4), parent: parent);
        Piece("bg", At(1), "Background", 100);
        _ui.Frame();
        // Turns each shade back into its place; rounding absorbs the float error of i / 10.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7 }, _ui.Render.Quads.Select(q => (int)MathF.Round(q.color.R * 10)));
    }

    // The camera at (0, 0) with size 6.4 shows x -3.6 to 3.6 and y -6.4 to 6.4; each piece is 1 x 1 around its place.
    [Theory]
    [InlineData("in the middle", 0f, 0f, 0f, true)]
    [InlineData("straddling the right edge", 3.9f, 0f, 0f, true)]
    [InlineData("touching the top edge", 0f, 6.9f, 0f, true)]
    [InlineData("just past the left edge", -4.2f, 0f, 0f, false)]
    [InlineData("far below", 0f, -40f, 0f, false)]
    [InlineData("rotated, a corner reaching in", 4.2f, 0f, 45f, true)]
    [InlineData("rotated, wholly outside", 4.4f, 0f, 45f, false)]
    public void Renderers_wholly_outside_the_view_are_skipped(string what, float x, float y, float rotation, bool drawn)
    {
        MainCamera();
        var piece = Piece("piece", Color.Red);
        piece.Transform.LocalPosition = new Vector3(x, y, 0);
        // Turned by 45°, the square reaches 0.707 from its centre instead of 0.5. At x 4.2 its
        // corner comes to 3.49, inside the edge at 3.6; at 4.4 it stops at 3.69, outside.
        piece.Transform.LocalRotationZ = rotation;
        _ui.Frame();
        Assert.True(drawn == (_ui.Render.Quads.Count == 1), what);
    }

    [Fact]
    public void Sprite_placement_flip_and_recursive_helpers()
    {
        MainCamera();
        var root = new GameObject("board");
        var a = Piece("a", Color.Red, parent: root.Transform);
        var b = Piece("b", Color.Red, parent: a.Transform);
        a.Transform.LocalPosition = new Vector3(1, -2, 0);
        b.Sprite = new Sprite("b", 100, 50, pivot: new Vector2(0, 0));
        b.FlipX = true;

        // Starts at a root that has no renderer and has to reach b two levels down. With a and b
        // on the same order, the hierarchy decides, so a is quad 0 and b quad 1.
        RenderTools.SetSortingOrderRecursive(root, 7);
        RenderTools.SetColorRecursive(root, Color.Blue);
        Assert.Equal(7, b.SortingOrder);
        Assert.Equal(Color.Blue, b.Color);
        _ui.Frame();
        // a: a 1 × 1 unit quad centred at world (1, -2) = window (460, 840).
        var qa = _ui.Render.Quads[0];
        Assert.Equal(new Vector2(460, 840), qa.pos);
        Assert.Equal(new Vector2(100, 100), qa.size);
        Assert.Equal(new Vector2(50, 50), qa.origin);
        // b, flipped in x about its bottom-left pivot: it extends to the left of the pivot.
        var qb = _ui.Render.Quads[1];
        Assert.Equal(new Vector2(100, 50), qb.size);
        // The flip arrives as a half turn; 180 and -180 are the same turn, so the sign is left
        // open.
        Assert.Equal(180, MathF.Abs(qb.rot), 3);
    }

    [Fact]
    public void Visible_inside_renderers_are_clipped_to_the_mask_and_hidden_without_one()
    {
        MainCamera();
        var inside = Piece("cube", Color.White);
        inside.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        Piece("frame", Color.White, order: 1);
        _ui.Frame();
        Assert.Single(_ui.Render.Quads); // no mask: nothing shows "inside"

        var maskGo = new GameObject("mask");
        maskGo.Transform.LocalPosition = new Vector3(-1, 0, 0);
        // The area is relative to the mask object. Moved by -1 it spans x -3..1 and y -3..3, which
        // in window pixels starts at (60, 340) and measures 400 × 600.
        maskGo.AddComponent<SpriteMask>().Area = new Rect(-2, -3, 4, 6);
        _ui.Frame();
        Assert.Equal(2, _ui.Render.Quads.Count);
        // The outer pair is the camera's viewport and the inner pair the mask. The mask is popped
        // before the second quad, so "frame" is not clipped by it.
        Assert.Equal(new[] { "push", "push", "quad a=1", "pop", "quad a=1", "pop" }, _ui.Render.Calls);
        Assert.Equal(new Rect(0, 0, 720, 1280), _ui.Render.Scissors[0]); // the camera's viewport
        Assert.Equal(new Rect(360 - 300, 640 - 300, 400, 600), _ui.Render.Scissors[1]);
    }
}
