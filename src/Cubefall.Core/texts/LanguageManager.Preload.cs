using Cubefall.Engine;

namespace Cubefall.Core.Texts;

// The shipped table read and parsed on a worker thread while the window opens; the start-up's Init takes it.
public sealed partial class LanguageManager
{
    private sealed record PreloadedTable(Dictionary<string, LanguageTextRow> Table, int[][] CodePoints);

    private static readonly ReadAhead<PreloadedTable> Preloaded = new("language table");

    /// <summary>Starts reading the shipped table in the background; the next <see cref="Init"/> uses it instead of reading it again.</summary>
    public static void PreloadTable()
    {
        if (Preloaded.Pending) return;
        Preloaded.Start(() =>
        {
            var text = Resources.LoadText(TableResource);
            // A missing table is left to Init, which reports it as it always has.
            if (text == null) return null;
            var table = LanguageTable.Parse(text);
            return new PreloadedTable(table, CodePointsByLanguage(table));
        });
    }

    private static PreloadedTable? TakePreloadedTable() => Preloaded.Take();
}
