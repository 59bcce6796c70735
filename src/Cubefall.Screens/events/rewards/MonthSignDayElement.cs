/*
 * Shows one day of the sign-in calendar as a row that can be given another day later. SetDay
 * stores a record and redraws the icons, amounts, claim buttons and marks from it. Clicks go the
 * other way: they pass the stored record's day index to the live MonthSignGiftBagPanel, which
 * makes the claim and refreshes its list. While the row is enabled, a routine redraws the clock
 * once a second from the same record.
 */
using System.Collections;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.Rewards;

/// <summary>One day of the sign-in panel: its free prize, its two paid prizes, their claim buttons and marks.</summary>
public sealed class MonthSignDayElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextDay;
    public Image? mIcon_Free;
    public Text? mText_Free;
    public Image? mIcon_Cash_1;
    public Image? mIcon_Cash_2;
    public Text? mText_Cash_1;
    public Text? mText_Cash_2;
    public GameObject? mButtonGet_Free;
    public GameObject? mHasGet_Free;
    public GameObject? mButtonGet_Cash;
    public GameObject? mCanNotGet_Cash;
    public GameObject? mHasGet_Cash;
    public GameObject? mToday;
    public Text? mTextToday;
    public Text? mText_CountDown;
#pragma warning restore CS0649

    /// <summary>The captions of the two claim buttons.</summary>
    private readonly List<Text> _receiveTexts = new();

    public MonthSignDayRecord? Record { get; private set; }

    protected override void Awake()
    {
        // The lambdas read Record at click time, not now, so a row that has since been given
        // another day claims the day it currently shows.
        OnClick(mButtonGet_Free, () => MonthSignGiftBagPanel.GetInstance()?.ClaimFreeDay(Record!.dayIndex));
        OnClick(mButtonGet_Cash, () => MonthSignGiftBagPanel.GetInstance()?.ClaimPaidDay(Record!.dayIndex));
        OnClick(mCanNotGet_Cash, () => MonthSignGiftBagPanel.GetInstance()?.ShowTip());
        foreach (var button in new[] { mButtonGet_Free, mButtonGet_Cash })
            if (button?.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } text) _receiveTexts.Add(text);
    }

    /// <summary>
    /// A missing button is skipped. Until SetDay has run, a click only plays its sound; that check
    /// is what lets the callers above use Record! without one of their own.
    /// </summary>
    private void OnClick(GameObject? button, Action action)
    {
        if (!button.IsAlive()) return;
        UIClickListener.Get(button!, true, 0.9f).onClick = _ =>
        {
            AudioManager.GetInstance()?.PlaySound(SevenDayPrizeWindow.ClickSound);
            if (Record != null) action();
        };
    }

    protected override void OnEnable() => StartRoutine(CountDown());

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator CountDown()
    {
        while (true)
        {
            // The end time minus now is cut to whole seconds and held at zero, so 59.9 seconds
            // shows as 59 and a passed end as 0.
            if (Record is { isNextDay: true } r && mText_CountDown.IsAlive())
                CountText.ShowClock(mText_CountDown, Math.Max(0, (long)(r.countdownEnd - Services.Clock.LocalNow).TotalSeconds));
            yield return Wait.Seconds(1f);
        }
    }

    public void SetDay(MonthSignDayRecord record)
    {
        Record = record;
        Refresh();
    }

    private void Refresh()
    {
        var r = Record!;
        LanguageTexts.Apply(mTextDay, r.GetDayTextKey());
        var free = MonthSignDayRecord.BuildDisplayLists(r.freePrize);
        var paid = MonthSignDayRecord.BuildDisplayLists(r.paidPrize);
        Fill(mIcon_Free, mText_Free, free, 0);
        Fill(mIcon_Cash_1, mText_Cash_1, paid, 0);
        Fill(mIcon_Cash_2, mText_Cash_2, paid, 1);
        RewardsUi.Show(mToday, r.isToday);
        LanguageTexts.Apply(mTextToday, "Today");
        foreach (var text in _receiveTexts) LanguageTexts.Apply(text, "receive");
        // Toggles the parent of the text, so the clock icon beside it disappears too.
        RewardsUi.Show(mText_CountDown?.Transform.Parent?.GameObject, r.isNextDay);
        // Draws the clock at once; otherwise a reassigned row could keep its old time until the
        // routine's next tick.
        if (r.isNextDay && mText_CountDown.IsAlive())
            CountText.ShowClock(mText_CountDown, Math.Max(0, (long)(r.countdownEnd - Services.Clock.LocalNow).TotalSeconds));

        // An unreached day hides all five. A reached day shows one free state and one paid state:
        // reached, unclaimed and not bought, for example, gives the locked button.
        RewardsUi.Show(mButtonGet_Free, r.isReached && !r.freeClaimed);
        RewardsUi.Show(mHasGet_Free, r.isReached && r.freeClaimed);
        RewardsUi.Show(mHasGet_Cash, r.isReached && r.paidClaimed);
        RewardsUi.Show(mButtonGet_Cash, r.isReached && !r.paidClaimed && r.hasBought);
        RewardsUi.Show(mCanNotGet_Cash, r.isReached && !r.paidClaimed && !r.hasBought);
    }

    /// <summary>
    /// Hides both icon and text when the prize has no entry at this index: with one paid entry,
    /// index 1 fails the test and the second slot disappears.
    /// </summary>
    private static void Fill(Image? icon, Text? text, List<(string Sprite, string Text)> entries, int index)
    {
        var has = index < entries.Count;
        RewardsUi.Show(icon?.GameObject, has);
        RewardsUi.Show(text?.GameObject, has);
        if (!has) return;
        if (icon.IsAlive()) icon!.Sprite = IconContainer.GetInstance()?.GetSprite(entries[index].Sprite) ?? Sprites.Get(entries[index].Sprite);
        RewardsUi.SetText(text, entries[index].Text);
    }
}
