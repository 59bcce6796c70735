using System.Globalization;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Player;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Teams;

/// <summary>
/// The player ranking of the ranking tab, built from the account's cached rows: the player's own row always in it
/// with the device's values, sorted by level (highest first, equal levels in the cached order) and numbered.
/// </summary>
public sealed class RankingListManager
{
    /// <summary>The height of one row of the tab's list, which turns a place into an offset.</summary>
    public const float RowHeight = 120;

    public static RankingListManager GetInstance() => Services.Single(() => new RankingListManager());

    public List<RankingListEntry> Rows { get; } = new();
    public RankingListEntry OwnRow { get; private set; } = new() { IsSelf = true };
    /// <summary>The own row's place times the row height.</summary>
    public float OwnRowOffset { get; private set; }
    /// <summary>The ranking's display size as the account reports it.</summary>
    public int MaxRows { get; private set; }

    public void BuildList(RankType type)
    {
        var account = ZarnitHelper.GetInstance();
        MaxRows = account.GetRankMax(type);
        var cached = account.GetRank(type);
        Rows.Clear();
        if (!account.HasLogin) return;
        for (var i = 0; i < cached.Count; i++)
        {
            var field = cached[i];
            // A row without an id is the own row kept before the login gave the player one: the own row below stands for it.
            if (string.IsNullOrEmpty(field.EncryptUserId)) continue;
            var data = field.Data ?? new ZarnitData();
            Rows.Add(new RankingListEntry
            {
                Place = i,
                PlayerId = field.EncryptUserId ?? "",
                TeamId = field.TeamId ?? "",
                TeamName = field.TeamName ?? "",
                Data = new ZarnitData { PortraitId = data.PortraitId, Name = data.Name, CurLevel = data.CurLevel, GoldPortrait = data.GoldPortrait },
            });
        }
        OwnRow = new RankingListEntry
        {
            PlayerId = account.UserIdMD5,
            IsSelf = true,
            Data = new ZarnitData
            {
                PortraitId = UserPortraitManager.GetInstance().GetPortraitId(),
                Name = UserNameManager.GetInstance().GetUserName(),
                CurLevel = ProgressManager.GetInstance().CurrentLevel,
                GoldPortrait = GoldPortraitText(),
            },
            TeamId = account.TeamId,
            TeamName = account.TeamName,
        };
        PlaceOwnRow();
    }

    /// <summary>Puts the own row in the list: the cached one marked and given the chosen portrait, else the built one appended.</summary>
    public void PlaceOwnRow()
    {
        OwnRowOffset = 0;
        var index = Rows.FindIndex(r => r.PlayerId == OwnRow.PlayerId);
        if (index >= 0)
        {
            OwnRow = Rows[index];
            OwnRow.IsSelf = true;
            OwnRow.Data.PortraitId = UserPortraitManager.GetInstance().GetPortraitId();
            OwnRowOffset = index * RowHeight;
        }
        else
        {
            Rows.Add(OwnRow);
            OwnRowOffset = (Rows.Count - 1) * RowHeight;
        }
        SortAndNumber();
    }

    /// <summary>Gives the own row the device's level, name and golden frame, then sorts by level and numbers the rows.</summary>
    public void SortAndNumber()
    {
        if (Rows.Find(r => r.PlayerId == OwnRow.PlayerId) is { } own)
        {
            // The server's copy may be older than the device's.
            own.Data.CurLevel = ProgressManager.GetInstance().CurrentLevel;
            own.Data.GoldPortrait = GoldPortraitText();
            own.Data.Name = UserNameManager.GetInstance().GetUserName();
        }
        StableSort.ByDescending(Rows, r => r.Data.CurLevel);
        for (var i = 0; i < Rows.Count; i++) Rows[i].Place = i;
        if (Rows.Count > MaxRows && Rows.Count > 0 && Rows[^1].PlayerId == OwnRow.PlayerId) Rows[^1].BeyondList = true;
        var at = Rows.FindIndex(r => r.PlayerId == OwnRow.PlayerId);
        OwnRowOffset = Math.Max(0, at) * RowHeight;
    }

    private static string GoldPortraitText() => ZarnitData.Dt2Str(PlayerProfileFields.GoldPortraitEnd());

    /// <summary>Made-up players for a ranking (8 local, 50 global, none for a team type); no screen shows them.</summary>
    public static List<RankField>? BuildPlaceholderRows(RankType type)
    {
        var count = type switch { RankType.Local => 8, RankType.Global => 50, _ => -1 };
        if (count < 0) return null;
        var rows = new List<RankField>(count);
        for (var n = 0; n < count; n++)
        {
            var id = n.ToString(CultureInfo.InvariantCulture);
            rows.Add(new RankField
            {
                EncryptUserId = "test_id_" + id,
                TeamId = "",
                TeamName = "",
                Data = new ZarnitData
                {
                    Name = "Test_User_" + id,
                    CurLevel = Services.Random.Range(0, 120),
                    GoldPortrait = ZarnitData.Dt2Str(GameTools.GetNow().AddDays(Services.Random.Range(-100, 100))),
                },
            });
        }
        return rows;
    }
}
