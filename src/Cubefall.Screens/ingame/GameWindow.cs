using System.Numerics;
using Cubefall.Board;
using Cubefall.Core.Platform;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.InGame;

/// <summary>
/// The HUD that frames the board: level label, goals, moves left, the score bar with its three stars, the
/// five-moves banner, the pause button and the back key. It keeps no copy of what it shows: every frame it
/// reads the game status and the goal list again. The booster bar and the gift box are in the other parts.
/// </summary>
public sealed partial class GameWindow : BaseWindow
{
    public static readonly Color UsingProp_Black = new(0.2f, 0.2f, 0.2f, 1f);
    public const float LevelLabelMaxWidth = 135f;
    /// <summary>The space between "Level" and its number (a trailing blank has no width of its own).</summary>
    public const float LevelLabelGap = 8f;

    private static readonly LiveInstance<GameWindow> Live = new();

    public Text? mTextLevel;
    public Text? mTextLevelName;
    public Text? mTextGoal;
    public Text? mTextMoveNum;
    public Image? mScoreFG;
    public Text? mTextDifficultyInfo;
    public Slider? mSliderCameraSize;
    public List<GameObject> mStarList = new();
    public List<TargetElement> mTargetElementList = new();
    public GameObject? mBlock;
    public GameObject? mButtonConfig;
    public GameObject? mMovesTip;
    public GameObject? mTop;
    public GameObject? mBottom;
    public GameObject? mRightBottom;
    public GameObject? mBannerBlack;
    public GameObject? mPropTip;

    private Sequence? _movesTipSequence;
    private bool _started;
    private Vector2 _bottomPos, _rightBottomPos;

    public static GameWindow? GetInstance() => Live.Value;

    /// <summary>Whether the window has started (it answers goal points from then on).</summary>
    public bool IsStarted => _started;

    protected override void Awake()
    {
        Live.Set(this);
        // The buttons and the slots' marks are wired as the window is built (the level's first frame), so the
        // frame that starts it only fills in what it shows.
        InGameUi.OnClick(mButtonConfig, OnPauseButton);
        InitBoosterSlots();
        InitDeveloperLine();
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
        var pdm = PlayerDataManager.GetInstance();
        pdm.mAc_Banner -= OnBannerRemoved;
    }

    protected override void Start()
    {
        _started = true;
        if (mBlock?.GetComponent<Image>() is { } block) block.Color = new Color(0, 0, 0, 0);
        ApplySafeArea();
        RefreshLevelTexts();
        var pdm = PlayerDataManager.GetInstance();
        pdm.mAc_Banner -= OnBannerRemoved;
        pdm.mAc_Banner += OnBannerRemoved;
        mAc_ESC = _ => OnBackKey();
        RefreshHud();
        StartRoutine(NativeBridge.ShowBannerWhenLoaded(OnBannerShown));
    }

    private bool _bannerLifted;

    /// <summary>The banner showed: the bottom groups stand above it and the board makes room, once.</summary>
    private void OnBannerShown()
    {
        if (_bannerLifted) return;
        ApplyBannerLift();
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        _pendingBlockRelease?.Kill();
        _pendingBlockRelease = null;
        if (mTextDifficultyInfo.IsAlive()) mTextDifficultyInfo!.Value = "";
    }

    protected override void Update()
    {
        StepStarPops();
        RefreshHud();
    }

    private static GameStatus Status => GamePlay.mGameStatus;

    /// <summary>Whether the HUD's controls may act: the board is not locked and no combination is running.</summary>
    public bool CanUseControls() => !Status.animationLock && Status.comboBusyCount < 1;

    // ---- layout ----

    public void ApplySafeArea()
    {
        var bottom = mBottom?.Transform as RectTransform;
        var rightBottom = mRightBottom?.Transform as RectTransform;
        _bottomPos = bottom?.AnchoredPosition ?? Vector2.Zero;
        _rightBottomPos = rightBottom?.AnchoredPosition ?? Vector2.Zero;
        float top = SafeAreaManager.GetInstance()?.GetTopOffset() ?? 0;
        if (mTop?.Transform is RectTransform t) t.AnchoredPosition -= new Vector2(0, top);
        ApplyBannerLift();
    }

    // The bottom groups rise by one safe inset, and by the banner while banners are allowed.
    private void ApplyBannerLift()
    {
        var bottom = mBottom?.Transform as RectTransform;
        var rightBottom = mRightBottom?.Transform as RectTransform;
        float low = SafeAreaManager.GetInstance()?.GetBottomOffset() ?? 0, lift = low;
        bool banner = NativeBridge.BannerAllowed;
        _bannerLifted = banner;
        if (banner) lift += low + NativeBridge.BannerHeightOffset;
        if (bottom != null) bottom.AnchoredPosition = _bottomPos + new Vector2(0, lift);
        if (rightBottom != null) rightBottom.AnchoredPosition = _rightBottomPos + new Vector2(0, lift);
        InGameUi.SetActive(mBannerBlack, banner);
        FitBoardBetweenBars();
    }

    /// <summary>The ads were removed: the bottom groups drop back to one safe inset and the black strip goes.</summary>
    public void OnBannerRemoved()
    {
        float low = SafeAreaManager.GetInstance()?.GetBottomOffset() ?? 0;
        if (mBottom?.Transform is RectTransform b) b.AnchoredPosition = _bottomPos + new Vector2(0, low);
        if (mRightBottom?.Transform is RectTransform r) r.AnchoredPosition = _rightBottomPos + new Vector2(0, low);
        InGameUi.SetActive(mBannerBlack, false);
        _bannerLifted = false;
        FitBoardBetweenBars();
    }

    /// <summary>The strip between the score bar and the booster bar (UI space, y up), where the board is shown.</summary>
    public (float Bottom, float Top)? BoardBand()
    {
        if (mTop?.Transform.Find("ScoreBar") is not RectTransform score || mBottom?.Transform.Find("BarBG") is not RectTransform bar) return null;
        Span<Vector2> c = stackalloc Vector2[4];
        score.GetWorldCorners(c);
        float top = MathF.Min(c[0].Y, c[3].Y);
        bar.GetWorldCorners(c);
        float bottom = MathF.Max(c[1].Y, c[2].Y);
        return (bottom, top);
    }

    // The bars have moved: the board is fitted between them again.
    private void FitBoardBetweenBars()
    {
        if (GamePlay.GetInstance() is not { } game) return;
        game.HudBand = BoardBand();
        game.FitCameraToBoard();
    }

    public void RefreshLevelTexts()
    {
        InGameUi.SetKeyText(mTextGoal, "Goal");
        if (!InGameUi.SetKeyText(mTextLevel, "Level", " ")) return;
        if (mTextLevelName.IsAlive())
        {
            mTextLevelName!.Value = GamePlay.mLevelInfo?.numberText ?? "";
            mTextLevelName.Font = mTextLevel!.Font;
            mTextLevelName.Bold = mTextLevel.Bold;
        }
        float w1 = mTextLevel!.PreferredWidth + LevelLabelGap, w2 = mTextLevelName?.PreferredWidth ?? 0, w = w1 + w2;
        if (mTextLevel.Transform is RectTransform r1) r1.SizeDelta = new Vector2(w1, 40);
        if (mTextLevelName?.Transform is RectTransform r2) r2.SizeDelta = new Vector2(w2, 40);
        if (mTextLevel.Transform.Parent is RectTransform labels)
        {
            labels.SizeDelta = new Vector2(w, 40);
            float s = w <= LevelLabelMaxWidth ? 1f : LevelLabelMaxWidth / w;
            labels.LocalScale = new Vector3(s, s, s);
        }
    }

    // ---- every frame ----

    /// <summary>The score bar's fill: score over the star-bar score, 0 when the level sets no star-bar score.</summary>
    public static float ScoreFill(GameStatus s) => s.starBarScore > 0 ? (float)s.score / s.starBarScore : 0f;

    public void RefreshHud()
    {
        var s = Status;
        float fill = ScoreFill(s);
        if (mScoreFG.IsAlive()) mScoreFG!.FillAmount = Math.Clamp(fill, 0f, 1f);
        RefreshStars(fill);
        int left = s.moveLimit - s.movesUsed;
        // Written over the label's own characters, so a move makes no new text.
        Cubefall.Core.CountText.ShowNumber(mTextMoveNum, left);
        RefreshMovesWarning(left);
        RefreshGoals();
        RefreshBoosterSlots();
        InGameUi.SetActive(mPropTip, s.propMode != PropMode.none);
        RefreshDeveloperLine();
    }

    /// <summary>At this many moves left or fewer the moves number turns red and pulses.</summary>
    public const int LowMoves = 5;
    public static readonly Color MovesWarningColor = Color.FromBytes(255, 72, 64);
    private const float PulseHz = 1.6f, PulseScale = 0.12f;

    /// <summary>Whether the moves number shows the low-moves warning.</summary>
    public bool MovesWarning { get; private set; }

    private void RefreshMovesWarning(int left)
    {
        MovesWarning = left <= LowMoves;
        if (!mTextMoveNum.IsAlive()) return;
        var t = mTextMoveNum!.Transform;
        float s = MovesWarning ? 1f + PulseScale * (0.5f + 0.5f * MathF.Sin(Time.TotalTime * MathF.Tau * PulseHz)) : 1f;
        // At rest the scale is left alone, so the number's transform is not marked changed every frame.
        if (t.LocalScale.X != s) t.LocalScale = new Vector3(s, s, 1f);
        // An armed booster tints the whole HUD; the tint stands until it ends.
        if (Status.propMode == PropMode.none) mTextMoveNum.Color = MovesWarning ? MovesWarningColor : Color.White;
    }

    /// <summary>Shows the stars the fill has reached, each popping once as it appears; stars above the fill hide.</summary>
    public void RefreshStars(float fill)
    {
        int n = GameTools.GetStarCount(fill);
        for (int i = 0; i < mStarList.Count; i++)
        {
            var star = mStarList[i];
            if (!star.IsAlive()) continue;
            if (i >= n)
            {
                InGameUi.SetActive(star, false);
                continue;
            }
            if (star.ActiveSelf) continue;
            star.SetActive(true);
            var t = star.Transform;
            t.LocalScale = Vector3.Zero;
            if (_starPops.Length < mStarList.Count) Array.Resize(ref _starPops, mStarList.Count);
            _starPops[i].Begin(t, StarPeak, StarPart, Ease.OutSine, 1f, StarPart, Ease.OutSine);
        }
    }

    public const float StarPeak = 2f, StarPart = 0.1f;

    // Each star's pop, played by the HUD: to twice its size and back, 0.1 s each way, easing out. Made with the
    // window, so the first star of a play grows nothing.
    private GrowThenShrink[] _starPops = new GrowThenShrink[StarMarks.Length];

    private void StepStarPops()
    {
        for (int i = 0; i < _starPops.Length && i < mStarList.Count; i++)
            if (_starPops[i].Running && mStarList[i].IsAlive()) _starPops[i].Step(mStarList[i].Transform);
    }

    private void RefreshGoals()
    {
        var goals = GamePlay.Instance?.mTargetList;
        for (int i = 0; i < mTargetElementList.Count; i++)
        {
            var element = mTargetElementList[i];
            if (!element.IsAlive()) continue;
            bool shown = goals != null && i < goals.Count;
            InGameUi.SetActive(element, shown);
            if (shown) element.Refresh(goals![i]);
        }
    }

    // ---- called by the board and other windows ----

    public void ShowFiveMovesLeft()
    {
        _movesTipSequence?.Kill();
        _movesTipSequence = null;
        if (!mMovesTip.IsAlive()) return;
        var tip = mMovesTip!;
        tip.SetActive(true);
        var t = tip.Transform;
        t.LocalPosition = new Vector3(600, 0, 0);
        var seq = Tween.Sequence();
        seq.Append(t.DoLocalMoveX(-83f, 0.5f).SetEase(Ease.Linear))
           .AppendInterval(1f)
           .Append(t.DoLocalMoveX(-1000f, 0.5f).SetEase(Ease.Linear))
           .OnComplete(() =>
           {
               InGameUi.SetActive(tip, false);
               if (ReferenceEquals(_movesTipSequence, seq)) _movesTipSequence = null;
           });
        _movesTipSequence = seq;
        InGameUi.PlaySound("qm_5movesTip");
    }

    /// <summary>A goal unit has landed on its goal: the click, for goals the HUD shows.</summary>
    public void OnTargetCollected(CollectFlight flight)
    {
        if (flight.goalIndex < 0 || flight.goalIndex >= mTargetElementList.Count) return;
        InGameUi.PlaySound(InGameUi.ClickSound);
        mTargetElementList[flight.goalIndex]?.Bump();
    }

    /// <summary>The screen point of goal <paramref name="index"/>; zero for an index outside the goals or before the window started.</summary>
    public Vector2 GetGoalScreenPosition(int index)
    {
        if (!_started || index < 0 || index >= mTargetElementList.Count || !mTargetElementList[index].IsAlive()) return Vector2.Zero;
        return InGameUi.ScreenOf(mTargetElementList[index].Transform);
    }

    public Vector2 GetMovesScreenPoint() => InGameUi.ScreenOf(mTextMoveNum?.Transform);

    // ---- buttons ----

    public void OnBackKey()
    {
        InGameUi.PlaySound(InGameUi.ClickSound);
        if (mBlock is { ActiveSelf: true } || !CanUseControls() || Status.propMode != PropMode.none) return;
        bool gold = GamePlay.mLevelInfo?.levelKind == LevelKind.gold_level;
        InGameUi.Open(nameof(Endings.QuitConfirmWindow), go => go.GetComponent<Endings.QuitConfirmWindow>()?.SetOnQuit(() =>
            InGameUi.Open(gold ? "GoldLevelReplayWindow" : nameof(Endings.ReplayWindow), _ => { })));
    }

    public void OnPauseButton()
    {
        if (CanUseControls()) InGameUi.Open("GamePauseWindow", _ => { });
    }
}
