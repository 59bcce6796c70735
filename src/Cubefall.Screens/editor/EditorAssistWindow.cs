using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Scenes;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Editor;

/// <summary>
/// The developer's shortcut window on the home screens: the way into the level editor, gold, the map marks and a
/// clean slate. Its controls answer only with the developer tools on (--dev); closing works always.
/// </summary>
public sealed partial class EditorAssistWindow : BaseWindow, IDevShowSample
{
    public const int AddedGold = 9999;

    public GameObject? mUI;
    public GameObject? mBG;
    public GameObject? mButtonEditor;
    public GameObject? mButtonAddGold;
    public GameObject? mButtonLevelOpen;
    public GameObject? mButtonDataClear;
    public GameObject? mButtonClose;
    public InputField? mInputField_Pos;

    /// <summary>Whether the developer tools are on, so the controls answer.</summary>
    public static Func<bool> ToolsEnabled { get; set; } = static () => LaunchOptions.Current.Dev;

    protected override void Awake()
    {
        mAc_ESC = _ => Close();
        if (!ToolsEnabled()) return;
        EditorUi.OnClick(mButtonEditor, OpenEditor);
        EditorUi.OnClick(mButtonAddGold, AddGold);
        EditorUi.OnClick(mButtonLevelOpen, static () => { });
        EditorUi.OnClick(mButtonDataClear, ClearData);
        EditorUi.OnClick(mButtonClose, Close);
        mInputField_Pos?.OnEndEdit.AddListener(SetMapPosition);
    }

    protected override void OnEnable()
    {
        if (mUI != null) GameTools.PlayWindowOpenAnimation(mUI.Transform, mBG);
    }

    public static void OpenEditor()
    {
        PanelHelper.GetInstance()?.HideWindow<EditorAssistWindow>();
        LevelManager.GetInstance()?.LoadScene(SceneIndex.level_Main, SceneIndex.level_Editor);
    }

    public static void AddGold()
    {
        var players = PlayerDataManager.GetInstance();
        var data = players.GetData();
        data.SetGoldPlain(AddedGold);
        players.SetData(data);
    }

    public static void ClearData()
    {
        Services.Prefs.DeleteAll();
        Services.Prefs.Save();
        Log.Dev("删 除 数 据");
    }

    /// <summary>Both map marks at the level index typed; an empty field counts as 0 and shows it.</summary>
    public void SetMapPosition(string text)
    {
        var n = EditorUi.ReadInt(text);
        if (string.IsNullOrWhiteSpace(text)) EditorUi.SetText(mInputField_Pos, 0);
        GamePlay.mGameStatus.mapFromLevel = n;
        GamePlay.mGameStatus.mapToLevel = n;
        PlayerDataManager.GetInstance().mAc_Refresh?.Invoke();
    }

    private void Close()
    {
        EditorUi.PlayClick();
        if (mUI == null)
        {
            PanelHelper.GetInstance()?.HideWindow<EditorAssistWindow>();
            return;
        }
        GameTools.PlayWindowCloseAnimation(mUI.Transform, mBG, static () => PanelHelper.GetInstance()?.HideWindow<EditorAssistWindow>());
    }

    public void ShowSample() { }
}
