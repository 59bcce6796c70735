using System.Text.RegularExpressions;

namespace Cubefall.Tests.Layers;

/// <summary>A room: its folders (under src/, ending in '/'), its namespaces and the rooms it may use.</summary>
public sealed record Room(string Name, string[] Folders, string[] Namespaces, string[] MayUse);

/// <summary>
/// The rooms of the game, read from the table of docs/layers.md: a row per room, its folders, namespaces and the
/// rooms it may use in backticks (prose without backticks says why).
/// </summary>
public sealed class RoomTable
{
    public RoomTable(IReadOnlyList<Room> rooms) => Rooms = rooms;

    public IReadOnlyList<Room> Rooms { get; }

    /// <summary>The room of a source file by its path under src/ (the longest folder that holds it).</summary>
    public Room? OfFile(string path) =>
        Rooms.SelectMany(r => r.Folders.Select(f => (r, f)))
            .Where(x => path.StartsWith(x.f, StringComparison.Ordinal))
            .OrderByDescending(x => x.f.Length).Select(x => x.r).FirstOrDefault();

    public Room? OfNamespace(string? ns) => ns == null ? null : Rooms.FirstOrDefault(r => r.Namespaces.Contains(ns));

    public bool Allows(Room from, Room to) => from == to || from.MayUse.Contains(to.Name);

    /// <summary>The project folders (the first part of every room's folders).</summary>
    public IEnumerable<string> Projects => Rooms.SelectMany(r => r.Folders).Select(f => f[..(f.IndexOf('/') + 1)]).Distinct();

    private static readonly Regex Ticked = new("`([^`]+)`");

    /// <summary>Reads the table under the header row "| room | folders | namespaces | holds | may use |".</summary>
    public static RoomTable Parse(string markdown)
    {
        var rooms = new List<Room>();
        bool inTable = false;
        foreach (var raw in markdown.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith('|')) { if (inTable && rooms.Count > 0) break; continue; }
            var cells = line.Trim('|').Split('|').Select(c => c.Trim()).ToArray();
            if (cells[0] == "room") { inTable = true; continue; }
            if (!inTable || cells[0].StartsWith("---", StringComparison.Ordinal)) continue;
            if (cells.Length != 5) throw new FormatException("a room row has five cells: " + line);
            string[] Tokens(string cell) => Ticked.Matches(cell).Select(m => m.Groups[1].Value).ToArray();
            rooms.Add(new Room(cells[0].Trim('`'), Tokens(cells[1]), Tokens(cells[2]), Tokens(cells[4])));
        }
        var names = rooms.Select(r => r.Name).ToHashSet();
        foreach (var r in rooms)
        {
            var unknown = r.MayUse.Where(u => !names.Contains(u)).ToList();
            if (unknown.Count > 0) throw new FormatException($"room {r.Name} may use unknown rooms: {string.Join(", ", unknown)}");
            if (r.Folders.Any(f => !f.EndsWith('/'))) throw new FormatException($"room {r.Name}: a folder ends in '/'");
        }
        return new RoomTable(rooms);
    }
}
