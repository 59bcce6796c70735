/*
 * Builds the space mission detail window's node tree in code; the controller's fields are then
 * bound to it by node name. The stages share one vertical scale from BarBottom to BarBottom +
 * BarHeight, so the Moon lands at -110, Mars at 70 and Saturn at 250. Stage lays out a row at each
 * of these heights, and StageDetail hangs that row's prize pop-up from the same height. Ticks
 * start hidden and the bar empty, and the controller sets both when the window is enabled.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;

namespace Cubefall.Events.Races;

public sealed partial class SpaceMissionDetailWindow
{
    /// <summary>
    /// Handed to GameUi.Window as the window's place in the drawing order among other windows.
    /// </summary>
    public const int SortingOrder = 126;
    /// <summary>The bar runs up from the start (the rocket) through the moon and mars to saturn, a third per stage.</summary>
    public const float BarX = -215f, BarBottom = -290f, BarHeight = 540f;

    /// <summary>
    /// Node names must match the controller's field names, so renaming one here leaves its field
    /// unbound. mObj_List sits at the panel's centre, so its rows and the pop-ups beside it use the
    /// same coordinates. Being outside mObj_List, the pop-ups are not touched when the pop-in
    /// scales that list's transforms to zero. The bar's frame is 8 taller than its fill, which
    /// leaves 4 at each end.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(SpaceMissionDetailWindow), () =>
        GameUi.Window(nameof(SpaceMissionDetailWindow), SortingOrder).Children(
            Ui.Blocker("mBG", 0.6f),
            Ui.Panel("mUI", 660, 1150).Children(
                GameUi.Image("Panel", SpaceMissionArt.Sky, sliced: false).Stretch(),
                GameUi.Image("Frame", ArtNames.PanelDark, sliced: true).Stretch().Color(new Color(1, 1, 1, 0.35f)).RaycastTarget(false),
                RewardsUi.Ribbon("mTextTitle", "Space Mission", 560),
                Light("mText_1", "", 28).Size(580, 90).At(0, 450),
                GameUi.Image("BarFrame", ArtNames.ProgressFrame, sliced: true).Size(34, BarHeight + 8).At(BarX, BarBottom + BarHeight / 2).RaycastTarget(false).Children(
                    GameUi.Image("mImageProgress", ArtNames.ProgressFill).Size(24, BarHeight).RaycastTarget(false)
                        .Set<Image>(i => { i.Type = ImageType.Filled; i.FillMethod = FillMethod.Vertical; i.FillOrigin = 0; i.FillAmount = 0; })),
                Ui.Panel("mObj_List", 660, 900).At(0, 0).Children(
                    Ui.Panel("Start", 600, 110).At(0, BarBottom - 20).Children(
                        GameUi.Image("Rocket", SpaceMissionArt.RocketOwn).Size(64, 104).At(BarX, 0).RaycastTarget(false)),
                    Stage("Moon", SpaceMissionArt.Moon, "Moon", "3", ChestArt.RedBox, BarBottom + BarHeight / 3),
                    Stage("Mars", SpaceMissionArt.Mars, "Mars", "5", ChestArt.VioletBox, BarBottom + 2 * BarHeight / 3),
                    Stage("Saturn", SpaceMissionArt.Saturn, "Saturn", "7", ArtNames.Chest, BarBottom + BarHeight)),
                Light("mText_2", "", 26).Size(580, 90).At(0, -410),
                GameUi.Image("mButtonClose", ArtNames.ButtonGreen, sliced: true).Size(340, 96).At(0, -510).Children(
                    RewardsUi.Number("mTextClose", "Tap to continue", 32).Stretch(18)),
                StageDetail("mPrizeDetail_Moon", BarBottom + BarHeight / 3),
                StageDetail("mPrizeDetail_Mars", BarBottom + 2 * BarHeight / 3),
                StageDetail("mPrizeDetail_Saturn", BarBottom + BarHeight)))
        .Controller<SpaceMissionDetailWindow>());

    /// <summary>
    /// Shared by the prize box in Stage and the pop-up in StageDetail, so a change moves both
    /// together: the Moon's box is centred at (200, -110) and its pop-up is placed at (200, -150).
    /// </summary>
    private const float BoxX = 200f;

    /// <summary>
    /// Best fit lets a longer translation shrink from the given size down to 12. Raycasts are off,
    /// so a label does not take a tap meant for what lies under it.
    /// </summary>
    private static UiNode Light(string name, string text, float size) =>
        Ui.Text(name, text, size, Color.White).Align(TextAnchor.MiddleCenter).Outline(Color.FromBytes(30, 20, 70), 2f).BestFit(12, size)
            .Set<Text>(t => t.RaycastTarget = false);

    // One stage on the bar: its planet with a tick, its name and goal, its prize box with a tick.
    private static UiNode Stage(string stage, string planet, string name, string goal, string box, float y) =>
        Ui.Panel("Stage_" + stage, 620, 170).At(0, y).Children(
            GameUi.Image("Planet", planet).Size(stage == "Saturn" ? 170 : 130, stage == "Saturn" ? 124 : 130).At(BarX, 0).RaycastTarget(false),
            GameUi.Image("mTick_" + stage + "_1", ArtNames.CheckBadge).Size(48, 48).At(BarX + 46, -40).RaycastTarget(false).Active(false),
            Light("mText_" + stage, name, 34).Size(230, 46).At(-10, 22).Bold(),
            Light("mTextGoal_" + stage, goal + " levels in a row", 24).Size(230, 36).At(-10, -20),
            GameUi.Image("mButtonBox_" + stage, box).Size(100, 100).At(BoxX, 0).Children(
                GameUi.Image("mTick_" + stage + "_2", ArtNames.CheckBadge).Size(44, 44).At(36, -36).RaycastTarget(false).Active(false)));

    // A stage's prize pop-up hangs below its box and reaches left, so it stays inside the panel.
    private static UiNode StageDetail(string name, float y) =>
        SpaceMissionWindow.PrizeDetail(name, 2).At(BoxX, y - 40);
}
