using Cubefall.Core.Dev;
using Cubefall.Engine;

namespace Cubefall.Editor;

/// <summary>
/// The load and save dialogs: the field names a level file of the editor folder. Only a plain file name is taken,
/// so a typed name never reaches outside the folder.
/// </summary>
public abstract class EditorFileDialog : EditorDialog, IDevShowSample
{
    public InputField? mInputField_FileName;
    public GameObject? mButtonCancel;

    protected abstract GameObject? ActionButton { get; }

    protected override void Awake()
    {
        base.Awake();
        if (mInputField_FileName != null) mInputField_FileName.ContentType = InputContentType.Standard;
        EditorUi.OnClick(ActionButton, Act);
        EditorUi.OnClick(mButtonCancel, CloseLater);
    }

    protected override void OnEnable()
    {
        if (Info is { } info) mInputField_FileName?.SetTextWithoutNotify(LevelEditorWindow.FileNameOf(info.levelId));
    }

    /// <summary>Loads or saves the level named in the field; a name that is not a plain file name is refused.</summary>
    public void Act()
    {
        var name = (mInputField_FileName?.Value ?? "").Trim();
        if (!Level.EditorMode.IsPlainFileName(name))
        {
            EditorToast.Show("文件名无效：" + name);
            return;
        }
        var board = LevelEditorBoard.GetInstance();
        if (board == null)
        {
            EditorToast.Show("没有打开关卡编辑器");
            return;
        }
        if (Run(board, name)) CloseLater();
    }

    protected abstract bool Run(LevelEditorBoard board, string name);

    public void ShowSample()
    {
        UseSample();
        OnEnable();
    }
}
