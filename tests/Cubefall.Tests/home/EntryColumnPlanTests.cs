using Cubefall.Home;
using static Cubefall.Home.EntryColumnPlan;

namespace Cubefall.Tests.Home;

public class EntryColumnPlanTests
{
    [Theory]
    // rows, left, right, the more button's side (null: none), buttons folded
    [InlineData(4, 0, 0, null, 0)]
    [InlineData(4, 4, 4, null, 0)]
    [InlineData(4, 6, 2, null, 0)]      // the left lends two to the right's free rows
    [InlineData(4, 1, 7, null, 0)]
    [InlineData(4, 5, 4, Side.Left, 2)]
    [InlineData(4, 6, 6, Side.Right, 5)] // a tie: the more button closes the right column
    [InlineData(4, 9, 2, Side.Left, 4)]  // the right takes two of the left's over its own two
    [InlineData(2, 6, 9, Side.Right, 12)]
    [InlineData(1, 3, 3, Side.Right, 5)]
    [InlineData(0, 1, 1, null, 0)]       // no full row: one row all the same
    [InlineData(0, 2, 1, Side.Left, 2)]
    public void Every_button_has_one_place_at_full_size_and_the_more_button_takes_what_no_row_holds(int rows, int left, int right, Side? moreSide, int folded)
    {
        var plan = Plan(rows, left, right);
        rows = Math.Max(1, rows);
        Assert.Equal(moreSide, plan.More?.Side);
        Assert.Equal(folded, plan.Folded);
        if (plan.More is { } more) Assert.Equal(rows - 1, more.Index);

        var taken = new HashSet<Place>();
        if (plan.More is { } m) taken.Add(m);
        var foldPlaces = new List<int>();
        foreach (var (places, own) in new[] { (plan.Left, Side.Left), (plan.Right, Side.Right) })
        {
            var lastOwnRow = -1;
            foreach (var p in places)
            {
                if (p.Side == Side.Fold)
                {
                    foldPlaces.Add(p.Index);
                    continue;
                }
                Assert.InRange(p.Index, 0, rows - 1);
                Assert.True(taken.Add(p), $"two buttons share {p}");
                // A column's own buttons keep their order top down.
                if (p.Side == own)
                {
                    Assert.True(p.Index > lastOwnRow, $"{own} button out of order at {p}");
                    lastOwnRow = p.Index;
                }
            }
        }
        // The fold-out holds the rest, each once, in order; a column is full before anything is folded.
        Assert.Equal(Enumerable.Range(0, folded), foldPlaces.Order());
        Assert.Equal(left + right - folded + (plan.More == null ? 0 : 1), taken.Count);
        if (folded > 0) Assert.Equal(2 * rows, taken.Count);
    }

    [Fact]
    public void A_side_keeps_its_first_buttons_and_lends_or_folds_its_last()
    {
        var plan = Plan(3, 5, 1);
        Assert.Equal([new Place(Side.Left, 0), new Place(Side.Left, 1), new Place(Side.Left, 2), new Place(Side.Right, 1), new Place(Side.Right, 2)], plan.Left);
        plan = Plan(3, 2, 6);
        Assert.Equal(new Place(Side.Right, 2), plan.More);
        Assert.Equal([new Place(Side.Right, 0), new Place(Side.Right, 1), new Place(Side.Left, 2), new Place(Side.Fold, 0), new Place(Side.Fold, 1), new Place(Side.Fold, 2)], plan.Right);
    }
}
