/*
 * Takes a view through a whole life in a pool and checks that nothing of it shows in the next one.
 * Each case builds a view for a first record, disturbs it, lets it leave by one of the exits and
 * takes it again for a second record. A fresh view of an equal record, made without a pool, is
 * built beside it, and SameTree compares the two part by part, at once after settling and again
 * later. The harness, the pool and the record helpers come from the fixture.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Board.Elements;
using Cubefall.Core.Pools;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Tests.Board.Rules;

namespace Cubefall.Tests.Board.Views;

/// <summary>
/// A view of each kind with its own state, used hard and given back (after a merge, a move out of the board or a
/// removal, or by going itself), then taken for a new record, looks and moves exactly as a view built new for that
/// record: every part in the same place, scale and turn, shown or hidden the same, with the same picture, colour,
/// sorting and mask, and the same animation playing.
/// </summary>
public class PooledKindViewTests : PooledViewFixture
{
    private BoardElement View(ElementData e, ObjectPool? pool) => Show(e, pool);

    /// <summary>
    /// Writes the count straight into the record and refreshes, so the view reacts as to a hit
    /// while no game rule runs.
    /// </summary>
    private static void Hit(BoardElement v, int count)
    {
        v.mData!.count = count;
        v.Refresh();
    }

    private static void Recolour(BoardElement v, EColorType c)
    {
        v.mData!.colorType = c;
        v.Refresh();
    }

    /// <summary>
    /// One kind: its first record and what its first use does to it, and the record of its next use. A kind whose
    /// use ends with the view going by itself is given back by nothing else.
    /// </summary>
    public sealed record Case(string Name, Func<ElementData> First, Action<BoardElement> Use, Func<ElementData> Next, bool Random = false, bool GoesItself = false)
    {
        /// <summary>
        /// Names the case in the test list, instead of the printed record with its delegates.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The ways a view leaves the board. Itself stands for no call at all: the use has already set
    /// the view on its way out.
    /// </summary>
    public enum Exit { Merge, MoveOut, Removal, Itself }

    /// <summary>
    /// Each use leaves a state that the next record must not inherit: the bowling rack goes from
    /// five red pins to three, then has to show two without colour. The records are made by
    /// functions because the uses edit them; each call gives a new one, so no case spoils another
    /// and the two compared views do not share a record. Random marks a view whose later movement
    /// cannot be compared.
    /// </summary>
    private static readonly Case[] Table =
    {
        new("cube in a group, shadowed", () => Record(EItemType.cube, EColorType.red, more: e => e.groupSize = 6), v => { v.Tint(Palette.Shadow); v.PlayTapWobble(); },
            () => Record(EItemType.cube, EColorType.blue, x: 5)),
        new("rocket in a group", () => Record(EItemType.rocket, more: e => e.groupSize = 3), v => v.PlayHitShake(),
            () => Record(EItemType.rocket, x: 4)),
        new("bomb tapped", () => Record(EItemType.bomb), v => { v.mData!.groupSize = 2; v.Refresh(); v.PlayTapWobble(); },
            () => Record(EItemType.bomb, y: 3)),
        new("colour ball", () => Record(EItemType.colorBall, EColorType.red), v => { v.PlayAppear(); v.StartDelayed(0); },
            () => Record(EItemType.colorBall, EColorType.blue)),
        new("balloon", () => Record(EItemType.balloon, EColorType.red), v => v.Tint(Palette.Shadow),
            () => Record(EItemType.balloon, EColorType.green)),
        new("potion changing colour", () => Record(EItemType.magicPotion, EColorType.red), v => Recolour(v, EColorType.blue),
            () => Record(EItemType.magicPotion, EColorType.yellow)),
        new("bowling rack hit", () => Record(EItemType.bowling, EColorType.red, 5), v => Hit(v, 3),
            () => Record(EItemType.bowling, EColorType.none, 2)),
        new("nervous panda tapped", () => Record(EItemType.small_panda_2022_5_17), v => { v.OnTap(); v.SetMood(BoardMood.nervous); },
            () => Record(EItemType.small_panda_2022_5_17), Random: true),
        new("small bear", () => Record(EItemType.bear, more: e => e.dir = EDir.up), _ => { },
            () => Record(EItemType.bear, more: e => e.dir = EDir.left)),
        new("small tower", () => Record(EItemType.smallTower, count: 3), v => Hit(v, 2),
            () => Record(EItemType.smallTower, count: 1)),
        new("ice breaker mid-slide", () => Record(EItemType.ice_breaker_up, count: 3), v => Hit(v, 2),
            () => Record(EItemType.ice_breaker_up, count: 2, x: 3)),
        new("nuclear device going off", () => Record(EItemType.nuclear_device, count: 1, more: e => e.layerColors.AddRange([EColorType.red])),
            v => { v.mData!.layerColors[0] = EColorType.none; Hit(v, 0); },
            () => Record(EItemType.nuclear_device, count: 2, more: e => e.layerColors.AddRange([EColorType.red, EColorType.blue]))),
        new("gold box tapped and hit", () => Record(EItemType.gold_box, count: 10), v => { v.OnTap(); Hit(v, 4); },
            () => Record(EItemType.gold_box, count: 7)),
        new("colour-change block", () => Record(EItemType.colorChange_3_3, EColorType.red, 9), v => { Hit(v, 4); Recolour(v, EColorType.green); },
            () => Record(EItemType.colorChange_3_3, EColorType.blue, 9)),
        new("missile tower", () => Record(EItemType.huoJian, count: 4), v => { v.mData!.missileColors.Remove(EColorType.red); Hit(v, 3); },
            () => Record(EItemType.huoJian, count: 4)),
        new("wooden box", () => Record(EItemType.box, EColorType.red, 3), v => Hit(v, 1),
            () => Record(EItemType.box, EColorType.none, 2)),
        new("shelf", () => Record(EItemType.shelf, count: 3), v => Hit(v, 1),
            () => Record(EItemType.shelf, count: 2)),
        new("big rocket charged", () => Record(EItemType.big_rocket, EColorType.red, 4, more: e => { e.dir = EDir.up; e.charge = 3; }),
            // Drawn over the board as it leaves.
            v => { v.PlayHitShake(); BoardElement.SetSortingOrder(v.GameObject, 3); BoardElement.SetMaskInteraction(v.GameObject, SpriteMaskInteraction.None); },
            () => Record(EItemType.big_rocket, EColorType.blue, 6, more: e => e.dir = EDir.right)),
        new("ball basket tapped", () => Record(EItemType.ball_basket, count: 2), v => v.OnTap(),
            () => Record(EItemType.ball_basket, count: 3)),
        new("time bomb", () => Record(EItemType.timeBomb, more: e => e.counter = 2), v => v.PlayHitShake(),
            () => Record(EItemType.timeBomb, more: e => e.counter = 12)),
        new("bubble box bathing", () => Record(EItemType.bubbleBox_2_2, count: 2, more: e => e.size = 2), v => Hit(v, 1),
            () => Record(EItemType.bubbleBox_2_2, count: 5, more: e => e.size = 2)),
        new("bubble box broken", () => Record(EItemType.bubbleBox_2_2, count: 3, more: e => e.size = 2), v => Hit(v, 0),
            () => Record(EItemType.bubbleBox_2_2, count: 4, more: e => e.size = 2), GoesItself: true),
        new("ice breaker run out", () => Record(EItemType.ice_breaker_up, count: 1, y: 3), v => Hit(v, 0),
            () => Record(EItemType.ice_breaker_up, count: 3, y: 4), GoesItself: true),
    };

    public static TheoryData<Case, Exit, bool> Cases()
    {
        var data = new TheoryData<Case, Exit, bool>();
        foreach (var c in Table)
        {
            // A view that goes by itself gets no other exit. It runs with an empty pool and with
            // one filled ahead.
            if (c.GoesItself)
            {
                data.Add(c, Exit.Itself, false);
                data.Add(c, Exit.Itself, true);
                continue;
            }
            // The remaining kinds run through three exits with an empty pool; only removal is
            // repeated with a filled one.
            data.Add(c, Exit.Merge, false);
            data.Add(c, Exit.MoveOut, false);
            data.Add(c, Exit.Removal, false);
            data.Add(c, Exit.Removal, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void View_taken_again_is_a_new_view_of_its_next_record(Case c, Exit exit, bool filledAhead)
    {
        var first = c.First();
        // Puts one ready view in the pool under the first record's template, so the first use
        // already takes a stocked view instead of one built on demand.
        if (filledAhead) _pool.Fill(ElementTemplates.For(first), 1);
        var used = View(first, _pool);
        Assert.Same(_pool, used.Pool);
        _h.Seconds(0.1f);
        c.Use(used);
        // The exit comes 0.3 s after the use, so that longer animations, such as the ice breaker's
        // slide, are cut off while running.
        _h.Seconds(0.3f);
        IElementView view = used;
        // Itself has no branch, so nothing is called and the view has to finish alone.
        switch (exit)
        {
            case Exit.Merge: view.MergeInto(3, 3); break;
            case Exit.MoveOut: view.MoveToAndDestroy(1, 12, 0.3f); break;
            case Exit.Removal: view.Destroy(); break;
        }
        // The move out takes 0.3 s, so 0.6 s covers it; a view going by itself is given more time
        // for its own ending.
        _h.Seconds(exit == Exit.Itself ? 1.5f : 0.6f);
        // An inactive object shows that the view has gone, and a busy count of zero that it no
        // longer holds the board up.
        Assert.False(used.GameObject.ActiveSelf);
        Assert.Equal(0, _h.Game.Status.busyCount);

        var again = View(c.Next(), _pool);
        // The test means something only if the used view comes back; a different one would carry
        // no leftovers to find.
        Assert.Same(used, again);
        // Built in the same frame as the other was taken, from its own copy of the next record, so
        // the animations of both have run equally long at each comparison.
        var fresh = View(c.Next(), null);
        Assert.Null(fresh.Pool);
        _h.Seconds(0.5f);
        SameTree(fresh.Transform, again.Transform, "");
        Assert.Equal(fresh.GetFallState(), again.GetFallState());
        Assert.Equal(0, _h.Game.Status.busyCount);
        // Random movement drifts apart with time, so such a view is compared only once, soon after
        // it is taken.
        if (c.Random) return;
        // The longer wait brings out delayed work that the first use left behind and that would
        // strike the view in its second life.
        _h.Seconds(2.5f);
        SameTree(fresh.Transform, again.Transform, "");
    }

    /// <summary>
    /// Walks both trees together, hidden parts included, and carries the path of names so that a
    /// failure tells which part differs. Place, scale and turn may be off by less than 0.001;
    /// pictures, colours, sorting and masks must be equal.
    /// </summary>
    private static void SameTree(Transform want, Transform got, string path)
    {
        path += "/" + want.GameObject.Name;
        Assert.True(want.GameObject.Name == got.GameObject.Name, $"{path}: named {got.GameObject.Name}");
        Assert.True(want.GameObject.ActiveSelf == got.GameObject.ActiveSelf, $"{path}: shown {got.GameObject.ActiveSelf}");
        Near(want.LocalPosition, got.LocalPosition, path + " place");
        Near(want.LocalScale, got.LocalScale, path + " scale");
        Assert.True(MathF.Abs(want.LocalRotationZ - got.LocalRotationZ) < 1e-3f, $"{path}: turned {got.LocalRotationZ}, not {want.LocalRotationZ}");
        var wr = want.GameObject.GetComponent<SpriteRenderer>();
        var gr = got.GameObject.GetComponent<SpriteRenderer>();
        // Both parts must have a renderer or both lack one; only then can the check below skip a
        // part without hiding a difference.
        Assert.Equal(wr == null, gr == null);
        if (wr != null && gr != null)
        {
            Assert.True(wr.Sprite?.Name == gr.Sprite?.Name, $"{path}: shows {gr.Sprite?.Name}, not {wr.Sprite?.Name}");
            Assert.True(wr.Color == gr.Color, $"{path}: coloured {gr.Color}, not {wr.Color}");
            Assert.True(wr.SortingOrder == gr.SortingOrder, $"{path}: sorted {gr.SortingOrder}, not {wr.SortingOrder}");
            Assert.True(wr.MaskInteraction == gr.MaskInteraction, $"{path}: masked {gr.MaskInteraction}, not {wr.MaskInteraction}");
        }
        // A missing component gives empty text, so two parts without animation both read "/" and
        // agree.
        Assert.True(Playing(want) == Playing(got), $"{path}: plays {Playing(got)}, not {Playing(want)}");
        // Checked before the loop, which pairs children by index and would otherwise ask for a
        // child that is not there. The order of the children therefore counts too.
        Assert.True(want.ChildCount == got.ChildCount, $"{path}: {got.ChildCount} children, not {want.ChildCount}");
        for (int i = 0; i < want.ChildCount; i++) SameTree(want.GetChild(i), got.GetChild(i), path);
    }

    // The animations playing on the part, track 0 of its skeleton and layer 0 of its animator.
    private static string Playing(Transform t) =>
        $"{t.GameObject.GetComponent<SkeletonAnimation>()?.AnimationState.GetCurrent(0)?.Animation}/{t.GameObject.GetComponent<Animator>()?.GetCurrentAnimatorStateInfo(0).Name}";

    /// <summary>
    /// Measures the length of the difference, so small errors on several axes add up against the
    /// one limit.
    /// </summary>
    private static void Near(Vector3 want, Vector3 got, string what) =>
        Assert.True((want - got).Length() < 1e-3f, $"{what}: {got}, not {want}");
}
