using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// A tournament window's rules page: it covers the window's own content from under the ribbon to the bottom
/// frame in the window's cream, with no frame of its own, so the rules read as a page of the same window.
/// </summary>
public static class RulesPageLook
{
    // The ribbon's lower edge and the frame's width, in the window's units.
    private const float RibbonClearance = 78, Frame = 24;

    public static UiNode Page(string name, float windowWidth, float windowHeight, string icon, UiNode text) =>
        Ui.Panel(name, windowWidth - 2 * Frame, windowHeight - RibbonClearance - Frame)
            .At(0, -(RibbonClearance - Frame) / 2).Children(
            Ui.Image("Cover", null, Palette.Cream).Stretch(),
            GameUi.Image("Icon", icon).Size(130, 130).At(0, windowHeight / 2 - RibbonClearance - 40).RaycastTarget(false),
            GameUi.Image("Inner", ArtNames.PanelInner, sliced: true).Size(windowWidth - 100, 620).At(0, 20).RaycastTarget(false),
            text.Size(windowWidth - 150, 580).At(0, 20),
            LevelModeLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue").Size(340, 116)
                .At(0, -(windowHeight - RibbonClearance - Frame) / 2 + 100));
}
