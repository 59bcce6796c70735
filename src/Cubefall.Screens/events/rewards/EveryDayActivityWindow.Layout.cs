/*
 * Builds the daily task's card as a template: the task icons, the description and clock, the
 * progress bar that fills from the bottom, the Claim and Play buttons, and the video offer. Names
 * with the m prefix are the link to the controller, which binds its fields by them. The controller
 * then writes the running task's texts, amounts and fill over the ones given here, and moves the
 * marks, prizes and ticks to their milestones' heights.
 */
using Cubefall.Art;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events.Rewards;

public sealed partial class EveryDayActivityWindow
{
    public const int SortingOrder = 300;
    /// <summary>Height of the progress bar: a milestone mark stands at its share of the goal along it.</summary>
    public const float BarHeight = 324f;

    /// <summary>
    /// Claim and Play share one spot, as the controller shows one of them at a time. The three
    /// milestone groups start at -BarHeight / 2, the bar's lower end, so a child's y is its height
    /// above the bottom: with a goal of 25, milestone 5 stands at 5 / 25 * 324 = 64.8.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(EveryDayActivityWindow), () =>
        RewardsUi.Panel(nameof(EveryDayActivityWindow), SortingOrder, 680, 900,
            RewardsUi.Ribbon("mTextTitle", "Rocket Maker", 410),
            GameUi.Image("mButtonClose", ArtNames.Close).Size(80, 80).At(300, 420),
            Ui.Panel("mCoinStartPos", 10, 10).At(0, 0),
            // The task card: its icon, what to do and the time left.
            GameUi.Image("Card", ArtNames.PanelInner, sliced: true).Size(600, 210).At(0, 220).RaycastTarget(false),
            Ui.Panel("mTargetList", 160, 160).At(-200, 220).Children(TaskIcons()),
            RewardsUi.Body("mTextDesc", "Make 3 rockets in new levels.", 360, 130, 0).At(90, 240),
            Ui.Panel("CountDown", 360, 46).At(90, 150).Children(
                GameUi.Image("Clock", ArtNames.Timer).Size(40, 40).At(-110, 0).RaycastTarget(false),
                RewardsUi.Number("mTextCountDown", "00:00:00", 30).Size(220, 44).At(30, 0)),
            // The progress bar, bottom up, with its three milestones and their gold beside it.
            Ui.Panel("Bar", 60, BarHeight).At(-150, -150).Children(
                GameUi.Image("Frame", ArtNames.ProgressFrame, sliced: true).Size(56, BarHeight + 20).RaycastTarget(false),
                GameUi.Image("mProgressFG", ArtNames.ProgressFillGold, sliced: true).Size(40, BarHeight).RaycastTarget(false)
                    .Set<Image>(i => { i.Type = ImageType.Filled; i.FillMethod = FillMethod.Vertical; i.FillAmount = 0.3f; }),
                Ui.Panel("mTargetNumList", 60, 0).Pivot(0.5f, 0f).At(0, -BarHeight / 2).Children(Marks()),
                Ui.Panel("mPrizeNumList", 0, 0).At(0, -BarHeight / 2).Children(Prizes()),
                Ui.Panel("mHasGetList", 0, 0).At(0, -BarHeight / 2).Children(Ticks())),
            RewardsUi.Number("mTextProgress", "1/25", 36).Size(200, 50).At(-150, -350),
            RewardsUi.Button("mButtonClaim", "mTextClaim", ArtNames.ButtonGreen, "Claim", 260).At(150, -340),
            RewardsUi.Button("mButtonPlay", "mTextPlay", ArtNames.ButtonGreen, "Play", 260).At(150, -340),
            EveryDayActivityAdsWidget.Layout())
        .Controller<EveryDayActivityWindow>());

    // One icon per task kind, in the kinds' order; only the running task's shows.
    private static UiNode[] TaskIcons() =>
    [
        Icon("createRocket", SpriteNames.qm_shopItem_Rocket),
        Icon("winAtFirst", ArtNames.Star),
        Icon("createBomb", SpriteNames.qm_shopItem_Bomb),
        Icon("movesCount", ArtNames.MovesPlate),
        Icon("createColorBall", SpriteNames.qm_shopItem_ColorBall),
        Icon("getStar_3", ArtNames.Star),
        Pair("doubleBall", ArtNames.ColorBall, ArtNames.ColorBall),
        Pair("rocket_Rocket", ArtNames.RocketH, ArtNames.RocketH),
        Pair("rocket_Bomb", ArtNames.RocketH, ArtNames.Bomb),
        Pair("bomb_Bomb", ArtNames.Bomb, ArtNames.Bomb),
        Pair("colorBall_Rocket", ArtNames.ColorBall, ArtNames.RocketH),
        Pair("colorBall_Bomb", ArtNames.ColorBall, ArtNames.Bomb),
    ];

    /// <summary>
    /// Starts hidden; the controller switches on the icon whose place in the list equals the number
    /// of the task's kind, so an icon added or moved must keep to that order.
    /// </summary>
    private static UiNode Icon(string name, string sprite) =>
        GameUi.Image(name, sprite).Size(150, 150).RaycastTarget(false).Active(false);

    /// <summary>
    /// Two 110-unit images, each shifted 28 sideways and 20 up or down from the centre, overlap but
    /// both stay recognisable.
    /// </summary>
    private static UiNode Pair(string name, string back, string front) =>
        Ui.Panel(name, 160, 160).Active(false).Children(
            GameUi.Image("Back", back).Size(110, 110).At(-28, 20).RaycastTarget(false),
            GameUi.Image("Front", front).Size(110, 110).At(28, -20).RaycastTarget(false));

    /// <summary>
    /// Entry i belongs to milestone i. The controller skips a milestone that has no entry, so a
    /// fourth one would show only with a fourth mark, prize and tick.
    /// </summary>
    private static UiNode[] Marks() => [Mark(0), Mark(1), Mark(2)];

    /// <summary>
    /// The child must be called Text, since the controller finds it by that name to write the
    /// milestone's number. The centre pivot puts the badge's middle on the milestone's height.
    /// </summary>
    private static UiNode Mark(int i) =>
        GameUi.Image("Mark" + i, ArtNames.Badge).Size(70, 70).Pivot(0.5f, 0.5f).RaycastTarget(false).Children(
            RewardsUi.Number("Text", "3", 30).Size(66, 50));

    private static UiNode[] Prizes() => [Prize(0), Prize(1), Prize(2)];

    /// <summary>
    /// The controller sets this 150 to the right of the bar's middle line; the coin, 92 back to the
    /// left, then stands 58 from that line.
    /// </summary>
    private static UiNode Prize(int i) =>
        RewardsUi.Number("Prize" + i, "+25", 34).Size(120, 50).Align(TextAnchor.MiddleLeft).Children(
            GameUi.Image("Coin", SpriteNames.qm_coin2).Size(54, 54).At(-92, 0).RaycastTarget(false));

    private static UiNode[] Ticks() => [Tick(0), Tick(1), Tick(2)];

    /// <summary>
    /// Hidden until its milestone is paid, then shown 70 to the left of the bar's line.
    /// </summary>
    private static UiNode Tick(int i) =>
        GameUi.Image("Tick" + i, ArtNames.CheckBadge).Size(56, 56).RaycastTarget(false).Active(false);
}
