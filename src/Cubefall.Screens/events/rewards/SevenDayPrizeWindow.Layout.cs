/*
 * Builds the daily-bonus window's template: the calendar with its seven cells, the received view
 * shown after Claim, and a full-screen tap area used after the video. The last two start inactive,
 * and the window's controller switches between them. Names such as mIcon or mGetWidget are bound
 * to controller fields by name, so a rename must be made on both sides. The cells, icons and
 * amounts are addressed by index, so the order of the children counts too.
 */
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events.Rewards;

public sealed partial class SevenDayPrizeWindow
{
    public const int SortingOrder = 300;
    /// <summary>
    /// Shared by the glow behind today's prize and the larger one in the received view.
    /// </summary>
    private static readonly Color TodayGold = Color.FromBytes(255, 214, 90);

    /// <summary>
    /// Six cells form two rows of three, with the seventh day across the third row. Cells of 196 by
    /// 236 at steps of 210 and 250 leave gaps of 14 both ways. Day 0 must come first and LastCell
    /// last, as the window gives prize i to cell i.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(SevenDayPrizeWindow), () =>
        RewardsUi.Panel(nameof(SevenDayPrizeWindow), SortingOrder, 700, 1010,
            RewardsUi.Ribbon("mTextTitle", "Daily Bonus", 470),
            Ui.Panel("mElementList", 660, 780).At(0, 10).Children(
                Cell(0, -210, 210), Cell(1, 0, 210), Cell(2, 210, 210),
                Cell(3, -210, -40), Cell(4, 0, -40), Cell(5, 210, -40),
                LastCell()),
            RewardsUi.Button("mButtonClaim", "mTextClaim", "ui_btn_green", "Claim", 280).At(0, -440),
            GameUi.Image("mButtonClose", "ui_btn_close").Size(80, 80).At(320, 470))
        .Children(Received(), TapToContinue())
        .Controller<SevenDayPrizeWindow>());

    /// <summary>
    /// The glow comes first so that it lies behind the caption, icon and amount. Icon, amount and
    /// caption texts are filled by SevenDayPrizeElement.Refresh. mTextNum_2 exists here although
    /// hidden, because both cell kinds share one controller.
    /// </summary>
    private static UiNode Cell(int day, float x, float y) =>
        GameUi.Image("Day" + day, "ui_panel_inner", sliced: true).Size(196, 236).At(x, y).Controller<SevenDayPrizeElement>().Children(
            GameUi.Image("mImageLight", "fx_glow", TodayGold).Size(200, 200).At(0, 6).RaycastTarget(false).Active(false),
            DayCaption(104),
            Ui.Image("mIcon", null).Size(110, 110).At(0, 8).RaycastTarget(false),
            RewardsUi.Number("mTextNum", "", 34).Size(180, 46).At(0, -82),
            // Only the seventh day shows a second amount.
            RewardsUi.Number("mTextNum_2", "", 34).Size(10, 10).Active(false),
            Cover(196, 236),
            GameUi.Image("mTick", "ui_check_badge").Size(64, 64).At(66, 66).RaycastTarget(false).Active(false));

    /// <summary>
    /// Its width equals three cells and two gaps: 3 * 196 + 2 * 14 = 616. The day's own prize
    /// stands on the left and the infinite lives on the right. The heart is a fixed picture, while
    /// its minutes in mTextNum_2 are rewritten from SevenDayPrize.LastDayLifeMinutes.
    /// </summary>
    private static UiNode LastCell() =>
        GameUi.Image("Day6", "ui_panel_inner", sliced: true).Size(616, 236).At(0, -290).Controller<SevenDayPrizeElement>().Children(
            GameUi.Image("mImageLight", "fx_glow", TodayGold).Size(260, 260).At(-90, 6).RaycastTarget(false).Active(false),
            DayCaption(104),
            Ui.Image("mIcon", null).Size(180, 123).At(-100, 10).RaycastTarget(false),
            RewardsUi.Number("mTextNum", "", 34).Size(180, 46).At(-100, -82),
            GameUi.Image("Heart", "qm_heart_Infinite").Size(100, 100).At(120, 12).RaycastTarget(false),
            RewardsUi.Number("mTextNum_2", "30m", 34).Size(160, 46).At(120, -82),
            Cover(616, 236),
            GameUi.Image("mTick", "ui_check_badge").Size(64, 64).At(272, 66).RaycastTarget(false).Active(false));

    /// <summary>
    /// Both texts fill the same 190 by 40 area; the cell's Refresh shows one and hides the other.
    /// </summary>
    private static UiNode DayCaption(float y) => Ui.Panel("Caption", 190, 40).At(0, y).Children(
        Ui.Text("mText_Day_Num", "Day", 28, RewardsUi.Ink).Stretch().Align(TextAnchor.MiddleCenter).Bold().BestFit(12, 28)
            .Set<Text>(t => t.RaycastTarget = false).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display()),
        RewardsUi.Number("mText_Today", "Today", 30).Stretch().Active(false));

    /// <summary>
    /// A 35% black layer that starts inactive; the cell's Refresh keeps it hidden.
    /// </summary>
    private static UiNode Cover(float w, float h) =>
        Ui.Image("mCover", null, new Color(0, 0, 0, 0.35f)).Size(w, h).RaycastTarget(false).Active(false);

    // The received view: one prize (two on the seventh day or after the video), the double offer and the decline.
    private static UiNode Received() =>
        Ui.Panel("mGetWidget", 700, 700).Active(false).Children(
            GameUi.Image("Glow", "fx_glow", TodayGold).Size(560, 560).At(0, 110).RaycastTarget(false),
            Ui.Panel("mIconList", 600, 260).At(0, 120).Children(
                Ui.Image("Icon0", null).Size(140, 140).RaycastTarget(false),
                Ui.Image("Icon1", null).Size(140, 140).RaycastTarget(false).Active(false)),
            Ui.Panel("mTextNumList", 600, 60).At(0, -40).Children(
                RewardsUi.Number("Num0", "", 56).Size(260, 70),
                RewardsUi.Number("Num1", "", 56).Size(260, 70)),
            RewardsUi.VideoButton("mButtonDouble", "mTextDouble", "Double").At(0, -170).Active(false),
            Ui.Panel("mButton_No", 360, 90).At(0, -300).Active(false).Children(
                Ui.Panel("mT_No", 360, 90).Children(
                    RewardsUi.Number("mTextNoThanks", "Tap to continue", 38).Stretch()
                        .Set<Text>(t => t.RaycastTarget = true))));

    /// <summary>
    /// Fully transparent, yet it takes taps over the whole screen. It comes after the received
    /// view, so it lies above it and a tap anywhere reaches Continue. OnAdRewarded shows it;
    /// HideReceivedView hides it.
    /// </summary>
    private static UiNode TapToContinue() =>
        Ui.Blocker("mGetBG", 0f).Active(false).Children(
            RewardsUi.Number("mText_TapToContinue", "Tap to continue", 40).Size(600, 60).At(0, -480));
}
