using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

public sealed partial class BigRocketPowerCollectWindow
{
    public const int SortingOrder = FirstOrder + 2;

    /// <summary>A full-screen layer over the board; it takes no taps.</summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(BigRocketPowerCollectWindow), () =>
        GameUi.Window(nameof(BigRocketPowerCollectWindow), SortingOrder).Controller<BigRocketPowerCollectWindow>());
}
