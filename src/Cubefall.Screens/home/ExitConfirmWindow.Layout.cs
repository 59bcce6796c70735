/*
 * Builds the exit dialog's nodes: a title, a question and two buttons set 130 units either side of
 * the centre. Node names match the window's fields, and the English texts stand only until
 * RefreshTexts applies the current language.
 */
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Home;

public sealed partial class ExitConfirmWindow
{
    public const int SortingOrder = 400;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(ExitConfirmWindow), () =>
        DialogLayout.Dialog(nameof(ExitConfirmWindow), SortingOrder, 600, 460,
            DialogLayout.Title("mTextTitle", "Exit?", 200),
            DialogLayout.Body("mText_1", "Do you really want to leave the game?", 520, 160, 30),
            DialogLayout.Button("mButtonExit", "mTextExit", "ui_btn_red", "Exit").At(-130, -150),
            DialogLayout.Button("mButtonCancel", "mTextCancel", "ui_btn_green", "Cancel").At(130, -150))
        .Controller<ExitConfirmWindow>());
}
