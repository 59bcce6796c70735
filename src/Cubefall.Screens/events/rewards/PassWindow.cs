/*
 * Runs the pass screen from opening to close. OnEnable claims what is due, starts building the
 * rows, binds them, scrolls to the shown stage and starts the ticket count-up, which ends in
 * either the row unlocks or the bank's gold. PassManager holds the season's state; its
 * ShownTickets and ShownStage record how far the display has got, and the routines move them up to
 * the real values. Rows draw from rowData, which Rebind refills from PassManager, so a change in
 * the pass shows on them only after a rebind. mBlock is up while those animations play and doubles
 * as the Busy flag.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Motion;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Events.Rewards;

/// <summary>
/// The season pass: 31 stage rows with a free and a paid prize each, the golden-ticket progress, the season's time,
/// the purchase, the rules and the bonus bank. Opening it plays the tickets won since it last showed: the count runs
/// up, reached rows unlock one by one and completed bonus stages fly gold into the bank.
/// </summary>
public sealed partial class PassWindow : BaseWindow, ICloseCallbackWindow, IDevShowSample
{
    private static readonly LiveInstance<PassWindow> Live = new();
    /// <summary>
    /// Sets the length of the count-up: at 4 a second, ten new tickets take about two and a half
    /// seconds.
    /// </summary>
    public const float TicketsPerSecond = 4f;

#pragma warning disable CS0649 // bound from the template by name
    [SetByOwner]
    public CanvasGroup? mCanvasGroup;
    public Text? mTextTitle, mTextCountDown, mTextPrice, mTextProgress, mTextStage, mTextGoldNum, mTextToken, mTextFree;
    public GameObject? mButtonBuy, mHasBuy, mButtonRule, mProgressBG, mButtonClose, mGoldIcon, mBlock, mBlock_PrizeDetail, mFirstGuide_BG;
    public Image? mProgressFG;
    public RectTransform? mContent;
    public GameObject? mScrollRect;
    public PassGetPrizeWidget? mGetPrizeWidget;
    public Transform? mFirstGuide_Hand;
#pragma warning restore CS0649

    [SetByOwner]
    public BonusBankElement? mBonusBankElement;
    /// <summary>
    /// One entry per stage, in stage order. BuildRow reads it for rows built late, so it has to be
    /// current before they are built; a row without an entry is left inactive.
    /// </summary>
    public readonly List<PassRowData> rowData = new();

    private Action? _onClosed;
    /// <summary>
    /// Set by the first Close and cleared in OnEnable, so repeated closes during the fade do
    /// nothing.
    /// </summary>
    private bool _closing;
    /// <summary>
    /// Raised by the count-up when a bonus stage is completed; OnProgressAnimationDone reads it to
    /// decide on the coin flight.
    /// </summary>
    private bool _bankGoldPending;
    /// <summary>
    /// The first row's free button while the guide holds it, and the parent it must go back to.
    /// Both are null when no guide is up, which is what GuideUp tests.
    /// </summary>
    private Transform? _guideButton, _guideButtonParent;

    public static PassWindow? GetInstance() => Live.Value;
    private static PassManager Pass => PassManager.GetInstance();

    /// <summary>
    /// The blocker's own active state is the flag, so a routine that raises mBlock has to lower it
    /// again, or the back key stays dead.
    /// </summary>
    public bool Busy => mBlock.IsAlive() && mBlock!.ActiveSelf;
    public bool GuideUp => _guideButton != null;

    public void SetCloseCallback(Action? action) => _onClosed = action;

    protected override void Awake()
    {
        Live.Set(this);
        mCanvasGroup ??= GameObject.GetComponent<CanvasGroup>();
        // Comes before RefreshTexts, because it finds the bonus bank whose texts are refreshed
        // there too.
        BindContent();
        UIClickListener.OnTap(mButtonBuy, OnBuyClicked);
        UIClickListener.OnTap(mButtonClose, Close);
        UIClickListener.OnTap(mButtonRule, OnRuleClicked);
        UIClickListener.OnTap(mProgressBG, OnRuleClicked);
        UIClickListener.OnTap(mBlock_PrizeDetail, OnDetailCatcherPressed);
        RefreshTexts();
        // The language manager outlives the window, so OnDestroy has to remove this handler.
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        mAc_ESC = _ => OnBackKey();
        if (mContent.IsAlive()) mContent!.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnDestroy()
    {
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
        Live.Clear(this);
    }

    protected override void OnEnable()
    {
        _closing = false;
        if (mCanvasGroup != null)
        {
            var g = mCanvasGroup;
            // Clear from the very first frame, which is what lets the rows wait until the next
            // frame without a visible gap.
            g.Alpha = 0;
            Tween.Float(0, 1, 0.3f, a => g.Alpha = a).SetTarget(this);
        }
        SoundThrottle.GetInstance().PlaySound("pass_ui_open", 0.1f);
        // Claims before the rows are bound, so RefreshAll below already shows those prizes as
        // claimed.
        AutoClaim();
        mBonusBankElement?.RefreshProgress();
        // The rows the list shows at the shown stage, the others over the frames after them. A window that fades in
        // from clear shows nothing in its opening frame: its rows come in the next one.
        var (first, last) = RowsSeenAt(StageScrollY());
        // Without a canvas group there is no fade to hide an empty list, so the visible rows are
        // built at once. At shown stage 5 the list stands at 5 × 220 − 100 = 1000, and RowsSeenAt
        // gives rows 4 to 8.
        if (mCanvasGroup == null) BuildRows(first, last);
        StartRoutine(BuildRowsOverFrames(first, last));
        // Fills rowData before the building routine makes its first row, since that routine waits
        // a frame first. Rows built above, while rowData was still empty, are bound and switched
        // on here.
        RefreshAll();
        StartRoutine(CountdownRoutine());
        ScrollToStage(animated: false);
        // Needs the scroll position set already, because the guide places its hand by the button's
        // position on screen.
        TryShowFirstGuide();
        StartRoutine(ProgressAnimationRoutine());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        CloseAllPrizeDetails();
        // A stopped routine can no longer lower the blocker itself, so it is lowered here;
        // otherwise the window would open again still blocked.
        RewardsUi.Show(mBlock, false);
    }

    // Season over: everything left in one list; a bought pass without its eight lives takes them now.
    private void AutoClaim()
    {
        // Read before claiming, so the reward window receives the gold count from before the prize
        // was added.
        var gold = PlayerDataManager.GetInstance().GetData().GetGold();
        if (Pass.IsSeasonOver()) ShowClaimedPrizes(Pass.ClaimAll(), gold);
        else if (Pass.HasBuy == 1 && Pass.HasReceivedMaxLivesReward == 0) ShowClaimedPrizes(Pass.ClaimCashPrize(0), gold);
    }

    public static void ShowClaimedPrizes(PassStagePrize prize, int goldBefore)
    {
        var items = PassRowData.BuildRewardItems(prize);
        // A claim that yields nothing opens no window, so an ended season with nothing left to
        // collect opens quietly.
        if (items.Count > 0) RewardWindows.Show(items, goldBefore, null);
    }

    /// <summary>Every row bound afresh, and every text.</summary>
    public void RefreshAll() => Rebind(all: true);

    /// <summary>After a claim: only the rows whose data changed are bound again, so the others keep their look and fades.</summary>
    public void RefreshChangedRows() => Rebind(all: false);

    private void Rebind(bool all)
    {
        BuildRowData();
        for (var i = 0; i < _rows.Length; i++)
        {
            // Rows not built yet are skipped; BuildRow binds them from the fresh rowData when
            // their turn comes.
            if (_rows[i] is not { } row) continue;
            var shown = i < rowData.Count;
            if (row.GameObject.ActiveSelf != shown) row.GameObject.SetActive(shown);
            if (shown && (all || !rowData[i].SameAs(row.Data))) row.SetData(rowData[i]);
        }
        mBonusBankElement?.RefreshState();
        if (all) RefreshTexts();
        else RefreshHeader();
    }

    public void BuildRowData()
    {
        rowData.Clear();
        var free = Pass.GetFreePrizes();
        var paid = Pass.GetCashPrizes();
        // Tickets held inside the current stage and the number it needs: with 2 of 5 held, the
        // current row is told that 3 are missing.
        var (_, inside, need) = Pass.GetCurrentStage();
        for (var i = 0; i < free.Count; i++)
        {
            rowData.Add(new PassRowData
            {
                index = i, freePrize = free[i], paidPrize = i < paid.Count ? paid[i] : new PassStagePrize(),
                isPassBought = Pass.HasBuy == 1, isReached = i < Pass.ShownStage,
                isFreeClaimed = Pass.GetFreeClaimFlags()[i] != 0, isPaidClaimed = Pass.GetCashClaimFlags()[i] != 0,
                isCurrent = i == Pass.ShownStage, missingTickets = i == Pass.ShownStage ? need - inside : 0,
                freeBoxIndex = PassRowData.ChestOf(i) >= 0 ? 0 : -1, paidBoxIndex = PassRowData.ChestOf(i),
            });
        }
    }

    public void RefreshTexts()
    {
        // Also runs as the language-change handler, so it checks that the window still exists.
        if (!this.IsAlive()) return;
        RefreshHeader();
        LanguageTexts.Apply(mTextTitle, "PassTitle");
        LanguageTexts.Apply(mTextToken, "Token");
        LanguageTexts.Apply(mTextFree, "Free");
        RewardsUi.SetText(mTextGoldNum, "×" + PassManager.BonusStageNeed.ToString(CultureInfo.InvariantCulture));
        foreach (var row in _rows) row?.RefreshTexts();
        mBonusBankElement?.RefreshTexts();
    }

    // What a purchase changes: the buy button or the activated mark. An ended season keeps its button, whose tap says the season is over.
    private void RefreshHeader()
    {
        if (!this.IsAlive()) return;
        var bought = Pass.HasBuy == 1;
        LanguageTexts.Apply(mTextPrice, bought ? "Activated" : "Activate");
        RewardsUi.Show(mButtonBuy, !bought);
        RewardsUi.Show(mHasBuy, bought);
    }

    private IEnumerator CountdownRoutine()
    {
        // One wait, yielded again each second: the open window allocates nothing while it stands.
        var second = Wait.Seconds(1f);
        while (true)
        {
            WindowKit.SetTimeLeft(mTextCountDown, Pass.GetRemainingSeconds());
            yield return second;
        }
    }

    private float ViewportHeight => ListHeight;

    /// <summary>Where the list stands scrolled to the shown stage.</summary>
    private float StageScrollY() =>
        mContent.IsAlive() ? Math.Clamp(Pass.ShownStage * RowStep - 100, 0, Math.Max(0, mContent!.SizeDelta.Y - ViewportHeight)) : 0;

    /// <summary>Scrolls to the shown stage; animated, answers the time it takes.</summary>
    public float ScrollToStage(bool animated)
    {
        if (!mContent.IsAlive()) return 0;
        var content = mContent!;
        var target = StageScrollY();
        if (!animated)
        {
            content.AnchoredPosition = new Vector2(0, target);
            return 0;
        }
        // Travel time is one second per 180 units, capped at 5 s: one row of 220 takes about 1.2
        // s, and from 900 units on the cap holds.
        var d = Math.Clamp(Math.Abs(content.AnchoredPosition.Y - target) / 180f, 0, 5);
        Tween.Float(content.AnchoredPosition.Y, target, d, y => content.AnchoredPosition = new Vector2(0, y)).SetTarget(content);
        return d;
    }

    private void ShowProgress(PassStage entry)
    {
        RewardsUi.SetText(mTextStage, entry.stageIndex.ToString(CultureInfo.InvariantCulture));
        RewardsUi.SetText(mTextProgress, entry.heldInStage.ToString(CultureInfo.InvariantCulture) + "/" + entry.stageNeed.ToString(CultureInfo.InvariantCulture));
        if (mProgressFG.IsAlive()) mProgressFG!.FillAmount = entry.fillRatio;
        // Stages below 31 show the ticket badge with their number; from 31 on, the bonus stages,
        // the gold icon takes its place.
        ShowBadge(entry.stageIndex < 31);
    }

    private void ShowBadge(bool badge)
    {
        // Hides the number's parent, the badge picture, so that picture and number go together.
        if (mTextStage.IsAlive()) RewardsUi.Show(mTextStage!.Transform.Parent?.GameObject, badge);
        RewardsUi.Show(mGoldIcon, !badge);
    }

    private void Fill(float to, float seconds, Action? done = null)
    {
        // Without a bar there is nothing to animate, but the callback still has to run, since it
        // shows the next stage's numbers.
        if (!mProgressFG.IsAlive()) { done?.Invoke(); return; }
        var bar = mProgressFG!;
        // Ends the bar's earlier tween, so that two do not write the fill at once; it finds it by
        // the target set below.
        Tween.Kill(bar);
        var t = Tween.Float(bar.FillAmount, to, seconds, f => bar.FillAmount = f).SetTarget(bar);
        if (done != null) t.OnComplete(done);
    }

    /// <summary>The tickets won since the last showing count up stage by stage, then the rows follow.</summary>
    public IEnumerator ProgressAnimationRoutine()
    {
        _bankGoldPending = false;
        var shown = Pass.GetStageRecord(Pass.ShownTickets);
        ShowProgress(shown);
        var stageNow = shown.stageIndex;
        var needNow = shown.stageNeed;
        var lastStep = Pass.ShownTickets;
        var start = (float)Pass.ShownTickets;
        // The extra 0.9 makes the last whole ticket come up before the end and keeps rounding from
        // cutting it off. From 10 to 14 tickets the value runs to 14.9 in 4.9 / 4 ≈ 1.2 s and is
        // cut down to 14.
        var target = Pass.GetTickets() + 0.9f;
        if (Pass.ShownTickets == Pass.GetTickets())
        {
            // No new tickets, but rows may still be waiting: an unlock cut short before ShownStage
            // moved is played from here at the next opening.
            OnProgressAnimationDone();
            yield break;
        }
        // Stored before the count plays, so a window closed halfway does not run the same tickets
        // again.
        Pass.ShownTickets = Pass.GetTickets();
        RewardsUi.Show(mBlock, true);
        yield return Wait.Seconds(0.5f);
        var duration = (target - start) / TicketsPerSecond;
        for (var elapsed = 0f; ; )
        {
            // Capped at the duration so the last pass lands exactly on the target. If the count
            // has dropped, say from 12 to 4, the duration is negative and a single pass jumps
            // straight to 4.
            elapsed = Math.Min(duration, elapsed + Time.DeltaTime);
            var t = (int)(start + (target - start) * (duration <= 0 ? 1 : elapsed / duration));
            if (t != lastStep)
            {
                lastStep = t;
                var entry = Pass.GetStageRecord(t);
                if (entry.stageIndex == stageNow)
                {
                    RewardsUi.SetText(mTextStage, entry.stageIndex.ToString(CultureInfo.InvariantCulture));
                    RewardsUi.SetText(mTextProgress, entry.heldInStage.ToString(CultureInfo.InvariantCulture) + "/" + entry.stageNeed.ToString(CultureInfo.InvariantCulture));
                    Fill(entry.fillRatio, 0.25f);
                }
                else
                {
                    // A new stage was entered: the old one is first shown full, such as 5/5, and
                    // the bar runs to its end before the new stage's numbers appear.
                    RewardsUi.SetText(mTextStage, stageNow.ToString(CultureInfo.InvariantCulture));
                    RewardsUi.SetText(mTextProgress, needNow.ToString(CultureInfo.InvariantCulture) + "/" + needNow.ToString(CultureInfo.InvariantCulture));
                    stageNow = entry.stageIndex;
                    needNow = entry.stageNeed;
                    // Entering stage 32 means that bonus stage 31 was completed. Going from 30 to
                    // 31 only completes an ordinary stage, so no gold is due.
                    if (entry.stageIndex > 31) _bankGoldPending = true;
                    Fill(1f, 0.2f, () =>
                    {
                        // Reads lastStep when the fill ends, not when it began, so tickets counted
                        // in the meantime are included.
                        ShowProgress(Pass.GetStageRecord(lastStep));
                        SoundThrottle.GetInstance().PlaySound("qm_sound_StarArrival", 0.1f);
                    });
                }
            }
            if (elapsed >= duration) break;
            yield return null;
        }
        RewardsUi.Show(mBlock, false);
        OnProgressAnimationDone();
    }

    private void OnProgressAnimationDone()
    {
        var current = Pass.GetCurrentStage().Stage;
        // Row unlocks come first; the coin flight starts only when the shown stage has no rows to
        // catch up on.
        if (Pass.ShownStage < current) StartRoutine(StageAdvanceRoutine(current));
        else if (_bankGoldPending)
        {
            _bankGoldPending = false;
            RewardsUi.Show(mBlock, true);
            StartRoutine(BankGoldFlight());
        }
    }

    // Five coins hop from the progress area's gold into the bank's box, 0.2 s apart.
    private IEnumerator BankGoldFlight()
    {
        for (var i = 0; i < 5; i++)
        {
            // The bank's count-up starts once, with the first coin; the five waits keep the window
            // blocked for one second.
            if (i == 0) mBonusBankElement?.PlayCountUp();
            mBonusBankElement?.PlayCoinHit();
            yield return Wait.Seconds(0.2f);
        }
        RewardsUi.Show(mBlock, false);
    }

    /// <summary>The reached rows unlock one after another as the list scrolls to the new current stage.</summary>
    public IEnumerator StageAdvanceRoutine(int n)
    {
        // The scroll and the fills can touch rows anywhere in the list, so all of them must exist
        // first.
        EnsureRows();
        RewardsUi.Show(mBlock, true);
        yield return Wait.Seconds(0.3f);
        var o = Pass.ShownStage;
        if (o >= 0 && o < PassManager.StageCount)
        {
            rowViews[o].PlayLinesOut();
            yield return Wait.Seconds(0.5f);
        }
        var p = Pass.ShownStage;
        // Set before scrolling, because ScrollToStage takes its target from ShownStage.
        Pass.ShownStage = n;
        var d = ScrollToStage(animated: true);
        // Shares the scroll time among the unlocked rows so the fills keep pace with the list.
        // Going from stage 3 to 5 scrolls 440 units in about 2.4 s, so row 3 fills at once and row
        // 4 starts about 1.2 s later.
        var each = n > p ? d / (n - p) : 0;
        var delay = 0f;
        for (var i = o; i < n; i++)
        {
            if (i < 0 || i >= PassManager.StageCount) continue;
            rowViews[i].PlayFill(each, delay);
            delay += each;
        }
        yield return Wait.Seconds(d + 0.1f);
        RefreshAll();
        // Once the last stage is passed there is no current row, so no lines are played in.
        if (Pass.ShownStage >= 0 && Pass.ShownStage < PassManager.StageCount)
        {
            rowViews[Pass.ShownStage].PlayLinesIn();
            yield return Wait.Seconds(0.5f);
        }
        RewardsUi.Show(mBlock, false);
    }

    private void TryShowFirstGuide()
    {
        // The guide's row is the first one, built now when the list opens further down.
        if (Pass.GetFreeClaimFlags()[0] != 0 || Pass.HasShownFirstGuide != 0 || !mFirstGuide_BG.IsAlive() || BuildRow(0) == null) return;
        Pass.SetFirstGuideShown(1);
        mFirstGuide_BG!.SetActive(true);
        var button = rowViews[0].mButton_Free?.Transform;
        if (button == null) return;
        _guideButton = button;
        _guideButtonParent = button.Parent;
        var world = button.Position;
        // Moves the button in front of the dimmed background so it stays bright and can be tapped;
        // keeping its world position leaves it where the player saw it.
        button.SetParent(mFirstGuide_BG.Transform, worldPositionStays: true);
        if (mFirstGuide_Hand != null)
        {
            mFirstGuide_Hand.Position = world - new Vector3(0, 70 * button.LossyScale.Y, 0);
            // Keeps the hand drawn over the button, which has just been added as the last child.
            mFirstGuide_Hand.SetAsLastSibling();
        }
    }

    private void LiftGuide()
    {
        if (_guideButton == null) return;
        // The button is the only child of its side panel, so putting it back cannot upset any
        // order there.
        _guideButton.SetParent(_guideButtonParent, worldPositionStays: true);
        _guideButton = _guideButtonParent = null;
        RewardsUi.Show(mFirstGuide_BG, false);
    }

    public void CloseAllPrizeDetails()
    {
        // Raises the tap catcher instead of lowering it, while hiding the popups;
        // OnDetailCatcherPressed is what lowers it again.
        RewardsUi.Show(mBlock_PrizeDetail, true);
        foreach (var row in _rows) row?.HidePopups();
        mBonusBankElement?.HideTip();
    }

    public void ClaimFreePrize(int stage, List<Vector2> positions)
    {
        // The button goes back into its row before the claim, so the rebind below finds the row
        // whole.
        LiftGuide();
        FlyClaimedPrizes(Pass.ClaimFreePrize(stage), positions);
        RefreshChangedRows();
    }

    public void ClaimPaidPrize(int stage, List<Vector2> positions)
    {
        FlyClaimedPrizes(Pass.ClaimCashPrize(stage), positions);
        RefreshChangedRows();
    }

    private void FlyClaimedPrizes(PassStagePrize prize, List<Vector2> positions)
    {
        var items = new List<PassPrizeItem>();
        // The eight-lives prize is added here, ahead of the items from BuildPrizeItems, so it
        // comes first when the items are matched to positions.
        if (prize.maxLives8 > 0) items.Add(new PassPrizeItem(Art.SpriteNames.cr_heart_8, "×1"));
        items.AddRange(PassRowData.BuildPrizeItems(prize));
        PassGetPrizeWidget.Place(items, positions);
        mGetPrizeWidget?.PlayPrizes(items);
        SoundThrottle.GetInstance().PlaySound("sound_turn_table_result", 0.1f);
        var players = PlayerDataManager.GetInstance();
        // Announces the gold total as it stands after the claim, since the caller has already
        // claimed the prize.
        players.NotifyGoldChanged(players.GetData().GetGold());
    }

    public void OnBuyClicked()
    {
        AudioManager.GetInstance()?.PlaySound("qm_sound_button_clicked");
        if (Pass.IsSeasonOver())
        {
            // With no text for this key, or an empty one, the tap gives only its sound.
            if (LanguageTexts.Get("ActivityIsEnd") is { Length: > 0 } text) SimpleInfoTipWindow.Show(text);
        }
        else PassWindows.OpenBuy();
    }

    public void OnRuleClicked()
    {
        AudioManager.GetInstance()?.PlaySound("qm_sound_button_clicked");
        PassWindows.OpenDetail();
    }

    public void OnDetailCatcherPressed()
    {
        AudioManager.GetInstance()?.PlaySound("qm_sound_button_clicked");
        RewardsUi.Show(mBlock_PrizeDetail, false);
        foreach (var row in _rows) row?.HidePopups();
        mBonusBankElement?.HideTip();
    }

    public void OnBackKey()
    {
        // Close checks neither state itself, so the back key has to be held off here while an
        // animation or the guide is up.
        if (!Busy && !GuideUp) Close();
    }

    public void Close()
    {
        if (_closing) return;
        _closing = true;
        AudioManager.GetInstance()?.PlaySound("qm_sound_button_clicked");
        SoundThrottle.GetInstance().PlaySound("pass_ui_open", 0.1f);
        // Without a canvas group there is no fade to wait for, so the window is hidden straight
        // away.
        if (mCanvasGroup == null) { OnFadeOutDone(); return; }
        var g = mCanvasGroup;
        Tween.Float(g.Alpha, 0, 0.3f, a => g.Alpha = a).SetTarget(this).OnComplete(OnFadeOutDone);
    }

    private void OnFadeOutDone()
    {
        PanelHelper.GetInstance()?.HideWindow<PassWindow>();
        var closed = _onClosed;
        // Cleared before the call, so the callback runs once per setting and one that it sets
        // itself is not wiped out.
        _onClosed = null;
        closed?.Invoke();
        ScreenWindows.MainScreen?.HomeTab?.RefreshPassProgress();
    }

    /// <summary>A season in its middle: claimable rows below the current stage and a tip open on the next one.</summary>
    public void ShowSample()
    {
        if (Pass.IsValid != 1) Pass.TryOpenSeason();
        LiftGuide();
        Pass.SetFirstGuideShown(1);
        if (Pass.GetTickets() == 0) Pass.SetTickets(40);
        // Brings the shown progress up to date without animation; everything below draws from the
        // shown values.
        Pass.SyncShownProgress();
        mBonusBankElement?.RefreshProgress();
        EnsureRows();
        RefreshAll();
        ShowProgress(Pass.GetStageRecord(Pass.ShownTickets));
        ScrollToStage(animated: false);
        // Kept within the list, so at the last stage the tip opens on the last row.
        var next = Math.Min(Pass.ShownStage + 1, PassManager.StageCount - 1);
        if (next >= 0) rowViews[next].OnIndexClicked();
    }
}
