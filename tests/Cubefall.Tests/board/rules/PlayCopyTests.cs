/*
 * Proves that a saved play can be restored exactly, as often as needed, on boards with specials,
 * covers, waiting elements, walkers, portals and viruses. Each case warms a board up, copies it,
 * plays on, restores and replays, comparing text fingerprints of the whole state at each stage.
 * Taking a fingerprint draws from the random source and so changes the play; a restore has to come
 * before anything that must continue from the copied state. A separate test looks for lists and
 * objects shared between a record and its clone.
 */
using Cubefall.Board.Harness;
using System.Collections;
using System.Reflection;
using System.Text;
using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Rules;

public class PlayCopyTests
{
    // Every field of the play's records, the cells, the elements, the goals and the status with its waiting elements.
    private static string Fingerprint(BoardHarness h)
    {
        var sb = new StringBuilder(h.Dump());
        foreach (var t in h.Game.mTargetList) sb.Append($"goal {t.itemType} {t.colorType} {t.removedCount}/{t.shownCount}/{t.targetCount}\n");
        for (int x = 0; x < GamePlay.GridSize; x++)
            for (int y = 0; y < GamePlay.GridSize; y++)
                if (h.Game.cells[x, y] is { } c) Fields(sb.Append("cell "), c);
        foreach (var e in h.Game.elements)
            if (e == null) sb.Append("gone\n");
            else Fields(sb.Append("element "), e);
        // The waiting elements are left out of the status line because the next line writes each
        // of them field by field.
        Fields(sb.Append("status "), h.Status, nameof(GameStatus.pendingElements));
        foreach (var e in h.Status.pendingElements) Fields(sb.Append("waiting "), e);
        // The draw shows whether the random source was restored too, since equal boards with
        // different sources would part at the next refill. It also uses up a number, so two
        // fingerprints in a row differ.
        sb.Append($"random {h.Random.Range(0, 1 << 30)} outOfTaps {h.Game.OutOfTaps} opened {string.Join(",", h.Game.Outcomes.Opened)}");
        return sb.ToString();
    }

    // The view slot and the frame stamps (same-frame guards, in frames of the run) are not play state.
    private static readonly string[] NotPlay = { nameof(CellData.cellObjectIndex), nameof(CellData.lastCoverHitFrame), nameof(ElementData.hitLockFrame) };

    /// <summary>
    /// Reflection takes in each public field, so one added to a record later is compared without a
    /// change here. Private fields and properties are not seen.
    /// </summary>
    private static void Fields(StringBuilder sb, object o, string? skip = null)
    {
        foreach (var f in o.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (f.Name == skip || NotPlay.Contains(f.Name)) continue;
            var v = f.GetValue(o);
            // Lists are written item by item, as their own text would give just the type name and
            // hide a difference.
            sb.Append(f.Name).Append('=').Append(v is IEnumerable list and not string ? string.Join(";", list.Cast<object>().Select(Text)) : v).Append(' ');
        }
        sb.Append('\n');

        // Goes one level deeper for lists of lists such as the drop paths: commas inside a path,
        // semicolons between paths.
        static string Text(object item) => item is IEnumerable inner and not string ? string.Join(",", inner.Cast<object>()) : item?.ToString() ?? "";
    }

    /// <summary>
    /// Levels are numbered from 1 in the table and from 0 in the harness, so 155 becomes 154.
    /// </summary>
    private static BoardHarness Shipped(int level, int seed) => new(seed, currentLevel: level - 1);

    public static TheoryData<string, int, int, string> Boards => new()
    {
        // name, shipped level (0: the specials picture), most moves played before the copy, what the board must hold then
        { "specials and covers", 0, 0, "special" },
        { "cages and grass", 45, 3, "cover" },
        { "tall board that scrolls", 155, 25, "waiting" },
        { "walkers", 235, 2, "movingPig" },
        { "portals", 275, 2, "portal" },
        { "viruses", 251, 2, "virus" },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_copy_plays_on_alone_and_restores_the_board_as_it_was(string name, int level, int warm, string holds)
    {
        var h = Shipped(level, seed: 3);
        if (level == 0)
            Assert.True(h.Load(BoardPicture.Parse("h*@YB\nvRRYB\nGGhBw\nRRYwY\nB*YGG", "ccc..\n....k\n.g...\n.....\nuu...",
                targets: "cube,red,20\nbox,none,2\n", moves: 20)));
        else Assert.True(h.Start(LevelInfo.MainLine(level - 1)));
        Assert.True(h.RunUntilQuiet(), name);
        var player = new AutoPlayer(h);
        // Plays at least two moves where the limit allows, then stops as soon as the board holds
        // the wanted thing. With a limit of 25 that may be after 2 moves or after 20; with 0 the
        // board is copied unplayed.
        for (int i = 0; i < warm && !(i >= 2 && Holds(h, holds)); i++) PlayOne(h, player);
        // Without this check a case could pass on a board that lacks the very thing it is there to
        // test.
        Assert.True(Holds(h, holds), $"{name}: the board holds no {holds}\n{h.Dump()}");

        var copy = h.CopyPlay();
        string before = Fingerprint(h);
        h.RestorePlay(copy);
        // Nothing was played in between, so any difference comes from the copying or the restoring
        // itself.
        Assert.Equal(before, Fingerprint(h));

        // The board plays on from the copy: the same taps give the same board as the first time.
        h.RestorePlay(copy);
        var taps = new List<GridPos>();
        // The taps are recorded and repeated as they are, so the replay tests the board and not
        // the player's choice.
        for (int i = 0; i < 3; i++) taps.Add(PlayOne(h, player));
        string after = Fingerprint(h);
        // Guards the comparison below: if play changed nothing, equal results would prove nothing.
        Assert.NotEqual(before, after);
        h.RestorePlay(copy);
        foreach (var t in taps) Assert.True(h.Tap(t.x, t.y) && h.RunUntilQuiet(), name);
        Assert.Equal(after, Fingerprint(h));

        // And the copy, played twice, is still the board it was taken from.
        h.RestorePlay(copy);
        // Two plays have now started from the copy; had either one written into its lists, this
        // would differ from the first fingerprint.
        Assert.Equal(before, Fingerprint(h));
        Assert.Equal(copy.MovesUsed, h.Status.movesUsed);
    }

    private static GridPos PlayOne(BoardHarness h, AutoPlayer player)
    {
        var tap = player.PickTap();
        Assert.NotNull(tap);
        Assert.True(h.Tap(tap.Value.x, tap.Value.y));
        Assert.True(h.RunUntilQuiet());
        return tap.Value;
    }

    private static bool Holds(BoardHarness h, string what)
    {
        var g = h.Game;
        var live = g.elements.Where(e => e != null).Select(e => e!).ToList();
        // A two-dimensional array gives LINQ no typed sequence, so the cells that exist are
        // gathered into a list first.
        var cells = new List<CellData>();
        foreach (var c in g.cells) if (c != null) cells.Add(c);
        // Any word without a case of its own is taken as the name of an item type, so a misspelt
        // one finds nothing and fails the caller's check.
        return what switch
        {
            "special" => live.Count(e => GamePlay.IsSpecialType(e.itemType)) >= 3,
            "cover" => cells.Any(c => c.cage > 0 || c.grass > 0 || c.chains > 0 || c.chainNet > 0 || c.bubble > 0),
            "waiting" => h.Status.pendingElements.Count > 0,
            "portal" => cells.Any(c => c.portalKind != PortalKind.none),
            _ => live.Any(e => e.itemType.ToString() == what),
        };
    }

    [Fact]
    public void Record_copies_share_nothing_that_play_changes()
    {
        // The lists are filled so that the checks at the end have inner objects to compare.
        var e = new ElementData { layerColors = { EColorType.red } };
        var s = new GameStatus { pendingElements = { new ElementData() }, dropPaths = { new List<GridPos> { new(1, 2) } } };
        foreach (var (original, clone) in new (object, object)[] { (e, e.Clone()), (new CellData(), new CellData().Clone()), (s, s.Clone()) })
            // Private fields too: a record makes some of its lists only when first asked for.
            foreach (var f in original.GetType().GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
            {
                // Values and strings cannot be changed through a second reference, and a null
                // field has nothing to share.
                if (f.FieldType.IsValueType || f.FieldType == typeof(string) || f.GetValue(original) == null) continue;
                // This record is the one reference the copy is allowed to share.
                if (f.Name is nameof(GameStatus.winRecord)) continue;
                Assert.False(ReferenceEquals(f.GetValue(original), f.GetValue(clone)), $"{original.GetType().Name}.{f.Name} is shared by the copy");
            }
        // The loop compares just the lists themselves; a new list could still hold the old
        // elements and paths, so these two are compared one level down.
        Assert.NotSame(s.pendingElements[0], s.Clone().pendingElements[0]);
        Assert.NotSame(s.dropPaths[0], s.Clone().dropPaths[0]);
    }
}
