/*
 * Sets the tab up once, then redraws its counters and restarts its entry routines whenever it is
 * shown. Awake publishes the instance and stores OnShow and OnHide as the open and close actions.
 * Start and OnShow both go through FirstStart, so the setup is done whichever comes first. OnShow
 * and the player data's refresh event lead to RefreshProgress, which draws the level chest and the
 * star prize without the progress that GamePlay.mGameStatus still holds back. OnHide stops the
 * routines kept in _routines.
 */
using System.Globalization;
using System.Numerics;
using Cubefall.Board;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Home;

// The home tab's life: first start, show and hide, the progress counters and the current level's entry.
public partial class MainGroup_Home
{
    public const int StarChestSize = 20;
    public const int LevelChestSpan = 20;
    public const int StarPrizeFromLevel = FeatureLevels.StarPrize;
    public const string InvalidLevelMessage = "关卡数据无效，无法进入";

    private static readonly LiveInstance<MainGroup_Home> Live = new();

    [SetByOwner]
    public RectTransform? mTop;
    [SetByOwner]
    public RectTransform? mBottom;
#pragma warning disable CS0649 // bound from the template by name
    public RectTransform? mLeft;
    public RectTransform? mRight;
    public TopBarWidget? mTopBarWidget;
    public Text? mTextStarIsFull;
#pragma warning restore CS0649

    /// <summary>
    /// Where the bars stand after the safe-area shift; zero for a bar that is missing.
    /// </summary>
    private Vector3 _bottomRest, _leftRest, _rightRest;
    private bool _started;
    /// <summary>
    /// Handles of the routines the last OnShow started, kept so that exactly these can be stopped.
    /// </summary>
    private readonly List<Routine> _routines = new();

    /// <summary>The stars the star prize shows right now; the fly-ins count on from it.</summary>
    public int StarCounter { get; private set; }

    public static MainGroup_Home? GetInstance() => Live.Value;

    protected override void Awake()
    {
        Live.Set(this);
        // A bar the owner has already set is kept; only a null one is looked up by name.
        mTop ??= Transform.Find(TopName) as RectTransform;
        mBottom ??= Transform.Find(BottomName) as RectTransform;
        mAc_Open = OnShow;
        mAc_Close = OnHide;
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    protected override void Start() => FirstStart();

    private void FirstStart()
    {
        // A second run would subscribe both events twice and shift the bars by the safe area
        // again.
        if (_started) return;
        _started = true;
        ArrangeEntries();
        BindButtons();
        BindMore();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        PlayerDataManager.GetInstance().mAc_Refresh += RefreshProgress;
        // The shift has to come before the rest positions are read, or they would lack the offset.
        // With a top offset of 60, a side bar placed at y 0 rests at -60.
        ApplySafeArea();
        _bottomRest = mBottom?.LocalPosition ?? Vector3.Zero;
        _leftRest = mLeft?.LocalPosition ?? Vector3.Zero;
        _rightRest = mRight?.LocalPosition ?? Vector3.Zero;
    }

    private void ApplySafeArea()
    {
        var safe = SafeAreaManager.GetInstance();
        if (safe == null) return;
        var top = new Vector3(0, safe.GetTopOffset(), 0);
        foreach (var t in new[] { mTop, mLeft, mRight })
            if (t != null) t.LocalPosition -= top;
        if (mBottom != null) mBottom.LocalPosition += new Vector3(0, safe.GetBottomOffset(), 0);
    }

    public void RefreshTexts()
    {
        // The LanguageChanged subscription outlives OnDestroy, so a call can still reach a
        // destroyed tab and has to end here. RefreshProgress has the same guard for the player
        // data's event.
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextStarIsFull, "Open");
        LanguageTexts.Apply(mText_SkyRace_Open, "Open");
        LanguageTexts.Apply(mText_Cup_Open, "Open");
        LanguageTexts.Apply(mText_SpaceMission_Open, "Open");
        if (mTextLevelChest.IsAlive()) mTextLevelChest!.Font = GameFonts.Display();
    }

    /// <summary>The tab came into view: the counters are drawn again and the entry routines start.</summary>
    public void OnShow()
    {
        FirstStart();
        RefreshProgress();
        // Without this, a second show with no hide between would leave two sets of routines
        // running.
        StopTabRoutines();
        foreach (var routine in EntryRoutines()) _routines.Add(StartRoutine(routine));
    }

    public void OnHide()
    {
        StopTabRoutines();
        CloseMore();
    }

    private void StopTabRoutines()
    {
        foreach (var r in _routines) StopRoutine(r);
        _routines.Clear();
    }

    /// <summary>The level chest and the star prize, from the player's record and what is still to fly in.</summary>
    public void RefreshProgress()
    {
        if (!this.IsAlive()) return;
        PushLevelStreakManager.GetInstance().ResetIfClosed();
        RefreshLevelChest();
        RefreshStarPrize();
        RefreshStarPrizeSlot();
    }

    /// <summary>The next level-chest milestone: the first of 9, 19, 29 ... above the last milestone claimed; 0 past the last.</summary>
    public static int NextChestMilestone(int lastClaimed) => GoldLevelList.NextAbove(lastClaimed);

    public void RefreshLevelChest()
    {
        var status = GamePlay.mGameStatus;
        var current = ProgressManager.GetInstance().CurrentLevel;
        // While the map still has to move on, the chest counts from the level it leaves. Going
        // from 18 to 19 with the milestone at 19, it stays closed at 18 and opens once the two map
        // levels are equal and the current level is 19.
        var shown = status.mapFromLevel < status.mapToLevel ? status.mapFromLevel : current;
        var milestone = NextChestMilestone(PlayerDataManager.GetInstance().GetData().GoldLevelMark);
        var n = GoldLevelEntryWindow.ChestProgress(shown, milestone, LevelChestSpan);
        HomeUi.SetText(mTextLevelChest, n.ToString(CultureInfo.InvariantCulture) + "/" + LevelChestSpan.ToString(CultureInfo.InvariantCulture));
        // The cast keeps the fraction, so 5 of 20 fills 0.25. This bar takes the plain ratio,
        // while the star bar goes through BarFill and gets 0.295 for the same count.
        SetFill(mProgressLevelChest, (float)n / LevelChestSpan);
        var open = shown >= milestone;
        HomeUi.SetActive(mLevelChest_Normal, !open);
        HomeUi.SetActive(mLevelChest_Active, open);
    }

    public void RefreshStarPrize()
    {
        var s = PlayerDataManager.GetInstance().GetData().CollectStarNum;
        var pending = GamePlay.mGameStatus.starsGained;
        // Stars still to fly in are held back: 23 owned with 5 pending draws 18/20. The early
        // return leaves the full marks and the button's raycast flag as they were, until a refresh
        // finds nothing pending.
        if (pending >= 1)
        {
            StarCounter = s - pending;
            DrawStarCount(StarCounter);
            return;
        }
        DrawStarCount(s);
        if (mButtonStarPrize.IsAlive() && mButtonStarPrize!.GetComponent<Image>() is { } image) image.RaycastTarget = true;
        var full = s >= StarChestSize;
        HomeUi.SetActive(mStarIsFull, full);
        HomeUi.SetActive(mStarPrize_Active?.GameObject, full);
        HomeUi.SetActive(mStarPrize_Normal?.GameObject, !full);
    }

    private void DrawStarCount(int stars)
    {
        HomeUi.SetText(mTextStarPrize, stars.ToString(CultureInfo.InvariantCulture) + "/" + StarChestSize.ToString(CultureInfo.InvariantCulture));
        SetFill(mImageStarPercent, BarFill((float)stars / StarChestSize));
    }

    public void RefreshStarPrizeSlot() =>
        HomeUi.SetActive(SlotOf(mButtonStarPrize), HomeEntryTable.Shown("Slot_StarPrize"));

    /// <summary>The home bars draw a ratio inside their frame: 0.09 empty, 0.91 full.</summary>
    public static float BarFill(float ratio) => 0.82f * ratio + 0.09f;

    /// <summary>Opens the preview of the current level. Called by the play actions of event windows and the map.</summary>
    public void OpenCurrentLevelEntry() => ShowCurrentLevelEntry();

    public static void ShowCurrentLevelEntry()
    {
        var current = ProgressManager.GetInstance().CurrentLevel;
        var record = ProgressManager.GetInstance().GetLevel(current);
        if (record == null)
        {
            Log.Error(InvalidLevelMessage);
            return;
        }
        // A gold level entry is tried first; when there is none, or Open returns false, the
        // ordinary preview opens.
        if (GoldLevelEntry.ForCurrent(current) is { } gold && GoldLevelEntry.Open(gold)) return;
        ScreenWindows.OpenLevelPreview(record);
    }

    private static void SetFill(Image? image, float fill)
    {
        if (image.IsAlive()) image!.FillAmount = fill;
    }

    /// <summary>
    /// Entries are shown and hidden through the slot, the button's parent. A missing or destroyed
    /// button, or one without a parent, gives null.
    /// </summary>
    private static GameObject? SlotOf(GameObject? button) =>
        button.IsAlive() ? button!.Transform.Parent?.GameObject : null;
}
