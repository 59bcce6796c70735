/*
 * Builds the follow-our-page dialog: texts, a close button, a row of four prize tiles and the
 * follow button. The tiles are display only, since the window's code pays the prize and lists it
 * again for the reward window.
 */
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Home;

public sealed partial class FaceBookPrizeWindow
{
    public const int SortingOrder = 300;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(FaceBookPrizeWindow), () =>
        DialogLayout.Dialog(nameof(FaceBookPrizeWindow), SortingOrder, 600, 560,
            DialogLayout.Title("mTextTitle", "Free boosters", 250),
            GameUi.Image("mButtonClose", "ui_btn_close").Size(80, 80).At(270, 250),
            DialogLayout.Body("mText_1", "Follow our page and get free boosters and infinite lives!", 500, 120, 120),
            Prizes().At(0, -40),
            DialogLayout.Button("mButtonOK", "mTextOK", "ui_btn_blue", "Follow").Size(300, 100).At(0, -190))
        .Controller<FaceBookPrizeWindow>());

    /// <summary>
    /// Tiles are 120 wide with centres 130 apart, which leaves gaps of 10 and fills 510 of the
    /// panel's 520. The captions are literals, so a change to the paid amounts in FaceBookPrize has
    /// to be repeated here.
    /// </summary>
    private static UiNode Prizes() =>
        Ui.Panel("Prizes", 520, 150).Children(
            Prize("qm_shopItem_Rocket", "x2").At(-195, 0),
            Prize("qm_shopItem_Bomb", "x2").At(-65, 0),
            Prize("qm_shopItem_ColorBall", "x2").At(65, 0),
            Prize("qm_heart_Infinite", "2H").At(195, 0));

    /// <summary>
    /// Builds one tile with its icon above its caption; no part of it is a raycast target, so it
    /// takes no taps.
    /// </summary>
    private static UiNode Prize(string sprite, string count) =>
        GameUi.Image("Prize_" + sprite, "ui_panel_inner", sliced: true).Size(120, 140).RaycastTarget(false).Children(
            GameUi.Image("Icon", sprite).Size(90, 90).At(0, 14).RaycastTarget(false),
            Ui.Text("Count", count, 30, Color.White).Size(110, 40).At(0, -48).Align(TextAnchor.MiddleCenter).Bold()
                .Outline(Color.FromBytes(16, 30, 80), 3f).RaycastTarget(false).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display()));
}
