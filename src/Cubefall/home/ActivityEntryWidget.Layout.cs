/*
 * Builds the home screen's event strip: a title that can fade on its own, above a horizontal row
 * of entries made by Entry. Heights add up as 56 for the title and 240 for the row, 296 of the
 * panel's 300. With entries 150 wide and 16 apart, three take 482 of the 640 width, while four
 * would need 648.
 */
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Home;

public sealed partial class ActivityEntryWidget
{
    private static readonly Color Outline = Color.FromBytes(16, 30, 80);

    /// <summary>The title over a row of entries; each entry hangs from the top and falls into place when shown.</summary>
    public static UiNode Layout(string name = "mActivityEntryWidget") =>
        Ui.Panel(name, 640, 300).Controller<ActivityEntryWidget>().Children(
            Ui.Panel("mTitleFade", 400, 56).Anchor(UiAnchor.Top).With<CanvasGroup>().Children(
                Ui.Text("mTextTitle", "Events", 36, Color.White).Stretch().Align(TextAnchor.MiddleCenter).Bold()
                    .Outline(Outline, 3f).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display())),
            Ui.Panel("mGroup", 640, 240).Anchor(UiAnchor.Top).At(0, -56)
                .With<HorizontalLayoutGroup>(g => { g.Spacing = 16; g.ChildAlignment = TextAnchor.UpperCenter; }).Children(
                Entry("mCollect", "mButtonCollect", "mTextCollect", "ui_icon_event"),
                Entry("mSeriesPushLv", "mButtonSeriesPushLv", "mTextSeriesPushLvCountDown", "ui_chest")));

    /// <summary>
    /// The pivot is at the top centre, so an entry hangs from its upper edge. The layout group
    /// places the outer panel, and the content sits one level down in mT, which can move without
    /// disturbing the row. Icon, plate and text ignore raycasts, leaving the button image as the
    /// tap target. The text shrinks from 24 to as little as 12 to fit the plate.
    /// </summary>
    private static UiNode Entry(string name, string button, string text, string icon) =>
        Ui.Panel(name, 150, 240).Pivot(0.5f, 1f).With<CanvasGroup>().Controller<ActivityEntryDrop>().Children(
            Ui.Panel("mT", 150, 160).Children(
                GameUi.Image(button, "home_entry_base").Size(120, 120).At(0, 14).Children(
                    GameUi.Image("Icon", icon).Size(80, 80).RaycastTarget(false)),
                GameUi.Image("Plate", "home_bar_plate", sliced: true).Size(146, 40).At(0, -58).RaycastTarget(false).Children(
                    Ui.Text(text, "", 24, Color.White).Stretch().Align(TextAnchor.MiddleCenter).Bold().Outline(Outline, 2.5f)
                        .BestFit(12, 24).Set<Text>(t => t.RaycastTarget = false).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display()))));
}
