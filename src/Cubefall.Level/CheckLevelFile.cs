using System.Text;
using Cubefall.Engine;

namespace Cubefall.Level;

/// <summary>
/// The developer check of the whole set of level files: banned kinds, board size, drop-list order, move limits,
/// goal counts against what the board can give, multi-colour goals and the number of goals. Findings go to the log
/// and to plain-text reports; nothing is changed. <see cref="Faults"/> lists every finding that makes a file unfit to ship.
/// </summary>
public sealed partial class CheckLevelFile
{
    public const int MaxBoardSpan = 8;
    public const int MaxMoves = 99;
    public const int MaxTargets = 4;
    public const int FewCubes = 6;

    private static CheckLevelFile? _instance;

    public static readonly EItemType[] BannedKinds =
        { EItemType.birdHouse, EItemType.can_group, EItemType.cakeBox, EItemType.lockObj, EItemType.mouse };

    private static readonly EItemType[] MultiColourKinds =
    {
        EItemType.paintedEggshell, EItemType.magicPotion, EItemType.huoJian, EItemType.dieHanTa,
        EItemType.timeBomb, EItemType.paint_box, EItemType.colorChange_3_3,
    };

    public readonly HashSet<EItemType> wrongItems = new();
    public BoardBounds bounds = BoardBounds.Empty();
    public readonly InsertionOrderedMap<string> targetStatistics = new();
    public readonly InsertionOrderedMap<string> distribution = new();
    public readonly StringBuilder tooManyMoves = new();
    public readonly List<string> portalFiles = new();
    public readonly List<string> scrollFiles = new();
    public readonly InsertionOrderedMap<int> targetCountGroups = new();
    public readonly StringBuilder targetErrors = new();
    public readonly StringBuilder fewCubes = new();
    public readonly StringBuilder tooManyTargets = new();

    /// <summary>Every finding that makes a file unfit to ship, as "full name: message".</summary>
    public readonly List<string> Faults = new();

    public int FilesChecked { get; private set; }

    public CheckLevelFile() => _instance = this;

    public static CheckLevelFile? GetInstance() => _instance;

    public static void ClearInstance() => _instance = null;

    public string GetWrongItemsText()
    {
        if (wrongItems.Count == 0) return "";
        var sb = new StringBuilder("错误的物品：");
        foreach (var k in wrongItems) sb.Append(k).Append(',');
        return sb.Append("请检查物品分布").ToString();
    }

    /// <summary>Checks every level file under the folder and writes the reports into <paramref name="reportFolder"/> when given.</summary>
    public void RunChecks(string folder, string? reportFolder = null)
    {
        var files = ListFiles(folder, LevelFiles.LevelFilePrefix);
        Log.Dev("仅在编辑器下输出，关卡文件数量：" + files.Count);
        foreach (var (fullName, path) in files) CheckFile(fullName, File.ReadAllBytes(path));
        Finish(reportFolder);
    }

    /// <summary>Level or guide files of a folder and its subfolders by full name (no folder, no ".bytes"), in name order.</summary>
    public static List<(string fullName, string path)> ListFiles(string folder, string prefix)
    {
        if (!Directory.Exists(folder)) return new();
        return Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(p => Path.GetFileName(p).StartsWith(prefix, StringComparison.Ordinal))
            .Select(p => (Path.GetFileName(p).EndsWith(".bytes", StringComparison.Ordinal) ? Path.GetFileNameWithoutExtension(p) : Path.GetFileName(p), p))
            .OrderBy(t => t.Item1, StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>The closing steps of a run: the too-many-targets text and the reports.</summary>
    public void Finish(string? reportFolder)
    {
        foreach (var (count, names) in targetCountGroups.Entries)
        {
            if (count <= MaxTargets) continue;
            tooManyTargets.Append("游戏目标数量：").Append(count).Append(" / ").Append(names).Append("\r\n");
        }
        if (tooManyTargets.Length > 0) Log.Error("游戏目标数量错误：" + tooManyTargets);
        if (tooManyMoves.Length > 0) Log.Error(tooManyMoves.ToString());
        var portals = "传送：" + string.Concat(portalFiles.Select(s => s + ","));
        Log.Dev(portals);
        Log.Dev("滚动：" + string.Concat(scrollFiles.Select(s => s + ",")));
        if (reportFolder == null) return;

        WriteReport(reportFolder, "游戏目标数量太多", tooManyTargets.ToString());
        WriteReport(reportFolder, "方块数量较少", fewCubes.ToString());
        WriteReport(reportFolder, "游戏目标统计", TargetStatisticsText());
        WriteReport(reportFolder, "物品分布", string.Concat(distribution.Entries.Select(e => e.key + e.value + "\r\n\r\n")));
        WriteReport(reportFolder, "步数太多", tooManyMoves.ToString());
        WriteReport(reportFolder, "传送", portals);
        WriteReport(reportFolder, "游戏目标检查", targetErrors.ToString());
    }

    // Fifteen groups of five entries; entries past the 75th go into further groups of five.
    private string TargetStatisticsText()
    {
        var sb = new StringBuilder();
        var entries = targetStatistics.Entries.ToList();
        int groups = Math.Max(15, (entries.Count + 4) / 5);
        for (int g = 0; g < groups; g++)
        {
            var group = new StringBuilder("第" + (g + 1) + "组：\r\n");
            foreach (var e in entries.Skip(g * 5).Take(5)) group.Append(e.key).Append(e.value).Append("\r\n\r\n");
            Log.Dev(group.ToString());
            sb.Append(group);
        }
        return sb.ToString();
    }

    /// <summary>Writes one report: UTF-8 with a byte-order mark, replacing an older file.</summary>
    public static void WriteReport(string folder, string reportName, string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, reportName + ".txt"), text, new UTF8Encoding(true));
    }

    private void Fault(string fullName, string message)
    {
        Faults.Add(fullName + ": " + message);
    }
}
