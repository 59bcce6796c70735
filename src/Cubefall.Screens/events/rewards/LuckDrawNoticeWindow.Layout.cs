using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events.Rewards;

public sealed partial class LuckDrawNoticeWindow
{
    public const int SortingOrder = 310;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(LuckDrawNoticeWindow), () =>
        LevelModeLook.Window<LuckDrawNoticeWindow>(nameof(LuckDrawNoticeWindow), SortingOrder, 640, 820, 20, "Jackpot",
            RewardsUi.Number("mTextTime", Dates, 40).Size(300, 52).At(0, 300),
            GameUi.Image("Wheel", WheelArt.Jackpot).Size(240, 240).At(0, 150).RaycastTarget(false),
            GameUi.Image("Pointer", WheelArt.Pointer).Size(44, 56).At(0, 262).RaycastTarget(false),
            GameUi.Image("Prize", "ui_panel_inner", Color.FromBytes(255, 230, 150), sliced: true).Size(520, 120).At(0, -40).RaycastTarget(false).Children(
                WidgetText.Label("mTextBiggest", "Biggest prize", 28).Size(480, 40).At(0, 34),
                GameUi.Image("Coin", "qm_coin").Size(52, 52).At(-170, -16).RaycastTarget(false),
                RewardsUi.Number("mTextGold_1", BiggestJackpot, 44).Size(160, 56).At(-60, -16),
                RewardsUi.Number("mTextGold_2", "Big winner", 34).Size(220, 50).At(130, -16)),
            WidgetText.Label("mTextDesc", "", 28).Size(560, 130).At(0, -180),
            LevelModeLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue").At(0, -320)));
}
