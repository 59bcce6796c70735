using System.Diagnostics;

namespace Cubefall.Engine.Tests.Storage;

/// <summary>One game per data folder: the lock refuses a second holder and a killed holder leaves the folder free.</summary>
public class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    private string[] Files() => Directory.GetFiles(_dir.Path).Where(f => !f.EndsWith(DataFolderLock.FileName, StringComparison.Ordinal))
        .Select(f => f + ":" + File.ReadAllText(f) + ":" + File.GetLastWriteTimeUtc(f).Ticks).Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void A_second_take_is_refused_while_the_first_holds_and_changes_no_file()
    {
        File.WriteAllText(Path.Combine(_dir.Path, "prefs.json"), "{\"gold\": 325}");
        using (var first = DataFolderLock.Take(_dir.Path))
        {
            Assert.True(first!.Held);
            var before = Files();
            Assert.Null(DataFolderLock.Take(_dir.Path));
            Assert.Equal(before, Files());
        }
        using var after = DataFolderLock.Take(_dir.Path);
        Assert.True(after!.Held);
    }

    [Fact]
    public void A_holder_killed_outright_leaves_the_folder_free()
    {
        if (!OperatingSystem.IsLinux()) return; // flock(1) holds the same kind of lock the game takes
        var path = Path.Combine(_dir.Path, DataFolderLock.FileName);
        using var holder = Process.Start(new ProcessStartInfo("sh", ["-c", $"exec 9<>'{path}'; flock -x 9; echo held; exec sleep 60"])
        {
            RedirectStandardOutput = true,
        })!;
        Assert.Equal("held", holder.StandardOutput.ReadLine());
        Assert.Null(DataFolderLock.Take(_dir.Path));

        holder.Kill(); // SIGKILL: nothing of the holder runs
        Assert.True(holder.WaitForExit(30_000));
        using var next = DataFolderLock.Take(_dir.Path);
        Assert.True(next!.Held);
    }
}
