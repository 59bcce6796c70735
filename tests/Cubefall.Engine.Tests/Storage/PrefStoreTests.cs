/*
 * Covers what PrefStore promises its callers: typed values that survive a save and a reload, saves
 * only when something changed, nested holds, and recovery from damaged or half-written files. Most
 * tests follow one path: fill a store, save it, alter the files by hand where damage is wanted,
 * then open a second store on the same folder and compare. Two saves are needed before a backup
 * exists, since each save keeps the file it replaces. The last test runs the static Prefs facade
 * over a store of its own.
 */
namespace Cubefall.Engine.Tests.Storage;

public class PrefStoreTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Each call loads the folder anew, so a check on Open() tests what is on disk, while a check
    /// on an earlier store tests its memory.
    /// </summary>
    private PrefStore Open() => new(_dir.Path);

    /// <summary>
    /// Values picked for what a text format can lose: the lowest int, a float with no exact binary
    /// form, a very small one, and quotes, a line break and a non-ASCII letter. The whole float 3
    /// must come back as a float, because GetFloat does not convert a stored int.
    /// </summary>
    private static void Fill(PrefStore s)
    {
        s.SetInt("gold", 1200);
        s.SetInt("negative", int.MinValue);
        s.SetFloat("volume", 0.1f);
        s.SetFloat("whole", 3f);
        s.SetFloat("tiny", 1.5e-30f);
        s.SetString("name", "Zoë \"quote\" \n line");
        s.SetString("empty", "");
    }

    private static void AssertFilled(PrefStore s)
    {
        Assert.Equal(1200, s.GetInt("gold"));
        Assert.Equal(int.MinValue, s.GetInt("negative"));
        Assert.Equal(0.1f, s.GetFloat("volume"));
        Assert.Equal(3f, s.GetFloat("whole"));
        Assert.Equal(1.5e-30f, s.GetFloat("tiny"));
        Assert.Equal("Zoë \"quote\" \n line", s.GetString("name"));
        Assert.True(s.HasKey("empty"));
        // The default "x" tells a stored empty string from a missing key, which would answer "x".
        Assert.Equal("", s.GetString("empty", "x"));
    }

    [Fact]
    public void All_three_types_round_trip_through_the_file()
    {
        var s = Open();
        Fill(s);
        Assert.True(s.Save());
        AssertFilled(Open());
    }

    [Fact]
    public void Missing_keys_and_wrong_types_answer_the_default()
    {
        var s = Open();
        s.SetInt("a", 5);
        Assert.Equal(7, s.GetInt("missing", 7));
        // The stored int 5 is not converted: asked for as a float it answers 2.5, the same as a
        // missing key would.
        Assert.Equal(2.5f, s.GetFloat("a", 2.5f));
        Assert.Equal("d", s.GetString("a", "d"));
    }

    [Fact]
    public void Storing_another_type_under_a_key_replaces_it()
    {
        var s = Open();
        s.SetInt("k", 5);
        s.SetString("k", "five");
        s.Save();
        var again = Open();
        Assert.Equal("five", again.GetString("k"));
        // A key holds one value whatever its type, so the old int 5 is gone after the reload too
        // and the default -1 comes back.
        Assert.Equal(-1, again.GetInt("k", -1));
    }

    [Fact]
    public void Delete_key_and_delete_all_persist()
    {
        var s = Open();
        Fill(s);
        s.Save();
        // After the next save the backup still holds gold, so this also checks that a reopened
        // store does not fill a deleted key back in from there.
        s.DeleteKey("gold");
        s.Save();
        var again = Open();
        Assert.False(again.HasKey("gold"));
        Assert.True(again.HasKey("volume"));
        again.DeleteAll();
        again.Save();
        Assert.Equal(0, Open().Count);
    }

    [Fact]
    public void Save_of_an_unchanged_store_writes_nothing()
    {
        var s = Open();
        // False here means there was nothing to write; a new store without changes does not even
        // create its file.
        Assert.False(s.Save());
        Assert.False(File.Exists(s.FilePath));

        Fill(s);
        Assert.True(s.Save());
        var stamp = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // Backdating the file makes a rewrite visible: one would replace the 2020 time with the
        // current one.
        File.SetLastWriteTimeUtc(s.FilePath, stamp);

        // Setting the same values again, deleting a missing key: still nothing to write.
        s.SetInt("gold", 1200);
        s.SetFloat("volume", 0.1f);
        s.SetString("name", "Zoë \"quote\" \n line");
        s.DeleteKey("never-there");
        Assert.False(s.Save());
        Assert.False(Open().Save());
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(s.FilePath));

        s.SetInt("gold", 1201);
        Assert.True(s.Save());
    }

    /// <summary>
    /// A hold inside a hold (a grant inside a level's end): let go without keeping, it takes back its own writes (a
    /// value changed, one added, one deleted, one the outer hold had written and it changed again) and only those; the
    /// outer hold's release then writes what it kept, once, or takes back everything.
    /// </summary>
    [Theory]
    [InlineData(false, true, "2", "", "7")]
    [InlineData(true, true, "5", "3", "")]
    [InlineData(true, false, "1", "", "7")]
    [InlineData(false, false, "1", "", "7")]
    public void A_hold_let_go_inside_another_takes_back_only_its_own_writes(bool innerKeeps, bool outerKeeps, string a, string b, string c)
    {
        var s = Open();
        s.SetInt("a", 1);
        s.SetInt("c", 7);
        Assert.True(s.Save());
        var before = File.ReadAllText(s.FilePath);

        s.Hold();
        s.SetInt("a", 2);
        s.Hold();
        s.SetInt("a", 5);
        s.SetInt("b", 3);
        s.DeleteKey("c");
        // Without keep, a goes from 5 back to the outer hold's 2, not to the saved 1; b disappears
        // and c is 7 again. With keep, the values 5, 3 and no c pass to the outer hold, which may
        // still undo them.
        s.Release(keep: innerKeeps);
        Assert.True(s.IsHeld);
        // Even a kept inner release writes nothing while the outer hold is open.
        Assert.Equal(before, File.ReadAllText(s.FilePath));
        s.Release(keep: outerKeeps);

        // A missing key reads as empty text, so added and deleted keys fit the same comparison as
        // changed ones.
        static string Read(PrefStore p, string key) => p.HasKey(key) ? p.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        Assert.Equal((a, b, c), (Read(s, "a"), Read(s, "b"), Read(s, "c")));
        var file = Open();
        Assert.Equal(outerKeeps ? (a, b, c) : ("1", "", "7"), (Read(file, "a"), Read(file, "b"), Read(file, "c")));
    }

    [Fact]
    public void Each_save_keeps_the_previous_file_as_backup()
    {
        var s = Open();
        s.SetInt("gold", 1);
        s.Save();
        s.SetInt("gold", 2);
        s.Save();
        using var other = new TempFolder();
        // Under the main file's name in a folder of its own, the backup can be read by an ordinary
        // store, with no newer file beside it.
        File.Copy(s.BackupPath, other.File(PrefStore.FileName));
        Assert.Equal(1, new PrefStore(other.Path).GetInt("gold"));
        Assert.Equal(2, Open().GetInt("gold"));
    }

    public static TheoryData<string> Damage => new()
    {
        "cut in half",
        "junk",
        "empty",
        "not an object",
        "lone surrogate escape in a string",
        "lone surrogate escape in a key",
        "invalid utf-8 in a string",
        "invalid utf-8 in a key",
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_set_aside_and_the_backup_read(string damage)
    {
        var s = Open();
        Fill(s);
        s.Save();
        s.SetInt("gold", 5); // the newest save, to be damaged
        s.Save();
        var good = File.ReadAllBytes(s.FilePath);
        // The last arm serves "invalid utf-8 in a key" and any name without an arm, so a new entry
        // in Damage needs its own arm here. Several cases are well-formed JSON in outline and
        // differ only in text that cannot be decoded, which must condemn the whole file rather
        // than one value.
        File.WriteAllBytes(s.FilePath, damage switch
        {
            "cut in half" => good[..(good.Length / 2)],
            "junk" => new byte[] { 0x00, 0xFF, 0x13, 0x37, 0x7B, 0x7B, 0x22 },
            "empty" => Array.Empty<byte>(),
            "not an object" => "[1, 2, 3]"u8.ToArray(),
            "lone surrogate escape in a string" => "{\"gold\": 5, \"name\": \"\\ud800x\"}"u8.ToArray(),
            "lone surrogate escape in a key" => "{\"\\ud800x\": 1, \"gold\": 5}"u8.ToArray(),
            "invalid utf-8 in a string" => [.. "{\"gold\": 5, \"name\": \"a"u8, 0xC3, 0x28, .. "\"}"u8],
            _ => [.. "{\"gold\": 5, \"n"u8, 0xFF, .. "\": 1}"u8],
        });
        Log.ClearRecent();

        var loaded = Open();

        // Gold tells the files apart: 1200 comes from the backup, 5 would have come from the
        // damaged file.
        AssertFilled(loaded); // the backup holds the save before the damaged one
        Assert.True(File.Exists(s.FilePath + PrefStore.DamagedSuffix));
        Assert.Contains(Log.RecentLines(), l => l.Contains("backup"));
        // The next save restores a main file even though nothing changed.
        Assert.True(loaded.Save());
        AssertFilled(Open());
    }

    [Fact]
    public void A_leading_byte_order_mark_is_read_as_a_good_file()
    {
        var s = Open();
        Fill(s);
        s.Save();
        File.WriteAllBytes(s.FilePath, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(s.FilePath)]);
        // With no backup, the values can only come from the marked file itself, so a refusal could
        // not go unnoticed.
        File.Delete(s.BackupPath);
        Log.ClearRecent();

        AssertFilled(Open());
        Assert.False(File.Exists(s.FilePath + PrefStore.DamagedSuffix));
        Assert.DoesNotContain(Log.RecentLines(), l => l.StartsWith("WARN") || l.StartsWith("ERROR"));
    }

    [Fact]
    public void A_crash_between_temp_write_and_rename_loses_nothing_saved_before()
    {
        var s = Open();
        Fill(s);
        s.Save();
        // The next save died after writing part of its temp file.
        File.WriteAllText(s.TempPath, "{\"gold\": 99, \"vol");

        var loaded = Open();

        // Gold must read 1200 from the main file; 99 would mean that the unfinished temp file had
        // been used.
        AssertFilled(loaded);
        Assert.False(File.Exists(s.TempPath));
        loaded.SetInt("gold", 7);
        Assert.True(loaded.Save());
        Assert.Equal(7, Open().GetInt("gold"));
    }

    [Fact]
    public void A_crash_after_the_backup_copy_before_the_rename_still_reads()
    {
        // Copy done, rename not: main and backup both hold the last save, the temp holds the new one.
        var s = Open();
        Fill(s);
        s.Save();
        File.Copy(s.FilePath, s.BackupPath, overwrite: true);
        File.WriteAllText(s.TempPath, "{");
        // With the main file gone and the temp file a lone brace, only the backup can supply the
        // values.
        File.Delete(s.FilePath);

        AssertFilled(Open());
    }

    [Fact]
    public void Both_files_damaged_starts_empty_without_crashing_and_keeps_the_evidence()
    {
        var s = Open();
        s.SetInt("gold", 1);
        s.Save();
        s.SetInt("gold", 2);
        s.Save();
        File.WriteAllText(s.FilePath, "{\"gold\":");
        File.WriteAllText(s.BackupPath, "junk");
        Log.ClearRecent();

        PrefStore loaded;
        using (LoggedErrors.Expect("no readable preferences file; starting empty"))
            loaded = Open();

        Assert.Equal(0, loaded.Count);
        // The wildcards on both sides of the suffix match the main file and the backup alike, so 2
        // means both were kept aside.
        Assert.Equal(2, Directory.GetFiles(_dir.Path, "*" + PrefStore.DamagedSuffix + "*").Length);
    }

    [Fact]
    public void Unreadable_values_are_skipped_and_the_rest_kept()
    {
        File.WriteAllText(_dir.File(PrefStore.FileName),
            "{\"a\": 1, \"b\": true, \"c\": [1], \"d\": 2.5, \"e\": \"x\", \"big\": 3000000000, \"f\": 1e2}");
        // Only the boolean and the array are dropped. 3000000000 is above the int limit of
        // 2147483647 and becomes a float, and 1e2 is a float because of its exponent, though its
        // value is whole.
        var s = Open();
        Assert.Equal(1, s.GetInt("a"));
        Assert.False(s.HasKey("b"));
        Assert.False(s.HasKey("c"));
        Assert.Equal(2.5f, s.GetFloat("d"));
        Assert.Equal("x", s.GetString("e"));
        Assert.Equal(3e9f, s.GetFloat("big")); // too big for an int: kept as a float
        Assert.Equal(100f, s.GetFloat("f"));
    }

    [Fact]
    public void Non_finite_floats_are_refused()
    {
        var s = Open();
        s.SetFloat("f", 1f);
        s.SetFloat("f", float.NaN);
        s.SetFloat("g", float.PositiveInfinity);
        // A refused write leaves the key as it was: f keeps 1, and g, never set before, does not
        // come into being.
        Assert.Equal(1f, s.GetFloat("f"));
        Assert.False(s.HasKey("g"));
    }

    [Fact]
    public void Facade_uses_the_store_it_is_given()
    {
        var store = Open();
        Prefs.Use(store);
        Prefs.SetInt("a", 3);
        Prefs.SetFloat("b", 1.25f);
        Prefs.SetString("c", "s");
        Assert.True(Prefs.HasKey("a"));
        Assert.True(Prefs.Save());
        // Read from the store's own folder, which shows that the facade saved there and not in the
        // default data folder.
        Assert.Equal(3, Open().GetInt("a"));
        Prefs.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        Prefs.DeleteAll();
        Assert.Equal(0, store.Count);
    }
}
