/*
 * Copies the account's cached teams of one rank type into a single shared list, which holds only
 * the latest build, so build before reading.
 */
using Cubefall.Backend.Account;
using Cubefall.Core;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Teams;

/// <summary>The team ranking of the ranking tab: the account's cached teams sorted by score, highest first, and numbered.</summary>
public sealed class TeamRankingListManager
{
    public static TeamRankingListManager GetInstance() => Services.Single(() => new TeamRankingListManager());

    public List<TeamRecord> Rows { get; } = new();

    public void BuildList(RankType type)
    {
        var account = ZarnitHelper.GetInstance();
        var cached = account.GetTeamRank(type);
        // Cleared ahead of the login check, so without a login the list ends empty instead of
        // keeping the previous build's rows.
        Rows.Clear();
        if (!account.HasLogin) return;
        foreach (var field in cached)
            Rows.Add(new TeamRecord
            {
                Id = field.Id ?? "",
                Name = field.Name ?? "",
                MemberCount = field.CurMember,
                MaxMembers = field.MaxMember,
                Score = field.Score,
                IsMember = field.MyTeam,
                LogoId = TeamRecords.LogoId(field.Logo),
            });
        StableSort.ByDescending(Rows, t => t.Score);
        // Numbered after the sort because the place is the sorted index; ties still get separate
        // places: scores 90, 90, 40 give 0, 1, 2.
        for (var i = 0; i < Rows.Count; i++) Rows[i].Place = i;
    }
}
