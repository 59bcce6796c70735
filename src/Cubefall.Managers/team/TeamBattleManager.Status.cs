using System.Globalization;
using Cubefall.Backend.Account;

namespace Cubefall.Teams;

// The two rankings, rebuilt from the backend wrapper's cached battle data.
public sealed partial class TeamBattleManager
{
    private readonly List<TeamBattleTeamRecord> _teams = new();

    /// <summary>All teams by their score, highest first.</summary>
    public IReadOnlyList<TeamBattleTeamRecord> Teams => _teams;
    public TeamBattleTeamRecord OwnTeam { get; private set; } = new();
    public TeamBattleMemberLists MemberLists { get; } = new();
    public TeamBattleMemberRecord OwnMember { get; private set; } = new();
    /// <summary>The own team row's top in the team list.</summary>
    public float OwnTeamOffset { get; private set; }
    /// <summary>The own member row's top in the member list (the separators above it counted).</summary>
    public float OwnMemberOffset { get; private set; }

    /// <summary>Rebuilds the rankings, the statuses, places and offsets; the persisted ones reach the file in one save.</summary>
    public void RefreshStatus() => RefreshFrom(ZarnitHelper.GetInstance().GetBattleInfo());

    /// <summary>As <see cref="RefreshStatus"/> from the battle <paramref name="info"/> (the window's sample); none ranks nothing.</summary>
    public void RefreshFrom(ZarnitDefine.TeamBattleInfo? info, string? ownTeamId = null) => TeamEventGrant.Held(() =>
    {
        RefreshHeld(info, ownTeamId ?? ZarnitHelper.GetInstance().TeamId);
        return 0;
    });

    private void RefreshHeld(ZarnitDefine.TeamBattleInfo? info, string ownTeamId)
    {
        SetMyTeamStatus(TeamBattleStatus.none);
        SetAinStatus(TeamBattleStatus.none);
        _teams.Clear();
        MemberLists.Contributors.Clear();
        MemberLists.NoContribution.Clear();
        MemberLists.NotParticipating.Clear();
        var zarnit = ZarnitHelper.GetInstance();
        if (info == null) return;
        if (info.GlobalList is { } global)
        {
            foreach (var t in global)
                _teams.Add(new TeamBattleTeamRecord
                {
                    TeamId = t.teamId ?? "", Name = t.name ?? "", Logo = int.TryParse(t.logo, NumberStyles.Integer, CultureInfo.InvariantCulture, out var logo) ? logo : 0,
                    Score = Math.Max(1, t.contribution), IsOwn = ownTeamId.Length > 0 && t.teamId == ownTeamId,
                });
            // A stable sort: teams raised to 1 stay after the teams that had 1.
            var sorted = _teams.OrderByDescending(t => t.Score).ToList();
            _teams.Clear();
            _teams.AddRange(sorted);
            for (var i = 0; i < _teams.Count; i++)
            {
                var row = _teams[i];
                row.Place = i;
                row.Prize = GetTeamPrize(i);
                if (!row.IsOwn) continue;
                SetRankingTeam(i);
                OwnTeam = row;
                SetMyTeamStatus(TeamBattleStatus.normal);
            }
            OwnTeamOffset = Ranking_Team * TeamEventRanking.RowHeight;
        }
        if (info.TeamMemberList is not { } members) return;
        var self = zarnit.UserIdMD5;
        var own = TeamEventRanking.Rank<TeamBattleMemberRecord, TeamBattlePrize>(
            members.Select(m => (TeamEventRanking.FromData<TeamBattleMemberRecord, TeamBattlePrize>(m.userIdMd5 ?? "", m.userData, d => d.BattleCnt, self), m.isBan)),
            MemberLists, GetMemberPrize);
        if (own.Member != null)
        {
            OwnMember = own.Member;
            SetRankingInMyTeam(own.Place);
            SetAinStatus((TeamBattleStatus)own.Standing);
        }
        OwnMemberOffset = TeamEventRanking.OwnOffset(Ranking_InMyTeam, (TeamEventStanding)AinStatus);
    }
}
