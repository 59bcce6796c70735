using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Events.Races;

// The standings from the group data, the finishers and the own place, the reports, and the place prizes.
public sealed partial class SkyRaceManager
{
    private IReadOnlyList<string> Finishers => new[] { _1st_UserId, _2nd_UserId, _3rd_UserId };

    private List<ZarnitDefine.RankField>? Rows()
    {
        if (!HasJoinedGroup()) return null;
        var rows = ZarnitHelper.GetInstance().GetGroupRankData(Category);
        return rows.Count == 0 ? null : rows;
    }

    /// <summary>Rebuilds the standings the race window starts from, and the own place.</summary>
    public void BuildRanking()
    {
        ShownMembers.Clear();
        if (Rows() is not { } rows) return;
        RaceStandings.Build(ShownMembers, rows, RaceStandings.SkyRace, Finishers, GetPrizeByPlace);
        if (ShownMembers.FirstOrDefault(m => m.isSelf) is not { } self) return;
        SetAinRanking(self.place);
        SetHasRanking(1);
    }

    /// <summary>Rebuilds the fresh standings, stores new finishers and the own place, and reports the join and the result.</summary>
    public void OnGroupRankReceived()
    {
        Members.Clear();
        if (Rows() is not { } rows) return;
        ReportJoin(rows.Count);
        RaceStandings.Build(Members, rows, RaceStandings.SkyRace, Finishers, GetPrizeByPlace);
        foreach (var m in Members)
        {
            if (m.progress != Goal) continue;
            if (m.place == 2) SetThirdUserId(m.userId);
            else if (m.place == 1) SetSecondUserId(m.userId);
            else if (m.place == 0) SetFirstUserId(m.userId);
        }
        if (Members.FirstOrDefault(m => m.isSelf) is { } self)
        {
            SetAinRanking(self.place);
            SetHasRanking(1);
            if (self.progress == Goal && self.place <= 2) HasWon = true;
        }
        ReportResult(rows.Count);
    }

    private string GroupIdText => ZarnitHelper.GetInstance().GroupId[Category];

    private void ReportJoin(int rows)
    {
        if (JoinLogged) return;
        JoinLogged = true;
        RaceReports.Join("skyrace_join", GroupIdText, rows);
        SetJoinGroupTime(GameTools.GetUtcNow());
    }

    private void ReportResult(int rows)
    {
        if (HasResult != 0) return;
        string name;
        if (HasWon) name = "skyrace_win";
        else if (IsPodiumFull() || HasEnded()) name = "skyrace_fail";
        else return;
        SetHasResult(1);
        RaceReports.Result(name, AinRanking, GroupIdText, rows, JoinGroupTime, GameTools.GetUtcNow());
    }

    /// <summary>The prize of a 0-based place; a new placeholder flagged empty outside the three places.</summary>
    public SkyRacePrize GetPrizeByPlace(int place) =>
        place >= 0 && place < PlacePrizes.Count ? PlacePrizes[place] : new SkyRacePrize { IsEmpty = true };

    public static List<SkyRacePrizeItem> GetPrizeItems(SkyRacePrize prize) => RacePrizes.GetPrizeItems(prize);

    public bool CanClaimPrize() =>
        ProgressManager.GetInstance().CurrentLevel > UnlockLevel - 1 && IsValid == 1 && Progress > Goal - 1 && HasReceivePrize != 1
        && !GetPrizeByPlace(AinRanking).IsEmpty;

    /// <summary>
    /// Grants the own place's prize once and gives it back; a new all-zero prize when there is nothing to claim. The
    /// grants and the received mark reach the saved preferences together or not at all.
    /// </summary>
    public SkyRacePrize ClaimPrize()
    {
        if (!CanClaimPrize()) return new SkyRacePrize();
        var prize = GetPrizeByPlace(AinRanking);
        try
        {
            RacePrizes.PayOnce(prize, ResourceChangeReason.SkyRace, () => SetHasReceivePrize(1));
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
