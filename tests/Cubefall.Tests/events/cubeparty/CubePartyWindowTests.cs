/*
 * Opens the event windows over a running map and checks the texts, markers and buttons they show.
 * Most tests follow one path: store or set the event's numbers, Load, open the window, run a frame
 * or two so that it appears, then find it by name and read its fields. The rest cover the
 * developer resource panel, the region switch and the bell collect's rules and log-in panels.
 * Managers, launch options and the event environment are static, so each test sets up the state it
 * needs.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.DevTools.Panels;
using Cubefall.Events;
using Cubefall.Events.Tournaments;
using Cubefall.Player;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Events.CubeParty;

/// <summary>The cube party's stage list and rules, the key hunt's window, and the small panels.</summary>
public class CubePartyWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();

    /// <summary>
    /// The target is replaced by 2, red, after the week has opened, and loaded before the map is
    /// entered, so the map starts with the red week.
    /// </summary>
    public CubePartyWindowTests()
    {
        _f.World.Clock.SetUtc(new DateTime(2023, 5, 10, 10, 0, 30));
        _f.ReachLevel(40);
        _f.OffersShownBefore();
        Party.Load();
        Party.TryOpen();
        Services.Prefs.SetInt(CubePartyManager.KeyTargetNum, 2);
        Party.Load();
        _f.EnterMap();
    }

    public void Dispose() => _f.Dispose();

    private static CubePartyManager Party => CubePartyManager.GetInstance();

    /// <summary>
    /// Throws when the window is not open or lacks the component, so a test stops with the window's
    /// name instead of a null reference.
    /// </summary>
    private T Find<T>(string name) where T : class =>
        PanelHelper.GetInstance()!.FindWindow(name)?.GetComponent<T>() ?? throw new InvalidOperationException(name + " is not open");

    /// <summary>
    /// Gives the position of the first active marker, or -1 when none is active.
    /// </summary>
    private static int Shown(List<Engine.GameObject> markers) => markers.FindIndex(m => m.ActiveSelf);

    [Fact]
    public void With_every_stage_passed_both_windows_read_Finished_with_a_full_bar_and_every_row_done()
    {
        EventTestWorld.Store(Party, ("CurStage", 25));
        Party.Load();
        CubePartyWindow.Open(null);
        _f.Host.RunFrames(2);
        var list = Find<CubePartyWindow>(nameof(CubePartyWindow));
        Assert.Equal("Finished", list.mTextCubePartyNum!.Value);
        Assert.Equal(1f, list.mCubePartyProgress!.FillAmount);
        // With no current stage, the marker at position 0 shows instead of red's at position 2.
        Assert.Equal(0, Shown(list.mTargetList));
        Assert.False(list.mPrizeIcon!.GameObject.ActiveSelf);
        Assert.Equal("", list.mTextPrize!.Value);
        Assert.All(list.rows, r => Assert.Equal(CubePartyStageState.complete, r.state));
        Assert.Equal(25, list.rows.Count);
        // Rows run from the last stage down to the first, so row 0 carries the number 25.
        Assert.Equal("25", list.rows[0].indexText);

        CubePartyDetailWindow.Open(null, null);
        _f.Host.RunFrames(2);
        var detail = Find<CubePartyDetailWindow>(nameof(CubePartyDetailWindow));
        Assert.Equal("Finished", detail.mTextCubePartyNum!.Value);
        Assert.Equal("500", detail.mTextGrandPrizeNum!.Value);
    }

    /// <summary>
    /// The wanted offset is the height of the rows above the current one, limited to the content
    /// height less the view. Rows are 155 high: stage 3 is row 21, so 21 × 155 = 3255. Stage 0 is
    /// row 24 and would need 3720, but 3875 - 560 = 3315 is the furthest the list can go.
    /// </summary>
    [Theory]
    [InlineData(0, 3315f)] // the first stage is the bottom row: the list stands at its end
    [InlineData(24, 0f)]   // the last stage is the top row
    [InlineData(3, 3255f)]
    public void The_list_scrolls_to_the_current_stage(int stage, float y) =>
        Assert.Equal(y, CubePartyWindow.ScrollPosition(25, stage, 25 * CubePartyLook.RowHeight, 560), 3);

    [Fact]
    public void The_rules_name_the_goal_and_closing_them_from_the_list_goes_back_to_it()
    {
        EventTestWorld.Store(Party, ("CurStage", 3));
        Party.Load();
        Assert.Equal(800, Party.GetCurrentStage().goalCount);
        CubePartyWindow.Open(null);
        _f.Host.RunFrames(2);
        var list = Find<CubePartyWindow>(nameof(CubePartyWindow));
        // The row index mirrors the stage index: stage 3 of 25 sits in row 21.
        Assert.Equal(CubePartyStageState.on_going, list.rows[25 - 1 - 3].state);
        list.OnDetailClicked();
        _f.Host.RunFrames(2);
        // The list makes way for the rules, so closing the rules has to bring it back.
        Assert.False(_f.IsOpen(nameof(CubePartyWindow)));
        var detail = Find<CubePartyDetailWindow>(nameof(CubePartyDetailWindow));
        Assert.Contains("800", detail.mTextDesc_1!.Value);
        Assert.DoesNotContain("55", detail.mTextDesc_1.Value);
        Assert.StartsWith("Collect 800 red", detail.mTextDesc_1.Value);
        detail.OnCloseClicked();
        _f.Host.RunFrames(2);
        Assert.True(_f.IsOpen(nameof(CubePartyWindow)));
    }

    /// <summary>
    /// Four wins read 4/10 with a bar of 0.4. At ten keys the Claim button appears and the close
    /// button goes, so the prize cannot be passed by.
    /// </summary>
    [Fact]
    public void The_key_window_shows_the_bar_below_ten_keys_and_only_Claim_at_ten()
    {
        // The clock moves to September before the key hunt is loaded and opened. At 10:00:00 a
        // countdown of 13:59:00 puts the end at 23:59:00 the same day.
        _f.World.Clock.SetUtc(new DateTime(2023, 9, 9, 10, 0, 0));
        var keys = KeyActivityManager.GetInstance();
        keys.Load();
        keys.TryOpen();
        for (int i = 0; i < 4; i++) keys.AddWinProgress();
        var closed = 0;
        KeyActivityWindow.Open(() => closed++);
        _f.Host.RunFrames(2);
        var w = Find<KeyActivityWindow>(nameof(KeyActivityWindow));
        Assert.Equal("4/10", w.mTextProgress!.Value);
        Assert.Equal(0.4f, w.mProgressFG!.FillAmount, 3);
        Assert.False(w.mButtonClaim!.ActiveSelf);
        Assert.Equal("13:59:00", w.mTextCountDown!.Value);
        for (int i = 0; i < 6; i++) keys.AddWinProgress();
        w.RefreshProgress();
        Assert.True(w.mButtonClaim.ActiveSelf);
        Assert.False(w.mButtonClose!.ActiveSelf);
        var gold = PlayerDataManager.GetInstance().GetData().GetGold();
        w.OnClaimClicked();
        _f.Host.RunFrames(2);
        Assert.Equal(gold + 150, PlayerDataManager.GetInstance().GetData().GetGold());
        Assert.True(_f.IsOpen("MultiItemGetWindow"));
        // The close callback has not run yet, since the prize window is still open at this point.
        Assert.Equal(0, closed);
    }

    /// <summary>
    /// Apply returns null when it has added the amount and a message when it has refused. Negative
    /// amounts are taken as they are, cube party amounts go into the count at stake, and events
    /// that are not open leave the data untouched.
    /// </summary>
    [Fact]
    public void The_resource_panel_applies_a_negative_number_and_a_closed_event_adds_nothing()
    {
        // The using declaration ends developer mode when the method exits, even after a failed
        // assertion, so the static options do not leak into other tests.
        using var dev = DevRun();
        var data = PlayerDataManager.GetInstance().GetData();
        var gold = data.GetGold();
        Assert.Null(DeveloperAddResWidget.Apply(DeveloperResourceKind.gold, -7));
        Assert.Equal(gold - 7, data.GetGold());
        Assert.Null(DeveloperAddResWidget.Apply(DeveloperResourceKind.cube_party, 12));
        Assert.Equal(12, Party.TempNum);
        Assert.Equal("Cup race: not open", DeveloperAddResWidget.Apply(DeveloperResourceKind.cup_race, 5));
        Assert.Equal("Team battle: not open", DeveloperAddResWidget.Apply(DeveloperResourceKind.team_battle, 5));
        Assert.Equal(gold - 7, data.GetGold());
    }

    [Fact]
    public void The_resource_panel_adds_nothing_without_dev()
    {
        var gold = PlayerDataManager.GetInstance().GetData().GetGold();
        Assert.NotNull(DeveloperAddResWidget.Apply(DeveloperResourceKind.gold, 100));
        Assert.Equal(gold, PlayerDataManager.GetInstance().GetData().GetGold());
    }

    /// <summary>
    /// The region is read when the object is enabled. An unknown region leaves both variants
    /// active, true keeps the US one, and a change to false during 70 frames has no effect because
    /// the object is not enabled again.
    /// </summary>
    [Fact]
    public void The_region_switch_decides_only_when_enabled()
    {
        bool? usa = null;
        // The lambda captures the variable, not its value, so later assignments to usa reach the
        // environment.
        EventEnvironment.Install(new EventEnvironment { IsUSA = () => usa });
        var root = new Engine.GameObject("Switch");
        // The object is inactive while the component is added, so mUs and mOther are assigned
        // before its first enabling reads them.
        root.SetActive(false);
        var s = root.AddComponent<UsaVariantSwitch>();
        s.mUs = new Engine.GameObject("Us");
        s.mOther = new Engine.GameObject("Other");
        root.SetActive(true);
        Assert.True(s.mUs.ActiveSelf && s.mOther.ActiveSelf);
        root.SetActive(false);
        usa = true;
        root.SetActive(true);
        Assert.Equal((true, false), (s.mUs.ActiveSelf, s.mOther.ActiveSelf));
        usa = false;
        _f.Host.RunFrames(70);
        Assert.Equal((true, false), (s.mUs.ActiveSelf, s.mOther.ActiveSelf));
    }

    [Fact]
    public void The_rules_panel_lists_its_lines_and_Continue_counts_the_rules_as_read()
    {
        var text = CollectFlowersRulePanel.RuleText();
        // The heading comes from the language table, so it is swapped for a fixed word before the
        // comparison.
        Assert.StartsWith("Rules:\r\n1. Win levels to collect bells.\r\n", text.Replace(LanguageTexts("ActivityRules"), "Rules"));
        PanelHelper.GetInstance()!.OpenWindow(CollectFlowersRulePanel.Template, _ => { });
        _f.Host.RunFrames(1);
        var panel = Find<CollectFlowersRulePanel>(nameof(CollectFlowersRulePanel));
        // The count is compared with its earlier value, so the check does not depend on where it
        // started.
        var before = CollectActivityManager.GetInstance().RuleContinue;
        panel.OnContinue();
        Assert.Equal(before + 1, CollectActivityManager.GetInstance().RuleContinue);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Falls back to the key itself when the table has no entry or the entry has no text.
    /// </summary>
    private static string LanguageTexts(string key) => Cubefall.Core.Texts.LanguageManager.GetInstance().GetText(key)?.Text ?? key;

    // A developer run until the returned scope ends.
    private static IDisposable DevRun()
    {
        Cubefall.Core.Dev.LaunchOptions.Current = new Cubefall.Core.Dev.LaunchOptions { Dev = true };
        return new Scope();
    }

    private sealed class Scope : IDisposable
    {
        /// <summary>
        /// Puts fresh default options in place rather than the previous ones, so the scopes are not
        /// meant to be nested.
        /// </summary>
        public void Dispose() => Cubefall.Core.Dev.LaunchOptions.Current = new Cubefall.Core.Dev.LaunchOptions();
    }
}

/// <summary>The bell collect's window holds the rules until they are read and the log-in invitation while logged out.</summary>
public sealed class CollectActivityPanelTests : IDisposable
{
    private readonly HomeFixture _f = new();

    /// <summary>
    /// The map's own popups are given up to 5 s to finish, so that they do not mix with the window
    /// a test opens.
    /// </summary>
    public CollectActivityPanelTests()
    {
        _f.World.Clock.SetUtc(new DateTime(2023, 9, 8, 12, 0, 0));
        _f.ReachLevel(60);
        _f.EnterMap();
        _f.Host.RunUntil(() => _f.Root.PopupsDone, 5f);
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_rules_show_until_Continue_and_the_invitation_shows_the_bells_while_logged_out()
    {
        var bell = CollectActivityManager.GetInstance();
        bell.SetProgress(37);
        CollectActivityWindow? w = null;
        // The opened window arrives through the callback; w stays null until it runs.
        PanelHelper.GetInstance()!.OpenWindow<CollectActivityWindow>(UIRefManager.GetInstance()!.Window<CollectActivityWindow>(), o => w = o);
        _f.Host.RunFrames(2);
        var host = w!.GetComponentInChildren<CollectActivityPanelsHost>()!;
        Assert.True(host.mRulePanel!.GameObject.ActiveSelf);
        // The invitation shows exactly when nobody is logged in. Comparing it with the platform's
        // answer keeps the test valid in both states, and the bell count is checked when the panel
        // is visible.
        Assert.Equal(Cubefall.Core.Platform.NativeBridge.IsFacebookLoggedIn(), !host.mLoginPanel!.GameObject.ActiveSelf);
        if (host.mLoginPanel.GameObject.ActiveSelf) Assert.Equal("37", host.mLoginPanel.mTextBellNum!.Value);
        Assert.Same(w, host.mLoginPanel.mRoot);
        host.mRulePanel.OnContinue();
        Assert.Equal(1, bell.RuleContinue);
        // Switching the window off and on makes it decide again which panels to show; a
        // RuleContinue of 1 must keep the rules hidden.
        w.GameObject.SetActive(false);
        w.GameObject.SetActive(true);
        Assert.False(host.mRulePanel.GameObject.ActiveSelf);
    }
}
