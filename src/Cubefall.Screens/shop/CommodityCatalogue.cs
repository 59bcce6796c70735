namespace Cubefall.Shop;

/// <summary>
/// The two store catalogues: product name and price code of commodity ids 0 to 69 under each store prefix. Both
/// stores sell the same list; the second names a few products apart. A product id is prefix, name and price code
/// joined by points; the whole id is the key.
/// </summary>
public static class CommodityCatalogue
{
    public const string FirstPrefix = "r5_lumo384621957";
    public const string SecondPrefix = "r5_lumo472630185";
    public const int Count = 70;

    private static readonly string[] Products =
    {
        "removeads.099",
        "coins150.199",
        "coins500.499",
        "coins1000.999",
        "coins2000.1999",
        "coins4000.3999",
        "coins8000.7999",
        "newpack.199",
        "pack2.699",
        "pack3.1299",
        "pack4.2499",
        "pack5.4999",
        "pack6.9999",
        "gift1.199",
        "gift2.399",
        "gift3.799",
        "gift4.1999",
        "gift5.3999",
        "gift6.8999",
        "halloween.199",
        "halloween.999",
        "christmas.099",
        "christmas.999",
        "christmas.3999",
        "christmas.9999",
        "easterpack1.199",
        "easterpack2.999",
        "easterpack3.4999",
        "mothersdaypack1.199",
        "mothersdaypack2.999",
        "mothersdaypack3.4999",
        "dailygift.799",
        "piggybank.499",
        "fatherdaypack1.199",
        "fathersdaypack2.999",
        "fathersdaypack3.4999",
        "dailygift.199",
        "summerdaypack1.199",
        "summerdaypack2.999",
        "summerdaypack3.4999",
        "independencedaypack1.199",
        "independencedaypack2.999",
        "independencedaypack3.4999",
        "purchasesteps.099",
        "anniversarypack1.199",
        "anniversarypack2.999",
        "anniversarypack3.4999",
        "maritimefestival1.199",
        "maritimefestival2.999",
        "maritimefestival3.4999",
        "halloween1.199",
        "halloween2.999",
        "halloween3.4999",
        "thanksgivingday1.199",
        "thanksgivingday2.999",
        "thanksgivingday3.4999",
        "2020christmas1.199",
        "2020christmas2.999",
        "2020christmas3.4999",
        "2021springfestival1.199",
        "2021springfestival2.999",
        "2021springfestival3.4999",
        "sakurafestival.099",
        "sakurafestival.199",
        "endless_treasure.299",
        "endless_treasure.399",
        "endless_treasure.499",
        "holidaypack.099",
        "holidaypack.199",
        "goldenpass.999",
    };

    // The second store names nine products apart: its own spelling of three festivals and the sakura pair's codes.
    private static readonly Dictionary<int, string> SecondApart = new()
    {
        [33] = "fathersdaypack1.199",
        [47] = "MaritimeFestival1.199",
        [48] = "MaritimeFestival2.999",
        [49] = "MaritimeFestival3.4999",
        [50] = "Halloween1.199",
        [51] = "Halloween2.999",
        [52] = "Halloween3.4999",
        [62] = "sakurafestival0.199",
        [63] = "sakurafestival1.199",
    };

    public static string FirstProductId(int id) => FirstPrefix + "." + Products[id];

    public static string SecondProductId(int id) => SecondPrefix + "." + (SecondApart.TryGetValue(id, out var apart) ? apart : Products[id]);

    /// <summary>The price code of the first catalogue ("099" for 0.99) as micro-units ("990000").</summary>
    public static string DefaultMicros(int id)
    {
        var code = Products[id][(Products[id].LastIndexOf('.') + 1)..];
        return (int.Parse(code, System.Globalization.CultureInfo.InvariantCulture) * 10_000L)
            .ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
