using System.Security.Cryptography;
using System.Text;
using Cubefall.Backend.StandIn.Store;

namespace Cubefall.Backend.StandIn.Simulation;

/// <summary>
/// The other players a lone player meets in rankings and race groups: a population made from a fixed seed, so the
/// same seed always gives the same players, names, levels and paces, and the same members in the same group.
/// </summary>
public sealed partial class SimulatedPopulation
{
    private static readonly string[] Countries = { "US", "GB", "DE", "FR", "BR", "IT", "ES", "JP" };
    private const string NameChars = "abcdefghijklmnopqrstuvwxyz0123456789";

    public SimulatedPopulation(int seed, int count, string hostCountry)
    {
        Seed = seed;
        var rng = new SplitMix(unchecked((ulong)seed * 0x9E3779B97F4A7C15UL + 1));
        var countries = Countries.Contains(hostCountry) || hostCountry.Length == 0 ? Countries : Countries.Append(hostCountry).ToArray();
        var players = new List<SimulatedAccount>(count);
        for (int i = 0; i < count; i++)
        {
            var id = new Guid(rng.Bytes(16)).ToString();
            var name = new StringBuilder("Player_");
            for (int k = 0; k < 4; k++) name.Append(NameChars[rng.Below(NameChars.Length)]);
            // Most players stand in the first hundred levels, fewer further on.
            double u = rng.Unit();
            int level = 1 + (int)(u * u * 400);
            int pace = 300 + rng.Below(6000);
            // A third of the players come from the host's country, so the local ranking is never empty.
            var country = hostCountry.Length > 0 && rng.Below(3) == 0 ? hostCountry : countries[rng.Below(countries.Length)];
            players.Add(new SimulatedAccount(id, country, name.ToString(), rng.Below(9), level, pace));
        }
        Players = players;
    }

    public int Seed { get; }
    public IReadOnlyList<SimulatedAccount> Players { get; }

    /// <summary>A simulated player's level at <paramref name="now"/>, counted as the store counts it.</summary>
    public static int LevelAt(SimulatedAccount p, long seededAt, long now) =>
        (int)Math.Min(SqlStore.TopLevel, p.Level + p.PacePerThousandDays * ((now - seededAt) / 86_400_000) / 1000);

    /// <summary><paramref name="count"/> different players for a new group, chosen by the group's key.</summary>
    public IReadOnlyList<SimulatedAccount> ForGroup(string key, int count)
    {
        count = Math.Min(count, Players.Count);
        var rng = new SplitMix(KeyHash(key));
        var chosen = new List<SimulatedAccount>(count);
        var taken = new HashSet<int>();
        while (chosen.Count < count)
        {
            int i = rng.Below(Players.Count);
            if (taken.Add(i)) chosen.Add(Players[i]);
        }
        return chosen;
    }

    /// <summary>The simulated player of a user id; null for a real player.</summary>
    public SimulatedAccount? Find(string userId)
    {
        _byId ??= Players.ToDictionary(p => p.UserId);
        return _byId.GetValueOrDefault(userId);
    }

    private Dictionary<string, SimulatedAccount>? _byId;

    /// <summary>
    /// The end of a simulated player's golden portrait at <paramref name="now"/>: one in ten of the players buys the
    /// month's season pass, and theirs lasts to the next first of a month, 00:00 UTC; the others have none ("").
    /// </summary>
    public string GoldPortraitAt(SimulatedAccount p, long now)
    {
        if (GroupRules.Hash(Seed, "pass", p.UserId) % 10 != 0) return "";
        var day = DateTimeOffset.FromUnixTimeMilliseconds(now).UtcDateTime;
        var end = new DateTime(day.Year, day.Month, 1, 0, 0, 0, DateTimeKind.Utc).AddMonths(1);
        return GroupRules.TimeText(new DateTimeOffset(end, TimeSpan.Zero).ToUnixTimeMilliseconds());
    }

    /// <summary>A group id that the seed and the group's key decide.</summary>
    public string GroupId(string key) => new Guid(MD5.HashData(Encoding.UTF8.GetBytes(Seed + "|" + key))).ToString("N");

    private ulong KeyHash(string key) => BitConverter.ToUInt64(MD5.HashData(Encoding.UTF8.GetBytes(Seed + "#" + key)));

    /// <summary>A small, fast random source whose sequence never changes between runtimes.</summary>
    private sealed class SplitMix(ulong state)
    {
        private ulong _state = state;

        public ulong Next()
        {
            ulong z = _state += 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }

        public int Below(int n) => (int)(Next() % (ulong)n);
        public double Unit() => (Next() >> 11) * (1.0 / (1UL << 53));

        public byte[] Bytes(int n)
        {
            var b = new byte[n];
            for (int i = 0; i < n; i += 8) BitConverter.GetBytes(Next()).AsSpan(0, Math.Min(8, n - i)).CopyTo(b.AsSpan(i));
            return b;
        }
    }
}
