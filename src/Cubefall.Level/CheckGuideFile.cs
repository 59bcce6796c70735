using System.Text;
using Cubefall.Engine;

namespace Cubefall.Level;

/// <summary>
/// The developer listing of every guide file: name, tip position and the Chinese text. <see cref="Faults"/> lists the
/// files a level could not use: one that ends before its layout does, or one without a text in some language.
/// </summary>
public sealed class CheckGuideFile
{
    public const string ReportName = "引导文件信息";

    private static CheckGuideFile? _instance;

    public string report = "";

    /// <summary>Every guide file unfit to ship, as "full name: message".</summary>
    public readonly List<string> Faults = new();

    public int FilesChecked { get; private set; }

    public CheckGuideFile() => _instance = this;

    public static CheckGuideFile? GetInstance() => _instance;

    public static void ClearInstance() => _instance = null;

    public void RunChecks(string folder, string? reportFolder = null)
    {
        var files = CheckLevelFile.ListFiles(folder, LevelFiles.GuideFilePrefix);
        var sb = new StringBuilder();
        Faults.Clear();
        foreach (var (fullName, path) in files)
        {
            var step = GuideFile.Read(File.ReadAllBytes(path), out var complete);
            FilesChecked++;
            if (!complete) Faults.Add(fullName + ": the file ends before its layout does");
            else if (step.guideText.HasMissingText()) Faults.Add(fullName + ": a language has no text");
            sb.Append(fullName).Append(' ').Append(step.tipX).Append(' ').Append(step.tipY).Append(' ')
              .Append(step.guideText.GetText(1)).Append("\r\n\r\n");
        }
        sb.Append("数量：").Append(files.Count).Append("\r\n\r\n");
        report = sb.ToString();
        Log.Dev("仅在编辑器下输出，引导文件信息：\r\n" + report);
        if (reportFolder != null) CheckLevelFile.WriteReport(reportFolder, ReportName, report);
    }
}
