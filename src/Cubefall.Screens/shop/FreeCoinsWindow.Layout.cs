/*
 * Builds the free coins window from the shared ad offer layout, with a coin picture and a Claim
 * button marked as a video.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Shop;

public sealed partial class FreeCoinsWindow
{
    /// <summary>
    /// Lower than BuyPropWindow's 350.
    /// </summary>
    public const int SortingOrder = 320;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(FreeCoinsWindow), () =>
        AdWindowLayout.Offer(nameof(FreeCoinsWindow), SortingOrder, "qm_shopItem_Coin3", "mButtonGet", "mTextGet", "Claim", video: true)
            .Controller<FreeCoinsWindow>());
}
