using Cubefall.Engine;
using System.Text;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Teams;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// The star tournament's all-time cup ranking: rebuilt from each cup reply, real scores only, kept in two files beside
/// the other rankings. It keeps the player's local cup count in step with the service (the higher one stands).
/// Windows listen to <see cref="Pulling"/> (show loading) and <see cref="Merged"/> (refresh, hide loading).
/// </summary>
public sealed class CupRankingDataManager : IRankingList
{
    public static CupRankingDataManager GetInstance() => Services.Single(() => new CupRankingDataManager());

    private CupRankingDataManager() { }

    public const string RowsFile = "/qm_RankingFileName_CupRankingDataManager";
    public const string OwnRowFile = "/qm_AinRankingFileName_CupRankingDataManager";

    public List<RankingRow> Rows { get; } = new();
    public RankingRow? OwnRow { get; private set; }
    public float OwnRowOffset { get; private set; }
    /// <summary>Set at each map start; the next <see cref="RequestCupRanking"/> clears it.</summary>
    public bool RequestAllowed { get; set; }

    public event Action? Pulling;
    public event Action? Merged;

    private static string PathOf(string file) => Path.Combine(Services.Current.DataFolder, file.TrimStart('/'));
    public static string RowsPath => PathOf(RowsFile);
    public static string OwnRowPath => PathOf(OwnRowFile);

    public void Load()
    {
        if (RankingFiles.Read(RowsPath) is { } rows)
        {
            Rows.Clear();
            Rows.AddRange(RankingFiles.DecodeRows(rows, threeFields: true));
        }
        if (RankingFiles.Read(OwnRowPath) is { } own)
        {
            RankingFiles.DecodeOwn(own, OwnRow ??= new RankingRow());
            RankingDataManager.SetOwnIdentity(OwnRow);
        }
        PlaceOwnRowAndSort();
    }

    public void RequestCupRanking()
    {
        if (!RequestAllowed) return;
        RequestAllowed = false;
        CloudData.GetInstance()?.PullCupsRanking();
        Pulling?.Invoke();
    }

    /// <summary>The cup pull's reply: an empty text, one that is not JSON or one without data.list changes nothing.</summary>
    public void OnCupRankingJson(string? text)
    {
        if (string.IsNullOrEmpty(text) || RankingReplies.ReadCups(text) is not { } info) return;
        OnCupRanking(info);
    }

    /// <summary>The cup pull's reply as read: one without data.list changes nothing.</summary>
    public void OnCupRanking(CupRankingInfo info)
    {
        if (info is not { data.list: { } list }) return;
        var social = CloudData.SocialId();
        var device = social.Length > 0 ? "" : CloudData.DeviceId();
        var star = StarCollectActivityManager.GetInstance();
        for (var i = 0; i < list.Count; i++)
        {
            var e = list[i];
            var own = (social.Length > 0 && e.fbid == social) ||
                      (device.Length > 0 && e.devicesid is { Length: > 0 } d && d != "null" && d == device);
            if (!own) continue;
            if (e.score < star.CupNum) list[i] = e with { score = star.CupNum };
            else if (star.CupNum < e.score) star.SetCupNum(e.score);
        }
        BuildRows(list, star.CupNum, info.data.rank);
    }

    public void BuildRows(List<CupElementInfo> list, int cups, int rank)
    {
        Rows.Clear();
        foreach (var e in list)
            Rows.Add(new RankingRow { Id = e.fbid is { Length: > 0 } f ? f : e.devicesid ?? "", Name = e.fbname ?? "", Score = e.score });
        OwnRow ??= new RankingRow();
        OwnRow.Score = cups;
        OwnRow.Place = rank;
        RankingDataManager.SetOwnIdentity(OwnRow);
        PlaceOwnRowAndSort();
        Merged?.Invoke();
        RankingFiles.Replace(RowsPath, RankingFiles.EncodeRows(Rows, threeFields: true));
        RankingFiles.Replace(OwnRowPath, RankingFiles.EncodeOwn(OwnRow.Id, OwnRow.Name, OwnRow.Score, OwnRow.Place));
    }

    public void PlaceOwnRowAndSort()
    {
        OwnRowOffset = 0;
        if (OwnRow is { } own)
        {
            var at = Rows.FindIndex(r => string.Equals(r.Id, own.Id, StringComparison.Ordinal));
            if (at >= 0)
            {
                // The listed row takes the service's place, which it keeps when it ends the list.
                Rows[at].Place = own.Place;
                OwnRow = Rows[at];
            }
            else if (own.Score >= 1) Rows.Add(own);
        }
        // Stable: equal scores keep the service's order.
        var sorted = Rows.OrderByDescending(r => r.Score).ToList();
        Rows.Clear();
        Rows.AddRange(sorted);
        var ownAt = OwnRow == null ? -1 : Rows.IndexOf(OwnRow);
        if (ownAt >= 0) OwnRowOffset = ownAt * 100;
        for (var i = 0; i < Rows.Count; i++)
        {
            var row = Rows[i];
            // A player below the shown list keeps the service's place.
            if (i < Rows.Count - 1 || !ReferenceEquals(row, OwnRow)) row.Place = i;
            if (row.Id.Length is 32 or 36 || row.Name.Length == 0)
            {
                var h = GetIdHash(row.Id);
                row.IconName = "player-head-icon-" + h % RankingDataManager.PortraitCount;
                row.DisplayName = RandomNameManager.GetInstance().GetNameByIndex(h);
            }
        }
    }

    /// <summary>0 for an empty id, else the sum of the 16 bytes of the MD5 digest of its UTF-8 bytes.</summary>
    public static int GetIdHash(string? id)
    {
        if (string.IsNullOrEmpty(id)) return 0;
        var sum = 0;
        foreach (var b in Digests.Md5(Encoding.UTF8.GetBytes(id))) sum += b;
        return sum;
    }

    /// <summary>Deletes both files and empties the rows.</summary>
    public void ClearData()
    {
        RankingFiles.Delete(RowsPath);
        RankingFiles.Delete(OwnRowPath);
        Rows.Clear();
    }
}
