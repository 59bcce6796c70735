using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events;

public sealed partial class DeepSeaGetPrizeWindow
{
    public const int SortingOrder = 330;
    public const int Rows = 7;

    [WindowTemplate]
    public static Template Template { get; } = new(nameof(DeepSeaGetPrizeWindow), BuildInto, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    private static void BuildInto(GameObject root)
    {
        LevelModeLook.Window<DeepSeaGetPrizeWindow>(nameof(DeepSeaGetPrizeWindow), SortingOrder, 640, 760, 0, "Deep-sea treasure",
            WidgetText.Label("mTextDesc", "", 30).Size(560, 120).At(0, 210),
            GameUi.Image("Plate", ArtNames.PanelInner, sliced: true).Size(580, 300).At(0, -10).RaycastTarget(false).Children(
                DeepSeaLook.PrizeRows<DeepSeaGetPrizeElement>("Rows", Rows, 150, 140)),
            LevelModeLook.Button("mButtonClaim", "mTextClaim", ArtNames.ButtonGreen, "Claim").At(0, -290)).BuildInto(root);
        var w = root.GetComponent<DeepSeaGetPrizeWindow>()!;
        w.mElementList = DeepSeaLook.Rows<DeepSeaGetPrizeElement>(root.Transform.Find("mUI/Plate/Rows")!, Rows);
    }
}
