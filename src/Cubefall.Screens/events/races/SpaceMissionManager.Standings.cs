using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Events.Races;

// The standings from the group data, the one finisher and the own place, the reports, and the stage prize.
public sealed partial class SpaceMissionManager
{
    // The stored finisher takes the first place's bonus of 3.
    private IReadOnlyList<string> Finishers => new[] { _1st_UserId, "", "" };

    private RaceFields Fields => new(d => d.SpaceMissionCnt, d => d.SpaceMissionTime, GetStageTarget());

    private List<ZarnitDefine.RankField>? Rows()
    {
        if (!HasJoinedGroup()) return null;
        var rows = ZarnitHelper.GetInstance().GetGroupRankData(Category);
        return rows.Count == 0 ? null : rows;
    }

    /// <summary>Rebuilds the standings the mission window starts from, and the own place.</summary>
    public void BuildRanking()
    {
        ShownMembers.Clear();
        if (Rows() is not { } rows) return;
        RaceStandings.Build(ShownMembers, rows, Fields, Finishers, GetPrizeByPlace);
        if (ShownMembers.FirstOrDefault(m => m.isSelf) is not { } self) return;
        SetAinRanking(self.place);
        SetHasRanking(1);
    }

    /// <summary>Rebuilds the fresh standings, stores the first finisher and the own place, and reports the join and the result.</summary>
    public void OnGroupRankReceived()
    {
        Members.Clear();
        if (Rows() is not { } rows) return;
        ReportJoin(rows.Count);
        var target = GetStageTarget();
        RaceStandings.Build(Members, rows, Fields, Finishers, GetPrizeByPlace);
        if (Members.FirstOrDefault(m => m.place == 0 && m.progress >= target) is { } first) SetFirstUserId(first.userId);
        if (Members.FirstOrDefault(m => m.isSelf) is { } self)
        {
            SetAinRanking(self.place);
            SetHasRanking(1);
            if (self.progress >= target && self.place == 0) HasWon = true;
        }
        ReportResult(rows.Count);
    }

    private string GroupIdText => ZarnitHelper.GetInstance().GroupId[Category];

    private void ReportJoin(int rows)
    {
        if (JoinLogged) return;
        JoinLogged = true;
        RaceReports.Join("spacemission_join", GroupIdText, rows, stage: Level);
        SetJoinGroupTime(GameTools.GetUtcNow());
    }

    private void ReportResult(int rows)
    {
        if (HasResult != 0) return;
        string name;
        if (HasWon) name = "spacemission_win";
        else if (HasFinisher() || HasEnded()) name = "spacemission_fail";
        else return;
        SetHasResult(1);
        RaceReports.Result(name, AinRanking, GroupIdText, rows, JoinGroupTime, GameTools.GetUtcNow(), stage: Level);
    }

    /// <summary>The stage prize for place 0; a new placeholder flagged empty for any other place.</summary>
    public SpaceMissionPrize GetPrizeByPlace(int place) =>
        place == 0 && StagePrizes.Count > 0 ? StagePrizes[0] : new SpaceMissionPrize { IsEmpty = true };

    public static List<SpaceMissionPrizeItem> GetPrizeItems(SkyRacePrize prize) =>
        RacePrizes.GetPrizeItems(prize).Select(i => new SpaceMissionPrizeItem(i.spriteName, i.countText)).ToList();

    public bool CanClaimPrize() =>
        ProgressManager.GetInstance().CurrentLevel > UnlockLevel - 1 && IsValid == 1 && Progress >= GetStageTarget() && HasReceivePrize != 1
        && !GetPrizeByPlace(AinRanking).IsEmpty;

    /// <summary>
    /// Grants the stage prize once and gives it back; a new all-zero prize when there is nothing to claim. The grants,
    /// the received mark and the move-on mark reach the saved preferences together or not at all.
    /// </summary>
    public SpaceMissionPrize ClaimPrize()
    {
        if (!CanClaimPrize()) return new SpaceMissionPrize();
        var prize = GetPrizeByPlace(AinRanking);
        try
        {
            RacePrizes.PayOnce(prize, ResourceChangeReason.SpaceMission, () =>
            {
                SetHasReceivePrize(1);
                SetLevelAdd(1);
            });
        }
        catch
        {
            Load();
            throw;
        }
        ClaimedPlace = AinRanking;
        return prize;
    }
}
