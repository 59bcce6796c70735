/*
 * Supplies the save variant of the file dialog: the base class handles the clicks, validates the
 * trimmed name and requires an open board before it calls Run.
 */
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Editor;

/// <summary>Saves the level under the name in the field.</summary>
public sealed class EditorSaveWindow : EditorFileDialog
{
    public GameObject? mButtonSave;

    protected override GameObject? ActionButton => mButtonSave;

    [WindowTemplate]
    public static Template Template { get; } = Core.GameUi.Template(nameof(EditorSaveWindow), () =>
        Dialog<EditorSaveWindow>(nameof(EditorSaveWindow), 400, 300,
            EditorUi.Label("Title", "保存关卡", 26).Anchor(UiAnchor.Top).Size(300, 40).At(0, -20),
            EditorUi.Field("mInputField_FileName", 420, 50, InputContentType.Standard).At(0, 20),
            EditorUi.Button("mButtonSave", "保存", 160, 56, UiColours.Confirm).At(-100, -90),
            EditorUi.Button("mButtonCancel", "取消", 160, 56, UiColours.Cancel).At(100, -90)));

    /// <summary>
    /// Passes on the board's result, so false leaves the dialog open with the typed name still in
    /// the field for another try.
    /// </summary>
    protected override bool Run(LevelEditorBoard board, string name) => board.SaveLevel(name);
}
