using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

public sealed partial class BallLauncherWindow
{
    public const int SortingOrder = FirstOrder + 5;

    /// <summary>A full-screen layer over the board; it takes no taps.</summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(BallLauncherWindow), () =>
        GameUi.Window(nameof(BallLauncherWindow), SortingOrder).Controller<BallLauncherWindow>());
}
