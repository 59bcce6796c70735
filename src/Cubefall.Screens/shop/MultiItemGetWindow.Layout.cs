using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Shop;

public sealed partial class MultiItemGetWindow
{
    public const int SortingOrder = 520;
    public const int SlotCount = 8;
    private const float SlotWidth = 150;
    public const float PanelWidth = 4 * SlotWidth + 70, OneRowHeight = 280, TwoRowHeight = 460;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(MultiItemGetWindow), () =>
        GameUi.Window(nameof(MultiItemGetWindow), SortingOrder).Children(
            // Dark enough that the screen beneath (the shop's cards and counts) stays out of the way of "Tap to continue".
            Ui.Blocker("mBG", 0.85f),
            // The items' own panel, sized to their rows when shown, so what lies beneath never mixes with them.
            GameUi.Image("mPanel", ArtNames.Panel, sliced: true).Size(PanelWidth, TwoRowHeight).At(0, 20).RaycastTarget(false),
            ShopUi.Ribbon("mTextTitle", "Rewards", 260, 520),
            Ui.Panel("mElementList", 4 * SlotWidth + 60, 380).At(0, 20).Children(SlotNodes()),
            Ui.Panel("mCoinStartPos", 10, 10).At(0, 20),
            Ui.Text("mTapToContinue", "Tap to continue", 34, Color.White).Size(600, 60).At(0, -330).Align(TextAnchor.MiddleCenter)
                .Bold().Outline(ShopUi.NumberOutline, 2.5f).Do(ShopUi.Display).Set<Text>(t => t.RaycastTarget = false).Active(false))
        .Controller<MultiItemGetWindow>());

    // Two rows of four; a row of fewer items is centred when the window shows them.
    private static UiNode[] SlotNodes()
    {
        var slots = new UiNode[SlotCount];
        for (var i = 0; i < SlotCount; i++)
            slots[i] = Ui.Panel("Slot" + i, SlotWidth, 170).At(0, 0).Controller<MultiItemGetElement>().Active(false).Children(
                GameUi.Image("mGlow", "fx_glow", new Color(1f, 0.93f, 0.6f, 0.55f)).Size(170, 170).At(0, 12).RaycastTarget(false).Active(false),
                GameUi.Image("mIcon", "qm_coin2").Size(110, 110).At(0, 16).RaycastTarget(false),
                ShopUi.Number("mTextNum", "", 34).Size(150, 48).At(0, -62),
                ShopUi.Number("mInfinite", "∞", 48).Size(150, 56).At(0, -60).Active(false));
        return slots;
    }

    public static float SlotX(int index, int countInRow) => (index - (countInRow - 1) / 2f) * SlotWidth;
}
