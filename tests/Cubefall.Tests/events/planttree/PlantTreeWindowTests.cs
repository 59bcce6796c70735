/*
 * Drives the plant-tree window and its home-tab group on a headless map, frame by frame. StoreRun
 * prepares the run in the preferences, Open shows the window with the play and close actions to
 * test, and RunFrames lets animations and delayed closing happen before the asserts. Windows,
 * manager and preferences are shared through singletons, so the map has to be entered before a
 * window can open, and a window opened again in the same test meets the state the first one left.
 */
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.MiniGames.Windows;
using Cubefall.Player;
using Cubefall.Tests.Home;
using Cubefall.Widgets;

namespace Cubefall.Tests.Events;

/// <summary>The plant-tree window's watering and claim, and the home tab's plant-tree group, over a stored run on the map.</summary>
public class PlantTreeWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public PlantTreeWindowTests()
    {
        // The map comes first because Open and the group need its PanelHelper. The clock is then
        // put inside the period, ahead of the runs the tests store.
        _f.EnterMap();
        _f.World.Clock.SetUtc(new DateTime(2021, 3, 10, 10, 0, 0));
        EventTestWorld.OpenGates();
    }

    public void Dispose() => _f.Dispose();

    private static PlantTreeManager Tree => PlantTreeManager.GetInstance();
    private static string Key(string field) => "qm_Key" + field + "_PlantTreeManager";

    /// <summary>
    /// wonToday and wateredToday decide whether the window may water on opening: 5 and 0 allow it,
    /// while the defaults of 0 and 0 do not.
    /// </summary>
    private static void StoreRun(int steps, int wonToday = 0, int wateredToday = 0)
    {
        var p = Services.Prefs;
        p.SetInt(Key("IsValid"), 1);
        TimeText.Set(p, Key("EndTime"), new DateTime(2021, 3, 28, 23, 59, 59));
        p.SetString(Key("OpenStatus"), PlantTreeManager.PeriodId + ",");
        p.SetInt(Key("TreeProgress"), steps);
        p.SetInt(Key("LevelProgress"), wonToday);
        p.SetInt(Key("HasGrowUp"), wateredToday);
        p.Save();
        Tree.Load();
    }

    private PlantTreeWindow Open(Action? play, Action? close)
    {
        PlantTreeWindow? window = null;
        // The window arrives through the callback, which also hands it the two actions. A null
        // play action makes it show Continue instead of Play. The two frames afterwards let the
        // opening settle before a test looks at the buttons.
        PanelHelper.GetInstance()!.OpenWindow<PlantTreeWindow>(UIRefManager.GetInstance()!.Window<PlantTreeWindow>(), w =>
        {
            window = w;
            w!.Open(play, close);
        });
        _f.Host.RunFrames(2);
        return window!;
    }

    /// <summary>
    /// A missing object counts as not shown. Only the object's own active flag is read, so a hidden
    /// parent does not matter here.
    /// </summary>
    private static bool Shown(GameObject? go) => go is { ActiveSelf: true };

    [Fact]
    public void After_five_wins_the_window_waters_once_grows_the_tree_and_counts_its_worth_up()
    {
        StoreRun(steps: 3, wonToday: 5);
        var w = Open(() => { }, null);
        Assert.True(w.Growing);
        // The label starts from the worth before the watering, 3 × 50 = 150, and reaches 4 × 50 =
        // 200 once the growth has played.
        Assert.Equal("150", w.mTextGold!.Value);

        _f.Host.RunFrames(210);
        Assert.False(w.Growing);
        Assert.Equal((4, 1), (Tree.TreeProgress, Tree.HasGrowUp));
        Assert.Equal("200", w.mTextGold.Value);
        Assert.NotNull(w.LastGrowthEffect);
        Assert.All(w.mProgressElementList, m => Assert.True(Shown(m.mNormal)));
        Assert.Equal(LanguageTexts.Get("WaterTomorrow"), w.mText_1!.Value);

        // Opened again the same day: no second watering, and the can stays away.
        PanelHelper.GetInstance()!.HideWindow<PlantTreeWindow>();
        w = Open(() => { }, null);
        Assert.False(w.Growing);
        Assert.False(Shown(w.mWateringCan!.GameObject));
        // Waits nearly as long as the first watering was given, so a late second one would show up
        // as a fifth step.
        _f.Host.RunFrames(180);
        Assert.Equal(4, Tree.TreeProgress);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(14, true)]
    public void A_growth_plays_an_effect_only_where_the_tree_changes_its_look(int step, bool effect)
    {
        // The run is stored one step earlier and PlayGrowth is called directly, so no wins are
        // needed. GrowthOf returns null for step 3 and a growth for steps 4 and 14, and the played
        // effect must agree with it.
        StoreRun(steps: step - 1);
        var w = Open(null, null);
        w.PlayGrowth(step);
        _f.Host.RunFrames(30);
        Assert.Equal(effect, w.LastGrowthEffect != null);
        Assert.Equal(effect, PlantTreeWindow.GrowthOf(step) != null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_banner_makes_way_for_the_buttons_at_the_foot_while_the_window_shows_and_comes_back_after(bool banner)
    {
        StoreRun(steps: 3);
        // Both starting states matter: closing the window must restore a banner that was showing,
        // but must not bring up one that was hidden before.
        NativeBridge.State.BannerShown = banner;
        var w = Open(() => { }, null);
        Assert.True(Shown(w.mButtonPlay));
        Assert.False(NativeBridge.BannerShown);

        PanelHelper.GetInstance()!.HideWindow<PlantTreeWindow>();
        _f.Host.RunFrames(2);
        Assert.Equal(banner, NativeBridge.BannerShown);
    }

    [Fact]
    public void Without_a_play_action_Continue_shows_and_a_claim_not_ready_pays_nothing_and_closes_at_once()
    {
        // Thirteen steps inside the period are one short of a claim. The click therefore runs the
        // close action once, with no gold paid and no reward window.
        StoreRun(steps: 13);
        int closed = 0;
        var w = Open(null, () => closed++);
        Assert.Equal((false, false, true, true), (Shown(w.mButtonClaim), Shown(w.mButtonPlay), Shown(w.mButtonContinue), Shown(w.mButtonClose)));
        int gold = PlayerDataManager.GetInstance().GetData().GetGold();
        w.OnClaimClicked();
        _f.Host.RunFrames(3);
        Assert.Equal(1, closed);
        Assert.Equal(gold, PlayerDataManager.GetInstance().GetData().GetGold());
        Assert.False(_f.IsOpen("MultiItemGetWindow"));
    }

    [Fact]
    public void A_full_tree_shows_only_Claim_and_its_claim_shows_the_gold_and_closes_after_the_reward_window()
    {
        StoreRun(steps: 14);
        int closed = 0;
        var w = Open(() => { }, () => closed++);
        Assert.Equal((true, false, false, false), (Shown(w.mButtonClaim), Shown(w.mButtonPlay), Shown(w.mButtonContinue), Shown(w.mButtonClose)));
        Assert.Equal(LanguageTexts.Get("YouDoIt"), w.mText_1!.Value);
        // With a claim waiting, Escape must leave the window open; the close button is hidden for
        // the same state.
        w.OnEscape();
        _f.Host.RunFrames(5);
        Assert.True(_f.IsOpen(nameof(PlantTreeWindow)));

        w.OnClaimClicked();
        _f.Host.RunFrames(5);
        Assert.False(_f.IsOpen(nameof(PlantTreeWindow)));
        Assert.True(_f.IsOpen("MultiItemGetWindow"));
        // The plant-tree window is gone but its close action has not run, because it waits for the
        // reward window. The prize is already marked as paid by then.
        Assert.Equal(0, closed);
        Assert.Equal(1, Tree.HasGetPrizeCount);
    }

    [Fact]
    public void The_group_shows_while_the_tree_runs_and_hides_within_a_second_while_the_holiday_pack_is_offered()
    {
        StoreRun(steps: 2);
        var group = HolidayEventGroups.PlantTree().Build(PanelHelper.GetInstance()!.Transform).GetComponent<PlantTreeEventGroup>()!;
        _f.Host.RunFrames(6);
        Assert.True(Shown(group.mGroup));
        Assert.Equal(PlantTreeEventGroup.TreeDates, group.mTextPlantTree!.Value);

        bool pack = true;
        // The lambda reads the local variable, so changing pack later changes the answer without
        // setting the link again.
        HolidayPackLink.L.FatherDay.IsValid = () => pack;
        // At 60 frames a second, 66 frames are 1.1 seconds, just over the second within which the
        // group must notice the pack.
        _f.Host.RunFrames(66);
        Assert.False(Shown(group.mGroup));
        pack = false;
        _f.Host.RunFrames(66);
        Assert.True(Shown(group.mGroup));

        // The title has to follow the new language while the group is on screen, whereas the dates
        // text stays the same constant.
        LanguageManager.GetInstance().SetLanguage(LanguageType.French);
        Assert.Equal(LanguageTexts.Get("TreePlantingActivity"), group.mTextTitle!.Value);
        Assert.Equal(PlantTreeEventGroup.TreeDates, group.mTextPlantTree.Value);

        // Its button opens the window, whose play opens the current level's preview.
        ProgressManager.GetInstance().CurrentLevel = 0;
        PlantTreeEventGroup.OnPlantTree();
        _f.Host.RunFrames(3);
        var w = PlantTreeWindow.GetInstance()!;
        Assert.True(Shown(w.mButtonPlay));
        w.OnPlayClicked();
        _f.Host.RunFrames(3);
        Assert.True(_f.IsOpen("LevelPreviewWindow"));
    }

    [Fact]
    public void The_small_game_entry_gives_way_while_the_tree_runs()
    {
        // An undone game is stored first so that the entry would show by itself. The first assert
        // proves that, which leaves the running tree as the reason it hides.
        Services.Prefs.SetString(Cubefall.MiniGames.SmallGameManager.KeyUnDone, "1,");
        Cubefall.MiniGames.SmallGameManager.GetInstance().Load();
        Assert.True(SmallGameEntryWidget.ShouldShow());
        StoreRun(steps: 1);
        Assert.False(SmallGameEntryWidget.ShouldShow());
    }
}
