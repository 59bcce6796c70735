using System.Collections;
using Cubefall.Backend.Account;
using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.Events.Races;
using Cubefall.Player;
using Cubefall.Teams;

namespace Cubefall.Map;

// Every map entry brings the backend up to date: none of it waits, none of it blocks the player.
public sealed partial class LongMapLoaded
{
    private void SyncBackend()
    {
        mTimeValidated = false;
        // Whether a race's progress flies in on this entry is read now: its fly-in may start before the uploads,
        // and it asks for the group itself once it has landed.
        var status = GamePlay.mGameStatus;
        var flying = new FlyingIn(status.cupRaceGained > 0, status.skyRaceGained > 0, status.spaceMissionGained > 0);
        StartRoutine(SyncBackendOverFrames(flying));
    }

    private readonly record struct FlyingIn(bool Cups, bool SkyRace, bool SpaceMission);

    /// <summary>The frame after the map's first in which the entry's first requests go out; the last goes three frames later.</summary>
    public const int BackendFirstFrame = 3;

    // From the third frame after the map's first (the heaviest of the scene; the main screen and its home tab start
    // in the next), a request or two a frame: every request answers in later frames anyway.
    private IEnumerator SyncBackendOverFrames(FlyingIn flying)
    {
        for (var i = 0; i < BackendFirstFrame; i++) yield return null;
        var zarnit = ZarnitHelper.GetInstance();
        StartRoutine(zarnit.QueryEmail(false));
        if (TeamDataManager.GetInstance().GetHasJoinedTeam()) StartRoutine(zarnit.QueryTeamMsg(false));
        yield return null;
        using (FrameSteps.Time("login")) StartRoutine(zarnit.Login(ZarnitDefine.LoginType.Device, false));
        // A new player has no user id until the login answers, so the first entry uploads nothing.
        var loggedIn = zarnit.HasLogin;
        yield return null;
        if (loggedIn) using (FrameSteps.Time("archive upload")) zarnit.SaveData(PlayerProfileFields.BuildArchiveFields());
        SyncCupRaceGroup(zarnit, flying.Cups);
        SyncSkyRaceGroup(zarnit, flying.SkyRace);
        SyncSpaceMissionGroup(zarnit, flying.SpaceMission);
        // The team events' points not yet confirmed go up as increments; each is taken off when its save is confirmed.
        foreach (var pending in new[] { TeamTreasureManager.GetInstance().PendingUpload(), TeamBattleManager.GetInstance().PendingUpload() })
            if (pending != null) zarnit.SaveDataWithCallback(pending);
        yield return null;
        StartRoutine(zarnit.ValidateTime(false, OnTimeValidated));
        QueryUserTeamData();
    }

    /// <summary>Asks for the player's team data, without a waiting mask.</summary>
    public void QueryUserTeamData() => StartRoutine(ZarnitHelper.GetInstance().QueryUserTeamDataRoutine(false));

    /// <summary>The answer of this entry's clock check: only a valid clock lets the weekly events open or close.</summary>
    public static void OnTimeValidated(bool ok)
    {
        mTimeValidated = ok;
        if (!ok) return;
        CupRaceManager.GetInstance().TryOpen();
        var treasure = TeamTreasureManager.GetInstance();
        var battle = TeamBattleManager.GetInstance();
        treasure.CheckEnd();
        battle.CheckEnd();
        var sky = SkyRaceManager.GetInstance();
        var mission = SpaceMissionManager.GetInstance();
        sky.CheckEnd();
        mission.CheckEnd();
        treasure.TryOpen();
        battle.TryOpen();
        sky.TryOpen();
        mission.TryOpen();
    }

    /// <summary>
    /// A heat with cups joins its group once; joined, it uploads its cups and asks for the group at once unless cups
    /// will fly first (it asks then).
    /// </summary>
    private void SyncCupRaceGroup(ZarnitHelper zarnit, bool cupsFlyIn)
    {
        var cups = CupRaceManager.GetInstance();
        if (cups.IsValid != 1 || cups.Progress < 1) return;
        if (!cups.HasJoinedGroup())
        {
            StartRoutine(zarnit.JoinGroup(CupRaceManager.Category, cups.StartTime, cups.EndTime, true, 0, false,
                PlayerProfileFields.BuildCupRaceFields(cups.Progress)));
            return;
        }
        zarnit.SaveGroupData(CupRaceManager.Category, PlayerProfileFields.BuildCupRaceScoreFields(cups.Progress));
        if (!cupsFlyIn) StartRoutine(zarnit.QueryGroupMember(CupRaceManager.Category));
    }

    /// <summary>A joined sky race uploads its wins; the group is asked at once unless a ticket will fly first (it asks then).</summary>
    private void SyncSkyRaceGroup(ZarnitHelper zarnit, bool ticketFlies)
    {
        var sky = SkyRaceManager.GetInstance();
        if (sky.IsValid != 1 || !sky.HasJoinedGroup()) return;
        sky.BuildRanking();
        zarnit.SaveGroupData(SkyRaceManager.Category, PlayerProfileFields.BuildSkyRaceScoreFields(sky.Progress));
        if (!ticketFlies) StartRoutine(zarnit.QueryGroupMember(SkyRaceManager.Category));
    }

    /// <summary>A joined space mission uploads its streak; the group is asked at once unless a ticket will fly first (it asks then).</summary>
    private void SyncSpaceMissionGroup(ZarnitHelper zarnit, bool ticketFlies)
    {
        var mission = SpaceMissionManager.GetInstance();
        if (mission.IsValid != 1 || !mission.HasJoinedGroup()) return;
        mission.BuildRanking();
        zarnit.SaveGroupData(SpaceMissionManager.Category, PlayerProfileFields.BuildSpaceMissionScoreFields(mission.Progress));
        if (!ticketFlies) StartRoutine(zarnit.QueryGroupMember(SpaceMissionManager.Category));
    }
}
