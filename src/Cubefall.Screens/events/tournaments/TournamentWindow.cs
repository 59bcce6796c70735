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
/// What the tournaments' main windows share: the countdown, the ranking with its loading plate, and Claim, Play or
/// Continue. While a prize can be claimed neither close nor the back key work, and Claim shows once the ranking's
/// reply came or 5 seconds passed. Leaving lets the tournament close an ended period and open the next; claiming
/// hides the window at once and shows what was paid.
/// </summary>
public abstract class TournamentWindow : LevelModeWindow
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
    public Text? mTextNoRanking;
#pragma warning restore CS0649

    private Action? _play, _close;
    private float _shownAt;

    /// <summary>The ranking the window shows: it tells when a pull starts and when a reply was merged.</summary>
    protected abstract RankingDataManager Ranking { get; }
    protected abstract bool CanClaim();
    /// <summary>Pays what can be claimed and answers it.</summary>
    protected abstract EventStagePrize Claim();
    /// <summary>Closes an ended period and opens the next, as the window is left.</summary>
    protected abstract void CloseOrOpenPeriod();
    protected abstract string CountdownText();
    /// <summary>Counts one showing of the tournament's windows.</summary>
    protected abstract void CountShowing();

    protected override void Awake()
    {
        Ranking.Pulling += ShowLoading;
        Ranking.Merged += OnRankingMerged;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Ranking.Pulling -= ShowLoading;
        Ranking.Merged -= OnRankingMerged;
    }

    protected override void BindButtons()
    {
        Bind(mButtonClose, OnCloseClicked);
        Bind(mButtonContinue, OnCloseClicked);
        Bind(mButtonClaim, OnClaimClicked);
        Bind(mButtonPlay, OnPlayClicked);
        mAc_ESC = _ => OnBackKey();
    }

    /// <summary>The title's key; the buttons' texts are the same in every tournament.</summary>
    protected abstract string TitleKey { get; }

    protected override void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, TitleKey);
        LanguageTexts.Apply(mTextClaim, "Claim");
        LanguageTexts.Apply(mTextPlay, "Play");
        LanguageTexts.Apply(mTextContinue, "Continue");
    }

    protected override void OnEnable()
    {
        _shownAt = Time.TotalTime;
        CountShowing();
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

    private void ShowLoading()
    {
        if (GameObject.ActiveInHierarchy) Show(mLoading, true);
    }

    protected void OnRankingMerged()
    {
        RefreshRanking();
        Show(mLoading, false);
    }

    public RankingScrollList? List => mRankingListObj.IsAlive() ? mRankingListObj!.GetComponent<RankingScrollList>() : null;

    /// <summary>Fills the ranking list from its top and pins the own row where it is out of sight, then the buttons.</summary>
    public void RefreshRanking()
    {
        Show(mRankingListObj, true);
        if (List is { } list)
        {
            list.RefreshList(true);
            list.UpdatePinnedOwnRow();
        }
        // An ended period that left no ranking says so on the empty list.
        var none = PeriodEnded && Ranking.Rows.Count == 0;
        if (none) LanguageTexts.Apply(mTextNoRanking, "ActivityIsEnd");
        Show(mTextNoRanking?.GameObject, none);
        RefreshButtons();
        RankingRefreshed();
    }

    /// <summary>Whether the period is over for the player (a window without a line for it never says so).</summary>
    protected virtual bool PeriodEnded => false;

    /// <summary>The last step of a ranking refresh (the zoo look builds its track).</summary>
    protected virtual void RankingRefreshed() { }

    private IEnumerator CountdownRoutine()
    {
        while (true)
        {
            if (mTextCountDown.IsAlive()) mTextCountDown!.Value = CountdownText();
            yield return Wait.Seconds(1f);
        }
    }

    protected override void Update() => UpdateClaimButton();

    /// <summary>Claim shows once the ranking came (loading hidden) or 5 seconds passed, while a prize can be claimed.</summary>
    public void UpdateClaimButton()
    {
        if (Time.TotalTime - _shownAt > LoadingSeconds) Show(mLoading, false);
        if (Active(mLoading) || Active(mButtonClaim)) return;
        if (CanClaim()) Show(mButtonClaim, true);
    }

    public virtual void RefreshButtons()
    {
        if (CanClaim())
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

    private void Leave(ref Action? action)
    {
        Click();
        CloseOrOpenPeriod();
        var then = Once(ref action);
        PlayLeave(Hide, then);
    }

    /// <summary>The animation of leaving, then hide and the action.</summary>
    protected virtual void PlayLeave(Action hide, Action then) => CloseAnimated(hide, then);

    public void OnClaimClicked()
    {
        Click();
        var goldBefore = PlayerDataManager.GetInstance().GetData().GetGold();
        Hide();
        var items = StagePrizeItems.Of(Claim());
        if (items.Count > 0) RewardWindows.Show(items, goldBefore, Once(ref _close));
        else Once(ref _close)();
    }

    private void Hide() => PanelHelper.GetInstance()?.HideWindow(GetType());

    protected static bool Active(GameObject? go) => go.IsAlive() && go!.ActiveSelf;

    protected static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }
}
