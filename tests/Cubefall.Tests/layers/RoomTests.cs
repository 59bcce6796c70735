/*
 * Runs RoomCheck over the game's sources with the table of docs/layers.md, and over small made-up
 * files to show that the check itself notices what it should. For the game, GameSources reads the
 * files of the table's projects, RoomCheck.Compile and Uses bind them once, and the lazy result is
 * shared, so a test can try another table without compiling again. The made-up cases compile a few
 * files each and use tables written in the tests. Project references are checked apart from this,
 * from the .csproj files and the order of the table's rows.
 */
using System.Xml.Linq;
using Microsoft.CodeAnalysis;

namespace Cubefall.Tests.Layers;

/// <summary>
/// Holds the game's rooms as docs/layers.md's table gives them: every file's folder and namespace are of one room,
/// a room uses only its own room and the rooms its row names, and a project references only projects below it.
/// </summary>
[SplitWeight(400)]
public class RoomTests
{
    private static readonly string Repo = FindRepo();
    /// <summary>
    /// Needs Repo, so it must stay below it: static fields are set in the order they are written.
    /// </summary>
    private static readonly RoomTable Table = RoomTable.Parse(File.ReadAllText(Path.Combine(Repo, "docs", "layers.md")));

    /// <summary>
    /// The runtime gives the paths of the assemblies it was started with as one joined string.
    /// Apart from the three named here, the Cubefall assemblies are left out, so that names of
    /// their types bind to the sources compiled here: a type's room is then found by its file,
    /// which an assembly could not tell.
    /// </summary>
    private static readonly Lazy<MetadataReference[]> References = new(() =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(p => !Path.GetFileName(p).StartsWith("Cubefall", StringComparison.Ordinal)
                        || Path.GetFileName(p) is "Cubefall.Engine.dll" or "Cubefall.Platform.dll" or "Cubefall.Backend.Wire.dll")
            .Select(p => (MetadataReference)MetadataReference.CreateFromFile(p)).ToArray());

    // The game's sources, read and bound once for every test of the class.
    private static readonly Lazy<List<RoomCheck.FileUse>> Game = new(() => RoomCheck.Uses(RoomCheck.Compile(GameSources(), References.Value)));

    [Fact]
    public void Every_file_of_the_game_keeps_to_its_room()
    {
        // The list also holds lines for files that do not compile here or lie in no room's folder,
        // so these fail the test too.
        var offending = RoomCheck.Offending(Table, Game.Value);
        Assert.True(offending.Count == 0, $"{offending.Count} lines against the room table (docs/layers.md):\n" + string.Join("\n", offending));
    }

    [Fact]
    public void A_project_references_only_projects_below_it()
    {
        // A project's height is the lowest index of a row with a folder in it: with rooms in rows
        // 2 and 5 its height is 2. A project that no row names gets -1. The added '/' keeps a
        // project from matching another whose name only begins the same way.
        int Height(string project) => Table.Rooms.Select((r, i) => (r, i)).Where(x => x.r.Folders.Any(f => f.StartsWith(project + "/", StringComparison.Ordinal)))
            .Select(x => x.i).DefaultIfEmpty(-1).Min();
        var wrong = new List<string>();
        foreach (var project in Table.Projects.Select(p => p.TrimEnd('/')))
        {
            // Each project folder of the table must hold a .csproj of its own name, or Load
            // throws.
            var file = Path.Combine(Repo, "src", project, project + ".csproj");
            var refs = XDocument.Load(file).Descendants("ProjectReference").Select(e => Path.GetFileNameWithoutExtension(e.Attribute("Include")!.Value));
            // Rows run from the bottom layer down the page to the top one, so a project at height
            // 4 may reference one at 3 but not one at 4 or 5. References to projects outside the
            // table, at -1, are left alone.
            foreach (var used in refs.Where(r => Height(r) >= 0 && Height(r) >= Height(project)))
                wrong.Add($"{project} -> {used}");
        }
        Assert.True(wrong.Count == 0, "project references that go up the table: " + string.Join(", ", wrong));
    }

    [Fact]
    public void Taking_away_an_allowed_room_is_noticed()
    {
        // The "with" copies the row, so the shared Table keeps its own. Only board loses a
        // permission.
        var narrowed = new RoomTable(Table.Rooms.Select(r => r.Name == "board" ? r with { MayUse = [.. r.MayUse.Where(u => u != "level")] } : r).ToList());
        var offending = RoomCheck.Offending(narrowed, Game.Value, path => narrowed.OfFile(path)?.Name == "board");
        // Rests on the board's sources using at least one type of the level room; if they stopped
        // doing so, this test would fail although the check still works.
        Assert.Contains(offending, line => line.StartsWith("board: Cubefall.Board/", StringComparison.Ordinal) && line.Contains("-> level: Cubefall.Level."));
    }

    // Two rooms: "low" may use nothing, "high" may use "low"; each case is a file in low/ that reaches high/.
    private static readonly RoomTable Pair = RoomTable.Parse("""
        | room | folders | namespaces | holds | may use |
        |---|---|---|---|---|
        | low | `low/` | `Low` | | — |
        | high | `high/` | `High` | | `low` |
        """);

    /// <summary>
    /// Offers one member of each kind that the upward cases reach for. The constants and the enum
    /// value matter most, since the compiler replaces them with their values.
    /// </summary>
    private const string High = """
        namespace High;
        public static class Up
        {
            public const int Limit = 3;
            public const string Name = "up";
            public static int Count => 1;
            public static void Call() { }
        }
        public enum Colour { Red }
        public class Base { }
        """;

    /// <summary>
    /// Its namespace belongs to no room, but SelfCase puts it in high/, so the type's room has to
    /// be found by its file.
    /// </summary>
    private const string Foreign = "namespace Elsewhere; public class Thing { }";

    /// <summary>
    /// Each body is put after "namespace Low;" in low/Case.cs. For the constant, Limit is a member
    /// of High.Up, declared in high/Up.cs, so the line reads "low: low/Case.cs -&gt; high:
    /// High.Up".
    /// </summary>
    public static TheoryData<string, string> Upward => new()
    {
        { "a static call", "class C { void M() => High.Up.Call(); }" },
        { "a static property", "class C { int M() => High.Up.Count; }" },
        { "a constant", "class C { int x = High.Up.Limit; }" },
        { "an enum value", "class C { int x = (int)High.Colour.Red; }" },
        { "nameof", "class C { string s = nameof(High.Up); }" },
        { "a generic constraint", "class C<T> where T : High.Base { }" },
        { "an attribute argument", "[System.Obsolete(High.Up.Name)] class C { }" },
        { "a using static", "using static High.Up; class C { int x = Limit; }" },
        { "a type in a namespace outside the game's", "class C { Elsewhere.Thing? t; }" },
    };

    [Theory]
    [MemberData(nameof(Upward))]
    public void A_reference_up_the_table_fails_the_check(string kind, string body)
    {
        var offending = SelfCase("namespace Low;\n" + body);
        // A line about a compile error starts with the path and not with the room's name, so a
        // case that merely fails to compile does not pass for a noticed one.
        Assert.True(offending.Any(l => l.StartsWith("low: low/Case.cs -> high:", StringComparison.Ordinal)), kind + " was not noticed");
    }

    [Fact]
    public void A_reference_down_the_table_passes_and_a_folder_of_another_room_fails()
    {
        var files = new List<RoomCheck.SourceFile>
        {
            new("high/Up.cs", High),
            new("low/Low.cs", "namespace Low; public static class Down { public const int Limit = 1; }"),
            new("high/Uses.cs", "namespace High; class D { int x = Low.Down.Limit; }"),
        };
        // Empty also proves that the three files compile and that their namespaces fit their
        // folders.
        Assert.Empty(RoomCheck.Offending(Pair, files, References.Value));

        files.Add(new("low/Wrong.cs", "namespace High; class E { }"));
        // A file in no room's folder gets that one line only; its namespace and uses are not
        // checked further.
        files.Add(new("elsewhere/Lost.cs", "namespace Low; class F { }"));
        var offending = RoomCheck.Offending(Pair, files, References.Value);
        Assert.Contains("low: low/Wrong.cs declares namespace High, which is room high", offending);
        Assert.Contains("elsewhere/Lost.cs: in no room's folder", offending);
    }

    [Fact]
    public void Rooms_that_share_a_namespace_are_still_told_apart_by_folder()
    {
        // The events' rules and their windows share namespaces: a rule that names a window of its own namespace fails.
        var shared = RoomTable.Parse("""
            | room | folders | namespaces | holds | may use |
            |---|---|---|---|---|
            | rules | `rules/` | `Shared` | | — |
            | windows | `windows/` | `Shared` | | `rules` |
            """);
        var files = new List<RoomCheck.SourceFile>
        {
            new("rules/Manager.cs", "namespace Shared; public class Manager { }"),
            new("windows/Window.cs", "namespace Shared; public class Window { Manager m = new(); }"),
        };
        Assert.Empty(RoomCheck.Offending(shared, files, References.Value));

        // Looked up by namespace, Window would fall to rules, the first row with Shared, and be
        // allowed. Its file under windows/ gives the right room.
        files.Add(new("rules/Opener.cs", "namespace Shared; class Opener { Window? w; }"));
        Assert.Equal(["rules: rules/Opener.cs -> windows: Shared.Window"], RoomCheck.Offending(shared, files, References.Value));
    }

    /// <summary>
    /// high/Foreign.cs always brings a line about its own namespace, which is in no room; that line
    /// is dropped here because the cases are about uses.
    /// </summary>
    private static List<string> SelfCase(string low) =>
        RoomCheck.Offending(Pair, [new("high/Up.cs", High), new("high/Foreign.cs", Foreign), new("low/Case.cs", low)], References.Value)
            .Where(l => !l.Contains("declares namespace", StringComparison.Ordinal)).ToList();

    private static List<RoomCheck.SourceFile> GameSources()
    {
        var src = Path.Combine(Repo, "src");
        // Takes whole projects, not just the rooms' folders, so a source file outside every room's
        // folder is still read and reported. Paths become relative to src/ with '/', the form in
        // which RoomTable.OfFile compares them with the table's folders.
        return Table.Projects.SelectMany(p => Directory.EnumerateFiles(Path.Combine(src, p), "*.cs", SearchOption.AllDirectories))
            .Select(f => Path.GetRelativePath(src, f).Replace('\\', '/'))
            .Where(f => !f.Contains("/obj/", StringComparison.Ordinal) && !f.Contains("/bin/", StringComparison.Ordinal))
            .Select(f => new RoomCheck.SourceFile(f, File.ReadAllText(Path.Combine(src, f)))).ToList();
    }

    /// <summary>
    /// Climbs from the test's output folder to the nearest one with Cubefall.sln; above the root
    /// Parent is null, which ends the loop.
    /// </summary>
    private static string FindRepo()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Cubefall.sln"))) return dir.FullName;
        throw new InvalidOperationException("the test runs outside the repository");
    }
}
