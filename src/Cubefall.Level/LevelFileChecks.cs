using System.Text;
using Cubefall.Engine;

namespace Cubefall.Level;

/// <summary>
/// The developer's check of a whole level set, level files and guide files, run once at the start of a developer
/// run on a worker thread so the start-up does not wait for it; the map shows <see cref="ReportText"/> when it is done.
/// </summary>
public static class LevelFileChecks
{
    /// <summary>How many unfit files of each kind the report names before it only counts the rest.</summary>
    public const int ListedFaults = 6;

    private static Task<string>? _running;

    /// <summary>The check under way or done; null when none was started in this run.</summary>
    public static Task? Running => _running;

    public static bool IsDone => _running is { IsCompleted: true };

    /// <summary>Starts the check of <paramref name="folder"/>, writing the reports into <paramref name="reportFolder"/> when given.</summary>
    public static Task Start(string folder, string? reportFolder)
    {
        // The report is written on the worker too, as the check ends: the map only shows it.
        _running = Task.Run(() =>
        {
            Run(folder, reportFolder);
            return ReportText();
        });
        return _running;
    }

    /// <summary>The report of the check this run started, written as it ended; written now when no check ended well.</summary>
    public static string FinishedReport() => _running is { IsCompletedSuccessfully: true } done ? done.Result : ReportText();

    /// <summary>Both checks at once, on the calling thread.</summary>
    public static void Run(string folder, string? reportFolder)
    {
        try
        {
            var levels = new CheckLevelFile();
            levels.RunChecks(folder, reportFolder);
            new CheckGuideFile().RunChecks(folder, reportFolder);
            Log.Dev($"level check: {levels.FilesChecked} level files, {CheckGuideFile.GetInstance()?.FilesChecked ?? 0} guide files checked in {folder}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"level check: cannot read {folder}: {e.Message}");
        }
    }

    /// <summary>
    /// What the developer is told: the banned kinds found, then the unfit level files and the unfit guide files;
    /// empty when every file is fit (or nothing was checked).
    /// </summary>
    public static string ReportText()
    {
        var sb = new StringBuilder();
        if (CheckLevelFile.GetInstance() is { } levels)
        {
            var wrong = levels.GetWrongItemsText();
            if (wrong.Length > 0) sb.Append(wrong).Append('\n');
            AppendFaults(sb, "level files", levels.FilesChecked, levels.Faults);
        }
        if (CheckGuideFile.GetInstance() is { } guides) AppendFaults(sb, "guide files", guides.FilesChecked, guides.Faults);
        return sb.ToString().TrimEnd('\n');
    }

    // One line per unfit file (its first finding), the first few by name.
    private static void AppendFaults(StringBuilder sb, string what, int checkedCount, IReadOnlyList<string> faults)
    {
        var files = faults.Select(f => (file: f[..Math.Max(0, f.IndexOf(": ", StringComparison.Ordinal))], line: f))
            .GroupBy(f => f.file).Select(g => g.First().line).ToList();
        if (files.Count == 0) return;
        sb.Append($"{files.Count} of {checkedCount} {what} unfit:\n");
        foreach (var line in files.Take(ListedFaults)) sb.Append(line).Append('\n');
        if (files.Count > ListedFaults) sb.Append($"... and {files.Count - ListedFaults} more\n");
    }

    /// <summary>Back to a run without a check (a fresh process).</summary>
    public static void Reset()
    {
        _running = null;
        CheckLevelFile.ClearInstance();
        CheckGuideFile.ClearInstance();
    }
}
