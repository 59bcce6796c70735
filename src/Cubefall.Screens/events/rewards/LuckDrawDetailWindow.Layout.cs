/*
 * Lays out the luck draw's rules as a ribboned panel with a single OK button over a dark blocker;
 * the child names match the controller's fields because those are bound by name.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events.Rewards;

public sealed partial class LuckDrawDetailWindow
{
    /// <summary>
    /// Above LuckDrawWindow's 300, so the rules stand over the wheel that opens them.
    /// </summary>
    public const int SortingOrder = 320;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(LuckDrawDetailWindow), () =>
        GameUi.Window(nameof(LuckDrawDetailWindow), SortingOrder).Controller<LuckDrawDetailWindow>().Children(
            Ui.Blocker("mBG", 0.65f),
            Ui.Panel("mUI", 620, 720).Children(
                GameUi.Image("Panel", ArtNames.Panel, sliced: true).Stretch(),
                GameUi.Image("Ribbon", ArtNames.Ribbon, sliced: true).Size(520, 124).At(0, 346).Children(
                    WidgetText.Caption("mTextTitle", "How to play", 46).Size(420, 90).At(0, 8)),
                WidgetText.Label("mTextDesc", "", 30).Size(540, 460).At(0, 30),
                LevelModeLook.Button("mButtonOK", "mTextOK", ArtNames.ButtonGreen, "OK").At(0, -270))));
}
