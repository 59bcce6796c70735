/*
 * Drives the developer window: it opens debug panels, switches diagnostics and forces progress in
 * the game's managers. Open, Awake, OnEnable and Update each test the developer flag, so the
 * window hides itself in a player's run even if something else activates it. On each enable,
 * OnEnable calls Wire, which attaches the handlers once, then plays the opening animation and has
 * Refresh read the current values. The handlers keep next to no state here: they pass typed
 * numbers on to the managers, mostly turning level numbers from 1 into indexes from 0.
 */
using Cubefall.Analytics;
using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Player;
using Cubefall.Shop;
using Cubefall.Events;
using Cubefall.Events.LevelModes;
using Cubefall.Events.Rewards;

namespace Cubefall.DevTools.Panels;

/// <summary>
/// The hidden developer window: counters, the debug panels, forced progress, the A/B level set, the frame-rate
/// window, the server-time check and the wipe of every preference. It opens only in a developer run.
/// </summary>
public sealed partial class DeveloperDebuggingWindow : BaseWindow, IDevShowSample
{
    public const string OrderLabel = "订单数量：";
    public const string PlayTimeLabel = "今日游戏时长：";
    public const string PlayTimeUnit = "分钟";

#pragma warning disable CS0649
    /// <summary>
    /// Bound by name from the template, so a renamed field or control leaves null here; the code
    /// below therefore tests for it.
    /// </summary>
    public GameObject? mUI, mBG;
    public Text? mTextOrder, mTextTodayPlayTime, mTextSummerStatus, mTextDeepSea;
    public GameObject? mButton_TestUser, mButtonOnlineParam, mButtonOnLineActive, mButtonStrategies, mButtonDifficultyDebug,
        mButtonVersionInfo, mButtonDeleteData, mButtonFPS, mButtonValidateTime, mButtonSummerStatus, mButtonGetPiece,
        mButtonTreeGrowUp, mButtonDeepSea, mButtonMediationDebugger, mButtonClose;
    public GameObject? mSignFPS, mSign_ValidateTime;
    public TestUserWidget? mTestUserWidget;
    public OnlineParamWidget? mOnlineParamWidget;
    public OnlineActivitiesWidget? mOnLineActiveWidget;
    public FeatureStrategyDebugWidget? mDifficultyDebugWidget;
    public VersionUpdateInfoWidget? mVersionInfoWidget;
    public DeveloperAddResWidget? mAddResWidget;
    public GameObject? mButtonAddRes;
    public InputField? mInputField_LevelStar, mInputField_Pos, mInputField_SnowMan, mInputField_MotherCopy, mInputField_FatherCopy,
        mInputField_Summer, mInputField_PiggyBank, mInputField_ABTest, mInputField_PlayerCampaignInfo, mInputField_Pass;
#pragma warning restore CS0649

    /// <summary>
    /// Stays true once the handlers are attached, since OnEnable runs each time the window is
    /// shown.
    /// </summary>
    private bool _wired;

    /// <summary>Opens the window in a developer run; in a player's run nothing opens.</summary>
    public static void Open()
    {
        // Stops before the window is even requested; the later checks cover an activation that
        // does not come through here.
        if (!LaunchOptions.Current.Dev) return;
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.DeveloperDebuggingWindow, static _ => { });
    }

    protected override void Awake()
    {
        // A player's run never shows it, whatever opened it.
        if (!LaunchOptions.Current.Dev) GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        // Returns before Wire, so no handler is attached in a player's run.
        if (!LaunchOptions.Current.Dev)
        {
            GameObject.SetActive(false);
            return;
        }
        Wire();
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        // Done at every opening, because the values may have changed while the window was hidden.
        Refresh();
    }

    // However it was opened, a player's run does not keep it on screen.
    protected override void Update()
    {
        if (!LaunchOptions.Current.Dev) GameObject.SetActive(false);
    }

    private void Wire()
    {
        // Without this guard a second opening would add the field listeners again, and one edit
        // would then be applied twice.
        if (_wired) return;
        _wired = true;
        DevUi.OnClick(mButton_TestUser, () => DevUi.SetActive(mTestUserWidget?.GameObject, true));
        DevUi.OnClick(mButtonOnlineParam, () => DevUi.SetActive(mOnlineParamWidget?.GameObject, true));
        DevUi.OnClick(mButtonOnLineActive, () => DevUi.SetActive(mOnLineActiveWidget?.GameObject, true));
        // Strategies opens a window of its own; the other debug panels are children of this one
        // and are just made active.
        DevUi.OnClick(mButtonStrategies, OpenStrategies);
        DevUi.OnClick(mButtonDifficultyDebug, () => DevUi.SetActive(mDifficultyDebugWidget?.GameObject, true));
        DevUi.OnClick(mButtonVersionInfo, () => DevUi.SetActive(mVersionInfoWidget?.GameObject, true));
        DevUi.OnClick(mButtonAddRes, () => DevUi.SetActive(mAddResWidget?.GameObject, true));
        DevUi.OnClick(mButtonDeleteData, DeleteData);
        DevUi.OnClick(mButtonFPS, ToggleFps);
        DevUi.OnClick(mButtonValidateTime, ToggleValidateTime);
        DevUi.OnClick(mButtonMediationDebugger, NativeBridge.ShowMediationDebugger);
        DevUi.OnClick(mButtonClose, Close);
        DevUi.OnClick(mButtonSummerStatus, OnSummerStatus);
        DevUi.OnClick(mButtonTreeGrowUp, OnTreeGrowUp);
        DevUi.OnClick(mButtonGetPiece, OnGetPiece);
        DevUi.OnClick(mButtonDeepSea, OnDeepSeaWin);
        mInputField_LevelStar?.OnEndEdit.AddListener(OnLevelStarEdited);
        // The manager is looked up inside the handler, at the time of the edit, and not when the
        // window is wired.
        mInputField_MotherCopy?.OnEndEdit.AddListener(t => OnCopyStarEdited(MotherDayCopyManager.GetInstance(), mInputField_MotherCopy, t));
        mInputField_FatherCopy?.OnEndEdit.AddListener(t => OnCopyStarEdited(FatherDayCopyManager.GetInstance(), mInputField_FatherCopy, t));
        mInputField_Summer?.OnEndEdit.AddListener(t => OnCopyStarEdited(SummerDayCopyManager.GetInstance(), mInputField_Summer, t));
        // Refresh leaves this text alone: it is set here once and again after each press in
        // OnSummerStatus.
        if (mTextSummerStatus.IsAlive()) mTextSummerStatus!.Value = SummerDayActivityManager.GetRegionDebugText();
        mInputField_PiggyBank?.OnEndEdit.AddListener(OnPiggyBankEdited);
        mInputField_Pass?.OnEndEdit.AddListener(OnPassEdited);
        mInputField_SnowMan?.OnEndEdit.AddListener(OnEventStageEdited);
        mInputField_Pos?.OnEndEdit.AddListener(OnPosEdited);
        mInputField_ABTest?.OnEndEdit.AddListener(OnAbTestEdited);
        mInputField_PlayerCampaignInfo?.OnEndEdit.AddListener(OnCampaignEdited);
        mAc_ESC = _ => Close();
    }

    /// <summary>Fills the counters, the marks and the fields afresh.</summary>
    public void Refresh()
    {
        DevUi.SetActive(mSignFPS, FPSManager.GetInstance().IsShowFps());
        DevUi.SetActive(mSign_ValidateTime, AdConfig.IsValidateTimeEnabled() == 1);
        if (mTextOrder.IsAlive()) mTextOrder!.Value = OrderLabel + OrderInquireManager.GetInstance().GetOrders().Count;
        ShowDeepSea();
        if (mTextTodayPlayTime.IsAlive()) mTextTodayPlayTime!.Value = PlayTimeLabel + TodayPlayMinutes() + PlayTimeUnit;
        // Filled without notifying, because showing the current value is not an edit.
        mInputField_ABTest?.SetTextWithoutNotify(DevUi.Show(LevelSetConfig.GetInstance().GetConfigType()));
        mInputField_PlayerCampaignInfo?.SetTextWithoutNotify(OnlineParamDebugManager.GetInstance().GetCampaignOverride());
        mInputField_Pass?.SetTextWithoutNotify(DevUi.Show(PassManager.GetInstance().GetTickets()));
    }

    /// <summary>
    /// A missing manager or counter counts as 0, and the cast drops any fraction of a minute.
    /// </summary>
    private static int TodayPlayMinutes() =>
        FeatureAndStrategyManager.GetInstance()?.UserInfo[UserCounter.PlayMinutesToday] is { } minutes ? (int)minutes : 0;

    private static void OpenStrategies() =>
        PanelHelper.GetInstance()?.OpenWindow(TemplateRegistry.Window(nameof(FeatureAndStrategyWidget)), static _ => { });

    public void DeleteData()
    {
        Services.Prefs.DeleteAll();
        // Commits the wipe at once and does not leave it to some later save.
        Services.Prefs.Save();
    }

    public void ToggleFps()
    {
        var fps = FPSManager.GetInstance();
        // The flag flips first; the window and the mark then both follow its new value, so the two
        // agree.
        fps.Toggle();
        var panels = PanelHelper.GetInstance();
        if (fps.IsShowFps()) panels?.OpenWindow(UIRefManager.GetInstance()?.FPSWindow, static _ => { });
        else panels?.HideWindow<FPSWindow>();
        DevUi.SetActive(mSignFPS, fps.IsShowFps());
    }

    public void ToggleValidateTime()
    {
        var now = AdConfig.IsValidateTimeEnabled();
        // Only 0 and 1 are swapped. Any other value is left as it is, and the mark stays off for
        // it.
        if (now == 0) AdConfig.SetValidateTimeEnabled(1);
        else if (now == 1) AdConfig.SetValidateTimeEnabled(0);
        DevUi.SetActive(mSign_ValidateTime, AdConfig.IsValidateTimeEnabled() == 1);
    }

    // An empty field shows "0"; the numbers are level numbers from 1.
    private static int Read(InputField? field, string text)
    {
        // A blank field gives 0, the same as a typed 0, so a handler that must ignore blank input
        // has to test the text itself.
        if (string.IsNullOrWhiteSpace(text)) field?.SetTextWithoutNotify("0");
        return DevUi.ReadInt(text);
    }

    public void OnLevelStarEdited(string text)
    {
        // Read comes before the blank test so that an emptied field shows "0" even though nothing
        // is changed.
        int n = Read(mInputField_LevelStar, text);
        if (string.IsNullOrWhiteSpace(text)) return;
        // Level numbers are typed from 1 and stored from 0: typing 5 gives index 4 one star and
        // moves the map marks there.
        ProgressManager.GetInstance().SetStars(n - 1, 1);
        MoveMapMarks(n - 1);
    }

    /// <summary>Copy level n of an event gets one star.</summary>
    public void OnCopyStarEdited(CopyLevelEvent copy, InputField? field, string text)
    {
        int n = Read(field, text);
        if (string.IsNullOrWhiteSpace(text)) return;
        copy.SetLevelStars(n - 1, 1);
    }

    /// <summary>The region the summer-day flag answers: as found, forced to the USA, forced elsewhere.</summary>
    /// <summary>The tree may be watered again at once: today's wins as five, no watering yet today.</summary>
    /// <summary>Counts a first win for the jigsaw puzzles; a piece it brings shows the tip.</summary>
    public static void OnGetPiece()
    {
        // Goes through the puzzle manager's own win handling; the tip appears only when that
        // answers true.
        if (Puzzle.PuzzleActivityManager.GetInstance().OnLevelWon()) SimpleInfoTipWindow.Show(PieceTip);
    }

    public const string PieceTip = "获得一个拼图碎片";

    public static void OnTreeGrowUp()
    {
        var tree = Events.PlantTreeManager.GetInstance();
        // Both values are needed: the win count alone would leave a tree already watered today
        // marked as done.
        tree.SetLevelProgress(Events.PlantTreeManager.WinsToWater);
        tree.SetHasGrowUp(0);
    }

    /// <summary>One won level for the running deep-sea run.</summary>
    public void OnDeepSeaWin()
    {
        // The answer is ignored here. With no dive running the count is simply drawn again
        // unchanged.
        Events.DeepSeaManager.GetInstance().AddWinProgress();
        ShowDeepSea();
    }

    private void ShowDeepSea()
    {
        if (mTextDeepSea.IsAlive()) mTextDeepSea!.Value = "深海" + Events.DeepSeaManager.GetInstance().Progress;
    }

    public void OnSummerStatus()
    {
        // The override moves on first, so the text read next describes the new state.
        SummerDayActivityManager.CycleRegionOverride();
        if (mTextSummerStatus.IsAlive()) mTextSummerStatus!.Value = SummerDayActivityManager.GetRegionDebugText();
    }

    /// <summary>The piggy bank holds the coins typed in, saved and shown alike.</summary>
    public void OnPiggyBankEdited(string text)
    {
        int n = Read(mInputField_PiggyBank, text);
        if (string.IsNullOrWhiteSpace(text)) return;
        // Replaces the amount and does not add to it; a blank field has already returned.
        PiggyBankManager.GetInstance().SetProgress(n);
    }

    /// <summary>The season pass holds the golden tickets typed in.</summary>
    public void OnPassEdited(string text)
    {
        int n = Read(mInputField_Pass, text);
        if (string.IsNullOrWhiteSpace(text)) return;
        PassManager.GetInstance().SetTickets(n);
    }

    /// <summary>The stage-collect events' current stage holds the count typed in.</summary>
    public void OnEventStageEdited(string text)
    {
        // A blank field is not skipped here: it counts as 0, and the number goes to all three
        // events alike.
        int n = Read(mInputField_SnowMan, text);
        Snowman2021Manager.GetInstance().SetProgressInCurStage(n);
        Anniversary2022Manager.GetInstance().SetProgressInCurStage(n);
        Anniversary2022_NewYear_2023.GetInstance().SetProgressInCurStage(n);
    }

    /// <summary>
    /// Position 5 becomes index 4; a blank field gives -1, which MoveMapMarks raises to 0.
    /// </summary>
    public void OnPosEdited(string text) => MoveMapMarks(Read(mInputField_Pos, text) - 1);

    // A field of 0 would put the marks before the first level: they stop at it.
    private static void MoveMapMarks(int index)
    {
        index = Math.Max(0, index);
        // Both ends get the same index, and the refresh comes after both are set, so its listeners
        // do not see one old and one new mark.
        GamePlay.mGameStatus.mapFromLevel = index;
        GamePlay.mGameStatus.mapToLevel = index;
        PlayerDataManager.GetInstance().mAc_Refresh?.Invoke();
    }

    /// <summary>
    /// Blank text is applied too, as set 0.
    /// </summary>
    public void OnAbTestEdited(string text) => LevelSetConfig.GetInstance().SetConfigType(Read(mInputField_ABTest, text));

    /// <summary>
    /// The text is passed on unparsed; null becomes an empty string.
    /// </summary>
    public void OnCampaignEdited(string text) => OnlineParamDebugManager.GetInstance().SetCampaignOverride(text ?? "");

    public void Close()
    {
        // Without the sheet there is nothing to animate, so the window is hidden directly.
        if (!mUI.IsAlive())
        {
            GameObject.SetActive(false);
            return;
        }
        GameTools.PlayWindowCloseAnimation(mUI!.Transform, mBG, () =>
        {
            // Runs from the animation's callback, by which time the window may have been
            // destroyed.
            if (GameObject.IsAlive()) GameObject.SetActive(false);
        });
    }

    public void ShowSample() { }
}
