using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>What a lost or quit level would cost the running dive, as the quit and out-of-moves windows show it.</summary>
public static class DeepSeaLoss
{
    public const int Rows = 7;

    /// <summary>The prize of the run so far; empty without a run or before its first step.</summary>
    public static List<DeepSeaPrizeItem> AtStake()
    {
        var sea = DeepSeaManager.GetInstance();
        return sea.IsValid == 1 && sea.Progress > 0 ? sea.GetAccumulatedPrize(sea.Progress).ToDisplayItems() : new List<DeepSeaPrizeItem>();
    }

    /// <summary>Fills the panel's rows and shows its tip when something is at stake; true when it is.</summary>
    public static bool Fill(GameObject? panel, GameObject? tip)
    {
        var items = AtStake();
        if (panel.IsAlive()) DeepSeaPrizeRow.Fill(panel!.GetComponentsInChildren<DeepSeaPrizeElement>(true), items);
        WindowKit.Show(tip, items.Count > 0);
        return items.Count > 0;
    }

    /// <summary>The panel's content: the tip over the rows of prizes at stake, four a line.</summary>
    public static UiNode[] PanelContent(float width, float height) =>
    [
        GameUi.Image("Plate", Art.ArtNames.PanelInner, sliced: true).Stretch().RaycastTarget(false),
        Ui.Panel("mDeepSeaTip", width - 40, 70).At(0, height / 2 - 50).Children(
            WidgetText.Label("mTextDeepSeaTip", "You will lose your dive's prizes:", 28).Stretch()),
        DeepSeaLook.PrizeRows<DeepSeaPrizeElement>("mDeepSeaPrizeList", Rows, Math.Min(140, (width - 20) / DeepSeaLook.PerLine), 130).At(0, -30),
    ];
}
