using System.Globalization;
using System.Text.Json.Serialization;

namespace Cubefall.Shop;

/// <summary>One store product: its commodity id, product id and the price the store reports, in micro-units.</summary>
public sealed class CommodityInfo
{
    public int int_id { get; set; } = -1;
    public string productId { get; set; } = "";
    public string price_currency_code { get; set; } = "";
    public string price { get; set; } = "";

    public CommodityInfo() { }

    public CommodityInfo(int intId, string productId, string currencyCode, string price)
    {
        int_id = intId;
        this.productId = productId ?? "";
        price_currency_code = currencyCode ?? "";
        this.price = price ?? "";
    }

    /// <summary>The price in currency units; a price that does not read as a number counts as 0.</summary>
    public float GetPrice() =>
        decimal.TryParse(price, NumberStyles.Number, CultureInfo.InvariantCulture, out var micros)
            ? (float)(micros / 1_000_000m)
            : 0f;

    /// <summary>"USD 0.99": always the invariant form, whatever the player's culture.</summary>
    public string GetPriceInfo() => price_currency_code + " " + GetPrice().ToString(CultureInfo.InvariantCulture);

    [JsonIgnore]
    public CommodityInfo Copy => new(int_id, productId, price_currency_code, price);
}
