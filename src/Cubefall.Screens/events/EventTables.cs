using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Events.Races;
using Cubefall.Level;

namespace Cubefall.Events;

/// <summary>
/// One live event's place in the game: it adds its rows to the shared tables, each row at its place in the game's
/// order, so an event is joined to the game from its own folder.
/// </summary>
public interface IEventFeature
{
    void Register(EventTables tables);
}

/// <summary>What a first win of the current level hands the events that count it.</summary>
public sealed record FirstWinCount(LevelInfo Info, GameStatus Status, int BaseValue, bool DoubleTime);

/// <summary>One line of the victory bookkeeping: run on every win, or only on a first win of the current level.</summary>
public sealed record WinCount(bool FirstWinOnly, Action<LevelWinRecord> Count);

/// <summary>
/// The tables where the live events join the game, filled by their registrations. Every row carries its place; the
/// tables read out by place, so the game's order is the rows' places, not the order the events registered in.
/// </summary>
public sealed class EventTables
{
    /// <summary>The managers' load steps at start-up (named "Manager.Step"); the app runs them among its own rows.</summary>
    public PlacedTable<Action> Startup { get; } = new();

    /// <summary>What each event does at every map start (place: its row number).</summary>
    public PlacedTable<MapStartEvents.Row> MapStart { get; } = new();

    /// <summary>The fly-ins of what the won level earned, before the map's marker walks (place: its step number).</summary>
    public PlacedTable<MapCollectRow> MapCollect { get; } = new();

    /// <summary>The map's pop-up steps after the collect steps (place: its step number).</summary>
    public PlacedTable<PopupStep> Popups { get; } = new();

    /// <summary>A lost level: the lines told before the strategy counts the loss, and those told after it.</summary>
    public PlacedTable<Action> LostLevelFirst { get; } = new();
    public PlacedTable<Action> LostLevelRest { get; } = new();

    /// <summary>A won level's gains of the first-win features, written into the game status for the map's fly-ins.</summary>
    public PlacedTable<Action<FirstWinCount>> FirstWinGains { get; } = new();

    /// <summary>The events told once of a win, after the stars are booked.</summary>
    public PlacedTable<WinCount> WinCounts { get; } = new();

    /// <summary>The races' hooks for their group's join or query outcome; a hook's place is its group category.</summary>
    public PlacedTable<IRaceGroupHook> GroupHooks { get; } = new();

    /// <summary>The events' ears on the board.</summary>
    public BoardHookTables Board { get; } = new();

    /// <summary>The windows each event owns; the scene's template table reaches them by their controllers.</summary>
    public EventWindowTable Windows { get; } = new();

    /// <summary>
    /// The events' buttons in the home tab's side columns, named for their slots (place: the button's place down the
    /// two columns, the left one's before the right one's, among the tab's own buttons).
    /// </summary>
    public PlacedTable<HomeEntryRow> HomeEntries { get; } = new();
}

/// <summary>The two columns of entry buttons down the home tab's sides.</summary>
public enum HomeColumn { Left, Right }

/// <summary>An entry button of the home tab: its column and whether it shows now.</summary>
public sealed record HomeEntryRow(HomeColumn Column, Func<bool> Shown);

/// <summary>The events' windows by their controllers' names, each with the event that owns it; one window has one owner.</summary>
public sealed class EventWindowTable
{
    private readonly Dictionary<string, string> _owners = new(StringComparer.Ordinal);
    private readonly List<string> _names = new();

    /// <summary>Adds <paramref name="owner"/>'s windows by their controllers; a window another event already named throws.</summary>
    public void Add(string owner, params Type[] controllers) => Add(owner, controllers.Select(c => c.Name).ToArray());

    /// <summary>Adds <paramref name="owner"/>'s windows by name, for controllers in a room the registration does not reach.</summary>
    public void Add(string owner, params string[] names)
    {
        foreach (var name in names)
        {
            if (!_owners.TryAdd(name, owner))
                throw new InvalidOperationException($"{owner} names the window {name}, which {_owners[name]} owns");
            _names.Add(name);
        }
    }

    /// <summary>The window names in the order they were added.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>The event that owns the window of that name, or null.</summary>
    public string? Owner(string name) => _owners.GetValueOrDefault(name);
}

/// <summary>The board's reports each event listens to, by place.</summary>
public sealed class BoardHookTables
{
    /// <summary>An event whose marked cubes the board shows while it runs.</summary>
    public PlacedTable<Func<bool>> MarkRunning { get; } = new();
    /// <summary>The look of the marked cubes: the first line with an answer gives it, else the bell.</summary>
    public PlacedTable<Func<EventMarkLook?>> MarkLook { get; } = new();
    public PlacedTable<Action<EColorType, int, int>> CubeRemoved { get; } = new();
    public PlacedTable<Action<EItemType, int, int>> SpecialUsed { get; } = new();
    public PlacedTable<Action<int, int>> MarkedCubeRemoved { get; } = new();
    public PlacedTable<Action<EItemType, int, int>> SpecialCreated { get; } = new();
    public PlacedTable<Action<EItemType, int, int>> CombinationMade { get; } = new();
    public PlacedTable<Action> LevelReset { get; } = new();
}

/// <summary>
/// The registrations the game runs with, handed over once by the app at start-up; the shared tables are built from
/// them on first use.
/// </summary>
public static class EventFeatures
{
    private static readonly object Gate = new();
    private static IReadOnlyList<IEventFeature>? _features;
    private static EventTables? _tables;

    /// <summary>Hands over the game's registrations; a second call with the same list changes nothing.</summary>
    public static void Install(IReadOnlyList<IEventFeature> features)
    {
        lock (Gate)
        {
            if (ReferenceEquals(_features, features)) return;
            if (_features != null) throw new InvalidOperationException("the event registrations were already handed over");
            _features = features;
        }
    }

    /// <summary>The shared tables, built from the registrations the app handed over.</summary>
    public static EventTables Tables
    {
        get
        {
            if (_tables is { } built) return built;
            lock (Gate)
            {
                if (_tables != null) return _tables;
                var features = _features ?? throw new InvalidOperationException("the event tables were read before the app handed over its event registrations");
                _tables = Build(features);
                return _tables;
            }
        }
    }

    /// <summary>Fresh tables from <paramref name="features"/>, for a test of a registration of its own.</summary>
    public static EventTables Build(IEnumerable<IEventFeature> features)
    {
        var tables = new EventTables();
        foreach (var feature in features) feature.Register(tables);
        return tables;
    }
}
