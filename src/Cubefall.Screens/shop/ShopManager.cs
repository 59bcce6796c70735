/*
 * Keeps the list of standing offers, made by looking up each id of Order in ShopCommodity.Records,
 * so an offer's place in Order is also its shop row. GetCommodities builds the list when it is
 * empty, but only Load reads the saved pop-up flag, which is 0 until then.
 */
using Cubefall.Core;

namespace Cubefall.Shop;

/// <summary>The shop's thirteen standing offers (packs, coin packs, remove ads) and the remove-ads pop-up flag.</summary>
public sealed class ShopManager
{
    public const string KeyRemoveAdsPop = "_KeyRemoveAds_Pop_ShopManager";

    /// <summary>Packs first, then the coin packs, remove ads last.</summary>
    public static readonly int[] Order = { 7, 8, 9, 10, 11, 12, 1, 2, 3, 4, 5, 6, 0 };

    private readonly List<ShopCommodity> _commodities = new();
    private int _removeAdsPop;

    public static ShopManager GetInstance() => Services.Single(() => new ShopManager());

    public void Load()
    {
        _removeAdsPop = Services.Prefs.GetInt(KeyRemoveAdsPop);
        BuildCommodities();
    }

    public void BuildCommodities()
    {
        _commodities.Clear();
        // First throws when an id has no record. Ids 13 to 18 are not in Order, so FindCommodity
        // returns null for them.
        foreach (var id in Order) _commodities.Add(ShopCommodity.Records.First(r => r.Id == id));
    }

    public IReadOnlyList<ShopCommodity> GetCommodities()
    {
        if (_commodities.Count == 0) BuildCommodities();
        return _commodities;
    }

    public ShopCommodity? FindCommodity(int id) => GetCommodities().FirstOrDefault(c => c.Id == id);

    public int GetRemoveAdsPopFlag() => _removeAdsPop;

    public void SetRemoveAdsPopFlag(int value)
    {
        _removeAdsPop = value;
        Services.Prefs.SetInt(KeyRemoveAdsPop, value);
        Services.Prefs.SaveSoon();
    }
}
