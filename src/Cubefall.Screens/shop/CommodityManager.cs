/*
 * Keeps the current list of store products and answers lookups by commodity id. Init must go in
 * its order: the id maps first, since merging resolves ids through them, then the shipped
 * defaults, then the store's own report. Both texts pass through MergeCommodities, where a known
 * product id replaces its entry and a new one is appended. The defaults are copied aside between
 * the two loads, so FindDefaultCommodity still gives the shipped price after the store has
 * replaced it.
 */
using System.Text.Json;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Engine;

namespace Cubefall.Shop;

/// <summary>
/// The store product list: the shipped defaults, then replaced or extended by what the store reports.
/// Commodity ids are resolved through the first catalogue only.
/// </summary>
public sealed class CommodityManager
{
    public const string DefaultsResource = "DefaultCommodityInfo";

    /// <summary>
    /// Merging keeps each product id here at most once; entries outside the first catalogue stay in
    /// the list with int_id -1.
    /// </summary>
    private readonly List<CommodityInfo> _store = new();
    private readonly List<CommodityInfo> _defaults = new();
    /// <summary>
    /// Ordinal comparison matters because the catalogues differ by case alone in places, such as
    /// halloween1.199 and Halloween1.199 for id 50.
    /// </summary>
    private readonly Dictionary<string, int> _first = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _second = new(StringComparer.Ordinal);

    public static CommodityManager GetInstance() => Services.Single(() => new CommodityManager());

    public IReadOnlyList<CommodityInfo> StoreList => _store;
    public IReadOnlyList<CommodityInfo> DefaultList => _defaults;

    public void Init()
    {
        BuildProductIdMaps();
        LoadDefaultCommodities();
        LoadStoreCommodities();
    }

    public void BuildProductIdMaps()
    {
        _first.Clear();
        _second.Clear();
        for (var id = 0; id < CommodityCatalogue.Count; id++)
        {
            _first[CommodityCatalogue.FirstProductId(id)] = id;
            _second[CommodityCatalogue.SecondProductId(id)] = id;
        }
    }

    /// <summary>
    /// Copies the whole of _store after merging, so it has to run before the store's report for
    /// _defaults to hold shipped prices only. With no text, both lists stay as they were.
    /// </summary>
    public void LoadDefaultCommodities()
    {
        var text = Resources.LoadText(DefaultsResource);
        if (string.IsNullOrEmpty(text)) return;
        MergeCommodities(text);
        _defaults.Clear();
        foreach (var c in _store) _defaults.Add(c.Copy);
    }

    public void LoadStoreCommodities()
    {
        var text = NativeBridge.GetIapJson();
        if (!string.IsNullOrEmpty(text)) MergeCommodities(text);
    }

    /// <summary>Merges a JSON array of products; a text that is not one is logged and merges nothing.</summary>
    public void MergeCommodities(string text)
    {
        CommodityInfo[]? array;
        try
        {
            using var doc = JsonDocument.Parse(text);
            // ToArray reads every element while the document is open; a lazy sequence would be
            // read after the using block had disposed it.
            array = doc.RootElement.ValueKind == JsonValueKind.Array
                ? doc.RootElement.EnumerateArray().Select(Read).ToArray()
                : null;
        }
        catch (JsonException e)
        {
            Log.Warn($"CommodityManager: store products do not read: {e.Message}");
            return;
        }
        if (array == null)
        {
            Log.Warn("CommodityManager: store products are not a JSON array; nothing merged");
            return;
        }
        MergeCommodities(array);
    }

    public void MergeCommodities(IReadOnlyList<CommodityInfo>? array)
    {
        if (array == null) return;
        // Elements are taken in order, so the last of several with the same product id wins. The
        // given objects themselves go into the list, and their int_id is then overwritten.
        foreach (var element in array)
            if (!ReplaceByProductId(element)) _store.Add(element);
        foreach (var entry in _store) AssignIntId(entry);
        Log.Dev($"CommodityManager: {_store.Count} products");
        // This loop and the next only log gaps between list and catalogue; they change nothing.
        for (var id = 0; id < CommodityCatalogue.Count; id++)
            if (FindCommodity(id) == null) Log.Dev($"CommodityManager: no product for commodity {id}");
        foreach (var entry in _store.Where(e => e.int_id < 0))
            Log.Dev($"CommodityManager: product {entry.productId} is in no catalogue row");
    }

    /// <summary>
    /// Keeps the entry's place in the list; false tells the merge to append instead.
    /// </summary>
    public bool ReplaceByProductId(CommodityInfo info)
    {
        var i = _store.FindIndex(e => e.productId == info.productId);
        if (i < 0) return false;
        _store[i] = info;
        return true;
    }

    public void AssignIntId(CommodityInfo info) => info.int_id = GetIntId(info.productId);

    /// <summary>
    /// Null is looked up as an empty text, and an id that is not in the first catalogue gives -1,
    /// including one that carries the second store's prefix.
    /// </summary>
    public int GetIntId(string productId) => _first.TryGetValue(productId ?? "", out var id) ? id : -1;

    public int GetIntIdInSecondCatalogue(string productId) => _second.TryGetValue(productId ?? "", out var id) ? id : -1;

    public CommodityInfo? FindCommodity(int id) => _store.FirstOrDefault(e => e.int_id == id);

    public CommodityInfo? FindDefaultCommodity(int id) => _defaults.FirstOrDefault(e => e.int_id == id);

    /// <summary>The price text of a commodity ("USD 0.99"), or empty when the list has no entry for it.</summary>
    public string GetPriceText(int id) => FindCommodity(id)?.GetPriceInfo() ?? "";

    // Fields the store sends as numbers or texts are read either way; anything else is left at its default.
    private static CommodityInfo Read(JsonElement e)
    {
        // An element that is not an object still yields a blank product, which the merge lists
        // with int_id -1.
        var info = new CommodityInfo();
        if (e.ValueKind != JsonValueKind.Object) return info;
        info.productId = Text(e, "productId");
        info.price_currency_code = Text(e, "price_currency_code");
        info.price = Text(e, "price");
        return info;
    }

    /// <summary>
    /// A number keeps its raw digits, so 990000 and "990000" both become the text that GetPrice
    /// turns into 0.99. A missing field, null or true gives an empty text.
    /// </summary>
    private static string Text(JsonElement e, string name) =>
        !e.TryGetProperty(name, out var v) ? ""
        : v.ValueKind == JsonValueKind.String ? v.GetString() ?? ""
        : v.ValueKind == JsonValueKind.Number ? v.GetRawText()
        : "";
}
