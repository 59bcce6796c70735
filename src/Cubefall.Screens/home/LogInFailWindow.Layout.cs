/*
 * Builds the template of the failed-login dialog, with the login rows borrowed from LogInWindow.
 * The two signs share one position, and so do the two rows, because only one platform is meant to
 * show at a time. The iOS sign and button start inactive, so the Facebook pair shows until
 * SetLoginKind chooses.
 */
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Home;

public sealed partial class LogInFailWindow
{
    public const int SortingOrder = 310;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(LogInFailWindow), () =>
        DialogLayout.Dialog(nameof(LogInFailWindow), SortingOrder, 600, 560,
            DialogLayout.Title("mTextTitle", "Try again", 250),
            GameUi.Image("mButtonClose", "ui_btn_close").Size(80, 80).At(270, 250),
            GameUi.Image("mSignFaceBook", "ui_icon_team").Size(110, 110).At(0, 120).RaycastTarget(false),
            GameUi.Image("mSignIOS", "ui_lock").Size(110, 110).At(0, 120).RaycastTarget(false).Active(false),
            DialogLayout.Body("mTextDesc", "The login did not go through. Please try again.", 500, 120, -10),
            LogInWindow.LoginRow("Row_FaceBook", "mButtonFaceBook", "mTextFaceBook", "ui_btn_blue", "Log in").At(0, -170),
            LogInWindow.LoginRow("Row_IOS", "mButtonIOS", "mTextIOS", "ui_btn_green", "Sign in", on: false).At(0, -170))
        .Controller<LogInFailWindow>());
}
