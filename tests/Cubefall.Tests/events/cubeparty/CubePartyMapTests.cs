/*
 * Runs the cube party on the real home tab, with a headless host advancing the frames. A test
 * prepares the week and the count at stake first and then enters the map, because entering it
 * starts the chain that commits, claims and plays the bar. It then runs frames until TempNum is 0,
 * which marks the end of that chain, and compares the manager's numbers with the bar's texts.
 * CubePartyManager and DoublePrizeManager are singletons, so the constructor loads both again for
 * each test.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Home;
using Cubefall.Map;
using Cubefall.Player;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Events.CubeParty;

/// <summary>The cube party on the home tab: its bar, the claim after a won level, and the windows the bar opens.</summary>
public class CubePartyMapTests : IDisposable
{
    private readonly HomeFixture _f = new();

    /// <summary>
    /// Wednesday 10:00:30 fixes the countdown text, and level 40 is above the level 28 from which a
    /// week can open.
    /// </summary>
    public CubePartyMapTests()
    {
        _f.World.Clock.SetUtc(new DateTime(2023, 5, 10, 10, 0, 30));
        _f.ReachLevel(40);
        _f.OffersShownBefore();
        DoublePrizeManager.GetInstance().Load();
        Party.Load();
    }

    public void Dispose() => _f.Dispose();

    private static CubePartyManager Party => CubePartyManager.GetInstance();
    /// <summary>
    /// The bar exists once the map is entered; asking for it earlier throws instead of returning
    /// null.
    /// </summary>
    private static CubePartyGetPrizeWidget Widget => CubePartyGetPrizeWidget.Instance ?? throw new InvalidOperationException("no bar");

    // Opens the week with red cubes as its target before the map is entered.
    private static void OpenRedWeek()
    {
        // The opening comes first because it sets a target of its own, which the 2 then replaces.
        // The final Load brings the stored 2 into the manager.
        Party.TryOpen();
        Services.Prefs.SetInt(CubePartyManager.KeyTargetNum, 2);
        Services.Prefs.Save();
        Party.Load();
    }

    [Fact]
    public void The_bar_shows_while_a_week_runs_and_the_columns_and_homing_button_make_room()
    {
        // The first map start opens the week.
        _f.EnterMap();
        var home = _f.Home;
        var map = LongMap.GetInstance()!;
        // Both layout calls are made by hand before measuring, here and again after the stages run
        // out, so the two sets of positions are comparable.
        home.LayoutColumns();
        map.PlaceHomingUpButton();
        Assert.True(CubePartyGetPrizeWidget.TopShown);
        var shown = (home.mLeft!.LocalPosition.Y, home.mRight!.LocalPosition.Y, HomingY(map));
        // The buttons' discs stand a little under the bar, which stands right under the top bar.
        var bar = (RectTransform)Widget.mCube_Party_Top!.Transform;
        var disc = (RectTransform)home.mButtonStarPrize!.Transform;
        Assert.Equal(home.Bottom(bar) - MainGroup_Home.CubePartyGap, home.Top(disc), 1);
        Assert.Equal("0/50", Widget.mTextCubePartyNum!.Value);
        Assert.True(Widget.mTargetList[Party.TargetNum].ActiveSelf);
        // From 10:00:30 on Wednesday to 23:59:30 on Sunday is 4 days, 13 hours and 59 minutes; the
        // minutes are not shown.
        Assert.Equal("4d 13h", Widget.mTextCountDown!.Value);

        // All stages passed: the bar goes, and the columns and the button stand at their rest.
        EventTestWorld.Store(Party, ("CurStage", 25));
        Party.Load();
        Widget.RefreshOnMap();
        home.LayoutColumns();
        map.PlaceHomingUpButton();
        Assert.False(CubePartyGetPrizeWidget.TopShown);
        // Positive when the column moves up. Both columns must rise by the same amount, between
        // half a slot and a whole one, while the homing button goes from -260 to -130.
        var drop = home.mLeft.LocalPosition.Y - shown.Item1;
        Assert.InRange(drop, MainGroup_Home.SlotHeight / 2, MainGroup_Home.SlotHeight);
        Assert.Equal(shown.Item2 + drop, home.mRight.LocalPosition.Y, 3);
        Assert.Equal((-260f, -130f), (shown.Item3, HomingY(map)));
    }

    private static float HomingY(LongMap map) => ((RectTransform)map.mButtonHomingUp!.Transform).AnchoredPosition.Y;

    [Fact]
    public void A_win_that_passes_two_goals_pays_both_about_1_4_s_apart_and_counts_the_rest_up()
    {
        OpenRedWeek();
        Party.SetTempNum(180);
        _f.EnterMap(1);
        var gold = PlayerDataManager.GetInstance().GetData().GetGold();
        var paid = new List<(int Stage, int Frame)>();
        var host = _f.Host;
        int lastStage = 0;
        // The condition is evaluated as the frames run, so it doubles as a recorder: it notes the
        // frame in which CurStage changes and stops the run once the count at stake is used up.
        Assert.True(host.RunUntil(() =>
        {
            if (Party.CurStage != lastStage) paid.Add((lastStage = Party.CurStage, host.FramesRun));
            return Party.TempNum == 0;
        }, 20f));
        Assert.Equal([1, 2], paid.Select(p => p.Stage));
        Assert.InRange((paid[1].Frame - paid[0].Frame) * HeadlessHost.FixedStep, 1.3f, 1.5f);
        Assert.Equal((2, 30), (Party.CurStage, Party.ProgressInCurStage));
        Assert.Equal(gold + 25, PlayerDataManager.GetInstance().GetData().GetGold());
        // The 30 left after goals of 50 and 100 counts towards the third stage's 200.
        Assert.Equal("30/200", Widget.mTextCubePartyNum!.Value);
        Assert.Equal(2, Widget.receivedLabels.Count);
        // The black cover must let clicks through again once the claims are over, or the map would
        // stay blocked.
        Assert.False(Widget.mImageBlack!.RaycastTarget);
    }

    /// <summary>
    /// The widget first shows the raw 12 and then the doubled 24, and the stage gains 24. Double
    /// time starts before the map is entered because the chain commits the count there.
    /// </summary>
    [Fact]
    public void In_double_time_the_count_doubles_on_its_way_into_the_bar()
    {
        OpenRedWeek();
        DoublePrizeManager.GetInstance().AddMinutes(30);
        Party.SetTempNum(12);
        _f.EnterMap(1);
        Assert.True(_f.Host.RunUntil(() => Widget.Playing, 3f));
        Assert.Equal("×12", Widget.mTextNum!.Value);
        Assert.True(_f.Host.RunUntil(() => Widget.mTextNum.Value == "×24", 3f));
        Assert.True(_f.Host.RunUntil(() => Party.TempNum == 0, 10f));
        Assert.Equal(24, Party.ProgressInCurStage);
    }

    [Fact]
    public void Without_a_counter_for_the_kind_the_chain_claims_at_once_and_goes_on()
    {
        OpenRedWeek();
        Party.SetTempNum(60);
        _f.EnterMap(1);
        // The list is emptied after the map has built the bar but before the chain reaches it. The
        // chain then has nothing to animate and must still claim: 60 passes 50 and leaves 10.
        Widget.mCounterList.Clear();
        Assert.True(_f.Host.RunUntil(() => Party.TempNum == 0, 2f));
        Assert.Equal((1, 10), (Party.CurStage, Party.ProgressInCurStage));
    }

    /// <summary>
    /// The same click has two outcomes, chosen by progress: the rules at 0 and the stage list at 5.
    /// The rules are hidden in between so that the second click starts from a clear map.
    /// </summary>
    [Fact]
    public void The_bar_opens_the_rules_before_any_progress_and_the_stage_list_afterwards()
    {
        OpenRedWeek();
        _f.EnterMap();
        Widget.OnBarClicked();
        _f.Host.RunFrames(2);
        Assert.True(_f.IsOpen(nameof(CubePartyDetailWindow)));
        PanelHelper.GetInstance()!.HideWindow<CubePartyDetailWindow>();
        Party.SetProgressInCurStage(5);
        Widget.OnBarClicked();
        _f.Host.RunFrames(2);
        Assert.True(_f.IsOpen(nameof(CubePartyWindow)));
    }
}
