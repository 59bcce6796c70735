/*
 * Builds the template of the name dialog: title, close button, description, entry box and continue
 * button. The node names equal the public fields of the controller half of this class, which are
 * bound by name, so a node and its field must be renamed together. The entry box gets its
 * InputField only once its child texts exist.
 */
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Home;

public sealed partial class InputNameWindow
{
    public const int SortingOrder = 300;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(InputNameWindow), () =>
        DialogLayout.Dialog(nameof(InputNameWindow), SortingOrder, 600, 520,
            DialogLayout.Title("mTextTitle", "Your name", 230),
            GameUi.Image("mButtonClose", "ui_btn_close").Size(80, 80).At(270, 230),
            DialogLayout.Body("mTextDesc", "Choose the name other players see.", 500, 90, 100),
            Field().At(0, -10),
            DialogLayout.Button("mButtonContinue", "mTextContinue", "ui_btn_green", "Continue").At(0, -160))
        .Controller<InputNameWindow>());

    private static UiNode Field() =>
        GameUi.Image("mInputField_Entry", "ui_panel_inner", sliced: true).Size(460, 90).Children(
                Ui.Text("mText_placeholder", "Enter your name", 32, new Color(0.6f, 0.55f, 0.5f)).Stretch(20).Align(TextAnchor.MiddleLeft).RaycastTarget(false),
                Ui.Text("Value", "", 34, DialogLayout.Ink).Stretch(20).Align(TextAnchor.MiddleLeft).RaycastTarget(false))
            .AfterChildren(go =>
            {
                // Both lookups go by child name and yield null when the child is missing, so these
                // strings must stay equal to the names given to the two texts above.
                var field = go.AddComponent<InputField>();
                field.TextComponent = go.Transform.Find("Value")?.GameObject.GetComponent<Text>();
                field.Placeholder = go.Transform.Find("mText_placeholder")?.GameObject.GetComponent<Text>();
                field.CharacterLimit = MaxLength;
            });
}
