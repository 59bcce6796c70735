/*
 * Builds the node tree of the prize overlay: a close button, a dimming block, three stage boxes
 * and three prize panels. The other half of the class finds the boxes by their stage number and
 * the panels by "mPrizeDetail" plus that number, so a renamed node here is no longer wired there.
 * Box and Detail each run once for stages 0 to 2.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Widgets;

namespace Cubefall.Puzzle.Windows;

public sealed partial class PinTuExpandWindow
{
    /// <summary>
    /// Derived from the board's order, so the overlay stays one step above the board if that order
    /// changes.
    /// </summary>
    public const int SortingOrder = PinTuWindow.SortingOrder + 1;
    // The boxes and their counts stand clear of the banner along the screen's foot, over the tray's lower edge.
    private const float BoxY = -440f, BoxGap = 210f;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(PinTuExpandWindow), () =>
        GameUi.Window(nameof(PinTuExpandWindow), SortingOrder).Controller<PinTuExpandWindow>().Children(new[]
        {
            GameUi.Image("mButtonClose", ArtNames.Close).Size(84, 84).Anchor(UiAnchor.Top).At(300, -90),
            Ui.Panel("mBlock").Stretch().With<Image>(i => i.Color = Color.Black.WithAlpha(0.45f)),
        }.Concat(Enumerable.Range(0, 3).Select(Box)).Concat(Enumerable.Range(0, 3).Select(Detail)).ToArray()));

    /// <summary>
    /// Stages 0, 1 and 2 land at x -210, 0 and 210. The pictures refuse raycasts, leaving the tap
    /// to the clear image of the box itself. The count's direct parent must be the plate, because
    /// SetProgress hides the parent to hide both.
    /// </summary>
    private static UiNode Box(int stage) =>
        Ui.Panel(stage.ToString(System.Globalization.CultureInfo.InvariantCulture), 150, 150).At((stage - 1) * BoxGap, BoxY)
            .With<Image>(i => i.Color = Color.Clear).Controller<PinTuBoxElement>().Children(
                GameUi.Image("mNormal", stage == 2 ? ChestArt.VioletBox : ChestArt.RedBox).Size(130, 130).RaycastTarget(false),
                Ui.Panel("mCanGetPrize", 150, 150).Children(
                    GameUi.Image("Rays", ChestArt.Rays, Color.White.WithAlpha(0.7f)).Size(190, 190).RaycastTarget(false),
                    GameUi.Image("Box", stage == 2 ? ChestArt.VioletBoxOpen : ChestArt.RedBoxOpen).Size(140, 140).RaycastTarget(false)),
                GameUi.Image("ProgressPlate", ArtNames.ProgressFrame, sliced: true).Size(140, 46).At(0, -80).RaycastTarget(false).Children(
                    Events.LevelModes.LevelModeLook.Number("mProgress", 30).Stretch()));

    private static UiNode Detail(int stage)
    {
        // The panel's content comes from the prize table when the template is built; Refresh never
        // changes it.
        var items = StagePrizeItems.Of(PuzzlePrize.Stages[stage].ToStagePrize());
        var nodes = new List<UiNode> { GameUi.Image("Plate", ArtNames.Panel, sliced: true).Stretch() };
        for (int i = 0; i < items.Count; i++)
        {
            // Centres the row on the panel: two items stand at -55 and 55, three at -110, 0 and
            // 110.
            float x = (i - (items.Count - 1) / 2f) * 110;
            nodes.Add(GameUi.Image("Icon" + i, items[i].iconName).Size(84, 84).At(x, 16).RaycastTarget(false));
            nodes.Add(Events.LevelModes.LevelModeLook.Number("mTextNum" + i, 30, items[i].amountText).Size(100, 40).At(x, -50));
        }
        // The width follows the item count, so three items give 370.
        return Ui.Panel("mPrizeDetail" + stage, items.Count * 110 + 40, 170).At(0, BoxY + 200)
            .Controller<PinTuPrizeElement>().Children(nodes.ToArray());
    }
}
