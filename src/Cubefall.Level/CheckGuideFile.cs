using System.Text;
using Cubefall.Engine;

namespace Cubefall.Level;

/// <summary>The developer listing of every guide file: name, tip position and the Chinese text.</summary>
public sealed class CheckGuideFile
{
    public const string ReportName = "引导文件信息";

    public string report = "";

    public void RunChecks(string folder, string? reportFolder = null)
    {
        var files = CheckLevelFile.ListFiles(folder, LevelFiles.GuideFilePrefix);
        var sb = new StringBuilder();
        foreach (var (fullName, path) in files)
        {
            var step = GuideFile.Read(File.ReadAllBytes(path));
            sb.Append(fullName).Append(' ').Append(step.tipX).Append(' ').Append(step.tipY).Append(' ')
              .Append(step.guideText.GetText(1)).Append("\r\n\r\n");
        }
        sb.Append("数量：").Append(files.Count).Append("\r\n\r\n");
        report = sb.ToString();
        Log.Dev("仅在编辑器下输出，引导文件信息：\r\n" + report);
        if (reportFolder != null) CheckLevelFile.WriteReport(reportFolder, ReportName, report);
    }
}
