using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

public sealed partial class RocketBoxWindow
{
    public const int SortingOrder = FirstOrder + 4;

    /// <summary>A full-screen layer over the board; it takes no taps.</summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(RocketBoxWindow), () =>
        GameUi.Window(nameof(RocketBoxWindow), SortingOrder).Controller<RocketBoxWindow>());
}
