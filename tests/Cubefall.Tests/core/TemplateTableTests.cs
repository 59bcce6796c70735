/*
 * Checks the tables that lead from window and board part names to templates, and the short texts
 * VersionUpdateNotice makes for prizes. Window names come from two tables, the game's own in
 * UIRefManager and the one built from the event registrations, and a UIRefManager component finds
 * the template for a name of either. The expected counts and some positions are fixed numbers, so
 * adding or moving an entry means changing them here too.
 */
using Cubefall.App;
using Cubefall.Art;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Events.Races;
using Cubefall.Shop;
using Cubefall.Teams.Windows;

namespace Cubefall.Tests.Core;

public class TemplateTableTests : IDisposable
{
    private readonly TestWorld _w = new();

    /// <summary>
    /// The field initializer has already made the test world when this reset runs, so the order is
    /// world first, then a fresh engine runtime.
    /// </summary>
    public TemplateTableTests() => EngineRuntime.Reset();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_game_table_and_the_events_registrations_name_each_window_once_and_fill_the_built_ones()
    {
        var game = UIRefManager.Names;
        var events = EventFeatures.Build(EventRegistrations.All).Windows;
        Assert.Equal((85, 104), (game.Count, events.Names.Count));
        // 85 and 104 make 189, so 189 distinct names prove that no name is repeated within a table
        // or shared between the two.
        Assert.Equal(189, game.Concat(events.Names).Distinct().Count());
        Assert.Equal(("FPSWindow", "SimpleInfoTipWindow", "TeamJoinTipWindow"), (game[0], game[61], game[^1]));
        Assert.Equal((nameof(CupRaceFeature), nameof(TeamEventsFeature), nameof(PiggyBankFeature)),
            (events.Owner("CupRaceDetailWindow"), events.Owner("TeamBattleJoinWindow"), events.Owner("PiggyBankDetailWindow")));
        Assert.Null(events.Owner("ShopWindow"));

        var refs = new GameObject("UIRefManager").AddComponent<UIRefManager>();
        Assert.Same(refs, UIRefManager.GetInstance());
        foreach (var name in game.Concat(events.Names))
        {
            // A name with no template built gives null on both sides, which Same accepts; only a
            // built template has its own name compared.
            var t = refs.GetTemplate(name);
            Assert.Same(TemplateRegistry.Window(name), t);
            if (t != null) Assert.Equal(name, t.Name);
        }
        Assert.Same(TemplateRegistry.Window(nameof(CupRaceWindow)), refs.Window<CupRaceWindow>());
        // A disabled component no longer counts as the instance, so GetInstance gives null.
        refs.Enabled = false;
        Assert.Null(UIRefManager.GetInstance());
    }

    [Fact]
    public void Every_built_window_of_an_event_is_named_by_its_registration()
    {
        // A new event window that its registration does not name would be reached only by its name in a string.
        var events = EventFeatures.Build(EventRegistrations.All).Windows;
        var screens = typeof(CupRaceWindow).Assembly.GetTypes();
        // A template name is matched to a type by its simple name. One that matches no type is
        // passed over, because null compared with true is false.
        var unnamed = TemplateRegistry.WindowNames
            .Where(n => screens.FirstOrDefault(t => t.Name == n)?.Namespace?.StartsWith("Cubefall.Events", StringComparison.Ordinal) == true)
            .Where(n => events.Owner(n) == null)
            .Order(StringComparer.Ordinal).ToList();
        Assert.True(unnamed.Count == 0, "windows named by no table: " + string.Join(", ", unnamed));
    }

    [Fact]
    public void A_scene_may_set_an_events_window_and_an_event_names_its_window_only_once()
    {
        var refs = new GameObject("UIRefManager").AddComponent<UIRefManager>();
        var other = new GameObject("UIRefManager").AddComponent<UIRefManager>();
        // Setting null counts as a choice of this component and does not fall back to the
        // registry, while the other component still gets the registered template.
        refs.SetTemplate(nameof(CupRaceWindow), null);
        Assert.Null(refs.Window<CupRaceWindow>());
        Assert.Same(TemplateRegistry.Window(nameof(CupRaceWindow)), other.Window<CupRaceWindow>());
        refs.SetTemplate(nameof(ShopWindow), null);
        Assert.Null(refs.ShopWindow);

        var table = new EventWindowTable();
        table.Add("A", typeof(CupRaceWindow));
        // SkyRaceWindow is free, so the exception comes from CupRaceWindow, and its message names
        // the owner A.
        var e = Assert.Throws<InvalidOperationException>(() => table.Add("B", typeof(SkyRaceWindow), typeof(CupRaceWindow)));
        Assert.Contains("CupRaceWindow, which A owns", e.Message);
    }

    [Fact]
    public void The_board_table_holds_159_entries_with_two_lists()
    {
        var singles = typeof(PrefabManager).GetFields().Where(f => f.FieldType == typeof(Template)).ToList();
        var lists = typeof(PrefabManager).GetFields().Where(f => f.FieldType == typeof(List<Template>)).Select(f => f.Name).ToList();
        // 157 single templates and the two lists make the 159 entries.
        Assert.Equal(157, singles.Count);
        Assert.Equal(new[] { "mEffect_ColorBall_Line", "mEffect_ColorChange_3_3_Single_Destroy" }, lists);

        var prefabs = new GameObject("PrefabManager").AddComponent<PrefabManager>();
        Assert.Same(prefabs, PrefabManager.GetInstance());
        Assert.NotNull(prefabs.mEffect_ColorBall_Line);
    }

    /// <summary>
    /// The cases sit on both sides of each change of unit: 60 is still minutes and 61 is 1h1m, 1440
    /// is still 24h and 1441 is 1d. Parts that are zero are left out, and so are the odd minutes
    /// once days show. 4380 is three days of 1440 plus 60 minutes, so 3d1h; a negative time shows
    /// as 0m.
    /// </summary>
    [Theory]
    [InlineData(0, "0m")]
    [InlineData(60, "60m")]
    [InlineData(61, "1h1m")]
    [InlineData(120, "2h")]
    [InlineData(1440, "24h")]
    [InlineData(1441, "1d")]
    [InlineData(1500, "1d1h")]
    [InlineData(4380, "3d1h")]
    [InlineData(-5, "0m")]
    public void Infinite_lives_show_as_minutes_hours_or_days(int minutes, string text)
    {
        var n = VersionUpdateNotice.InfiniteLives(minutes);
        Assert.Equal((SpriteNames.qm_heart_Infinite, text), (n.mIconName, n.mCountText));
    }

    [Fact]
    public void Gold_shows_the_plain_number_and_a_booster_a_times_sign()
    {
        Assert.Equal("1200", VersionUpdateNotice.Gold(1200).mCountText);
        Assert.Equal("×3", VersionUpdateNotice.Booster(SpriteNames.qm_shopItem_Rocket, 3).mCountText);
        Assert.Equal(("", ""), (VersionUpdateNotice.Empty.mIconName, VersionUpdateNotice.Empty.mCountText));
    }
}
