using System.Globalization;
using Cubefall.Core.Platform;
using Cubefall.Engine;

namespace Cubefall.Player;

// Progress that the server knows: a level and star total, or a list of level entries.
public sealed partial class ProgressManager
{
    /// <summary>
    /// Gives levels 0..lastIndex stars adding up to a known total, earliest levels first, at most 3 each.
    /// The server's level is held to the records.
    /// </summary>
    public void FillStarsUpTo(int lastIndex, int totalStars)
    {
        lastIndex = Math.Min(lastIndex, _levels.Count - 1);
        var count = lastIndex + 1;
        if (count > 0)
        {
            var entries = new int[count];
            Array.Fill(entries, 1);
            long remaining = (long)totalStars - count;
            for (var pass = 0; pass < 2; pass++)
                for (var i = 0; i < count && remaining >= 1; i++, remaining--)
                    entries[i]++;
            for (var i = 0; i < count; i++)
                if (_levels[i].stars < entries[i]) _levels[i].stars = entries[i];
        }
        RecomputeCurrentLevel();
        SaveStars();
    }

    /// <summary>One level entry of a server progress text.</summary>
    public readonly record struct ServerEntry(int Index, int Stars, int Score);

    /// <summary>
    /// Parses "index,stars,score;..." completely. Entries outside the records are dropped, stars are
    /// held to 0..3. Null when any entry does not hold three integers.
    /// </summary>
    public List<ServerEntry>? ParseServerProgress(string text)
    {
        var entries = new List<ServerEntry>();
        foreach (var part in (text ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = part.Split(',', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 3
                || !TryInt(fields[0], out var index) || !TryInt(fields[1], out var stars) || !TryInt(fields[2], out var score))
                return null;
            if (index < 0 || index >= _levels.Count) continue;
            entries.Add(new ServerEntry(index, Math.Clamp(stars, 0, MaxStars), score));
        }
        return entries;
    }

    /// <summary>
    /// Merges server progress, all or nothing: a text with an unreadable entry changes nothing and answers
    /// false. Each level keeps the larger stars and best score; levels where the local record is ahead, and
    /// levels the server did not mention, are sent back to it.
    /// </summary>
    public bool MergeServerProgress(string text)
    {
        var entries = ParseServerProgress(text);
        if (entries == null)
        {
            Log.Warn("MergeServerProgress: unreadable entry; nothing merged");
            return false;
        }
        ApplyServerProgress(entries);
        return true;
    }

    /// <summary>Applies entries that <see cref="ParseServerProgress"/> produced.</summary>
    public void ApplyServerProgress(IReadOnlyList<ServerEntry> entries)
    {
        var seen = new HashSet<int>();
        foreach (var e in entries)
        {
            var level = _levels[e.Index];
            seen.Add(e.Index);
            if (e.Stars < level.stars || e.Score < level.bestScore)
                NativeBridge.UploadLevelStarCount(e.Index, level.stars, level.bestScore);
            if (e.Stars > level.stars) level.stars = e.Stars;
            if (e.Score > level.bestScore) level.bestScore = e.Score;
        }
        SaveStars();
        SaveScores();
        RecomputeCurrentLevel();
        foreach (var level in _levels)
            if (level.stars > 0 && !seen.Contains(level.index))
                NativeBridge.UploadLevelStarCount(level.index, level.stars, level.bestScore);
    }

    private static bool TryInt(string s, out int v) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out v);
}
