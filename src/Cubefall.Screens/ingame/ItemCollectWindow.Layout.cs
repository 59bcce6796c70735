using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.InGame;

public sealed partial class ItemCollectWindow
{
    public const int SortingOrder = 20;

    /// <summary>A full-screen layer above the HUD with the two layers the icons fly in; it takes no taps.</summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(ItemCollectWindow), () =>
        GameUi.Window(nameof(ItemCollectWindow), SortingOrder).Controller<ItemCollectWindow>().Children(
            Ui.Panel("mContent_2").Stretch(),
            Ui.Panel("mContent_1").Stretch()));
}
