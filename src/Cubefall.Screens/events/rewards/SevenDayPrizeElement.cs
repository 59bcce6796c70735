/*
 * Draws one cell of the daily-bonus calendar from a prize, its claim status and today's index. The
 * window calls SetPrize for each cell on opening; it stores the three values and calls Refresh,
 * which derives the whole look from them. Update only turns the glow.
 */
using System.Globalization;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.Rewards;

/// <summary>One day cell of the seven-day calendar: prize, amount, tick once claimed, "today" on the day offered.</summary>
public sealed class SevenDayPrizeElement : Behaviour
{
    /// <summary>Degrees a second the glow behind today's prize turns.</summary>
    public const float GlowTurn = -120f;

#pragma warning disable CS0649 // bound from the template by name
    public Image? mImageLight;
    public Image? mIcon;
    public Text? mTextNum;
    public Text? mTextNum_2;
    public GameObject? mTick;
    public GameObject? mCover;
    public Text? mText_Day_Num;
    public Text? mText_Today;
#pragma warning restore CS0649

    /// <summary>
    /// Null until the first SetPrize; Refresh does nothing before that.
    /// </summary>
    public RewardItem? Prize { get; private set; }
    /// <summary>
    /// 0 is unclaimed; other values show the tick.
    /// </summary>
    public int Status { get; private set; }
    public int TodayIndex { get; private set; }

    /// <summary>
    /// Day 0 gives "SevenDayPrize_Day_0"; a day below 0 or from DayCount on gives an empty key.
    /// </summary>
    public static string GetDayTextKey(int day) => day is >= 0 and < SevenDayPrize.DayCount ? "SevenDayPrize_Day_" + day.ToString(CultureInfo.InvariantCulture) : "";

    /// <summary>The amount as the calendar shows it: minutes of infinite lives with "m", else "×" and the count.</summary>
    public static string AmountText(RewardItem prize) => prize.rewardKind == RewardKind.live_Infinite
        ? prize.count.ToString(CultureInfo.InvariantCulture) + "m"
        : CountText.Of(prize.count);

    public void SetPrize(RewardItem prize, int status, int todayIndex)
    {
        Prize = prize;
        Status = status;
        TodayIndex = todayIndex;
        Refresh();
    }

    public void Refresh()
    {
        if (Prize == null) return;
        // The prize's itemId serves as its zero-based day, so prize 2 is marked when TodayIndex is
        // 2. An index matching no prize leaves all cells unmarked.
        var today = Prize.itemId == TodayIndex;
        RewardsUi.Show(mImageLight?.GameObject, today);
        RewardsUi.Show(mText_Today?.GameObject, today);
        // The day caption and "today" lie on the same spot, so exactly one of them is shown.
        RewardsUi.Show(mText_Day_Num?.GameObject, !today);
        RewardsUi.Show(mCover, false);
        RewardsUi.SetText(mTextNum, AmountText(Prize));
        // Written on every cell, but only the seventh day's layout has this label active.
        RewardsUi.SetText(mTextNum_2, SevenDayPrize.LastDayLifeMinutes.ToString(CultureInfo.InvariantCulture) + "m");
        // The icon container comes first; the general sprite lookup serves when the container or
        // its sprite is missing.
        if (mIcon.IsAlive()) mIcon!.Sprite = IconContainer.GetInstance()?.GetSprite(Prize.iconName) ?? Sprites.Get(Prize.iconName);
        RewardsUi.Show(mTick, Status != 0);
        LanguageTexts.Apply(mText_Day_Num, GetDayTextKey(Prize.itemId));
        LanguageTexts.Apply(mText_Today, "SevenDayPrize_Today");
    }

    protected override void Update()
    {
        // Scaled by the frame time, so the speed does not depend on the frame rate: 120 degrees a
        // second is a full turn in 3 s. Hidden glows are skipped.
        if (mImageLight.IsAlive() && mImageLight!.GameObject.ActiveInHierarchy)
            mImageLight.Transform.LocalEulerAngles += new System.Numerics.Vector3(0, 0, GlowTurn * Time.DeltaTime);
    }
}
