using System.Globalization;

namespace Cubefall.Core.Platform;

/// <summary>
/// Purchases the game has started and not yet delivered. The native layer's purchase callbacks
/// deliver only against an entry here, once. Kept in the preferences so a purchase that completes
/// after a restart still arrives.
/// </summary>
public sealed class PurchaseLedger
{
    public const string KeyPending = "qm_KeyPending_PurchaseLedger";

    private readonly List<int> _pending = new();

    public static PurchaseLedger GetInstance() => Services.Single(() => new PurchaseLedger());

    private PurchaseLedger() => Reload();

    /// <summary>Reads the pending purchases from the preferences again.</summary>
    public void Reload()
    {
        _pending.Clear();
        foreach (var part in Services.Prefs.GetString(KeyPending).Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) _pending.Add(id);
    }

    public IReadOnlyList<int> Pending => _pending;

    public bool HasPending => _pending.Count > 0;

    public bool IsPending(int commodityId) => _pending.Contains(commodityId);

    public void Start(int commodityId)
    {
        if (_pending.Contains(commodityId)) return;
        _pending.Add(commodityId);
        Store();
    }

    /// <summary>Takes the purchase off the ledger; answers false when it was not started or was delivered already.</summary>
    public bool TryComplete(int commodityId)
    {
        if (!_pending.Remove(commodityId)) return false;
        Store();
        return true;
    }

    /// <summary>The store reported the purchase cancelled.</summary>
    public void Cancel(int commodityId)
    {
        if (_pending.Remove(commodityId)) Store();
    }

    public void CancelAll()
    {
        if (_pending.Count == 0) return;
        _pending.Clear();
        Store();
    }

    private void Store()
    {
        var prefs = Services.Prefs;
        prefs.SetString(KeyPending, string.Concat(_pending.Select(id => id.ToString(CultureInfo.InvariantCulture) + ",")));
        prefs.Save();
    }
}
