using System.Collections;
using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// The collect activity's main window: its countdown, the leg's progress with the three personal prize marks, the
/// bell ranking with each place's prize, the pack button, and Claim, Play or Continue. While a prize can be claimed
/// neither close nor the back key work, and Claim waits for the ranking's reply or 5 seconds.
/// </summary>
public sealed partial class CollectActivityWindow : LevelModeWindow, Core.Dev.IDevShowSample
{
    public const float BarUnits = 470f;
    public const float LoadingSeconds = 5f;
    public const string PackDates = "9.1~9.17";

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBlock;
    public GameObject? mButtonPack;
    public Text? mTextPack;
    public List<GameObject> mDiscountList = new();
    public Text? mTextTitle;
    public Text? mTextDesc;
    public Text? mTextCountDown;
    public Text? mTextProgress;
    public Image? mProgressFG;
    public GameObject? mButtonClose;
    public GameObject? mButtonClaim;
    public Text? mTextClaim;
    public GameObject? mButtonPlay;
    public Text? mTextPlay;
    public GameObject? mButtonContinue;
    public Text? mTextContinue;
    public List<PersonalPrizeDetailElement> mPersonalPrizeElementList = new();
    public GameObject? mRankingListObj;
    public GameObject? mLoading;
#pragma warning restore CS0649

    private static readonly LiveInstance<CollectActivityWindow> Live = new();
    private Action? _play, _close;
    private float _shownAt;

    public static CollectActivityWindow? GetInstance() => Live.Value;

    private static CollectActivityManager Collect => CollectActivityManager.GetInstance();
    private static BellRankingDataManager Ranking => BellRankingDataManager.GetInstance();

    protected override void Awake()
    {
        Live.Set(this);
        Ranking.Pulling += ShowLoading;
        Ranking.Merged += OnRankingMerged;
        Collect.ProgressBought += OnRankingMerged;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Ranking.Pulling -= ShowLoading;
        Ranking.Merged -= OnRankingMerged;
        Collect.ProgressBought -= OnRankingMerged;
        Live.Clear(this);
    }

    protected override void BindButtons()
    {
        Bind(mButtonPack, OnPackClicked);
        Bind(mButtonClose, OnCloseClicked);
        Bind(mButtonContinue, OnCloseClicked);
        Bind(mButtonClaim, OnClaimClicked);
        Bind(mButtonPlay, OnPlayClicked);
        Bind(mBlock, OnBlockClicked);
        Show(mBlock, false);
        mAc_ESC = _ => OnBackKey();
    }

    protected override void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, "CollectAnchors");
        LanguageTexts.Apply(mTextDesc, "CollectAnchorsDesc");
        LanguageTexts.Apply(mTextClaim, "Claim");
        LanguageTexts.Apply(mTextPlay, "Play");
        LanguageTexts.Apply(mTextContinue, "Continue");
        if (mTextPack.IsAlive()) mTextPack!.Value = PackDates;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _shownAt = Time.TotalTime;
        Collect.IncrementPopCount();
        Ranking.RequestRanking();
        RefreshRanking();
        StartRoutine(CountdownRoutine());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        foreach (var b in new[] { mButtonClaim, mButtonPlay, mButtonContinue })
        {
            if (!b.IsAlive()) continue;
            b!.Transform.LocalScale = System.Numerics.Vector3.One;
            b.SetActive(false);
        }
        Show(mBlock, false);
        Show(mLoading, false);
    }

    public void SetCallbacks(Action? play, Action? close)
    {
        _play = play;
        _close = close;
        RefreshButtons();
    }

    /// <summary>The developer's look: the window with a play action, and the bell ranking pulled now.</summary>
    public void ShowSample()
    {
        SetCallbacks(() => { }, null);
        Ranking.RequestAllowed = true;
        Ranking.RequestRanking();
    }

    private void ShowLoading()
    {
        if (GameObject.ActiveInHierarchy) Show(mLoading, true);
    }

    private void OnRankingMerged()
    {
        RefreshRanking();
        Show(mLoading, false);
    }

    public void RefreshRanking()
    {
        Show(mRankingListObj, true);
        if (mRankingListObj.IsAlive() && mRankingListObj!.GetComponent<CollectActivityRankingWidget>() is { } list)
        {
            list.RefreshList(true);
            list.UpdatePinnedOwnRow();
        }
        RefreshButtons();
    }

    private IEnumerator CountdownRoutine()
    {
        while (true)
        {
            var s = Collect.GetRemainingSeconds();
            if (s < 1) LanguageTexts.Apply(mTextCountDown, "Finished");
            else if (mTextCountDown.IsAlive()) mTextCountDown!.Value = GameTools.FormatCountdown(s);
            yield return Wait.Seconds(1f);
        }
    }

    protected override void Update() => UpdateClaimButton();

    /// <summary>Claim shows once the ranking came (loading hidden) or 5 seconds passed, while a prize can be claimed.</summary>
    public void UpdateClaimButton()
    {
        if (Time.TotalTime - _shownAt > LoadingSeconds) Show(mLoading, false);
        if (Active(mLoading) || Active(mButtonClaim)) return;
        if (Collect.CanClaimPersonalPrize() || Collect.CanClaimRankPrize()) Show(mButtonClaim, true);
    }

    public void RefreshButtons()
    {
        if (Collect.CanClaimPersonalPrize() || Collect.CanClaimRankPrize())
        {
            Show(mButtonPlay, false);
            Show(mButtonContinue, false);
            Show(mButtonClose, false);
        }
        else
        {
            Show(mButtonClaim, false);
            Show(mButtonPlay, _play != null);
            Show(mButtonContinue, _play == null);
            Show(mButtonClose, true);
        }
        var targets = Collect.StepTargets;
        var last = targets.Count > 0 ? targets[^1] : 1;
        var progress = Collect.Progress;
        if (mTextProgress.IsAlive())
            mTextProgress!.Value = Inv(progress) + (last >= progress ? "/" + Inv(last) : "");
        if (mProgressFG.IsAlive()) mProgressFG!.FillAmount = Math.Clamp(progress / (float)Math.Max(1, last), 0f, 1f);
        for (var i = 0; i < mPersonalPrizeElementList.Count && i < targets.Count; i++)
        {
            var mark = mPersonalPrizeElementList[i];
            mark.Setup(targets[i], Collect.GetPersonalPrizeCount);
            if (mark.Transform is RectTransform rt) rt.AnchoredPosition = new(targets[i] / (float)last * BarUnits, 0);
        }
        var second = HolidayPackLink.L.FatherDay.OfferedId() == 68;
        for (var i = 0; i < mDiscountList.Count; i++) Show(mDiscountList[i], i == (second ? 1 : 0));
    }

    public void OnBackKey()
    {
        if (Active(mButtonClose)) OnCloseClicked();
    }

    public void OnCloseClicked()
    {
        Click();
        Collect.CheckExpiry();
        Collect.RefreshPeriod();
        CloseAnimated(Hide, () => Once(ref _close)());
    }

    public void OnPlayClicked()
    {
        Click();
        Collect.CheckExpiry();
        Collect.RefreshPeriod();
        CloseAnimated(Hide, () =>
        {
            var play = Once(ref _play);
            play();
        });
    }

    public void OnClaimClicked()
    {
        Click();
        var goldBefore = PlayerDataManager.GetInstance().GetData().GetGold();
        Hide();
        var p = CollectActivityPrize.Sum(Collect.ClaimAllPersonalPrizes(), Collect.ClaimRankPrize());
        var items = StagePrizeItems.Of(p);
        if (items.Count > 0) RewardWindows.Show(items, goldBefore, Once(ref _close));
        else Once(ref _close)();
    }

    public void OnPackClicked()
    {
        Click();
        // later: September events (the holiday pack window)
    }

    public void OnBlockClicked()
    {
        Click();
        Show(mBlock, false);
        foreach (var mark in mPersonalPrizeElementList) mark.HideDetail();
    }

    /// <summary>Shows the blocking layer and closes every prize bubble, before one mark opens its own.</summary>
    public void CloseAllPrizeDetails()
    {
        Show(mBlock, true);
        foreach (var mark in mPersonalPrizeElementList) mark.HideDetail();
    }

    private void Hide() => PanelHelper.GetInstance()?.HideWindow(GetType());

    private static string Inv(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static bool Active(GameObject? go) => go.IsAlive() && go!.ActiveSelf;

    private static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }
}
