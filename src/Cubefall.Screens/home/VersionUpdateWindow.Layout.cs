/*
 * Builds the update notice from the same dialog parts and prize panel as the prize window, with a
 * close button and an update button in place of the claim.
 */
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Home;

public sealed partial class VersionUpdateWindow
{
    public const int SortingOrder = 500;

    /// <summary>
    /// mPrizeIcon and mTextPrizeNum come from PrizePanel, so the window class needs fields of those
    /// names.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(VersionUpdateWindow), () =>
        DialogLayout.Dialog(nameof(VersionUpdateWindow), SortingOrder, 600, 620,
            DialogLayout.Title("mTextTitle", "New Version", 280),
            GameUi.Image("mButtonClose", "ui_btn_close").Size(80, 80).At(270, 280),
            DialogLayout.Body("mTextDesc", "A new version is here! Update now and get a gift.", 520, 110, 160),
            DialogLayout.Body("mTextRewards", "Rewards:", 400, 50, 70),
            VersionUpdatePrizeWindow.PrizePanel().At(0, -60),
            DialogLayout.Button("mButtonRenew", "mTextRenew", "ui_btn_green", "Update").At(0, -220))
        .Controller<VersionUpdateWindow>());
}
