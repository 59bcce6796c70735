using Cubefall.Backend.Account;
using Cubefall.Teams;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Events.Races;

/// <summary>What a race reads of a group row: its count and the time of its last upload.</summary>
public sealed record RaceFields(Func<ZarnitData, int> Count, Func<ZarnitData, string?> Time, int Goal);

/// <summary>
/// The standings of a race group: one member per row in the order the backend gave them, the stored finishers
/// pinned to their places, and every member's place and prize.
/// </summary>
public static class RaceStandings
{
    public static readonly RaceFields SkyRace = new(d => d.SkyRaceCnt, d => d.SkyRaceTime, 15);

    /// <summary>
    /// Fills <paramref name="list"/> from <paramref name="rows"/>: a count above the goal reads as the goal, a member
    /// whose id is the stored 1st, 2nd or 3rd finisher has the goal and a bonus of 3, 2 or 1.
    /// </summary>
    public static void Build<T>(List<T> list, IReadOnlyList<RankField> rows, RaceFields fields, IReadOnlyList<string> finishers,
        Func<int, SkyRacePrize> prizeOf) where T : RaceMember, new()
    {
        list.Clear();
        foreach (var row in rows)
        {
            var data = row.Data ?? new ZarnitData();
            var m = new T
            {
                userId = row.EncryptUserId ?? "",
                displayName = TeamTexts.PlainName(data.Name),
                portraitId = data.PortraitId,
                progress = Math.Min(fields.Goal, fields.Count(data)),
                lastUpdateTime = ZarnitData.Str2Dt(fields.Time(data)),
                goldFrameUntil = data.GoldPortrait ?? "",
                isSelf = row.IsMe,
            };
            for (var f = 0; f < finishers.Count; f++)
            {
                if (finishers[f].Length == 0 || finishers[f] != m.userId) continue;
                m.progress = fields.Goal;
                m.finishBonus = finishers.Count - f;
                break;
            }
            list.Add(m);
        }
        var order = Order(list);
        for (var p = 0; p < order.Count; p++)
        {
            var m = list[order[p].memberIndex];
            m.place = p;
            m.prize = prizeOf(p);
        }
    }

    /// <summary>
    /// The members by sort score, highest first, equal scores by the earlier upload; equal in both, the group's order
    /// stays (a stable sort, so a group of a thousand costs no more than a few of its rows).
    /// </summary>
    public static List<SkyRaceSortEntry> Order(IReadOnlyList<RaceMember> members) =>
        members.Select((m, i) => new SkyRaceSortEntry(i, m.SortScore, m.lastUpdateTime))
            .OrderByDescending(e => e.score).ThenBy(e => e.lastUpdateTime).ToList();

    /// <summary>A copy of the members by place, lowest first.</summary>
    public static List<T> ByPlace<T>(IEnumerable<T> members) where T : RaceMember => members.OrderBy(m => m.place).ToList();
}
