/*
 * Runs the sign-in window over whichever calendar is active. Each enabling refreshes the list:
 * BuildRecords turns the calendar's prizes, flags and progress into Records, and FillRow hands
 * these to the rows by index. Rows send claims back through GetInstance; the calendar returns the
 * prize, the panel shows it and refreshes again. The first enabling also wires the buy button,
 * fits the safe area, subscribes to language changes and scrolls to the current day, which needs
 * the records built first.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Analytics;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Events.Rewards;

/// <summary>
/// The sign-in calendar with its free and paid tracks, one row a day: the monthly calendar while it is open,
/// else the weekly one. It reads the calendar's state anew at every showing and claim; the calendar pays.
/// </summary>
public sealed partial class MonthSignGiftBagPanel : BaseWindow, IDevShowSample
{
    /// <summary>Height of one row with its spacing: the list scrolls to the current day in these steps.</summary>
    public const float RowStep = 330f;

    /// <summary>
    /// Set in Awake and cleared in OnDestroy; the rows use it to reach the panel without holding a
    /// reference.
    /// </summary>
    private static readonly LiveInstance<MonthSignGiftBagPanel> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public RectTransform? mTop;
    public Text? mTextDailyGift;
    public Text? mText_BeforeBuy;
    public Text? mText_AfterBuy;
    public Text? mTextCountDown;
    public GameObject? mButtonBuy;
    public Text? mTextPrice;
    public ScrollRect? mScrollRect;
    public RectTransform? mContent;
    public UIWarpContent? mWarpContent;
    public Text? mTextTip;
    public GameObject? mButtonClose;
#pragma warning restore CS0649

    /// <summary>
    /// Guards the one-time half of OnEnable. Repeating it would shift the layout by the safe area
    /// again and subscribe RefreshTexts a second time.
    /// </summary>
    private bool _shownOnce;

    public List<MonthSignDayRecord> Records { get; } = new();

    public static MonthSignGiftBagPanel? GetInstance() => Live.Value;

    /// <summary>The calendar the panel shows: the monthly one while it is open, else the weekly one.</summary>
    public static SignCalendar Active =>
        MonthSignManager.GetInstance().IsValid == 1 ? MonthSignManager.GetInstance() : WeekSignManager.GetInstance();

    protected override void Awake()
    {
        Live.Set(this);
        if (mWarpContent.IsAlive())
        {
            // The callback is in place before Init, which starts with zero rows because Records
            // stays empty until the first Refresh.
            mWarpContent!.onInitializeItem = FillRow;
            mWarpContent.Init(0);
        }
        if (mButtonClose.IsAlive()) UIClickListener.Get(mButtonClose!, true, 0.9f).onClick = _ => OnClose();
    }

    protected override void OnDestroy()
    {
        // Pairs with the subscription in OnEnable; if the panel was never enabled, removing the
        // absent handler does nothing.
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
        Live.Clear(this);
    }

    protected override void OnEnable()
    {
        NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf("2_dailygift_page_imp"));
        Active.AddOpenUICount();
        Refresh();
        StartRoutine(CountDown());
        if (_shownOnce) return;
        _shownOnce = true;
        if (mButtonBuy.IsAlive()) UIClickListener.Get(mButtonBuy!, true, 0.9f).onClick = _ => OnBuy();
        FitSafeArea();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        ScrollToToday();
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        RewardsUi.Show(mTextTip?.GameObject, false);
    }

    /// <summary>
    /// Adjusts the current offsets instead of setting fixed ones, so it may run only once per
    /// panel. With a top inset of 40, the bar moves down 40 and the list's top margin grows from
    /// 330 to 370.
    /// </summary>
    private void FitSafeArea()
    {
        var safe = SafeAreaManager.GetInstance();
        if (safe == null) return;
        float top = safe.GetTopOffset(), bottom = safe.GetBottomOffset();
        if (mTop.IsAlive()) mTop!.AnchoredPosition -= new Vector2(0, top);
        if (mScrollRect?.Transform is RectTransform view)
        {
            view.OffsetMax -= new Vector2(0, top);
            view.OffsetMin += new Vector2(0, bottom);
        }
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextDailyGift, "MonthSignDailyGiftBag");
        LanguageTexts.Apply(mText_BeforeBuy, "MonthSignBeforeBuy");
        LanguageTexts.Apply(mText_AfterBuy, "MonthSignAfterBuy");
        LanguageTexts.Apply(mTextTip, "MonthSignTipText");
        RewardsUi.SetText(mTextPrice, ShopLink.GetPriceText(Active.CommodityId));
    }

    private void ScrollToToday()
    {
        if (!mContent.IsAlive() || mScrollRect?.Transform is not RectTransform view) return;
        // The furthest the content can scroll; zero when the rows all fit in the view.
        var room = Math.Max(0f, mContent!.Rect.Height - view.Rect.Height);
        // Leaves one earlier row above the current day. At progress 5, today is index 4 and the
        // offset is 3 * 330 = 990, the top of index 3. Progress 1 gives -330, which is clamped to
        // 0.
        mContent.AnchoredPosition = new Vector2(0, Math.Clamp((Active.SignProgress - 2) * RowStep, 0f, room));
        mWarpContent?.Refresh(Records.Count, resetPosition: false);
    }

    private IEnumerator CountDown()
    {
        while (true)
        {
            // Rounds up, so a started day counts whole: 90000 seconds shows 2d, 86400 shows 1d,
            // and an expired calendar shows 0d.
            var days = Math.Ceiling(Math.Max(0, Active.GetRemainingSeconds()) / 86400.0);
            RewardsUi.SetText(mTextCountDown, LanguageTexts.Get("EndIn", "Ends in") + " " + days.ToString(CultureInfo.InvariantCulture) + "d");
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>Rebuilds the rows from the active calendar and shows its buy state.</summary>
    public void Refresh()
    {
        Records.Clear();
        Records.AddRange(BuildRecords(Active, Services.Clock.LocalNow));
        var bought = Active.HasBuy == 1;
        RewardsUi.Show(mText_BeforeBuy?.GameObject, !bought);
        RewardsUi.Show(mButtonBuy, !bought);
        RewardsUi.Show(mText_AfterBuy?.GameObject, bought);
        // Keeps the scroll position, so a claim doesn't throw the player back to the top of the
        // list.
        mWarpContent?.Refresh(Records.Count, resetPosition: false);
    }

    /// <summary>
    /// The free prizes decide the number of rows. A day with no paid entry gets an empty prize, and
    /// a missing paid flag counts as unclaimed, but FreeFlags must be at least as long as
    /// FreePrizes because it is read unchecked.
    /// </summary>
    public static List<MonthSignDayRecord> BuildRecords(SignCalendar calendar, DateTime now)
    {
        var records = new List<MonthSignDayRecord>();
        var progress = calendar.SignProgress;
        for (int d = 0; d < calendar.FreePrizes.Count; d++)
        {
            records.Add(new MonthSignDayRecord
            {
                dayIndex = d,
                freePrize = calendar.FreePrizes[d],
                paidPrize = d < calendar.PaidPrizes.Count ? calendar.PaidPrizes[d] : new MonthSignPrize(),
                hasBought = calendar.HasBuy == 1,
                isReached = d < progress,
                freeClaimed = calendar.FreeFlags[d] != 0,
                paidClaimed = d < calendar.PaidFlags.Count && calendar.PaidFlags[d] != 0,
                isToday = progress == d + 1,
            });
        }
        // Progress counts signed days, so it is also the index of the next one: at progress 3,
        // indexes 0 to 2 are reached, 2 is today and 3 gets the countdown. A fully signed calendar
        // has no next day.
        if (progress < records.Count)
        {
            records[progress].isNextDay = true;
            // One second before the coming midnight: at 15:00 the clock runs to 23:59:59 of the
            // same date.
            records[progress].countdownEnd = now.Date.AddDays(1).AddSeconds(-1);
        }
        return records;
    }

    private void FillRow(GameObject row, int index)
    {
        if (index < 0 || index >= Records.Count) return;
        row.GetComponent<MonthSignDayElement>()?.SetDay(Records[index]);
    }

    public void ClaimFreeDay(int day) => Claim(Active.ClaimFreePrize(day));

    public void ClaimPaidDay(int day) => Claim(Active.ClaimPaidPrize(day));

    /// <summary>
    /// Both tracks end here. A prize that yields no items opens no reward step, but the rows are
    /// still rebuilt so that their buttons match the calendar's flags.
    /// </summary>
    private void Claim(MonthSignPrize prize)
    {
        var items = MonthSignDayRecord.BuildRewardItems(prize);
        if (items.Count > 0) EventRewardStep.Show(items, null);
        Refresh();
    }

    /// <summary>
    /// Reached from the locked paid button; an empty translation opens no window.
    /// </summary>
    public void ShowTip()
    {
        var text = LanguageTexts.Get("MonthSignTipText");
        if (text.Length > 0) SimpleInfoTipWindow.Show(text);
    }

    private void OnBuy()
    {
        AudioManager.GetInstance()?.PlaySound(SevenDayPrizeWindow.ClickSound);
        ShopLink.BuyProduct(Active.CommodityId);
    }

    private void OnClose()
    {
        AudioManager.GetInstance()?.PlaySound(SevenDayPrizeWindow.ClickSound);
        PanelHelper.GetInstance()?.HideWindow<MonthSignGiftBagPanel>();
    }

    /// <summary>
    /// The monthly calendar opened through its own opening (a date before July 2020 and the lifted gate) and
    /// signed on three days; without them, the weekly one opened and signed today.
    /// </summary>
    public void ShowSample()
    {
        var month = MonthSignManager.GetInstance();
        // A window shown alone starts without the start-up's loads.
        if (month.DayCount == 0) month.Load();
        if (WeekSignManager.GetInstance().DayCount == 0) WeekSignManager.GetInstance().Load();
        // Nor with the player's progress: the weekly calendar's gate reads the current level.
        var progress = Player.ProgressManager.GetInstance();
        // Only ever raises the level, and to at least 1, so a player already past the gate keeps
        // their progress.
        if (progress.CurrentLevel < Math.Max(1, FeatureLevels.WeekSign)) progress.CurrentLevel = Math.Max(1, FeatureLevels.WeekSign);
        month.TryOpen();
        // At three or more signed days nothing is added, so showing the sample again leaves such a
        // calendar alone.
        if (month.IsValid == 1 && month.SignProgress < 3) SignThreeDays(month);
        if (month.IsValid != 1)
        {
            var week = WeekSignManager.GetInstance();
            week.TryOpen();
            week.DailySign();
        }
        Refresh();
        // Scrolls again because the signing above may have moved the current day since any earlier
        // scroll.
        ScrollToToday();
    }

    // Three days of the period, the day before yesterday to today.
    private static void SignThreeDays(SignCalendar calendar)
    {
        var now = Services.Clock.LocalNow;
        // Signs oldest first, all counted from one reading of the clock: on the 10th, that is the
        // 8th, the 9th and then the 10th.
        for (int back = 2; back >= 0; back--) calendar.DailySign(now.AddDays(-back));
    }
}
