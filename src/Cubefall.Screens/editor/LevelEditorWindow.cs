/*
 * Edits the level the board holds through number fields, goal slots and camera sliders. Awake
 * connects the controls to handlers; an edit handler writes into the record that Info returns, and
 * the Refresh methods redraw the controls from it. Loading, saving, recounting and camera moves
 * are passed to the board, while Play hands a level to GamePlay and changes the scene. The edit
 * handlers use Info without a null check, so the board's record or the sample must exist before
 * they run.
 */
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Scenes;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.Editor;

/// <summary>
/// The editor's control panel: the level's number, score, time-bomb count, extra row blocks, moves, goals and drops,
/// the load, save, recount and test play, and the camera's position and zoom. It keeps no level of its own: it
/// always shows the board's record.
/// </summary>
public sealed partial class LevelEditorWindow : BaseWindow, IDevShowSample
{
    private static readonly LiveInstance<LevelEditorWindow> Live = new();

    public GameObject? mTopGroup;
    public InputField? mInputField_MaxScore;
    public InputField? mInputField_TimeBomb;
    public InputField? mInputField_DropGroup;
    public InputField? mInputField_ScrollGroup;
    public InputField? mInputField_Moves;
    public List<LevelEditorTargetElement> mTargetElementList = new();
    public List<LevelEditorDropElement> mDropElementList = new();
    public InputField? mInputField_ID;
    public GameObject? mButtonLoad;
    public GameObject? mButtonSave;
    public GameObject? mButtonUpload;
    public GameObject? mButtonDownload;
    public GameObject? mButtonPlay;
    public GameObject? mButtonExit;
    public GameObject? mButtonDropWeight;
    public GameObject? mButtonCheckTarget;
    public Slider? mSliderCameraPos;
    public Slider? mSliderCameraSize;

    public static LevelEditorWindow? GetInstance() => Live.Value;

    /// <summary>
    /// Looked up on each use instead of stored, so the listeners added in Awake work with whichever
    /// board is live when they fire.
    /// </summary>
    private static LevelEditorBoard? Board => LevelEditorBoard.GetInstance();

    protected override void Awake()
    {
        Live.Set(this);
        Bind(mInputField_MaxScore, OnMaxScore);
        Bind(mInputField_TimeBomb, OnTimeBomb);
        Bind(mInputField_DropGroup, OnDropGroup);
        Bind(mInputField_ScrollGroup, OnScrollGroup);
        Bind(mInputField_Moves, OnMoves);
        Bind(mInputField_ID, OnLevelId);
        // The level number is read at the tap, not when the listener is added; with no record at
        // hand, level 1 is used.
        EditorUi.OnClick(mButtonLoad, () => Board?.LoadLevel(FileNameOf(Info?.levelId ?? 1)));
        EditorUi.OnClick(mButtonSave, () => Board?.SaveLevel(FileNameOf(Info?.levelId ?? 1)));
        // Upload and download only sound: the editor's levels live in its folder.
        EditorUi.OnClick(mButtonUpload, static () => { });
        EditorUi.OnClick(mButtonDownload, static () => { });
        EditorUi.OnClick(mButtonPlay, Play);
        EditorUi.OnClick(mButtonExit, static () => LevelManager.GetInstance()?.LoadScene(SceneIndex.level_Editor, SceneIndex.level_Main));
        EditorUi.OnClick(mButtonDropWeight, static () =>
            PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.EditorDropWindow, static _ => { }));
        EditorUi.OnClick(mButtonCheckTarget, () =>
        {
            Board?.RecountTargets();
            Refresh();
        });
        if (mSliderCameraPos != null)
        {
            // Set without notice and before the listener is added, so this setup sends no scroll
            // to the board.
            mSliderCameraPos.SetValueWithoutNotify(0);
            mSliderCameraPos.OnValueChanged.AddListener(v => Board?.SetCameraScroll(v));
        }
        if (mSliderCameraSize != null)
        {
            mSliderCameraSize.SetValueWithoutNotify(0);
            mSliderCameraSize.OnValueChanged.AddListener(v => Board?.SetCameraZoom(v));
        }
        // The position in the list becomes the slot number, which SetTargetKind and SetTargetCount
        // later use as the index into the record's targets.
        for (int i = 0; i < mTargetElementList.Count; i++) mTargetElementList[i].Init(this, i);
    }

    /// <summary>
    /// Reads the record again each time the window is enabled, which picks up changes made while it
    /// was hidden.
    /// </summary>
    protected override void OnEnable() => Refresh();

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    protected override void Update()
    {
        // Space shows or hides the top panel, except while a field is being typed in, when the key
        // belongs to the text.
        if (GameHost.Current?.Input.KeyPressedThisFrame(EngineKey.Space) == true && mTopGroup != null && !AnyFieldFocused())
            mTopGroup.SetActive(!mTopGroup.ActiveSelf);
    }

    /// <summary>
    /// The pattern also fails on null, so having nothing selected, or an object without an
    /// InputField, counts as not focused.
    /// </summary>
    private bool AnyFieldFocused() =>
        EventSystem.Current.Selected?.GetComponent<InputField>() is { IsFocused: true };

    /// <summary>
    /// Filled only by ShowSample; Info falls back to it when the board gives no record.
    /// </summary>
    private EditorLevelInfo? _sample;

    /// <summary>The board's level; a sample one while the window is shown alone.</summary>
    private EditorLevelInfo? Info => Board?.mEditorLevelInfo ?? _sample;

    /// <summary>The level file of a number: "qm_level_" and the number with at least four digits.</summary>
    public static string FileNameOf(int levelId) => LevelFiles.LevelFileName(levelId);

    /// <summary>
    /// Runs the handler when editing ends, not at each keystroke, so a half-typed number does not
    /// reach the record.
    /// </summary>
    private static void Bind(InputField? field, Action<int> handler)
    {
        field?.OnEndEdit.AddListener(text =>
        {
            EditorUi.PlayClick();
            handler(EditorUi.ReadInt(text));
        });
    }

    /// <summary>Shows the board's record in every control.</summary>
    public void Refresh()
    {
        var info = Info;
        if (info == null) return;
        EditorUi.SetText(mInputField_MaxScore, info.totalScore);
        EditorUi.SetText(mInputField_TimeBomb, info.timeBombCount);
        EditorUi.SetText(mInputField_ScrollGroup, info.scrollGroups);
        EditorUi.SetText(mInputField_DropGroup, info.dropGroups);
        EditorUi.SetText(mInputField_Moves, info.moveLimit);
        EditorUi.SetText(mInputField_ID, info.levelId);
        RefreshTargets();
        RefreshDrops();
        // The scroll slider is offered only when the level has a row block above or below: one
        // drop group and no scroll group is enough to show it.
        bool extraRows = info.scrollGroups != 0 || info.dropGroups != 0;
        if (mSliderCameraPos != null)
        {
            mSliderCameraPos.GameObject.SetActive(extraRows);
            // Set without notice, since a notified change would send the position just read
            // straight back to the camera.
            if (extraRows && Board != null) mSliderCameraPos.SetValueWithoutNotify(Board.GetCameraScroll());
        }
        // With its slider hidden the view could not be scrolled back by hand, so the camera is
        // recentred here.
        if (!extraRows) Board?.RecentreCamera();
    }

    public void RefreshTargets()
    {
        var info = Info;
        if (info == null) return;
        // Covers only the indexes both lists have, so a record with fewer goals than slots causes
        // no out-of-range read; the slots left over are not redrawn.
        for (int i = 0; i < mTargetElementList.Count; i++)
            if (i < info.targets.Count) mTargetElementList[i].Show(info.targets[i]);
    }

    public void RefreshDrops()
    {
        var info = Info;
        if (info == null) return;
        // A cell's index refers to the list ActiveDropEntries returns, not to info.dropList.
        var entries = LevelEditorBoard.ActiveDropEntries(info.dropList);
        for (int i = 0; i < mDropElementList.Count; i++)
        {
            var shown = i < entries.Count;
            // Cells past the last entry are switched off: with 5 entries and 12 cells, 0 to 4 show
            // and 5 to 11 are hidden.
            mDropElementList[i].GameObject.SetActive(shown);
            if (shown) mDropElementList[i].Show(entries[i]);
        }
    }

    /// <summary>
    /// Stores the number as read, zero and negatives included; the toast below 1 reports the value
    /// without refusing it.
    /// </summary>
    public void OnMaxScore(int n)
    {
        Info!.totalScore = n;
        Refresh();
        if (n < 1) EditorToast.Show("总分：" + n);
    }

    public void OnTimeBomb(int n)
    {
        // Clamped before the cast because the count is a byte: 300 becomes 255, where a bare cast
        // would wrap it to 44.
        n = Math.Clamp(n, 0, 255);
        Info!.timeBombCount = (byte)n;
        Refresh();
        if (n < 1) EditorToast.Show("定时炸弹：" + n);
    }

    /// <summary>
    /// A negative count becomes 0. Refresh does more than redraw the number here: it shows or hides
    /// the scroll slider and recentres the camera once both block counts are 0.
    /// </summary>
    public void OnDropGroup(int n)
    {
        Info!.dropGroups = Math.Max(0, n);
        Refresh();
    }

    public void OnScrollGroup(int n)
    {
        Info!.scrollGroups = Math.Max(0, n);
        Refresh();
    }

    public void OnMoves(int n)
    {
        Info!.moveLimit = n;
        // This handler does not call Refresh, so an emptied field would stay blank; it is given a
        // "0" here.
        if (mInputField_Moves != null && mInputField_Moves.Value.Length == 0) mInputField_Moves.SetTextWithoutNotify("0");
        if (n < 1) EditorToast.Show("步数：" + n);
    }

    public void OnLevelId(int n)
    {
        var info = Info!;
        if (n < 1)
        {
            // A refused number leaves the record alone, and the field goes back to the id still in
            // use.
            EditorUi.SetText(mInputField_ID, info.levelId);
            EditorToast.Show("关卡id 必须大于 0");
            return;
        }
        info.levelId = n;
        // Entering a number loads that level's file at once, with no tap on the load button.
        Board?.LoadLevel(FileNameOf(n));
    }

    /// <summary>Plays the main-line level of the edited number on the board; in editor mode that is the file last saved.</summary>
    public void Play()
    {
        var info = Info;
        if (info == null) return;
        // The level is asked for by an index one below its id: id 12 asks for 11.
        var level = ProgressManager.GetInstance().GetLevel(info.levelId - 1);
        if (level == null)
        {
            EditorToast.Show("主线关卡中没有这一关：" + info.levelId);
            return;
        }
        // Handed over before the scene change, so the level is in place by the time the game scene
        // starts.
        GamePlay.mLevelInfo = level;
        LevelManager.GetInstance()?.LoadScene(SceneIndex.level_Editor, SceneIndex.level_GamePlay);
    }

    /// <summary>
    /// The picker receives SetTargetKind as its callback, so a choice returns through the duplicate
    /// and range checks there.
    /// </summary>
    public void OpenTargetPicker(int slot) =>
        PanelHelper.GetInstance()?.OpenWindow<EditorTargetWindow>(UIRefManager.GetInstance()?.EditorTargetWindow,
            w => w?.Setup(slot, SetTargetKind));

    /// <summary>Gives a slot the chosen kind and colour; a kind and colour another slot has (or this one) is refused, an empty kind never.</summary>
    public void SetTargetKind(int slot, EditorTarget choice)
    {
        var targets = Info!.targets;
        // Kind and colour must both match to count as a duplicate: cubes of two colours may stand
        // side by side, a second red cube is refused.
        if (choice.itemType != EItemType.none
            && targets.Any(t => t.itemType == choice.itemType && t.colorType == choice.colorType))
        {
            EditorToast.Show("游戏目标重复，本次操作无效");
            RefreshTargets();
            return;
        }
        if (slot < 0 || slot >= targets.Count) return;
        // Only kind and colour are copied; the slot keeps its own count, whatever count the choice
        // carries.
        targets[slot].itemType = choice.itemType;
        targets[slot].colorType = choice.colorType;
        RefreshTargets();
    }

    public void SetTargetCount(int slot, int count)
    {
        var targets = Info!.targets;
        // A slot number outside the record's list is ignored without a message.
        if (slot < 0 || slot >= targets.Count) return;
        targets[slot].count = count;
        RefreshTargets();
        if (count < 1) EditorToast.Show("关卡目标数量：" + count);
    }

    /// <summary>Gravity from a four-way choice: up, down, left, right.</summary>
    public void SetGravityChoice(int choice)
    {
        EditorUi.PlayClick();
        // A choice outside 0 to 3 maps to EDir.none, and the record then keeps the direction it
        // had.
        var dir = choice switch { 0 => EDir.up, 1 => EDir.down, 2 => EDir.left, 3 => EDir.right, _ => EDir.none };
        if (dir != EDir.none) Info!.gravityDir = (int)dir;
    }

    public void ShowSample()
    {
        if (Board != null) return;
        // Made once and kept, so a second call keeps edits to the other values but resets the
        // first two goals. The sample must hold at least two goals, as indexes 0 and 1 are
        // written.
        _sample ??= LevelEditorBoard.SampleInfo();
        _sample.targets[0] = new EditorTarget(EItemType.cube, EColorType.red, 30);
        _sample.targets[1] = new EditorTarget(EItemType.box, EColorType.none, 12);
        Refresh();
    }
}
