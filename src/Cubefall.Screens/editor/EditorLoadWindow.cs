/*
 * Supplies the load button and action to EditorFileDialog, whose Act checks the name and finds the
 * board before calling Run.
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
    public static Template Template { get; } = FileTemplate<EditorLoadWindow>("加载关卡", "mButtonLoad", "加载");

    protected override bool Run(LevelEditorBoard board, string name)
    {
        board.LoadLevel(name);
        // True tells Act to close the dialog.
        return true;
    }
}
