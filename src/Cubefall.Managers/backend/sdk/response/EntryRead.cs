using Cubefall.Backend.Sdk.Config;
using Cubefall.Backend.Sdk.Entry;
using MessagePack;

namespace Cubefall.Backend.Sdk.Response;

/// <summary>
/// The entries of replies, read in place by position: each is an array whose count is not used, except where a
/// count of 0 stands for no entry (ranking rows, event members). A list keeps its first
/// <see cref="WireRead.ListRows"/> elements; the rest are skipped unread.
/// </summary>
internal static class EntryRead
{
    public static ServerUserInfo ServerUserInfo(ref MessagePackReader r)
    {
        WireRead.ArrayHeader(ref r);
        return new ServerUserInfo { userId = WireRead.Text(ref r), data = WireRead.Text(ref r) };
    }

    /// <summary>A list of mails, made only when the array holds an element; a nil in place of a mail adds none.</summary>
    public static List<UserEmail>? Mails(ref MessagePackReader r)
    {
        var n = WireRead.CappedArrayHeader(ref r, out var skipped);
        if (n < 1) return null;
        var list = new List<UserEmail>(n);
        for (int i = 0; i < n; i++)
        {
            if (r.TryReadNil()) continue;
            WireRead.ArrayHeader(ref r);
            list.Add(new UserEmail
            {
                id = WireRead.Text(ref r),
                category = WireRead.Int(ref r),
                content = WireRead.Text(ref r),
                status = WireRead.Int(ref r),
                createTime = WireRead.Long(ref r),
            });
        }
        WireRead.SkipValues(ref r, skipped);
        return list;
    }

    /// <summary>
    /// The map of ranking categories to rows: team rows under categories 4 and 5, player rows under every other;
    /// a row sent as an empty array is skipped, and a category sent twice keeps its last rows.
    /// </summary>
    public static void TopRows(ref MessagePackReader r, Dictionary<int, List<TopInfo>> players, Dictionary<int, List<TeamTopInfo>> teams)
    {
        var n = WireRead.MapHeader(ref r);
        for (int i = 0; i < n; i++)
        {
            var category = WireRead.Int(ref r);
            var rows = WireRead.CappedArrayHeader(ref r, out var skipped);
            if (category is Constants.top_category_team or Constants.top_category_team_local)
            {
                var list = new List<TeamTopInfo>();
                for (int k = 0; k < rows; k++)
                {
                    if (WireRead.ArrayHeader(ref r) == 0) continue;
                    list.Add(new TeamTopInfo
                    {
                        id = WireRead.Text(ref r),
                        name = WireRead.Text(ref r),
                        logo = WireRead.Text(ref r),
                        curMemberCount = WireRead.Int(ref r),
                        maxMemberCount = WireRead.Int(ref r),
                        score = WireRead.Int(ref r),
                    });
                }
                WireRead.SkipValues(ref r, skipped);
                teams[category] = list;
            }
            else
            {
                var list = new List<TopInfo>();
                for (int k = 0; k < rows; k++)
                {
                    if (WireRead.ArrayHeader(ref r) == 0) continue;
                    var row = new TopInfo { encryptUserId = WireRead.Text(ref r), teamName = WireRead.Text(ref r) };
                    row.teamId = WireRead.Text(ref r);
                    row.topData = WireRead.Text(ref r);
                    list.Add(row);
                }
                WireRead.SkipValues(ref r, skipped);
                players[category] = list;
            }
        }
    }

    /// <summary>A whole team, its values straight after the reply's code.</summary>
    public static void Team(ref MessagePackReader r, Team team)
    {
        team.id = WireRead.Text(ref r);
        team.logo = WireRead.Text(ref r);
        team.name = WireRead.Text(ref r);
        team.description = WireRead.Text(ref r);
        team.maxMemberCount = WireRead.Int(ref r);
        team.minJoinLevel = WireRead.Int(ref r);
        team.score = WireRead.Int(ref r);
        team.weekHelps = WireRead.Int(ref r);
        team.leaderId = WireRead.Text(ref r);
        team.status = WireRead.Int(ref r);
        var members = WireRead.TextMap(ref r);
        team.memberDictionary = members.Count == 0 ? null : members;
    }

    public static void TeamBaseInfos(ref MessagePackReader r, List<TeamBaseInfo> into)
    {
        var n = WireRead.CappedArrayHeader(ref r, out var skipped);
        for (int i = 0; i < n; i++)
        {
            WireRead.ArrayHeader(ref r);
            into.Add(new TeamBaseInfo
            {
                id = WireRead.Text(ref r),
                logo = WireRead.Text(ref r),
                name = WireRead.Text(ref r),
                maxMemberCount = WireRead.Int(ref r),
                curMemberCount = WireRead.Int(ref r),
            });
        }
        WireRead.SkipValues(ref r, skipped);
    }

    public static void TeamMsgs(ref MessagePackReader r, List<TeamMsg> into)
    {
        var n = WireRead.CappedArrayHeader(ref r, out var skipped);
        for (int i = 0; i < n; i++)
        {
            WireRead.ArrayHeader(ref r);
            into.Add(new TeamMsg
            {
                id = WireRead.Text(ref r),
                category = WireRead.Int(ref r),
                md5SenderId = WireRead.Text(ref r),
                senderNickname = WireRead.Text(ref r),
                content = WireRead.Text(ref r),
                createTime = WireRead.Long(ref r),
            });
        }
        WireRead.SkipValues(ref r, skipped);
    }

    /// <summary>Event members as (md5UserId, isBan, userData); a member sent as an empty array is skipped.</summary>
    public static void Members<T>(ref MessagePackReader r, List<T> into, Func<string?, bool, string?, T> make)
    {
        var n = WireRead.CappedArrayHeader(ref r, out var skipped);
        for (int i = 0; i < n; i++)
        {
            if (WireRead.ArrayHeader(ref r) == 0) continue;
            var id = WireRead.Text(ref r);
            var isBan = WireRead.Bool(ref r);
            into.Add(make(id, isBan, WireRead.Text(ref r)));
        }
        WireRead.SkipValues(ref r, skipped);
    }

    public static void ConfigInfos(ref MessagePackReader r, List<ConfigInfo> into, int n)
    {
        for (int i = 0; i < n; i++)
        {
            WireRead.ArrayHeader(ref r);
            into.Add(new ConfigInfo
            {
                category = WireRead.Int(ref r),
                isUpdate = WireRead.Bool(ref r),
                md5 = WireRead.Text(ref r),
                value = WireRead.Text(ref r),
            });
        }
    }

    public static UserStrategy Strategy(ref MessagePackReader r)
    {
        WireRead.ArrayHeader(ref r);
        return new UserStrategy
        {
            remainingTime = WireRead.Long(ref r),
            createTime = WireRead.Long(ref r),
            strategyInfoList = WireRead.TextList(ref r),
        };
    }
}
