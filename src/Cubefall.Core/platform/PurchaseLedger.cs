using System.Globalization;

namespace Cubefall.Core.Platform;

/// <summary>
/// Purchases the game has started and not yet delivered, one entry per purchase (two purchases of one pack are two
/// entries), and the store transactions delivered lately. The native layer's purchase callbacks deliver against an
/// entry here, and a transaction once. Kept in the preferences so a purchase that completes after a restart still
/// arrives, and a success posted again after a restart is not delivered twice.
/// </summary>
public sealed class PurchaseLedger
{
    public const string KeyPending = "qm_KeyPending_PurchaseLedger";
    public const string KeyDelivered = "qm_KeyDelivered_PurchaseLedger";
    /// <summary>How many delivered transactions are remembered; the store finishes each long before so many follow.</summary>
    public const int DeliveredKept = 64;

    private readonly List<int> _pending = new();
    private readonly List<long> _delivered = new();
    // Purchases started in this run whose answer has not come: their price buttons wait.
    private readonly Dictionary<int, int> _awaiting = new();

    public static PurchaseLedger GetInstance() => Services.Single(() => new PurchaseLedger());

    private PurchaseLedger() => Reload();

    /// <summary>Reads the pending purchases and the delivered transactions from the preferences again.</summary>
    public void Reload()
    {
        _pending.Clear();
        _delivered.Clear();
        foreach (var part in Parts(KeyPending))
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) _pending.Add(id);
        foreach (var part in Parts(KeyDelivered))
            if (long.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var tx)) _delivered.Add(tx);
    }

    private static string[] Parts(string key) => Services.Prefs.GetString(key).Split(',', StringSplitOptions.RemoveEmptyEntries);

    public IReadOnlyList<int> Pending => _pending;

    public bool HasPending => _pending.Count > 0;

    public bool IsPending(int commodityId) => _pending.Contains(commodityId);

    /// <summary>Whether a purchase of the commodity started in this run still waits for the store's answer.</summary>
    public bool IsAwaitingAnswer(int commodityId) => _awaiting.GetValueOrDefault(commodityId) > 0;

    /// <summary>Whether the store transaction was delivered already.</summary>
    public bool WasDelivered(long transaction) => _delivered.Contains(transaction);

    /// <summary>A new purchase of the commodity: one more entry, however many are open already.</summary>
    public void Start(int commodityId)
    {
        _pending.Add(commodityId);
        _awaiting[commodityId] = _awaiting.GetValueOrDefault(commodityId) + 1;
        Store();
    }

    /// <summary>
    /// Takes one purchase of the commodity off the ledger and notes the transaction delivered; answers false when
    /// none was started or the transaction was delivered already. With <paramref name="unmatched"/> a purchase the
    /// store shows bought is taken though the ledger holds none.
    /// </summary>
    public bool TryComplete(int commodityId, long? transaction = null, bool unmatched = false)
    {
        if (transaction is { } t && _delivered.Contains(t)) return false;
        if (!_pending.Remove(commodityId) && !unmatched) return false;
        Answered(commodityId);
        if (transaction is { } done)
        {
            _delivered.Add(done);
            if (_delivered.Count > DeliveredKept) _delivered.RemoveRange(0, _delivered.Count - DeliveredKept);
        }
        Store();
        return true;
    }

    /// <summary>The store reported a purchase of the commodity cancelled: one entry goes.</summary>
    public void Cancel(int commodityId)
    {
        Answered(commodityId);
        if (_pending.Remove(commodityId)) Store();
    }

    public void CancelAll()
    {
        _awaiting.Clear();
        if (_pending.Count == 0) return;
        _pending.Clear();
        Store();
    }

    private void Answered(int commodityId)
    {
        if (_awaiting.GetValueOrDefault(commodityId) > 1) _awaiting[commodityId]--;
        else _awaiting.Remove(commodityId);
    }

    private void Store()
    {
        var prefs = Services.Prefs;
        prefs.SetString(KeyPending, string.Concat(_pending.Select(id => id.ToString(CultureInfo.InvariantCulture) + ",")));
        prefs.SetString(KeyDelivered, string.Concat(_delivered.Select(tx => tx.ToString(CultureInfo.InvariantCulture) + ",")));
        prefs.Save();
    }
}
