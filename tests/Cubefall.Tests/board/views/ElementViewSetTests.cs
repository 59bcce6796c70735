/*
 * Runs each view template through one life cycle driven by a table of cases. A case holds a
 * template, a factory for its record, a change to that record and a rule comparing view with
 * record. The theory shows the record, applies the change, refreshes, merges the view away and
 * takes it from the pool again, checking the rule at each showing. Separate tests cover the
 * delayed bird, the drawing depth, and that no template lacks a case. The pool and the harness
 * clock come from the base fixture, and timed effects finish only when the test advances that
 * clock.
 */
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Board.Elements;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Tests.Board.Rules;

namespace Cubefall.Tests.Board.Views;

/// <summary>
/// Every template of the standalone view's own set shows its record by its kind's rule, on the first refresh and
/// after a change, and its object goes back to its pool after a merge and is taken again for the next record.
/// </summary>
public class ElementViewSetTests : PooledViewFixture
{
    private ElementView View(ElementData e, Template t) => (ElementView)Show(e, _pool, t);

    /// <summary>
    /// A null slot counts as not shown, so a template with too few parts fails the count instead of
    /// throwing.
    /// </summary>
    private static int Shown<T>(IEnumerable<T?> parts) where T : Component => parts.Count(p => p != null && p.GameObject.ActiveSelf);

    /// <summary>
    /// A missing part reads as off: it fails a rule that expects it on but passes one that expects
    /// it off.
    /// </summary>
    private static bool On(Component? c) => c != null && c.GameObject.ActiveSelf;

    /// <summary>A template, its record, a change to the record, and the kind's rule checked against the record.</summary>
    public sealed record Case(string Name, Template Template, Func<ElementData> Record, Action<ElementData> Change, Action<ElementView, ElementData> Rule)
    {
        /// <summary>
        /// Gives the test runner a short case name in place of the record's generated text, which
        /// would list all its properties.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The switch is at a group size of 2: below it only the normal part shows, from it on only the
    /// glow. The normal part's sprite is compared even while that part is hidden.
    /// </summary>
    private static void Special(ElementView v, ElementData e)
    {
        Assert.False(v.mMid!.Enabled);
        Assert.Equal(e.groupSize < 2, On(v.mNormal));
        Assert.Equal(e.groupSize >= 2, On(v.mGlow));
        Assert.Equal(SpecialElement.SpriteOf(e), v.mNormal!.Sprite?.Name);
    }

    /// <summary>
    /// Compares every part colour both ways, so a part wrongly lit fails like one wrongly dark.
    /// Missile tower and paint box show the colours still in their list; the windmill passes the
    /// opposite test and shows those no longer in it.
    /// </summary>
    private static void Colours(ElementView v, Func<EColorType, bool> shown)
    {
        foreach (var c in ElementViewTemplates.PartColours) Assert.True(shown(c) == On(v.ColourPart(c)), $"{c} part");
    }

    /// <summary>
    /// Rules read the record when they run, so the same rule holds before and after the change. The
    /// record is a factory because one case needs two of them, the second for the reused view. Six
    /// colour ball cases are appended at the end, colour c using template c - 1.
    /// </summary>
    private static readonly Case[] Table = new Case[]
    {
        new("plain element by stage", ElementViewTemplates.Element, () => Record(EItemType.box, count: 3), e => e.count = 1, (v, e) =>
        {
            Assert.Equal(SimpleElement.SpriteFor(e), v.mMid!.Sprite?.Name);
            Assert.False(v.mTextNum!.GameObject.ActiveSelf);
        }),
        new("time bomb countdown", ElementViewTemplates.Element, () => Record(EItemType.timeBomb, EColorType.red, more: e => e.counter = 7), e => e.counter = 12, (v, e) =>
        {
            Assert.True(v.mTextNum!.GameObject.ActiveSelf);
            // Child 0 carries the leading digit and child 1 the second. A counter of 7 shows 7
            // with child 1 hidden; 12 puts 1 in child 0 and shows child 1.
            var digits = v.mTextNum.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!;
            Assert.Equal(EffectArt.Digit(e.counter.ToString()[0] - '0'), digits.Sprite?.Name);
            Assert.Equal(e.counter >= 10, v.mTextNum.GetChild(1).GameObject.ActiveSelf);
            // The palette has no entry for the colour none, so a colour's index is its value minus
            // one.
            Assert.Equal(Palette.Cubes[(int)EColorType.red - 1], digits.Color);
        }),
        new("duck cage", ElementViewTemplates.DuckCage, () => Record(EItemType.duck_cage, count: 3), e => e.count = 1,
            (v, e) => Assert.Equal(e.count, Shown(v.mDucks))),
        new("compass", ElementViewTemplates.Compass, () => Record(EItemType.compass, more: e => e.dir = EDir.up), e => e.dir = EDir.down,
            (v, e) => Assert.Equal(ElementView.PointerAngle(e.dir), v.mCompassPointer!.LocalRotationZ, 2)),
        new("windmill", ElementViewTemplates.Windmill, () => Record(EItemType.windmill, more: e => e.windmillColors.AddRange([EColorType.green, EColorType.red])),
            e => e.windmillColors.Remove(EColorType.red), (v, e) => Colours(v, c => !e.windmillColors.Contains(c))),
        new("bowling", ElementViewTemplates.Bowling, () => Record(EItemType.bowling, EColorType.red, 3), e => e.count = 1, (v, e) =>
        {
            Assert.Equal(e.count, Shown(v.mPins));
            // The count alone would accept any pins; these two checks require the first ones in
            // the list to be lit. With a count of 1, pin 0 is on and the rest are off.
            Assert.All(v.mPins.Take(e.count), p => Assert.Equal(BowlingElement.PinSprite(EColorType.red), p.Sprite?.Name));
            Assert.All(v.mPins.Skip(e.count), p => Assert.False(p.GameObject.ActiveSelf));
        }),
        new("missile tower", ElementViewTemplates.HuoJian, () => Record(EItemType.huoJian, count: 4),
            e => e.missileColors.Remove(EColorType.blue), (v, e) => Colours(v, e.missileColors.Contains)),
        new("stacked tower", ElementViewTemplates.DieHanTa, () => Record(EItemType.dieHanTa, count: 3), e => e.count = 2,
            (v, e) => Assert.Equal("elem_diehanta_" + e.count, v.mMid!.Sprite?.Name)),
        new("paint box", ElementViewTemplates.PaintBox, () => Record(EItemType.paint_box, count: 4),
            e => e.paintColors.Remove(EColorType.blue), (v, e) => Colours(v, e.paintColors.Contains)),
        new("big rocket", ElementViewTemplates.BigRocket, () => Record(EItemType.big_rocket, EColorType.red, 10, more: e => e.dir = EDir.up), e => e.charge = 5, (v, e) =>
        {
            // Exactly one body may be active, and for a rocket pointing up it must be body 0.
            // Within it only the child named after the record's colour is on.
            Assert.Equal(1, v.mRocketBodies.Count(b => b != null && b.GameObject.ActiveSelf));
            var body = v.mRocketBodies[0]!;
            Assert.True(body.GameObject.ActiveSelf);
            for (int k = 0; k < body.ChildCount; k++) Assert.Equal(body.GetChild(k).GameObject.Name == "red", body.GetChild(k).GameObject.ActiveSelf);
            // The bar climbs in proportion to the charge: after the change to 5 it stands five
            // ChargeRise steps above BarBottom.
            Assert.Equal(BigRocketElement.BarBottom + e.charge * ElementView.ChargeRise, body.Find("red/rocket_power")!.LocalPosition.Y, 3);
        }),
        new("bread machine", ElementViewTemplates.BreadMachine, () => Record(EItemType.breadMachine), e => e.breadLoaded = true,
            (v, e) => Assert.Equal(e.breadLoaded, On(v.mBreadOutput))),
        new("oven", ElementViewTemplates.Oven, () => Record(EItemType.oven), e => e.cakeLoaded = true,
            (v, e) => Assert.Equal(e.cakeLoaded, On(v.mOvenCake))),
        new("bird house, which a refresh leaves alone", ElementViewTemplates.Bird, () => Record(EItemType.bird, count: 3), e => e.count = 2,
            (v, _) => Assert.Equal(0, v.mBirds.Count(b => b.ActiveSelf))),
        new("left bubble cannon", ElementViewTemplates.BubbleCannonLeft, () => Record(EItemType.bubbleCannon_left), e => e.count = 2,
            (v, _) => Assert.NotNull(v.mLauncher)),
        new("right bubble cannon", ElementViewTemplates.BubbleCannonRight, () => Record(EItemType.bubbleCannon_right), e => e.count = 2,
            (v, _) => Assert.Equal("e_fasheqi_R", v.mLauncher!.Parent!.GameObject.Name)),
        new("horizontal rocket", ElementViewTemplates.RocketH, () => Record(EItemType.rocket), e => e.groupSize = 3, Special),
        new("vertical rocket", ElementViewTemplates.RocketV, () => Record(EItemType.rocket, more: e => e.rocketType = ERocketType.vertical), e => e.groupSize = 2, Special),
        new("bomb", ElementViewTemplates.Bomb, () => Record(EItemType.bomb), e => e.groupSize = 2, Special),
    }.Concat(Enumerable.Range(1, 6).Select(c => new Case("colour ball " + (EColorType)c, ElementViewTemplates.ColorBalls[c - 1],
        () => Record(EItemType.colorBall, (EColorType)c), e => e.groupSize = 4, Special))).ToArray();

    public static TheoryData<Case> Cases() => new(Table);

    /// <summary>
    /// A template added to the set without a row in the table fails here, so it can't go untested
    /// unnoticed.
    /// </summary>
    [Fact]
    public void The_table_covers_every_template_of_the_set() =>
        Assert.Empty(ElementViewTemplates.All.Except(Table.Select(c => c.Template)));

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_template_refreshes_by_its_kinds_rule_and_goes_back_to_its_pool_after_a_merge(Case c)
    {
        var e = c.Record();
        // Ties the table to the real choice: the record must lead to the very template the case
        // names.
        Assert.Same(c.Template, ElementViewTemplates.For(e));
        var view = View(e, c.Template);
        c.Rule(view, e);
        c.Change(e);
        view.Refresh();
        // The compass pointer takes time to turn, so the second check waits slightly longer than
        // PointerSeconds.
        _h.Seconds(ElementView.PointerSeconds + 0.05f);
        c.Rule(view, e);

        ((IElementView)view).MergeInto(3, 3);
        // Gives the merge time to end; only then is the view inactive and counted as idle in the
        // pool.
        _h.Seconds(0.5f);
        Assert.False(view.GameObject.ActiveSelf);
        Assert.Equal(1, _pool.IdleCount(c.Template));
        var next = c.Record();
        var again = View(next, c.Template);
        // Getting the same object back makes the last rule check meaningful: a compass left
        // pointing down must point up again for its new record.
        Assert.Same(view, again);
        c.Rule(again, next);
    }

    [Fact]
    public void A_hit_bird_house_shows_the_bird_of_its_count_after_its_effect()
    {
        var e = Record(EItemType.bird, count: 2);
        var view = View(e, ElementViewTemplates.Bird);
        view.PlayState("e_chandanji");
        // Halfway through the effect delay no bird may show yet. The next wait brings the total to
        // one and a half effect delays plus the show delay, past both.
        _h.Seconds(ElementView.BirdEffectDelay / 2);
        Assert.Equal(0, view.mBirds.Count(b => b.ActiveSelf));
        _h.Seconds(ElementView.BirdEffectDelay + ElementView.BirdShowDelay);
        // The bird shown is at index count - 1, so a count of 2 lights the middle one.
        Assert.Equal(new[] { false, true, false }, view.mBirds.Select(b => b.ActiveSelf));
    }

    [Fact]
    public void A_special_draws_in_front_of_a_plain_element_on_the_same_cell()
    {
        var plain = View(Record(EItemType.box), ElementViewTemplates.Element);
        var bomb = View(Record(EItemType.bomb), ElementViewTemplates.Bomb);
        // The plain element's depth works out at 1.5 / -200 = -0.0075. The special sits lower
        // still by SpecialForward, and a lower z is nearer the viewer.
        Assert.Equal((1 * 0.5f + 1) / -200f, plain.mSpriteGroup.LocalPosition.Z, 5);
        Assert.Equal(plain.mSpriteGroup.LocalPosition.Z - ElementView.SpecialForward, bomb.mSpriteGroup.LocalPosition.Z, 5);
    }
}
