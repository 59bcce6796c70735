using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Board.Effects;
using Cubefall.Board.Elements;
using Cubefall.Board.Harness;
using Cubefall.Board.Views;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Tests.Board.Rules;

namespace Cubefall.Tests.Board.Views;

/// <summary>
/// The element records used again on a board drawn with the window's views and effects: a view still playing
/// its element's going (a merge, a break, a move) keeps its record, a replay with reuse is the play without it,
/// and once warm a refill and a colour ball's specials take records and views that wait and make nothing new.
/// </summary>
public class DrawnRecordReuseTests
{
    private const float Sixty = 1f / 60;

    internal sealed class Drawn
    {
        public readonly BoardHarness H;
        public readonly BoardViews Views;

        public Drawn(int seed, string specials, bool reuse)
        {
            GameArt.RegisterAll();
            H = new BoardHarness(seed);
            Views = new GameObject("board views").AddComponent<BoardViews>();
            H.Game.UseViews(Views);
            H.Game.Effects = new BoardEffects(H.Game, Views.Content);
            H.Game.Records.Reuse = reuse;
            Assert.True(H.Load(BoardPicture.Parse(Picture(seed, specials), null, targets: "cube,red,999\n", moves: 99)));
        }

        public GamePlay Game => H.Game;
    }

    /// <summary>A 9 × 9 board of the four colours drawn from a seed, with specials ("x,y=c", space-separated) put on it.</summary>
    private static string Picture(int seed, string specials)
    {
        const string Colours = "YRBG";
        var random = new SeededRandom(seed * 7919);
        var rows = new char[9][];
        for (int row = 0; row < 9; row++)
        {
            rows[row] = new char[9];
            for (int x = 0; x < 9; x++) rows[row][x] = Colours[random.Range(0, Colours.Length)];
        }
        foreach (var put in specials.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (at, kind) = (put.Split('=')[0].Split(','), put.Split('=')[1][0]);
            rows[8 - int.Parse(at[1])][int.Parse(at[0])] = kind;
        }
        return string.Join('\n', rows.Select(r => new string(r)));
    }

    public static TheoryData<string, int, string, int, int> Plays => new()
    {
        { "colour ball + bomb", 15, "4,4=@ 4,5=*", 4, 4 },
        { "double colour ball", 17, "4,4=@ 5,4=@", 4, 4 },
        { "colour ball + rocket", 14, "4,4=@ 4,5=h", 4, 4 },
        { "bomb + bomb", 10, "4,4=* 5,4=*", 4, 4 },
        { "rocket setting off a bomb and a colour ball", 18, "1,4=h 4,4=* 7,4=@", 1, 4 },
        // The group's views merge into the new special while the refill already makes new elements.
        { "a group of cubes merging into a special", 21, "0,0=R 1,0=R 2,0=R 3,0=R 4,0=R 5,0=R 6,0=R", 0, 0 },
    };

    // Every frame from the tap until the board rests, with what happened in it.
    private static void PlayOut(Drawn d, int x, int y, Action<int> afterFrame)
    {
        Assert.True(d.H.Tap(x, y), $"the tap on {x},{y} was refused");
        int frame = 0;
        while (++frame < 8 / Sixty || !d.H.IsAtRest())
        {
            Assert.True(frame < 60 / Sixty, "still busy");
            d.H.Host.Frame(Sixty);
            afterFrame(frame);
        }
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void No_view_shows_a_record_that_another_element_has_taken(string name, int seed, string specials, int x, int y)
    {
        var d = new Drawn(seed, specials, reuse: true);
        // The records filled ahead are taken away, so the play's new elements get the records of those that just went.
        d.H.Host.Frame(Sixty);
        var ahead = new List<ElementData>();
        while (d.Game.Records.Idle > 0) ahead.Add(d.Game.Records.Take(EItemType.cube));
        var views = new List<BoardElement>();
        int before = d.Game.Records.Reused;
        PlayOut(d, x, y, frame =>
        {
            views.Clear();
            d.Views.Content.GameObject.GetComponentsInChildren(views);
            var shown = new Dictionary<ElementData, BoardElement>();
            foreach (var v in views)
            {
                if (v.mData is not { } r) continue;
                Assert.True(shown.TryAdd(r, v), $"{name}, frame {frame}: two views show the record of element {r.id} ({r.itemType})");
                Assert.True(r.Holds > 0, $"{name}, frame {frame}: a view shows a record that is back in the pool");
                // On the board, the record is its element's: only that element's own view may show it.
                if (d.Game.GetElementData(r.id) == r)
                    Assert.True(d.Game.elementObjects[r.id] == (IElementView)v, $"{name}, frame {frame}: a going view shows the record of the live element {r.id} ({r.itemType})");
            }
        });
        Assert.True(d.Game.Records.Reused > before, $"{name}: no record was used again");
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_replay_with_records_used_again_is_the_play_without_it(string name, int seed, string specials, int x, int y)
    {
        (List<string> boards, string end) Play(bool reuse)
        {
            var d = new Drawn(seed, specials, reuse);
            var boards = new List<string>();
            PlayOut(d, x, y, frame => boards.Add($"{frame}\n{d.H.Dump()}"));
            var s = d.H.Status;
            var end = $"score={s.score} moves={s.movesUsed} busy={s.busyCount} combo={s.comboBusyCount} next draw={d.Game.Random.Range(0, 1 << 30)} reused={(d.Game.Records.Reused > 0 ? "some" : "none")}";
            return (boards, end);
        }

        var with = Play(reuse: true);
        var without = Play(reuse: false);
        Assert.Equal(without.boards.Count, with.boards.Count);
        for (int i = 0; i < with.boards.Count; i++) Assert.True(without.boards[i] == with.boards[i], $"{name}: the boards part at\n{with.boards[i]}\nagainst\n{without.boards[i]}");
        Assert.Equal(without.end.Replace("reused=none", "reused=some"), with.end);
    }

    // The colour ball's turn of every cube of a colour into a special, then the refill of their cells once they
    // went, as its effect asks the board for them; the bytes are those of a second round, when the records, the
    // views and the code are warm.
    // As many cubes every round, so the rounds after the first find every view they need waiting in the pool.
    private const int Turned = 12;

    private static (long specials, long refill, int made) Round(Drawn d, EColorType colour, EItemType kind)
    {
        var g = d.Game;
        var cells = new List<GridPos>();
        foreach (var e in g.elements)
            if (e is { itemType: EItemType.cube } && e.colorType == colour && !e.isMoving && cells.Count < Turned) cells.Add(new GridPos(e.x, e.y));
        Assert.Equal(Turned, cells.Count);
        int made = g.Records.Made;
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var c in cells) g.ReplaceCellElement(c.x, c.y, kind, colour, false, true);
        long specials = GC.GetAllocatedBytesForCurrentThread() - before;
        d.H.Host.Frame(Sixty);
        foreach (var c in cells) g.ReplaceCellElement(c.x, c.y, EItemType.none, colour, false, false);
        d.H.Host.Frame(Sixty);
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            d.H.Host.Frame(Sixty);
            g.UpdateGravityAndRefill();
        }
        long refill = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(d.H.RunUntilSettled());
        return (specials, refill, g.Records.Made - made);
    }

    [Theory]
    [InlineData(EItemType.bomb)]
    [InlineData(EItemType.rocket)]
    public void Once_warm_a_colour_balls_specials_and_the_refill_after_them_make_nothing(EItemType kind)
    {
        var d = new Drawn(15, "", reuse: true);
        Round(d, EColorType.red, kind);
        Round(d, EColorType.blue, kind);
        var (specials, refill, made) = Round(d, EColorType.green, kind);
        Assert.Equal((0L, 0L, 0), (specials, refill, made));
    }
}

/// <summary>A view keeps the record it shows from being handed to a new element until the view itself goes.</summary>
public class ViewRecordHoldTests : PooledViewFixture
{
    public static TheoryData<string> Exits() => new() { "merge", "move out", "removal", "a view of its own destroyed" };

    [Theory]
    [MemberData(nameof(Exits))]
    public void A_going_view_keeps_its_record_until_it_is_gone(string exit)
    {
        var records = _h.Game.Records;
        var cube = records.Take(EItemType.cube);
        (cube.x, cube.y, cube.colorType) = (2, 2, EColorType.red);
        var kept = cube.Ref();
        var view = Show(cube, exit.StartsWith("a view of its own") ? null : _pool);
        IElementView going = view;
        switch (exit)
        {
            case "merge": going.MergeInto(3, 3); break;
            case "move out": going.MoveToAndDestroy(2, 9, 0.3f); break;
            default: going.Destroy(); break;
        }
        // The board drops the element: only the view holds the record now.
        cube.Let();
        _h.Seconds(0.1f);
        if (exit is "merge" or "move out")
        {
            Assert.NotSame(cube, records.Take(EItemType.bomb));
            Assert.Same(cube, view.mData);
            Assert.Equal((EItemType.cube, 2, 2, EColorType.red), (cube.itemType, cube.x, cube.y, cube.colorType));
        }
        _h.Seconds(0.6f);
        Assert.Null(view.mData);
        Assert.Same(cube, records.Take(EItemType.bomb));
        Assert.Null(kept.Current);
    }

    [Fact]
    public void Held_elements_hold_each_record_while_listed()
    {
        var records = _h.Game.Records;
        var a = records.Take(EItemType.cube);
        var b = records.Take(EItemType.cube);
        var held = new HeldElements { a, b };
        Assert.Equal((2, 2), (a.Holds, b.Holds));
        held.RemoveAt(0);
        Assert.Equal((1, 2), (a.Holds, b.Holds));
        a.Let();
        b.Let();
        _h.Seconds(0.1f);
        // The list still holds b: only a is handed out again.
        Assert.Same(a, records.Take(EItemType.cube));
        Assert.NotSame(b, records.Take(EItemType.cube));
        held.Clear();
        Assert.Equal(0, b.Holds);
    }
}
