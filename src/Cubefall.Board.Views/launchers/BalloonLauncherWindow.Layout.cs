using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

public sealed partial class BalloonLauncherWindow
{
    public const int SortingOrder = FirstOrder + 3;

    /// <summary>A full-screen layer over the board; it takes no taps.</summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(BalloonLauncherWindow), () =>
        GameUi.Window(nameof(BalloonLauncherWindow), SortingOrder).Controller<BalloonLauncherWindow>());
}
