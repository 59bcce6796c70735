/*
 * Carries one order from the published JSON to OrderInquireManager.GrantOrder. The property names
 * are the JSON keys, so renaming one loses its value; a key left out keeps 0.
 */
namespace Cubefall.Shop;

/// <summary>One compensation order as support publishes it; the codes are what the player types.</summary>
public sealed class OrderDetail
{
    public string OrderID { get; set; } = "";
    public int GameProp1 { get; set; }
    public int GameProp2 { get; set; }
    public int GameProp3 { get; set; }
    public int GoldCount { get; set; }
    public int HasRemoveAds { get; set; }
    /// <summary>
    /// Minutes of infinite lives: 60 gives one hour, zero or less gives none.
    /// </summary>
    public int LifeTime { get; set; }
    public int RandomProp1 { get; set; }
    public int RandomProp2 { get; set; }
    public int RandomProp3 { get; set; }
    public int GameProgress { get; set; }
    public int StarProgress { get; set; }
    public int snowMan_2020 { get; set; }
    public int snowMan_2021 { get; set; }
    public int christmasTree_2021 { get; set; }
}
