using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Events.Rewards;

/// <summary>
/// Runs a group of writes (a prize and the counters that book it) so that they reach the preference file in one
/// save or not at all; a failure takes the player record back with the store. The save is on disk when the call
/// returns, so a prize the player then sees survives a game ended at once.
/// </summary>
public static class HeldSave
{
    public static T Run<T>(Func<T> writes)
    {
        var prefs = Services.Prefs;
        var done = false;
        prefs.Hold();
        try
        {
            var result = writes();
            done = true;
            return result;
        }
        finally
        {
            prefs.Release(keep: done);
            if (!done) PlayerDataManager.GetInstance().ReloadRecord();
        }
    }

    public static void Run(Action writes) => Run(() => { writes(); return 0; });
}

/// <summary>
/// A wheel's spin between its payment and its prize: the drawn sector and how it was paid, stored with the
/// payment, so a game ended while the wheel turns grants the prize at its next start.
/// </summary>
public sealed class PendingSpin(string owner)
{
    private readonly string _sectorKey = "qm_KeyPendingSector_" + owner;
    private readonly string _kindKey = "qm_KeyPendingKind_" + owner;

    public bool Has => Services.Prefs.HasKey(_sectorKey);

    public void Store(int sector, int kind)
    {
        Services.Prefs.SetInt(_sectorKey, sector);
        Services.Prefs.SetInt(_kindKey, kind);
    }

    /// <summary>The stored spin, removed from the store (the caller saves); false when none waits.</summary>
    public bool Take(out int sector, out int kind)
    {
        var prefs = Services.Prefs;
        sector = kind = 0;
        if (!prefs.HasKey(_sectorKey)) return false;
        sector = prefs.GetInt(_sectorKey);
        kind = prefs.GetInt(_kindKey);
        prefs.DeleteKey(_sectorKey);
        prefs.DeleteKey(_kindKey);
        return true;
    }

    /// <summary>Grants the stored spin and clears it in one save; a sector without a prize is cleared with a log line.</summary>
    public T? Finish<T>(Func<int, T?> prizeOf, Action<int, int> grant) where T : class => HeldSave.Run(() =>
    {
        if (!Take(out var sector, out var kind)) return null;
        var prize = prizeOf(sector);
        if (prize == null)
        {
            Log.Warn($"{_sectorKey}: the pending spin's sector {sector} has no prize; cleared");
            return null;
        }
        grant(sector, kind);
        return prize;
    });
}
