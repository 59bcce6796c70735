using Cubefall.Analytics;
using Cubefall.Backend.Account;
using Cubefall.Teams;
using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Events.Races;

// The ranking from the group data, its reports, the place prizes and the heat's gift of lives.
public sealed partial class CupRaceManager
{
    /// <summary>Rebuilds the rows in rank order from the group data, the own row and place, and reports the join and the end.</summary>
    public void RefreshRanking()
    {
        Rows.Clear();
        var rows = ZarnitHelper.GetInstance().GetGroupRankData(Category);
        if (rows.Count == 0) return;
        var highest = int.MinValue;
        foreach (var row in rows)
        {
            var data = row.Data ?? new ZarnitData();
            Rows.Add(new CupRaceRankingEntry
            {
                displayName = TeamTexts.PlainName(data.Name),
                portraitId = data.PortraitId,
                cupCount = data.CupCount,
                goldFrameUntil = data.GoldPortrait ?? "",
                isSelf = row.IsMe,
            });
            highest = Math.Max(highest, data.CupCount);
        }
        // Most cups first; equal cups keep the delivered order (a stable sort).
        var ranked = Rows.OrderByDescending(r => r.cupCount).ToList();
        Rows.Clear();
        Rows.AddRange(ranked);
        for (var p = 0; p < Rows.Count; p++)
        {
            Rows[p].place = p;
            Rows[p].prize = GetPrizeByPlace(p);
        }
        if (Rows.FirstOrDefault(r => r.isSelf) is { } own)
        {
            OwnRow = own;
            SetAinRanking(own.place);
            SetHasRanking(1);
        }
        OwnRowOffset = AinRanking * RowHeight;
        ReportJoin(highest);
        ReportEnd(highest);
    }

    private static string GroupIdText => ZarnitHelper.GetInstance().GroupId[Category];

    private void ReportJoin(int highest)
    {
        if (JoinLogged) return;
        JoinLogged = true;
        AnalyticsSdk.TrackEvent("cup_join", new Dictionary<string, object>
        {
            ["level_id"] = ProgressManager.GetInstance().CurrentLevel,
            ["first_cup_num"] = highest,
            ["race_rank_id"] = GroupIdText,
            ["current_gold"] = PlayerDataManager.GetInstance().GetData().GetGold(),
            ["level_type"] = RaceReports.LevelType(),
        });
    }

    private void ReportEnd(int highest)
    {
        if (HasResult != 0 || !CanClaimPrize()) return;
        SetHasResult(1);
        AnalyticsSdk.TrackEvent("cup_end", new Dictionary<string, object>
        {
            ["level_id"] = ProgressManager.GetInstance().CurrentLevel,
            ["first_cup_num"] = highest,
            ["self_cup_num"] = Progress,
            ["race_rank_place"] = AinRanking,
            ["race_rank_id"] = GroupIdText,
            ["current_gold"] = PlayerDataManager.GetInstance().GetData().GetGold(),
            ["level_type"] = RaceReports.LevelType(),
        });
    }

    /// <summary>The prize of a 0-based place; a new placeholder (box −1, flagged empty) outside the ten places.</summary>
    public CupRacePrize GetPrizeByPlace(int place) =>
        place >= 0 && place < PlacePrizes.Count ? PlacePrizes[place] : new CupRacePrize { IsEmpty = true };

    public static List<CupRacePrizeItem> GetPrizeItems(SkyRacePrize prize) =>
        RacePrizes.GetPrizeItems(prize).Select(i => new CupRacePrizeItem(i.spriteName, i.countText)).ToList();

    public bool CanClaimPrize() =>
        ProgressManager.GetInstance().CurrentLevel > UnlockLevel - 1 && State.PrizeOpen && HasEnded()
        && !GetPrizeByPlace(AinRanking).IsEmpty;

    /// <summary>
    /// Grants the own place's prize once and gives it back; a new all-zero prize when there is nothing to claim. The
    /// grants and the received mark reach the saved preferences together or not at all.
    /// </summary>
    public CupRacePrize ClaimPrize()
    {
        if (!CanClaimPrize()) return new CupRacePrize();
        var prize = GetPrizeByPlace(AinRanking);
        Once(() => RacePrizes.PayOnce(prize, ResourceChangeReason.CupRace, () => SetHasReceivePrize(1)));
        return prize;
    }

    /// <summary>The heat's gift is due: a heat open, a level won in it and the gift not given yet.</summary>
    public bool IsLife30Due() => IsValid == 1 && FirstWin == 1 && _Life_30_Minute == 0;

    /// <summary>
    /// Gives the heat's 30 minutes of infinite lives once: the lives and the given mark reach the saved preferences
    /// together or not at all. False when not due.
    /// </summary>
    public bool GiveLife30()
    {
        if (!IsLife30Due()) return false;
        Once(() => RacePrizes.HoldOnce(() =>
        {
            PlayerDataManager.GetInstance().AddInfiniteLivesHours(0.5f);
            SetLife30Minute(1);
        }));
        return true;
    }

    // A failure on the way reads the manager back from the saved preferences before it goes on.
    private void Once(Action grant)
    {
        try
        {
            grant();
        }
        catch
        {
            Load();
            throw;
        }
    }
}
