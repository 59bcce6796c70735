/*
 * Lays out the cube party's rules window: the shared party header, a plate for the goal, a plate
 * for the grand prize and the Play button. The nodes carry the names of the controller's fields,
 * and most texts start empty or as placeholders until RefreshTexts and Refresh fill them.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events;

public sealed partial class CubePartyDetailWindow
{
    public const int SortingOrder = 310;

    /// <summary>
    /// The grand prize icon has no sprite here, since Refresh sets it from the last stage's prize.
    /// The target markers are a list and not one named node, so AfterChildren collects them by path
    /// once the header's nodes exist.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(CubePartyDetailWindow), () =>
        LevelModeLook.Window<CubePartyDetailWindow>(nameof(CubePartyDetailWindow), SortingOrder, 660, 1000, 0, "Cube Party",
            [
                .. CubePartyLook.Header(310),
                CubePartyLook.Double("mDouble").At(180, 242).Scale(0.8f),
                GameUi.Image("GoalPlate", ArtNames.PanelInner, sliced: true).Size(580, 130).At(0, 130).RaycastTarget(false).Children(
                    WidgetText.Label("mTextDesc_1", "", 30).Size(540, 110).Align(TextAnchor.MiddleCenter)),
                GameUi.Image("GrandPlate", ArtNames.Banner, sliced: true).Size(600, 300).At(0, -110).RaycastTarget(false).Children(
                    WidgetText.Caption("mTextGrandPrize", "Grand prize", 40).Size(500, 60).At(0, 100),
                    GameUi.Image("Rays", ChestArt.Rays, Color.White.WithAlpha(0.5f)).Size(220, 220).At(-150, -20).RaycastTarget(false),
                    Ui.Image("mIcon_GrandPrize").Size(130, 130).At(-150, -20).RaycastTarget(false),
                    CubePartyLook.Number("mTextGrandPrizeNum", 44).Size(160, 60).At(-150, -100),
                    WidgetText.Label("mTextDesc_2", "", 28).Size(300, 180).At(110, -20).Align(TextAnchor.MiddleCenter)),
                LevelModeLook.Button("mButtonToPlay", "mTextToPlay", ArtNames.ButtonGreen, "Play").At(0, -380),
            ])
        .AfterChildren(go => go.GetComponent<CubePartyDetailWindow>()!.mTargetList =
            CubePartyLook.Markers(go.Transform.Find("mUI/TargetPlate/mTargetList"))));
}
