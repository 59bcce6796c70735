using Cubefall.App;
using Cubefall.Art;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Races;
using Cubefall.Home;
using Cubefall.Map;
using Cubefall.Player;
using Cubefall.Tests.Backend.Account;

namespace Cubefall.Tests.Events.Races;

/// <summary>
/// The space mission on the map against the stand-in: the invitation and its join, the home tab's button and banner,
/// a won level's ticket landing on the button, its upload and the group asked again.
/// </summary>
public sealed class SpaceMissionRoadTests : IDisposable
{
    private static readonly DateTime OddFriday = new(2023, 9, 15, 10, 0, 0, DateTimeKind.Utc);
    private readonly AccountRig _rig = new();

    public SpaceMissionRoadTests()
    {
        RaceRoad.StopClocksAt(_rig, OddFriday);
        RaceRoad.StandAtLevel26();
        SkyRaceManager.GetInstance().Load();
        SpaceMissionManager.GetInstance().Load();
        RaceRoad.ReadyTheMap();
    }

    public void Dispose() => _rig.Dispose();

    private static SpaceMissionManager Mission => SpaceMissionManager.GetInstance();
    private static bool IsOpen(string window) => RaceRoad.IsOpen(window);
    private void EnterMap() => RaceRoad.EnterMap(_rig);
    private static void Tap(GameObject? button) => RaceRoad.Tap(button);

    [Fact]
    public void The_invitation_joins_the_home_tab_shows_the_group_and_a_won_level_flies_a_ticket_to_the_mission_button()
    {
        RaceRoad.OpenTheWeek(_rig);
        EnterMap();
        _rig.Until(() => Mission.IsValid == 1, "the mission never opened");
        var home = MainGroup_Home.GetInstance()!;
        _rig.Until(() => home.mButtonSpaceMission!.Transform.Parent!.GameObject.ActiveSelf, "the mission button never showed");
        Assert.True(home.mTip_SpaceMission!.ActiveSelf);
        Assert.True(home.mSpaceMissionJoinWidget!.mNoJoinGroup!.ActiveInHierarchy);
        _rig.Until(() => IsOpen(nameof(SpaceMissionJoinWindow)), "no invitation");

        _rig.Host.RunFrames(2);
        Tap(SpaceMissionJoinWindow.GetInstance()!.mButtonStart);
        _rig.Until(() => IsOpen(nameof(SpaceMissionWindow)), "the mission window never opened");
        Assert.True(Mission.HasJoinedGroup());
        var groupId = ZarnitHelper.GetInstance().GroupId[SpaceMissionManager.Category];
        PanelHelper.GetInstance()!.HideWindow<SpaceMissionWindow>();

        // The home tab follows within its second: the reminder goes, the place shows, the banner has the chips.
        _rig.Host.RunFrames(70);
        Assert.False(home.mTip_SpaceMission.ActiveSelf);
        Assert.Equal((Mission.AinRanking + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), home.mText_SpaceMission_Ranking!.Value);
        var banner = home.mSpaceMissionJoinWidget;
        banner.Refresh();
        Assert.True(banner.mHasJoinGroup!.ActiveSelf);
        Assert.Equal(Mission.Members.Count, banner.mElementList.Count(c => c.GameObject.ActiveSelf));
        // The button opens the mission window once joined.
        home.OnSpaceMissionButton();
        _rig.Host.RunFrames(2);
        Assert.True(IsOpen(nameof(SpaceMissionWindow)));
        PanelHelper.GetInstance()!.HideWindow<SpaceMissionWindow>();

        // A level won: one win in a row, one ticket to the mission button, the streak uploaded and the group asked again.
        BoardLink.Status.spaceMissionGained = Mission.CountFirstWin();
        Assert.Equal(1, Mission.Progress);
        Log.ClearRecent();
        EnterMap();
        _rig.Until(() => SpaceMissionCollectWidget.GetInstance() is { Arrived: 1 }, "the ticket never landed");
        Assert.Equal(0, BoardLink.Status.spaceMissionGained);
        _rig.Until(() => _rig.Server!.Server.Store.FindGroup(groupId)!.Members.Any(m => m.Data.Contains("\"SpaceMissionCnt\":1", StringComparison.Ordinal)),
            "the streak was never uploaded");
        _rig.Until(() => Mission.Members.SingleOrDefault(m => m.isSelf) is { progress: 1 }, "the group was not asked again");
        // Asked once on this entry: by the ticket's landing, not also by the entry's upload.
        _rig.Host.RunFrames(30);
        Assert.Equal(1, Log.RecentLines().Count(l => l.Contains($"查询组排行榜, 分类:{SpaceMissionManager.Category}", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_clock_check_that_answers_after_the_pop_ups_leaves_the_invitation_to_the_next_entry()
    {
        using (_rig.Server!.Time.HoldReplies())
        {
            EnterMap();
            // The stand-in keeps its answers while the pop-ups run past the mission's steps to the last offer, the lava race's.
            _rig.Until(() => IsOpen(nameof(LavaActivityStartWindow)), "the pop-ups never reached the lava race's offer: "
                + string.Join(", ", PanelHelper.GetInstance()!.OpenWindowNames.Where(IsOpen)));
            Assert.Equal(0, Mission.IsValid);
        }
        _rig.Until(() => Mission.IsValid == 1, "the mission never opened");
        Assert.False(IsOpen(nameof(SpaceMissionJoinWindow)));
        Assert.False(Mission.JoinPopShown);
        _rig.Host.RunFrames(30);
        LavaActivityStartWindow.GetInstance()!.OnCloseButton();
        _rig.Until(() => LongMapLoaded.GetInstance() is { PopupsDone: true }, "the lava race's offer did not end the pop-ups");

        EnterMap();
        _rig.Until(() => IsOpen(nameof(SpaceMissionJoinWindow)), "no invitation on the next entry");
        Assert.True(Mission.JoinPopShown);
    }
}
