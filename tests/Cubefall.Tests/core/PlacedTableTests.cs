/*
 * Checks that a table of placed rows reads out by ascending place, whatever order the rows were
 * added in. Rows arrive through collection initialisers, single Add calls or a merge with With,
 * and the reading members Rows, Items and Named have to agree on the same order. A place holds one
 * row, and a clash ends in an exception instead of an overwrite.
 */
using Cubefall.Core;

namespace Cubefall.Tests.Core;

public class PlacedTableTests
{
    [Fact]
    public void Rows_read_out_by_place_whoever_added_them_first_and_two_tables_merge_by_place()
    {
        var own = new PlacedTable<int> { { 30, "c", 3 }, { 10, "a", 1 } };
        var registered = new PlacedTable<int> { { 20, "b", 2 }, { 10.5, "a2", 15 } };

        var both = own.With(registered);

        Assert.Equal(["a", "a2", "b", "c"], both.Rows.Select(r => r.Name));
        Assert.Equal([1, 15, 2, 3], both.Items);
        // The merge leaves both tables as they were.
        Assert.Equal(2, own.Count);
        Assert.Equal(2, registered.Count);
    }

    [Fact]
    public void A_table_of_many_rows_added_backwards_reads_out_by_place_and_a_row_added_after_a_read_joins_its_place()
    {
        var table = new PlacedTable<string>();
        for (int place = 20; place >= 1; place--) table.Add(place, $"row{place}", $"item{place}");
        Assert.Equal(Enumerable.Range(1, 20).Select(p => $"item{p}"), table.Items);

        table.Add(7.5, "late", "late item");

        Assert.Equal(21, table.Count);
        // Place 7.5 sorts after places 1 to 7, so the row lands at index 7. The table was already
        // read above, so an order kept from that read must not hide the new row.
        Assert.Equal(("late", "late item"), table.Named()[7]);
        Assert.Equal(table.Rows.Select(r => r.Place), table.Rows.Select(r => r.Place).Order());
        Assert.Equal(table.Rows.Select(r => r.Item), table.Items);
        Assert.Equal(table.Rows, table.ToArray());
    }

    [Fact]
    public void A_place_taken_twice_is_refused_with_both_names_also_across_a_merge()
    {
        var table = new PlacedTable<int> { { 39, "CupRaceManager", 1 } };

        var twice = Assert.Throws<InvalidOperationException>(() => table.Add(39, "PuzzleActivityManager", 2));
        Assert.Contains("PuzzleActivityManager", twice.Message);
        Assert.Contains("CupRaceManager", twice.Message);
        Assert.Throws<InvalidOperationException>(() => table.With(new PlacedTable<int> { { 39, "other", 3 } }));
        // NaN compares as neither smaller nor larger than any place, so it could not be sorted.
        Assert.Throws<ArgumentOutOfRangeException>(() => table.Add(double.NaN, "nowhere", 4));
    }
}
