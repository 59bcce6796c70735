using System.Reflection;

namespace Cubefall.Tests.Layers;

/// <summary>
/// Holds the game's rooms (docs/layers.md): each namespace of the game assembly belongs to one room, and a type may
/// use the types of its own room and of the rooms its row allows, nothing above or beside it.
/// </summary>
public class RoomTests
{
    /// <summary>A room: the namespaces it holds and the rooms it may use.</summary>
    public sealed record Room(string Name, string[] Namespaces, string[] MayUse);

    private static readonly string[] Below = ["level", "art", "core.base", "core", "devtools", "backend", "player", "backend.account", "analytics", "team", "minigames", "ads", "board", "board.views"];

    public static readonly Room[] Table =
    [
        new("level", ["Cubefall.Level"], []),
        // Pictures and sounds by name: no game state, so every room above may draw and play them.
        new("art", ["Cubefall.Art"], ["level"]),
        // The part of the core the board rules may use; the two halves of the core use each other freely.
        new("core.base", ["Cubefall.Core", "Cubefall.Core.Motion", "Cubefall.Core.Pools"], ["level", "art", "core"]),
        new("core", ["Cubefall.Core.Texts", "Cubefall.Core.Audio", "Cubefall.Core.Dev", "Cubefall.Core.Platform",
            "Cubefall.Core.Widgets", "Cubefall.Core.Windows", "Cubefall.Core.Scenes"], ["level", "art", "core.base"]),
        // The backend client and where it sends its requests: its records, codec and transport stand on the core
        // alone, so a server can share them.
        // The developer's persisted switches and test user: on the core alone, so the analytics, the HUD and the
        // backend can read them (the core's own rate reads them through its environment).
        new("devtools", ["Cubefall.DevTools"], ["level", "art", "core.base", "core"]),
        new("backend", ["Cubefall.Backend", "Cubefall.Backend.Sdk", "Cubefall.Backend.Sdk.Config", "Cubefall.Backend.Sdk.Entry",
            "Cubefall.Backend.Sdk.Request", "Cubefall.Backend.Sdk.Response"], ["core.base", "core"]),
        new("player", ["Cubefall.Player"], ["level", "art", "core.base", "core"]),
        // The backend account merges and uploads the player data, so it sits above the player room; it reaches the
        // app and the map only through AccountLink, and the player data reaches it through ProfileUpload.
        // It also reads the tester's device id suffix and save switch (devtools).
        new("backend.account", ["Cubefall.Backend.Account"], ["level", "art", "core.base", "core", "devtools", "backend", "player"]),
        new("analytics", ["Cubefall.Analytics"], ["level", "art", "core.base", "core", "devtools", "player"]),
        // The team records and managers: the events, the victory bookkeeping, the map and the home tab read them.
        new("team", ["Cubefall.Teams"], ["level", "art", "core.base", "core", "player", "backend", "backend.account", "analytics"]),
        // The small games' progress and the time-limited level records: the victory window, the home tab and the
        // small-game windows read them; the board never does.
        new("minigames", ["Cubefall.MiniGames"], ["level", "art", "core.base", "core", "player", "analytics"]),
        // The rewarded videos' road and the small ad stores (the placement, the readiness of the offers, the gift
        // boxes' and free coins' daily counts): the map, the home tab, the board windows and the events all make
        // video offers, so they stand under the screens; the ad wrapper and the ad windows are the shop's.
        new("ads", ["Cubefall.Ads"], ["level", "art", "core.base", "core", "player", "analytics"]),
        new("board", ["Cubefall.Board"], ["level", "core.base", "player"]),
        new("board.views", ["Cubefall.Board.Views", "Cubefall.Board.Effects", "Cubefall.Board.Elements", "Cubefall.Board.Launchers"],
            ["level", "core.base", "core", "player", "analytics", "board", "art"]),
        // Game widgets several screens show, and the small seams through which one screen reaches another.
        new("widgets", ["Cubefall.Widgets"], Below),
        // The live events: their managers, flags, festival switches and the tables where they join the game. They
        // stand just under the screens, because the screens read them (the map's music, the preview's double time,
        // the home entries, the switches in the screens' templates); what an event shows in a screen goes through a
        // seam the app fills (the in-level tips).
        new("events", ["Cubefall.Events", "Cubefall.Events.LevelModes", "Cubefall.Events.Rewards", "Cubefall.Events.Races", "Cubefall.Events.Tournaments"], [.. Below, "widgets"]),
        new("ingame", ["Cubefall.InGame", "Cubefall.InGame.Endings", "Cubefall.InGame.Tutorials"], [.. Below, "widgets", "events"]),
        new("map", ["Cubefall.Map"], [.. Below, "widgets", "events"]),
        new("home", ["Cubefall.Home"], [.. Below, "widgets", "events"]),
        new("shop", ["Cubefall.Shop"], [.. Below, "widgets", "events"]),
        new("minigames.windows", ["Cubefall.MiniGames.Windows"], [.. Below, "widgets", "events"]),
        // The team tab and the team windows; they reach the main screen through IMainScreen.
        new("team.windows", ["Cubefall.Teams.Windows"], [.. Below, "widgets", "events"]),
        // The level editor: a developer's screen of its own, beside the player's screens.
        new("editor", ["Cubefall.Editor"], [.. Below, "widgets"]),
        // The developer's window and panels: they read and force what the screens show (the order count reads the
        // shop's compensation orders), the screenshot tool drives the editor's board, and no screen uses them.
        new("devtools.panels", ["Cubefall.DevTools.Panels"], [.. Below, "widgets", "events", "shop", "editor"]),
        new("app", ["Cubefall.App"], [.. Below, "widgets", "events", "ingame", "map", "home", "shop", "minigames.windows", "team.windows", "editor", "devtools.panels"]),
    ];

    /// <summary>References kept on purpose, each with why.</summary>
    public static readonly (string from, string to, string why)[] Exceptions =
    [
        ("Cubefall.Core.GameTools", "Cubefall.Board.ElementData",
            "the one utility class builds an element kind's default properties (CreateItemProperties), as the design has it"),
        ("Cubefall.Core.GameTools", "Cubefall.Board.ElementState", "the same: the default side reaction of a kind"),
        ("Cubefall.Core.GameTools", "Cubefall.Board.HitKind", "the same: the default side hit of a kind"),
        ("Cubefall.Board.GamePlay", "Cubefall.Board.Effects.HeadlessEffects",
            "a board that is given no effects plays with the headless ones, which draw nothing"),
    ];

    private static readonly Assembly Game = typeof(Cubefall.Board.GamePlay).Assembly;

    [Fact]
    public void Every_namespace_of_the_game_has_a_room()
    {
        var missing = Game.GetTypes().Select(t => TypeReferences.Outermost(t).Namespace)
            .Where(ns => ns != null && ns.StartsWith("Cubefall", StringComparison.Ordinal) && RoomOf(ns, Table) == null)
            .Distinct().ToList();
        Assert.True(missing.Count == 0, "namespaces without a room: " + string.Join(", ", missing));
    }

    [Fact]
    public void No_type_uses_a_room_above_or_beside_its_own()
    {
        var offending = Offending(Table);
        Assert.True(offending.Count == 0, $"{offending.Count} references against the room table:\n" + string.Join("\n", offending));
    }

    [Fact]
    public void Taking_away_an_allowed_room_is_noticed()
    {
        var narrowed = Table.Select(r => r.Name == "board" ? r with { MayUse = [.. r.MayUse.Where(u => u != "level")] } : r).ToArray();
        var offending = Offending(narrowed);
        Assert.Contains(offending, line => line.StartsWith("board: Cubefall.Board.", StringComparison.Ordinal) && line.Contains("-> level: Cubefall.Level."));
    }

    private static List<string> Offending(Room[] table)
    {
        var result = new List<string>();
        foreach (var (from, to) in TypeReferences.Of(Game))
        {
            var a = RoomOf(from.Namespace, table);
            var b = RoomOf(to.Namespace, table);
            if (a == null || b == null || a == b || a.MayUse.Contains(b.Name)) continue;
            if (Exceptions.Any(e => e.from == from.FullName && e.to == to.FullName)) continue;
            result.Add($"{a.Name}: {from.FullName} -> {b.Name}: {to.FullName}");
        }
        result.Sort(StringComparer.Ordinal);
        return result;
    }

    private static Room? RoomOf(string? ns, Room[] table) =>
        ns == null ? null : table.FirstOrDefault(r => r.Namespaces.Contains(ns));
}
