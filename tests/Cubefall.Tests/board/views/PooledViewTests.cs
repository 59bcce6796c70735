/*
 * Checks that a board element view given back to the pool and taken for another record carries
 * nothing over from its last use. Each test shows a record through View, makes that view leave the
 * board, shows a second record and expects the very same object back. The pool and the board
 * harness come from the fixture, and the harness clock is run on afterwards so that tweens or
 * delayed releases left from the first use would have time to disturb the second.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Board.Elements;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Tests.Board.Rules;

namespace Cubefall.Tests.Board.Views;

public class PooledViewTests : PooledViewFixture
{
    private BoardElement View(ElementData e) => Show(e, _pool);

    private static ElementData Cube(EColorType color, int x, int y) => Record(EItemType.cube, color, x: x, y: y);

    /// <summary>
    /// The names pick a case of the switch in the test below; "removal" has no case of its own and
    /// reaches the default, as would a misspelt name.
    /// </summary>
    public static TheoryData<string> Exits() => new() { "merge", "move out", "removal" };

    [Theory]
    [MemberData(nameof(Exits))]
    public void Cube_view_given_back_shows_only_its_next_record(string exit)
    {
        var first = (CubeElement)View(Cube(EColorType.red, 2, 2));
        // Leaves marks of several kinds on the view: a large group, a shadow tint and two
        // movements still playing. The checks on the second use look for them in the hint, back,
        // colour, scale, rotation and position.
        first.mData!.groupSize = 9;
        first.Refresh();
        first.Tint(Palette.Shadow);
        first.PlayTapWobble();
        first.PlayHitShake();
        IElementView view = first;
        switch (exit)
        {
            case "merge": view.MergeInto(3, 3); break;
            case "move out": view.MoveToAndDestroy(2, 9, 0.3f); break;
            default: view.Destroy(); break;
        }
        // Twice the 0.3 s of the move out, so that exit has finished and released the view before
        // the pool is asked again.
        _h.Seconds(0.6f);
        Assert.False(first.GameObject.ActiveSelf);

        var again = (CubeElement)View(Cube(EColorType.blue, 5, 1));
        Assert.Same(first, again);
        Assert.Equal("cube_blue", again.mBody.Sprite?.Name);
        Assert.False(again.mHint.GameObject.ActiveSelf);
        Assert.False(again.mBack_0.GameObject.ActiveSelf);
        Assert.Equal(Color.White, again.mBody.Color);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        Assert.Equal(Vector3.One, again.mSpriteGroup.LocalScale);
        Assert.Equal(0f, again.mSpriteGroup.LocalRotationZ);
        Assert.Equal(new Vector3(5 * GamePlay.Scale_X, GamePlay.Scale_Y, 0), again.Transform.LocalPosition);
        Assert.Equal(FallState.unStart, again.GetFallState());
        Assert.All(again.GameObject.GetComponentsInChildren<SpriteRenderer>(), r => Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, r.MaskInteraction));
        _h.Seconds(0.6f);
        // Nothing of the last use comes back later: no tween moves it, no late release takes it.
        Assert.True(again.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(5 * GamePlay.Scale_X, GamePlay.Scale_Y, 0), again.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, again.mGroup.LocalPosition);
    }

    [Fact]
    public void View_taken_again_before_its_delayed_release_stays_with_its_new_record()
    {
        var first = View(Cube(EColorType.red, 0, 0));
        // The release falls due at 0.5 s, but the view is given back and taken again before then.
        // The 0.7 s wait passes that moment while the view belongs to the green cube, which must
        // stay shown.
        first.DestroyAfter(0.5f);
        // Given back early (a board teardown), then taken again for a new record.
        ((IElementView)first).Destroy();
        var again = View(Cube(EColorType.green, 1, 1));
        Assert.Same(first, again);
        _h.Seconds(0.7f);
        Assert.True(again.GameObject.ActiveSelf);
        Assert.Equal(EColorType.green, again.mData!.colorType);
    }

    [Fact]
    public void Broken_bubble_box_goes_back_at_once_while_its_bear_jumps_on_beside_the_next_box()
    {
        var box = ElementDefaults.Create(EItemType.bubbleBox_2_2);
        box.count = 1;
        box.size = 2;
        var first = (BubbleBox_2_2_Element)View(box);
        // A count of 0 breaks the box on refresh, and its view is released in the same call, with
        // no time run.
        box.count = 0;
        first.Refresh();
        Assert.False(first.GameObject.ActiveSelf);
        // Kept in a local because the reused view has its Jumper cleared, while this bear must
        // still be followed.
        var bear = first.Jumper!;

        var next = ElementDefaults.Create(EItemType.bubbleBox_2_2);
        next.count = 5;
        next.size = 2;
        var again = (BubbleBox_2_2_Element)View(next);
        Assert.Same(first, again);
        Assert.Null(again.Jumper);
        Assert.Equal("idle", again.Animation);
        Assert.True(again.mObject.GameObject.ActiveInHierarchy);
        Assert.Same(_content, bear.Transform.Parent);
        // Half a jump and then a whole one: the bear is alive at 0.5 jump times and gone at 1.5,
        // and its end must not take the reused box's own object with it.
        _h.Seconds(BubbleBox_2_2_Element.JumpSeconds / 2);
        Assert.True(bear.IsAlive());
        _h.Seconds(BubbleBox_2_2_Element.JumpSeconds);
        Assert.False(bear.IsAlive());
        Assert.True(again.mObject.IsAlive());
    }
}
