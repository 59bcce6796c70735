using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events;

public sealed partial class DeepSeaRuleWindow
{
    public const int SortingOrder = 330;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(DeepSeaRuleWindow), () =>
        LevelModeLook.Window<DeepSeaRuleWindow>(nameof(DeepSeaRuleWindow), SortingOrder, 640, 860, 0, "Deep-sea treasure",
            GameUi.Image("Plate", ArtNames.PanelInner, sliced: true).Size(580, 560).At(0, 30).RaycastTarget(false),
            WidgetText.Label("mTextDesc", "", 28).Size(540, 520).At(0, 30).Align(TextAnchor.UpperLeft),
            LevelModeLook.Button("mButtonOK", "mTextOK", ArtNames.ButtonGreen, "OK").At(0, -340)));
}
