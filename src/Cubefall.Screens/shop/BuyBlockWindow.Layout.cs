/*
 * Lays out the purchase blocker as a dimmed layer under a spinner; the spinner takes no raycasts,
 * so a tap on it still lands on the layer behind.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Shop;

public sealed partial class BuyBlockWindow
{
    /// <summary>Over every window of the game, under the store's own confirmation.</summary>
    public const int SortingOrder = 880;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(BuyBlockWindow), () =>
        GameUi.Window(nameof(BuyBlockWindow), SortingOrder).Children(
            Ui.Blocker("mBG", 0.35f),
            GameUi.Image("Spinner", "loading_spinner").Size(96, 96).RaycastTarget(false))
        .Controller<BuyBlockWindow>());
}
