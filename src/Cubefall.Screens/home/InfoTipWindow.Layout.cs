/*
 * Builds the tip dialog with empty title and body, which Setup fills for each use. The button
 * positions here are only starting values, since Setup places the buttons again for a one-button
 * or two-button layout.
 */
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Home;

public sealed partial class InfoTipWindow
{
    public const int SortingOrder = 300;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(InfoTipWindow), () =>
        DialogLayout.Dialog(nameof(InfoTipWindow), SortingOrder, 600, 520,
            DialogLayout.Title("mTextTitle", "", 230),
            DialogLayout.Body("mTextDesc", "", 520, 260, 20),
            DialogLayout.Anchors(-180),
            DialogLayout.Button("mButtonConfirm", "mTextConfirm", "ui_btn_green", "OK").At(0, -180),
            DialogLayout.Button("mButtonCancel", "mTextCancel", "ui_btn_red", "Cancel").At(130, -180))
        .Controller<InfoTipWindow>());
}
