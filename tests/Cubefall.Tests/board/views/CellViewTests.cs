using Cubefall.Board.Harness;
using Cubefall.Art;
using Cubefall.Board.Elements;
using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Views;

public class CellViewTests
{
    private readonly BoardHarness _h = new();

    public CellViewTests() => GameArt.RegisterAll();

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
        Assert.All(new[] { v.mLeft, v.mRight, v.mTop, v.mBottom }, p => Assert.Equal(1f, p.Transform.LocalScale.X));
    }

    [Fact]
    public void Concave_corner_shows_its_inner_pieces_instead_of_an_outer_corner()
    {
        // (1, 0) has no left and no top neighbour, but a top-left one.
        Assert.True(_h.Load("Y-\n-B"));
        var v = View(1, 0);
        Assert.False(v.mLeftTop.ActiveSelf);
        Assert.Equal(new[] { 0, 6 }, v.ShownInnerCorners());
        // Its top edge is closed on the left by corner 0 and on the right by the outer corner.
        Assert.Equal(1f, v.mTop.Transform.LocalScale.X);
        // A middle cell of a row: top edge open at both ends, long and centred.
        Assert.True(_h.Load("YRB"));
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
        c.cage = 2;
        c.bubble = 1;
        c.chains = 2;
        v.Refresh();
        Assert.Equal((false, true, true), (v.mCage_1.GameObject.ActiveSelf, v.mCage_2.GameObject.ActiveSelf, v.mQiPao.GameObject.ActiveSelf));
        Assert.Equal("elem_chains_2", v.mChain.Sprite?.Name);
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
        c.portalKind = PortalKind.tpOut;
        c.portalPair = PortalPair.out_1;
        var v = View(0, 0);
        v.Refresh();
        Assert.Single(v.Transform.Children, t => t.GameObject.Name == "tpOut");
        v.GameObject.SetActive(false);
        v.GameObject.SetActive(true);
        _h.Host.Step();
        v.Refresh();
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
        _h.Host.RunFrames(30);
        v.PlayGrassWave(0);
        Assert.Equal(first, v.mLastEffectTime);
        _h.Host.RunFrames(20);
        v.PlayChainNetShake(1);
        Assert.True(v.mLastEffectTime > first);
    }
}
