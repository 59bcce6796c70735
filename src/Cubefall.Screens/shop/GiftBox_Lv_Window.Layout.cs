/*
 * Builds the gift box window's template from the shared ad-offer layout, with a Claim button
 * flagged for video, and attaches this class as controller.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Shop;

public sealed partial class GiftBox_Lv_Window
{
    public const int SortingOrder = 320;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(GiftBox_Lv_Window), () =>
        AdWindowLayout.Offer(nameof(GiftBox_Lv_Window), SortingOrder, "ui_gift", "mButtonGet", "mTextGet", "Claim", video: true)
            .Controller<GiftBox_Lv_Window>());
}
