/*
 * Holds the main line's level records in one list, where the position is the level index, and
 * derives the current level from their stars. Load builds the records, applies the two tables and
 * lays three saved comma-separated lists over them. Each setter changes one record and then
 * rewrites the whole list of its key. Load therefore has to run before any setter: until then the
 * list is empty, and saving it would replace the stored progress.
 */
using System.Globalization;
using System.Text;
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.Player;

/// <summary>
/// The main line: one record per level with stars, best score and fail count, and the current level
/// (one more than the index of the last level with stars). Values only ever go up.
/// </summary>
public sealed partial class ProgressManager
{
    public const string KeyGameProgress = "vopMap_KeyGameProgress";
    public const string KeyLevelScore = "vopMap_KeyLevelScore_ProgressManager";
    public const string KeyFailCount = "vopMap_KeyFailCount";
    public const int LevelCount = LevelFiles.MainLineCount;
    public const int MaxStars = 3;

    private readonly List<LevelInfo> _levels = new();

    /// <summary>-1 before <see cref="Load"/>; then the index of the level to play next.</summary>
    public int CurrentLevel = -1;

    public static ProgressManager GetInstance() => Services.Single(() => new ProgressManager());

    private ProgressManager() { }

    /// <summary>
    /// The order matters: the records must exist before the tables and saved lists can fill them,
    /// and the stars must be read before the current level is worked out.
    /// </summary>
    public void Load()
    {
        _levels.Clear();
        for (var i = 0; i < LevelCount; i++) _levels.Add(LevelInfo.MainLine(i));
        LevelTables.ApplyReviseTable(_levels, LevelFiles.LoadTable(LevelFiles.ReviseTableName));
        LevelTables.ApplyHardTable(_levels, LevelFiles.LoadTable(LevelFiles.HardTableName));

        var prefs = Services.Prefs;
        ReadList(prefs.GetString(KeyGameProgress), (l, v) => l.stars = v);
        ReadList(prefs.GetString(KeyLevelScore), (l, v) => l.bestScore = v);
        ReadList(prefs.GetString(KeyFailCount), (l, v) => l.failCount = v);
        RecomputeCurrentLevel();
    }

    /// <summary>
    /// Entries are matched by position: "3,,2" sets level 0 to 3, leaves level 1 alone and sets
    /// level 2 to 2. Entries that are blank, not numbers or missing at the end keep the record's
    /// value, and surplus ones are ignored.
    /// </summary>
    private void ReadList(string text, Action<LevelInfo, int> set)
    {
        var parts = text.Split(',');
        for (var i = 0; i < _levels.Count && i < parts.Length; i++)
        {
            if (parts[i].Length == 0) continue;
            if (int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) set(_levels[i], v);
        }
    }

    public IReadOnlyList<LevelInfo> GetLevels() => _levels;

    public LevelInfo? GetLevel(int index) => index >= 0 && index < _levels.Count ? _levels[index] : null;

    public int GetTotalStars()
    {
        var total = 0;
        foreach (var l in _levels) total += l.stars;
        return total;
    }

    /// <summary>
    /// Only a better result counts: with 2 stars held, 1 changes nothing and 5 is stored as 3. An
    /// index outside the list changes no record, though the list is still saved.
    /// </summary>
    public void SetStars(int index, int stars)
    {
        var level = GetLevel(index);
        if (level != null && stars > level.stars) level.stars = Math.Min(stars, MaxStars);
        RecomputeCurrentLevel();
        SaveStars();
    }

    public void SetScore(int index, int score)
    {
        var level = GetLevel(index);
        if (level != null && score > level.bestScore) level.bestScore = score;
        SaveScores();
    }

    public void AddFailCount(int index)
    {
        var level = GetLevel(index);
        if (level != null) level.failCount++;
        SaveFailCounts();
    }

    public void UploadLevelResult(int index)
    {
        var level = GetLevel(index);
        if (level != null) NativeBridge.UploadLevelStarCount(index, level.stars, level.bestScore);
    }

    /// <summary>
    /// Indices outside the list are skipped. The flag is set in memory only and is not part of any
    /// saved list.
    /// </summary>
    public void MarkLevels(IEnumerable<int> indices)
    {
        foreach (var i in indices)
            if (GetLevel(i) is { } level) level.hasTreasureBox = true;
    }

    public void RecomputeCurrentLevel()
    {
        var old = CurrentLevel;
        var last = -1;
        // Searching from the end lets gaps pass: with stars on levels 0, 1 and 4, CurrentLevel
        // becomes 5 and levels 0 to 5 are unlocked. Without stars it is 0; with stars on the last
        // level it equals the list's length, for which GetLevel answers null.
        for (var i = _levels.Count - 1; i >= 0; i--)
            if (_levels[i].stars > 0) { last = i; break; }
        CurrentLevel = last + 1;
        for (var i = 0; i < _levels.Count; i++) _levels[i].unlocked = i <= CurrentLevel;
        // Reports only a rise from a known value. On the first Load the old value is -1, so
        // restoring saved progress sends nothing.
        if (old >= 0 && old < CurrentLevel) AnalyticsSdk.UserSet("current_dungeon", CurrentLevel);
    }

    public void SaveStars() => SaveList(KeyGameProgress, l => l.stars);
    public void SaveScores() => SaveList(KeyLevelScore, l => l.bestScore);
    public void SaveFailCounts() => SaveList(KeyFailCount, l => l.failCount);

    private void SaveList(string key, Func<LevelInfo, int> value)
    {
        var sb = new StringBuilder(_levels.Count * 3);
        // A comma follows every value, as in "3,2,"; the empty piece this leaves at the end lies
        // past the last level when ReadList splits the text.
        foreach (var l in _levels) sb.Append(value(l).ToString(CultureInfo.InvariantCulture)).Append(',');
        Services.Prefs.SetString(key, sb.ToString());
        Services.Prefs.Save();
    }

    /// <summary>The levels with stars as a JSON object: "Level_0000": "index,stars,score", in index order.</summary>
    public string SerializeProgress()
    {
        var sb = new StringBuilder("{");
        var first = true;
        foreach (var l in _levels)
        {
            if (l.stars <= 0) continue;
            // The index cannot decide about the comma, because levels without stars are skipped
            // and the first entry written may be any level.
            if (!first) sb.Append(',');
            first = false;
            sb.Append('"').Append(NativeBridge.LevelMemberName(l.index)).Append("\":\"")
              .Append(string.Join(",", Inv(l.index), Inv(l.stars), Inv(l.bestScore))).Append('"');
        }
        return sb.Append('}').ToString();
    }

    private static string Inv(int n) => n.ToString(CultureInfo.InvariantCulture);
}
