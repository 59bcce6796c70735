/*
 * Builds the stick puzzle's two corner buttons with no backdrop, leaving the scene behind visible.
 * Awake wires them through fields bound by node name.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Windows;

public sealed partial class SmallGameWindow
{
    /// <summary>
    /// The reset label carries its own text key, so the window class needs no field for it.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(SmallGameWindow), () =>
        GameUi.Window(nameof(SmallGameWindow), 10).Controller<SmallGameWindow>().Children(
            GameUi.Image("mButtonExit", ArtNames.Back).Size(96, 96).Anchor(UiAnchor.TopLeft).At(70, -80),
            GameUi.Image("mButtonReset", ArtNames.ButtonBlue, sliced: true).Size(200, 96).Anchor(UiAnchor.TopRight).At(-120, -80).Children(
                Ui.Text("Label", "Try again", 34, Color.White).Key("TryAgain").Stretch(12).Align(TextAnchor.MiddleCenter).Bold()
                    .BestFit(14, 34).RaycastTarget(false))));
}
