using System.Text;
using Cubefall.Level;

namespace Cubefall.LevelTool;

/// <summary>Every file of the shipped level folder, by file name, made from the recipes.</summary>
internal static class LevelSet
{
    /// <summary>Very hard levels get easier variants after this many failures: three, then six more moves.</summary>
    public static readonly (int threshold, int extraMoves)[] Revisions = { (4, 3), (8, 6) };

    /// <summary>The levels of the time-limit small games, each made from its own recipe.</summary>
    public static readonly int[] TimeLimitedFiles = { LevelFiles.TimeLimitedFirst, LevelFiles.TimeLimitedFirst + 1 };

    public static string TimeLimitedRecipeName(int number) => $"time_{number}.txt";

    /// <summary>The gold pool: the bonus levels of the gold-level activity, each made from its own recipe.</summary>
    public static readonly int[] GoldFiles = { 20001, 20002, 20003 };

    public static string GoldRecipeName(int number) => $"gold_{number}.txt";

    /// <summary>The copy levels of the holiday events: file number and the main-line level each is made like.</summary>
    public const string CopyRecipeName = "copies.txt";

    public static IEnumerable<(int file, int like)> CopyFiles() =>
        RecipeFiles.Read(CopyRecipeName).Split('\n').Select(l => l.Split('#')[0].Trim()).Where(l => l.Length > 0)
            .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Select(w => (int.Parse(w[0]), int.Parse(w[1])));

    public static SortedDictionary<string, byte[]> BuildAll(int last = LevelFiles.MainLineCount)
    {
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        var revise = new StringBuilder();
        var hard = new StringBuilder();
        for (int level = 1; level <= last; level++)
        {
            var r = LevelSetGenerator.Make(level);
            string name = LevelFiles.LevelFileName(level);
            files[name] = LevelFileWriter.Write(r.file);
            if (r.guide != null) files[LevelFiles.GuideFileName(level)] = GuideFile.Write(r.guide);
            if (r.difficulty != LevelDifficulty.normal) hard.Append(level).Append(',').Append((int)r.difficulty).Append('\n');
            if (r.difficulty == LevelDifficulty.veryHard)
            {
                int baseMoves = r.file.moveLimit;
                foreach (var (threshold, extra) in Revisions)
                {
                    r.file.moveLimit = Math.Min(CheckLevelFile.MaxMoves, baseMoves + extra);
                    files[LevelFiles.RevisionName(name, threshold)] = LevelFileWriter.Write(r.file);
                    revise.Append(level).Append(',').Append(threshold).Append('\n');
                }
                r.file.moveLimit = baseMoves;
            }
        }
        foreach (var number in TimeLimitedFiles) AddRecipe(files, number, TimeLimitedRecipeName(number));
        foreach (var number in GoldFiles) AddRecipe(files, number, GoldRecipeName(number));
        foreach (var (number, like) in CopyFiles())
            files[LevelFiles.LevelFileName(number)] = LevelFileWriter.Write(LevelSetGenerator.MakeCopy(number, like).file);
        files[LevelFiles.ReviseTableName] = Encoding.UTF8.GetBytes(revise.ToString());
        files[LevelFiles.HardTableName] = Encoding.UTF8.GetBytes(hard.ToString());
        return files;
    }

    private static void AddRecipe(SortedDictionary<string, byte[]> files, int number, string recipe)
    {
        var r = RecipeText.Parse(RecipeFiles.Read(recipe));
        files[LevelFiles.LevelFileName(number)] = LevelFileWriter.Write(r.file);
        if (r.guide != null) files[LevelFiles.GuideFileName(number)] = GuideFile.Write(r.guide);
    }

    /// <summary>
    /// Writes the set into a folder, replacing the files of the set already there. Only the files the recipes own are
    /// removed first (see <see cref="Owns"/>): level files of other lines beside them stay.
    /// </summary>
    public static int WriteAll(string folder, SortedDictionary<string, byte[]> files)
    {
        Directory.CreateDirectory(folder);
        foreach (var old in Directory.EnumerateFiles(folder))
            if (Owns(Path.GetFileName(old))) File.Delete(old);
        foreach (var (name, bytes) in files) File.WriteAllBytes(Path.Combine(folder, name), bytes);
        return files.Count;
    }

    /// <summary>
    /// Whether a file of the level folder is one the recipes make: the two tables, and the level and guide files
    /// (easier variants included) of the main line and of the time-limit levels.
    /// </summary>
    public static bool Owns(string name)
    {
        if (name == LevelFiles.ReviseTableName || name == LevelFiles.HardTableName) return true;
        string rest = name.StartsWith(LevelFiles.LevelFilePrefix, StringComparison.Ordinal) ? name[LevelFiles.LevelFilePrefix.Length..]
            : name.StartsWith(LevelFiles.GuideFilePrefix, StringComparison.Ordinal) ? name[LevelFiles.GuideFilePrefix.Length..]
            : "";
        int cut = rest.IndexOf('_');
        if (cut >= 0 && (cut == rest.Length - 1 || !rest[(cut + 1)..].All(char.IsAsciiDigit))) return false;
        var digits = cut >= 0 ? rest[..cut] : rest;
        if (!digits.All(char.IsAsciiDigit) || !int.TryParse(digits, out int number) || LevelFiles.FileNumber(number) != digits) return false;
        return number >= 1 && number <= LevelFiles.MainLineCount || TimeLimitedFiles.Contains(number);
    }
}
