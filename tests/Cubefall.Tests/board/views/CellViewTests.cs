/*
 * Builds cell views from the cell template over a headless board and checks which of their pieces
 * are active, scaled or given a sprite. A test loads a picture first, then calls View, which binds
 * a view to one cell record and draws it. Later changes to the record show only after the test
 * calls Refresh. The edge, cover, portal and ripple tests share the harness field, while the chain
 * net tests load boards of their own with a cover layer and pass them to the static View.
 */
using Cubefall.Board.Harness;
using Cubefall.Art;
using Cubefall.Board.Elements;
using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Tests.Board.Rules;

namespace Cubefall.Tests.Board.Views;

public class CellViewTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a board loaded here does not carry
    /// over from one test to the next.
    /// </summary>
    private readonly BoardHarness _h = new();

    public CellViewTests() => GameArt.RegisterAll();

    /// <summary>
    /// The board has to be loaded and (x, y) has to hold a cell, since the result of CellAt goes to
    /// Bind as non-null. Board is set before Bind because binding already draws, and the edges
    /// depend on neighbouring cells.
    /// </summary>
    private CellElement View(int x, int y)
    {
        var go = ElementTemplates.Cell.Instantiate(new GameObject("cells").Transform);
        var v = go.GetComponent<CellElement>()!;
        v.Board = _h.Game;
        v.Bind(_h.Game.CellAt(x, y)!);
        return v;
    }

    [Fact]
    public void Isolated_cell_draws_all_four_corners_and_short_edges()
    {
        Assert.True(_h.Load("Y"));
        var v = View(0, 0);
        Assert.All(new[] { v.mLeftTop, v.mRightTop, v.mLeftBottom, v.mRightBottom, v.mLeft, v.mRight, v.mTop, v.mBottom },
            p => Assert.True(p.ActiveSelf));
        Assert.Empty(v.ShownInnerCorners());
        // Scale 1 is the short edge, closed by a corner at both ends; an edge open at both ends is
        // 1.8 long.
        Assert.All(new[] { v.mLeft, v.mRight, v.mTop, v.mBottom }, p => Assert.Equal(1f, p.Transform.LocalScale.X));
    }

    [Fact]
    public void Concave_corner_shows_its_inner_pieces_instead_of_an_outer_corner()
    {
        // (1, 0) has no left and no top neighbour, but a top-left one.
        Assert.True(_h.Load("Y-\n-B"));
        // Picture rows run from top to bottom while y counts upwards, so Y lands on (0, 1) and B
        // on (1, 0).
        var v = View(1, 0);
        Assert.False(v.mLeftTop.ActiveSelf);
        Assert.Equal(new[] { 0, 6 }, v.ShownInnerCorners());
        // Its top edge is closed on the left by corner 0 and on the right by the outer corner.
        Assert.Equal(1f, v.mTop.Transform.LocalScale.X);
        // A middle cell of a row: top edge open at both ends, long and centred.
        Assert.True(_h.Load("YRB"));
        // R at (1, 0) has neighbours on both sides, so its left piece is off and no corner
        // shortens the top edge.
        var m = View(1, 0);
        Assert.Equal((1.8f, 0f), (m.mTop.Transform.LocalScale.X, m.mTop.Transform.LocalPosition.X));
        Assert.False(m.mLeft.ActiveSelf);
    }

    [Fact]
    public void Covers_follow_the_cell_record()
    {
        Assert.True(_h.Load("YR"));
        var c = _h.Game.CellAt(0, 0)!;
        var v = View(0, 0);
        Assert.False(v.mCage_1.GameObject.ActiveSelf || v.mQiPao.GameObject.ActiveSelf || v.mChain.GameObject.ActiveSelf);
        // Writing to the record draws nothing by itself. With cage at 2 only the second cage piece
        // may show, so the first is checked to be off as well.
        c.cage = 2;
        c.bubble = 1;
        c.chains = 2;
        v.Refresh();
        Assert.Equal((false, true, true), (v.mCage_1.GameObject.ActiveSelf, v.mCage_2.GameObject.ActiveSelf, v.mQiPao.GameObject.ActiveSelf));
        Assert.Equal("elem_chains_2", v.mChain.Sprite?.Name);
        // At 3 neither of these two cage pieces shows, while the chain sprite follows its count
        // down from elem_chains_2 to elem_chains_1.
        c.cage = 3;
        c.chains = 1;
        v.Refresh();
        Assert.False(v.mCage_1.GameObject.ActiveSelf || v.mCage_2.GameObject.ActiveSelf);
        Assert.Equal("elem_chains_1", v.mChain.Sprite?.Name);
    }

    [Fact]
    public void Portal_mark_is_made_once_and_again_after_the_board_is_reenabled()
    {
        Assert.True(_h.Load("YR"));
        var c = _h.Game.CellAt(0, 0)!;
        // The portal fields are set before the view is bound, so Bind and the Refresh after it
        // both see them; a mark made on each draw would give two children.
        c.portalKind = PortalKind.tpOut;
        c.portalPair = PortalPair.out_1;
        var v = View(0, 0);
        v.Refresh();
        Assert.Single(v.Transform.Children, t => t.GameObject.Name == "tpOut");
        v.GameObject.SetActive(false);
        v.GameObject.SetActive(true);
        _h.Host.Step();
        v.Refresh();
        // The Alive filter leaves out a destroyed mark that may still be listed among the
        // children, so only a usable one counts.
        Assert.Single(v.Transform.Children, t => t.GameObject.Name == "tpOut" && t.GameObject.Alive);
    }

    [Fact]
    public void Grass_ripples_at_most_once_in_three_quarters_of_a_second()
    {
        Assert.True(_h.Load("YR"));
        var v = View(0, 0);
        _h.Host.RunFrames(60);
        float before = v.mLastEffectTime;
        v.PlayGrassWave(0);
        float first = v.mLastEffectTime;
        Assert.True(first > before);
        // At sixty frames a second this call comes 0.5 s after the first ripple and must leave its
        // time stamp alone. Twenty frames more make about 0.83 s, past the 0.75 s limit.
        _h.Host.RunFrames(30);
        v.PlayGrassWave(0);
        Assert.Equal(first, v.mLastEffectTime);
        _h.Host.RunFrames(20);
        // The shake writes the same time stamp as the grass wave, so the two effects are timed
        // through one field.
        v.PlayChainNetShake(1);
        Assert.True(v.mLastEffectTime > first);
    }

    [Fact]
    public void Neighbouring_chain_nets_are_joined_and_come_apart_when_one_breaks()
    {
        // Nets on a column's top pair and on the cell below the left one; the right column's top is a row higher.
        var h = RulesBoard.Load("-R\nRR\nRR", covers: "..\nnn\nn.");
        // The covers put nets on (0, 1), (1, 1) and (0, 0). The hole at (0, 2) makes (0, 1) the
        // top of its column, whereas (1, 1) still has a cell above it.
        var left = View(h, 0, 1);
        var lower = View(h, 0, 0);
        Assert.True(left.mChainNet_Right.GameObject.ActiveSelf);
        Assert.All(left.mChainNet_Bottom_List, p => Assert.True(p.GameObject.ActiveSelf));
        // (0, 1) tops its column and hangs from a rail; its right neighbour does not top its own column.
        Assert.True(left.mChainNet_Top.GameObject.ActiveSelf);
        Assert.False(left.mChainNet_TopRight.GameObject.ActiveSelf);
        // The lower net has no net to its right at (1, 0), does not top its column, and has no row
        // beneath it, so its three kinds of joint are all off.
        Assert.False(lower.mChainNet_Right.GameObject.ActiveSelf);
        Assert.False(lower.mChainNet_Top.GameObject.ActiveSelf);
        Assert.All(lower.mChainNet_Bottom_List, p => Assert.False(p.GameObject.ActiveSelf));

        // A hit breaks the right net: the board redraws the net left of it, which lets its joint go.
        var leftCell = (HeadlessCellView)h.Game.cellObjects[h.Game.CellAt(0, 1)!.cellObjectIndex]!;
        // The board redraws its own headless views, which count their refreshes. The views made by
        // View are not among them, so left has to be refreshed by hand below.
        int before = leftCell.Refreshes;
        h.Game.Hits.HitCover(h.Game.CellAt(1, 1)!, EItemType.chainNet, 1);
        Assert.Equal(before + 1, leftCell.Refreshes);
        left.Refresh();
        Assert.False(left.mChainNet_Right.GameObject.ActiveSelf);
        Assert.True(left.mChainNet.GameObject.ActiveSelf);
    }

    [Fact]
    public void Top_row_nets_share_one_rail_across_the_gap()
    {
        var h = RulesBoard.Load("RR\nRR", covers: "nn\n..");
        var v = View(h, 0, 1);
        Assert.True(v.mChainNet_Top.GameObject.ActiveSelf);
        Assert.True(v.mChainNet_TopRight.GameObject.ActiveSelf);
        // Without its net a cell shows no piece of one.
        var bare = View(h, 0, 0);
        Assert.All(new[] { bare.mChainNet_Top, bare.mChainNet_TopRight, bare.mChainNet_Right }, p => Assert.False(p.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Does the same as the instance method for a board the test loaded itself, with the same need
    /// for a cell at (x, y).
    /// </summary>
    private static CellElement View(BoardHarness h, int x, int y)
    {
        var go = ElementTemplates.Cell.Instantiate(new GameObject("cells").Transform);
        var v = go.GetComponent<CellElement>()!;
        v.Board = h.Game;
        v.Bind(h.Game.CellAt(x, y)!);
        return v;
    }
}
