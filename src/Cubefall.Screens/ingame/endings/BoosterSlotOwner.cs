using System.Collections;
using System.Numerics;
using Cubefall.Ads;
using Cubefall.Analytics;
using Cubefall.Board;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Player;
using Cubefall.Widgets;
using Cubefall.Events.LevelModes;

namespace Cubefall.InGame.Endings;

/// <summary>
/// What the fail and replay windows share: the three booster slots, the goals, try again (restart in place with
/// the chosen boosters), the free-booster video and the way back to the map. Try again, the video and the map
/// act once per opening.
/// </summary>
public abstract class BoosterSlotOwner : EndingWindow, IBoosterSlotOwner
{
    public const int VideoFromLevel = FeatureLevels.BoosterVideo;

    public static readonly RewardKind[] SlotKinds =
        { RewardKind.prop_RandomPosRocket, RewardKind.prop_RandomPosBomb, RewardKind.prop_RandomPosBall };

#pragma warning disable CS0649
    public GameObject? mUI;
    public GameObject? mBG;
    public GameObject? mButtonClose;
    public GameObject? mButtonReplay;
    public GameObject? mButtonAds;
    public Text? mTextReplay;
    public Text? mTextAds;
    [SetByOwner]
    public List<LevelPreviewTargetElement> mTargetElementList = new();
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
#pragma warning restore CS0649

    private readonly List<PreviewBoosterSlot> _slots = new();
    private Vector3 _replayRestPos;

    public IReadOnlyList<PreviewBoosterSlot> Slots => _slots;

    /// <summary>The slot views, in slot order.</summary>
    protected abstract IReadOnlyList<BoosterSlotView> SlotViews { get; }

    /// <summary>The analytics of leaving from this window ("level_exit").</summary>
    public static void LogLevelExit() => LevelEndReport.SendLost(LevelEndReport.Exit);

    protected override void SetUp()
    {
        if (mButtonReplay.IsAlive()) _replayRestPos = mButtonReplay!.Transform.LocalPosition;
        WindowKit.OnClick(mButtonClose, OnClose);
        WindowKit.OnClick(mButtonReplay, OnTryAgain);
        WindowKit.OnClick(mButtonAds, OnFreeBoosterVideo);
        PlayerDataManager.GetInstance().mAc_Refresh += Refresh;
        mAc_ESC = _ => OnClose();
    }

    protected override void OnDestroy()
    {
        PlayerDataManager.GetInstance().mAc_Refresh -= Refresh;
        base.OnDestroy();
    }

    protected void ApplyDifficultyTexts()
    {
        LanguageTexts.Apply(mTextNormal, "Normal");
        LanguageTexts.Apply(mTextHard, "Hard");
        LanguageTexts.Apply(mTextVeryHard, "VeryHard");
    }

    protected void BuildSlots()
    {
        _slots.Clear();
        foreach (var kind in SlotKinds) _slots.Add(PreviewBoosterSlot.Fresh(kind));
    }

    /// <summary>Redraws difficulty, texts, the video button, the slots and the goals.</summary>
    public virtual void Refresh()
    {
        if (!this.IsAlive()) return;
        var info = GamePlay.mLevelInfo;
        EndingsUi.ApplyDifficulty(info?.difficulty ?? LevelDifficulty.normal, mNormal_Obj_List, mHard_Obj_List, mVeryHard_Obj_List);
        RefreshTexts();
        var video = ProgressManager.GetInstance().CurrentLevel >= VideoFromLevel && NativeBridge.IsRewardedVideoReady(VideoAdPlacement);
        WindowKit.Show(mButtonAds, video);
        if (video)
        {
            NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf(VideoShownToken));
            AdFunnelStatistics.LogAdButtonShown(VideoOffer);
        }
        if (mButtonReplay.IsAlive())
            mButtonReplay!.Transform.LocalPosition = video ? _replayRestPos : new Vector3(0, _replayRestPos.Y, 0);
        DrawSlots();
        DrawTargets();
    }

    private void DrawSlots() => BoosterSlotRow.Show(SlotViews, _slots);

    private void DrawTargets() => GoalsHeader.Show(mTargetElementList, GamePlay.Instance?.mTargetList ?? new List<LevelItemRecord>());

    public void ToggleSlot(RewardKind kind)
    {
        foreach (var s in _slots)
            if (s.kind == kind) s.selected = !s.selected;
        DrawSlots();
    }

    /// <summary>Opens the booster purchase for a kind in the level's difficulty look; the slots redraw when it closes.</summary>
    public void OpenBuyBooster(RewardKind kind)
    {
        var difficulty = GamePlay.mLevelInfo?.difficulty ?? LevelDifficulty.normal;
        WindowKit.Open("BuyPropWindow", go => go.GetComponent<IBoosterPurchase>()?.Setup(kind, difficulty, _ => Refresh()));
    }

    /// <summary>No life and no infinite lives: the buy-lives window instead of a restart.</summary>
    private static bool OutOfLives()
    {
        var players = PlayerDataManager.GetInstance();
        return !players.IsInfiniteLivesRunning() && players.GetData().Live < 1;
    }

    public void OnClose()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        if (!TakeAction()) return;
        LogLevelExit();
        HideSelf();
        EndingsUi.GoToMap();
        CopyLevels.LogFirstFail(GamePlay.mLevelInfo);
    }

    public void OnTryAgain()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        if (HasActed) return;
        if (OutOfLives())
        {
            if (!WindowKit.Open("BuyLiveWindow")) LifeTips.ShowNextLife();
            return;
        }
        if (TakeAction()) RestartInPlace(freeBooster: false);
    }

    public void OnFreeBoosterVideo()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        if (HasActed) return;
        if (OutOfLives())
        {
            if (!WindowKit.Open("BuyLiveWindow")) LifeTips.ShowNextLife();
            return;
        }
        VideoAds.Offer(VideoOffer, VideoAdPlacement);
    }

    public const string VideoAdPlacement = "tryagain";

    /// <summary>The offer this window's free-booster video is for.</summary>
    protected abstract VideoPlacement VideoOffer { get; }

    /// <summary>The attribution event of the free-booster video being offered.</summary>
    protected abstract string VideoShownToken { get; }

    /// <summary>The video of the free booster was watched: restart with one random booster on top. Ignored once the window is gone or has acted.</summary>
    public void RestartWithFreeBooster()
    {
        if (!GameObject.ActiveInHierarchy || !TakeAction()) return;
        RestartInPlace(freeBooster: true);
    }

    /// <summary>Hides the window 0.1 s later and starts the level again on this board with the chosen boosters.</summary>
    protected void RestartInPlace(bool freeBooster)
    {
        var status = GamePlay.mGameStatus;
        status.startBoosters.Clear();
        foreach (var s in _slots)
            if (s.selected) status.startBoosters.Add(s.ToChoice());
        if (freeBooster) status.startBoosters.Add(new PropChoice(SlotKinds[Services.Random.Range(0, SlotKinds.Length)], true));
        StartRoutine(HideAfter(0.1f));
        var game = GamePlay.Instance;
        if (!game.IsAlive()) return;
        game!.ClearBoard();
        game.StartLevel(true);
    }

    private IEnumerator HideAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        HideSelf();
    }

    protected abstract void HideSelf();

    protected override void OnDisable()
    {
        StopAllRoutines();
        if (mButtonReplay.IsAlive()) mButtonReplay!.Transform.LocalScale = Vector3.One;
        if (mButtonAds.IsAlive()) mButtonAds!.Transform.LocalScale = Vector3.One;
    }
}
