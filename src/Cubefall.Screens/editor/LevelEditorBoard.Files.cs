using System.Text;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Editor;

public sealed partial class LevelEditorBoard
{
    public const int DefaultBoardMinX = 46, DefaultBoardMaxX = 54, DefaultBoardMinY = 45, DefaultBoardMaxY = 53;

    /// <summary>Every cell back to an empty one off the board; the level's settings back to their defaults.</summary>
    public void ResetLevel()
    {
        for (int x = EditArea.minX; x <= EditArea.maxX; x++)
            for (int y = EditArea.minY; y <= EditArea.maxY; y++)
            {
                var c = mCellData[x, y];
                if (c == null) continue;
                ClearCell(c);
                // The chain, grass and net layers belong to the level read; the next level brings its own.
                c.chains = 0;
                c.grass = 0;
                c.chainNet = 0;
            }
        var i = mEditorLevelInfo;
        ResetTargets();
        FillDefaultDropList();
        i.totalScore = EditorLevelInfo.DefaultTotalScore;
        i.moveLimit = EditorLevelInfo.DefaultMoveLimit;
        i.openingMoves = 0;
        i.gravityDir = (int)EDir.down;
        i.targetsText = "";
        i.dropListText = "";
        i.dropGroups = 0;
        i.scrollGroups = 0;
    }

    public void MakeDefaultBoard()
    {
        for (int x = DefaultBoardMinX; x <= DefaultBoardMaxX; x++)
            for (int y = DefaultBoardMinY; y <= DefaultBoardMaxY; y++)
                mCellData[x, y]!.onBoard = 1;
    }

    /// <summary>
    /// Opens a level file of the editor folder. A missing file gives the default board; a file the game would refuse
    /// still opens as far as it reads, with its first problem in a toast. The file itself is never touched.
    /// </summary>
    public void LoadLevel(string name) => LoadLevel(name, EditorMode.IsPlainFileName(name));

    /// <summary>
    /// Opens a level file of a subfolder of the editor folder, by its name there ("spring/level_3"); each part of the
    /// name must be a plain file name.
    /// </summary>
    public void LoadLevelInFolder(string name) =>
        LoadLevel(name, name.Split('/').All(EditorMode.IsPlainFileName));

    private void LoadLevel(string name, bool usable)
    {
        ResetLevel();
        RefreshWindow();
        if (!usable)
        {
            EditorToast.Show("文件名无效：" + name);
            MakeDefaultBoard();
            RecentreCamera();
            return;
        }
        var path = EditorMode.LevelFilePath(name);
        var bytes = EditorMode.ReadFile(path);
        if (bytes == null)
        {
            EditorToast.Show("关卡文件不存在：" + name);
            MakeDefaultBoard();
            RecentreCamera();
            RefreshWindow();
            return;
        }
        var errors = new List<string>();
        var file = LevelFileReader.ReadRaw(bytes, errors);
        LevelFileValidator.Validate(file, errors);
        if (errors.Count > 0) EditorToast.Show("关卡文件有问题：" + errors[0]);

        var info = mEditorLevelInfo;
        info.targetsText = file.targetsText;
        info.dropListText = file.dropText;
        info.moveLimit = file.moveLimit;
        info.scoreTarget1 = file.scoreTarget1;
        info.scoreTarget2 = file.scoreTarget2;
        info.scoreTarget3 = file.scoreTarget3;
        info.totalScore = file.scoreTarget3;
        info.openingMoves = file.openingMoves;
        info.gravityDir = file.gravityDir;
        info.targets = ParseTargets(file.targetsText);
        while (info.targets.Count < TargetSlots) info.targets.Add(new EditorTarget());
        int unmatched = ApplyDropListText(file.dropText);
        if (unmatched > 0) EditorToast.Show("掉落数据不在掉落列表中，已忽略：" + unmatched + " 行");

        int skipped = 0, lowY = int.MaxValue, highY = int.MinValue;
        foreach (var r in file.cells)
        {
            if (IsOutsideEditArea(r.x, r.y))
            {
                skipped++;
                continue;
            }
            lowY = Math.Min(lowY, r.y);
            highY = Math.Max(highY, r.y);
            TakeRecord(r);
        }
        if (skipped > 0) EditorToast.Show("编辑区外的格子已跳过：" + skipped + " 个");

        RecentreCamera();
        var b = info.bounds;
        if (!b.IsEmpty && highY >= lowY)
        {
            info.dropGroups = Math.Max(0, (int)Math.Ceiling((highY - b.maxY) / (double)DropGroupRows));
            info.scrollGroups = Math.Max(0, (int)Math.Ceiling((b.minY - lowY) * 0.25));
        }
        RefreshWindow();
    }

    private void TakeRecord(LevelCellInfo r)
    {
        var c = mCellData[r.x, r.y]!;
        c.onBoard = r.onBoard;
        c.bubble = r.bubble;
        c.cage = r.cage;
        c.itemType = r.itemType;
        c.colorType = r.colorType;
        c.count = r.count;
        c.size = r.size;
        c.dir = r.dir;
        c.openStatus = r.openStatus;
        c.counter = r.counter;
        c.rocketType = r.rocketType;
        c.portalPair = r.portalPair;
        c.chains = r.chains;
        c.grass = r.grass;
        c.chainNet = r.chainNet;
        if (r.itemType == 0 || r.size != 2 || r.x >= EditArea.maxX || r.y >= EditArea.maxY) return;
        SetAnchor(r.x, r.y, new GridPos(r.x, r.y));
        Log.Dev("尺寸2的物体：" + r.x + "  " + r.y);
    }

    /// <summary>
    /// Writes the level to the editor folder in the game's own layout, only when it is a level the game plays: a
    /// refused level writes nothing and a failed write leaves the old file as it was. Answers whether it was written.
    /// </summary>
    public bool SaveLevel(string name)
    {
        var info = mEditorLevelInfo;
        if (!info.targets.Any(t => t.itemType != EItemType.none && t.count > 0))
        {
            EditorToast.Show("未设置关卡目标");
            return false;
        }
        if (!info.dropList.Any(d => d.weight >= 1))
        {
            EditorToast.Show("未设置掉落数据");
            return false;
        }
        info.targetsText = TargetsText(info.targets);
        info.dropListText = DropListText(info.dropList);
        if (info.moveLimit < 1)
        {
            EditorToast.Show("未设置操作步数");
            return false;
        }
        if (info.totalScore < 1)
        {
            EditorToast.Show("未设置总分");
            return false;
        }
        if (!EditorMode.IsPlainFileName(name))
        {
            EditorToast.Show("文件名无效：" + name);
            return false;
        }
        var file = BuildLevelFile();
        var problems = LevelFileValidator.Validate(file);
        if (problems.Count > 0)
        {
            EditorToast.Show("关卡无法保存：" + problems[0]);
            return false;
        }
        byte[] bytes;
        try { bytes = LevelFileWriter.Write(file); }
        catch (ArgumentException e)
        {
            Log.Warn("editor: level " + name + " does not fit a level file: " + e.Message);
            EditorToast.Show("关卡太大，无法保存：" + name);
            return false;
        }
        if (!WriteReplacing(EditorMode.LevelFilePath(name), bytes))
        {
            EditorToast.Show("保存失败：" + name);
            return false;
        }
        EditorToast.Show("保存成功：" + name);
        return true;
    }

    /// <summary>The level as the game's level file: the cells on the board, with an element or with a cage, x outer and y inner.</summary>
    public LevelFile BuildLevelFile()
    {
        var info = mEditorLevelInfo;
        var file = new LevelFile
        {
            targetsText = info.targetsText,
            dropText = info.dropListText,
            moveLimit = info.moveLimit,
            scoreTarget1 = info.totalScore,
            scoreTarget2 = info.totalScore,
            scoreTarget3 = info.totalScore,
            openingMoves = info.openingMoves,
            gravityDir = info.gravityDir,
        };
        for (int x = EditArea.minX; x <= EditArea.maxX; x++)
            for (int y = EditArea.minY; y <= EditArea.maxY; y++)
            {
                var c = mCellData[x, y]!;
                if (c.onBoard == 1 || c.itemType != 0 || c.cage != 0)
                {
                    var r = c.Clone();
                    r.anchorPos = default;
                    file.cells.Add(r);
                }
            }
        return file;
    }

    /// <summary>Every slot, an empty one as "none,none,0,".</summary>
    public static string TargetsText(IEnumerable<EditorTarget> targets)
    {
        var sb = new StringBuilder();
        foreach (var t in targets) sb.Append(t.itemType).Append(',').Append(t.colorType).Append(',').Append(t.count).Append(",\n");
        return sb.ToString();
    }

    /// <summary>The weighted entries in list order.</summary>
    public static string DropListText(IEnumerable<DropItemInfo> drops)
    {
        var sb = new StringBuilder();
        foreach (var d in drops)
            if (d.weight > 0) sb.Append(d.itemType).Append(',').Append(d.colorType).Append(',').Append(d.count).Append(',').Append(d.weight).Append(",\n");
        return sb.ToString();
    }

    // The bytes go to a file beside the old one and replace it whole, so a failed write never leaves a cut level.
    private static bool WriteReplacing(string path, byte[] bytes)
    {
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warn("editor: could not write " + path + ": " + e.Message);
            try { if (File.Exists(temp)) File.Delete(temp); }
            catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }
}
