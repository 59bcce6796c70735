/*
 * Validates level data by two routes: Run goes through a folder of level and guide files, CheckOne
 * takes the bytes of a single level. Both hand levels to a fresh checker, call Finish, and then
 * join its faults with those of ShipRules. Run also compares each guide with the level it belongs
 * to.
 */
using Cubefall.Level;

namespace Cubefall.LevelTool;

/// <summary>The checker of the game plus the shipping rules, over a folder or one file.</summary>
internal static class SetCheck
{
    public static (int levels, int guides, List<string> faults) Run(string folder, string? reportFolder = null)
    {
        var checker = new CheckLevelFile();
        var faults = new List<string>();
        var levelFiles = CheckLevelFile.ListFiles(folder, LevelFiles.LevelFilePrefix);
        foreach (var (name, path) in levelFiles)
        {
            var bytes = File.ReadAllBytes(path);
            checker.CheckFile(name, bytes);
            faults.AddRange(ShipRules.Check(name, LevelFileReader.ReadRaw(bytes, new List<string>())));
        }
        checker.Finish(reportFolder);
        // The loop has already gathered the shipping faults, so the checker's are put in front;
        // guide faults follow both.
        faults.InsertRange(0, checker.Faults);
        if (reportFolder != null) new CheckGuideFile().RunChecks(folder, reportFolder);

        var guides = CheckLevelFile.ListFiles(folder, LevelFiles.GuideFilePrefix);
        foreach (var (name, path) in guides)
        {
            var step = GuideFile.Read(File.ReadAllBytes(path));
            if (step.guideText.HasMissingText()) faults.Add($"{name}: a language has no text");
            // The level is sought beside the guide, under the same name with the prefix swapped.
            // Without it the lit cells have no board to be compared with, so the guide is skipped.
            var level = name.Replace(LevelFiles.GuideFilePrefix, LevelFiles.LevelFilePrefix);
            var levelPath = Path.Combine(Path.GetDirectoryName(path)!, level);
            if (!File.Exists(levelPath)) { faults.Add($"{name}: no level file {level}"); continue; }
            var f = LevelFileReader.ReadRaw(File.ReadAllBytes(levelPath), new List<string>());
            foreach (var c in step.cells)
                if (f.CellAt(c.x, c.y) == null) faults.Add($"{name}: lit cell {c} is not on the board of {level}");
        }
        return (levelFiles.Count, guides.Count, faults);
    }

    public static List<string> CheckOne(string name, byte[] bytes)
    {
        var checker = new CheckLevelFile();
        checker.CheckFile(name, bytes);
        checker.Finish(null);
        // ToList makes a copy, so adding the shipping faults leaves the checker's own collection
        // unchanged.
        var faults = checker.Faults.ToList();
        faults.AddRange(ShipRules.Check(name, LevelFileReader.ReadRaw(bytes, new List<string>())));
        return faults;
    }
}
