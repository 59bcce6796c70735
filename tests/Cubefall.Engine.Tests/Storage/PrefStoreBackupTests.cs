namespace Cubefall.Engine.Tests.Storage;

/// <summary>A file that reads but lost keys: the backup fills them in, and stays the backup until a sound file replaces it.</summary>
public class PrefStoreBackupTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    private PrefStore Open() => new(_dir.Path);

    /// <summary>Two saves: the file and its backup both hold the level and the gold.</summary>
    private PrefStore SavedTwice()
    {
        var s = Open();
        s.SetString("vopMap_KeyGameProgress", "3,3,2,1");
        s.SetInt("gold", 325);
        Assert.True(s.Save());
        s.SetInt("gold", 330);
        Assert.True(s.Save());
        return s;
    }

    public static TheoryData<string, Func<string, string>> LostKeys => new()
    {
        // One flipped bit inside a key's name leaves valid JSON with the key under another name.
        { "a bit flipped in a key name", text => text.Replace("vopMap_KeyGameProgress", "vopMap_KeyGameProgresq") },
        { "a file that lost its main keys", _ => "{\n  \"gold\": 330\n}" },
    };

    [Theory]
    [MemberData(nameof(LostKeys))]
    public void Keys_the_file_lost_are_read_from_the_backup_with_one_warning(string what, Func<string, string> damage)
    {
        var s = SavedTwice();
        File.WriteAllText(s.FilePath, damage(File.ReadAllText(s.FilePath)));
        var backup = File.ReadAllText(s.BackupPath);
        Log.ClearRecent();

        var again = Open();
        Assert.Equal("3,3,2,1", again.GetString("vopMap_KeyGameProgress"));
        Assert.Equal(330, again.GetInt("gold"));
        Assert.Single(Log.RecentLines(), l => l.Contains("the backup holds", StringComparison.Ordinal));

        // The save writes the filled-in values and keeps the backup as it was: the damaged file never replaces it.
        Assert.True(again.Save(), what);
        Assert.Equal(backup, File.ReadAllText(s.BackupPath));
        Assert.Equal("3,3,2,1", Open().GetString("vopMap_KeyGameProgress"));
    }

    [Fact]
    public void A_sound_file_refreshes_the_backup_on_every_save()
    {
        var s = SavedTwice();
        var saved = File.ReadAllText(s.FilePath);
        var again = Open();
        again.SetInt("gold", 400);
        Assert.True(again.Save());
        Assert.Equal(saved, File.ReadAllText(s.BackupPath));
    }

    [Fact]
    public void A_deleted_key_does_not_come_back_from_the_backup()
    {
        var s = SavedTwice();
        s.DeleteKey("gold");
        Assert.True(s.Save());
        Log.ClearRecent();
        Assert.False(Open().HasKey("gold"));
        Assert.DoesNotContain(Log.RecentLines(), l => l.Contains("backup", StringComparison.Ordinal));
    }
}
