using Cubefall.Core.Platform;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Analytics;
using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events.Rewards;
using Cubefall.Level;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.InGame.Endings;

/// <summary>
/// Closes a won level: title, the stars earned by the score, the score, the goals of copy levels; records the
/// win and leads into the next level in place or back to the map.
/// </summary>
public sealed partial class VictoryWindow : EndingWindow, IDevShowSample, IVictoryPanel
{
    /// <summary>Players below this current level go straight into the next level (so do those the strategy sends on).</summary>
    public const int AutoNextBelowLevel = 5;

#pragma warning disable CS0649
    public GameObject? mUI;
    public GameObject? mBG;
    public Image? mImageBlack;
    public VictoryLuckDrawWidget? mLuckDrawWidget;
    public GetPuzzleWidget? mPuzzleWidget;
    public Transform? mPiggyCoinGroup;
    public Transform? mPiggyPos;
    public Template? mPiggyCoinTemplate;
    public Template? mEffectCoinArrival;
    public GameObject? mPiggyWidget;
    public Events.Anniversary2022CollectWidget? mAnniversary2022CollectWidget;
    public Events.CubeCollectWidget? mCubeCollectWidget;
    public GameObject? mTargetGroup;
    public GameObject? mButtonNext;
    public Text? mTextNext;
    public GameObject? mButtonClose;
    public List<GameObject> mStarList = new();
    public List<Transform> mPosList = new();
    [SetByOwner]
    public List<LevelPreviewTargetElement> mTargetElementList = new();
    public Text? mTextGoal;
    public Text? mTextScore;
    public Text? mTextScoreNum;
    [SetByOwner]
    public List<GameObject> mNormal_Obj_List = new();
    [SetByOwner]
    public List<GameObject> mHard_Obj_List = new();
    [SetByOwner]
    public List<GameObject> mVeryHard_Obj_List = new();
    [SetByOwner]
    public List<Text> mTextTitle_List = new();
    /// <summary>The cheer shown where no event widget takes the middle of the panel.</summary>
    public Text? mTextWellDone;
#pragma warning restore CS0649


    public Vector3 panelPosition;
    public bool showSmallGameTip;
    public bool showRating;
    public bool interstitialAlreadyShown;

    /// <summary>What the bookkeeping of this showing decided; null before it ran.</summary>
    public LevelWonResult? Result { get; private set; }

    /// <summary>Stars shown so far in this showing.</summary>
    public int StarsShown { get; private set; }

    private bool _leaving;

    public static VictoryWindow? GetInstance() => Live<VictoryWindow>();

    public Vector3 GetPanelPosition() => panelPosition;

    public void FadeBackdrop(float alpha) => FadeBlackOverlay(alpha);

    /// <summary>Event windows over the victory window dim it (0.8) and clear it again (0).</summary>
    public static void FadeBlackOverlay(float alpha)
    {
        var w = GetInstance();
        if (w == null || !w.GameObject.ActiveInHierarchy || !w.mImageBlack.IsAlive()) return;
        w.mImageBlack!.DoFade(alpha, 0.3f);
    }

    protected override void SetUp()
    {
        WindowKit.OnClick(mButtonNext, OnNext);
        WindowKit.OnClick(mButtonClose, OnClose);
        WindowKit.OnClick(mBG, OnBackgroundClick, pressScale: false);
        mAc_ESC = _ => OnClose();
    }

    public override void RefreshTexts()
    {
        EndingsUi.ApplyLevelTitle(mTextTitle_List);
        LanguageTexts.Apply(mTextScore, "Score", ":");
        if (gameObjectShown) WindowKit.SetNumber(mTextScoreNum, GamePlay.mGameStatus.score.ToString(CultureInfo.InvariantCulture));
        LanguageTexts.Apply(mTextNext, "Next");
        LanguageTexts.Apply(mTextGoal, "Goal");
        LanguageTexts.Apply(mTextWellDone, "LevelCompleted");
    }

    private bool gameObjectShown => GameObject.ActiveInHierarchy;

    protected override void OnShown()
    {
        _leaving = false;
        StarsShown = 0;
        var players = PlayerDataManager.GetInstance();
        interstitialAlreadyShown = players.blShowGifDlgInGame;
        players.blShowGifDlgInGame = false;

        var info = GamePlay.mLevelInfo;
        var status = GamePlay.mGameStatus;
        if (info == null) return;
        var ratio = LevelWonBookkeeping.StarRatio(status);
        LevelEndReport.SendSuccess(LevelWonBookkeeping.StarsFor(ratio));
        // The first-pass tokens went out with the win, when the board reported it.
        SetUpDisplay(info, status, ratio);
    }

    private void SetUpDisplay(LevelInfo info, GameStatus status, float ratio)
    {
        EndingsUi.ApplyDifficulty(info.difficulty, mNormal_Obj_List, mHard_Obj_List, mVeryHard_Obj_List);
        if (mUI.IsAlive())
        {
            mUI!.Transform.LocalPosition = Vector3.Zero;
            GameTools.PlayWindowOpenAnimation(mUI.Transform, mBG);
        }
        panelPosition = Vector3.Zero;
        FeatureAndStrategyManager.GetInstance()?.CountLevelPassed();
        RefreshTexts();
        WindowKit.SetNumber(mTextScoreNum, status.score.ToString(CultureInfo.InvariantCulture));

        var result = LevelWonBookkeeping.Run(info, status, ratio, (stars, held) =>
        {
            var normal = info.levelKind == LevelKind.normal;
            if (normal) PayPiggyBank(stars, held);
            StartRoutine(ShowStars(stars, held, PiggyCoinFlags(stars, held, normal)));
        });
        Result = result;
        // Once the win is counted, the anniversary fly-in shows what the level collected (it hides itself when nothing).
        if (mAnniversary2022CollectWidget.IsAlive())
        {
            mAnniversary2022CollectWidget!.GameObject.SetActive(false);
            mAnniversary2022CollectWidget.GameObject.SetActive(info.levelKind == LevelKind.normal);
        }
        if (mCubeCollectWidget.IsAlive())
        {
            mCubeCollectWidget!.GameObject.SetActive(false);
            mCubeCollectWidget.GameObject.SetActive(info.levelKind == LevelKind.normal);
        }
        showSmallGameTip = result.ShowSmallGameTip;
        if (showSmallGameTip) NativeBridge.HideBanner();
        showRating = result.ShowRating;
        StartRoutine(FollowUp());

        GoalsHeader.Show(mTargetElementList, GamePlay.Instance?.mTargetList ?? new List<LevelItemRecord>());
        ApplyWidgets(info.levelKind);
        bool bandUsed = WindowKit.IsShown(mTargetGroup) || WindowKit.IsShown(mLuckDrawWidget?.GameObject) || WindowKit.IsShown(mPiggyWidget)
            || WindowKit.IsShown(mPuzzleWidget?.GameObject);
        WindowKit.Show(mTextWellDone, !bandUsed);
        FitBand(bandUsed);
    }

    private void ApplyWidgets(LevelKind kind)
    {
        switch (kind)
        {
            case LevelKind.mother_day_level or LevelKind.father_day_level or LevelKind.summer_day_level:
                WindowKit.Show(mTargetGroup, true);
                WindowKit.Show(mPiggyWidget, false);
                WindowKit.Show(mLuckDrawWidget, false);
                WindowKit.Show(mPuzzleWidget, false);
                break;
            case LevelKind.normal:
                WindowKit.Show(mTargetGroup, false);
                WindowKit.Show(mPiggyWidget, true);
                // The luck draw shows its widget while it runs; the puzzle's shows while a puzzle takes pieces and the draw does not run.
                var luckDraw = LuckDrawManager.GetInstance().IsOpen;
                WindowKit.Show(mLuckDrawWidget, luckDraw);
                if (luckDraw) mLuckDrawWidget?.ShowWin(GamePlay.mGameStatus);
                var puzzleId = -1;
                var puzzle = !luckDraw && Puzzle.PuzzleActivityManager.GetInstance().GetPieceTargetPuzzle(out puzzleId);
                WindowKit.Show(mPuzzleWidget, puzzle);
                PiggyWidget?.SetNarrow(puzzle);
                if (puzzle) mPuzzleWidget?.ShowWin(puzzleId, GamePlay.mGameStatus);
                break;
        }
    }

    /// <summary>Each star newly earned on the main line puts its coins into the piggy bank while a period runs.</summary>
    private static void PayPiggyBank(int stars, int held)
    {
        var bank = PiggyBankLink.L;
        var earned = CoinFlags(stars, held, bank.IsValid()).Count(f => f);
        if (earned > 0) bank.AddCoins(PiggyCoinsPerStar * earned);
    }

    public const int PiggyCoinsPerStar = 15, PiggyCoinsPerFlight = 5;
    public const float PiggyCoinGap = 0.1f;

    private PiggyBankWidget? PiggyWidget => mPiggyWidget.IsAlive() ? mPiggyWidget!.GetComponent<PiggyBankWidget>() : null;

    /// <summary>The stars whose coins fly into the piggy bank; none once the bank shows full, which then shakes.</summary>
    private bool[] PiggyCoinFlags(int stars, int held, bool normal)
    {
        var bank = PiggyBankLink.L;
        var flags = CoinFlags(stars, held, normal && bank.IsValid());
        if (bank.IsShownBelowCapacity()) return flags;
        PiggyWidget?.MarkFillDone();
        return new bool[3];
    }

    /// <summary>Stars that bring coins to the piggy bank: the new ones, while the piggy bank takes coins.</summary>
    public static bool[] CoinFlags(int stars, int held, bool piggyOpen)
    {
        var flags = new bool[3];
        if (!piggyOpen) return flags;
        for (int k = 1; k <= 3; k++) flags[k - 1] = k > held && k <= stars;
        return flags;
    }

    private IEnumerator ShowStars(int stars, int held, bool[]? coins = null)
    {
        yield return Wait.Seconds(0.5f);
        for (int k = 1; k <= stars && k <= 3; k++)
        {
            ShowStar(k);
            if (coins != null && coins[k - 1] && k - 1 < mStarList.Count && mStarList[k - 1].IsAlive())
                StartRoutine(FlyPiggyCoins(mStarList[k - 1].Transform.Position));
            yield return Wait.Seconds(k == stars ? 0.5f : 0.3f);
        }
    }

    private void ShowStar(int k)
    {
        StarsShown = k;
        if (k - 1 >= mStarList.Count) return;
        var star = mStarList[k - 1];
        if (!star.IsAlive()) return;
        star.SetActive(true);
        var place = 2 * k - 1;
        if (place < mPosList.Count && mPosList[place].IsAlive()) star.Transform.LocalPosition = mPosList[place].LocalPosition;
        WindowKit.Sound("qm_star" + k);
        foreach (var name in new[] { "effect_win_star", "effect_win_star2" })
            if (star.Transform.Find(name) is { } fx) fx.GameObject.SetActive(true);
    }

    /// <summary>Coins in flight towards the piggy bank.</summary>
    public int PiggyCoinsInFlight => mPiggyCoinGroup.IsAlive() ? mPiggyCoinGroup!.GameObject.GetComponentsInChildren<PiggyBankCoinElement>().Count : 0;

    // Five coins, 0.1 s apart, from a star into the piggy bank; each landing sparkles and counts three coins on.
    private IEnumerator FlyPiggyCoins(Vector3 from)
    {
        if (!mPiggyCoinGroup.IsAlive() || !mPiggyPos.IsAlive() || mPiggyCoinTemplate == null) yield break;
        for (int i = 0; i < PiggyCoinsPerFlight; i++)
        {
            var coin = mPiggyCoinTemplate.Instantiate(mPiggyCoinGroup);
            coin.Transform.Position = from;
            coin.SetActive(true);
            var flight = coin.GetComponent<PiggyBankCoinElement>() ?? coin.AddComponent<PiggyBankCoinElement>();
            flight.FlyTo(mPiggyPos!.LocalPosition, OnPiggyCoinLanded);
            yield return Wait.Seconds(PiggyCoinGap);
        }
    }

    private void OnPiggyCoinLanded()
    {
        if (mEffectCoinArrival != null && mPiggyPos.IsAlive())
        {
            var fx = mEffectCoinArrival.Instantiate(mPiggyPos);
            fx.Transform.LocalPosition = Vector3.Zero;
            fx.SetActive(true);
            Destroy(fx, 2f);
        }
        PiggyWidget?.StepShownCoins();
        WindowKit.Sound(PiggyBankWidget.CollectSound);
    }

    private IEnumerator FollowUp()
    {
        if (showSmallGameTip)
        {
            yield return Wait.Seconds(1.5f);
            if (showSmallGameTip && OpenFollowUp("SmallGameUnlockTipWindow")) showSmallGameTip = false;
        }
        else if (showRating)
        {
            yield return Wait.Seconds(1.5f);
            if (showRating && OpenFollowUp("RatingWindow")) showRating = false;
        }
        else
        {
            yield return Wait.Seconds(0.3f);
            if (!interstitialAlreadyShown) NativeBridge.ShowInterstitialOnSuccess();
        }
    }

    // The tip and rating windows open when they are built; until then their flag stays for the buttons to pass over.
    private static bool OpenFollowUp(string window) => WindowKit.Open(window);

    public void OnNext() => Leave(next: true);

    public void OnClose() => Leave(next: false);

    private void Leave(bool next)
    {
        WindowKit.Sound(WindowKit.ClickSound);
        if (showSmallGameTip)
        {
            showSmallGameTip = false;
            if (OpenFollowUp("SmallGameUnlockTipWindow")) return;
        }
        if (showRating)
        {
            showRating = false;
            if (OpenFollowUp("RatingWindow")) return;
        }
        // The lava race window comes first while that race runs; the way on follows its close.
        Action goOn = next ? GoNext : GoToMap;
        if (LavaRace.OpenRaceWindow(goOn)) return;
        goOn();
    }

    /// <summary>The next level in place for beginners, else the map.</summary>
    public void GoNext()
    {
        if (_leaving) return;
        _leaving = true;
        var info = GamePlay.mLevelInfo;
        var status = GamePlay.mGameStatus;
        var progress = ProgressManager.GetInstance();
        var nextRecord = info == null ? null : progress.GetLevel(info.index + 1);
        status.returnFromWin = nextRecord != null && status.mapFromLevel < status.mapToLevel;
        StartRoutine(HideNextFrame());

        var next = info?.levelKind == LevelKind.normal ? nextRecord : null;
        if (next != null && StartsNextInPlace(progress.CurrentLevel) && GamePlay.Instance.IsAlive())
        {
            var opened = WindowKit.Open(nameof(CurtainCoverWindow), go =>
            {
                if (go.GetComponent<CurtainCoverWindow>() is { } curtain) curtain.mAc_Covered = () => StartInPlace(next);
            });
            if (opened) return;
            StartInPlace(next);
            return;
        }
        EndingsUi.GoToMap();
    }

    /// <summary>Whether Next starts the next level on this board rather than on the map.</summary>
    public static bool StartsNextInPlace(int currentLevel) =>
        currentLevel < AutoNextBelowLevel || FeatureAndStrategyManager.GetInstance()?.IsStrategyActive(StrategyId.auto_next_level) == true;

    /// <summary>Back to the map.</summary>
    public void GoToMap()
    {
        if (_leaving) return;
        _leaving = true;
        GamePlay.mGameStatus.returnFromWin = false;
        StartRoutine(HideNextFrame());
        EndingsUi.GoToMap();
    }

    /// <summary>Starts <paramref name="next"/> on the board of this scene.</summary>
    public static void StartInPlace(LevelInfo next)
    {
        var game = GamePlay.Instance;
        if (!game.IsAlive()) return;
        GamePlay.mLevelInfo = next;
        GamePlay.mGameStatus.mapFromLevel = GamePlay.mGameStatus.mapToLevel = next.index;
        GamePlay.mGameStatus.startBoosters.Clear();
        game!.ClearBoard();
        game.StartLevel(true);
        // The HUD shows the new level's number when it refreshes its texts on the restart.
    }

    private IEnumerator HideNextFrame()
    {
        yield return null;
        WindowKit.Hide<VictoryWindow>();
    }

    /// <summary>
    /// A three-star win of a sample level, shown without booking the win: only the piggy bank (opened for the player
    /// of level 40 the sample stands for) takes the three new stars' coins, which fly into its widget.
    /// </summary>
    public void ShowSample()
    {
        EndingsSamples.EnsureLevel();
        GamePlay.mGameStatus.score = 12_480;
        EndingsUi.ApplyDifficulty(LevelDifficulty.normal, mNormal_Obj_List, mHard_Obj_List, mVeryHard_Obj_List);
        RefreshTexts();
        WindowKit.SetNumber(mTextScoreNum, "12480");
        var progress = ProgressManager.GetInstance();
        if (progress.CurrentLevel < SampleLevel) progress.CurrentLevel = SampleLevel;
        // While the luck draw runs its panel takes the band, as after a real win.
        if (LuckDrawManager.GetInstance().IsOpen)
        {
            WindowKit.Show(mPiggyWidget, false);
            WindowKit.Show(mLuckDrawWidget, true);
            mLuckDrawWidget?.ShowWin(GamePlay.mGameStatus);
            FitBand(used: true);
            StartRoutine(ShowStars(3, 0, PiggyCoinFlags(3, 0, normal: true)));
            return;
        }
        var bank = PiggyBankLink.L;
        bank.TryOpen();
        WindowKit.Show(mPiggyWidget, false);
        WindowKit.Show(mPiggyWidget, true);
        var coins = PiggyCoinFlags(3, 0, normal: true);
        PayPiggyBank(3, 0);
        FitBand(used: true);
        StartRoutine(ShowStars(3, 0, coins));
    }

    private const int SampleLevel = 40;

    public void OnBackgroundClick()
    {
        Events.CubeCollectWidget.GetInstance()?.HideDetails();
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        foreach (var star in mStarList)
        {
            if (!star.IsAlive()) continue;
            star.SetActive(false);
            foreach (var name in new[] { "effect_win_star", "effect_win_star2" })
                if (star.Transform.Find(name) is { } fx) fx.GameObject.SetActive(false);
        }
        WindowKit.SetText(mTextScore, "");
        WindowKit.SetText(mTextScoreNum, "");
        if (mButtonNext.IsAlive()) mButtonNext!.Transform.LocalScale = Vector3.One;
        WindowKit.Show(mTargetGroup, false);
        WindowKit.Show(mPiggyWidget, false);
    }
}
