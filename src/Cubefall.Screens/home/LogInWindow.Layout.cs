/*
 * Builds the template of the save-data dialog with one login row per platform, and holds the row
 * builder that the failed-login dialog uses too. LoginRow puts a button with a sign and a caption
 * into a panel of the same size. Its "on" flag acts on the button and leaves the panel active, so
 * a button built with false must be activated itself; activating its row is not enough.
 */
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Home;

public sealed partial class LogInWindow
{
    public const int SortingOrder = 300;

    /// <summary>
    /// Both rows are built active, which lets the controller show and hide them through their
    /// panels alone.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(LogInWindow), () =>
        DialogLayout.Dialog(nameof(LogInWindow), SortingOrder, 600, 560,
            DialogLayout.Title("mTextTitle", "Save data", 250),
            GameUi.Image("mButtonClose", "ui_btn_close").Size(80, 80).At(270, 250),
            DialogLayout.Body("mTextDesc", "Log in to keep your progress safe and play it on any device.", 500, 150, 90),
            LoginRow("Row_FaceBook", "mButtonFaceBook", "mTextFaceBook", "ui_btn_blue", "Log in").At(0, -70),
            LoginRow("Row_IOS", "mButtonIOS", "mTextIOS", "ui_btn_green", "Sign in").At(0, -180))
        .Controller<LogInWindow>());

    /// <summary>A wide login button alone in its row, with the network's sign on its left.</summary>
    internal static UiNode LoginRow(string row, string button, string label, string sprite, string text, bool on = true) =>
        Ui.Panel(row, 420, 100).Children(
            GameUi.Image(button, sprite, sliced: true).Size(420, 100).Children(
                GameUi.Image("Sign", "ui_icon_team").Size(64, 64).At(-160, 2).RaycastTarget(false),
                Ui.Text(label, text, 38, Color.White).Size(300, 80).At(30, 4).Align(TextAnchor.MiddleCenter).Bold()
                    .Outline(Color.FromBytes(20, 40, 96), 2.5f).BestFit(14, 38).RaycastTarget(false)
                    .Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display())).Active(on));
}
