/*
 * Compares two numbers: the quads a frame draws and the canvas count kept on the root of a branch.
 * Each canvas built here carries one image, so one quad stands for one canvas found. The tests
 * hang canvases on the leaf of a three-deep branch, then add, move, destroy or switch them and
 * read the numbers again. The count is needed because 0 quads alone would not tell a skipped
 * branch from a searched one.
 */
namespace Cubefall.Engine.Tests.UI;

/// <summary>
/// The canvas pass looks for canvases only in branches that hold one: a canvas is found wherever the hierarchy
/// puts it, and a branch that no longer holds one is passed over.
/// </summary>
public class CanvasSearchTests
{
    private readonly UiFixture _ui = new();

    /// <summary>A world branch three objects deep with nothing to draw in the canvas pass.</summary>
    private static GameObject WorldBranch(string name)
    {
        var root = new GameObject(name);
        var mid = new GameObject(name + "/mid", root.Transform);
        // Returns the leaf, not the root, so a canvas put under it has three ancestors; Root(leaf)
        // gets back to the top.
        return new GameObject(name + "/leaf", mid.Transform);
    }

    /// <summary>A canvas with one image on an object of its own under <paramref name="parent"/>.</summary>
    private static GameObject CanvasUnder(GameObject parent)
    {
        var go = GameObject.CreateWith<RectTransform>("canvas", parent.Transform);
        go.AddComponent<Canvas>();
        UiFixture.ImageBox("img", go, 0, 0, 10, 10);
        return go;
    }

    private int Drawn()
    {
        _ui.Frame();
        return _ui.Render.Quads.Count;
    }

    private static int Below(GameObject go) => go.CanvasesBelow;

    private static GameObject Root(GameObject go) => go.Transform.Root.GameObject;

    public static TheoryData<string> Edits => new() { "built deep", "canvas added later", "moved to another branch", "moved to the root" };

    [Theory]
    [MemberData(nameof(Edits))]
    public void A_canvas_is_drawn_wherever_the_hierarchy_puts_it(string edit)
    {
        var leaf = WorldBranch("a");
        var other = WorldBranch("b");
        GameObject canvas;
        switch (edit)
        {
            case "built deep":
                canvas = CanvasUnder(leaf);
                break;
            case "canvas added later":
                canvas = GameObject.CreateWith<RectTransform>("canvas", leaf.Transform);
                UiFixture.ImageBox("img", canvas, 0, 0, 10, 10);
                // An image with no canvas above it draws nothing. This frame runs before the
                // canvas exists, so adding the component later has to update the ancestors.
                Assert.Equal(0, Drawn());
                canvas.AddComponent<Canvas>();
                break;
            case "moved to another branch":
                canvas = CanvasUnder(leaf);
                Assert.Equal(1, Drawn());
                canvas.Transform.SetParent(other.Transform);
                // Read without another frame: SetParent itself has to take the canvas off the old
                // root's count.
                Assert.Equal(0, Below(Root(leaf)));
                break;
            default:
                canvas = CanvasUnder(leaf);
                Assert.Equal(1, Drawn());
                canvas.Transform.SetParent(null);
                Assert.Equal(0, Below(Root(leaf)));
                break;
        }
        Assert.Equal(1, Drawn());
        // The count includes an object's own canvas: after the move to the root the canvas is its
        // own root and still reads 1.
        Assert.Equal(1, Below(Root(canvas)));
    }

    [Fact]
    public void A_destroyed_canvas_or_branch_leaves_nothing_to_look_for()
    {
        var leaf = WorldBranch("a");
        var root = Root(leaf);
        var first = CanvasUnder(leaf);
        CanvasUnder(leaf);
        Assert.Equal(2, Drawn());
        Assert.Equal(2, Below(root));

        EngineObject.DestroyImmediate(first.GetComponent<Canvas>());
        Assert.Equal(1, Below(root));
        Assert.Equal(1, Drawn());

        // Checked only after Drawn has run a frame, while DestroyImmediate above must lower the
        // count at once.
        EngineObject.Destroy(leaf);
        Assert.Equal(0, Drawn());
        Assert.Equal(0, Below(root));
    }

    [Fact]
    public void A_canvas_switched_off_and_on_again_is_found_again()
    {
        var leaf = WorldBranch("a");
        var canvas = CanvasUnder(leaf);
        leaf.SetActive(false);
        Assert.Equal(0, Drawn());
        leaf.SetActive(true);
        // The branch is active again, but no frame runs before this, so the 0 below comes from
        // Enabled alone.
        canvas.GetComponent<Canvas>()!.Enabled = false;
        Assert.Equal(0, Drawn());
        canvas.GetComponent<Canvas>()!.Enabled = true;
        Assert.Equal(1, Drawn());
    }
}
