using System.Collections;
using System.Reflection;
using Cubefall.Board;
using Cubefall.Board.Harness;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Board;

/// <summary>
/// The board's element records are handed out again: only once every holder has let one go and a frame has
/// passed, as a record a new one would be, and a late reader's handle no longer gives the record of another element.
/// </summary>
public class ElementRecordsTests
{
    private readonly HeadlessHost _host = new();
    private readonly ElementRecords _records = new();

    // The pool's own bookkeeping, which a new life sets on purpose.
    private static readonly HashSet<string> Bookkeeping = ["_holds", "home", "idle", "<Life>k__BackingField"];

    private static IEnumerable<FieldInfo> PlayFields() =>
        typeof(ElementData).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Where(f => !Bookkeeping.Contains(f.Name));

    // Every field of play away from its start value, as a record that lived a whole play might leave it.
    private static void Scribble(ElementData e)
    {
        foreach (var f in PlayFields())
        {
            object? value = f.FieldType switch
            {
                var t when t == typeof(int) => 77,
                var t when t == typeof(bool) => !(bool)f.GetValue(e)!,
                var t when t.IsEnum => Enum.ToObject(t, 3),
                var t when t == typeof(List<EColorType>) => new List<EColorType> { EColorType.red, EColorType.orange },
                var t => throw new InvalidOperationException($"no scribble for {f.Name} of {t.Name}: teach the test the new field"),
            };
            f.SetValue(e, value);
        }
    }

    private static string Show(object? v) => v is IEnumerable list and not string ? "[" + string.Join(",", list.Cast<object>()) + "]" : v?.ToString() ?? "null";

    [Theory]
    [InlineData(EItemType.cube)]
    [InlineData(EItemType.nuclear_device)]
    [InlineData(EItemType.ice_breaker_left)]
    [InlineData(EItemType.bowling)]
    public void A_record_handed_out_again_is_in_every_field_what_a_new_record_of_its_kind_is(EItemType kind)
    {
        var old = _records.Take(EItemType.windmill);
        Scribble(old);
        old.Let();
        _host.Step();

        var again = _records.Take(kind);
        Assert.Same(old, again);
        Assert.Equal(1, again.Life);
        var fresh = ElementDefaults.Create(kind);
        var wrong = PlayFields().Where(f => Show(f.GetValue(again)) != Show(f.GetValue(fresh))).Select(f => $"{f.Name}={Show(f.GetValue(again))}").ToList();
        Assert.Empty(wrong);
        Assert.Equal(1, again.Holds);
    }

    [Fact]
    public void A_record_comes_back_the_frame_after_its_last_holder_lets_go_and_a_kept_handle_then_gives_nothing()
    {
        var cube = _records.Take(EItemType.cube);
        var kept = cube.Ref();
        cube.Hold();
        cube.Let();
        _host.Step();
        // A view still holds it: the next element gets a new record.
        Assert.NotSame(cube, _records.Take(EItemType.cube));
        Assert.Same(cube, kept.Current);

        cube.Let();
        Assert.Null(kept.Current);
        // Not in the frame it came back in: whatever this frame still has in hand stays what it was.
        Assert.NotSame(cube, _records.Take(EItemType.cube));
        _host.Step();
        var bomb = _records.Take(EItemType.bomb);
        Assert.Same(cube, bomb);
        Assert.Null(kept.Current);
        Assert.Same(bomb, bomb.Ref().Current);
        Assert.Equal((3, 1), (_records.Made, _records.Reused));
    }

    public static TheoryData<string, Action<ElementData>> Faults => new()
    {
        { "let go twice", e => { e.Let(); e.Let(); } },
        { "held after every holder let go", e => { e.Let(); e.Hold(); } },
        { "a holder lets go once too often", e => { e.Hold(); e.Let(); e.Let(); e.Let(); } },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_record_given_back_more_often_than_it_was_held_is_a_fault_and_is_never_handed_out_twice(string fault, Action<ElementData> misuse)
    {
        var e = _records.Take(EItemType.cube);
        Assert.Throws<InvalidOperationException>(() => misuse(e));
        _host.Step();
        Assert.True(ReferenceEquals(e, _records.Take(EItemType.cube)), fault);
        Assert.False(ReferenceEquals(e, _records.Take(EItemType.cube)), fault + ": handed out twice");
        Assert.Equal(1, _records.Reused);
    }

    [Fact]
    public void Without_reuse_every_record_is_new()
    {
        _records.Reuse = false;
        var e = _records.Take(EItemType.cube);
        e.Let();
        _host.Step();
        Assert.NotSame(e, _records.Take(EItemType.cube));
        Assert.Equal((2, 0), (_records.Made, _records.Reused));
    }

    [Fact]
    public void A_board_without_views_refills_from_the_records_of_the_cubes_it_cleared_and_keeps_its_counts()
    {
        var h = new BoardHarness(5);
        h.Views.HasView = _ => false;
        Assert.True(h.Load(BoardPicture.Parse("RRB\nRGB\nYGB", drop: "cube,green,1,1\n")));
        int ahead = h.Game.Records.Idle;
        Assert.True(ahead >= 9, $"{ahead} records wait ahead for a board of 9 cells");
        int made = h.Game.Records.Made;
        var gone = h.Game.ElementAt(0, 2)!;
        var kept = gone.Ref();

        Assert.True(h.Tap(0, 2));
        Assert.True(h.RunUntilSettled());
        Assert.Null(kept.Current);
        Assert.Equal(made, h.Game.Records.Made);
        Assert.True(h.Game.Records.Reused >= 3);
        // Every element on the board has a record of its own.
        var live = h.Game.elements.Where(e => e != null).ToList();
        Assert.Equal(live.Count, live.Distinct().Count());
        Assert.Equal("GGB\nGGB\nYGB\n", h.Dump());
    }
}
