/*
 * Supplies the save button and action to EditorFileDialog, whose Act validates the name first.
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
    public static Template Template { get; } = FileTemplate<EditorSaveWindow>("保存关卡", "mButtonSave", "保存");

    /// <summary>
    /// A false from SaveLevel keeps the dialog open, so the name can be changed.
    /// </summary>
    protected override bool Run(LevelEditorBoard board, string name) => board.SaveLevel(name);
}
