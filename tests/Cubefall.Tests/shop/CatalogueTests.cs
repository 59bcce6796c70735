/*
 * Tests the product catalogues and the price list built from them. CommodityManager.Init fills two
 * lists: the store list, which MergeCommodities updates with prices from the store, and the
 * default list, which keeps the shipped prices. Products are matched by the product id of the
 * first catalogue; the second catalogue has its own lookup. Prices are text in millionths of the
 * currency unit.
 */
using Cubefall.Core;
using Cubefall.Shop;

namespace Cubefall.Tests.Shop;

public class CatalogueTests : IDisposable
{
    private readonly TestWorld _w = new();

    /// <summary>
    /// The field initializer has already created the world, so Init runs inside it.
    /// </summary>
    public CatalogueTests() => Manager.Init();

    public void Dispose() => _w.Dispose();

    private static CommodityManager Manager => CommodityManager.GetInstance();

    /// <summary>
    /// Three of the five rows differ between the catalogues in more than their prefix, down to one
    /// capital letter, so one name cannot be derived from the other by swapping prefixes.
    /// </summary>
    [Theory]
    [InlineData(0, "r5_lumo384621957.removeads.099", "r5_lumo472630185.removeads.099")]
    [InlineData(33, "r5_lumo384621957.fatherdaypack1.199", "r5_lumo472630185.fathersdaypack1.199")]
    [InlineData(50, "r5_lumo384621957.halloween1.199", "r5_lumo472630185.Halloween1.199")]
    [InlineData(62, "r5_lumo384621957.sakurafestival.099", "r5_lumo472630185.sakurafestival0.199")]
    [InlineData(69, "r5_lumo384621957.goldenpass.999", "r5_lumo472630185.goldenpass.999")]
    public void Both_catalogues_name_each_commodity(int id, string first, string second)
    {
        Assert.Equal(first, CommodityCatalogue.FirstProductId(id));
        Assert.Equal(second, CommodityCatalogue.SecondProductId(id));
        Assert.Equal(id, Manager.GetIntId(first));
        Assert.Equal(id, Manager.GetIntIdInSecondCatalogue(second));
    }

    [Fact]
    public void The_second_catalogue_names_nine_products_apart_and_no_two_alike()
    {
        // Drops everything up to the first dot, so that the differing prefixes do not count as
        // differing names.
        string Name(string id) => id[(id.IndexOf('.') + 1)..];
        var ids = Enumerable.Range(0, CommodityCatalogue.Count);
        Assert.Equal(9, ids.Count(id => Name(CommodityCatalogue.FirstProductId(id)) != Name(CommodityCatalogue.SecondProductId(id))));
        Assert.Equal(CommodityCatalogue.Count, ids.Select(CommodityCatalogue.SecondProductId).Distinct().Count());
    }

    [Fact]
    public void The_shipped_list_holds_the_seventy_products_of_the_first_catalogue_at_their_price_codes()
    {
        Assert.Equal(CommodityCatalogue.Count, Manager.StoreList.Count);
        Assert.Equal(CommodityCatalogue.Count, Manager.DefaultList.Count);
        for (var id = 0; id < CommodityCatalogue.Count; id++)
        {
            var info = Manager.FindCommodity(id)!;
            Assert.Equal(CommodityCatalogue.FirstProductId(id), info.productId);
            // The code at the end of a product id gives its price: 099 is 0.99, stored as 990000.
            Assert.Equal(CommodityCatalogue.DefaultMicros(id), info.price);
            Assert.Equal("USD", info.price_currency_code);
        }
        Assert.Equal("990000", Manager.FindCommodity(0)!.price);
        // Every offer's own price is the price its product is sold at.
        foreach (var r in ShopCommodity.Records) Assert.Equal(r.Price, Manager.FindCommodity(r.Id)!.GetPrice(), 3);
    }

    /// <summary>
    /// Text that does not parse as a number is priced at 0 instead of throwing, and whole amounts
    /// lose their decimals: 1000000 reads as 1.
    /// </summary>
    [Theory]
    [InlineData("990000", "USD 0.99")]
    [InlineData("1000000", "USD 1")]
    [InlineData("99990000", "USD 99.99")]
    [InlineData("abc", "USD 0")]
    [InlineData("", "USD 0")]
    public void A_price_reads_in_the_invariant_form_and_an_unreadable_one_counts_as_nothing(string micros, string text)
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        // German formatting writes a decimal comma, so a price that followed the current culture
        // would read 0,99 and fail. The finally block restores the culture for the tests that
        // follow.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try { Assert.Equal(text, new CommodityInfo(1, "x", "USD", micros).GetPriceInfo()); }
        finally { System.Globalization.CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void A_store_price_replaces_its_product_in_place_while_the_default_keeps_the_shipped_price()
    {
        // The JSON claims int_id 42, but the entry is matched by productId and keeps id 2. 5490000
        // millionths read as 5.49.
        Manager.MergeCommodities("""[{"int_id": 42, "productId": "r5_lumo384621957.coins500.499", "price_currency_code": "EUR", "price": "5490000"}]""");
        Assert.Equal(CommodityCatalogue.Count, Manager.StoreList.Count);
        Assert.Equal("EUR 5.49", Manager.GetPriceText(2));
        Assert.Equal(2, Manager.FindCommodity(2)!.int_id);
        Assert.Equal("USD 4.99", Manager.FindDefaultCommodity(2)!.GetPriceInfo());
        // The entry also keeps its place at index 2, so list position and id still agree after a
        // merge.
        Assert.Equal(2, Manager.StoreList.ToList().FindIndex(c => c.productId.EndsWith("coins500.499")));
    }

    [Fact]
    public void A_second_catalogue_product_is_kept_unmatched_and_text_that_is_no_array_merges_nothing()
    {
        Manager.MergeCommodities("""[{"productId": "r5_lumo472630185.sakurafestival0.199", "price_currency_code": "USD", "price": "1990000"}]""");
        Assert.Equal(CommodityCatalogue.Count + 1, Manager.StoreList.Count);
        // A product id missing from the first catalogue is appended with int_id -1, so looking up
        // id 62 still finds the shipped price of 0.99.
        Assert.Equal(-1, Manager.StoreList[^1].int_id);
        Assert.Equal("USD 0.99", Manager.GetPriceText(62));

        // An object, plain text and a JSON string each leave the list as it was, without throwing.
        foreach (var text in new[] { "{}", "not json", "\"[]\"" }) Manager.MergeCommodities(text);
        Assert.Equal(CommodityCatalogue.Count + 1, Manager.StoreList.Count);
    }

    [Fact]
    public void A_record_without_a_product_shows_no_price()
    {
        // After the restart the catalogue is empty until Init runs, so the record finds no product
        // and returns an empty text; the same record shows its price once Init has run.
        _w.Restart();
        Assert.Equal("", ShopCommodity.Records[7].GetPriceText());
        CommodityManager.GetInstance().Init();
        Assert.Equal("USD 1.99", ShopCommodity.Records[7].GetPriceText());
    }
}
