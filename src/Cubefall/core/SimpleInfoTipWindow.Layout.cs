using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core;

public sealed partial class SimpleInfoTipWindow
{
    /// <summary>Above the windows, below the loading mask.</summary>
    public const int SortingOrder = 900;
    private const float MinWidth = 220, MaxWidth = 660, PadX = 64, PadY = 30, MinHeight = 80;

    /// <summary>
    /// A dark rounded bubble with a white outlined line of text, so it reads over cream panels and bright skies
    /// alike; it lets touches through.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(SimpleInfoTipWindow), () =>
        GameUi.Window(nameof(SimpleInfoTipWindow), SortingOrder).Controller<SimpleInfoTipWindow>().Children(
            GameUi.Image("mTextTip", "ui_panel_dark", new Color(1, 1, 1, 0.9f), sliced: true)
                .RaycastTarget(false).Size(420, MinHeight).At(0, -60)
                .Caption(34).Active(false)));

    /// <summary>Sizes the bubble round the text: one line while it fits, else wrapped at the widest bubble.</summary>
    private void FitBubble()
    {
        if (mTextTip!.Transform is not RectTransform rt) return;
        var width = Math.Clamp(mTextTip.PreferredWidth + PadX, MinWidth, MaxWidth);
        rt.SizeDelta = new Vector2(width, MinHeight);
        var height = MathF.Max(MinHeight, mTextTip.PreferredHeight + PadY);
        rt.SizeDelta = new Vector2(width, height);
    }
}
