/*
 * Keeps one record per main-line level in memory and stores stars, best scores and fail counts as
 * three separate comma-joined preference texts. Load must run before anything else: it builds the
 * records, applies the level tables, then lays the saved values over them. The setters change one
 * record and rewrite the whole list it belongs to. CurrentLevel and the unlocked flags are not
 * stored but derived from the stars, so each change of stars has to be followed by
 * RecomputeCurrentLevel.
 */
using System.Globalization;
using System.Text;
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Engine;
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

    /// <summary>
    /// A level's position here is its index; GetLevel, the saved texts and the server merge all
    /// rely on that order.
    /// </summary>
    private readonly List<LevelInfo> _levels = new();

    /// <summary>-1 before <see cref="Load"/>; then the index of the level to play next.</summary>
    public int CurrentLevel = -1;

    public static ProgressManager GetInstance() => Services.Single(() => new ProgressManager());

    private ProgressManager() { }

    public void Load()
    {
        // Clearing first lets Load run again without doubling the records.
        _levels.Clear();
        for (var i = 0; i < LevelCount; i++) _levels.Add(LevelInfo.MainLine(i));
        LevelTables.ApplyReviseTable(_levels, LevelFiles.LoadTable(LevelFiles.ReviseTableName));
        LevelTables.ApplyHardTable(_levels, LevelFiles.LoadTable(LevelFiles.HardTableName));

        var prefs = Services.Prefs;
        // Stars are held to 0..3; for scores and fail counts only a negative value is out of
        // range.
        ReadList(prefs, KeyGameProgress, MaxStars, (l, v) => l.stars = v);
        ReadList(prefs, KeyLevelScore, int.MaxValue, (l, v) => l.bestScore = v);
        ReadList(prefs, KeyFailCount, int.MaxValue, (l, v) => l.failCount = v);
        RecomputeCurrentLevel();
    }

    /// <summary>
    /// Reads one comma-joined list, a value per level. An entry that is no whole number counts as missing and one
    /// outside 0..max is held to it; each kind of fault is said once per list.
    /// </summary>
    private void ReadList(PrefStore prefs, string key, int max, Action<LevelInfo, int> set)
    {
        // With no stored list, the fresh records keep their values.
        if (!prefs.TryGetValue(key, out var stored)) return;
        if (stored.Kind != PrefKind.String)
        {
            Log.Warn($"Prefs: {key} holds no list; read as missing");
            return;
        }
        var parts = stored.Text!.Split(',');
        int unreadable = 0, firstUnreadable = -1, outside = 0, firstOutside = -1;
        // SaveList ends its text with a comma, so a full list splits into one part more than there
        // are levels; the bound on the level count skips that empty tail. A shorter list leaves
        // the later levels as they were built.
        for (var i = 0; i < _levels.Count && i < parts.Length; i++)
        {
            // An empty entry is skipped without being counted for the warning.
            if (parts[i].Length == 0) continue;
            if (!CheckedPrefs.TryWhole(parts[i], out var v))
            {
                // The old count is tested, so only the first fault records its position. For
                // "3,x,7" with max 3, level 1 gets 3, level 2 keeps its fresh value and is
                // reported as unreadable, and level 3 is held to 3 and reported as outside.
                if (unreadable++ == 0) firstUnreadable = i;
                continue;
            }
            if (v < 0 || v > max)
            {
                if (outside++ == 0) firstOutside = i;
                v = Math.Clamp(v, 0, max);
            }
            set(_levels[i], v);
        }
        if (unreadable > 0)
            Log.Warn($"Prefs: {key}: {unreadable} entries are no whole number (the first for level {firstUnreadable + 1}); read as missing");
        if (outside > 0)
            Log.Warn($"Prefs: {key}: {outside} entries outside 0..{max} (the first for level {firstOutside + 1}); held to the range");
    }

    public IReadOnlyList<LevelInfo> GetLevels() => _levels;

    /// <summary>
    /// Null for an index out of range, which the setters below use to ignore unknown levels.
    /// </summary>
    public LevelInfo? GetLevel(int index) => index >= 0 && index < _levels.Count ? _levels[index] : null;

    public int GetTotalStars()
    {
        var total = 0;
        foreach (var l in _levels) total += l.stars;
        return total;
    }

    public void SetStars(int index, int stars)
    {
        var level = GetLevel(index);
        // A lower or equal result changes nothing, and more than three stars count as three; the
        // list is saved either way.
        if (level != null && stars > level.stars) level.stars = Math.Min(stars, MaxStars);
        RecomputeCurrentLevel();
        SaveStars();
    }

    /// <summary>Gives each level below <paramref name="index"/> without stars one star and saves, so the player stands at that level.</summary>
    public void StandAt(int index)
    {
        // Levels that already have stars keep them. The current level becomes index only if no
        // level from index on has stars, because the last one with stars decides.
        for (var i = 0; i < index && i < _levels.Count; i++)
            if (_levels[i].stars < 1) _levels[i].stars = 1;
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
    /// Sets the treasure box flag in memory only; indices out of range are skipped, and levels not
    /// listed keep their flag.
    /// </summary>
    public void MarkLevels(IEnumerable<int> indices)
    {
        foreach (var i in indices)
            if (GetLevel(i) is { } level) level.hasTreasureBox = true;
    }

    /// <summary>
    /// Searches from the end, so gaps do not hold the player back: stars 3,0,2,0 give last = 2,
    /// CurrentLevel 3 and levels 0 to 3 unlocked. With no stars it is 0. With stars on the last
    /// level it equals the level count, where GetLevel answers null.
    /// </summary>
    public void RecomputeCurrentLevel()
    {
        var old = CurrentLevel;
        var last = -1;
        for (var i = _levels.Count - 1; i >= 0; i--)
            if (_levels[i].stars > 0) { last = i; break; }
        CurrentLevel = last + 1;
        for (var i = 0; i < _levels.Count; i++) _levels[i].unlocked = i <= CurrentLevel;
        // The first Load comes with old = -1 and reports nothing; later only a real advance is
        // sent.
        if (old >= 0 && old < CurrentLevel) AnalyticsLink.Current.UserSet("current_dungeon", CurrentLevel);
    }

    public void SaveStars() => SaveList(KeyGameProgress, l => l.stars);
    public void SaveScores() => SaveList(KeyLevelScore, l => l.bestScore);
    public void SaveFailCounts() => SaveList(KeyFailCount, l => l.failCount);

    /// <summary>
    /// Writes every level in index order, zeros included, since ReadList finds values by position
    /// alone. It needs a loaded list: with no records it would replace the saved text with an empty
    /// one.
    /// </summary>
    private void SaveList(string key, Func<LevelInfo, int> value)
    {
        var sb = new StringBuilder(_levels.Count * 3);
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
            // A level without stars is left out even if it has a best score.
            if (l.stars <= 0) continue;
            if (!first) sb.Append(',');
            first = false;
            // The value holds only integers and commas, so it needs no JSON escaping; level index
            // 4 with 3 stars and score 1200 gives "4,3,1200".
            sb.Append('"').Append(NativeBridge.LevelMemberName(l.index)).Append("\":\"")
              .Append(string.Join(",", Inv(l.index), Inv(l.stars), Inv(l.bestScore))).Append('"');
        }
        return sb.Append('}').ToString();
    }

    private static string Inv(int n) => n.ToString(CultureInfo.InvariantCulture);
}
