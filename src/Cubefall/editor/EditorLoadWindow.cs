/*
 * Supplies the load variant of the file dialog: the base class wires the button, checks the typed
 * name and finds the board, then calls Run with both.
 */
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Editor;

/// <summary>Opens the level file named in the field.</summary>
public sealed class EditorLoadWindow : EditorFileDialog
{
    public GameObject? mButtonLoad;

    protected override GameObject? ActionButton => mButtonLoad;

    [WindowTemplate]
    public static Template Template { get; } = Core.GameUi.Template(nameof(EditorLoadWindow), () =>
        Dialog<EditorLoadWindow>(nameof(EditorLoadWindow), 400, 300,
            EditorUi.Label("Title", "加载关卡", 26).Anchor(UiAnchor.Top).Size(300, 40).At(0, -20),
            EditorUi.Field("mInputField_FileName", 420, 50, InputContentType.Standard).At(0, 20),
            EditorUi.Button("mButtonLoad", "加载", 160, 56, UiColours.Confirm).At(-100, -90),
            EditorUi.Button("mButtonCancel", "取消", 160, 56, UiColours.Cancel).At(100, -90)));

    protected override bool Run(LevelEditorBoard board, string name)
    {
        // The name has already been trimmed and accepted by Act. Returning true closes the dialog
        // once LoadLevel returns, whatever came of the load.
        board.LoadLevel(name);
        return true;
    }
}
