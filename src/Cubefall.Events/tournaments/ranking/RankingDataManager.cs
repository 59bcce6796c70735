using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Player;
using Cubefall.Teams;

namespace Cubefall.Events.Tournaments;

/// <summary>How the rivals' shown scores follow their real ones between replies.</summary>
public enum RankingDisplayStep
{
    /// <summary>Every row shows its real score.</summary>
    real,
    /// <summary>Rivals really ahead show just above the player and climb on each merge, never past their real score.</summary>
    advance,
}

/// <summary>What one member of the ranking family keeps apart from the others: its files, key, pull and display.</summary>
public sealed record RankingDataSettings(string RowsFile, string OwnRowFile, string ReceiveTimeKey, RankingActivityType Activity,
    RankingDisplayStep Display, bool AlwaysSort = false, float RowHeight = IRankingList.RowHeight);

/// <summary>
/// A tournament ranking kept on the device: the rows in display order and the player's own row, merged from every
/// server reply, kept across runs in two files of the data folder, and placed and sorted for the ranking views
/// (stable, highest shown score first). The members differ only by their <see cref="RankingDataSettings"/> and
/// their own score. Windows listen to <see cref="Pulling"/> (show loading) and <see cref="Merged"/> (refresh, hide loading).
/// </summary>
public abstract class RankingDataManager : IRankingList
{
    public const string MeKey = "Me";
    public const string OwnIcon = "player-head-icon-3";
    public const int PortraitCount = 9;

    public List<RankingRow> Rows { get; } = new();
    public RankingRow? OwnRow { get; set; }
    /// <summary>Own place × the row height: the own row's offset in its ranking list.</summary>
    public float OwnRowOffset { get; private set; }
    /// <summary>When the last server reply was merged; the minimum means never.</summary>
    public DateTime ReceiveTime { get; private set; } = DateTime.MinValue;
    /// <summary>Set at each map start; the next <see cref="RequestRanking"/> clears it, so a ranking is pulled once per map visit.</summary>
    public bool RequestAllowed { get; set; }

    public event Action? Pulling;
    public event Action? Merged;

    public abstract RankingDataSettings Settings { get; }
    /// <summary>The player's own score in this ranking.</summary>
    public abstract int OwnScore();

    private static string PathOf(string file) => Path.Combine(Services.Current.DataFolder, file.TrimStart('/'));
    public string RowsPath => PathOf(Settings.RowsFile);
    public string OwnRowPath => PathOf(Settings.OwnRowFile);

    public void Load()
    {
        ReceiveTime = TimeText.TryParseLocal(Services.Prefs.GetString(Settings.ReceiveTimeKey), out var t) ? t : DateTime.MinValue;
        if (RankingFiles.Read(RowsPath) is { } rows)
        {
            Rows.Clear();
            Rows.AddRange(RankingFiles.DecodeRows(rows));
        }
        if (RankingFiles.Read(OwnRowPath) is { } own)
        {
            RankingFiles.DecodeOwn(own, OwnRow ??= new RankingRow());
            // The file keeps no looks: the own row takes the player's portrait and name again, as a merge gives them.
            SetOwnIdentity(OwnRow);
        }
        PlaceOwnRow(true);
    }

    /// <summary>Pulls the ranking once per map visit.</summary>
    public void RequestRanking()
    {
        if (!RequestAllowed) return;
        RequestAllowed = false;
        CloudData.GetInstance()?.PullActivityRanking(ProgressManager.GetInstance().CurrentLevel, Settings.Activity);
        Pulling?.Invoke();
    }

    /// <summary>Forgets the rows and their files; the own row stays.</summary>
    public void ClearData()
    {
        RankingFiles.Delete(RowsPath);
        RankingFiles.Delete(OwnRowPath);
        Rows.Clear();
        ReceiveTime = DateTime.MinValue;
        Services.Prefs.SetString(Settings.ReceiveTimeKey, "");
        Services.Prefs.Save();
    }

    public int GetOwnPlace() => Rows.Count == 0 || OwnRow == null ? int.MaxValue : OwnRow.Place;

    /// <summary>Places the own row, then shows the scores (sorted when asked).</summary>
    public void RefreshOwnRow(bool sort)
    {
        PlaceOwnRow(sort);
        Display(1, sort);
    }

    /// <summary>Merges a server reply into the rows, shows, keeps the files and tells the windows.</summary>
    public void MergeServerRanking(List<RankField>? list, int rank)
    {
        if (list == null) return;
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in list) ids.Add(e.fbid ?? "");
        Rows.RemoveAll(r => !ids.Contains(r.Id));
        var known = new Dictionary<string, List<RankingRow>>(StringComparer.Ordinal);
        foreach (var row in Rows)
        {
            if (!known.TryGetValue(row.Id, out var same)) known[row.Id] = same = new List<RankingRow>(1);
            same.Add(row);
        }
        // From the last entry to the first, so that of two entries for one id the first one's score stands.
        var added = new List<RankField>();
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var e = list[i];
            if (known.TryGetValue(e.fbid ?? "", out var same))
                foreach (var row in same) row.Score = e.score;
            else added.Add(e);
        }
        for (var i = added.Count - 1; i >= 0; i--) Rows.Add(NewRow(added[i]));
        OwnRow ??= new RankingRow();
        OwnRow.Place = rank;
        SetOwnIdentity(OwnRow);
        OwnRow.Score = OwnScore();
        PlaceOwnRow(true);
        Display(RateSince(ReceiveTime, Services.Clock.LocalNow), true);
        Merged?.Invoke();
        SaveFiles();
    }

    private static RankingRow NewRow(RankField e)
    {
        var row = new RankingRow { Id = e.fbid ?? "", Name = e.fbname ?? "", Score = e.score };
        if (row.Id.Length is 32 or 36)
        {
            row.IconName = RandomIconName();
            row.DisplayName = RandomNameManager.GetInstance().GetRandomName();
        }
        if (row.Name.Length == 0) row.DisplayName = RandomNameManager.GetInstance().GetRandomName();
        return row;
    }

    public static string RandomIconName() => "player-head-icon-" + Services.Random.Range(0, PortraitCount);

    /// <summary>Signed in: the social id and name, the social portrait. Else the device id, "Me" and the built-in portrait.</summary>
    public static void SetOwnIdentity(RankingRow own)
    {
        if (NativeBridge.GetFacebookUser(out var name, out var id))
        {
            own.Id = id;
            own.Name = name;
            own.IconName = "";
            own.DisplayName = "";
            own.IsSelf = false;
            return;
        }
        var me = LanguageManager.GetInstance().GetText(MeKey)?.Text is { Length: > 0 } t ? t : MeKey;
        own.Name = me;
        own.DisplayName = me;
        own.IsSelf = true;
        own.Id = CloudData.DeviceId();
        own.IconName = OwnIcon;
    }

    /// <summary>The climb of rivals' shown scores: 1 within the first hour (or a clock set back), else 2 × hours + 5, at most 25.</summary>
    public static int RateSince(DateTime received, DateTime now)
    {
        if (received == DateTime.MinValue) return 1;
        var hours = (int)(now - received).TotalHours;
        hours = Math.Min(hours, 10);
        return hours < 1 ? 1 : 2 * hours + 5;
    }

    /// <summary>Finds the own row in the list (or appends it), gives it the own score and sorts when asked.</summary>
    public void PlaceOwnRow(bool sort)
    {
        OwnRowOffset = 0;
        if (OwnRow is { } own)
        {
            var at = Rows.FindIndex(r => string.Equals(r.Id, own.Id, StringComparison.Ordinal));
            if (at >= 0)
            {
                var row = Rows[at];
                if (!ReferenceEquals(row, own))
                {
                    row.IconName = own.IconName;
                    row.DisplayName = own.DisplayName;
                    row.Score = own.Score;
                    row.IsSelf = own.IsSelf;
                    OwnRow = row;
                }
                OwnRowOffset = at * Settings.RowHeight;
            }
            else
            {
                Rows.Add(own);
                OwnRowOffset = (Rows.Count - 1) * Settings.RowHeight;
            }
            var score = OwnScore();
            foreach (var row in Rows)
                if (row.Id == OwnRow!.Id) row.Score = score;
        }
        if (sort || Settings.AlwaysSort) SortAndPlace();
    }

    private void Display(int rate, bool sort)
    {
        if (Settings.Display == RankingDisplayStep.advance) AdvanceDisplayedScores(rate);
        else
            for (var i = Rows.Count - 1; i >= 0; i--) Rows[i].DisplayScore = Rows[i].Score;
        if (sort || Settings.AlwaysSort) SortAndPlace();
    }

    /// <summary>Rivals really ahead of the player show just above the player's score and climb by 1 to 3 times the rate, never past their real score.</summary>
    public void AdvanceDisplayedScores(int rate)
    {
        var own = OwnScore();
        var step = 0f;
        for (var i = Rows.Count - 1; i >= 0; i--)
        {
            var row = Rows[i];
            if (own < row.Score)
            {
                var r = Services.Random.Range(1, 4);
                if (row.DisplayScore < own) row.DisplayScore = rate * r + own + (int)MathF.Ceiling(step);
                else row.DisplayScore += rate * r;
                step += 0.2f;
                if (row.DisplayScore > row.Score) row.DisplayScore = row.Score;
            }
            else row.DisplayScore = row.Score;
        }
    }

    /// <summary>Sorts by shown score, highest first and stably; then places and the own row's offset.</summary>
    public void SortAndPlace()
    {
        // A stable sort: rows that show the same score keep their order, as neighbour swaps would leave them.
        var sorted = Rows.OrderByDescending(r => r.DisplayScore).ToList();
        Rows.Clear();
        Rows.AddRange(sorted);
        var n = Rows.Count;
        for (var i = 0; i < n; i++) Rows[i].Place = i;
        if (OwnRow != null && Rows.IndexOf(OwnRow) is var at and >= 0) OwnRowOffset = at * Settings.RowHeight;
    }

    private void SaveFiles()
    {
        ReceiveTime = Services.Clock.LocalNow;
        TimeText.Set(Services.Prefs, Settings.ReceiveTimeKey, ReceiveTime);
        Services.Prefs.Save();
        RankingFiles.Replace(RowsPath, RankingFiles.EncodeRows(Rows));
        if (OwnRow is { } own) RankingFiles.Replace(OwnRowPath, RankingFiles.EncodeOwn(own.Id, own.Name, own.Score, own.Place));
    }
}
