/*
 * Lays out the luck draw's notice on the shared level-mode window: dates, a picture of the wheel
 * with its pointer, the biggest prize and a continue button. The wheel is just an image here and
 * takes no touches. Dates and BiggestJackpot come from the controller's constants, so the template
 * and the running window show the same values.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events.Rewards;

public sealed partial class LuckDrawNoticeWindow
{
    /// <summary>
    /// Between the wheel's 300 and the rules' 320.
    /// </summary>
    public const int SortingOrder = 310;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(LuckDrawNoticeWindow), () =>
        LevelModeLook.Window<LuckDrawNoticeWindow>(nameof(LuckDrawNoticeWindow), SortingOrder, 640, 820, 20, "Jackpot",
            RewardsUi.Number("mTextTime", Dates, 40).Size(300, 52).At(0, 296),
            GameUi.Image("Wheel", WheelArt.Jackpot).Size(230, 230).At(0, 130).RaycastTarget(false).Children(
                RewardsUi.Number("mTextGold_2", "Big winner", 16).Size(90, 24).At(0, 70)),
            GameUi.Image("Pointer", WheelArt.Pointer).Size(40, 52).At(0, 236).RaycastTarget(false),
            GameUi.Image("Prize", "ui_panel_inner", Color.FromBytes(255, 230, 150), sliced: true).Size(420, 120).At(0, -50).RaycastTarget(false).Children(
                WidgetText.Label("mTextBiggest", "Biggest prize", 28).Size(380, 40).At(0, 34),
                GameUi.Image("Coin", "qm_coin").Size(56, 56).At(-80, -16).RaycastTarget(false),
                RewardsUi.Number("mTextGold_1", BiggestJackpot, 48).Size(180, 60).At(30, -16)),
            WidgetText.Label("mTextDesc", "", 28).Size(560, 130).At(0, -180),
            LevelModeLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue").At(0, -320)));
}
