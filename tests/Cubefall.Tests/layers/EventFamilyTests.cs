/*
 * Compares the family table of docs/layers.md with the folders under src/, and searches the built
 * events assembly and the source text for types and names that break the layering. Family.Parse
 * reads the table once into a static field, which only the folder test uses. The other tests work
 * by reflection, by regular expressions over the sources, or on a small table of their own. Apart
 * from the parser's test, each gathers its offenders in a list and asserts that the list is empty,
 * so a failure names them.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Tests.Layers;

/// <summary>
/// Holds the events' and the teams' families as docs/layers.md lists them: every folder under a family's folder has
/// its row, every row's folder is there, and the events' project holds rules only, no window and no widget.
/// </summary>
public class EventFamilyTests
{
    private static readonly string Src = Path.Combine(FindRepo(), "src");

    /// <summary>
    /// Static fields are set in the order they are written, so Src must stay above this one. A
    /// table that Parse rejects fails the type's initialisation, and with it every test of the
    /// class.
    /// </summary>
    private static readonly IReadOnlyList<Family> Families =
        Family.Parse(File.ReadAllText(Path.Combine(Src, "..", "docs", "layers.md")));

    [Fact]
    public void Every_folder_of_a_family_has_its_row_and_every_row_its_folder()
    {
        var named = Families.SelectMany(f => f.Rules.Concat(f.Windows)).ToHashSet();
        // Looks at each depth below the listed folders. The added '/' gives a path the same form
        // as the table's entries, and lets a folder that is itself called bin or obj match the
        // filter. A folder with no .cs file directly in it needs no row. Where both a parent and
        // its child are listed, the folders below the child are found twice, hence Distinct.
        var unnamed = named.SelectMany(f => Directory.EnumerateDirectories(Path.Combine(Src, f), "*", SearchOption.AllDirectories))
            .Select(d => Path.GetRelativePath(Src, d).Replace('\\', '/') + "/")
            .Where(d => !d.Contains("/bin/", StringComparison.Ordinal) && !d.Contains("/obj/", StringComparison.Ordinal))
            .Where(d => Directory.EnumerateFiles(Path.Combine(Src, d), "*.cs").Any() && !named.Contains(d))
            .Distinct().Order(StringComparer.Ordinal).ToList();
        Assert.True(unnamed.Count == 0, "folders that no family row of docs/layers.md names: " + string.Join(", ", unnamed));

        // A folder that has sources only in its subfolders counts as missing too, since this
        // search for *.cs does not descend.
        var missing = named.Where(f => !Directory.Exists(Path.Combine(Src, f)) || !Directory.EnumerateFiles(Path.Combine(Src, f), "*.cs").Any())
            .Order(StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0, "family folders with no source file: " + string.Join(", ", missing));
    }

    [Fact]
    public void The_events_project_holds_no_window_and_no_widget()
    {
        // A widget binds the pieces of its template; a rule keeps data and reaches a window by its template's name.
        static bool Drawn(Type t) => typeof(EngineObject).IsAssignableFrom(t) || t == typeof(Template)
                                     || (t.IsGenericType && t.GetGenericArguments().Any(Drawn)) || (t.IsArray && Drawn(t.GetElementType()!));
        // Private fields count, and so do the backing fields of auto-properties. DeclaredOnly
        // leaves an inherited field to the type that declares it, and static fields are not looked
        // at.
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var wrong = new List<string>();
        // GetTypes returns nested types as well. Those the compiler generates, such as closures,
        // are passed over: their fields are captured locals, not data that a rule keeps.
        foreach (var type in typeof(Cubefall.Events.EventGates).Assembly.GetTypes().Where(t => !t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))))
        {
            if (typeof(BaseWindow).IsAssignableFrom(type)) wrong.Add(type.FullName + " is a window");
            // Drawn looks through arrays and generic arguments: for a Dictionary<string,
            // Template[]> it goes to the second argument, then to the array's element, and finds
            // Template.
            wrong.AddRange(type.GetFields(Own).Where(f => Drawn(f.FieldType)).Select(f => $"{type.FullName}.{f.Name} holds a {f.FieldType.Name}"));
        }
        Assert.True(wrong.Count == 0, "the events' project holds rules only:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void The_game_template_table_names_no_events_window()
    {
        // The events' windows are named by their registrations; the table in Core keeps the game's own.
        var eventFiles = Directory.EnumerateFiles(Path.Combine(Src, "Cubefall.Screens"), "*.cs", SearchOption.AllDirectories)
            .Where(f => f.Contains("/events/", StringComparison.Ordinal) || f.Contains("/puzzle/", StringComparison.Ordinal))
            .Select(File.ReadAllText).ToList();
        // The word boundaries make the whole name match, so a table name Foo is not found in
        // "class FooBar".
        var named = UIRefManager.Names.Where(n => eventFiles.Any(text => Regex.IsMatch(text, $@"\bclass {n}\b"))).ToList();
        Assert.True(named.Count == 0, "events' windows with a field in the Core table: " + string.Join(", ", named));
    }

    [Fact]
    public void Every_window_name_written_out_in_the_code_names_a_built_window()
    {
        // Where a room cannot name another room's controller it asks for its window by name; a misspelt name opens nothing.
        var call = new Regex(@"(?:GetTemplate|TemplateRegistry\.Window)\(\s*""(\w+)""");
        // The group takes the arguments after the nameof, and quoted then picks each quoted word
        // from them: Windows.Add(nameof(A), "B", "C"); gives B and C.
        var registered = new Regex(@"Windows\.Add\(nameof\(\w+\),([^;]*)\);");
        var quoted = new Regex(@"""(\w+)""");
        // Sees only names written as literals; a name passed in a variable is not checked.
        IEnumerable<string> Names(string text) => call.Matches(text).Select(m => m.Groups[1].Value)
            .Concat(registered.Matches(text).SelectMany(m => quoted.Matches(m.Groups[1].Value)).Select(m => m.Groups[1].Value));
        var wrong = Directory.EnumerateFiles(Src, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains("/bin/", StringComparison.Ordinal) && !f.Contains("/obj/", StringComparison.Ordinal))
            .SelectMany(f => Names(File.ReadAllText(f)).Select(n => (File: Path.GetFileName(f), Name: n)))
            .Where(c => TemplateRegistry.Window(c.Name) == null)
            .Select(c => $"{c.File}: {c.Name}").Distinct().ToList();
        Assert.True(wrong.Count == 0, "window names that no template carries:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void A_family_row_names_its_folders_in_backticks()
    {
        var families = Family.Parse("""
            | family | rules | windows | holds |
            |---|---|---|---|
            | the races | `Cubefall.Events/races/` | `Cubefall.Screens/events/races/` | the race kit |
            | the teams | `Cubefall.Managers/team/` | `Cubefall.Screens/team/`, `Cubefall.Screens/team/events/` | |
            """);
        Assert.Equal(["Cubefall.Screens/team/", "Cubefall.Screens/team/events/"], families[1].Windows);
        Assert.Equal(["Cubefall.Events/races/"], families[0].Rules);
        // The folder here lacks its closing '/', which is enough for Parse to refuse the table.
        Assert.Throws<FormatException>(() => Family.Parse("| family | rules | windows | holds |\n|---|---|---|---|\n| x | `Cubefall.Events/x` | | |"));
    }

    private sealed record Family(string Name, string[] Rules, string[] Windows)
    {
        private static readonly Regex Ticked = new("`([^`]+)`");

        /// <summary>Reads the table under the header row "| family | rules | windows | holds |".</summary>
        public static List<Family> Parse(string markdown)
        {
            var rows = new List<Family>();
            var inTable = false;
            foreach (var raw in markdown.Split('\n'))
            {
                // Trim also takes off the '\r' that splitting at '\n' leaves in a text with CRLF
                // line ends.
                var line = raw.Trim();
                // Prose before the header is passed over. After the header, the first line that is
                // not a row ends the table, so a blank line between rows would drop the rest.
                if (!line.StartsWith('|')) { if (inTable) break; continue; }
                // Only the outer bars go, so empty cells at the end survive if a space stands
                // between their bars: "| x | a | | |" gives four cells.
                var cells = line.Trim('|').Split('|').Select(c => c.Trim()).ToArray();
                if (cells is ["family", "rules", "windows", ..]) { inTable = true; continue; }
                if (!inTable || cells[0].StartsWith("---", StringComparison.Ordinal)) continue;
                // Only text in backticks counts; a cell of plain prose, or an empty one, gives no
                // folders.
                string[] Folders(string cell) => Ticked.Matches(cell).Select(m => m.Groups[1].Value).ToArray();
                var row = new Family(cells[0], Folders(cells[1]), Folders(cells[2]));
                // The folder test compares entries by exact match with paths that end in '/', so
                // an entry without it would match none of them.
                if (row.Rules.Concat(row.Windows).Any(f => !f.EndsWith('/'))) throw new FormatException($"family {row.Name}: a folder ends in '/'");
                rows.Add(row);
            }
            // Without this, a renamed header would give no families and the folder test would pass
            // with nothing to check.
            if (rows.Count == 0) throw new FormatException("no family table");
            return rows;
        }
    }

    private static string FindRepo()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Cubefall.sln"))) return dir.FullName;
        throw new InvalidOperationException("the test runs outside the repository");
    }
}
