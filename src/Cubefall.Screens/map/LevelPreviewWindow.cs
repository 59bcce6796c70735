using System.Numerics;
using Cubefall.Board;
using Cubefall.Core.Audio;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Events.LevelModes;
using Cubefall.Level;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Map;

/// <summary>
/// The window between choosing a level and playing it: number and difficulty, the goals from the level file, three
/// booster slots, Play and Close. Play checks lives, records the chosen boosters and switches to the board.
/// </summary>
public sealed partial class LevelPreviewWindow : BaseWindow, IBoosterSlotOwner, ILevelPreview
{
    /// <summary>The pre-level boosters unlock at this current level.</summary>
    public const int BoosterUnlockLevel = FeatureLevels.PreLevelBoosters;
    public const float BottomSlideDistance = 500f;
    public const float BottomSlideSeconds = 0.3f;

    private static readonly LiveInstance<LevelPreviewWindow> Live = new();

    public GameObject? mUI;
    public GameObject? mBG;
    public Image? mImageBlack;
    public RectTransform? mBottom;
    public RectTransform? mBottomGroup;
    public GameObject? mButtonClose;
    public GameObject? mButtonPlay;
    public Text? mTextPlay;
    [SetByOwner]
    public List<LevelPreviewElement> mPropList = new();
    public GameObject? mTargetGroup;
    [SetByOwner]
    public List<LevelPreviewTargetElement> mTargetElementList = new();
    public RectTransform? mImage_bg;
    [SetByOwner]
    public List<GameObject> mNormal_Obj_List = new();
    [SetByOwner]
    public List<GameObject> mHard_Obj_List = new();
    [SetByOwner]
    public List<GameObject> mVeryHard_Obj_List = new();
    [SetByOwner]
    public List<Text> mTextTitle_List = new();
    public Text? mTextNormal;
    public Text? mTextHard;
    public Text? mTextVeryHard;
    [SetByOwner]
    public List<Text> mTextGoal_List = new();
    public Text? mTextSelectBoosters;
    public ActivityEntryWidget? mActivityEntryWidget;
    public LevelPreviewDoubleWidget? mLevelPreviewDoubleWidget;
    public PushLevelWidget? mPushLevelWidget;
    public LevelPreviewLuckDrawWidget? mLevelPreviewLuckDrawWidget;

    private LevelInfo _record = new();
    private readonly List<PreviewBoosterSlot> _slots = new();
    private List<LevelItemRecord> _goals = new();
    private Vector2 _bottomHome;
    private bool _wired;

    public static LevelPreviewWindow? GetInstance() => Live.Value;

    public LevelInfo Record => _record;
    public IReadOnlyList<PreviewBoosterSlot> Slots => _slots;
    public IReadOnlyList<LevelItemRecord> Goals => _goals;

    /// <summary>Opens the preview through the window manager and shows a level in it.</summary>
    public static void Open(LevelInfo record) => ScreenWindows.OpenLevelPreview(record);

    protected override void Awake()
    {
        Live.Set(this);
        if (mBottomGroup != null) _bottomHome = mBottomGroup.AnchoredPosition;
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    protected override void OnEnable()
    {
        if (mUI?.Transform is RectTransform panel)
            panel.AnchoredPosition = new Vector2(panel.AnchoredPosition.X, EntriesShown ? PanelYBelowEntries : PanelY);
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        if (mActivityEntryWidget.IsAlive()) mActivityEntryWidget!.RefreshAnniversaryProgress();
        ShowStreakOrGoals();
        if (mBottomGroup != null)
        {
            mBottomGroup.DoKill();
            mBottomGroup.AnchoredPosition = _bottomHome - new Vector2(0, BottomSlideDistance);
            SlideBottom(_bottomHome, Ease.OutBack);
        }
    }

    protected override void Start() => Wire();

    // The event entries show over the panel while they run.
    private bool EntriesShown => mActivityEntryWidget.IsAlive() && mActivityEntryWidget!.Runs();

    /// <summary>From level 20 on the win streak's crowns take the goals' place, whatever level is previewed.</summary>
    private void ShowStreakOrGoals()
    {
        var open = PushLevelStreakManager.GetInstance().IsOpen;
        SetActive(mTargetGroup, !open);
        if (!mPushLevelWidget.IsAlive()) return;
        SetActive(mPushLevelWidget!.GameObject, open);
        if (open) mPushLevelWidget.Refresh();
    }

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        if (mButtonClose.IsAlive()) UIClickListener.Get(mButtonClose!, true, 0.9f).onClick = _ => OnCloseClicked();
        if (mButtonPlay.IsAlive()) UIClickListener.Get(mButtonPlay!, true, 0.9f).onClick = _ => OnPlayClicked();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        PlayerDataManager.GetInstance().mAc_Refresh += RefreshAll;
        // A press anywhere on the body or the backdrop closes the multiplier's detail.
        if (mUI.IsAlive()) UIClickListener.Get(mUI!, false).onDown = _ => HideDoubleDetail();
        if (mBG.IsAlive()) UIClickListener.Get(mBG!, false).onDown = _ => HideDoubleDetail();
        var safe = SafeAreaManager.GetInstance();
        if (safe != null && mBottom != null) mBottom.AnchoredPosition += new Vector2(0, safe.GetBottomOffset());
        if (safe != null && mActivityEntryWidget.IsAlive() && mActivityEntryWidget!.Transform is RectTransform top)
            top.AnchoredPosition -= new Vector2(0, safe.GetTopOffset());
        mAc_ESC = _ => OnCloseClicked();
        if (mPushLevelWidget.IsAlive())
        {
            mPushLevelWidget!.SetPlayAction(OnPlayClicked);
            mPushLevelWidget.Difficulty = () => _record.difficulty;
        }
    }

    public void ShowLevel(LevelInfo record)
    {
        Wire();
        _record = record;
        var current = ProgressManager.GetInstance().CurrentLevel;
        ShowDoubleWidget(PreviewRewardMultiplier.Shows(record, current, LevelPreviewDoubleWidget.GetCollectEventFlags()));
        if (current == BoosterUnlockLevel && record.index == BoosterUnlockLevel) GiveFirstBoosters();
        SetupBoosters();
        RefreshAll();
        if (current == BoosterUnlockLevel && record.index == BoosterUnlockLevel)
            PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.GuideWindow_PropUnlock, static _ => { });
    }

    // The level numbered 7 hands out one of each pre-level booster the player has none of.
    private static void GiveFirstBoosters()
    {
        var manager = PlayerDataManager.GetInstance();
        var data = manager.GetData();
        if (data.GetRandomRocketCount() < 1) data.SetRandomRocketCount(1);
        if (data.GetRandomBombCount() < 1) data.SetRandomBombCount(1);
        if (data.GetRandomBallCount() < 1) data.SetRandomBallCount(1);
        manager.SetData(data);
    }

    /// <summary>Three fresh slots (one whose timed free booster runs starts chosen), then the goals.</summary>
    public void SetupBoosters()
    {
        _slots.Clear();
        _slots.Add(PreviewBoosterSlot.Fresh(RewardKind.prop_RandomPosRocket));
        _slots.Add(PreviewBoosterSlot.Fresh(RewardKind.prop_RandomPosBomb));
        _slots.Add(PreviewBoosterSlot.Fresh(RewardKind.prop_RandomPosBall));
        ReadLevelTargets(_record.GetLevelFileName());
    }

    /// <summary>Reads the goal text at the head of the level file; a file that is not there leaves the goals as they were.</summary>
    public void ReadLevelTargets(string fileName)
    {
        var bytes = LevelFiles.LoadBytes(fileName);
        if (bytes == null) return;
        var buffer = new ByteBuffer();
        buffer.SetReadData(bytes);
        if (!buffer.ReadString(out var text)) return;
        _goals = LevelTexts.ParseTargets(text);
    }

    public void RefreshAll()
    {
        if (!this.IsAlive()) return;
        var d = _record.difficulty;
        SetAll(mNormal_Obj_List, d is not (LevelDifficulty.hard or LevelDifficulty.veryHard));
        SetAll(mHard_Obj_List, d == LevelDifficulty.hard);
        SetAll(mVeryHard_Obj_List, d == LevelDifficulty.veryHard);
        if (mImage_bg != null) mImage_bg.LocalPosition = new Vector3(0, d is LevelDifficulty.hard or LevelDifficulty.veryHard ? 85.3f : 101f, 0);
        CloseUpHeader();
        RefreshTexts();
        RefreshBoosterSlots();
        RefreshTargets();
    }

    public void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextPlay, "Play");
        LanguageTexts.Apply(mTextNormal, "Normal");
        LanguageTexts.Apply(mTextVeryHard, "VeryHard");
        LanguageTexts.Apply(mTextSelectBoosters, "SelectBoosters");
        HeaderTexts()?.RefreshTexts();
    }

    /// <summary>
    /// The texts of the header's look: the anniversary's while its theme is on, else the one with boosters to choose
    /// once they are unlocked, else the one with the difficulty alone.
    /// </summary>
    public PreviewTexts? HeaderTexts()
    {
        if (Events.Anniversary2022Manager.GetInstance().IsThemeOn()) return GetComponent<PreviewAnniversaryTexts>();
        if (ProgressManager.GetInstance().CurrentLevel >= BoosterUnlockLevel) return GetComponent<PreviewBoosterTexts>();
        return GetComponent<PreviewDifficultyTexts>();
    }

    public void RefreshBoosterSlots() => BoosterSlotRow.Show(mPropList, _slots);

    /// <summary>The shown goals stand centred in their row.</summary>
    public void RefreshTargets() => GoalsHeader.Show(mTargetElementList, _goals);

    public void ToggleBooster(RewardKind kind)
    {
        if (kind != RewardKind.none)
            foreach (var slot in _slots)
                if (slot.kind == kind) slot.selected = !slot.selected;
        RefreshBoosterSlots();
    }

    void IBoosterSlotOwner.ToggleSlot(RewardKind kind) => ToggleBooster(kind);

    /// <summary>Opens the booster purchase for a kind in the level's difficulty look; the slots redraw when it closes.</summary>
    public void OpenBuyBooster(RewardKind kind) =>
        PanelHelper.GetInstance()?.OpenWindow<IBoosterPurchase>(UIRefManager.GetInstance()?.BuyPropWindow,
            w => w?.Setup(kind, _record.difficulty, _ => RefreshBoosterSlots()));

    public void OnPlayClicked()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        var manager = PlayerDataManager.GetInstance();
        if (manager.IsOutOfLives())
        {
            var lives = UIRefManager.GetInstance()?.BuyLiveWindow;
            if (lives != null) PanelHelper.GetInstance()?.OpenWindow(lives, static _ => { });
            else LifeTips.ShowNextLife();
            return;
        }
        var status = GamePlay.mGameStatus;
        status.startBoosters.Clear();
        foreach (var slot in _slots)
            if (slot.selected) status.startBoosters.Add(slot.ToChoice());
        var bombs = PushLevelStreakManager.GetInstance().BombsForStart(_record.index);
        for (int i = 0; i < bombs; i++) status.startBoosters.Add(new PropChoice(RewardKind.prop_RandomPosBomb, true, true));
        GamePlay.mLevelInfo = _record;
        if (_record.levelKind == LevelKind.normal)
        {
            status.mapFromLevel = _record.index;
            status.mapToLevel = _record.index;
        }
        GameObject.SetActive(false);
        LevelManager.GetInstance()?.LoadScene(SceneIndex.level_Main, SceneIndex.level_GamePlay);
    }

    public void OnCloseClicked()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        if (mUI.IsAlive()) GameTools.PlayWindowCloseAnimation(mUI!.Transform, mBG, () => PanelHelper.GetInstance()?.HideWindow<LevelPreviewWindow>());
        else PanelHelper.GetInstance()?.HideWindow<LevelPreviewWindow>();
        // The preview's own entries and the home screens' anniversary group rise out.
        foreach (var group in ActivityEntryGroup.AllLive) group.HideEntries();
        if (mBottomGroup != null) SlideBottom(_bottomHome - new Vector2(0, BottomSlideDistance), Ease.InBack);
    }

    /// <summary>Shows the multiplier badges for the previewed level's difficulty, or hides them.</summary>
    public void ShowDoubleWidget(bool on)
    {
        if (!mLevelPreviewDoubleWidget.IsAlive()) return;
        SetActive(mLevelPreviewDoubleWidget!.GameObject, on);
        if (on) mLevelPreviewDoubleWidget.SetDifficulty(_record.difficulty);
        CloseUpHeader();
    }

    /// <summary>Whether the band between the title's ribbon and the goals holds anything: the difficulty's badge or the reward badges.</summary>
    public bool BandShown =>
        _record.difficulty is LevelDifficulty.hard or LevelDifficulty.veryHard
        || mLevelPreviewDoubleWidget.IsAlive() && mLevelPreviewDoubleWidget!.GameObject.ActiveSelf;

    // With the band bare, the ribbon, the close button and the panel's top come down over it to the goals.
    private void CloseUpHeader()
    {
        if (!mUI.IsAlive()) return;
        var drop = BandShown ? 0 : BareBand;
        var ui = mUI!.Transform;
        if (ui.Find("Header") is RectTransform header) header.AnchoredPosition = new Vector2(0, HeaderY - drop);
        if (ui.Find("mButtonClose") is RectTransform close) close.AnchoredPosition = new Vector2(CloseX, CloseY - drop);
        if (ui.Find("Panel") is RectTransform panel) panel.OffsetMax = new Vector2(panel.OffsetMax.X, -drop);
    }

    private void HideDoubleDetail() => LevelPreviewDoubleWidget.GetInstance()?.HideDetail();

    public void FadeBackdrop(float alpha) => FadeBlackOverlay(alpha);

    /// <summary>Fades the black backdrop of the live, shown preview; event windows opened over it call this.</summary>
    public static void FadeBlackOverlay(float alpha)
    {
        var w = GetInstance();
        if (w == null || !w.GameObject.ActiveInHierarchy || !w.mImageBlack.IsAlive()) return;
        w.mImageBlack!.DoFade(alpha, 0.3f);
    }

    private void SlideBottom(Vector2 to, Ease ease)
    {
        var group = mBottomGroup!;
        Tween.To(() => group.AnchoredPosition.Y, y => group.AnchoredPosition = new Vector2(group.AnchoredPosition.X, y), to.Y, BottomSlideSeconds)
            .SetEase(ease).SetTarget(group);
    }

    private static void SetAll(List<GameObject> list, bool on)
    {
        foreach (var go in list) SetActive(go, on);
    }

    private static void SetActive(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }
}
