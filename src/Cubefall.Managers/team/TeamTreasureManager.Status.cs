using Cubefall.Backend.Account;
using Cubefall.Core;

namespace Cubefall.Teams;

// The member lists and the stages from the backend wrapper's cached treasure, and the claims.
public sealed partial class TeamTreasureManager
{
    public TeamTreasureMemberLists MemberLists { get; } = new();
    public TeamTreasureMemberRecord OwnMember { get; private set; } = new();
    /// <summary>The own row's top in the window's list (the separators above it counted).</summary>
    public float OwnRowOffset { get; private set; }

    public TeamTreasureMemberLists GetMemberLists() => MemberLists;

    public TeamTreasureMemberRecord GetOwnMember() => OwnMember;

    /// <summary>Rebuilds the status, the lists, the team level and the progress; the persisted ones reach the file in one save.</summary>
    public void RefreshStatus()
    {
        RefreshFrom(ZarnitHelper.GetInstance().GetTreasureInfo());
        ResumePendingClaims();
    }

    /// <summary>As <see cref="RefreshStatus"/> from the treasure <paramref name="info"/> (the window's sample); none ranks nothing.</summary>
    public void RefreshFrom(ZarnitDefine.TeamTreasureInfo? info) => TeamEventGrant.Held(() =>
    {
        RefreshHeld(info);
        return 0;
    });

    private void RefreshHeld(ZarnitDefine.TeamTreasureInfo? info)
    {
        SetAinStatus(TeamTreasureStatus.none);
        MemberLists.Contributors.Clear();
        MemberLists.NoContribution.Clear();
        MemberLists.NotParticipating.Clear();
        var zarnit = ZarnitHelper.GetInstance();
        if (info == null) return;
        SetTeamLevel(info.Level);
        SetProgress(info.Score);
        if (Progress >= FinalTarget) SetAllComplete(1);
        if (info.TeamMemberList is not { } members) return;
        var self = zarnit.UserIdMD5;
        var own = TeamEventRanking.Rank<TeamTreasureMemberRecord, TeamTreasurePrize>(
            members.Select(m => (TeamEventRanking.FromData<TeamTreasureMemberRecord, TeamTreasurePrize>(m.userIdMd5 ?? "", m.userData, d => d.TeamTreasureCnt, self), m.isBan)),
            MemberLists, GetPlacePrize);
        if (own.Member != null)
        {
            OwnMember = own.Member;
            SetAinRanking(own.Place);
            SetAinStatus((TeamTreasureStatus)own.Standing);
        }
        OwnRowOffset = TeamEventRanking.OwnOffset(AinRanking, (TeamEventStanding)AinStatus);
    }

    // ---- stages ----

    public int GetCappedProgress() => Math.Min(Progress, FinalTarget);

    public List<TeamTreasureStageRecord> GetStages() => GetStagesForProgress(GetCappedProgress());

    /// <summary>The three stages as they stand at the progress <paramref name="progress"/> (the window counts it up).</summary>
    public List<TeamTreasureStageRecord> GetStagesForProgress(int progress)
    {
        var stages = new List<TeamTreasureStageRecord>(3);
        for (var i = 0; i < 3; i++)
        {
            var target = i < StageTargets.Count ? StageTargets[i] : 1;
            stages.Add(new TeamTreasureStageRecord
            {
                Index = i, Target = target, IsClaimed = _stagePrizeStatus[i] != 0, IsReached = progress >= target, Prize = GetStagePrize(i),
            });
        }
        return stages;
    }

    public TeamTreasurePrize GetStagePrize(int index) =>
        index >= 0 && index < StagePrizes.Count ? StagePrizes[index] : TeamEventPrize.Empty<TeamTreasurePrize>();

    public TeamTreasurePrize GetPlacePrize(int place) =>
        place >= 0 && place < PlacePrizes.Count ? PlacePrizes[place] : TeamEventPrize.Empty<TeamTreasurePrize>();

    public List<TeamEventPrizeItem> GetPrizeDisplayItems(TeamTreasurePrize prize) => prize.DisplayItems();

    // ---- claims ----

    public bool CanClaimStagePrize(int index)
    {
        if (!Unlocked || !State.IsOpen || index < 0 || index >= 3 || _stagePrizeStatus[index] == 1) return false;
        var target = index < StageTargets.Count ? StageTargets[index] : 999999;
        return GetCappedProgress() >= target;
    }

    public bool CanClaimPlacePrize()
    {
        if (!Unlocked || !State.PrizeOpen) return false;
        if (!HasEnded() && AllComplete != 1) return false;
        return !GetPlacePrize(AinRanking).IsEmpty;
    }

    public bool HasPrizeToClaim() =>
        AinStatus == TeamTreasureStatus.normal && (CanClaimPlacePrize() || CanClaimStagePrize(0) || CanClaimStagePrize(1) || CanClaimStagePrize(2));

    /// <summary>Takes a stage's prize once: the taken mark and the grant reach the file in one save.</summary>
    public TeamTreasurePrize ClaimStagePrize(int index) => TeamEventGrant.Held(() =>
    {
        if (!CanClaimStagePrize(index)) return new TeamTreasurePrize();
        var prize = GetStagePrize(index);
        _stagePrizeStatus[index] = 1;
        StoreStagePrizeStatus();
        TeamEventGrant.Pay(prize, ResourceChangeReason.TeamTreasure);
        CheckActivityEnd();
        return prize;
    });

    /// <summary>Takes the place prize once, in one save with its mark.</summary>
    public TeamTreasurePrize ClaimPlacePrize() => TeamEventGrant.Held(() =>
    {
        if (!CanClaimPlacePrize()) return new TeamTreasurePrize();
        var prize = GetPlacePrize(AinRanking);
        SetHasReceivePrize(1);
        TeamEventGrant.Pay(prize, ResourceChangeReason.TeamTreasure);
        CheckActivityEnd();
        return prize;
    });

    public TeamTreasurePrize ClaimAll() => TeamEventGrant.Held(() =>
        TeamEventPrize.Sum<TeamTreasurePrize>(ClaimStagePrize(0), ClaimStagePrize(1), ClaimStagePrize(2), ClaimPlacePrize()));

    /// <summary>Everything of the week is done once the last stage was reached and all that was reached is taken.</summary>
    public void CheckActivityEnd()
    {
        if (ActivityEnd == 1 || AllComplete != 1 || AinStatus != TeamTreasureStatus.normal) return;
        if (_stagePrizeStatus.All(s => s != 0) && (HasReceivePrize == 1 || GetPlacePrize(AinRanking).IsEmpty)) SetActivityEnd(1);
    }
}
