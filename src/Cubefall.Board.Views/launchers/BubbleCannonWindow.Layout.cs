using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

public sealed partial class BubbleCannonWindow
{
    public const int SortingOrder = FirstOrder + 1;

    /// <summary>A full-screen layer over the board; it takes no taps.</summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(BubbleCannonWindow), () =>
        GameUi.Window(nameof(BubbleCannonWindow), SortingOrder).Controller<BubbleCannonWindow>());
}
