using Cubefall.Backend.Account;

namespace Cubefall.Teams;

/// <summary>The player's own place in a team event: not known yet, a contributor, without points, or not taking part.</summary>
public enum TeamEventStanding { none = 0, normal = 1, no_contribution = 2, no_join = 3 }

/// <summary>One member row of a team event's ranking inside the team.</summary>
public abstract class TeamEventMember<TPrize> where TPrize : TeamEventPrize, new()
{
    /// <summary>0-based row number across the three lists.</summary>
    public int Place;
    public string Name = "";
    public int PortraitId;
    /// <summary>The member's points in the event (the battle's score, the treasure's contribution).</summary>
    public int Points;
    /// <summary>The date-time text until which the member has the golden portrait.</summary>
    public string GoldPortraitEnd = "";
    public bool IsSelf;
    public TPrize Prize = new();
}

/// <summary>The members of the player's team in a team event: with points, without points, and not taking part.</summary>
public class TeamEventMemberLists<TMember>
{
    public List<TMember> Contributors { get; init; } = new();
    public List<TMember> NoContribution { get; init; } = new();
    public List<TMember> NotParticipating { get; init; } = new();

    public int Count => Contributors.Count + NoContribution.Count + NotParticipating.Count;
}

/// <summary>
/// Builds the ranking inside the team that both events show: members sorted into the three lists, the contributors
/// and the barred ones by points (equal points keep the order the backend wrapper gave), places across the lists,
/// place prizes for the contributors, and the player's own row with its offset in the window's list.
/// </summary>
public static class TeamEventRanking
{
    public const float RowHeight = 120, SeparatorHeight = 70;

    /// <summary>What the ranking of a member list decided for the player.</summary>
    public readonly record struct Own<TMember>(TMember? Member, TeamEventStanding Standing, int Place);

    /// <summary>The member a backend row stands for: an unreadable record counts 0 points under an empty name.</summary>
    public static TMember FromData<TMember, TPrize>(string userIdMd5, ZarnitData? data, Func<ZarnitData, int> points, string selfMd5)
        where TMember : TeamEventMember<TPrize>, new() where TPrize : TeamEventPrize, new() => new()
    {
        Name = data?.Name ?? "",
        PortraitId = data?.PortraitId ?? 0,
        Points = data != null ? points(data) : 0,
        GoldPortraitEnd = data?.GoldPortrait ?? "",
        IsSelf = userIdMd5.Length > 0 && userIdMd5 == selfMd5,
    };

    /// <summary>Fills <paramref name="lists"/> from the members in their delivered order and gives the player's own row.</summary>
    public static Own<TMember> Rank<TMember, TPrize>(IEnumerable<(TMember member, bool barred)> members, TeamEventMemberLists<TMember> lists,
        Func<int, TPrize> placePrize) where TMember : TeamEventMember<TPrize>, new() where TPrize : TeamEventPrize, new()
    {
        lists.Contributors.Clear();
        lists.NoContribution.Clear();
        lists.NotParticipating.Clear();
        foreach (var (member, barred) in members)
            (barred ? lists.NotParticipating : member.Points < 1 ? lists.NoContribution : lists.Contributors).Add(member);
        StableByPointsDescending<TMember, TPrize>(lists.Contributors);
        StableByPointsDescending<TMember, TPrize>(lists.NotParticipating);
        for (var i = 0; i < lists.Contributors.Count; i++)
        {
            lists.Contributors[i].Place = i;
            lists.Contributors[i].Prize = placePrize(i);
        }
        var from = lists.Contributors.Count;
        foreach (var list in new[] { lists.NoContribution, lists.NotParticipating })
        {
            for (var i = 0; i < list.Count; i++)
            {
                list[i].Place = from + i;
                list[i].Prize = TeamEventPrize.Empty<TPrize>();
            }
            from += list.Count;
        }
        var standing = TeamEventStanding.normal;
        foreach (var list in new[] { lists.Contributors, lists.NoContribution, lists.NotParticipating })
        {
            foreach (var m in list)
                if (m.IsSelf) return new Own<TMember>(m, standing, m.Place);
            standing++;
        }
        return new Own<TMember>(null, TeamEventStanding.none, 0);
    }

    /// <summary>The own row's top in the window's list: its place's rows, and the separators above its list.</summary>
    public static float OwnOffset(int place, TeamEventStanding standing) =>
        place * RowHeight + standing switch
        {
            TeamEventStanding.no_contribution => SeparatorHeight,
            TeamEventStanding.no_join => 2 * SeparatorHeight,
            _ => 0,
        };

    // Adjacent pairs swap only when the left one has strictly fewer points: equal points keep their order.
    private static void StableByPointsDescending<TMember, TPrize>(List<TMember> list) where TMember : TeamEventMember<TPrize> where TPrize : TeamEventPrize, new()
    {
        for (var end = list.Count - 1; end > 0; end--)
            for (var i = 0; i < end; i++)
                if (list[i].Points < list[i + 1].Points) (list[i], list[i + 1]) = (list[i + 1], list[i]);
    }
}
