using Cubefall.Core;
using Cubefall.Events;
using Cubefall.MiniGames;
using Cubefall.Player;

namespace Cubefall.Home;

/// <summary>
/// The entry buttons down the home tab's two columns by their places: the tab's own (the star prize, the level chest,
/// the free video, the small games, remove ads) and the ones the events' registrations add. A button's place decides
/// its column's order; its row says whether it shows.
/// </summary>
public static class HomeEntryTable
{
    private static PlacedTable<HomeEntryRow>? _rows;
    private static Dictionary<string, Func<bool>>? _shown;

    /// <summary>
    /// Every button's slot and row by its place, as an array to walk by plain loops: the query and enumerator code
    /// over the table's row type would be compiled in the frame the home tab starts.
    /// </summary>
    public static (string Name, HomeEntryRow Item)[] Named() => (_rows ??= Own().With(EventFeatures.Tables.HomeEntries)).Named();

    /// <summary>The slots of a column, top down.</summary>
    public static IEnumerable<string> Column(HomeColumn column)
    {
        var slots = new List<string>();
        foreach (var (name, item) in Named())
            if (item.Column == column) slots.Add(name);
        return slots;
    }

    /// <summary>Whether the button of a slot shows now (false for a slot no row names).</summary>
    public static bool Shown(string slot)
    {
        if (_shown == null)
        {
            var shownBy = new Dictionary<string, Func<bool>>(StringComparer.Ordinal);
            foreach (var (name, item) in Named()) shownBy.Add(name, item.Shown);
            _shown = shownBy;
        }
        return _shown.TryGetValue(slot, out var shown) && shown();
    }

    private static PlacedTable<HomeEntryRow> Own()
    {
        var own = new PlacedTable<HomeEntryRow>();
        own.Add(1, "Slot_StarPrize", new HomeEntryRow(HomeColumn.Left,
            static () => ProgressManager.GetInstance().CurrentLevel >= MainGroup_Home.StarPrizeFromLevel));
        own.Add(3, "Slot_LevelChest", new HomeEntryRow(HomeColumn.Left, static () => true));
        own.Add(11, "Slot_FreeReward", new HomeEntryRow(HomeColumn.Right, static () => FreeRewardManager.GetInstance().GetSecondsLeftToday() >= 1));
        own.Add(12, "Slot_SmallGame", new HomeEntryRow(HomeColumn.Right, static () => SmallGameManager.GetInstance().GetFirstUndone() >= 0));
        own.Add(13, "Slot_RemoveAds", new HomeEntryRow(HomeColumn.Right,
            static () => ProgressManager.GetInstance().CurrentLevel >= FeatureLevels.RemoveAdsOffer && PlayerDataManager.GetInstance().GetData().GetAdsRemoved() != 1));
        return own;
    }
}
