/*
 * Plays the sky race through the real map scene against a local server: the invitation, the join,
 * the ticket after a won level and the upload of the win. Frames only run when a test asks for
 * them, so each step waits with Until for an answer before it checks the result. A win reaches the
 * map through BoardLink.Status.skyRaceGained, while the race manager keeps the count itself. Both
 * clocks stand still inside an open weekend, so waiting does not use up race time.
 */
using Cubefall.App;
using Cubefall.Art;
using Cubefall.Backend.Account;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Races;
using Cubefall.Map;
using Cubefall.Player;
using Cubefall.Tests.Backend.Account;

namespace Cubefall.Tests.Events.Races;

/// <summary>The sky race on the map against the stand-in: the invitation, the join, a won level's ticket and its upload.</summary>
public sealed class SkyRaceRoadTests : IDisposable
{
    private static readonly DateTime Friday = new(2023, 9, 8, 10, 0, 0, DateTimeKind.Utc);
    private readonly AccountRig _rig = new();

    public SkyRaceRoadTests()
    {
        // The game's clock and the server's are stopped at the same moment, so the two agree on
        // the running weekend however many frames a test needs.
        _rig.Host.ClockFollowsFrames = false;
        _rig.Host.Clock.SetUtc(Friday);
        _rig.Server!.Time.Now = Friday;
        RaceRoad.StandAtLevel26();
        // The race loads after the player's level is set up and before the map is made ready,
        // since entering the map already works with it.
        SkyRaceManager.GetInstance().Load();
        RaceRoad.ReadyTheMap();
    }

    public void Dispose() => _rig.Dispose();

    private static SkyRaceManager Race => SkyRaceManager.GetInstance();
    private static bool IsOpen(string window) => PanelHelper.GetInstance()?.FindWindow(window) is { ActiveSelf: true };

    private void EnterMap()
    {
        SceneManager.LoadScene((int)SceneIndex.level_Main);
        _rig.Host.RunFrames(3);
    }

    private static void Tap(GameObject? button) => UIClickListener.Get(button!).onClick!(button!);

    [Fact]
    public void The_invitation_joins_a_group_and_a_won_level_flies_a_ticket_and_uploads_the_win()
    {
        RaceRoad.OpenTheWeek(_rig);
        EnterMap();
        _rig.Until(() => Race.IsValid == 1, "the race never opened");
        _rig.Until(() => IsOpen(nameof(SkyRaceDetailWindow)), "no invitation");
        Assert.True(Race.JoinPopShown);

        _rig.Host.RunFrames(2);
        var detail = SkyRaceDetailWindow.GetInstance()!;
        Tap(detail.mButtonStart);
        // Checked straight after the tap, with no frame between: accepting the invitation ends the
        // entry's pop-ups, while the race window opens only once the group has answered.
        Assert.True(LongMapLoaded.GetInstance()!.PopupsDone);
        _rig.Until(() => IsOpen(nameof(SkyRaceWindow)), "the race window never opened");
        Assert.False(IsOpen(nameof(SkyRaceDetailWindow)));
        Assert.True(Race.HasJoinedGroup());
        var groupId = ZarnitHelper.GetInstance().GroupId[SkyRaceManager.Category];
        Assert.Single(Race.Members, m => m.isSelf);
        Assert.Single(_rig.World.Events("skyrace_join"));
        // Closed so that the next map entry does not start with this window still open.
        PanelHelper.GetInstance()!.HideWindow<SkyRaceWindow>();

        // A level won: one win, one ticket to the race button, the win uploaded and the group asked after the ticket.
        BoardLink.Status.skyRaceGained = Race.CountFirstWin();
        Assert.Equal(1, Race.Progress);
        EnterMap();
        var widget = SkyRaceCollectWidget.GetInstance();
        _rig.Until(() => SkyRaceCollectWidget.GetInstance() is { Arrived: 1 }, "the ticket never landed");
        // Taken back to 0 once the ticket has flown, so the same win does not fly again at the
        // next entry.
        Assert.Equal(0, BoardLink.Status.skyRaceGained);
        _rig.Until(() => _rig.Server!.Server.Store.FindGroup(groupId)!.Members.Single().Data.Contains("\"SkyRaceCnt\":1", StringComparison.Ordinal),
            "the win was never uploaded");
        // The upload comes first and the group query after it, so the own row can only show 1 if
        // the query ran again after the win.
        _rig.Until(() => Race.Members.SingleOrDefault(m => m.isSelf) is { progress: 1 }, "the group was not asked again");
    }

    /// <summary>The own chip of the home tab's banner: its "wins/15" text.</summary>
    private static string OwnChip() =>
        SkyRaceJoinWidget.GetInstance()!.mElementList.Single(e => e.GameObject.ActiveSelf && e.mBG_Ain!.ActiveSelf).mTextRaceNum!.Value;

    /// <summary>
    /// Reads the count from the row the server stores. Without a match the group is an empty
    /// string, which equals no count, so an Until goes on waiting; Single requires the player to be
    /// the only member.
    /// </summary>
    private string UploadedWins(string groupId) =>
        System.Text.RegularExpressions.Regex.Match(_rig.Server!.Server.Store.FindGroup(groupId)!.Members.Single().Data, "\"SkyRaceCnt\":(\\d+)").Groups[1].Value;

    [Fact]
    public void A_win_the_game_ended_on_is_uploaded_at_the_next_entry_and_the_group_is_asked_after_the_upload()
    {
        RaceRoad.OpenTheWeek(_rig);
        EnterMap();
        _rig.Until(() => IsOpen(nameof(SkyRaceDetailWindow)), "no invitation");
        _rig.Host.RunFrames(2);
        Tap(SkyRaceDetailWindow.GetInstance()!.mButtonStart);
        _rig.Until(() => IsOpen(nameof(SkyRaceWindow)), "the race window never opened");
        var groupId = ZarnitHelper.GetInstance().GroupId[SkyRaceManager.Category];
        PanelHelper.GetInstance()!.HideWindow<SkyRaceWindow>();

        // Two wins, each back on the map: the ticket lands, the win is uploaded, and the banner counts it.
        for (var win = 1; win <= 2; win++)
        {
            BoardLink.Status.skyRaceGained = Race.CountFirstWin();
            EnterMap();
            var wins = win.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Waits for the server and the banner together, as the upload alone does not show that
            // the group was asked again.
            _rig.Until(() => UploadedWins(groupId) == wins && OwnChip() == wins + "/15", $"win {wins} was not shown as {wins}/15");
        }

        // The third win is counted on the victory window and the game ends there: the group has 2 until the next
        // start's map entry uploads it.
        Race.CountFirstWin();
        Assert.Equal(3, Race.Progress);
        _rig.Host.RunFrames(30);
        // After 30 frames the server still has 2: counting a win does not send it, the map entry
        // does.
        Assert.Equal("2", UploadedWins(groupId));
        BoardLink.Status.skyRaceGained = 0;
        EnterMap();
        // The entry asks for the group at once (no ticket flies): the answer must hold the win just uploaded.
        _rig.Until(() => UploadedWins(groupId) == "3", "the last win was never uploaded");
        _rig.Until(() => OwnChip() == "3/15", "the banner showed the group as it was before the upload");
        // Runs on after the first match so that a late answer holding the old 2 would show up in
        // the last check.
        _rig.Host.RunFrames(30);
        Assert.Equal(("3/15", 3), (OwnChip(), Race.Members.Single(m => m.isSelf).progress));
    }

    [Fact]
    public void Offline_the_map_start_opens_no_race_and_nothing_waits()
    {
        // This rig has no backend, so the clock, the level and the scene set up in the constructor
        // are prepared again for it.
        using var offline = new AccountRig(AccountRig.Backend.Off);
        offline.Host.ClockFollowsFrames = false;
        offline.Host.Clock.SetUtc(Friday);
        var progress = ProgressManager.GetInstance();
        progress.Load();
        for (var i = 0; i < 26; i++) progress.SetStars(i, 3);
        progress.RecomputeCurrentLevel();
        SkyRaceManager.GetInstance().Load();
        LongMapLoaded.mWaitTime = 0;
        MainScene.Register();
        SceneManager.LoadScene((int)SceneIndex.level_Main);
        // Long enough for the entry's pop-ups to run; with no time check answered the race stays
        // shut and no window waits for it.
        offline.Host.RunFrames(120);
        Assert.Equal(0, Race.IsValid);
        Assert.False(IsOpen(nameof(SkyRaceDetailWindow)));
    }

    [Fact]
    public void Without_a_group_a_won_level_counts_nothing()
    {
        EnterMap();
        // The race is open here but the invitation is never accepted, so only the missing group
        // keeps the win from counting.
        _rig.Until(() => Race.IsValid == 1, "the race never opened");
        Assert.Equal(0, Race.CountFirstWin());
        Assert.Equal(0, Race.Progress);
    }
}
