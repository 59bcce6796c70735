/*
 * Builds the return-reward window's template: a dark backdrop, bubbles, then a panel whose four
 * groups the controller scales in one after another. Node names equal the controller's field
 * names, because the fields are bound by name; rename both sides together. The buttons' final
 * state is left to the controller's Refresh.
 */
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Events.Rewards;

public sealed partial class ReturnRewardWindow
{
    public const int SortingOrder = 300;

    /// <summary>
    /// mMid and mRight are empty markers for the claim button. With the video button at -150 and
    /// the claim at 140, both 260 wide, they span -280 to -20 and 10 to 270 and do not overlap.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(ReturnRewardWindow), () =>
        GameUi.Window(nameof(ReturnRewardWindow), SortingOrder).Children(
            Ui.Blocker("mBlack", 0.8f),
            // Bubbles rise behind the welcome.
            BubbleEffectWidget.Layout(),
            Ui.Panel("mUI", 680, 760).Children(
                GameUi.Image("Panel", "ui_panel", sliced: true).Stretch(),
                Ui.Panel("mGroup_1", 680, 200).At(0, 280).Children(
                    RewardsUi.Ribbon("mTextTitle", "Welcome Back!", 80),
                    RewardsUi.Body("mTextDesc", "We missed you! Here is a gift to get you going again.", 560, 100, -40)),
                Ui.Panel("mGroup_2", 620, 220).At(0, 40).Children(
                    GameUi.Image("Plate", "ui_panel_inner", sliced: true).Stretch(),
                    Ui.Panel("mElementList", 600, 220).Children(
                        Item(-225, "qm_shopItem_Rocket", timed: true),
                        Item(-75, "qm_shopItem_Bomb", timed: true),
                        Item(75, "qm_shopItem_ColorBall", timed: true),
                        Item(225, "qm_heart_Infinite", timed: false))),
                Ui.Panel("mGroup_3", 620, 60).At(0, -100),
                Ui.Panel("mGroup_4", 680, 140).At(0, -250).Children(
                    Ui.Panel("mMid").At(0, 0), Ui.Panel("mRight").At(140, 0),
                    RewardsUi.VideoButton("mButtonAds", "mTextAds", "Double").At(-150, 0).Active(false),
                    RewardsUi.Button("mButtonGet", "mTextGet", "ui_btn_green", "Claim", 260))))
        .Controller<ReturnRewardWindow>());

    /// <summary>
    /// Cells stand 150 apart and are filled by index, so their order must agree with
    /// ReturnRewardManager.LabelMinutes. The clock shows on the timed boosters, not on infinite
    /// lives.
    /// </summary>
    private static UiNode Item(float x, string icon, bool timed) =>
        Ui.Panel("Item", 140, 200).At(x, 0).Controller<ReturnRewardElement>().Children(
            GameUi.Image("Icon", icon).Size(110, 110).At(0, 24).RaycastTarget(false),
            GameUi.Image("Clock", "ui_timer").Size(44, 44).At(44, -14).RaycastTarget(false).Active(timed),
            RewardsUi.Number("mTextPrizeNum", "~15m", 34).Size(140, 46).At(0, -66));
}
