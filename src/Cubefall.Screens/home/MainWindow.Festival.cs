/*
 * Builds the event pieces of the home window as one node tree, which the window's template places
 * after the two slot columns. The New Year and anniversary pieces keep their controller on an
 * outer panel that starts active and their visuals in an inner mGroup that starts inactive, so the
 * controller can run while nothing shows. Nodes are bound to fields by name, so a rename here
 * needs the same rename in the controller.
 */
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events;

namespace Cubefall.Home;

// The festival pieces the older home window carries: each shows itself only while its event runs.
public sealed partial class MainWindow
{
    /// <summary>
    /// Child offsets are relative to this panel, so moving it moves every piece together. The two
    /// anniversary widgets are 220 wide at -130 and 130, which leaves 40 between them.
    /// </summary>
    private static UiNode Festival() =>
        Ui.Panel("Festival", 540, 520).At(0, 60).Children(
            NewYearGroup().At(0, 170),
            AnniversaryEventGroup.Layout().At(0, -40),
            AnniversaryWidget<MainAnniversary2022Widget>("MainAnniversary2022Widget").At(-130, -220),
            AnniversaryWidget<MainAnniversary2022Widget_NewYear_2023>("MainAnniversary2022Widget_NewYear_2023").At(130, -220),
            Ui.Panel("NewYear2023Switch", 120, 60).At(0, 250).Controller<NewYear2023Switch>().Children(
                Ui.Panel("mNormal", 120, 60),
                GameUi.Image("mFestival", "ui_star").Size(60, 60).RaycastTarget(false).Active(false)));

    // The New Year pack's group: title, dates and the pack button, with fireworks behind while the collect runs.
    private static UiNode NewYearGroup() =>
        Ui.Panel("MainNewYear2023", 360, 160).Controller<MainNewYear2023>().Children(
            Ui.Panel("mGroup", 360, 160).Active(false).Children(
                GameUi.Image("mFireworks", "home_collect_spark").Size(300, 140).RaycastTarget(false).Active(false),
                Caption("mTextTitle", "Happy New Year", 34).Size(340, 50).At(0, 50),
                GameUi.Image("mButtonFatherDayPack", "ui_btn_orange", sliced: true).Size(220, 70).At(0, -30).Children(
                    Caption("mTextPack", MainNewYear2023.PackDates, 28).Stretch())));

    /// <summary>
    /// The type argument picks the controller, while the tree is the same for both widgets. Prize,
    /// progress text and bar start empty because their values come at run time.
    /// </summary>
    private static UiNode AnniversaryWidget<T>(string name) where T : MainAnniversary2022Widget, new() =>
        Ui.Panel(name, 220, 150).Controller<T>().Children(
            Ui.Panel("mGroup", 220, 150).Active(false).Children(
                GameUi.Image("mButtonSelect", "home_entry_base").Size(110, 110).At(-50, 10).Children(
                    Ui.Panel("mTargetList", 70, 70).Children(ActivityEntryWidget.Targets())),
                GameUi.Image("mPrizeIcon", "qm_shopItem_Coin").Size(56, 56).At(60, 30).RaycastTarget(false),
                Caption("mTextPrize", "", 24).Size(90, 34).At(60, -10),
                Ui.Panel("Bar", 200, 30).At(0, -60).Children(
                    GameUi.Image("mImageProgress", "ui_progress_fill_gold").Stretch(3).Filled(FillMethod.Horizontal, 0f).RaycastTarget(false),
                    GameUi.Image("Frame", "ui_progress_frame", sliced: true).Stretch().RaycastTarget(false),
                    Caption("mTextProgress", "", 22).Stretch())));
}
