/*
 * Builds the prize window's dialog, with a claim button and no close button, and the prize panel
 * that VersionUpdateWindow's template also uses.
 */
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Home;

public sealed partial class VersionUpdatePrizeWindow
{
    /// <summary>
    /// Lower than the 500 of VersionUpdateWindow.
    /// </summary>
    public const int SortingOrder = 300;

    /// <summary>
    /// Part names must equal the field names in the window class, which are bound by name; a
    /// renamed part would leave its field unset. The English texts written here are what shows
    /// until RefreshTexts applies the chosen language.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(VersionUpdatePrizeWindow), () =>
        DialogLayout.Dialog(nameof(VersionUpdatePrizeWindow), SortingOrder, 600, 620,
            DialogLayout.Title("mTextTitle", "New Version", 280),
            DialogLayout.Body("mTextDesc", "You have the latest version. Thank you for updating!", 520, 110, 160),
            DialogLayout.Body("mTextRewards", "Rewards:", 400, 50, 70),
            PrizePanel().At(0, -60),
            DialogLayout.Button("mButtonClaim", "mTextClaim", "ui_btn_green", "Claim").At(0, -220))
        .Controller<VersionUpdatePrizeWindow>());

    /// <summary>The one prize of an update: its picture over its count.</summary>
    internal static UiNode PrizePanel() =>
        GameUi.Image("PrizeBack", "ui_panel_inner", sliced: true).Size(220, 170).RaycastTarget(false).Children(
            GameUi.Image("mPrizeIcon", "qm_shopItem_Coin").Size(110, 110).At(0, 16).RaycastTarget(false),
            Ui.Text("mTextPrizeNum", "", 36, Color.White).Size(200, 50).At(0, -56).Align(TextAnchor.MiddleCenter).Bold()
                .Outline(Color.FromBytes(16, 30, 80), 3f).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display()));
}
