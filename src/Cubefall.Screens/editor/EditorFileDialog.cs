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

    /// <summary>The dialog: a title, the file-name field, the action button and Cancel.</summary>
    protected static Template FileTemplate<T>(string title, string button, string label) where T : Component, new() =>
        Core.GameUi.Template(typeof(T).Name, () =>
            Dialog<T>(typeof(T).Name, 400, 300,
                EditorUi.Label("Title", title, 26).Anchor(UiAnchor.Top).Size(300, 40).At(0, -20),
                EditorUi.Field("mInputField_FileName", 420, 50, InputContentType.Standard).At(0, 20),
                EditorUi.Button(button, label, 160, 56, UiColours.Confirm).At(-100, -90),
                EditorUi.Button("mButtonCancel", "取消", 160, 56, UiColours.Cancel).At(100, -90)));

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
