using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Home;

// The older home window's labels: their keys, fonts and anchors, and the countdown forms of its entries.
public sealed partial class MainWindow
{
    public const string ChristmasDates = "9.1~9.17";

    /// <summary>The days form: whole days and " days" from a day on ("1 days" at 86400 s), the countdown below.</summary>
    public static string DaysForm(long seconds) => GameTools.FormatDaysOrCountdown(seconds);

    /// <summary>The day-hour form: "1d 5h" above a day, the countdown up to a day ("24:00:00" at 86400 s).</summary>
    public static string DayHourForm(long seconds) =>
        seconds > GameTools.SecondsPerDay ? GameTools.FormatDaysHours(seconds, spaced: true) : GameTools.FormatCountdown(seconds);

    public void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        KeyLabel(mButtonFbPrize, "Free");
        KeyLabel(mButtonSign, "DailyBonus");
        KeyLabel(mButtonMonthSign, "MonthSignDailyGiftBag");
        KeyLabel(mStarIsFull, "Open");
        foreach (var button in new[] { mButtonSnowman, mButtonChristmasPack, mButtonMotherDayPack, mButtonMotherDayPushLv, mButtonEasterPack, mButtonEasterPushLv })
            if (ChildText(button) is { } label)
            {
                Styled(label);
                PlaceLabel(label, button);
            }
        if (mTextChristmas.IsAlive()) mTextChristmas!.Value = ChristmasDates;
        StyledAt(mTextChristmas, mButtonChristmas);
        StyledAt(mTextTurnTableCountDown, mButtonTurnTable);
        StyledAt(mTextStarPrize, mImageStarPercent?.GameObject);
        foreach (var (label, button) in new (Text?, GameObject?)[]
        {
            (mTextGiftPackageCountDown, mButtonGiftPackage), (mTextHallowPack_CountDown, mButtonHallowPack),
            (mTextHallowCollect_CountDown, mButtonHallowCollect), (mTextEveryDayCountDown, mButtonEveryDay),
            (mTextKeyCountDown, mButtonKey), (mTextFreeReward_CountDown, mButtonFreeReward),
            (mTextCollectActivity_CountDown, mButtonCollectActivity), (mTextCollect_NewYear_2023_CountDown, mButtonCollect_NewYear_2023),
            (mTextZoo, mButtonZoo), (mTextMotherCopy_CountDown, mButtonMotherCopy),
            (mTextPiggyBank_CountDown, mButtonPiggyBank), (mTextStarCollect_CountDown, mButtonStarCollect),
        })
            StyledAt(label, button);
        if (mTextPiggyBank_GoldNum.IsAlive())
        {
            if (LanguageManager.GetInstance().GetFont() is { } font) mTextPiggyBank_GoldNum!.Font = font;
            mTextPiggyBank_GoldNum!.Bold = false;
        }
    }

    // A button's own label "Text" takes the key's text and font, and sits at the button's anchor.
    private void KeyLabel(GameObject? button, string key)
    {
        if (ChildText(button) is not { } label) return;
        LanguageTexts.Apply(label, key);
        PlaceLabel(label, button);
    }

    private void StyledAt(Text? label, GameObject? button)
    {
        if (!label.IsAlive()) return;
        Styled(label!);
        PlaceLabel(label!, button);
    }

    private static void Styled(Text label)
    {
        var manager = LanguageManager.GetInstance();
        if (manager.GetFont() is { } font) label.Font = font;
        label.Bold = manager.GetFontStyle() == FontStyle.Bold;
    }

    /// <summary>Puts a label on its button's anchor "pos", moved by the language's text offset; without an anchor it stays.</summary>
    public static void PlaceLabel(Text label, GameObject? button)
    {
        var pos = button.IsAlive() ? button!.Transform.Find("pos") : null;
        if (pos == null) return;
        label.Transform.LocalPosition = pos.LocalPosition + LanguageManager.GetInstance().GetTextOffset();
    }

    private static Text? ChildText(GameObject? button) =>
        button.IsAlive() ? button!.Transform.Find("Text")?.GameObject.GetComponent<Text>() : null;
}
