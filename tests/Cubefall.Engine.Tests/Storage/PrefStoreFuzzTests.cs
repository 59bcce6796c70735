using System.Globalization;
using System.Text.Json;
using Xunit.Abstractions;

namespace Cubefall.Engine.Tests.Storage;

/// <summary>
/// Seeded bit flips and cuts of a real save (two saves of a short play session, kept as fixtures) fed to the store,
/// with and without the backup beside it.
/// </summary>
public class PrefStoreFuzzTests : IDisposable
{
    private const int Seed = 20261230;
    private const int Mutants = 4000;

    private static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Storage", "Fixtures");
    private static readonly byte[] Saved = File.ReadAllBytes(Path.Combine(Fixtures, PrefStore.FileName));
    private static readonly byte[] Previous = File.ReadAllBytes(Path.Combine(Fixtures, PrefStore.FileName + PrefStore.BackupSuffix));

    private readonly ITestOutputHelper _out;
    private readonly TempFolder _dir = new();

    public PrefStoreFuzzTests(ITestOutputHelper output) => _out = output;

    public void Dispose() => _dir.Dispose();

    private enum Outcome { File, Backup, NewPlayer }

    [Fact]
    public void Flipped_or_cut_saves_load_as_the_file_the_backup_or_a_new_player_without_throwing()
    {
        var rng = new Random(Seed);
        var previous = Snapshot(Previous);
        var counts = new Dictionary<string, int>();
        var sink = Log.Sink;
        Log.Sink = static _ => { };
        // A mutant whose backup is gone or damaged too starts a new player, which is logged as an error.
        using var _ = LoggedErrors.Expect("no readable preferences file; starting empty");
        try
        {
            for (var i = 0; i < Mutants; i++)
            {
                var cut = i % 2 == 1;
                var withBackup = i / 2 % 2 == 0;
                var mutant = cut ? Saved[..rng.Next(Saved.Length)] : Flip(Saved, rng, 1 + rng.Next(3));
                var outcome = LoadOnce(mutant, withBackup, previous, $"mutant {i}");
                var key = $"{(cut ? "cut" : "flip")}/{(withBackup ? "backup" : "alone")}/{outcome}";
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
        }
        finally
        {
            Log.Sink = sink;
        }

        foreach (var (k, n) in counts.OrderBy(p => p.Key, StringComparer.Ordinal)) _out.WriteLine($"{k}: {n}");
        // The seed must reach every road: the file read, the backup read and a new player.
        foreach (var outcome in Enum.GetValues<Outcome>())
            Assert.Contains(counts, p => p.Key.EndsWith("/" + outcome, StringComparison.Ordinal) && p.Value > 0);
        Assert.Contains(counts, p => p.Key.StartsWith("flip/", StringComparison.Ordinal) && !p.Key.EndsWith("/File", StringComparison.Ordinal));
    }

    private Outcome LoadOnce(byte[] mutant, bool withBackup, Dictionary<string, PrefValue> previous, string what)
    {
        foreach (var f in Directory.GetFiles(_dir.Path)) File.Delete(f);
        var main = _dir.File(PrefStore.FileName);
        File.WriteAllBytes(main, mutant);
        if (withBackup) File.WriteAllBytes(main + PrefStore.BackupSuffix, Previous);

        PrefStore? store = null;
        var thrown = Record.Exception(() => store = new PrefStore(_dir.Path));
        Assert.True(thrown == null, $"{what}: {thrown}");

        var damaged = main + PrefStore.DamagedSuffix;
        var readable = Snapshot(mutant, out var error);
        if (readable != null)
        {
            Assert.True(File.Exists(main) && !File.Exists(damaged), $"{what}: a readable file was set aside");
            // Keys the readable file lost (a flip inside a name) come from the backup beside it.
            if (withBackup)
                foreach (var (k, v) in previous) readable.TryAdd(k, v);
            AssertHolds(store!, readable, what);
            return Outcome.File;
        }
        Assert.True(File.Exists(damaged), $"{what} ({error}): the damaged file was not kept");
        Assert.True(mutant.AsSpan().SequenceEqual(File.ReadAllBytes(damaged)), $"{what}: the kept file is not the damaged one");
        if (withBackup)
        {
            AssertHolds(store!, previous, what);
            return Outcome.Backup;
        }
        Assert.True(store!.Count == 0, $"{what} ({error}): not a new player");
        return Outcome.NewPlayer;
    }

    private static void AssertHolds(PrefStore store, Dictionary<string, PrefValue> expected, string what)
    {
        Assert.True(expected.Count == store.Count, $"{what}: {store.Count} keys read, {expected.Count} in the file");
        foreach (var (key, value) in expected)
            if (!store.TryGetValue(key, out var got) || !got.SameAs(value))
                Assert.Fail($"{what}: {key} reads {got}, the file holds {value}");
    }

    private static byte[] Flip(byte[] source, Random rng, int bits)
    {
        var copy = (byte[])source.Clone();
        for (var b = 0; b < bits; b++) copy[rng.Next(copy.Length)] ^= (byte)(1 << rng.Next(8));
        return copy;
    }

    private static Dictionary<string, PrefValue> Snapshot(byte[] json) =>
        Snapshot(json, out var error) ?? throw new InvalidOperationException("fixture unreadable: " + error);

    /// <summary>
    /// What the file holds, read on its own: every name and string must decode, numbers become ints unless they
    /// are written as floats or do not fit; other values are skipped (a name given twice keeps its last readable value). Null when the file cannot be read whole.
    /// </summary>
    private static Dictionary<string, PrefValue>? Snapshot(byte[] json, out string? error)
    {
        error = null;
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "not an object";
                return null;
            }
            var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var name = p.Name;
                if (p.Value.ValueKind == JsonValueKind.String) values[name] = PrefValue.Of(p.Value.GetString()!);
                if (p.Value.ValueKind != JsonValueKind.Number) continue;
                var raw = p.Value.GetRawText();
                if (raw.IndexOfAny(['.', 'e', 'E']) < 0 && p.Value.TryGetInt32(out var i)) values[name] = PrefValue.Of(i);
                else if (float.TryParse(raw, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)) values[name] = PrefValue.Of(f);
            }
            return values;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            error = e.GetType().Name;
            return null;
        }
    }
}
