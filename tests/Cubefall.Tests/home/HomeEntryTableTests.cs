using Cubefall.App;
using Cubefall.Events;
using Cubefall.Home;

namespace Cubefall.Tests.Home;

/// <summary>
/// The home tab's entry table: the tab's own buttons and the events' rows keep the columns' order the tab was
/// designed with, every button look has its row, and the tab stands its buttons in that order.
/// </summary>
public class HomeEntryTableTests
{
    private static readonly string[] Left =
        ["Slot_StarPrize", "Slot_Pass", "Slot_LevelChest", "Slot_PiggyBank", "Slot_TurnTable", "Slot_EndlessTreasure"];

    private static readonly string[] Right =
    [
        "Slot_FreeReward", "Slot_SmallGame", "Slot_RemoveAds", "Slot_CupRace", "Slot_TeamTreasure", "Slot_TeamBattle",
        "Slot_SkyRace", "Slot_SpaceMission", "Slot_Lava",
    ];

    [Fact]
    public void The_columns_keep_their_order_and_the_events_add_their_own_buttons()
    {
        using var f = new HomeFixture();
        Assert.Equal(Left, HomeEntryTable.Column(HomeColumn.Left));
        Assert.Equal(Right, HomeEntryTable.Column(HomeColumn.Right));
        Assert.Equal(Left.Concat(Right).Order(StringComparer.Ordinal), MainGroup_Home.EntrySlotNames.Order(StringComparer.Ordinal));

        // The tab's own buttons are not the events'; each event's button comes from its registration.
        var events = EventFeatures.Build(EventRegistrations.All).HomeEntries.Rows.Select(r => r.Name).ToList();
        Assert.Equal(["Slot_Pass", "Slot_PiggyBank", "Slot_TurnTable", "Slot_EndlessTreasure", "Slot_CupRace", "Slot_TeamTreasure",
            "Slot_TeamBattle", "Slot_SkyRace", "Slot_SpaceMission", "Slot_Lava"], events);
    }

    [Fact]
    public void The_tab_stands_its_buttons_in_their_columns_in_the_tables_order()
    {
        using var f = new HomeFixture();
        f.ReachLevel(300);
        f.OffersShownBefore();
        // A few frames: the tab has started, its columns not yet laid out.
        f.EnterMap();
        var home = f.Home;
        Assert.Equal(Left, Children(home.mLeft!));
        Assert.Equal(Right, Children(home.mRight!));
    }

    private static string[] Children(Cubefall.Engine.RectTransform column) =>
        Enumerable.Range(0, column.ChildCount).Select(i => column.GetChild(i).GameObject.Name).ToArray();
}
