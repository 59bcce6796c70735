using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;

namespace Cubefall.Events.Races;

/// <summary>What one race does with the outcome of its group's join or query.</summary>
public interface IRaceGroupHook
{
    /// <summary>Fresh group data of the race's category arrived.</summary>
    void OnReceived();

    /// <summary>A join or query of any race failed: the race's join windows and joining widgets give up.</summary>
    void OnFailed();
}

/// <summary>
/// Where the account's group outcomes reach the races, by group category (0 cup race, 1 sky race, 2 space
/// mission): each race adds its hook from its registration (<see cref="EventTables.GroupHooks"/>).
/// </summary>
public static class RaceGroupHooks
{
    private static IReadOnlyDictionary<int, IRaceGroupHook>? _byCategory;

    public static IReadOnlyDictionary<int, IRaceGroupHook> ByCategory => _byCategory ??= Build(EventFeatures.Tables.GroupHooks);

    /// <summary>The hooks by category, in the order of their categories.</summary>
    public static IReadOnlyDictionary<int, IRaceGroupHook> Build(PlacedTable<IRaceGroupHook> registered) =>
        registered.Rows.ToDictionary(r => (int)r.Place, r => r.Item);

    public static void OnGroupQueried(int category, bool success)
    {
        if (!success)
        {
            SimpleInfoTipWindow.Show(NoInternetText());
            foreach (var hook in ByCategory.Values) hook.OnFailed();
            return;
        }
        if (!ByCategory.TryGetValue(category, out var race)) return;
        // The standings, the own place and the join's time are several stored values: one save takes them all, on
        // the worker that writes the preferences, not one save with its disk sync each in the reply's frame.
        var prefs = Services.Prefs;
        prefs.Hold();
        try
        {
            race.OnReceived();
        }
        finally
        {
            prefs.Release(keep: true, soon: true);
        }
    }

    public static string NoInternetText() => LanguageTexts.Get("NoInternetPop", "No internet connection. Please try again later.");
}
