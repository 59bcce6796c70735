namespace Cubefall.Engine.Tests.Storage;

/// <summary>Saves handed to a worker: where they run, what they write, and that two saves never write at once.</summary>
public class PrefStoreBackgroundSaveTests : IDisposable
{
    private static readonly TimeSpan Generous = TimeSpan.FromSeconds(30);
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    private PrefStore Open(bool background) => new(_dir.Path) { SavesInBackground = background };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_soon_reaches_the_file_on_a_worker_only_where_asked(bool background)
    {
        var s = Open(background);
        int? savedOn = null;
        using var started = new ManualResetEventSlim();
        s.OnSaveStep = at =>
        {
            if (at != PrefStore.SaveStep.Write) return;
            savedOn = Environment.CurrentManagedThreadId;
            started.Set();
        };
        s.SetInt("gold", 7);

        s.SaveSoon();
        // A wait on a save that has not begun would run it on the waiting thread.
        Assert.True(started.Wait(Generous));
        s.WaitForBackgroundSaves();

        Assert.Equal(7, new PrefStore(_dir.Path).GetInt("gold"));
        Assert.Equal(background, savedOn != Environment.CurrentManagedThreadId);
        Assert.False(s.IsDirty);
    }

    [Fact]
    public void Changes_made_while_a_worker_writes_are_written_after_it_and_no_two_saves_write_at_once()
    {
        var s = Open(background: true);
        using var writing = new ManualResetEventSlim();
        using var go = new ManualResetEventSlim();
        int inside = 0, most = 0, held = 0;
        s.OnSaveStep = at =>
        {
            if (at == PrefStore.SaveStep.Write)
            {
                most = Math.Max(most, Interlocked.Increment(ref inside));
                // Only the first save stops here, until the test has made its changes.
                if (Interlocked.Increment(ref held) == 1)
                {
                    writing.Set();
                    Assert.True(go.Wait(Generous));
                }
            }
            if (at == PrefStore.SaveStep.Rename) Interlocked.Decrement(ref inside);
        };
        s.SetInt("gold", 1);
        s.SaveSoon();
        Assert.True(writing.Wait(Generous));

        s.SetInt("gold", 2);
        s.SaveSoon();
        s.SetInt("gems", 5);
        s.SaveSoon();
        // The main thread's own save, made while the worker is still writing, waits for it.
        var onMain = new Thread(() => { s.SetInt("lives", 3); s.Save(); });
        onMain.Start();
        go.Set();
        Assert.True(onMain.Join(Generous));
        s.WaitForBackgroundSaves();

        var read = new PrefStore(_dir.Path);
        Assert.Equal((2, 5, 3), (read.GetInt("gold"), read.GetInt("gems"), read.GetInt("lives")));
        Assert.Equal(1, most);
        Assert.False(s.IsDirty);
    }

    [Fact]
    public void A_save_soon_inside_a_hold_waits_for_the_release()
    {
        var s = Open(background: true);
        s.Hold();
        s.SetInt("gold", 4);
        s.SaveSoon();
        s.WaitForBackgroundSaves();
        Assert.False(File.Exists(s.FilePath));

        s.Release(keep: true);
        Assert.Equal(4, new PrefStore(_dir.Path).GetInt("gold"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_release_that_saves_soon_writes_everything_held_in_one_save(bool background)
    {
        var s = Open(background);
        s.SetInt("gold", 1);
        s.Save();
        s.Hold();
        s.SetInt("gold", 4);
        s.SetString("claimed", "1,");
        s.Release(keep: true, soon: true);
        // In the foreground the save is done when the release returns; in the background once the worker ran.
        if (background) s.WaitForBackgroundSaves();
        var read = new PrefStore(_dir.Path);
        Assert.Equal((4, "1,"), (read.GetInt("gold"), read.GetString("claimed")));
        Assert.False(s.IsDirty);
    }
}
