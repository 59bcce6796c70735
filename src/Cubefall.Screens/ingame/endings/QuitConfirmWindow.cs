using Cubefall.Widgets;
using System.Collections;
using System.Numerics;
using Cubefall.Analytics;
using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Events.LevelModes;
using Cubefall.Player;

namespace Cubefall.InGame.Endings;

/// <summary>
/// Asks before leaving a level and shows what leaving costs. Quit takes one life (unless infinite lives run),
/// once per opening however often it is pressed, then runs the opener's on-quit action.
/// </summary>
public sealed partial class QuitConfirmWindow : EndingWindow, IWindowFinish, IDevShowSample
{
#pragma warning disable CS0649
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public Text? mTextQuit;
    public Text? mTextContinue;
    public Text? mText_1;
    public Text? mText_2;
    public GameObject? mButtonContinue;
    public GameObject? mButtonQuit;
    public GameObject? mPushLvObj;
    public GameObject? mDeepSeaObj, mDeepSeaTip;
    public Text? mTextDeepSeaTip;
    public GameObject? mSpaceMission_Rocket;
    public Text? mTextSpaceMission_Num;
    public GameObject? mCubeParty_Row;
    public Text? mTextCubeParty_Num;
    public List<GameObject> mCrownList = new();
    public GameObject? mImageLiveLose;
    public List<GameObject> mHardList = new();
#pragma warning restore CS0649

    private Action? _onQuit;
    private const float SwapX = 1200;
    private Vector3 _pushLvPos, _deepSeaPos;

    /// <summary>The key of the warning shown now.</summary>
    public string MessageKey { get; private set; } = "";

    public void SetOnQuit(Action? onQuit) => _onQuit = onQuit;

    /// <summary>The HUD's back key hands its on-quit action over here.</summary>
    public void SetOnFinished(Action? action) => SetOnQuit(action);

    protected override void SetUp()
    {
        if (mPushLvObj.IsAlive()) _pushLvPos = mPushLvObj!.Transform.LocalPosition;
        if (mDeepSeaObj.IsAlive()) _deepSeaPos = mDeepSeaObj!.Transform.LocalPosition;
        WindowKit.OnClick(mButtonContinue, Close);
        WindowKit.OnClick(mButtonQuit, Quit);
        mAc_ESC = _ => Close();
    }

    public override void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, "AreYouSure");
        LanguageTexts.Apply(mTextQuit, "Quit");
        LanguageTexts.Apply(mTextContinue, "Continue");
        if (MessageKey.Length > 0)
        {
            LanguageTexts.Apply(mText_1, MessageKey);
            LanguageTexts.Apply(mText_2, MessageKey);
        }
    }

    /// <summary>The warning by what is at stake: crowns of a win streak, event progress, both, or only the life.</summary>
    public static string WarningKey(bool crown, bool eventProgress) => (crown, eventProgress) switch
    {
        (true, true) => "loseCrownAchievement",
        (true, false) => "loseCrown",
        (false, true) => "loseAchievement",
        _ => "YouWillLoseOneLife",
    };

    protected override void OnShown()
    {
        var streak = PushLevelStreakManager.GetInstance();
        bool crown = streak.CrownsAtRisk;
        var mission = EndingsUi.ShowMissionAtRisk(mSpaceMission_Rocket, mTextSpaceMission_Num, crown) > 0;
        var party = EndingsUi.ShowCubePartyAtRisk(mCubeParty_Row, mTextCubeParty_Num, crown || mission) > 0;
        var eventProgress = mission || party;
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        EndingsUi.ShowOnly(mHardList, (int)(GamePlay.mLevelInfo?.difficulty ?? 0));
        MessageKey = WarningKey(crown, eventProgress);
        RefreshTexts();
        // One crown picture per streak step: the first for 1, the second for 2, the third for 3 or more.
        EndingsUi.ShowOnly(mCrownList, PushLevelStreakManager.CrownsOf(streak.GetWinCount()) - 1);
        // The panel of what is at stake takes the heart's place and carries the message itself.
        bool atStake = crown || eventProgress;
        // The dive's prizes at stake show after the streak's, at the first press of Quit.
        bool deep = Events.DeepSeaLoss.Fill(mDeepSeaObj, mDeepSeaTip);
        LanguageTexts.Apply(mTextDeepSeaTip, "DeepSeaPrizeTip");
        _deepSeaPending = atStake && deep;
        WindowKit.Show(mImageLiveLose, !atStake && !deep);
        WindowKit.Show(mText_1, !atStake && !deep);
        WindowKit.Show(mPushLvObj, atStake);
        WindowKit.Show(mDeepSeaObj, !atStake && deep);
    }

    private bool _deepSeaPending;

    // The streak's panel slides out and the dive's slides in.
    private void SwapToDeepSea()
    {
        _deepSeaPending = false;
        if (!mPushLvObj.IsAlive() || !mDeepSeaObj.IsAlive()) return;
        WindowKit.Show(mDeepSeaObj, true);
        mDeepSeaObj!.Transform.LocalPosition = new Vector3(SwapX, _pushLvPos.Y, 0);
        Tween.Sequence()
            .Append(mPushLvObj!.Transform.DoLocalMoveX(SwapX, 0.5f).SetEase(Ease.InBack))
            .AppendCallback(() => WindowKit.Show(mPushLvObj, false))
            .Append(mDeepSeaObj.Transform.DoLocalMoveX(0, 0.5f).SetEase(Ease.OutBack))
            .SetTarget(this);
    }

    public void ShowSample()
    {
        EndingsSamples.EnsureLevel();
        EndingsSamples.LoadStreak();
        OnShown();
    }

    public void Close()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        if (HasActed) return;
        if (mUI.IsAlive()) GameTools.PlayWindowCloseAnimation(mUI!.Transform, null, () => WindowKit.Hide<QuitConfirmWindow>());
        else WindowKit.Hide<QuitConfirmWindow>();
    }

    public void Quit()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        if (_deepSeaPending && !HasActed)
        {
            SwapToDeepSea();
            return;
        }
        if (!TakeAction()) return;
        if (GamePlay.mLevelInfo is { } info) NativeBridge.ReportLevelEnd(info.index + 1, false);
        NativeBridge.ShowInterstitialOnPause();
        StartRoutine(HideAfter(0.1f));
        var players = PlayerDataManager.GetInstance();
        players.LoseLife();
        players.SetPlayerIsInGame(0);
        LostLevelNotices.RunFirst();
        if (GamePlay.mLevelInfo is { } played && played.index == ProgressManager.GetInstance().CurrentLevel)
            FeatureAndStrategyManager.CountGivenUpOrLost();
        LostLevelNotices.RunRest();
        var onQuit = _onQuit;
        // A run of the lava race shows the fall first; the quit goes on when its window closes.
        if (LavaRace.OpenRaceWindow(onQuit)) return;
        onQuit?.Invoke();
    }

    private IEnumerator HideAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        WindowKit.Hide<QuitConfirmWindow>();
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        Tween.Kill(this);
        WindowKit.Show(mPushLvObj, false);
        WindowKit.Show(mDeepSeaObj, false);
        if (mPushLvObj.IsAlive()) mPushLvObj!.Transform.LocalPosition = _pushLvPos;
        if (mDeepSeaObj.IsAlive()) mDeepSeaObj!.Transform.LocalPosition = _deepSeaPos;
        if (mUI.IsAlive()) mUI!.Transform.LocalScale = Vector3.One;
    }
}
