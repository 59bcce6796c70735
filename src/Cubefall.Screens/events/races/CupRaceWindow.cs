using System.Collections;
using System.Numerics;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.Races;

/// <summary>
/// The cup race's main window: the heat's group ranked by cups in a scrolling list of up to 50 rows, the player's own
/// row pinned at the bottom while it is out of view, the time left with its ticking clock, and, once the heat is over
/// and the player's place has a prize, the claim area. The claim waits for the server's clock check of this showing;
/// the group is asked again at most every 30 s.
/// </summary>
public sealed partial class CupRaceWindow : TimedEventWindow, IDevShowSample
{
    public const int RowCount = 50;
    public const float RowHeight = CupRaceManager.RowHeight;
    public const float ContentWidth = 720f, ContentMargin = 25f;
    public const float PinnedInset = 30f;

    private static readonly LiveInstance<CupRaceWindow> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonClaim;
    public Text? mTextClaim;
    public RectTransform? mBottomGroup;
    public ScrollRect? mScrollRect;
    public RectTransform? mViewport;
    public RectTransform? mContent;
    public CupRacePrizeWidget? mPrizeWidget;
    public CupRaceElement? mAinElement;
    public RectTransform? mTop;
    public RectTransform? mBottom;
#pragma warning restore CS0649

    /// <summary>One ranking row.</summary>
    public Template? mTemplate = RowTemplate;

    private Vector3 _bottomGroupHome;
    private readonly List<CupRaceElement> _rows = new();

    public static CupRaceWindow? GetInstance() => Live.Value;

    /// <summary>The 50 rows, made once with the window.</summary>
    public IReadOnlyList<CupRaceElement> RowElements => _rows;

    private float ListHeight => mScrollRect.IsAlive() && mScrollRect!.Transform is RectTransform rt ? rt.Rect.Height : 0;

    /// <summary>When the pinned row and the claim area come in: after the rows a full list shows.</summary>
    public float LateEnterDelay => (MathF.Ceiling(ListHeight / RowHeight) + 1) * 0.05f + 0.3f;

    protected override void Awake()
    {
        Live.Set(this);
        RaceUi.ApplySafeArea(mTop, mBottom, mScrollRect?.Transform as RectTransform);
        if (mBottomGroup.IsAlive()) _bottomGroupHome = mBottomGroup!.LocalPosition;
        CreateRows();
        if (mAinElement.IsAlive())
        {
            mAinElement!.mIsAin = true;
            mAinElement.mRoot = this;
        }
        if (mPrizeWidget.IsAlive()) mPrizeWidget!.mRoot = this;
        mScrollRect?.OnValueChanged.AddListener(_ => OnScroll());
        Clock.Created(Time.TotalTime);
    }

    protected override void Start()
    {
        WireTaps(OpenDetailWindow, HidePrizeDetails, mScrollRect?.GameObject);
        OnTap(mButtonClaim, ClaimOwnPrize);
        FollowLanguage();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Live.Clear(this);
    }

    protected override void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, "CupTittle");
        LanguageTexts.Apply(mTextClaim, "Claim");
    }

    private void CreateRows()
    {
        if (!mContent.IsAlive() || mTemplate == null) return;
        for (var i = 0; i < RowCount; i++)
        {
            var go = mTemplate.Instantiate(mContent!.Transform);
            go.Name = "Row" + i;
            var row = go.GetComponent<CupRaceElement>()!;
            row.mRoot = this;
            row.SetEnterDelay((i + 1) * 0.05f);
            go.SetActive(false);
            _rows.Add(row);
        }
        mAinElement?.SetEnterDelay(LateEnterDelay);
    }

    protected override void OnEnable()
    {
        var race = CupRaceManager.GetInstance();
        var ask = BeginShowing(race.GetRemainingSeconds);
        if (race.HasEnded()) race.SetEndPop(1);
        RefreshButtons();
        Refresh();
        if (ask) StartRoutine(QueryRoutine());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        HidePrizeDetails();
        HideRows();
        RaceUi.Show(mLoading, false);
        RaceUi.Show(mAinElement, false);
    }

    public void Refresh()
    {
        var race = CupRaceManager.GetInstance();
        race.RefreshRanking();
        RaceUi.Show(mLoading, race.Rows.Count == 0);
        if (mContent.IsAlive()) mContent!.AnchoredPosition = Vector2.Zero;
        OnScroll();
        RefreshPrizeWidget();
        FillRows(race.Rows, race.OwnRow);
    }

    /// <summary>Fresh group data arrived while the window is open: the rows are filled again from the new ranking.</summary>
    public void OnGroupDataReceived()
    {
        var race = CupRaceManager.GetInstance();
        RaceUi.Show(mLoading, false);
        OnScroll();
        RefreshPrizeWidget();
        FillRows(race.Rows, race.OwnRow);
    }

    /// <summary>Row i shows entry i, 120 below the one before; the rest hide. The pinned row shows the own entry.</summary>
    public void FillRows(IReadOnlyList<CupRaceRankingEntry> entries, CupRaceRankingEntry own)
    {
        var y = 0f;
        for (var i = 0; i < _rows.Count; i++)
        {
            var row = _rows[i];
            if (i >= entries.Count)
            {
                RaceUi.Show(row.GameObject, false);
                continue;
            }
            row.SetEntry(entries[i]);
            if (row.Transform is RectTransform rt) rt.AnchoredPosition = new Vector2(0, y);
            RaceUi.Show(row.GameObject, true);
            y -= RowHeight;
        }
        if (mContent.IsAlive()) mContent!.SizeDelta = new Vector2(mContent.SizeDelta.X, ContentMargin - y);
        // Before the group has answered there is no own row to pin.
        if (!mAinElement.IsAlive()) return;
        mAinElement!.SetEntry(own);
        RaceUi.Show(mAinElement, entries.Count > 0);
    }

    private void HideRows()
    {
        foreach (var row in _rows)
        {
            row.StopTweens();
            RaceUi.Show(row.GameObject, false);
        }
    }

    private void RefreshPrizeWidget() => RaceUi.Show(mPrizeWidget, CupRaceManager.GetInstance().CanClaimPrize());

    /// <summary>Claiming (the claim area in, close and detail out) once this showing's clock check passed with a prize; browsing otherwise.</summary>
    public void RefreshButtons()
    {
        var race = CupRaceManager.GetInstance();
        var claiming = Clock.TimeValid && race.CanClaimPrize();
        RaceUi.Show(mPrizeWidget, claiming);
        RaceUi.Show(mButtonClose, !claiming);
        RaceUi.Show(mButtonDetail, !claiming && !race.HasEnded());
        var wasShown = mBottomGroup.IsAlive() && mBottomGroup!.GameObject.ActiveSelf;
        if (!claiming) RaceUi.Show(mBottomGroup, false);
        else if (!wasShown) ShowClaimArea();
    }

    /// <summary>The claim area rises into place after the rows have come in.</summary>
    private void ShowClaimArea()
    {
        if (!mBottomGroup.IsAlive()) return;
        var group = mBottomGroup!;
        RaceUi.Show(group, true);
        group.DoKill();
        group.LocalPosition = _bottomGroupHome - new Vector3(0, 500, 0);
        group.DoLocalMove(_bottomGroupHome, 0.5f).SetEase(Ease.OutBack, 1.56f).SetDelay(LateEnterDelay);
    }

    protected override void OnClockChecked() => RefreshButtons();

    /// <summary>
    /// The own row pins at the bottom (and the list leaves it room) while it is scrolled out of view; a flick closes
    /// the prize bubbles.
    /// </summary>
    public void OnScroll()
    {
        var c = mContent.IsAlive() ? mContent!.AnchoredPosition.Y : 0;
        var visible = OwnRowOffset < c + ListHeight - RowHeight;
        if (mAinElement.IsAlive()) RaceUi.Show(mAinElement!.mBg, !visible);
        if (mViewport.IsAlive()) mViewport!.OffsetMin = new Vector2(mViewport.OffsetMin.X, visible ? 0 : PinnedInset);
        if (mScrollRect.IsAlive() && MathF.Abs(mScrollRect!.Velocity.Y) >= 1) HidePrizeDetails();
    }

    /// <summary>Whether the pinned own row shows its body (for the checks).</summary>
    public bool OwnRowPinned => mAinElement.IsAlive() && mAinElement!.mBg.IsAlive() && mAinElement.mBg!.GameObject.ActiveSelf;

    public void HidePrizeDetails()
    {
        foreach (var row in _rows) row.HidePrizeDetail();
        mAinElement?.HidePrizeDetail();
        mPrizeWidget?.HidePrizeDetail();
    }

    private IEnumerator QueryRoutine()
    {
        yield return ZarnitHelper.GetInstance().QueryGroupMember(CupRaceManager.Category);
    }

    public void Close() => OnCloseButton();

    /// <summary>The rules, whose play opens the current level's entry and whose close brings this window back.</summary>
    public void OpenDetailWindow()
    {
        RaceUi.Click();
        HideSelf();
        var ui = UIRefManager.GetInstance();
        PanelHelper.GetInstance()?.OpenWindow<CupRaceDetailWindow>(ui?.Window<CupRaceDetailWindow>(), w => w?.SetCallbacks(
            () => ScreenWindows.MainScreen?.HomeTab?.OpenCurrentLevelEntry(),
            () => PanelHelper.GetInstance()?.OpenWindow(ui?.Window<CupRaceWindow>(), static _ => { })));
    }

    /// <summary>
    /// Pays the own place's prize once (refused with the no-network tip until the clock check passed) and shows it in
    /// the reward window, whose closing runs the close action; with nothing paid the close action runs at once.
    /// </summary>
    public void ClaimOwnPrize() => ClaimAndShow(() => RacePrizes.RewardItems(CupRaceManager.GetInstance().ClaimPrize()), hideFirst: true);
}
