using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Events.Rewards;
using Cubefall.Widgets;

namespace Cubefall.Events;

public sealed partial class DeepSeaNoticeWindow
{
    public const int SortingOrder = 310;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(DeepSeaNoticeWindow), () =>
        LevelModeLook.Window<DeepSeaNoticeWindow>(nameof(DeepSeaNoticeWindow), SortingOrder, 640, 820, 20, "Deep-sea treasure",
            RewardsUi.Number("mTextTime", DeepSeaManager.DateText, 40).Size(300, 52).At(0, 296),
            GameUi.Image("Sea", DeepSeaArt.Sea).Size(520, 300).At(0, 110).RaycastTarget(false).Children(
                GameUi.Image("Turtle", DeepSeaArt.Turtle).Size(200, 166).RaycastTarget(false).With<SkeletonAnimation>(a => a.StartingAnimation = "idle")),
            WidgetText.Label("mTextDesc", "", 30).Size(560, 170).At(0, -150),
            LevelModeLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue").At(0, -320)));
}
