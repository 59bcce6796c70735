using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.LevelTool;

/// <summary>
/// The level tool. Commands:
///   build [FOLDER] [--loose]
///                         write every level, guide and table file of the main line (default: the game's LevelData);
///                         --loose: without the tuning table and with loose move limits, for a calibration run
///   check [FOLDER] [--reports DIR]
///                         run the level checker and the shipping rules over a folder; exit code 1 on any fault;
///                         with --reports, also write the checker's report files into DIR
///   print N|FILE          print a level as text (a level number reads the committed set, a path reads that file)
///   write RECIPE OUT      write one level file from a recipe text
///   recipe N              print the recipe text the generator makes for level N
///   stats                 summarise the level set by ranges of levels
///   names [OUT]           write the bot-name table RandomNameBin.bytes from Content/random_name_text.txt
///                         (default: into the game's Content folder)
///   tune moves|stars PLAYS
///                         set the move limits (from plays of a loose build) or the star scores (from plays of the
///                         tuned set) in recipes/tuning.txt, from the difficulty benchmark's --plays-file
/// </summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        Log.DevEnabled = false;
        if (args.Length == 0) return Usage();
        try
        {
            return args[0] switch
            {
                "build" => Build(args.Length > 1 && args[1] != "--loose" ? args[1] : DefaultFolder(), args.Contains("--loose")),
                "check" => Check(args.Length > 1 && args[1] != "--reports" ? args[1] : DefaultFolder(), ReportsFolder(args)),
                "print" when args.Length > 1 => Print(args[1]),
                "write" when args.Length > 2 => Write(args[1], args[2]),
                "recipe" when args.Length > 1 => Recipe(int.Parse(args[1])),
                "stats" => Stats(),
                "names" => Names(args.Length > 1 ? args[1] : null),
                "tune" when args.Length > 2 && args[1] is "moves" or "stars" => Tune.Run(args[1], args[2]),
                _ => Usage(),
            };
        }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: Cubefall.LevelTool build [FOLDER] [--loose] | check [FOLDER] [--reports DIR] | print N|FILE | write RECIPE OUT | recipe N | stats | names [OUT] | tune moves|stars PLAYS");
        return 2;
    }

    /// <summary>src/Cubefall/Content/LevelData of the repository the tool runs in.</summary>
    public static string DefaultFolder() => Path.Combine(RepositoryRoot(), "src", "Cubefall", "Content", "LevelData");

    public static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Cubefall.sln"))) dir = dir.Parent;
        if (dir == null) throw new IOException("cannot find Cubefall.sln above the tool; give the folder");
        return dir.FullName;
    }

    private static int Build(string folder, bool loose)
    {
        LevelTuning.Loose = loose;
        var files = LevelSet.BuildAll();
        int n = LevelSet.WriteAll(folder, files);
        Console.WriteLine($"wrote {n} files ({files.Values.Sum(b => (long)b.Length) / 1024} KB) to {folder}");
        return Check(folder);
    }

    /// <summary>src/Cubefall/Content of the repository the tool runs in.</summary>
    public static string ContentFolder() => Path.Combine(RepositoryRoot(), "src", "Cubefall", "Content");

    private static int Names(string? output)
    {
        var source = Path.Combine(ContentFolder(), Teams.RandomNameBinBuilder.SourceName + ".txt");
        var names = Teams.RandomNameBinBuilder.SplitNames(File.ReadAllText(source));
        var path = output ?? Path.Combine(ContentFolder(), Teams.RandomNameBinBuilder.FileName);
        var written = Teams.RandomNameBinBuilder.WriteFile(names, path, out var message);
        (written ? Console.Out : Console.Error).WriteLine(message);
        return written ? 0 : 1;
    }

    private static string? ReportsFolder(string[] args)
    {
        int i = Array.IndexOf(args, "--reports");
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    private static int Check(string folder, string? reportFolder = null)
    {
        var report = SetCheck.Run(folder, reportFolder);
        foreach (var line in report.faults.Take(50)) Console.WriteLine(line);
        Console.WriteLine($"checked {report.levels} level files and {report.guides} guide files: {report.faults.Count} faults");
        return report.faults.Count == 0 ? 0 : 1;
    }

    private static int Print(string what)
    {
        string path = int.TryParse(what, out int level) ? Path.Combine(DefaultFolder(), LevelFiles.LevelFileName(level)) : what;
        var bytes = File.ReadAllBytes(path);
        var errors = new List<string>();
        var f = LevelFileReader.ReadRaw(bytes, errors);
        LevelFileValidator.Validate(f, errors);
        var name = Path.GetFileName(path);
        var recipe = new LevelRecipe { title = name, file = f };
        var guidePath = Path.Combine(Path.GetDirectoryName(path) ?? ".", name.Replace(LevelFiles.LevelFilePrefix, LevelFiles.GuideFilePrefix));
        if (File.Exists(guidePath)) recipe.guide = GuideFile.Read(File.ReadAllBytes(guidePath));
        Console.Write(RecipeText.Print(recipe));
        foreach (var e in errors) Console.WriteLine("# fault: " + e);
        return errors.Count == 0 ? 0 : 1;
    }

    private static int Write(string recipePath, string outPath)
    {
        var r = RecipeText.Parse(File.ReadAllText(recipePath));
        File.WriteAllBytes(outPath, LevelFileWriter.Write(r.file));
        if (r.guide != null)
        {
            var guidePath = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(outPath))!, Path.GetFileName(outPath).Replace(LevelFiles.LevelFilePrefix, LevelFiles.GuideFilePrefix));
            File.WriteAllBytes(guidePath, GuideFile.Write(r.guide));
        }
        var faults = SetCheck.CheckOne(Path.GetFileName(outPath), LevelFileWriter.Write(r.file));
        foreach (var f in faults) Console.WriteLine(f);
        return faults.Count == 0 ? 0 : 1;
    }

    private static int Stats()
    {
        SetStats.Print(Console.Out);
        return 0;
    }

    private static int Recipe(int level)
    {
        Console.Write(RecipeText.Print(LevelSetGenerator.Make(level)));
        return 0;
    }
}
