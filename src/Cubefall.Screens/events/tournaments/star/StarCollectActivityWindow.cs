using System.Collections;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// The star tournament's main window: the period's countdown, the star ranking with each place's prize, and Claim,
/// Play or Continue. While a prize can be claimed neither close nor the back key work, and Claim waits for the
/// ranking's reply or 5 seconds. Leaving closes an ended period without a prize and opens the next one.
/// </summary>
public sealed partial class StarCollectActivityWindow : LevelModeWindow, Core.Dev.IDevShowSample
{
    public const float LoadingSeconds = 5f;

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle;
    public Text? mTextCountDown;
    public GameObject? mButtonClose;
    public GameObject? mButtonClaim;
    public Text? mTextClaim;
    public GameObject? mButtonPlay;
    public Text? mTextPlay;
    public GameObject? mButtonContinue;
    public Text? mTextContinue;
    public GameObject? mRankingListObj;
    public GameObject? mLoading;
#pragma warning restore CS0649

    private static readonly LiveInstance<StarCollectActivityWindow> Live = new();
    private Action? _play, _close;
    private float _shownAt;

    public static StarCollectActivityWindow? GetInstance() => Live.Value;

    private static StarCollectActivityManager Star => StarCollectActivityManager.GetInstance();
    private static StarRankingDataManager Ranking => StarRankingDataManager.GetInstance();

    protected override void Awake()
    {
        Live.Set(this);
        Ranking.Pulling += ShowLoading;
        Ranking.Merged += OnRankingMerged;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Ranking.Pulling -= ShowLoading;
        Ranking.Merged -= OnRankingMerged;
        Live.Clear(this);
    }

    protected override void BindButtons()
    {
        Bind(mButtonClose, OnCloseClicked);
        Bind(mButtonContinue, OnCloseClicked);
        Bind(mButtonClaim, OnClaimClicked);
        Bind(mButtonPlay, OnPlayClicked);
        mAc_ESC = _ => OnBackKey();
    }

    protected override void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, "StarTournament");
        LanguageTexts.Apply(mTextClaim, "Claim");
        LanguageTexts.Apply(mTextPlay, "Play");
        LanguageTexts.Apply(mTextContinue, "Continue");
    }

    protected override void OnEnable()
    {
        _shownAt = Time.TotalTime;
        Star.AddPopCount();
        base.OnEnable();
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
        Show(mLoading, false);
    }

    public void SetCallbacks(Action? play, Action? close)
    {
        _play = play;
        _close = close;
        RefreshButtons();
    }

    /// <summary>The developer's look: the window with a play action, and the star ranking pulled now.</summary>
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

    public StarCollectRankingWidget? List => mRankingListObj.IsAlive() ? mRankingListObj!.GetComponent<StarCollectRankingWidget>() : null;

    public void RefreshRanking()
    {
        Show(mRankingListObj, true);
        if (List is { } list)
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
            if (mTextCountDown.IsAlive()) mTextCountDown!.Value = StarTournamentEntry.Countdown();
            yield return Wait.Seconds(1f);
        }
    }

    protected override void Update() => UpdateClaimButton();

    /// <summary>Claim shows once the ranking came (loading hidden) or 5 seconds passed, while a prize can be claimed.</summary>
    public void UpdateClaimButton()
    {
        if (Time.TotalTime - _shownAt > LoadingSeconds) Show(mLoading, false);
        if (Active(mLoading) || Active(mButtonClaim)) return;
        if (Star.HasPrizeToClaim()) Show(mButtonClaim, true);
    }

    public void RefreshButtons()
    {
        if (Star.HasPrizeToClaim())
        {
            Show(mButtonPlay, false);
            Show(mButtonContinue, false);
            Show(mButtonClose, false);
            return;
        }
        Show(mButtonClaim, false);
        Show(mButtonPlay, _play != null);
        Show(mButtonContinue, _play == null);
        Show(mButtonClose, true);
    }

    public void OnBackKey()
    {
        if (Active(mButtonClose)) OnCloseClicked();
    }

    public void OnCloseClicked() => Leave(ref _close);

    public void OnPlayClicked() => Leave(ref _play);

    // Close, Continue and Play: an ended period without a prize closes and the next opens, then the window goes.
    private void Leave(ref Action? action)
    {
        Click();
        Star.CheckExpiry();
        Star.RefreshPeriod();
        var then = Once(ref action);
        CloseAnimated(Hide, then);
    }

    public void OnClaimClicked()
    {
        Click();
        var goldBefore = PlayerDataManager.GetInstance().GetData().GetGold();
        Hide();
        var items = StagePrizeItems.Of(Star.ClaimPrize());
        if (items.Count > 0) RewardWindows.Show(items, goldBefore, Once(ref _close));
        else Once(ref _close)();
    }

    private void Hide() => PanelHelper.GetInstance()?.HideWindow(GetType());

    private static bool Active(GameObject? go) => go.IsAlive() && go!.ActiveSelf;

    private static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }
}
