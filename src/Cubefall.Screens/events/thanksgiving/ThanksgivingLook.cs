using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events.Thanksgiving;

/// <summary>The pieces the Thanksgiving windows share.</summary>
public static class ThanksgivingLook
{
    /// <summary>A notice: the holiday's picture in rays, its dates on a plate, the text and Continue.</summary>
    public static UiNode Notice<T>(string name, int sortingOrder, string title, string picture, string dates) where T : Component, new() =>
        LevelModeLook.Window<T>(name, sortingOrder, 640, 720, 40, title,
            Ui.Panel("Item", 260, 220).At(0, 150).Children(
                GameUi.Image("Rays", ChestArt.Rays, Color.White.WithAlpha(0.55f)).Size(320, 320).RaycastTarget(false),
                GameUi.Image("Icon", picture).Size(190, 190).RaycastTarget(false)),
            GameUi.Image("TimePlate", ArtNames.PanelInner, sliced: true).Size(300, 64).At(0, 0).Children(
                GameUi.Image("Clock", ArtNames.Timer).Size(48, 48).At(-110, 0).RaycastTarget(false),
                LevelModeLook.Number("Dates", 36, dates).Size(220, 56).At(20, 0)),
            WidgetText.Label("mTextDesc", "", 30).Size(560, 150).At(0, -120),
            LevelModeLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue").At(0, -270));
}
