/*
 * Writes small sets of level and guide files into a temporary folder, runs LevelFileChecks over
 * them and then enters the map to see whether the report window appears. The check must have ended
 * before the map is entered, because the window shows its collected result. The editor-mode
 * switch, the folder override and the check's result are static, so Dispose clears them between
 * tests.
 */
using Cubefall.Core.Windows;
using Cubefall.Level;
using Cubefall.Tests.Home;
using Cubefall.Tests.Level;

namespace Cubefall.Tests.Map;

/// <summary>The level and guide checks of an editor-mode start, and the report the map shows when they are done.</summary>
public sealed class LevelFileReportTests : IDisposable
{
    private readonly HomeFixture _f = new();
    private readonly string _folder;
    private readonly string _reports;

    public LevelFileReportTests()
    {
        _folder = Path.Combine(_f.World.Folder, "levels", EditorMode.FolderName);
        _reports = Path.GetDirectoryName(_folder)!;
        Directory.CreateDirectory(_folder);
        EditorMode.FolderOverride = _folder;
    }

    /// <summary>
    /// The static state is reset before the fixture goes, so that no later test starts in editor
    /// mode or points at this test's folder.
    /// </summary>
    public void Dispose()
    {
        EditorMode.IsEditorMode = false;
        EditorMode.FolderOverride = null;
        LevelFileChecks.Reset();
        _f.Dispose();
    }

    private void Write(string name, byte[] bytes) => File.WriteAllBytes(Path.Combine(_folder, name + EditorMode.FileExtension), bytes);

    // The check runs on a worker thread; a busy machine gets a generous minute.
    private static bool Done(Task check) => SpinWait.SpinUntil(() => check.IsCompleted, TimeSpan.FromSeconds(60));

    /// <summary>
    /// A complete guide: the text is filled in for every language, so the fit set has no gap to
    /// report.
    /// </summary>
    private static byte[] Guide()
    {
        var step = new GuideStep { tipX = 10, tipY = 270 };
        for (int i = 0; i < GuideText.LanguageCount; i++) step.guideText.texts[i] = "Tap the group";
        return GuideFile.Write(step);
    }

    [Fact]
    public void A_set_with_one_bad_level_file_and_one_bad_guide_file_shows_both_at_the_editor_modes_start()
    {
        Write("qm_level_0001", LevelFileWriter.Write(LevelFixtures.Rect(0, 0, 3, 3)));
        var banned = LevelFixtures.Rect(0, 0, 3, 3);
        // One cell of a banned kind is enough to make the whole level unfit.
        banned.cells[4].itemType = (int)EItemType.mouse;
        Write("qm_level_0002", LevelFileWriter.Write(banned));
        Write("guide_0001", Guide());
        // Keeps the first 14 bytes of a good guide, so reading runs out of data in the middle of
        // the layout.
        Write("guide_0002", Guide()[..14]);
        EditorMode.IsEditorMode = true;

        // The banned kind is logged as an error as well as put in the report, so the log entry has
        // to be expected here.
        using (LoggedErrors.Expect("本工程不能出现 mouse"))
            Assert.True(Done(LevelFileChecks.Start(_folder, _reports)), "the check did not end");
        Assert.True(File.Exists(Path.Combine(_reports, CheckGuideFile.ReportName + ".txt")));
        Assert.True(File.Exists(Path.Combine(_reports, "物品分布.txt")));

        _f.ReachLevel(5);
        _f.EnterMap();
        _f.Host.RunFrames(10);
        var tip = PanelHelper.GetInstance()!.FindWindow("InfoTipWindow")!.GetComponent<Cubefall.Home.InfoTipWindow>()!;
        var text = tip.mTextDesc!.Value;
        // The list of banned kinds leads the text, followed by a summary for levels and one for
        // guides. The summaries count all files but name the unfit ones, which is why the good
        // files must be absent.
        Assert.StartsWith("错误的物品：mouse,", text);
        Assert.Contains("1 of 2 level files unfit:\nqm_level_0002: banned kind mouse", text);
        Assert.Contains("1 of 2 guide files unfit:\nguide_0002: the file ends before its layout does", text);
        Assert.DoesNotContain("qm_level_0001", text);
        Assert.DoesNotContain("guide_0001", text);
    }

    [Fact]
    public void A_fit_set_shows_no_report()
    {
        Write("qm_level_0001", LevelFileWriter.Write(LevelFixtures.Rect(0, 0, 3, 3)));
        Write("guide_0001", Guide());
        EditorMode.IsEditorMode = true;
        Assert.True(Done(LevelFileChecks.Start(_folder, null)), "the check did not end");
        // An empty report is what keeps the window closed on the map below.
        Assert.Equal("", LevelFileChecks.ReportText());
        _f.ReachLevel(5);
        _f.EnterMap();
        _f.Host.RunFrames(10);
        Assert.False(_f.IsOpen("InfoTipWindow"));
    }
}
