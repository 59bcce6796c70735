/*
 * Lets the user edit a level's goal lines, move limit and drop lines as plain text. OnEnable
 * copies the three values from Info into the fields, and nothing flows back until Confirm, so
 * Cancel and ESC drop the typed changes. Both ways out end in CloseLater, which hides the window
 * after a short wait.
 */
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Editor;

/// <summary>The raw texts of the level: its goal lines, its move limit and its drop lines.</summary>
public sealed class EditorConfigWindow : EditorDialog, IDevShowSample
{
    public InputField? mInputField_Target;
    public InputField? mInputField_Count;
    public InputField? mInputField_Drop;
    public GameObject? mButtonConfirm;
    public GameObject? mButtonCancel;

    [WindowTemplate]
    public static Template Template { get; } = Core.GameUi.Template(nameof(EditorConfigWindow), () =>
        Dialog<EditorConfigWindow>(nameof(EditorConfigWindow), 400, 520,
            EditorUi.Label("Title", "关卡配置", 26).Anchor(UiAnchor.Top).Size(300, 40).At(0, -20),
            EditorUi.Label("TargetCaption", "目标", 20).Size(90, 40).At(-250, 150),
            EditorUi.Field("mInputField_Target", 460, 44, InputContentType.Standard).At(40, 150),
            EditorUi.Label("CountCaption", "步数", 20).Size(90, 40).At(-250, 70),
            EditorUi.Field("mInputField_Count", 160, 44).At(-110, 70),
            EditorUi.Label("DropCaption", "掉落", 20).Size(90, 40).At(-250, -10),
            EditorUi.Field("mInputField_Drop", 460, 44, InputContentType.Standard).At(40, -10),
            EditorUi.Button("mButtonConfirm", "确定", 160, 56, UiColours.Confirm).At(-100, -180),
            EditorUi.Button("mButtonCancel", "取消", 160, 56, UiColours.Cancel).At(100, -180)));

    protected override void Awake()
    {
        base.Awake();
        // EditorUi.Field sets a limit of 64 characters; these two texts can be longer, so it is
        // replaced by 0. The move count keeps 64.
        foreach (var f in new[] { mInputField_Target, mInputField_Drop })
            if (f != null) f.CharacterLimit = 0;
        EditorUi.OnClick(mButtonConfirm, Confirm);
        EditorUi.OnClick(mButtonCancel, CloseLater);
    }

    protected override void OnEnable()
    {
        var info = Info;
        if (info == null) return;
        mInputField_Target?.SetTextWithoutNotify(info.targetsText);
        EditorUi.SetText(mInputField_Count, info.moveLimit);
        mInputField_Drop?.SetTextWithoutNotify(info.dropListText);
    }

    /// <summary>
    /// Stores the strings unparsed; a move count that is empty or not a number becomes 0. Without a
    /// level it just closes.
    /// </summary>
    public void Confirm()
    {
        if (Info is { } info)
        {
            info.targetsText = mInputField_Target?.Value ?? "";
            info.moveLimit = EditorUi.ReadInt(mInputField_Count?.Value);
            info.dropListText = mInputField_Drop?.Value ?? "";
        }
        CloseLater();
    }

    public void ShowSample()
    {
        UseSample();
        if (Info is { } info && info.targetsText.Length == 0) info.targetsText = "cube,red,20,";
        // Runs again because an earlier run finds no level when no board is open and the sample
        // does not exist yet.
        OnEnable();
    }
}
