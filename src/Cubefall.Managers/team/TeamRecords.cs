using System.Text.Json;
using Cubefall.Backend.Account;
using Cubefall.Backend.Sdk.Entry;
using Cubefall.Engine;

namespace Cubefall.Teams;

/// <summary>Builds the screens' team records from the backend's team rows and whole teams.</summary>
public static class TeamRecords
{
    /// <summary>A logo text as a logo id: 0 when it is not a number.</summary>
    public static int LogoId(string? logo) => int.TryParse(logo, out var id) ? id : 0;

    /// <summary>A row of the recommended list or of a search: id, name, logo and the member counts.</summary>
    public static TeamRecord FromListEntry(TeamBaseInfo entry) => new()
    {
        Id = entry.id ?? "",
        Name = entry.name ?? "",
        LogoId = LogoId(entry.logo),
        MemberCount = entry.curMemberCount,
        MaxMembers = entry.maxMemberCount,
    };

    public static List<TeamRecord> FromList(IEnumerable<TeamBaseInfo> entries) => entries.Select(FromListEntry).ToList();

    /// <summary>
    /// A whole team, seen by the player of public id <paramref name="selfId"/>: its members sorted by level, highest
    /// first, members of one level in the server's order, each numbered by its place.
    /// </summary>
    public static TeamRecord FromTeam(Team team, string selfId)
    {
        var record = new TeamRecord
        {
            Id = team.id ?? "",
            LogoId = LogoId(team.logo),
            Name = team.name ?? "",
            Description = team.description ?? "",
            MaxMembers = team.maxMemberCount,
            MinJoinLevel = team.minJoinLevel,
            Score = team.score,
            WeeklyHelps = team.weekHelps,
            LeaderId = team.leaderId ?? "",
            JoinType = team.status == (int)TeamJoinType.close ? TeamJoinType.close : TeamJoinType.open,
            MemberCount = team.memberDictionary?.Count ?? 0,
        };
        record.IsLeader = selfId.Length > 0 && selfId == record.LeaderId;
        foreach (var (id, text) in team.memberDictionary ?? new Dictionary<string, string?>())
        {
            var member = Member(id ?? "", text);
            if (member.UserId.Length > 0 && member.UserId == selfId)
            {
                member.IsSelf = true;
                record.IsMember = true;
            }
            member.IsLeader = member.UserId.Length > 0 && member.UserId == record.LeaderId;
            record.Members.Add(member);
        }
        // A stable sort: equal levels keep the order the server listed them in.
        var sorted = record.Members.OrderByDescending(m => m.CurLevel).ToList();
        for (var i = 0; i < sorted.Count; i++) sorted[i].Place = i;
        record.Members = sorted;
        return record;
    }

    /// <summary>A member from the record text the server keeps for it; a text that does not read keeps the member with its id alone.</summary>
    private static TeamMemberRecord Member(string id, string? text)
    {
        var member = new TeamMemberRecord { UserId = id };
        ZarnitData? data = null;
        try
        {
            if (!string.IsNullOrEmpty(text)) data = JsonSerializer.Deserialize<ZarnitData>(text, ZarnitData.Json);
        }
        catch (JsonException)
        {
            Log.Info($"[Teams] the record of member {id} does not read; the member shows with default values");
        }
        if (data == null) return member;
        member.SocialId = data.FbId ?? "";
        member.Name = data.Name ?? "";
        member.PortraitId = data.PortraitId;
        member.WeeklyHelps = data.weeklyHelps;
        member.CurLevel = data.CurLevel;
        member.GoldPortrait = data.GoldPortrait ?? "";
        return member;
    }
}
