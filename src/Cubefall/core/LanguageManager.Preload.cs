using Cubefall.Engine;

namespace Cubefall.Core;

// The shipped table read and parsed on a worker thread while the window opens; the start-up's Init takes it.
public sealed partial class LanguageManager
{
    private sealed record PreloadedTable(Dictionary<string, LanguageTextRow> Table, int[] CodePoints);

    private static Task<PreloadedTable?>? _preloaded;

    /// <summary>Starts reading the shipped table in the background; the next <see cref="Init"/> uses it instead of reading it again.</summary>
    public static void PreloadTable()
    {
        _preloaded ??= Task.Run(() =>
        {
            var text = Resources.LoadText(TableResource);
            // A missing table is left to Init, which reports it as it always has.
            if (text == null) return null;
            var table = LanguageTable.Parse(text);
            return new PreloadedTable(table, CodePointsOf(table));
        });
    }

    private static PreloadedTable? TakePreloadedTable()
    {
        var task = Interlocked.Exchange(ref _preloaded, null);
        if (task == null) return null;
        try { return task.Result; }
        catch (AggregateException e)
        {
            Log.Warn($"language table: reading ahead failed ({e.InnerException?.Message}); reading it now");
            return null;
        }
    }
}
