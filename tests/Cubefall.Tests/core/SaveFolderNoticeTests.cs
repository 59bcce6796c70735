/*
 * Runs SaveFolderNotice.Check against a folder whose test write fails and against a good one. The
 * result and the log line are there when Check returns, while the tip appears only during the
 * start-up that GameEntry.Open begins, so the test watches the window frame by frame. The log of
 * recent lines is shared, so the tests that read it clear it first.
 */
using Cubefall.App;
using Cubefall.Art;
using Cubefall.Core.Dev;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

/// <summary>A data folder that takes no save, met at start: the player is told once, in their language, and plays on.</summary>
public class SaveFolderNoticeTests : IDisposable
{
    private readonly TestWorld _w = new();
    private readonly HeadlessHost _host;

    public SaveFolderNoticeTests()
    {
        _host = new HeadlessHost(_w.Clock);
        _w.UseHost(_host);
        GameArt.RegisterAll();
    }

    public void Dispose()
    {
        // The launch options are static, so defaults are put back for the tests that follow.
        LaunchOptions.Current = new LaunchOptions();
        _w.Dispose();
    }

    /// <summary>
    /// Null while the panel helper, the window or its component is missing, so it can be polled
    /// from the first frame of the start-up.
    /// </summary>
    private static SimpleInfoTipWindow? Tip() =>
        PanelHelper.GetInstance()?.FindWindow(nameof(SimpleInfoTipWindow))?.GetComponent<SimpleInfoTipWindow>();

    [Fact]
    public void A_folder_that_fails_the_test_write_is_logged_and_told_once_by_a_tip_on_the_first_screen()
    {
        if (!OperatingSystem.IsLinux()) return; // /dev/full stands in for the full disk
        var prefs = Services.Prefs;
        // The link sits at the probe's path and not at that of the prefs file. A write to
        // /dev/full fails for want of space, which is what makes Check return false.
        File.CreateSymbolicLink(prefs.FilePath + PrefStore.ProbeSuffix, "/dev/full");
        LanguageManager.GetInstance().SetLanguage(LanguageType.French);
        Log.ClearRecent();
        using var _ = LoggedErrors.Expect("Prefs: the data folder " + prefs.Folder);

        Assert.False(SaveFolderNotice.Check(prefs));
        GameEntry.Open(new LaunchOptions());

        var shown = new List<string>();
        var wasShowing = false;
        var framesShown = 0;
        // The condition returns false each time, so the run lasts the full 30 s and a tip opened
        // again late would add a second entry. An entry is added only on the frame where the tip
        // goes from hidden to showing.
        _host.RunUntil(() =>
        {
            var showing = Tip() is { IsShowing: true } tip && tip.mTextTip!.Value.Length > 0;
            if (showing && !wasShowing) shown.Add(Tip()!.mTextTip!.Value);
            if (showing) framesShown++;
            wasShowing = showing;
            return false;
        }, 30f);

        var text = "Impossible d'enregistrer la progression dans " + prefs.Folder;
        Assert.Equal(new[] { text }, shown);
        // A path takes longer to read than the usual tip's 2.2 s, and the tip stays for it.
        Assert.True(SimpleInfoTipWindow.ReadingSeconds(text) > SimpleInfoTipWindow.TipSeconds + 2);
        Assert.InRange(framesShown / 60f, SimpleInfoTipWindow.ReadingSeconds(text) - 0.1f, SimpleInfoTipWindow.ReadingSeconds(text) + 0.2f);
        // A new player's start-up goes straight to the board of the first level: the tip showed there.
        Assert.Equal((int)SceneIndex.level_GamePlay, SceneManager.GetActiveScene().BuildIndex);
        Assert.Single(Log.RecentLines(), l => l.StartsWith("ERROR", StringComparison.Ordinal));
        Assert.Contains(Log.RecentLines(), l => l.StartsWith("ERROR Prefs: the data folder " + prefs.Folder, StringComparison.Ordinal));
    }

    [Fact]
    public void A_writable_folder_passes_without_a_word()
    {
        Log.ClearRecent();
        Assert.True(SaveFolderNotice.Check(Services.Prefs));
        // With no object of this name in the scene, no notice is waiting to open a tip later.
        Assert.Null(GameObject.Find(nameof(SaveFolderNotice)));
        Assert.Empty(Log.RecentLines());
    }

    [Fact]
    public void Every_language_has_the_tip_with_the_place_for_the_folder()
    {
        var row = LanguageManager.GetInstance().GetEntry(SaveFolderNotice.TextKey);
        Assert.NotNull(row);
        // The values come from the enum, so a language added to it is checked without a change
        // here.
        Assert.All(Enum.GetValues<LanguageType>(), l => Assert.Contains(SaveFolderNotice.FolderMark, row!.GetText(l)));
    }
}
