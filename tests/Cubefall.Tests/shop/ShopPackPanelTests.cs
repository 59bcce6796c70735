/*
 * Checks the pure layout arithmetic of the shop's pack panel: which rows show, at what height, and
 * how tall the content is. No window or test world is needed, as the inputs are passed in as plain
 * values.
 */
using Cubefall.Shop;

namespace Cubefall.Tests.Shop;

public class ShopPackPanelTests
{
    /// <summary>
    /// Hidden rows are given a y of 100 or more, so a smaller y marks a row as shown.
    /// </summary>
    private static int[] Shown(float[] ys) => ys.Select((y, i) => (y, i)).Where(x => x.y < 100).Select(x => x.i).ToArray();

    [Theory]
    [InlineData(11, new[] { 1, 2, 6, 7 })]
    [InlineData(12, new[] { 3, 4, 8, 9 })]
    [InlineData(13, new[] { 4, 5, 10, 11 })]
    public void A_shop_strategy_not_expanded_shows_two_packs_and_two_coin_packs(int variant, int[] rows)
    {
        var ys = ShopPackPanel.BuildPositions(variant, expanded: false, nonPayer: true, starterBought: false, passShown: false);
        Assert.Equal(rows, Shown(ys));
        Assert.Equal(0f, ys[rows[0]]);
        Assert.Equal(-800f, ys[rows[3]]);
        Assert.True(ShopPackPanel.ShowsMoreButton(variant, expanded: false));
        Assert.Equal(1200f, ShopPackPanel.ContentHeight(variant, false, false, false));
    }

    /// <summary>
    /// A player who has paid sees row 5 first, variant 12 puts row 3 first, and a bought starter
    /// pack drops row 0 and shortens the content by 330.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, 0, 2900f)]
    [InlineData(0, false, false, 5, 2900f)]
    [InlineData(12, true, false, 3, 2900f)]
    [InlineData(0, true, true, 1, 2570f)]
    public void Expanded_or_without_a_strategy_every_row_shows_in_its_order(int variant, bool nonPayer, bool starterBought, int top, float height)
    {
        var ys = ShopPackPanel.BuildPositions(variant, expanded: true, nonPayer, starterBought, passShown: false);
        Assert.Equal(starterBought ? 11 : 12, Shown(ys).Length);
        Assert.Equal(top, Array.IndexOf(ys, 0f));
        Assert.False(ShopPackPanel.ShowsMoreButton(variant, expanded: true));
        Assert.Equal(height, ShopPackPanel.ContentHeight(variant, true, starterBought, false));
        var withPass = ShopPackPanel.BuildPositions(variant, true, nonPayer, starterBought, passShown: true);
        // The pass takes the top place and pushes the first row down by 340.
        Assert.Equal(-340f, withPass[top]);
    }
}
