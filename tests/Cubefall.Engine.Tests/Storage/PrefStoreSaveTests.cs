/*
 * Drives PrefStore saves into success, sudden death and failure, then judges them by the files
 * left in a temporary folder and by what a fresh store reads back. The OnSaveStep hook throws at a
 * chosen step: the tests' own exception escapes Save and leaves the disk as a kill would, while an
 * IOException becomes a false result with the temp file removed. Links to a full device and a
 * plain file in place of the folder bring real I/O errors instead of thrown ones.
 */
namespace Cubefall.Engine.Tests.Storage;

/// <summary>The save path by what it leaves on disk: after a save, a save stopped at each step, and folders that take no save.</summary>
public class PrefStoreSaveTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Not an IOException, so Save does not turn it into a false result: it escapes to the test
    /// with the temp file still on disk.
    /// </summary>
    private sealed class ProcessDied : Exception;

    private PrefStore Open() => new(_dir.Path);

    /// <summary>A store whose file holds gold 1 and whose next save would write gold 2.</summary>
    private PrefStore SavedOnceThenChanged()
    {
        var s = Open();
        s.SetInt("gold", 1);
        // 5000 characters make the file far longer than the 100 bytes a killed save's temp file is
        // cut to, so that cut leaves broken JSON.
        s.SetString("name", new string('x', 5000));
        Assert.True(s.Save());
        s.SetInt("gold", 2);
        return s;
    }

    /// <summary>
    /// Bare names in ordinal order, so whole lists can be compared: the main file's name is a
    /// prefix of the others and sorts first.
    /// </summary>
    private string[] FilesLeft() => Directory.GetFiles(_dir.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    [Fact]
    public void A_save_leaves_the_file_and_its_backup_and_nothing_else()
    {
        var s = SavedOnceThenChanged();
        Assert.True(s.Save());
        Assert.Equal(new[] { PrefStore.FileName, PrefStore.FileName + PrefStore.BackupSuffix }, FilesLeft());
        Assert.Equal(0, s.FailedSaves);
    }

    [Theory]
    [InlineData("Write")]
    [InlineData("Flush")]
    [InlineData("Backup")]
    [InlineData("Rename")]
    public void A_process_killed_at_any_step_of_a_save_starts_again_on_the_last_whole_save(string stepName)
    {
        var step = Enum.Parse<PrefStore.SaveStep>(stepName);
        var s = SavedOnceThenChanged();
        s.OnSaveStep = at => { if (at == step) throw new ProcessDied(); };
        Assert.Throws<ProcessDied>(() => s.Save());
        // Killed before its flush: the temp file may hold only part of the new save.
        if (step is PrefStore.SaveStep.Write or PrefStore.SaveStep.Flush)
            File.WriteAllBytes(s.TempPath, File.ReadAllBytes(s.TempPath)[..Math.Min(100, (int)new FileInfo(s.TempPath).Length)]);

        // Plays the restart: opening must read gold 1 from the untouched main file and clear away
        // the temp file, without setting anything aside as damaged.
        var next = Open();

        Assert.Equal(1, next.GetInt("gold"));
        Assert.Equal(5000, next.GetString("name").Length);
        Assert.DoesNotContain(PrefStore.FileName + PrefStore.TempSuffix, FilesLeft());
        Assert.DoesNotContain(FilesLeft(), f => f.Contains(PrefStore.DamagedSuffix));
        next.SetInt("gold", 3);
        Assert.True(next.Save());
        Assert.Equal(3, Open().GetInt("gold"));
    }

    [Theory]
    [InlineData("Write")]
    [InlineData("Flush")]
    [InlineData("Backup")]
    [InlineData("Rename")]
    public void A_save_failing_at_any_step_keeps_the_old_file_whole_removes_its_temp_and_is_tried_again(string stepName)
    {
        var step = Enum.Parse<PrefStore.SaveStep>(stepName);
        var s = SavedOnceThenChanged();
        s.OnSaveStep = at => { if (at == step) throw new IOException("No space left on device"); };
        Log.ClearRecent();

        using (LoggedErrors.Expect("Prefs: save to " + s.FilePath))
        {
            // The first failure leaves the change pending, so the second call tries again rather
            // than returning false for an unchanged store. Both are counted, but only one error
            // line is logged.
            Assert.False(s.Save());
            Assert.False(s.Save());
        }

        Assert.Equal(2, s.FailedSaves);
        Assert.True(s.IsDirty);
        Assert.Single(Log.RecentLines(), l => l.StartsWith("ERROR") && l.Contains(s.FilePath));
        Assert.DoesNotContain(PrefStore.FileName + PrefStore.TempSuffix, FilesLeft());
        Assert.Equal(1, Open().GetInt("gold"));

        s.OnSaveStep = null;
        Assert.True(s.Save());
        Assert.Equal(2, Open().GetInt("gold"));
    }

    [Fact]
    public void A_full_disk_fails_the_test_write_and_the_save_and_leaves_no_temp_file()
    {
        if (!OperatingSystem.IsLinux()) return; // /dev/full stands in for the full disk
        var s = SavedOnceThenChanged();
        // Writes to the temp and probe paths follow these links and fail for lack of space. The
        // links count as files in FilesLeft, so the check below also shows that both were removed.
        File.CreateSymbolicLink(s.TempPath, "/dev/full");
        File.CreateSymbolicLink(s.FilePath + PrefStore.ProbeSuffix, "/dev/full");
        Log.ClearRecent();

        Assert.False(s.TryTestWrite(out var reason));
        Assert.NotEmpty(reason);
        using (LoggedErrors.Expect("Prefs: save to " + s.FilePath))
            Assert.False(s.Save());

        Assert.Equal(1, s.FailedSaves);
        Assert.Equal(new[] { PrefStore.FileName }, FilesLeft());
        Assert.Equal(1, Open().GetInt("gold"));
        Assert.Single(Log.RecentLines(), l => l.StartsWith("ERROR"));
    }

    [Fact]
    public void A_file_in_place_of_the_folder_fails_the_test_write_and_every_save_without_throwing()
    {
        var notAFolder = _dir.File("cubefall");
        File.WriteAllText(notAFolder, "not a folder");
        var s = new PrefStore(notAFolder);
        s.SetInt("gold", 5);
        Log.ClearRecent();

        Assert.False(s.TryTestWrite(out _));
        using (LoggedErrors.Expect("Prefs: save to " + s.FilePath))
        {
            Assert.False(s.Save());
            Assert.False(s.Save());
        }

        Assert.Equal(2, s.FailedSaves);
        Assert.Single(Log.RecentLines(), l => l.StartsWith("ERROR") && l.Contains(notAFolder));
        // Failed saves do not touch the values in memory; the game can go on with them.
        Assert.Equal(5, s.GetInt("gold"));
        Assert.Equal("not a folder", File.ReadAllText(notAFolder));
    }

    [Fact]
    public void A_writable_folder_passes_the_test_write_and_keeps_nothing_of_it()
    {
        var s = Open();
        Assert.True(s.TryTestWrite(out var reason));
        Assert.Equal("", reason);
        Assert.Empty(FilesLeft());
    }
}
