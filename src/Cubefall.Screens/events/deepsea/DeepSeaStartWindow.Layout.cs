using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events;

public sealed partial class DeepSeaStartWindow
{
    public const int SortingOrder = 300;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(DeepSeaStartWindow), () =>
        LevelModeLook.Window<DeepSeaStartWindow>(nameof(DeepSeaStartWindow), SortingOrder, 640, 860, 20, "Deep-sea treasure",
            GameUi.Image("Sea", DeepSeaArt.Sea, sliced: false).Size(560, 380).At(0, 150).RaycastTarget(false).Children(
                GameUi.Image("Turtle", DeepSeaArt.Turtle).Size(240, 200).At(0, 10).RaycastTarget(false).With<SkeletonAnimation>(a => a.StartingAnimation = "swimming")),
            WidgetText.Label("mTextDesc", "", 30).Size(560, 170).At(0, -140),
            Ui.Panel("mLeft", 10, 10).At(-150, -330),
            Ui.Panel("mMid", 10, 10).At(0, -330),
            Ui.Panel("mRight", 10, 10).At(150, -330),
            LevelModeLook.Button("mButtonFreeToPlay", "mTextFreeToPlay", ArtNames.ButtonGreen, "Start").At(0, -330),
            LevelModeLook.Button("mButtonAdsToPlay", "mTextAdsToPlay", ArtNames.ButtonGreen, "Video", video: true).Size(270, 116).At(-150, -330),
            GoldButton().At(150, -330)));

    private static UiNode GoldButton() =>
        Ui.Panel("mButtonGoldToPlay", 270, 116).Children(
            GameUi.Image("Image", ArtNames.ButtonOrange, sliced: true).Stretch().Children(
                GameUi.Image("Coin", SpriteNames.qm_coin).Size(60, 60).At(-80, 2).RaycastTarget(false),
                LevelModeLook.Number("mTextGoldToPlay", 46, "200").Size(150, 70).At(30, 4)));
}
