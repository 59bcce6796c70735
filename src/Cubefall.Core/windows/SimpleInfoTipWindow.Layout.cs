using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core.Windows;

public sealed partial class SimpleInfoTipWindow
{
    /// <summary>Above the windows, below the loading mask.</summary>
    public const int SortingOrder = 900;
    private const float MinWidth = 220, MaxWidth = 660, PadX = 64, PadY = 30, MinHeight = 80;

    /// <summary>
    /// A dark rounded bubble behind a white outlined line of text, so it reads over cream panels and bright skies
    /// alike; it lets touches through.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(SimpleInfoTipWindow), () =>
        GameUi.Window(nameof(SimpleInfoTipWindow), SortingOrder).Controller<SimpleInfoTipWindow>().Children(
            GameUi.Image("mBubble", "ui_panel_dark", new Color(1, 1, 1, 0.9f), sliced: true)
                .RaycastTarget(false).Size(420, MinHeight).At(0, -60).Active(false),
            Ui.Text("mTextTip").Caption(34).Size(420 - PadX, MinHeight - PadY).At(0, -60).Active(false)));

    /// <summary>Sizes the text to one line while it fits, else wraps it at the widest bubble; the bubble pads it.</summary>
    private void FitBubble()
    {
        if (mTextTip!.Transform is not RectTransform rt) return;
        var width = Math.Clamp(mTextTip.PreferredWidth, MinWidth - PadX, MaxWidth - PadX);
        rt.SizeDelta = new Vector2(width, MinHeight - PadY);
        var height = MathF.Max(MinHeight - PadY, mTextTip.PreferredHeight);
        rt.SizeDelta = new Vector2(width, height);
        if (mBubble.IsAlive()) mBubble!.SizeDelta = new Vector2(width + PadX, height + PadY);
    }

    // The bubble shows, moves and scales with the text.
    protected override void LateUpdate()
    {
        if (!mBubble.IsAlive() || !mTextTip.IsAlive()) return;
        var text = mTextTip!.Transform;
        var shown = text.GameObject.ActiveSelf;
        if (mBubble!.GameObject.ActiveSelf != shown) mBubble.GameObject.SetActive(shown);
        if (!shown) return;
        mBubble.LocalPosition = text.LocalPosition;
        mBubble.LocalScale = text.LocalScale;
    }
}
