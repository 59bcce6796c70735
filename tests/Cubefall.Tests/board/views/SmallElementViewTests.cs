/*
 * Checks that small staged elements pick their sprites from the hits left or the direction in
 * their record. View builds a record and its view without naming a pool, and Shown reduces a
 * sprite list to the index of the one active object. The tests then change the record and call
 * Refresh, since that is how a view is told of a change, or read the drawing order and mask of the
 * tower's effects directly.
 */
using Cubefall.Board.Harness;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Board.Elements;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Views;

public class SmallElementViewTests
{
    private readonly BoardHarness _h = new();
    private readonly Transform _content = new GameObject("content").Transform;

    public SmallElementViewTests() => GameArt.RegisterAll();

    private BoardElement View(EItemType kind, int count = 1, EDir dir = EDir.none, int size = 1)
    {
        var e = ElementDefaults.Create(kind);
        e.count = count;
        e.dir = dir;
        e.size = size;
        return ElementTemplates.Create(e, _content, 0, 0, _h.Game, null);
    }

    /// <summary>
    /// Gives the index of the only active object, or -1 when none is active, and fails if two are
    /// on. Flags of off, on, off give 1.
    /// </summary>
    private static int Shown(IReadOnlyList<GameObject> list)
    {
        var on = list.Select((g, i) => (g, i)).Where(x => x.g.ActiveSelf).Select(x => x.i).ToList();
        Assert.True(on.Count <= 1, "more than one sprite shown");
        return on.Count == 0 ? -1 : on[0];
    }

    /// <summary>
    /// A count of n shows index n - 1, so 3 hits show sprite 2. A count of 0, or one past the last
    /// stage, shows nothing and expects -1.
    /// </summary>
    [Theory]
    [InlineData(EItemType.smallChicken, 0, -1)]
    [InlineData(EItemType.smallChicken, 1, 0)]
    [InlineData(EItemType.smallChicken, 2, 1)]
    [InlineData(EItemType.smallChicken, 3, 2)]
    [InlineData(EItemType.smallChicken, 4, -1)]
    [InlineData(EItemType.smallPig, 0, -1)]
    [InlineData(EItemType.smallPig, 2, 1)]
    [InlineData(EItemType.smallPig, 5, -1)]
    [InlineData(EItemType.smallTower, 3, 2)]
    [InlineData(EItemType.smallTower, 4, -1)]
    public void Chicken_pig_and_tower_show_the_sprite_of_their_hits_left_or_none(EItemType kind, int count, int sprite)
    {
        var view = View(kind, count);
        var list = view switch
        {
            SmallChickenElement c => c.mObject_List,
            SmallPigElement p => p.mObject_List,
            SmallTowerElement t => t.mObject_List,
            _ => throw new InvalidOperationException(view.GetType().Name),
        };
        Assert.Equal(sprite, Shown(list));
        // A hit that takes the count down shows the stage below.
        if (count < 2 || count > list.Count) return;
        // Reached only with a stage below to fall to: a count of 3 showing sprite 2 becomes a
        // count of 2 showing sprite 1.
        view.mData!.count--;
        view.Refresh();
        Assert.Equal(sprite - 1, Shown(list));
    }

    [Fact]
    public void A_bear_keeps_the_sprite_of_the_direction_it_started_with()
    {
        var bear = (SmallBearElement)View(EItemType.bear, dir: EDir.right);
        _h.Host.Step();
        Assert.Equal((int)EDir.right, Shown(bear.mObject_List));
        // The record turns left, and both a refresh and a frame follow, so neither way of updating
        // may replace the sprite chosen at the start.
        bear.mData!.dir = EDir.left;
        bear.Refresh();
        _h.Host.Step();
        Assert.Equal((int)EDir.right, Shown(bear.mObject_List));
        // The big bear keeps its own view.
        Assert.IsNotType<SmallBearElement>(View(EItemType.bear, size: 2));
    }

    /// <summary>
    /// Each hit lost moves the pair on by two: first is (3 - hitsLeft) * 2, so 2 hits left light
    /// effects 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(2, 2)]
    [InlineData(1, 4)]
    public void The_towers_pair_of_its_hits_left_draws_over_the_mask(int hitsLeft, int first)
    {
        var tower = (SmallTowerElement)View(EItemType.smallTower, hitsLeft);
        Assert.Equal(6, tower.mEffectList.Count);
        for (int i = 0; i < 6; i++)
        {
            bool pair = i == first || i == first + 1;
            // The other four effects keep order 0 and stay clipped by the mask, so a stage must
            // raise its own pair and no more.
            Assert.Equal(pair ? SmallTowerElement.EffectOrder : 0, tower.mEffectList[i].SortingOrder);
            Assert.Equal(pair ? SpriteMaskInteraction.None : SpriteMaskInteraction.VisibleInsideMask, tower.mEffectList[i].MaskInteraction);
        }
    }
}
