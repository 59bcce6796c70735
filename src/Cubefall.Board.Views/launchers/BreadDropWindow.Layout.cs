using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

public sealed partial class BreadDropWindow
{
    public const int SortingOrder = FirstOrder + 0;

    /// <summary>A full-screen layer over the board; it takes no taps.</summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(BreadDropWindow), () =>
        GameUi.Window(nameof(BreadDropWindow), SortingOrder).Controller<BreadDropWindow>());
}
